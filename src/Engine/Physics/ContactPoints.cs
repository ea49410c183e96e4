using System.Runtime.CompilerServices;

namespace Engine
{
    internal struct ContactPointData
    {
        public Vector3 Point;
        /// <summary>From the B collider toward the A collider of the pair key.</summary>
        public Vector3 NormalTowardA;
        public float Separation;
    }

    [InlineArray(4)]
    internal struct ContactPointBuffer
    {
        private ContactPointData _element;
    }

    /// <summary>A touching pair's data for one step, with A/B as in its <see cref="PairKey"/>.</summary>
    internal struct ContactPairData
    {
        public ContactPointBuffer Points;
        public int Count;
        /// <summary>Total normal impulse on A in this step.</summary>
        public Vector3 ImpulseOnA;
        public SimCollider? ColliderA;
        public SimCollider? ColliderB;
    }
}
