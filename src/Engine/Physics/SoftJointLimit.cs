namespace Engine
{
    /// <summary>A limit in degrees (or metres for linear limits).</summary>
    public struct SoftJointLimit
    {
        public float limit;
        public float bounciness;
        public float contactDistance;

        public SoftJointLimit(float limit) { this.limit = limit; bounciness = 0f; contactDistance = 0f; }
    }
}
