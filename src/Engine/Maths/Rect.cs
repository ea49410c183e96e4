using System;
using System.Globalization;

namespace Engine
{
    /// <summary>Axis-aligned 2D rectangle: x, y is the minimum corner.</summary>
    [Serializable]
    public struct Rect : IEquatable<Rect>
    {
        private float _x, _y, _width, _height;

        public Rect(float x, float y, float width, float height) { _x = x; _y = y; _width = width; _height = height; }
        public Rect(Vector2 position, Vector2 size) : this(position.x, position.y, size.x, size.y) { }

        public static Rect zero => new(0f, 0f, 0f, 0f);

        public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

        public void Set(float x, float y, float width, float height) { _x = x; _y = y; _width = width; _height = height; }

        public float x { readonly get => _x; set => _x = value; }
        public float y { readonly get => _y; set => _y = value; }
        public float width { readonly get => _width; set => _width = value; }
        public float height { readonly get => _height; set => _height = value; }

        public Vector2 position
        {
            readonly get => new(_x, _y);
            set { _x = value.x; _y = value.y; }
        }

        public Vector2 size
        {
            readonly get => new(_width, _height);
            set { _width = value.x; _height = value.y; }
        }

        /// <summary>Moves the rectangle so its centre is here; the size is kept.</summary>
        public Vector2 center
        {
            readonly get => new(_x + _width * 0.5f, _y + _height * 0.5f);
            set { _x = value.x - _width * 0.5f; _y = value.y - _height * 0.5f; }
        }

        // Setting a min keeps the opposite edge where it is.
        public float xMin
        {
            readonly get => MathF.Min(_x, _x + _width);
            set { float xmax = xMax; _x = value; _width = xmax - value; }
        }

        public float yMin
        {
            readonly get => MathF.Min(_y, _y + _height);
            set { float ymax = yMax; _y = value; _height = ymax - value; }
        }

        public float xMax
        {
            readonly get => MathF.Max(_x, _x + _width);
            set => _width = value - _x;
        }

        public float yMax
        {
            readonly get => MathF.Max(_y, _y + _height);
            set => _height = value - _y;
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

        public static Vector2 NormalizedToPoint(Rect rect, Vector2 normalized)
            => new(Maths.Lerp(rect.x, rect.xMax, normalized.x), Maths.Lerp(rect.y, rect.yMax, normalized.y));

        public static Vector2 PointToNormalized(Rect rect, Vector2 point)
            => new(Maths.InverseLerp(rect.x, rect.xMax, point.x), Maths.InverseLerp(rect.y, rect.yMax, point.y));

        public static bool operator ==(Rect a, Rect b) => a.Equals(b);
        public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

        public readonly bool Equals(Rect other)
            => _x.Equals(other._x) && _y.Equals(other._y) && _width.Equals(other._width) && _height.Equals(other._height);

        public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(_x, _y, _width, _height);

        public override readonly string ToString()
        {
            CultureInfo c = CultureInfo.InvariantCulture;
            return "(x:" + _x.ToString("F2", c) + ", y:" + _y.ToString("F2", c) + ", width:" + _width.ToString("F2", c)
                + ", height:" + _height.ToString("F2", c) + ")";
        }
    }
}
