using System;

namespace Engine
{
    /// <summary>
    /// A joint with per-axis linear and angular motions, limits and PD drives. In the play plane only
    /// the joint-frame axis along world Z turns (the in-plane axis): X when <see cref="Joint.axis"/>
    /// points along Z, else Y or Z. Its drive is <see cref="angularXDrive"/> when that axis is X, else
    /// <see cref="angularYZDrive"/>; the other record is kept but has no effect.
    /// </summary>
    public sealed class ConfigurableJoint : Joint
    {
        [Authored] private ConfigurableJointMotion _x, _y, _z, _ax = ConfigurableJointMotion.Free, _ay = ConfigurableJointMotion.Free, _az = ConfigurableJointMotion.Free;
        [Authored] private SoftJointLimit _lowX = new(0f), _highX = new(0f), _yLimit = new(0f), _zLimit = new(0f), _linear = new(0f);
        [Authored] private SoftJointLimitSpring _xLimitSpring, _yzLimitSpring, _linearLimitSpring;
        [Authored] private JointDrive _angularXDrive, _angularYZDrive, _xDrive, _yDrive, _zDrive;
        [Authored] private Quaternion _targetRotation = Quaternion.identity;
        [Authored] private Vector3 _targetAngularVelocity;
        [Authored] private Vector3 _targetPosition;
        [Authored] private Vector3 _targetVelocity;

        private ConfigurableJoint()
        {
            _x = _y = _z = ConfigurableJointMotion.Free;
        }

        // ---- motions (a change rebuilds the constraints) ------------------------------------------

        public ConfigurableJointMotion xMotion { get => Get(_x); set { ThrowIfDestroyed(); _x = value; RequestBuild(); } }
        public ConfigurableJointMotion yMotion { get => Get(_y); set { ThrowIfDestroyed(); _y = value; RequestBuild(); } }
        public ConfigurableJointMotion zMotion { get => Get(_z); set { ThrowIfDestroyed(); _z = value; RequestBuild(); } }
        public ConfigurableJointMotion angularXMotion { get => Get(_ax); set { ThrowIfDestroyed(); _ax = value; RequestBuild(); } }
        public ConfigurableJointMotion angularYMotion { get => Get(_ay); set { ThrowIfDestroyed(); _ay = value; RequestBuild(); } }
        public ConfigurableJointMotion angularZMotion { get => Get(_az); set { ThrowIfDestroyed(); _az = value; RequestBuild(); } }

        private T Get<T>(T v) { ThrowIfDestroyed(); return v; }

        // ---- limits ---------------------------------------------------------------------------------

        public SoftJointLimit lowAngularXLimit { get => Get(_lowX); set { ThrowIfDestroyed(); _lowX = value; RequestBuild(); } }
        public SoftJointLimit highAngularXLimit { get => Get(_highX); set { ThrowIfDestroyed(); _highX = value; RequestBuild(); } }
        public SoftJointLimit angularYLimit { get => Get(_yLimit); set { ThrowIfDestroyed(); _yLimit = value; RequestBuild(); } }
        public SoftJointLimit angularZLimit { get => Get(_zLimit); set { ThrowIfDestroyed(); _zLimit = value; RequestBuild(); } }
        public SoftJointLimit linearLimit { get => Get(_linear); set { ThrowIfDestroyed(); _linear = value; RequestBuild(); } }
        public SoftJointLimitSpring angularXLimitSpring { get => Get(_xLimitSpring); set { ThrowIfDestroyed(); _xLimitSpring = value; DriveChanged(); } }
        public SoftJointLimitSpring angularYZLimitSpring { get => Get(_yzLimitSpring); set { ThrowIfDestroyed(); _yzLimitSpring = value; DriveChanged(); } }
        public SoftJointLimitSpring linearLimitSpring { get => Get(_linearLimitSpring); set { ThrowIfDestroyed(); _linearLimitSpring = value; DriveChanged(); } }

        // ---- drives (edits apply at the next step) -------------------------------------------------

        public JointDrive angularXDrive { get => Get(_angularXDrive); set { ThrowIfDestroyed(); _angularXDrive = value; DriveChanged(); } }
        public JointDrive angularYZDrive { get => Get(_angularYZDrive); set { ThrowIfDestroyed(); _angularYZDrive = value; DriveChanged(); } }
        public JointDrive xDrive { get => Get(_xDrive); set { ThrowIfDestroyed(); _xDrive = value; DriveChanged(); } }
        public JointDrive yDrive { get => Get(_yDrive); set { ThrowIfDestroyed(); _yDrive = value; DriveChanged(); } }
        /// <summary>Acts only when the frame's Z lies in the plane (a twist joint); otherwise inert.</summary>
        public JointDrive zDrive { get => Get(_zDrive); set { ThrowIfDestroyed(); _zDrive = value; DriveChanged(); } }

        /// <summary>
        /// Joint-frame rotation measured from the rest pose. Only its in-plane angle θ = 2·atan2(c, w)
        /// counts (c: the in-plane axis component; need not be unit length); the drive holds the body
        /// at -θ about the in-plane axis relative to the rest pose.
        /// </summary>
        public Quaternion targetRotation { get => Get(_targetRotation); set { ThrowIfDestroyed(); _targetRotation = value; DriveChanged(); } }

        /// <summary>Target angular velocity; the Z component (rad/s about world Z) is used.</summary>
        public Vector3 targetAngularVelocity { get => Get(_targetAngularVelocity); set { ThrowIfDestroyed(); _targetAngularVelocity = value; DriveChanged(); } }

