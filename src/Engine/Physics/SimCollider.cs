using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine
{
    /// <summary>A collider's shape in the library, placed relative to its body's centre of mass.</summary>
    internal sealed class ColliderShape : TransformedShape
    {
        public readonly SimCollider Collider;
        /// <summary>The collider's trigger flag when the shape went into the world, fixed while it is there.</summary>
        public bool Trigger;

        /// <summary>
        /// The world depth (Z) the shape spans, as the tree's pair filter last saw it. Bodies are held on
        /// their depth and turn only about Z, so it changes only when a pose is written from outside the step.
        /// </summary>
        public float DepthMin, DepthMax;

        public ColliderShape(SimCollider collider, RigidBodyShape inner, JVector translation, JMatrix rotation)
            : base(inner, in translation, in rotation)
        {
            Collider = collider;
        }
    }

    /// <summary>The simulation side of a collider.</summary>
    internal sealed class SimCollider
    {
        private static int s_nextId;

        public readonly int Id = System.Threading.Interlocked.Increment(ref s_nextId);
        public object? Owner;
        public ColliderShape? Shape;
        /// <summary>The shape last taken out of the world, reused when the collider comes back unchanged.</summary>
        public ColliderShape? Spare;
        /// <summary>The body the shape sits on: the owning rigid body, or a static body of its own.</summary>
        public RigidBody? Host;
        public SimBody? Body;
        public int Layer;
        public bool IsTrigger;
        /// <summary>How many colliders this one ignores (kept across disable and enable).</summary>
        public int IgnoreCount;
        /// <summary>Read live, so edits to a shared material count from the next step.</summary>
        public PhysicsMaterial? Material;

        public float DynamicFriction => ReferenceEquals(Material, null) ? 0.6f : Material.dynamicFriction;
        public float StaticFriction => ReferenceEquals(Material, null) ? 0.6f : Material.staticFriction;
        public float Bounciness => ReferenceEquals(Material, null) ? 0f : Material.bounciness;

        public bool InWorld => Shape != null;

        /// <summary>Has a body that moves (dynamic or kinematic), not a static collider.</summary>
        public bool HasBody => Body != null;
    }
}
