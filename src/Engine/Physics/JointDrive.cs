namespace Engine
{
    /// <summary>A PD drive: torque = spring × (target - angle) - damper × (ω - ωtarget), capped.</summary>
    public struct JointDrive
    {
        public float positionSpring;
        public float positionDamper;
        public float maximumForce;

        public JointDrive(float positionSpring, float positionDamper, float maximumForce)
        {
            this.positionSpring = positionSpring;
            this.positionDamper = positionDamper;
            this.maximumForce = maximumForce;
        }

        public override readonly string ToString() => $"spring {positionSpring}, damper {positionDamper}, max {maximumForce}";
    }

    /// <summary>A limit in degrees (or metres for linear limits).</summary>
    public struct SoftJointLimit
    {
        public float limit;
        public float bounciness;
        public float contactDistance;

        public SoftJointLimit(float limit) { this.limit = limit; bounciness = 0f; contactDistance = 0f; }
    }

    /// <summary>Spring 0 is a hard limit; above 0 the limit is soft.</summary>
    public struct SoftJointLimitSpring
    {
        public float spring;
        public float damper;
    }
}
