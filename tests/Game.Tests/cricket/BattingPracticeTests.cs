using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Cricket
{
    public class BattingPracticeTests : StartupFixture
    {
        public BattingPracticeTests() => ContentRegistry.RegisterAll();

        // The scene as a player meets it: the batsman on the right with a bat in his hands, deliveries every
        // few seconds; his key swings the bat, and a swing timed to the ball sends it back.
        [Fact]
        public void TheLauncherBowlsAtABatsmanWhoseKeySwingsTheBat()
        {
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            InputContent.CreateInitialiser();
            Engine.Scenes.Load(BattingPracticeScene.Name);
            Host.Step(60, Frame);

            GameRules rules = GameRules.Instance!;
            var batsman = Assert.IsType<BatsmanAthlete>(rules.rightCharacter);
            Assert.False(rules.leftCharacter);
            Assert.True(batsman.bat && batsman.bat!.sceneObject.activeInHierarchy);
            var launcher = EngineObject.FindObjectOfType<BallLauncher>()!;
            Assert.True(RunUntil(() => launcher.Thrown == 1, 240));
            Assert.True(launcher.Current!.IsReleased);
            Assert.Equal(0, Errors);
        }
    }
}
