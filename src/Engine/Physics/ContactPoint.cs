namespace Engine
{
    /// <summary>One contact point as the receiving collider sees it: the normal points toward it.</summary>
    public struct ContactPoint
    {
        public Vector3 point;
        public Vector3 normal;
        public Collider thisCollider;
        public Collider otherCollider;
        public float separation;
    }
}
