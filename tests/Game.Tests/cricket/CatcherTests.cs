/*
 * Sends a ball into a bowler's catching hand and checks when it counts as a catch. The first row
 * meets all the conditions: batted, not bounced since the hit, bowler alive. Each other row breaks
 * just one of them and must give no catch. The ball's state is set by hand, so no batsman or real
 * hit is needed.
 */
using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Cricket
{
    public class CatcherTests : StartupFixture
    {
        const string PitchScene = "CatcherTests/Pitch";

        public CatcherTests()
        {
            ContentRegistry.RegisterAll();
            BowlerTemplate.Register();
        }

        // batted, bounces after the hit, bowler dead -> caught
        [Theory]
        [InlineData(true, 0, false, true)]
        [InlineData(true, 1, false, false)]
        [InlineData(false, 0, false, false)]
        [InlineData(true, 0, true, false)]
        public void TheHandCatchesABattedBallThatHasNotBouncedWhileItsBowlerLives(bool batted, int bouncesAfterHit, bool bowlerDead, bool caught)
        {
            if (Engine.Scenes.IndexOf(PitchScene) < 0) Engine.Scenes.Register(PitchScene, () => ArenaContent.BuildGround(Color.green));
            Engine.Scenes.Load(PitchScene);
            Host.Step(1, Frame);
            Bowler bowler = EngineObject.Instantiate(Templates.Get(BowlerTemplate.Name)!.GetComponent<Bowler>()!, new Vector3(-3f, 0f, 0f), Quaternion.identity);
            // The side is set before activation, so the bowler has it when he starts.
            bowler.playerSide = -1;
            bowler.sceneObject.SetActive(true);
            Host.Step(20, Frame);
            // He dies before the ball exists, so he is already dead when it reaches the hand.
            if (bowlerDead) bowler.Die(null, null, Vector3.zero, Vector3.zero);
            var caughtBalls = new System.Collections.Generic.List<Ball>();
            bowler.OnBallCaught += caughtBalls.Add;

            Catcher catcher = bowler.GetComponentInChildren<Catcher>()!;
            Assert.Same(catcher.parentBody, catcher.GetComponentInParent<Rigidbody>());
            // The ball starts one unit to the right of the hand and flies left, level because its
            // gravity is off.
            Ball ball = EngineObject.Instantiate(Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>()!, catcher.transform.position + new Vector3(1f, 0f, 0f), Quaternion.identity);
            ball.sceneObject.SetActive(true);
            ball.hasBeenHit = batted;
            ball.numGroundBouncesAfterHit = bouncesAfterHit;
            // flies into the hand from in front
            ball.Rigidbody!.useGravity = false;
            ball.Rigidbody.velocity = new Vector3(-12f, 0f, 0f);
            Host.Step(10, Frame);

            Assert.Equal(caught, ball.hasBeenCaught);
            // A catch must be announced exactly once through the bowler, and a refused one not at
            // all.
            Assert.Equal(caught ? 1 : 0, caughtBalls.Count);
            // A caught ball has to stay by the hand; one that flew on would be far outside this
            // distance.
            if (caught) Assert.True(Vector3.Distance(ball.transform.position, catcher.transform.position) < 0.3f);
        }
    }
}
