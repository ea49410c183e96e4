/*
 * Stores a box as centre and half-size and derives its size and corners on demand. Edits to the
 * corners, including Encapsulate, go through SetMinMax, which rebuilds both fields. The overlap,
 * containment, distance and ray tests work from min and max and change nothing.
 */
using System;

namespace Engine
{
    /// <summary>Axis-aligned box as centre and half-size. All tests include the faces.</summary>
    [Serializable]
    public struct Bounds : IEquatable<Bounds>
    {
        public Vector3 center;
        public Vector3 extents;

        /// <summary>
        /// Takes the full size and stores half of it.
        /// </summary>
        public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }

        public Vector3 size
        {
            readonly get => extents * 2f;
            set => extents = value * 0.5f;
        }

        public Vector3 min
        {
            readonly get => center - extents;
            // The opposite corner is read before anything is written, so it stays put while both
            // centre and extents change.
            set => SetMinMax(value, max);
        }

        public Vector3 max
        {
            readonly get => center + extents;
            set => SetMinMax(min, value);
        }

        /// <summary>
        /// Corners 2 and 6 on an axis give extents 2 and centre 4. The corners are not reordered,
        /// so pass min no greater than max on each axis.
        /// </summary>
        public void SetMinMax(Vector3 min, Vector3 max)
        {
            extents = (max - min) * 0.5f;
            center = min + extents;
        }

        /// <summary>
        /// Grows from the current box, so a default Bounds, a point at the origin, will keep the
        /// origin inside. Start from the first point instead when that is unwanted.
        /// </summary>
        public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

        /// <summary>
        /// Adding two opposite corners is enough to cover an axis-aligned box.
        /// </summary>
        public void Encapsulate(Bounds bounds)
        {
            Encapsulate(bounds.min);
            Encapsulate(bounds.max);
        }

        /// <summary>Grows the size (not the half-size) by amount on every axis.</summary>
        public void Expand(float amount) => extents += new Vector3(amount, amount, amount) * 0.5f;
        /// <summary>
        /// An amount of 2 on an axis moves each of its two faces by 1; the centre stays.
        /// </summary>
        public void Expand(Vector3 amount) => extents += amount * 0.5f;

        public readonly bool Intersects(Bounds other)
        {
            Vector3 aMin = min, aMax = max, bMin = other.min, bMax = other.max;
            return aMin.x <= bMax.x && aMax.x >= bMin.x
                && aMin.y <= bMax.y && aMax.y >= bMin.y
                && aMin.z <= bMax.z && aMax.z >= bMin.z;
        }

        public readonly bool Contains(Vector3 point)
        {
            Vector3 lo = min, hi = max;
            return point.x >= lo.x && point.x <= hi.x && point.y >= lo.y && point.y <= hi.y && point.z >= lo.z && point.z <= hi.z;
        }

        /// <summary>The point itself when inside, else the nearest point on the surface.</summary>
        public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, min), max);

        public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).sqrMagnitude;

        public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

        /// <summary>Slab test. distance is where the ray enters the box, 0 when it starts inside.</summary>
        public readonly bool IntersectRay(Ray ray, out float distance)
        {
            // Distances are multiples of ray.direction, so they are lengths only when it has unit
            // length.
            Vector3 lo = min, hi = max, o = ray.origin, d = ray.direction;
            // Starting tMin at 0 rejects boxes wholly behind the origin, whose exit distance is
            // negative.
            float tMin = 0f, tMax = float.PositiveInfinity;
            for (int i = 0; i < 3; i++)
            {
                // A ray parallel to this pair of faces never crosses them, so it misses unless its
                // origin lies between them; this also avoids dividing by almost zero.
                if (MathF.Abs(d[i]) < 1e-8f)
                {
                    if (o[i] < lo[i] || o[i] > hi[i]) { distance = 0f; return false; }
                    continue;
                }
                float inv = 1f / d[i];
                float t1 = (lo[i] - o[i]) * inv, t2 = (hi[i] - o[i]) * inv;
                // A negative direction meets the high face first, so the pair is put in entry,
                // exit order.
                if (t1 > t2) (t1, t2) = (t2, t1);
                if (t1 > tMin) tMin = t1;
                if (t2 < tMax) tMax = t2;
                // The ray must be inside all three slabs at once: entering one at 4 after leaving
                // another at 3 is a miss.
                if (tMin > tMax) { distance = 0f; return false; }
            }
            distance = tMin;
            return true;
        }

        public static bool operator ==(Bounds a, Bounds b) => a.center == b.center && a.extents == b.extents;
        public static bool operator !=(Bounds a, Bounds b) => !(a == b);

        public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
        public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(center, extents);
        public override readonly string ToString() => "Center: " + center + ", Extents: " + extents;
    }
}
