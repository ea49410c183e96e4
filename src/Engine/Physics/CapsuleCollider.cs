/*
 * A capsule sized from radius, height and direction under the world scale. WorldDims turns these
 * into a world radius and total height, which the shape, its reuse key and its volume share so
 * that they agree. Setters store the value first and then reattach a live collider, because the
 * rebuild reads the fields.
 */
using System;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine
{
    /// <summary>Capsule along local X (0), Y (1) or Z (2); height includes the caps.</summary>
    public sealed class CapsuleCollider : Collider
    {
        [Authored] private float _radius = 0.5f;
        [Authored] private float _height = 2f;
        [Authored] private int _direction = 1;

        private CapsuleCollider() { }

        public float radius
        {
            get { ThrowIfDestroyed(); return _radius; }
            set { ThrowIfDestroyed(); _radius = value; if (IsLive) Reattach(); }
        }

        public float height
        {
            get { ThrowIfDestroyed(); return _height; }
            set { ThrowIfDestroyed(); _height = value; if (IsLive) Reattach(); }
        }

        public int direction
        {
            get { ThrowIfDestroyed(); return _direction; }
            set { ThrowIfDestroyed(); _direction = Math.Clamp(value, 0, 2); if (IsLive) Reattach(); }
        }

        private void WorldDims(out float r, out float h)
        {
            var s = WorldScale;
            float ax = Abs(s.x), ay = Abs(s.y), az = Abs(s.z);
            float along = _direction == 0 ? ax : _direction == 1 ? ay : az;
            float across = _direction == 0 ? MathF.Max(ay, az) : _direction == 1 ? MathF.Max(ax, az) : MathF.Max(ax, ay);
            // With the default fields and scale (1, 3, 2), across is 2 and along is 3, so r is 1
            // and h is 6. The floor of 2r on the height keeps the straight part from going
            // negative; at that limit the capsule is a sphere.
            r = BoxCollider.Dim(_radius * across);
            h = MathF.Max(_height * along, 2f * r);
        }

        internal override RigidBodyShape BuildShape()
        {
            WorldDims(out float r, out float h);
            return new CapsuleShape(r, h - 2f * r);
        }

        internal override Vector3 ShapeDims
        {
            get
            {
                WorldDims(out float r, out float h);
                // Direction is left out because ShapeRotation carries it, so turning the capsule
                // can reuse the same shape.
                return new Vector3(r, h, 0f);
            }
        }

        // The library capsule runs along Y.
        internal override JMatrix ShapeRotation => _direction switch
        {
            0 => JMatrix.CreateRotationZ(-MathF.PI / 2f),
            2 => JMatrix.CreateRotationX(MathF.PI / 2f),
            _ => JMatrix.Identity,
        };

        internal override float Volume()
        {
            WorldDims(out float r, out float h);
            return MathF.PI * r * r * (h - 2f * r) + 4f / 3f * MathF.PI * r * r * r;
        }
    }
}
