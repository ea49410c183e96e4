/*
 * Covers the olympic crowd and the scene where players join the games. The crowd tests build
 * spectators by hand from a template and need no scene, calling Build before Cheer because the
 * wave runs over the members already built. The join tests go through LoadJoin, then light the
 * left torch or carry it to the flame and follow what the manager does next.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class OlympicCrowdAndJoinTests : StartupFixture
    {
        /// <summary>
        /// Both objects are switched off before their components are added, so nothing runs until
        /// the template and chance are set. A chance of 1 fills each place, which makes the counts
        /// exact.
        /// </summary>
        static OlympicCrowd Crowd(float spawnChance = 1f)
        {
            var member = new SceneObject("member");
            member.SetActive(false);
            member.AddComponent<OlympicCrowdMember>();
            var holder = new SceneObject("crowd");
            holder.SetActive(false);
            var crowd = holder.AddComponent<OlympicCrowd>();
            crowd.crowdMemberTemplate = member.GetComponent<OlympicCrowdMember>();
            crowd.spawnChance = spawnChance;
            return crowd;
        }

        [Fact]
        public void ATwentyUnitViewHoldsTwentyOneColumnsOfFive()
        {
            OlympicCrowd crowd = Crowd();
            crowd.Build(-10f, 10f);
            Assert.Equal(21 * 5, crowd.crowd.Count);
            // a column bobs as one: the bottom spectator carries the four above it
            Assert.False(crowd.crowd[0].hasParentCrowdMember);
            // Members 1 to 4 hang from member 0, so the list runs column by column, bottom first.
            Assert.All(crowd.crowd.GetRange(1, 4), m => Assert.Same(crowd.crowd[0].transform, m.transform.parent));
        }

        [Fact]
        public void ARightScoreSendsTheWaveFromTheRightEnd()
        {
            OlympicCrowd crowd = Crowd();
            crowd.Build(-2f, 2f);
            int n = crowd.crowd.Count;
            crowd.Cheer(1, 1);
            OlympicCrowdMember last = crowd.crowd[n - 1], first = crowd.crowd[0];
            Assert.True(last.cheering);
            // The delay grows with the distance from the right end. Five columns of five give n =
            // 25, so the first member waits 24/25 = 0.96 while the last cheers at once.
            Assert.Equal((float)(n - 1) / n, first.cheerDelay, 4);
            Assert.Equal(1f, first.cheerDirection);
            // Activated only now, so the delays above are read before any frame has used them up.
            crowd.sceneObject.SetActive(true);
            Host.Step(70, Frame);
            Assert.True(first.cheering);
        }

        void LoadJoin()
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Game.Content.Olympics.OlympicsContent.Register();
            Scenes.Load(Game.Spine.Scenes.JOIN_OLYMPICS);
            Host.Step(2, Frame);
            // Checked here so that a failed load shows itself before a test looks for the manager.
            Assert.Equal(Game.Spine.Scenes.JOIN_OLYMPICS, Scenes.Active.name);
            Assert.Equal(0, Errors);
        }

        static OlympicsJoinGameManager Join => EngineObject.FindObjectsOfType<OlympicsJoinGameManager>()[0];

        // one player: only the left athlete, whose torch alone starts the games with the computer on the right
        [Fact]
        public void TheLeftTorchAloneStartsTheGamesAgainstTheComputer()
        {
            LoadJoin();
            OlympicsJoinGameManager join = Join;
            Assert.True(join.IsSinglePlayer);
            Assert.False(join._rightCharacter);
            Assert.False(join._leftTorch!.IsLit);
            Assert.True(join.olympicFlame!.IsIgnited);

            // pressing fills the bar but never starts without the flame
            join.OnPress(-1);
            Host.Step(120, Frame);
            Assert.False(join.isGameStarting);
            Assert.False(join.leftJoinedMedal!.activeSelf);

            join._leftTorch.Ignite();
            Host.RunFrame(Frame);
            Assert.True(join.leftJoinedMedal.activeSelf);
            Assert.True(join.isGameStarting);
            // the storm clears: the sun and the clouds come in to their places before the games start
            Transform sun = SceneObject.Find("Sun")!.transform;
            Vector3 sunTarget = sun.GetComponent<MovementTween>()!.targetPosition, sunAtStart = sun.position;
            Vector3 sunLast = sunAtStart;
            Assert.True(RunUntil(() =>
            {
                // The scene is tested first, so the sun is not read once the join scene has given
                // way. sunLast then keeps its final position there.
                if (Scenes.Active.name == Game.Spine.Scenes.OLYMPIC_TITLE_INTRO) return true;
                sunLast = sun.position;
                return false;
            }, 400));
            Assert.True(Vector3.Distance(sunLast, sunTarget) < 0.05f, "the sun stopped at " + sunLast);
            Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("tween", System.StringComparison.Ordinal));
            Assert.True(Globals.Instance.isRightPlayerAI);
            Assert.False(Globals.Instance.isLeftPlayerAI);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void ATorchCatchesFromTheBurningFlame()
        {
            LoadJoin();
            OlympicsJoinGameManager join = Join;
            Torch torch = join._leftTorch!;
            // carry the fire sphere into the flame's
            Vector3 flame = join.olympicFlame!.transform.position;
            // TransformPoint gives the world position of the fire sphere, which sits off the
            // torch's origin. Moving the torch by the gap between that point and the flame puts
            // the sphere, not the handle, on the flame.
            torch.transform.position += flame - torch.transform.TransformPoint(torch._offset);
            Host.Step(2, Frame);
            Assert.True(torch.IsLit);
        }
    }
}
