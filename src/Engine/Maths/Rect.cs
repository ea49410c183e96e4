/*
 * Models an axis-aligned rectangle as a corner plus a size, and derives edges, centre and hit
 * tests from those four floats. The fields are public and mutable, and width or height may be
 * negative, so the xMin, xMax, yMin and yMax getters sort the two edges first. Contains and
 * Overlaps read those sorted edges and so accept a negative size. The edge setters write back to
 * the corner and size, and the min and max setters go through them one axis at a time.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>Axis-aligned 2D rectangle: x, y is the minimum corner.</summary>
    [Serializable]
    public struct Rect : IEquatable<Rect>
    {
        public float x;
        public float y;
        public float width;
        public float height;

        public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
        public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y) { }

        public static Rect zero => new(0f, 0f, 0f, 0f);

        /// <summary>
        /// Takes edges rather than a size: (1, 2, 4, 6) gives width 3 and height 4. Swapped edges
        /// are stored as a negative size.
        /// </summary>
        public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

        public void Set(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }

        public Vector2 position
        {
            readonly get => new(x, y);
            set { x = value.x; y = value.y; }
        }

        public Vector2 size
        {
            readonly get => new(width, height);
            set { width = value.x; height = value.y; }
        }

        /// <summary>Moves the rectangle so its centre is here; the size is kept.</summary>
        public Vector2 center
        {
            readonly get => new(x + width * 0.5f, y + height * 0.5f);
            // The size must be set beforehand, because the corner is found by stepping back half
            // of it.
            set { x = value.x - width * 0.5f; y = value.y - height * 0.5f; }
        }

        // Setting a min keeps the opposite edge where it is.
        public float xMin
        {
            readonly get => MathF.Min(x, x + width);
            // xMax is computed from x and width, so it has to be read before x changes. With x 2
            // and width 6, setting 5 reads 8 first and leaves width 3.
            set { float xmax = xMax; x = value; width = xmax - value; }
        }

        public float yMin
        {
            readonly get => MathF.Min(y, y + height);
            set { float ymax = yMax; y = value; height = ymax - value; }
        }

        public float xMax
        {
            readonly get => MathF.Max(x, x + width);
            // Changes the width alone, measured from the stored x, which stays put.
            set => width = value - x;
        }

        public float yMax
        {
            readonly get => MathF.Max(y, y + height);
            set => height = value - y;
        }

        public Vector2 min
        {
            readonly get => new(xMin, yMin);
            set { xMin = value.x; yMin = value.y; }
        }

        public Vector2 max
        {
            readonly get => new(xMax, yMax);
            set { xMax = value.x; yMax = value.y; }
        }

        /// <summary>Min edges inclusive, max edges exclusive, so tiled rects never both claim a point.</summary>
        public readonly bool Contains(Vector2 point)
            => point.x >= xMin && point.x < xMax && point.y >= yMin && point.y < yMax;

        public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.x, point.y));

        /// <summary>True when the interiors overlap (touching edges do not count).</summary>
        public readonly bool Overlaps(Rect other)
            => other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

        /// <summary>
        /// Fractions run from x to xMax and from y to yMax: with x 10 and width 20, a normalized x
        /// of 0.5 lands on 20.
        /// </summary>
        public static Vector2 NormalizedToPoint(Rect rect, Vector2 normalized)
            => new(Maths.Lerp(rect.x, rect.xMax, normalized.x), Maths.Lerp(rect.y, rect.yMax, normalized.y));

        public static Vector2 PointToNormalized(Rect rect, Vector2 point)
            => new(Maths.InverseLerp(rect.x, rect.xMax, point.x), Maths.InverseLerp(rect.y, rect.yMax, point.y));

        /// <summary>
        /// Exact, field by field, unlike the tolerant == on Vector2.
        /// </summary>
        public static bool operator ==(Rect a, Rect b) => a.Equals(b);
        public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

        /// <summary>
        /// float.Equals treats NaN as equal to NaN, which keeps a rect holding NaN findable as a
        /// dictionary key.
        /// </summary>
        public readonly bool Equals(Rect other)
            => x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);

        public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

        public override readonly string ToString()
        {
            CultureInfo c = CultureInfo.InvariantCulture;
            return "(x:" + x.ToString("F2", c) + ", y:" + y.ToString("F2", c) + ", width:" + width.ToString("F2", c)
                + ", height:" + height.ToString("F2", c) + ")";
        }
    }
}
