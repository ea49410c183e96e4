/*
 * Turns an outline in X/Y into a solid prism for the library. BuildShape scales the points and
 * doubles them into a front and a back face, while Centroid and Volume run the shoelace sum over
 * the same outline and feed the body's centre of mass. Edits to points or depth on a live collider
 * call Reattach, since the built shape holds its own vertices.
 */
using System;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine
{
    /// <summary>A convex outline in the X/Y plane, extruded along Z by <see cref="depth"/>.</summary>
    public sealed class PolygonCollider : Collider
    {
        [Authored] private Vector2[] _points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };
        [Authored] private float _depth = 1f;

        private PolygonCollider() { }

        public Vector2[] points
        {
            get { ThrowIfDestroyed(); return (Vector2[])_points.Clone(); }
            set
            {
                ThrowIfDestroyed();
                if (value == null || value.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(value));
                // The array is cloned on the way in and out, so outside edits to it can't change
                // the outline without a Reattach.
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
            float hz = BoxCollider.Dim(_depth * s.z) * 0.5f;
            var verts = new JVector[_points.Length * 2];
            for (int i = 0; i < _points.Length; i++)
            {
                float x = _points[i].x * s.x, y = _points[i].y * s.y;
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
                for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
                {
                    // Shoelace term of the edge from j to i. The default unit square gives four
                    // terms of 0.5, so a is 2, twice its area. A clockwise outline flips a, cx and
                    // cy together, which leaves the quotient unchanged.
                    float cross = _points[j].x * _points[i].y - _points[i].x * _points[j].y;
                    a += cross;
                    cx += (_points[j].x + _points[i].x) * cross;
                    cy += (_points[j].y + _points[i].y) * cross;
                }
                // A collinear outline has no area to divide by.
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
            return MathF.Abs(area * 0.5f * s.x * s.y) * BoxCollider.Dim(_depth * s.z);
        }
    }
}
