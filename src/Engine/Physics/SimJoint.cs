using System;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Engine
{
    /// <summary>What a joint asks of the solver, in world terms, when it is built.</summary>
    internal struct JointBuildParams
    {
        public Vector3 WorldAnchor;
        public Vector3 ConnectedWorldAnchor;
        /// <summary>World directions of the two in-plane joint-frame axes and their motions.</summary>
        public Vector3 LinearAxis1, LinearAxis2;
        public ConfigurableJointMotion Linear1, Linear2;
        public float LinearLimit;
        public ConfigurableJointMotion Angular;
        /// <summary>Body angle range about world Z (radians) when <see cref="Angular"/> is limited.</summary>
        public float AngleLow, AngleHigh;
        public bool Drive;
        public bool Fixed;
        /// <summary>Linear servos along the in-plane axes that are not locked.</summary>
        public bool LinearDrive1, LinearDrive2;
    }

    /// <summary>
    /// A joint made of library constraints: anchors held together (both in-plane axes locked)
    /// or on planes (one axis), a twist limit about Z, and a twist servo as the angular drive.
    /// Zero angle is the pose at build time.
    /// </summary>
    internal sealed class SimJoint
    {
        public RigidBody? Body;
        public RigidBody? Connected;
        public BallSocket? Socket;
        public PointOnPlane? Plane1, Plane2;
        public TwistAngle? Limit;
        public TwistServo? Servo;
        public FixedAngle? Weld;
        public LinearAxisServo? Slide1, Slide2;

        public bool Built => Body != null;
        private JVector Plane1Axis, Plane2Axis;

        // The bodies of constraints kept disabled while the joint is away (a pooled object hidden): built
        // again between the same two bodies, the joint takes them back instead of allocating new ones.
        private RigidBody? _keptBody, _keptOther;
        public bool Kept => _keptBody != null;
        /// <summary>In <see cref="PhysicsSimulation.KeptJoints"/>.</summary>
        internal bool Listed;

        private static JVector PlaneAxis(Vector3 a)
        {
            var n = new JVector(a.x, a.y, 0f);
            return n.LengthSquared() < 1e-8f ? JVector.Zero : JVector.Normalize(n);
        }

        public void Build(World world, RigidBody body, RigidBody? connected, in JointBuildParams p)
        {
            var other = connected ?? world.NullBody;
            if (Body != null) Park();
            if (!ReferenceEquals(_keptBody, body) || !ReferenceEquals(_keptOther, other)) Remove(world);
            _keptBody = null;
            _keptOther = null;
            Body = body;
            Connected = other;
            JVector a2 = p.WorldAnchor.ToJ();
            JVector a1 = p.ConnectedWorldAnchor.ToJ();
            a1.Z = a2.Z; // depth never constrains: the plane fixes it
            if (p.Linear1 == ConfigurableJointMotion.Locked && p.Linear2 == ConfigurableJointMotion.Locked)
            {
                // one 3-row socket is cheaper than a line; its Z row costs nothing as both anchors share Z
                Socket = Use(world, Socket, other, body);
                Socket.Initialize(a2);
                Socket.Anchor1 = a1;
                Plane1 = Drop(world, Plane1);
                Plane2 = Drop(world, Plane2);
            }
            else
            {
                Socket = Drop(world, Socket);
                Plane1 = MakePlane(world, Plane1, other, body, p.LinearAxis1, p.Linear1, p.LinearLimit, a1, a2);
                Plane2 = MakePlane(world, Plane2, other, body, p.LinearAxis2, p.Linear2, p.LinearLimit, a1, a2);
                Plane1Axis = PlaneAxis(p.LinearAxis1);
                Plane2Axis = PlaneAxis(p.LinearAxis2);
            }
            Slide1 = p.LinearDrive1 ? MakeSlide(world, Slide1, other, body, p.LinearAxis1, a1, a2) : Drop(world, Slide1);
            Slide2 = p.LinearDrive2 ? MakeSlide(world, Slide2, other, body, p.LinearAxis2, a1, a2) : Drop(world, Slide2);
            if (p.Fixed)
            {
                Weld = Use(world, Weld, other, body);
                Weld.Initialize();
                Limit = Drop(world, Limit);
                Servo = Drop(world, Servo);
                return;
            }
            Weld = Drop(world, Weld);
            if (p.Angular == ConfigurableJointMotion.Locked)
            {
                Limit = Use(world, Limit, other, body);
                Limit.Initialize(JVector.UnitZ, JVector.UnitZ);
            }
            else if (p.Angular == ConfigurableJointMotion.Limited)
            {
                Limit = Use(world, Limit, other, body);
                Limit.Initialize(JVector.UnitZ, JVector.UnitZ,
                    new AngularLimit(JAngle.FromRadian(p.AngleLow), JAngle.FromRadian(p.AngleHigh)));
                // The library's limits are soft by default; these hold within about a degree.
                Limit.Softness = 1e-4f;
                Limit.Bias = 0.3f;
            }
            else Limit = Drop(world, Limit);
            if (p.Drive && p.Angular != ConfigurableJointMotion.Locked)
            {
                Servo = Use(world, Servo, other, body);
                Servo.Initialize(JVector.UnitZ, JAngle.FromRadian(0f));
            }
            else Servo = Drop(world, Servo);
        }

        /// <summary>A kept constraint back on, as new (its Initialize sets every parameter), or a new one.</summary>
        private static T Use<T>(World world, T? kept, RigidBody other, RigidBody body) where T : Constraint, new()
        {
            if (kept != null && kept.IsValid)
            {
                kept.IsEnabled = true;
                kept.ResetWarmStart();
                return kept;
            }
            return world.CreateConstraint<T>(other, body);
        }

        private static PointOnPlane? MakePlane(World world, PointOnPlane? kept, RigidBody other, RigidBody body, Vector3 axis,
            ConfigurableJointMotion motion, float limit, JVector a1, JVector a2)
        {
            var n = new JVector(axis.x, axis.y, 0f);
            if (motion == ConfigurableJointMotion.Free || n.LengthSquared() < 1e-8f) return Drop(world, kept);
            var plane = Use(world, kept, other, body);
            var l = motion == ConfigurableJointMotion.Locked || limit <= 0f ? LinearLimit.Fixed : new LinearLimit(-limit, limit);
            plane.Initialize(JVector.Normalize(n), a1, a2, l);
            return plane;
        }

        private static LinearAxisServo? MakeSlide(World world, LinearAxisServo? kept, RigidBody other, RigidBody body, Vector3 axis,
            JVector a1, JVector a2)
        {
            var n = new JVector(axis.x, axis.y, 0f);
            if (n.LengthSquared() < 1e-8f) return Drop(world, kept);
            var servo = Use(world, kept, other, body);
            servo.Initialize(JVector.Normalize(n), a1, a2, 0f);
            servo.MaximumForce = 0f;
            servo.Softness = 1f;
            servo.Bias = 0f;
            return servo;
        }

        /// <summary>Force and torque the constraints applied in the last step (impulse over the substep).</summary>
        public void MeasureLoad(float substepLength, out Vector3 force, out float torque)
        {
            JVector linear = JVector.Zero;
            if (Socket != null && Socket.IsValid) linear = Socket.Impulse;
            else
            {
                if (Plane1 != null && Plane1.IsValid) linear += Plane1.Impulse * Plane1Axis;
                if (Plane2 != null && Plane2.IsValid) linear += Plane2.Impulse * Plane2Axis;
            }
            linear.Z = 0f;
            float angular = 0f;
            if (Servo != null && Servo.IsValid) angular += Servo.Impulse;
            if (Limit != null && Limit.IsValid) angular += Limit.Impulse;
            if (Weld != null && Weld.IsValid) angular += Weld.Impulse.Z;
            float inv = substepLength > 0f ? 1f / substepLength : 0f;
            force = (linear * inv).ToV();
            torque = angular * inv;
        }

        /// <summary>Stops holding, keeping the constraints (disabled) for a rebuild between the same bodies.</summary>
        public void Park()
        {
            if (Body == null) return;
            Disable(Socket); Disable(Plane1); Disable(Plane2); Disable(Limit);
            Disable(Servo); Disable(Weld); Disable(Slide1); Disable(Slide2);
            _keptBody = Body;
            _keptOther = Connected;
            Body = null;
            Connected = null;
        }

        /// <summary>
        /// Kept constraints still join their bodies' islands, so the two would sleep and wake together;
        /// that is harmless while one of them is parked (static), not once both move again without the joint.
        /// </summary>
        public bool KeptBetweenMovingBodies =>
            _keptBody != null && _keptOther != null &&
            _keptBody.MotionType != MotionType.Static && _keptOther.MotionType != MotionType.Static;

        private static void Disable(Constraint? c)
        {
            if (c != null && c.IsValid) c.IsEnabled = false;
        }

        public void Remove(World world)
        {
            Socket = Drop(world, Socket); Plane1 = Drop(world, Plane1); Plane2 = Drop(world, Plane2);
            Limit = Drop(world, Limit); Servo = Drop(world, Servo); Weld = Drop(world, Weld);
            Slide1 = Drop(world, Slide1); Slide2 = Drop(world, Slide2);
            Body = null; Connected = null;
            _keptBody = null; _keptOther = null;
        }

        private static T? Drop<T>(World world, T? c) where T : Constraint
        {
            if (c != null && c.IsValid) world.Remove(c);
            return null;
        }
    }
}
