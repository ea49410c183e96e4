namespace Engine
{
    /// <summary>Holds the body at its pose relative to the connected body (or the world) when built.</summary>
    public sealed class FixedJoint : Joint
    {
        private FixedJoint() { }

        internal override JointBuildParams BuildParams(Quaternion rotation, Vector3 worldAnchor, Vector3 connectedWorldAnchor) => new()
        {
            WorldAnchor = worldAnchor,
            ConnectedWorldAnchor = connectedWorldAnchor,
            Linear1 = ConfigurableJointMotion.Locked,
            Linear2 = ConfigurableJointMotion.Locked,
            Angular = ConfigurableJointMotion.Locked,
            Fixed = true,
        };
    }
}
