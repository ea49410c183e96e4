/*
 * Small mutable value types for vectors, colours and rectangles, which the layout code uses for
 * cell sizes, spacing and rects. Assignment copies them, so changing a copy leaves the source
 * alone. Where equality is defined, the operators, Equals and GetHashCode all work on the same raw
 * components with no tolerance, so values that differ by a rounding error are unequal.
 */
using System;

// Temporary stand-ins for the maths value types until the maths branch lands; delete this file then.
namespace Engine
{
    public struct Vector2 : IEquatable<Vector2>
    {
        public float x, y;
        public Vector2(float x, float y) { this.x = x; this.y = y; }
        public static Vector2 zero => default;
        public static Vector2 one => new(1, 1);
        /// <summary>
        /// Index 0 is x and any other index is y; nothing is range-checked, so 2 or -1 also reaches
        /// y. This matches the layout axis numbers.
        /// </summary>
        public float this[int i] { get => i == 0 ? x : y; set { if (i == 0) x = value; else y = value; } }
        public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
        public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
        public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
        public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
        public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
        /// <summary>
        /// Float division does not throw on zero: the components become infinity or NaN and travel
        /// on into later results.
        /// </summary>
        public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);
        public static bool operator ==(Vector2 a, Vector2 b) => a.x == b.x && a.y == b.y;
        public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);
        /// <summary>
        /// Multiplies component by component, unlike the operators above, which scale both by one
        /// number: (2, 3) with (4, 5) gives (8, 15).
        /// </summary>
        public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
        /// <summary>
        /// Clamping t keeps the result between the ends: from x 10 to 20, t 0.25 gives 12.5 and t
        /// 1.5 gives 20.
        /// </summary>
        public static Vector2 Lerp(Vector2 a, Vector2 b, float t) { t = Math.Clamp(t, 0, 1); return new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t); }
        /// <summary>
        /// Extrapolates outside 0 to 1: from x 10 to 20, t 1.5 gives 25.
        /// </summary>
        public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
        public float magnitude => MathF.Sqrt(x * x + y * y);
        /// <summary>
        /// Drops z without a cast, so a round trip through Vector2 returns with z 0.
        /// </summary>
        public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
        public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);
        public bool Equals(Vector2 o) => this == o;
        public override bool Equals(object? obj) => obj is Vector2 v && Equals(v);
        public override int GetHashCode() => HashCode.Combine(x, y);
        /// <summary>
        /// Rounded to two decimals, so unequal vectors can print the same text.
        /// </summary>
        public override string ToString() => $"({x:F2}, {y:F2})";
    }

    public struct Vector3 : IEquatable<Vector3>
    {
        public float x, y, z;
        public Vector3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }
        /// <summary>
        /// A struct constructor here sets all fields, with z taken as 0.
        /// </summary>
        public Vector3(float x, float y) { this.x = x; this.y = y; z = 0; }
        public static Vector3 zero => default;
        public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
        public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
        public static bool operator ==(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
        public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);
        public bool Equals(Vector3 o) => this == o;
        public override bool Equals(object? obj) => obj is Vector3 v && Equals(v);
        public override int GetHashCode() => HashCode.Combine(x, y, z);
        public override string ToString() => $"({x:F2}, {y:F2}, {z:F2})";
    }

    /// <summary>
    /// Defines no equality operators, so comparing two with == does not compile.
    /// </summary>
    public struct Vector4
    {
        public float x, y, z, w;
        public Vector4(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }
    }

    public struct Color : IEquatable<Color>
    {
        public float r, g, b, a;
        /// <summary>
        /// Alpha defaults to 1, making three-argument colours opaque. Components are stored as
        /// given, without clamping to 0..1.
        /// </summary>
        public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }
        public static Color white => new(1, 1, 1, 1);
        public static Color black => new(0, 0, 0, 1);
        public static Color clear => new(0, 0, 0, 0);
        /// <summary>
        /// Tints per channel, alpha included: white leaves a colour unchanged, and two alphas of
        /// 0.5 give 0.25.
        /// </summary>
        public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
        /// <summary>
        /// Scales alpha along with the colour channels and does not clamp, so factors above 1 can
        /// push channels past 1.
        /// </summary>
        public static Color operator *(Color x, float d) => new(x.r * d, x.g * d, x.b * d, x.a * d);
        public static bool operator ==(Color x, Color y) => x.r == y.r && x.g == y.g && x.b == y.b && x.a == y.a;
        public static bool operator !=(Color x, Color y) => !(x == y);
        /// <summary>
        /// Blends alpha like the other channels, with t held to 0..1.
        /// </summary>
        public static Color Lerp(Color x, Color y, float t) { t = Math.Clamp(t, 0, 1); return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t); }
        public bool Equals(Color o) => this == o;
        public override bool Equals(object? obj) => obj is Color c && Equals(c);
        public override int GetHashCode() => HashCode.Combine(r, g, b, a);
        public override string ToString() => $"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})";
    }

    /// <summary>
    /// Stored as a corner plus a size; the edges and centre are computed on each read, so changing
    /// x moves the rect and keeps its width.
    /// </summary>
    public struct Rect : IEquatable<Rect>
    {
        public float x, y, width, height;
        public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
        public Rect(Vector2 position, Vector2 size) { x = position.x; y = position.y; width = size.x; height = size.y; }
        public float xMin => x;
        public float yMin => y;
        public float xMax => x + width;
        public float yMax => y + height;
        public Vector2 min => new(x, y);
        public Vector2 max => new(x + width, y + height);
        public Vector2 size => new(width, height);
        public Vector2 position => new(x, y);
        /// <summary>
        /// Halfway along each side from the corner: x 10 and width 40 give 30.
        /// </summary>
        public Vector2 center => new(x + width / 2, y + height / 2);
        /// <summary>
        /// Low edges are inside and high edges outside, so two rects sharing an edge do not both
        /// claim a point on it. With x 0 and width 10, 0 is in and 10 is out; a zero or negative
        /// size contains nothing.
        /// </summary>
        public bool Contains(Vector2 p) => p.x >= xMin && p.x < xMax && p.y >= yMin && p.y < yMax;
        public static bool operator ==(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;
        public static bool operator !=(Rect a, Rect b) => !(a == b);
        public bool Equals(Rect o) => this == o;
        public override bool Equals(object? obj) => obj is Rect r && Equals(r);
        public override int GetHashCode() => HashCode.Combine(x, y, width, height);
        public override string ToString() => $"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})";
    }
}
