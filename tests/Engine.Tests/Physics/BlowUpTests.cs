using System;
using Engine;
using Jitter2.LinearMath;
using Xunit;

namespace Engine.Tests.Physics
{
    /// <summary>
    /// Non-finite body states: when a solve blows up, the step must not throw, must say so once, and must
    /// leave every body finite and the world stepping; public adds never bring one in.
    /// </summary>
    public class BlowUpTests
    {
        public enum PartShape { Capsule, Sphere }

        private static Rigidbody Part(PartShape shape, Vector3 at, string name)
        {
            var o = new SceneObject(name);
            o.transform.position = at;
            if (shape == PartShape.Sphere) o.AddComponent<SphereCollider>().radius = 0.12f;
            else
            {
                var c = o.AddComponent<CapsuleCollider>();
                c.radius = 0.07f;
                c.height = 0.46f;
                c.direction = 1;
            }
            var rb = o.AddComponent<Rigidbody>();
            rb.mass = 4f;
            rb.neverSleep = true;
            return rb;
        }

        /// <summary>Two parts on one spot, jointed at their top, resting on the ground.</summary>
        private static (Rigidbody a, Rigidbody b) PinnedPair(PhysicsScene s, PartShape shape)
        {
            s.Ground();
            var at = new Vector3(0f, 0.3f, 0f);
            var a = Part(shape, at, "a");
            var b = Part(shape, at, "b");
            var joint = b.sceneObject.AddComponent<ConfigurableJoint>();
            joint.connectedBody = a;
            joint.axis = Vector3.right;
            joint.secondaryAxis = Vector3.up;
            joint.xMotion = joint.yMotion = joint.zMotion = ConfigurableJointMotion.Locked;
            joint.anchor = new Vector3(0f, 0.15f, 0f);
            joint.angularYZDrive = new JointDrive(2500f, 60f, 1200f);
            s.Steps(30);
            return (a, b);
        }

        /// <summary>What a blown-up solve leaves in the library body.</summary>
        private static void Poison(Rigidbody rb)
        {
            ref var d = ref rb.Sim!.Rb.Data;
            d.Position = new JVector(float.NaN, d.Position.Y, d.Position.Z);
            d.Velocity = new JVector(float.NaN, float.PositiveInfinity, 0f);
        }

        private static bool Finite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);

        private static void AssertFinite(Rigidbody rb)
        {
            Assert.True(Finite(rb.position), rb.name + " position " + rb.position);
            Assert.True(Finite(rb.velocity), rb.name + " velocity " + rb.velocity);
            Assert.True(float.IsFinite(rb.angularVelocity.z), rb.name + " angular velocity");
            var q = rb.rotation;
            Assert.True(float.IsFinite(q.x + q.y + q.z + q.w), rb.name + " rotation");
            Assert.True(Finite(rb.transform.position), rb.name + " transform");
        }

        // A capsule's support map throws on a NaN direction inside the library's step; a sphere's
        // does not, and the NaN spreads through the joint and contacts without an exception.
        [Theory]
        [InlineData(PartShape.Capsule, 1)]
        [InlineData(PartShape.Sphere, 1)]
        [InlineData(PartShape.Capsule, 5)]
        [InlineData(PartShape.Sphere, 5)]
        public void BlowUp_IsContained_LoggedOncePerBurst_AndTheWorldGoesOn(PartShape shape, int burst)
        {
            using var s = new PhysicsScene();
            var (a, b) = PinnedPair(s, shape);
            Log.Clear();

            for (int i = 0; i < burst; i++)
            {
                Poison(a);
                s.Host.RunFrame(Time.fixedDeltaTime); // nothing may leave the frame
            }
            s.Steps(20);

            var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
            Assert.Contains("physics", error.Text, StringComparison.OrdinalIgnoreCase);
            AssertFinite(a);
            AssertFinite(b);
            var force = b.GetComponent<ConfigurableJoint>()!.currentForce;
            Assert.True(Finite(force), "joint force " + force); // its warm start would poison the pair again

            // the pair simulates again rather than being put back every step
            a.velocity = new Vector3(3f, 0f, 0f);
            float x = a.position.x;
            s.Steps(10);
            Assert.True(a.position.x > x + 0.05f, "a stayed at " + a.position.x);

            var ball = s.Ball(new Vector3(3f, 2f, 0f));
            var rec = ball.sceneObject.AddComponent<Recorder>();
            s.Steps(150);
            Assert.Equal(1, rec.Count("begin"));
            Assert.InRange(ball.position.y, 0.2f, 0.3f);
            AssertFinite(a);
            AssertFinite(b);
            Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
        }

        [Fact]
        public void ImpulsesThatOverflowWhenSummed_AreIgnored()
        {
            using var s = new PhysicsScene();
            s.Ground();
            var ball = s.Ball(new Vector3(0f, 0.25f, 0f));
            s.Steps(20);
            Log.Clear();

            ball.AddForce(new Vector3(float.MaxValue, 0f, 0f), ForceMode.VelocityChange);
            ball.AddForce(new Vector3(float.MaxValue, 0f, 0f), ForceMode.VelocityChange);
            s.Steps(1);

            Assert.Equal(0, Log.Count(LogLevel.Error));
            AssertFinite(ball);
            Assert.InRange(ball.position.x, -0.01f, 0.01f);
        }
    }
}