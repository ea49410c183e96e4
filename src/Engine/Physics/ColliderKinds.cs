/*
 * Defines box, sphere, capsule and convex polygon colliders on top of the shared Collider life
 * cycle. Each setter stores its value and, when the collider is live, calls Reattach, which asks
 * BuildShape for a shape at the current world scale; otherwise the value waits until the collider
 * enters the world. The kinds here leave ShapeDims at its NaN default, so Inner builds a new shape
 * at each attach. Volume repeats the scaling and clamping of BuildShape and must be changed along
 * with it.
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
            var s = WorldScale;
            return new BoxShape(Dim(_size.x * s.x), Dim(_size.y * s.y), Dim(_size.z * s.z));
        }

        internal override float Volume()
        {
            var s = WorldScale;
            return Dim(_size.x * s.x) * Dim(_size.y * s.y) * Dim(_size.z * s.z);
        }

        /// <summary>
        /// Shared by the other kinds too: -2 becomes 2 and 0 becomes 0.0001, so mirrored or
        /// flattened objects still get positive sizes.
        /// </summary>
        internal static float Dim(float v) => MathF.Max(MathF.Abs(v), 1e-4f);
    }

    public sealed class SphereCollider : Collider
    {
        [Authored] private float _radius = 0.5f;

        private SphereCollider() { }

        public float radius
        {
            get { ThrowIfDestroyed(); return _radius; }
            set { ThrowIfDestroyed(); _radius = value; if (IsLive) Reattach(); }
        }

        private float WorldRadius
        {
            get
            {
                var s = WorldScale;
                // A sphere cannot stretch, so the largest axis scale wins: radius 0.5 under scale
                // (1, 2, 3) gives 1.5.
                return BoxCollider.Dim(_radius * MathF.Max(Abs(s.x), MathF.Max(Abs(s.y), Abs(s.z))));
            }
        }

        internal override RigidBodyShape BuildShape() => new SphereShape(WorldRadius);

        internal override float Volume()
        {
            float r = WorldRadius;
            return 4f / 3f * MathF.PI * r * r * r;
        }
    }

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
            // Out-of-range values are clamped rather than rejected, so 7 becomes 2 (Z).
            set { ThrowIfDestroyed(); _direction = Math.Clamp(value, 0, 2); if (IsLive) Reattach(); }
        }

        private void WorldDims(out float r, out float h)
        {
            var s = WorldScale;
            float ax = Abs(s.x), ay = Abs(s.y), az = Abs(s.z);
            float along = _direction == 0 ? ax : _direction == 1 ? ay : az;
            // The cross-section stays round, so the larger of the two sideways scales sets the
            // radius.
            float across = _direction == 0 ? MathF.Max(ay, az) : _direction == 1 ? MathF.Max(ax, az) : MathF.Max(ax, ay);
            r = BoxCollider.Dim(_radius * across);
            h = MathF.Max(_height * along, 2f * r);
        }

        internal override RigidBodyShape BuildShape()
        {
            WorldDims(out float r, out float h);
            // The library takes the length of the straight part without the caps: radius 0.5 and
            // height 2 leave a length of 1.
            return new CapsuleShape(r, h - 2f * r);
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
            // A cylinder for the straight part plus one full sphere for the two caps.
            return MathF.PI * r * r * (h - 2f * r) + 4f / 3f * MathF.PI * r * r * r;
        }
    }

    /// <summary>A convex outline in the X/Y plane, extruded along Z by <see cref="depth"/>.</summary>
    public sealed class PolygonCollider : Collider
    {
        [Authored] private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
        [Authored] private float _depth = 1f;

        private PolygonCollider() { }

        public Vector2[] points
        {
            // Copied on the way out and in, so editing an array outside cannot change the outline
            // without the check and the Reattach in the setter.
            get { ThrowIfDestroyed(); return (Vector2[])_points.Clone(); }
            set
            {
                ThrowIfDestroyed();
                if (value == null || value.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(value));
                _points = (Vector2[])value.Clone();
                if (IsLive) Reattach();
            }
        }

        public float depth
        {
            get { ThrowIfDestroyed(); return _depth; }
            set { ThrowIfDestroyed(); _depth = value; if (IsLive) Reattach(); }
        }

        internal override RigidBodyShape BuildShape()
        {
            var s = WorldScale;
            // Half the depth, so the prism is centred on the local Z origin.
            float hz = BoxCollider.Dim(_depth * s.z) * 0.5f;
            var verts = new JVector[_points.Length * 2];
            for (int i = 0; i < _points.Length; i++)
            {
                float x = _points[i].x * s.x, y = _points[i].y * s.y;
                // Each outline point yields a front and a back vertex, so four points become
                // eight. X and Y keep the sign of the scale, which mirrors the outline.
                verts[2 * i] = new JVector(x, y, -hz);
                verts[2 * i + 1] = new JVector(x, y, hz);
            }
            return new PointCloudShape(verts);
        }

        internal override Vector3 Centroid
        {
            get
            {
                var s = WorldScale;
                float a = 0f, cx = 0f, cy = 0f;
                // Walks the edges from point j to point i, starting with the closing edge from
                // last to first. The sum a is twice the signed area, which is why the division
                // below is by 3a. The square (0,0), (1,0), (1,1), (0,1) gives a = 2 and cx = 3, so
                // x is 3 / 6 = 0.5. Winding does not matter, as the sign cancels.
                for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
                {
                    float cross = _points[j].x * _points[i].y - _points[i].x * _points[j].y;
                    a += cross;
                    cx += (_points[j].x + _points[i].x) * cross;
                    cy += (_points[j].y + _points[i].y) * cross;
                }
                // Points on one line enclose no area, so the origin is used instead of dividing by
                // almost zero.
                if (MathF.Abs(a) < 1e-9f) return Vector3.zero;
                return new Vector3(cx / (3f * a) * s.x, cy / (3f * a) * s.y, 0f);
            }
        }

        internal override float Volume()
        {
            var s = WorldScale;
            float area = 0f;
            for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
                area += _points[j].x * _points[i].y - _points[i].x * _points[j].y;
            // The absolute value covers clockwise outlines and mirrored scales. The default square
            // sums to 2, so scale (2, 3, 1) gives an area of 6 and, at depth 1, a volume of 6.
            return MathF.Abs(area * 0.5f * s.x * s.y) * BoxCollider.Dim(_depth * s.z);
        }
    }
}
