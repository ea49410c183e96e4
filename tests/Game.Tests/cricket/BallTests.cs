using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Content.Effects;
using Game.Content.Spine;
using Game.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Cricket
{
    public class BallTests : GameFixture
    {
        EffectsManager _effects = null!;

        public BallTests()
        {
            ContentRegistry.RegisterAll();
            CameraRigTemplate.Spawn(new Vector3(0f, 2f, -10f), 12f, Color.black);
            _effects = EffectsContent.SpawnManager();
            Host.RunFrame(1f / 60f);
        }

        /// <summary>A cricket ball let go at the spot with the velocity, by a thrower with no body.</summary>
        static Ball SpawnBall(Vector3 at, bool gravity, Vector3 velocity = default)
        {
            Ball ball = EngineObject.Instantiate(Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>()!, at, Quaternion.identity);
            ball.Rigidbody!.useGravity = gravity;
            ball.releaseAngularVelocity = 0f;
            ball.Release(new SceneObject("Thrower").AddComponent<Character>(), velocity);
            return ball;
        }

        /// <summary>An upright heavy bat at x 0, held by a floating torso that shows the bat's push back.</summary>
        static (Bat bat, Rigidbody torso) SpawnBat(float y)
        {
            var holder = new SceneObject("Holder");
            holder.transform.position = new Vector3(0f, 20f, 0f);
            var torso = holder.AddComponent<Rigidbody>();
            torso.useGravity = false;
            holder.AddComponent<SphereCollider>().radius = 0.1f;
            var character = holder.AddComponent<Character>();
            character.torsoRigidbody = torso;

            var o = new SceneObject("Bat") { tag = Tags.BAT };
            o.transform.position = new Vector3(0f, y, 0f);
            o.AddComponent<BoxCollider>().size = new Vector3(0.2f, 1f, 0.3f);
            // a heavy floating bat rather than a kinematic one: speculative contacts stop a ball short of a
            // kinematic body without ever touching it
            var body = o.AddComponent<Rigidbody>();
            body.mass = 5f;
            body.useGravity = false;
            var bat = o.AddComponent<Bat>();
            bat.character = character;
            return (bat, torso);
        }

        // A bat contact always counts; sparks need more than 1.5 of relative speed, the shake more than 10.
        [Theory]
        [InlineData(1.2f, false, false)]
        [InlineData(1.5f, false, false)]
        [InlineData(10.5f, true, true)]
        public void ABatContactCountsAndShowsItsWeight(float speed, bool sparks, bool shake)
        {
            (Bat bat, _) = SpawnBat(1f);
            Ball ball = SpawnBall(new Vector3(-0.6f, 1f, 0f), false, new Vector3(speed, 0f, 0f));
            Bat? reported = null;
            ball.batHitBallAction += (_, b) => reported = b;
            _effects.ClearHitCooldown();

            // read the effects in the step of the hit: sparks and shake fade soon after
            int steps = 0;
            while (ball.batHitCount == 0 && steps++ < 60) Host.StepFixed(1);

            Assert.True(ball.hasBeenHit, $"ball at {ball.transform.position} v {ball.CurrentVelocity} hits {ball.batHitCount}");
            Assert.Equal(1, ball.batHitCount);
            Assert.Equal(bat, ball.hitByBat);
            Assert.True(bat.hasHitBall);   // the computer batsman waits for this contact
            Assert.Equal(bat, reported);
            Assert.Equal(sparks, _effects.HitEffect!.particleCount > 0);
            Assert.Equal(shake, CameraShake.Instance!.Magnitude > 0f);
        }

        // Two contacts inside 0.1 s both count, but only the first knocks: the holder is pushed once.
        [Fact]
        public void TwoBatContactsInsideATenthOfASecondKnockOnce()
        {
            (Bat bat, Rigidbody torso) = SpawnBat(1f);
            Ball ball = SpawnBall(new Vector3(-0.4f, 1f, 0f), false, new Vector3(8f, 0f, 0f));
            ball.extraKnockVelocityToBatM = 0.5f;
            int steps = 0;
            while (ball.batHitCount == 0 && steps++ < 50) Host.StepFixed(1);
            Host.StepFixed(1); // the knock is a force, felt in the next step
            Vector3 afterFirst = torso.velocity;
            Assert.True(afterFirst.sqrMagnitude > 0f, "the first hit pushes the holder");

            // back off so the first contact ends, then in again
            ball.Rigidbody!.velocity = Vector3.zero;
            ball.transform.position = bat.transform.position + new Vector3(-0.35f, 0f, 0f);
            Host.StepFixed(1);
            ball.Rigidbody!.velocity = new Vector3(8f, 0f, 0f);
            steps = 0;
            while (ball.batHitCount == 1 && steps++ < 5) Host.StepFixed(1);
            Assert.Equal(2, ball.batHitCount);
            Assert.Equal(afterFirst, torso.velocity);
        }

        // Bounces count before and after the hit.
        [Fact]
        public void GroundBouncesAreCountedBeforeAndAfterTheHit()
        {
            ArenaContent.BuildGround(Color.green);
            SpawnBat(1.2f);
            Ball ball = SpawnBall(new Vector3(-1.5f, 0.5f, 0f), true);
            Host.StepFixed(40);
            int before = ball.numGroundBounces;
            Assert.True(before > 0, "landed");
            Assert.Equal(0, ball.numGroundBouncesAfterHit);

            // off the turf and into the bat: the bounce it made before stays a bounce before
            ball.transform.position = new Vector3(-0.6f, 1.2f, 0f);
            ball.Rigidbody!.velocity = new Vector3(6f, 0f, 0f);
            int steps = 0;
            while (!ball.hasBeenHit && steps++ < 30) Host.StepFixed(1);
            Assert.Equal(0, ball.numGroundBouncesAfterHit);

            steps = 0;
            while (ball.numGroundBouncesAfterHit == 0 && steps++ < 200) Host.StepFixed(1);
            Assert.Equal(1, ball.numGroundBouncesAfterHit);
            Assert.Equal(before + 1, ball.numGroundBounces);
        }

        // The launch is applied again on the second step, unless a contact began first.
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void TheLaunchIsAppliedAgainOnTheSecondStepUnlessAContactBegan(bool intoTheGround)
        {
            ArenaContent.BuildGround(Color.green);
            float y = intoTheGround ? CricketBallTemplate.Radius + 0.01f : 2f;
            var launch = new Vector3(3f, -5f, 0f);
            Ball ball = SpawnBall(new Vector3(0f, y, 0f), true, launch);
            Host.StepFixed(2);
            float step = Physics.gravity.y * Time.fixedDeltaTime;
            if (intoTheGround) Assert.True(ball.CurrentVelocity.y > launch.y + step + 1f, $"not launched again: {ball.CurrentVelocity}");
            else Assert.Equal(launch.y + step, ball.CurrentVelocity.y, 3);
        }
    }
}
