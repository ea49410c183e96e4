using System.Collections.Generic;
using Engine;
using Game.Tests.Spine;
using Xunit;
using Names = Game.Spine.Scenes;

namespace Game.Tests.Cricket
{
    public class ModeKnightingTests : StartupFixture
    {
        readonly List<string> loads = new();

        public ModeKnightingTests()
        {
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            Engine.Scenes.sceneLoaded += (scene, _) => loads.Add(scene.name);
        }

        [Theory]
        [InlineData(Names.KNIGHTING_ASHES)]
        [InlineData(Names.KNIGHTING_FOOTBALL)]
        [InlineData(Names.KNIGHTING_ROYAL_BADMINTON)]
        [InlineData(Names.KNIGHTING_WORLD_WAR)]
        [InlineData(Names.KNIGHTING_LOSERS)]
        public void ACupModesKnightingKnightsTheWinnerThenGoesToTheMenu(string scene)
        {
            Engine.Scenes.Load(scene);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            loads.Clear();
            KnightingController knighting = KnightingController.instance!;
            Assert.NotNull(knighting);
            knighting.timeoutTimer = 0.1f;

            Assert.True(RunUntil(() => loads.Count > 0, (int)((KnightingController.EndSceneSeconds + 1f) * 60)));
            Assert.True(knighting.hasBeenKnighted);
            Assert.Equal(new[] { Names.MAIN_MENU }, loads);
            Assert.Equal(0, Errors);
        }
    }
}
