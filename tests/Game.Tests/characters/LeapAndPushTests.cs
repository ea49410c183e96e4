/*
 * Checks the velocities produced by leaps and by the components that push or twist a body over
 * time. Bodies are freed of gravity and drag, so a change of velocity can be computed as impulse
 * divided by mass and compared directly. The leap tests build a Hopper, step once, press and read
 * the torso's velocity; the push tests use FreeBody and step by the fixed time step. The badminton
 * test reads the target and leap force that the press leaves on the component.
 */
using Engine;
using Game.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class LeapAndPushTests : GameFixture
    {
        const float Frame = 1f / 60f;
        static readonly Vector3 Leap = new(2f, 5f, 0f);

        /// <summary>
        /// The box is 2 high and centred at -1, which puts the turf at y = 0, so a hopper's height
        /// is its distance above it.
        /// </summary>
        static void Ground()
        {
            var ground = new SceneObject("ground") { layer = Layers.GROUND_INT, tag = Tags.GROUND };
            ground.transform.position = new Vector3(0f, -1f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(40f, 2f, 4f);
        }

        /// <summary>A weightless left-side hopper at <paramref name="height"/> above the turf.</summary>
        static CharacterLeap Hopper(float height)
        {
            var root = new SceneObject("hopper");
            root.transform.position = new Vector3(0f, height, 0f);
            root.AddComponent<SphereCollider>().radius = 0.1f;
            var body = root.AddComponent<Rigidbody>();
            body.useGravity = false;
            // With mass 2 a plain leap of (2, 5) adds a velocity of (1, 2.5).
            body.mass = 2f;
            body.drag = 0f;
            var c = root.AddComponent<Character>();
            c.playerSide = -1;
            c.torsoRigidbody = body;
            var leap = root.AddComponent<CharacterLeap>();
            leap.torsoRigidbody = body;
            leap.leapForce = Leap;
            // The random twist is switched off so that runs are repeatable.
            leap.randomLeapTorqueAmount = 0f;
            return leap;
        }

        [Theory]
        [InlineData(0.5f, false, true)]
        [InlineData(3f, false, false)]
        [InlineData(3f, true, true)]
        public void ALeapNeedsGroundUnderTheTorsoUnlessItMayLeapInAir(float height, bool inAir, bool leaps)
        {
            Ground();
            CharacterLeap leap = Hopper(height);
            leap.canLeapInAir = inAir;
            Host.Step(1, Frame);
            leap.OnPress(-1);
            Host.Step(1, Frame);

            Vector3 v = leap.torsoRigidbody!.velocity;
            // A plain leap gives 2.5 upwards, and an unpressed weightless hopper stays at 0, so 1
            // divides the two clearly.
            Assert.Equal(leaps, v.y > 1f);
            // an airborne press tires nothing
            Assert.Equal(leaps, leap.fatigue > 0f);
        }

        [Fact]
        public void TheFirstLeapIsStretchedForwardAndAQuickSecondOneIsTired()
        {
            Ground();
            CharacterLeap leap = Hopper(0.5f);
            Host.Step(1, Frame);
            leap.OnPress(-1);
            Host.Step(3, Frame);
            Vector3 first = leap.torsoRigidbody!.velocity;
            // The 3 is the forward stretch of the first leap and the 2 is the mass: 2 × 3 / 2 = 3,
            // where a plain leap would give 1. The upward part is not stretched.
            Assert.Equal(Leap.x * 3f / 2f, first.x, 2);
            Assert.Equal(Leap.y / 2f, first.y, 2);

            // 0.05 s later: fatigue 0.5 - 3 × 0.05 leaves 0.65 of a plain leap
            leap.OnPress(-1);
            Host.Step(1, Frame);
            // Subtracting the first velocity leaves what the second press added: 0.65 sideways and
            // 1.625 upwards. The forward stretch is not applied this time.
            Vector3 second = leap.torsoRigidbody.velocity - first;
            Assert.Equal(0.65f * Leap.x / 2f, second.x, 2);
            Assert.Equal(0.65f * Leap.y / 2f, second.y, 2);
        }

        // A left-side player with the shuttle over the net hops whole units but never closer than one unit
        // to the middle: from -0.5 it hops back to -2, from -1.5 it hops forward to -2.
        [Theory]
        [InlineData(-0.5f, -2f, -1)]
        [InlineData(-1.5f, -2f, 1)]
        [InlineData(-3.5f, -2f, 1)]
        public void ABadmintonHopAimsAtWholeUnitsOnItsOwnSideOfTheNet(float x, float target, int direction)
        {
            var shuttle = new SceneObject("shuttle");
            shuttle.AddComponent<Ball>();
            // Placed at x = 3, the shuttle is on the other side of the net from this player.
            shuttle.transform.position = new Vector3(3f, 2f, 0f);
            var root = new SceneObject("player");
            root.transform.position = new Vector3(x, 1f, 0f);
            var body = root.AddComponent<Rigidbody>();
            body.useGravity = false;
            root.AddComponent<Character>().playerSide = -1;
            var leap = root.AddComponent<BadmingtonLeap>();
            leap.torsoRigidbody = body;
            leap.leapForce = Leap;
            // There is no ground in this test, so without leave to leap in the air the press would
            // be refused.
            leap.canLeapInAir = true;
            leap.jumpMinX = -6f;
            Host.Step(1, Frame);
            leap.OnPressLeap(-1);
            // Puts the body back at the row's x so that the second press aims from the same place
            // as the first. The assertions see the state after that second press.
            body.position = new Vector3(x, 1f, 0f);
            leap.OnPressLeap(-1);

            Assert.Equal(target, leap.xTargetPos);
            // The press rewrites the sign of the component's own leap force to point at the target
            // and keeps its size.
            Assert.Equal(direction * Leap.x, leap.leapForce.x);
        }

        /// <summary>
        /// Without gravity or drag, only the component under test can change the velocity. Mass 10
        /// turns an impulse of 4 into 0.4.
        /// </summary>
        static Rigidbody FreeBody(string name)
        {
            var o = new SceneObject(name);
            o.AddComponent<BoxCollider>().size = Vector3.one;
            var body = o.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.mass = 10f;
            body.drag = 0f;
            body.angularDrag = 0f;
            return body;
        }

        [Fact]
        public void ASpreadPressGivesTheSameImpulseAsAnInstantOneAndTimedPushesRemoveThemselves()
        {
            float dt = Time.fixedDeltaTime;
            Rigidbody instant = FreeBody("instant"), spread = FreeBody("spread"), pushed = FreeBody("pushed");
            // The unit boxes are set five apart, with the spread one at the origin, so that they
            // cannot touch and disturb one another.
            instant.position = new Vector3(-5f, 0f, 0f);
            pushed.position = new Vector3(5f, 0f, 0f);
            var a = instant.sceneObject.AddComponent<ApplyImpulse>();
            a.impulseDuration = 0f;
            a.impulseForce = new Vector3(4f, 0f, 0f);
            var b = spread.sceneObject.AddComponent<ApplyImpulse>();
            b.impulseForce = new Vector3(4f, 0f, 0f);
            var push = pushed.sceneObject.AddComponent<AddForceForTime>();
            push.force = new Vector3(20f, 0f, 0f);
            // A force of 20 for 0.2 s is an impulse of 4, so this body should also end near 0.4.
            push.time = 0.2f;
            Host.Step(1, dt);
            a.OnPress(-1);
            b.OnPress(-1);

            Host.Step(10, dt);
            // After ten fixed steps the spread press must still be below 70 % of the instant one,
            // that is below 0.28. Twelve more steps let it catch up.
            Assert.True(spread.velocity.x < instant.velocity.x * 0.7f, "the spread push arrived at once");
            Host.Step(12, dt);
            Assert.Equal(instant.velocity.x, spread.velocity.x, 1);
            Assert.Equal(0.4f, instant.velocity.x, 2);
            Assert.Equal(20f * 0.2f / 10f, pushed.velocity.x, 1);
            // A component that is gone converts to false, so this checks that the push has removed
            // itself.
            Assert.False(pushed.GetComponent<AddForceForTime>());
        }

        [Fact]
        public void ARightingTwistOnAnUprightRestingBodyFinishesAtOnce()
        {
            Rigidbody body = FreeBody("upright");
            body.mass = 60f;
            var twist = body.sceneObject.AddComponent<AddTorqueForTime>();
            twist.tryGetUpright = true;
            // Five seconds is far longer than the thirty steps below, so the twist can only be
            // gone by then because the body is already upright.
            twist.time = 5f;
            // Only entries written after this point are searched, so an earlier message cannot
            // satisfy the check.
            int before = Log.Entries.Count;
            Host.Step(30, Time.fixedDeltaTime);

            Assert.False(body.GetComponent<AddTorqueForTime>());
            bool logged = false;
            for (int i = before; i < Log.Entries.Count; i++) logged |= Log.Entries[i].Text == "Finish ";
            Assert.True(logged);
            Assert.True(Vector3.Angle(body.transform.up, Vector3.up) < 1f);
        }
    }
}
