/*
 * Carries a joint drive's three settings as a plain mutable value; it neither computes the torque
 * nor checks ranges, so a default instance holds zero for all three, including the cap.
 */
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
}
