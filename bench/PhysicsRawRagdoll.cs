using System;
using System.Collections.Generic;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Bench
{
    /// <summary>One ragdoll part: a capsule (or sphere/box) with its joint to the parent.</summary>
    internal readonly record struct RagdollPart(
        string Name, string? Parent, float X, float Y, float Z, PartShape Shape, float A, float B,
        float Mass, float JointX, float JointY, float Spring, float Damper, float MaxForce);

    internal enum PartShape { Capsule, Sphere, Box }

    /// <summary>
    /// The 13-part test ragdoll built straight on Jitter2, without the engine layer: the reference
    /// for the wrapper's cost and for solver tuning. Parts stand in the X/Y plane; front limbs sit
    /// nearer the camera (smaller Z) so they never touch the back ones.
    /// </summary>
    internal static class PhysicsRawRagdoll
    {
        public const float Step = 0.01f;
        public const int Substeps = 2;
        public const int Iterations = 8;
        public const int Relaxation = 4;

        // Capsule A = radius, B = full height (caps included); box A = width, B = height.
        public static readonly RagdollPart[] Parts =
        {
            new("lowertorso", null, 0f, 1.00f, 0f, PartShape.Capsule, 0.13f, 0.40f, 10f, 0f, 1.00f, 4000f, 120f, 2000f),
            new("neck", "lowertorso", 0f, 1.38f, 0f, PartShape.Capsule, 0.14f, 0.42f, 12f, 0f, 1.18f, 3000f, 80f, 1500f),
            new("head", "neck", 0f, 1.72f, 0f, PartShape.Sphere, 0.12f, 0f, 4f, 0f, 1.60f, 800f, 20f, 500f),
            new("backupperarm", "neck", 0f, 1.40f, 0.25f, PartShape.Capsule, 0.05f, 0.32f, 2.5f, 0f, 1.54f, 500f, 10f, 300f),
            new("backlowerarm", "backupperarm", 0f, 1.10f, 0.25f, PartShape.Capsule, 0.045f, 0.30f, 1.5f, 0f, 1.25f, 300f, 6f, 200f),
            new("frontupperarm", "neck", 0f, 1.40f, -0.25f, PartShape.Capsule, 0.05f, 0.32f, 2.5f, 0f, 1.54f, 500f, 10f, 300f),
            new("frontlowerarm", "frontupperarm", 0f, 1.10f, -0.25f, PartShape.Capsule, 0.045f, 0.30f, 1.5f, 0f, 1.25f, 300f, 6f, 200f),
            new("backupperleg", "lowertorso", 0f, 0.62f, 0.25f, PartShape.Capsule, 0.07f, 0.46f, 6f, 0f, 0.84f, 3000f, 80f, 1500f),
            new("backlowerleg", "backupperleg", 0f, 0.25f, 0.25f, PartShape.Capsule, 0.06f, 0.42f, 4f, 0f, 0.42f, 2500f, 60f, 1200f),
            new("backfoot", "backlowerleg", 0.05f, 0.04f, 0.25f, PartShape.Box, 0.26f, 0.08f, 1.5f, 0f, 0.06f, 1200f, 30f, 600f),
            new("frontupperleg", "lowertorso", 0f, 0.62f, -0.25f, PartShape.Capsule, 0.07f, 0.46f, 6f, 0f, 0.84f, 3000f, 80f, 1500f),
            new("frontlowerleg", "frontupperleg", 0f, 0.25f, -0.25f, PartShape.Capsule, 0.06f, 0.42f, 4f, 0f, 0.42f, 2500f, 60f, 1200f),
            new("frontfoot", "frontlowerleg", 0.05f, 0.04f, -0.25f, PartShape.Box, 0.26f, 0.08f, 1.5f, 0f, 0.06f, 1200f, 30f, 600f),
        };

        public static World CreateWorld(int substeps = Substeps, int iterations = Iterations)
        {
            var world = new World
            {
                Gravity = new JVector(0, -15, 0),
                SubstepCount = substeps,
                SolverIterations = (iterations, Relaxation),
            };
            return world;
        }

        public static RigidBody CreateFloor(World world)
        {
            var floor = world.CreateRigidBody();
            floor.AddShape(new BoxShape(200f, 1f, 4f));
            floor.Position = new JVector(0, -0.5f, 0);
            floor.MotionType = MotionType.Static;
            floor.Friction = 0.6f;
            return floor;
        }

        /// <summary>Builds one ragdoll at <paramref name="x"/>; returns its bodies in part order.</summary>
        public static RigidBody[] Build(World world, float x, List<(RigidBody, RigidBody)> joinedPairs, List<TwistServo> servos)
        {
            var bodies = new RigidBody[Parts.Length];
            float h = Step / world.SubstepCount;
            for (int i = 0; i < Parts.Length; i++)
            {
                var p = Parts[i];
                var body = world.CreateRigidBody();
                body.AddShape(MakeShape(p));
                body.Position = new JVector(x + p.X, p.Y, p.Z);
                body.SetMassInertia(p.Mass);
                body.Damping = (0, 0);
                body.Friction = 0.6f;
                body.AllowedMotion = MotionAxes.PlaneXY;
                body.DeactivationTime = TimeSpan.MaxValue;
                bodies[i] = body;

                RigidBody parent = world.NullBody;
                if (p.Parent != null)
                    parent = bodies[Array.FindIndex(Parts, q => q.Name == p.Parent)];

                TwistServo servo;
                if (p.Parent == null)
                {
                    // The pelvis is held upright against the world by its drive alone.
                    servo = world.CreateConstraint<TwistServo>(parent, body);
                    servo.Initialize(JVector.UnitZ, JAngle.FromRadian(0));
                }
                else
                {
                    var hinge = new HingeJoint(world, parent, body, new JVector(x + p.JointX, p.JointY, p.Z), JVector.UnitZ, JointDrive.Servo);
                    servo = hinge.Servo!;
                    joinedPairs.Add((parent, body));
                }
                ApplyDrive(servo, p.Spring, p.Damper, p.MaxForce, Step, h);
                servos.Add(servo);
            }
            return bodies;
        }

        /// <summary>Implicit spring-damper on the library servo (see docs/engine-physics.md).</summary>
        public static void ApplyDrive(TwistServo servo, float k, float c, float maxForce, float dt, float h)
        {
            float d = MathF.Max(c, h * k);
            if (d <= 0f) { servo.MaximumTorque = 0f; servo.Softness = 1f; servo.Bias = 0f; return; }
            servo.Softness = 1f / d;
            servo.Bias = dt * k / d;
            servo.MaximumTorque = maxForce;
        }

        public static RigidBodyShape MakeShape(in RagdollPart p) => p.Shape switch
        {
            PartShape.Sphere => new SphereShape(p.A),
            PartShape.Box => new BoxShape(p.A, p.B, 0.12f),
            _ => new CapsuleShape(p.A, MathF.Max(0f, p.B - 2f * p.A)),
        };

        /// <summary>Skips pairs joined by a hinge, like a joint with collision off.</summary>
        public sealed class JoinedFilter : IBroadPhaseFilter
        {
            private readonly HashSet<(ulong, ulong)> _pairs = new();

            public void Add(RigidBody a, RigidBody b)
            {
                _pairs.Add((a.RigidBodyId, b.RigidBodyId));
                _pairs.Add((b.RigidBodyId, a.RigidBodyId));
            }

            public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
            {
                if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
                return !_pairs.Contains((a.RigidBody.RigidBodyId, b.RigidBody.RigidBodyId));
            }
        }
    }
}
