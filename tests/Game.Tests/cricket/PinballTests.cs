/*
 * Runs the pinball pieces (ball spawner, catcher, bumper, paddle and camera) in the running engine
 * and judges them by positions, velocities and active flags. The constructor registers the content
 * first, since the tests fetch the ball by its template name. Objects whose components need
 * settings are built inactive, filled in and then switched on. Time moves through Host.Step, in
 * frames of a sixtieth, or Host.StepFixed, in physics steps, so the step counts are part of what
 * is asserted.
 */
using System.Collections.Generic;
using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Cricket
{
    public class PinballTests : GameFixture
    {
        const float Frame = 1f / 60f;

        public PinballTests() => ContentRegistry.RegisterAll();

        /// <summary>
        /// The template stays inactive, so it neither falls nor meets a catcher itself. Its name is
        /// what a launched copy is recognised by later.
        /// </summary>
        static Ball BallTemplate(string name)
        {
            SceneObject ball = EngineObject.Instantiate(Templates.Get(CricketBallTemplate.Name)!);
            ball.name = name;
            ball.SetActive(false);
            return ball.GetComponent<Ball>()!;
        }

        /// <summary>
        /// The collider is a trigger, so a ball passes into it instead of bouncing off, and it is
        /// in place before the catcher component is added.
        /// </summary>
        static PinballBallCatcher Catcher(Vector3 at, float radius)
        {
            var obj = new SceneObject("Catcher");
            obj.transform.position = at;
            var sphere = obj.AddComponent<SphereCollider>();
            sphere.radius = radius;
            sphere.isTrigger = true;
            return obj.AddComponent<PinballBallCatcher>();
        }

        [Fact]
        public void EachTemplateIsLaunchedOnceInOrderAndNoMoreComeAfterTheLast()
        {
            // the catcher sits in the launch's path, so each ball is taken soon after it is shot
            Catcher(new Vector3(0f, 1f, 0f), 1.2f);
            var obj = new SceneObject("Launcher");
            // Held inactive until the template list is full, so the spawner starts with three
            // balls to launch and not with none.
            obj.SetActive(false);
            var spawner = obj.AddComponent<PinballBallSpawner>();
            spawner.launchSpeed = 4f;
            foreach (string name in new[] { "First", "Second", "Third" }) spawner.ballTemplates.Add(BallTemplate(name));
            var launched = new List<string>();
            obj.SetActive(true);

            // 400 frames are about 6.7 seconds: room for three launches and catches, and for an
            // unwanted fourth to show itself.
            for (int i = 0; i < 400; i++)
            {
                Host.Step(1, Frame);
                Ball? ball = spawner.CurrentBall;
                // BallIndex still names the ball in play, so each ball is noted on the first frame
                // it is seen. With First out, the index and the list's count are both 0 and it is
                // added; the count is then 1, and nothing more is added until the index moves to 1
                // and Second appears.
                if (ball && launched.Count == spawner.BallIndex) launched.Add(ball!.name);
            }

            Assert.Equal(3, launched.Count);
            // The start of the name is compared, so a suffix put on the copy's name does no harm.
            Assert.StartsWith("First", launched[0], System.StringComparison.Ordinal);
            Assert.StartsWith("Second", launched[1], System.StringComparison.Ordinal);
            Assert.StartsWith("Third", launched[2], System.StringComparison.Ordinal);
            Assert.Equal(3, spawner.BallIndex);
            Assert.False(spawner.CurrentBall);
        }

        [Fact]
        public void ALaunchGoesUpAtTheLaunchSpeedWithASidewaysSpread()
        {
            var obj = new SceneObject("Launcher");
            obj.SetActive(false);
            obj.transform.position = new Vector3(0f, 3f, 0f);
            var spawner = obj.AddComponent<PinballBallSpawner>();
            spawner.ballTemplates.Add(BallTemplate("Only"));
            obj.SetActive(true);
            // Stops on the frame the first ball appears, so the clock read below is the delay
            // before a launch, about 0.3 seconds. The limit of 40 frames keeps a missing ball from
            // hanging the test.
            for (int i = 0; i < 40 && !spawner.CurrentBall; i++) Host.Step(1, Frame);
            Ball ball = spawner.CurrentBall!;
            Assert.True(ball);
            Assert.InRange(Time.timeSinceLevelLoad, 0.29f, 0.4f);
            // the push lands on the next physics step
            Host.Step(1, Frame);
            Vector3 v = ball.Rigidbody!.velocity;
            // The launch speed is the spawner's own default here. The sideways range is lopsided:
            // from -1 to 2, with a hundredth to spare at each end.
            Assert.InRange(v.y, 5f, 6f);
            Assert.InRange(v.x, -1.01f, 2.01f);
        }

        [Fact]
        public void ACatcherLeavesBallsAloneUntilTheSceneHasRunAMomentThenTakesThem()
        {
            Catcher(Vector3.zero, 1f);
            SceneObject ball = EngineObject.Instantiate(Templates.Get(CricketBallTemplate.Name)!, Vector3.zero, Quaternion.identity);
            // Without gravity the ball stays inside the catcher for the whole wait, so it has to
            // be taken well after it first overlapped.
            ball.GetComponent<Rigidbody>()!.useGravity = false;
            // 12 frames are 0.2 seconds and the next 12 make 0.4, so the catcher must begin its
            // work between the two.
            Host.Step(12, Frame);
            Assert.True(ball.activeSelf, "the first moments after a load take nothing");
            Host.Step(12, Frame);
            Assert.False(ball.activeSelf);

            // only what is tagged a ball
            var box = new SceneObject("Box");
            box.AddComponent<SphereCollider>().radius = 0.1f;
            box.AddComponent<Rigidbody>().useGravity = false;
            // The box sits in the catcher at the origin after the waiting time has passed, so that
            // wait cannot be what spares it.
            Host.Step(3, Frame);
            Assert.True(box.activeSelf);
        }

        [Theory]
        [InlineData(3f)]
        [InlineData(9f)]
        public void ABumperSendsABallOffFiveFasterAlongTheContactThanAPlainWall(float speed)
        {
            // Subtracting the plain rebound removes whatever the wall's own bounce does. Using two
            // speeds shows that the bumper adds a fixed 5 and doesn't multiply: the difference is
            // the same at 3 and at 9, compared after rounding to a whole number.
            float plain = Rebound(speed, bumper: false);
            float bumped = Rebound(speed, bumper: true);
            Assert.Equal(5f, bumped - plain, 0);
        }

        // a ball thrown flat at an upright wall; its speed straight back out of it afterwards
        float Rebound(float speed, bool bumper)
        {
            var wall = new SceneObject("Wall");
            wall.transform.position = new Vector3(2f, 0f, 0f);
            // Half of the 0.5 width puts the near face at x = 1.75, so the sixty steps below must
            // cover the flight there and the rebound.
            wall.AddComponent<BoxCollider>().size = new Vector3(0.5f, 4f, 1f);
            if (bumper) wall.AddComponent<PinballBounce>();
            SceneObject ball = EngineObject.Instantiate(Templates.Get(CricketBallTemplate.Name)!, Vector3.zero, Quaternion.identity);
            Rigidbody body = ball.GetComponent<Rigidbody>()!;
            body.useGravity = false;
            body.velocity = new Vector3(speed, 0f, 0f);
            Host.StepFixed(60);
            // Away from the wall is negative x, so the sign is turned to make a rebound positive.
            float back = -body.velocity.x;
            // Both are removed and a step is run, so the second throw of the same test does not
            // meet the first one's wall.
            EngineObject.Destroy(wall);
            EngineObject.Destroy(ball);
            Host.StepFixed(1);
            return back;
        }

        [Fact]
        public void APaddleTurnsOnlyWhileItsSideHoldsAndTheTorquesSignPicksTheWay()
        {
            PinballPaddle Make(float torque)
            {
                var obj = new SceneObject("Paddle");
                // The torque doubles as the position: the paddles stand at 10 and -10, too far
                // apart to touch.
                obj.transform.position = new Vector3(torque, 0f, 0f);
                obj.SetActive(false);
                obj.AddComponent<BoxCollider>().size = new Vector3(1.5f, 0.2f, 1f);
                var body = obj.AddComponent<Rigidbody>();
                body.useGravity = false;
                var p = obj.AddComponent<PinballPaddle>();
                p.body = body;
                p.torque = torque;
                obj.SetActive(true);
                return p;
            }
            PinballPaddle up = Make(10f), down = Make(-10f);
            Host.StepFixed(1);
            Assert.Equal(44f, up.body!.maxAngularVelocity);
            // A press released before the next physics step must leave the paddle still, which the
            // zero angular velocity below confirms.
            up.OnPress(-1);
            up.OnRelease(-1);
            down.OnPress(1);
            Host.StepFixed(1);
            Assert.Equal(0f, up.body.angularVelocity.z);
            // The hold is reported again before each step. Five pushed steps are enough to pass
            // 0.5 in either direction.
            for (int i = 0; i < 5; i++)
            {
                up.OnHold(-1);
                down.OnHold(1);
                Host.StepFixed(1);
            }
            Assert.True(up.body.angularVelocity.z > 0.5f);
            Assert.True(down.body!.angularVelocity.z < -0.5f);
        }

        [Theory]
        [InlineData(40f, 5f)]
        [InlineData(-12f, 1f)]
        [InlineData(3f, 3f)]
        public void TheCameraFollowsBetweenWhereItStartedAndItsCeiling(float followedY, float expected)
        {
            var cam = new SceneObject("Camera Rig");
            cam.transform.position = new Vector3(0.5f, 1f, -10f);
            var pinball = cam.AddComponent<PinballCamera>();
            var target = new SceneObject("Followed");
            target.transform.position = new Vector3(2f, followedY, 0f);
            // One frame with nothing to follow lets the camera take its starting height of 1,
            // which becomes its floor.
            Host.Step(1, Frame);
            pinball.followTransform = target.transform;
            Host.Step(60, Frame);
            // The ceiling is 5: a target at 40 gives 5, one at -12 gives the starting 1, and one
            // at 3 is matched. Sideways the camera goes to 0, which is neither its own 0.5 nor the
            // target's 2, and its depth is kept.
            Assert.Equal(expected, cam.transform.position.y, 2);
            Assert.Equal(0f, cam.transform.position.x, 2);
            Assert.Equal(-10f, cam.transform.position.z, 2);

            // A target that goes inactive is let go within a frame.
            target.SetActive(false);
            Host.Step(1, Frame);
            Assert.Null(pinball.followTransform);
        }
    }
}
