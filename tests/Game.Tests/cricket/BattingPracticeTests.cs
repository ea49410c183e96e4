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
            Ball ball = launcher.Current!;
            Assert.True(ball.IsReleased);

            float x = batsman.torsoRigidbody!.position.x;
            Assert.True(RunUntil(() => ball.transform.position.x > x - 1.2f, 120));
            keys.Press(KeyCode.RightShift);
            Assert.True(RunUntil(() => ball.hasBeenHit, 40), $"missed: ball at {ball.transform.position}");
            Host.Step(10, Frame);
            keys.Release(KeyCode.RightShift);
            System.Console.WriteLine($"HIT v {ball.CurrentVelocity} bounces {ball.numGroundBounces}/{ball.numGroundBouncesAfterHit}");
            Assert.True(ball.CurrentVelocity.x < 0f, "the ball goes back toward the launcher");
            Assert.Equal(1, launcher.Hit);
            Assert.Equal(0, Errors);
        }

        // A swing reads at the match camera's distance: the blade's tip travels a good way within 100 ms of
        // the press, and a held swing carries it further than a tap.
        [Fact]
        public void APressSwingsTheBladeVisiblyAndAHoldCarriesItFurther()
        {
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            InputContent.CreateInitialiser();
            Engine.Scenes.Load(BattingPracticeScene.Name);
            Host.Step(60, Frame);
            var batsman = (Batsman)GameRules.Instance!.rightCharacter!;

            Vector3 Tip() => batsman.bat!.transform.TransformPoint(new Vector3(0f, -BatTemplates.Length, 0f));
            Vector3 rest = Tip();
            keys.Press(KeyCode.RightShift);
            Host.Step(6, Frame);
            float early = (Tip() - rest).magnitude;
            Host.Step(18, Frame);
            float held = (Tip() - rest).magnitude;
            keys.Release(KeyCode.RightShift);
            System.Console.WriteLine($"SWING early {early:F2} held {held:F2} tipY {Tip().y:F2} restY {rest.y:F2}");
            // 30-60 px at 720p is 0.28-0.56 world units in the match camera
            Assert.InRange(early, 0.28f, 1.2f);
            Assert.True(held > early, $"held {held} vs early {early}");
        }
    }
}