        public Vector3 targetPosition { get => Get(_targetPosition); set { ThrowIfDestroyed(); _targetPosition = value; DriveChanged(); } }
        public Vector3 targetVelocity { get => Get(_targetVelocity); set { ThrowIfDestroyed(); _targetVelocity = value; DriveChanged(); } }

        /// <summary>The drive record that acts in the plane for the current frame axes.</summary>
        internal JointDrive InPlaneDrive => InPlaneIndexFor() == 0 ? _angularXDrive : _angularYZDrive;

        private int InPlaneIndexFor() => SimJoint.Built ? InPlaneIndex : ServoAxes.InPlaneAxis(transform.rotation, axis, secondaryAxis).index;

        // ---- building ------------------------------------------------------------------------------

        internal override JointBuildParams BuildParams(Quaternion rotation, Vector3 worldAnchor, Vector3 connectedWorldAnchor)
        {
            FrameAxes(rotation, axis, secondaryAxis, out var fx, out var fy, out var fz);
            int index = InPlaneIndex;
            float sign = InPlaneSign;
            // the two frame axes that lie in the plane
            Vector3 a1, a2; ConfigurableJointMotion m1, m2;
            if (index == 0) { a1 = fy; a2 = fz; m1 = _y; m2 = _z; }
            else if (index == 1) { a1 = fx; a2 = fz; m1 = _x; m2 = _z; }
            else { a1 = fx; a2 = fy; m1 = _x; m2 = _y; }
            var angular = index == 0 ? _ax : index == 1 ? _ay : _az;

            float lo, hi;
            if (index == 0) { lo = _lowX.limit; hi = _highX.limit; }
            else { float l = index == 1 ? _yLimit.limit : _zLimit.limit; lo = -MathF.Abs(l); hi = MathF.Abs(l); }
            if (angular == ConfigurableJointMotion.Limited && (hi - lo >= 360f || (MathF.Abs(lo) >= 180f && MathF.Abs(hi) >= 180f)))
                angular = ConfigurableJointMotion.Free; // a limit of 180° or more is free
            // body angle about world Z = -θ·sign
            float bLo = -hi * sign, bHi = -lo * sign;
            if (bLo > bHi) (bLo, bHi) = (bHi, bLo);
            const float toRad = MathF.PI / 180f;

            return new JointBuildParams
            {
                WorldAnchor = worldAnchor,
                ConnectedWorldAnchor = connectedWorldAnchor,
                LinearAxis1 = a1, LinearAxis2 = a2,
                Linear1 = m1, Linear2 = m2,
                LinearLimit = _linear.limit,
                Angular = angular,
                AngleLow = Math.Clamp(bLo, -179f, 179f) * toRad,
                AngleHigh = Math.Clamp(bHi, -179f, 179f) * toRad,
                Drive = true,
                LinearDrive1 = m1 != ConfigurableJointMotion.Locked,
                LinearDrive2 = m2 != ConfigurableJointMotion.Locked,
            };
        }

        /// <summary>Frame indices of the two in-plane linear axes for an in-plane (angular) axis index.</summary>
        private static (int, int) LinearAxes(int inPlane) => inPlane == 0 ? (1, 2) : inPlane == 1 ? (0, 2) : (0, 1);

        private JointDrive LinearDrive(int frameAxis) => frameAxis == 0 ? _xDrive : frameAxis == 1 ? _yDrive : _zDrive;

        private static float Component(Vector3 v, int i) => i == 0 ? v.x : i == 1 ? v.y : v.z;

        private void ApplySlide(Jitter2.Dynamics.Constraints.LinearAxisServo? slide, int frameAxis, PhysicsWorld world)
        {
            if (slide == null || !slide.IsValid) return;
            var d = LinearDrive(frameAxis);
            ServoMapping.ApplyLinear(slide, d.positionSpring, d.positionDamper, d.maximumForce, world.StepLength, world.Sim.Substeps,
                Component(_targetPosition, frameAxis), Component(_targetVelocity, frameAxis));
        }

        internal override void ApplyDrive()
        {
            var world = World;
            if (world == null) return;
            var servo = SimJoint.Servo;
            if (servo != null && servo.IsValid)
            {
                var d = InPlaneIndex == 0 ? _angularXDrive : _angularYZDrive;
                var q = _targetRotation;
                float theta = ServoMapping.TargetAngle(q.x, q.y, q.z, q.w, InPlaneIndex);
                var s = ServoMapping.Map(d.positionSpring, d.positionDamper, d.maximumForce, world.StepLength, world.Sim.Substeps,
                    -theta * InPlaneSign, _targetAngularVelocity.z);
                ServoMapping.Apply(servo, s);
            }
            var (l1, l2) = LinearAxes(InPlaneIndex);
            ApplySlide(SimJoint.Slide1, l1, world);
            ApplySlide(SimJoint.Slide2, l2, world);
            var limit = SimJoint.Limit;
            if (limit != null && limit.IsValid)
            {
                var spring = InPlaneIndex == 0 ? _xLimitSpring : _yzLimitSpring;
                if (spring.spring > 0f)
                {
                    var s = ServoMapping.Map(spring.spring, spring.damper, float.PositiveInfinity, world.StepLength, world.Sim.Substeps, 0f, 0f);
                    limit.Softness = s.Softness;
                    limit.Bias = s.Bias;
                }
            }
        }
    }
}
