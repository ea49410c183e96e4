/*
 * Checks a watch that follows a run frame by frame and tells a hung scene from one that reached
 * its end. The constructor registers three small scenes; a test loads one and then alternates
 * Host.RunFrame with AfterFrame until the watch answers false. Both loops also have a frame cap,
 * so a watch that never stops fails an assertion instead of hanging the run.
 */
using Engine;
using Xunit;

namespace Game.Tests.Debugging
{
    public class SoakWatchTests : Game.Tests.Spine.StartupFixture
    {
        /// <summary>
        /// The stall limit, counted in frames.
        /// </summary>
        const int Stall = 120;

        // a scene that never ends a round nor loads another: the shape of a hung match
        const string StallScene = "SoakWatchTests/Stall";
        // a scene that reloads itself now and then, then moves on to an end scene
        const string BusyScene = "SoakWatchTests/Busy";
        /// <summary>
        /// The name matters: the watch has to take it for an end scene, as it does "Knighting
        /// Ultra" in the theory below.
        /// </summary>
        const string EndScene = "Knighting SoakWatchTests";

        sealed class ReloadsEvery : Behaviour
        {
            public int frames;
            public string? thenLoad;
            /// <summary>
            /// Static because each reload builds a new component; an instance field would start
            /// again at zero and the run would never move on.
            /// </summary>
            static int s_reloads;

            protected override void OnUpdate()
            {
                if (++frames < Stall / 2) return;
                // Parks the counter far below the threshold, so this instance asks for one load
                // only, even if it is updated again before its scene goes.
                frames = int.MinValue;
                // Requests 1 to 5 reload the busy scene and the sixth goes to thenLoad. At 60
                // frames each that makes 360 frames, three stall lengths, with no single gap
                // reaching the limit.
                Engine.Scenes.Load(++s_reloads < 6 ? BusyScene : thenLoad ?? BusyScene);
            }

            public static void Reset() => s_reloads = 0;
        }

        public SoakWatchTests()
        {
            // The constructor runs before each test, so scenes that are still registered are left
            // alone.
            if (Engine.Scenes.IndexOf(StallScene) >= 0) return;
            Engine.Scenes.Register(StallScene, () => _ = new SceneObject("Idle pitch"));
            Engine.Scenes.Register(BusyScene, () => new SceneObject("Busy pitch").AddComponent<ReloadsEvery>().thenLoad = EndScene);
            Engine.Scenes.Register(EndScene, () => _ = new SceneObject("Lawn"));
        }

        [Fact]
        public void AStalledSceneIsCaughtWhereItStalled()
        {
            using var watch = new SoakWatch(Stall);
            Engine.Scenes.Load(StallScene);
            int frames = 0;
            while (watch.AfterFrame() && frames < 10 * Stall)
            {
                Host.RunFrame(Frame);
                frames++;
            }
            Assert.True(watch.Stuck);
            Assert.False(watch.Ended);
            Assert.Equal(StallScene, watch.StuckScene);
            // the scene's load is the last progress: it stalls a stall's length after it
            Assert.InRange(watch.Frames, Stall, Stall + 2);
        }

        [Fact]
        public void LoadsKeepARunAliveAndAnEndSceneEndsIt()
        {
            // The count is static and would otherwise carry over from an earlier run.
            ReloadsEvery.Reset();
            using var watch = new SoakWatch(Stall);
            Engine.Scenes.Load(BusyScene);
            int frames = 0;
            while (frames < 20 * Stall)
            {
                Host.RunFrame(Frame);
                frames++;
                if (!watch.AfterFrame()) break;
            }
            Assert.False(watch.Stuck, "reloads within the stall limit are progress");
            Assert.True(watch.Ended);
            Assert.Equal(EndScene, watch.EndScene);
            Assert.True(watch.Frames > 3 * Stall, "the run went on past several stall lengths");
        }

        [Theory]
        [InlineData("MainMenu", true)]
        [InlineData("Knighting Ultra", true)]
        [InlineData("UnlockWorldWar", true)]
        [InlineData("UltraCricket", false)]
        [InlineData("RandomScoreSelection", false)]
        public void EndScenes(string scene, bool end) => Assert.Equal(end, SoakWatch.IsEndScene(scene));
    }
}
