/*
 * Checks that timed torques and pushes on a rigidbody are recycled instead of piling up, and that
 * a drag brake only slows a body. A test takes a fresh body from Body(), starts components through
 * ForceHelpers, advances the host, then reads the components and the body's velocities. The body's
 * own component list acts as the pool: a disabled component is free, an enabled one is busy. That
 * is why the tests compare references and also count components.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>Timed torques and pushes started over and over: a finished one rests and is started again, clean. Brakes never overshoot.</summary>
    public class TimedForceReuseTests : GameFixture
    {
        /// <summary>
        /// Gravity is off so that velocity changes come from the component under test; with it on,
        /// the checks on upward speed and zero spin would mix two causes.
        /// </summary>
        static Rigidbody Body()
        {
            var o = new SceneObject("Body");
            o.AddComponent<SphereCollider>().radius = 0.2f;
            var body = o.AddComponent<Rigidbody>();
            body.useGravity = false;
            return body;
        }

        [Fact]
        public void AFinishedTorqueIsStartedAgainWithNothingLeftOverAndARunningOneIsNotTaken()
        {
            Rigidbody body = Body();
            AddTorqueForTime first = ForceHelpers.ReuseTimedTorque(body, 10f, 0.05f);
            // These three fields are moved off their defaults so that the later reuse has
            // something to clear.
            first.delay = 0.02f;
            first.strengthenJointOnDeath = true;
            first.extraAdaptiveTorqueLeaningLeft = 5f;
            Assert.True(ForceHelpers.HasRunningTimedTorque(body));
            // a second one while the first still turns the body is a component of its own
            AddTorqueForTime second = ForceHelpers.ReuseTimedTorque(body, -4f, 0.05f);
            Assert.NotSame(first, second);

            Host.Step(12);
            // Finishing disables the component but leaves it alive on the body, which is what
            // makes a restart possible.
            Assert.True(first);
            Assert.False(first.enabled);
            Assert.False(ForceHelpers.HasRunningTimedTorque(body));

            body.angularVelocity = Vector3.zero;
            AddTorqueForTime again = ForceHelpers.ReuseTimedTorque(body, 20f, 0.1f, tryGetUpright: true);
            // Both torques rest by now, so either may be picked; the test leaves the choice open.
            Assert.True(ReferenceEquals(again, first) || ReferenceEquals(again, second));
            Assert.True(again.enabled);
            // currentTorque has to begin at the new strength, 20, not at what the previous run
            // left behind.
            Assert.Equal((0f, 20f, 0.1f, 20f), (again.delay, again.torque, again.time, again.currentTorque));
            Assert.False(again.strengthenJointOnDeath);
            Assert.Equal(0f, again.extraAdaptiveTorqueLeaningLeft);
            Assert.True(again.tryGetUpright);
            Assert.Equal(2, body.GetComponents<AddTorqueForTime>().Length);
        }

        [Fact]
        public void AReadiedTorqueRestsUntilTheFirstReuseStartsIt()
        {
            Rigidbody body = Body();
            ForceHelpers.ReadyTimedTorque(body);
            ForceHelpers.ReadyTimedTorque(body);
            AddTorqueForTime readied = Assert.Single(body.GetComponents<AddTorqueForTime>());
            // Stepping while it rests proves a readied torque turns nothing: the spin stays
            // exactly 0.
            Host.Step(3);
            Assert.False(ForceHelpers.HasRunningTimedTorque(body));
            Assert.Equal(0f, body.angularVelocity.z);

            Assert.Same(readied, ForceHelpers.ReuseTimedTorque(body, 10f, 0.05f));
            Host.Step(2);
            Assert.True(body.angularVelocity.z > 0f);
            Assert.Single(body.GetComponents<AddTorqueForTime>());
        }

        // an owner's own twist resting between its uses is never handed to someone else's reuse, nor counted as
        // the body's readied one
        [Fact]
        public void AnOwnedTorqueIsLeftToItsOwnerAndAReadiedPushIsTheFirstReused()
        {
            Rigidbody body = Body();
            AddTorqueForTime own = ForceHelpers.OwnTimedTorque(body);
            ForceHelpers.ReadyTimedTorque(body);
            Assert.Equal(2, body.GetComponents<AddTorqueForTime>().Length);
            AddTorqueForTime shared = ForceHelpers.ReuseTimedTorque(body, 10f, 0.05f);
            Assert.NotSame(own, shared);
            Assert.False(own.enabled);
            // The owner restarts its torque directly, without ForceHelpers. After twelve steps
            // both torques are disabled, so the next reuse sees two resting components and must
            // still take the shared one.
            own.Restart(-6f, 0.05f);
            Host.Step(12);
            Assert.NotSame(own, ForceHelpers.ReuseTimedTorque(body, 3f, 0.05f));
            Assert.Equal(2, body.GetComponents<AddTorqueForTime>().Length);

            ForceHelpers.ReadyTimedForce(body);
            ForceHelpers.ReadyTimedForce(body);
            AddForceForTime push = Assert.Single(body.GetComponents<AddForceForTime>());
            Assert.False(push.enabled);
            Assert.Same(push, ForceHelpers.ReuseTimedForce(body, Vector3.up, 0.05f));
        }

        [Fact]
        public void AFinishedPushIsStartedAgainWithoutItsOldOffset()
        {
            Rigidbody body = Body();
            AddForceForTime push = ForceHelpers.ReuseTimedForce(body, new Vector3(5f, 0f, 0f), 0.03f);
            // An off-centre push also spins the body, so an offset surviving into the next run
            // would show up as angular velocity.
            push.SetLocalOffset(new Vector3(0f, 1f, 0f));
            push.delay = 0.01f;
            Host.Step(6);
            Assert.False(push.enabled);

            // The first push left motion behind; clearing it makes the later readings belong to
            // the second push alone.
            body.velocity = Vector3.zero;
            body.angularVelocity = Vector3.zero;
            Assert.Same(push, ForceHelpers.ReuseTimedForce(body, new Vector3(0f, 3f, 0f), 0.05f));
            Assert.Equal((0f, 0.05f, false), (push.delay, push.time, push.useLocalOffset));
            Host.Step(6);
            Assert.True(body.velocity.y > 0f);
            // pushed through its centre, it does not spin
            Assert.Equal(0f, body.angularVelocity.z, 3);
            Assert.Single(body.GetComponents<AddForceForTime>());
        }

        // a brake slows a fast body hard but never turns it round: an overshoot would fling it back faster
        [Theory]
        [InlineData(12f, 7f, 2f)]
        [InlineData(1f, 7f, 2f)]
        [InlineData(3f, 500f, 0f)]
        public void ADragSlowsABodyWithoutTurningItRound(float speed, float drag, float quadratic)
        {
            // In the third case a plain step of v - v × drag × dt would turn negative once drag ×
            // dt passes 1, which a drag of 500 does for steps longer than 0.002 s.
            Rigidbody body = Body();
            var brake = body.sceneObject.AddComponent<AddDragForTime>();
            (brake.drag, brake.quadraticDrag, brake.time) = (drag, quadratic, 1f);
            // The brake's first fixed step meets a body at rest; speed is given afterwards, so the
            // loop starts from the exact value.
            Host.StepFixed(1);
            body.velocity = new Vector3(speed, 0f, 0f);
            for (int i = 0; i < 5; i++)
            {
                float before = body.velocity.x;
                Host.StepFixed(1);
                // Both bounds are inclusive, so a body already stopped at 0 passes, while a
                // negative speed means an overshoot.
                Assert.InRange(body.velocity.x, 0f, before);
            }
        }
    }
}
