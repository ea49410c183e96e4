/*
 * A box whose edges are its size times the world scale; a size change on a live collider
 * reattaches it, and equal or resizable dimensions let the base class keep the existing shape.
 */
using System;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine
{
    public sealed class BoxCollider : Collider
    {
        [Authored] private Vector3 _size = Vector3.one;

        private BoxCollider() { }

        public Vector3 size
        {
            get { ThrowIfDestroyed(); return _size; }
            set { ThrowIfDestroyed(); _size = value; if (IsLive) Reattach(); }
        }

        internal override RigidBodyShape BuildShape()
        {
            var d = ShapeDims;
            return new BoxShape(d.x, d.y, d.z);
        }

        internal override bool Resize(RigidBodyShape shape, Vector3 dims)
        {
            if (shape is not BoxShape box) return false;
            // Changing the shape in place spares the base class a rebuild.
            box.Size = new JVector(dims.x, dims.y, dims.z);
            return true;
        }

        /// <summary>
        /// Must match what BuildShape uses, since Inner compares these values to decide on reuse.
        /// </summary>
        internal override Vector3 ShapeDims
        {
            get
            {
                var s = WorldScale;
                return new Vector3(Dim(_size.x * s.x), Dim(_size.y * s.y), Dim(_size.z * s.z));
            }
        }

        internal override float Volume()
        {
            var s = WorldScale;
            return Dim(_size.x * s.x) * Dim(_size.y * s.y) * Dim(_size.z * s.z);
        }

        /// <summary>
        /// Mirrored scales become positive, and a flat edge keeps a thickness of 0.0001.
        /// </summary>
        internal static float Dim(float v) => MathF.Max(MathF.Abs(v), 1e-4f);
    }
}
