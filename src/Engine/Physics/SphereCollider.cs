/*
 * Supplies a sphere to the physics body, with building, resizing and volume all sized from one
 * world radius so they agree.
 */
using System;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine
{
    public sealed class SphereCollider : Collider
    {
        [Authored] private float _radius = 0.5f;

        private SphereCollider() { }

        public float radius
        {
            get { ThrowIfDestroyed(); return _radius; }
            // While not live only the field changes; BuildShape reads it whenever it runs.
            set { ThrowIfDestroyed(); _radius = value; if (IsLive) Reattach(); }
        }

        private float WorldRadius
        {
            get
            {
                var s = WorldScale;
                // A sphere can't stretch per axis, so the largest absolute scale wins: radius 0.5
                // at scale (1, -3, 2) passes 1.5 to Dim.
                return BoxCollider.Dim(_radius * MathF.Max(Abs(s.x), MathF.Max(Abs(s.y), Abs(s.z))));
            }
        }

        internal override RigidBodyShape BuildShape() => new SphereShape(WorldRadius);

        /// <summary>
        /// The radius travels in x, where Resize reads it.
        /// </summary>
        internal override Vector3 ShapeDims => new Vector3(WorldRadius, 0f, 0f);

        internal override bool Resize(RigidBodyShape shape, Vector3 dims)
        {
            if (shape is not SphereShape sphere) return false;
            sphere.Radius = dims.x;
            return true;
        }

        internal override float Volume()
        {
            float r = WorldRadius;
            return 4f / 3f * MathF.PI * r * r * r;
        }
    }
}
