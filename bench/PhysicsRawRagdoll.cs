/*
 * Builds a jointed ragdoll, its floor and its world directly from library objects. A caller
 * creates the world and floor, then calls Build, which makes one body and one servo per part and
 * records which bodies a hinge joins. Build only records those pairs: the caller has to feed them
 * to a JoinedFilter and set it as the world's broad-phase filter before stepping, or nothing here
 * keeps joined parts from colliding. The drive gains are computed for the fixed Step and the
 * world's substep count at build time, so changing either afterwards leaves them stale.
 */
using System;
using System.Collections.Generic;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using Game.Content.Sandbox;
using PartShape = Game.Content.Sandbox.RagdollTestScene.PartShape;

namespace Bench
{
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

        private static RagdollTestScene.Part[] Parts => RagdollTestScene.Parts;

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
            floor.AddShape(new BoxShape(400f, 1f, 4f));
            // The box is 1 high, so centring it at -0.5 puts its top face at y = 0.
            floor.Position = new JVector(0, -0.5f, 0);
            floor.MotionType = MotionType.Static;
            floor.Friction = 0.6f;
            return floor;
        }

        /// <summary>Builds one ragdoll at <paramref name="x"/>; returns its bodies in part order.</summary>
        public static RigidBody[] Build(World world, float x, List<(RigidBody, RigidBody)> joinedPairs, List<TwistServo> servos)
        {
            var bodies = new RigidBody[Parts.Length];
            // Length of one substep: 0.01 / 2 = 0.005 s at the defaults.
            float h = Step / world.SubstepCount;
            for (int i = 0; i < Parts.Length; i++)
            {
                var p = Parts[i];
                var body = world.CreateRigidBody();
                body.AddShape(MakeShape(p));
                body.Position = new JVector(x + p.X, p.Y, p.Z);
                body.SetMassInertia(p.Mass);
                // No built-in velocity loss, so it is the servos and contacts that take energy
                // out.
                body.Damping = (0, 0);
                body.Friction = 0.6f;
                body.AllowedMotion = MotionAxes.PlaneXY;
                // Keeps a still ragdoll from falling asleep, which would make later steps look
                // cheaper than they are.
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
                    // The anchor is in world space, hence the same x offset as the bodies; the
                    // axis is Z because the parts move in the X/Y plane.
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
            // With neither spring nor damper there is nothing to divide by, so the servo is left
            // with no torque.
            if (d <= 0f) { servo.MaximumTorque = 0f; servo.Softness = 1f; servo.Bias = 0f; return; }
            servo.Softness = 1f / d;
            servo.Bias = dt * k / d;
            servo.MaximumTorque = maxForce;
        }

        /// <summary>
        /// For a capsule, B is the full height and the library wants only the straight section, so
        /// both caps come off: A = 0.05 and B = 0.3 give 0.2. The clamp turns a part shorter than
        /// its caps into a ball.
        /// </summary>
        public static RigidBodyShape MakeShape(in RagdollTestScene.Part p) => p.Shape switch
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
                // Stored in both orders, since the broad phase may present the two shapes either
                // way round.
                _pairs.Add((a.RigidBodyId, b.RigidBodyId));
                _pairs.Add((b.RigidBodyId, a.RigidBodyId));
            }

            public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
            {
                // True keeps the pair; proxies that are not rigid-body shapes have no body to look
                // up and pass.
                if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
                return !_pairs.Contains((a.RigidBody.RigidBodyId, b.RigidBody.RigidBodyId));
            }
        }
    }
}
