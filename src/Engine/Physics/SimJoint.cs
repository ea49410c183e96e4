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

        private static JVector PlaneAxis(Vector3 a)
        {
            var n = new JVector(a.x, a.y, 0f);
            return n.LengthSquared() < 1e-8f ? JVector.Zero : JVector.Normalize(n);
        }

        public void Build(World world, RigidBody body, RigidBody? connected, in JointBuildParams p)
        {
            Remove(world);
            var other = connected ?? world.NullBody;
            Body = body;
            Connected = other;
            JVector a2 = p.WorldAnchor.ToJ();
            JVector a1 = p.ConnectedWorldAnchor.ToJ();
            a1.Z = a2.Z; // depth never constrains: the plane fixes it
            if (p.Linear1 == ConfigurableJointMotion.Locked && p.Linear2 == ConfigurableJointMotion.Locked)
            {
                // one 3-row socket is cheaper than a line; its Z row costs nothing as both anchors share Z
                Socket = world.CreateConstraint<BallSocket>(other, body);
                Socket.Initialize(a2);
                Socket.Anchor1 = a1;
            }
            else
            {
                Plane1 = MakePlane(world, other, body, p.LinearAxis1, p.Linear1, p.LinearLimit, a1, a2);
                Plane2 = MakePlane(world, other, body, p.LinearAxis2, p.Linear2, p.LinearLimit, a1, a2);
                Plane1Axis = PlaneAxis(p.LinearAxis1);
                Plane2Axis = PlaneAxis(p.LinearAxis2);
            }
            if (p.LinearDrive1) Slide1 = MakeSlide(world, other, body, p.LinearAxis1, a1, a2);
            if (p.LinearDrive2) Slide2 = MakeSlide(world, other, body, p.LinearAxis2, a1, a2);
            if (p.Fixed)
            {
                Weld = world.CreateConstraint<FixedAngle>(other, body);
                Weld.Initialize();
                return;
            }
            if (p.Angular == ConfigurableJointMotion.Locked)
            {
                Limit = world.CreateConstraint<TwistAngle>(other, body);
                Limit.Initialize(JVector.UnitZ, JVector.UnitZ);
            }
            else if (p.Angular == ConfigurableJointMotion.Limited)
            {
                Limit = world.CreateConstraint<TwistAngle>(other, body);
                Limit.Initialize(JVector.UnitZ, JVector.UnitZ,
                    new AngularLimit(JAngle.FromRadian(p.AngleLow), JAngle.FromRadian(p.AngleHigh)));
                // The library's limits are soft by default; these hold within about a degree.
                Limit.Softness = 1e-4f;
                Limit.Bias = 0.3f;
            }
            if (p.Drive && p.Angular != ConfigurableJointMotion.Locked)
            {
                Servo = world.CreateConstraint<TwistServo>(other, body);
                Servo.Initialize(JVector.UnitZ, JAngle.FromRadian(0f));
            }
        }

        private static PointOnPlane? MakePlane(World world, RigidBody other, RigidBody body, Vector3 axis,
            ConfigurableJointMotion motion, float limit, JVector a1, JVector a2)
        {
            if (motion == ConfigurableJointMotion.Free) return null;
            var n = new JVector(axis.x, axis.y, 0f);
            if (n.LengthSquared() < 1e-8f) return null;
            var plane = world.CreateConstraint<PointOnPlane>(other, body);
            var l = motion == ConfigurableJointMotion.Locked || limit <= 0f ? LinearLimit.Fixed : new LinearLimit(-limit, limit);
            plane.Initialize(JVector.Normalize(n), a1, a2, l);
            return plane;
        }

        private static LinearAxisServo? MakeSlide(World world, RigidBody other, RigidBody body, Vector3 axis, JVector a1, JVector a2)
        {
            var n = new JVector(axis.x, axis.y, 0f);
            if (n.LengthSquared() < 1e-8f) return null;
            var servo = world.CreateConstraint<LinearAxisServo>(other, body);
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

        public void Remove(World world)
        {
            Drop(world, Socket); Drop(world, Plane1); Drop(world, Plane2);
            Drop(world, Limit); Drop(world, Servo); Drop(world, Weld); Drop(world, Slide1); Drop(world, Slide2);
            Socket = null; Plane1 = null; Plane2 = null; Limit = null; Servo = null; Weld = null; Slide1 = null; Slide2 = null;
            Body = null; Connected = null;
        }

        private static void Drop(World world, Constraint? c)
        {
            if (c != null && c.IsValid) world.Remove(c);
        }
    }
}
