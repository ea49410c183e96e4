namespace Engine
{
    /// <summary>Spring 0 is a hard limit; above 0 the limit is soft.</summary>
    public struct SoftJointLimitSpring
    {
        public float spring;
        public float damper;
    }
}
