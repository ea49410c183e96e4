// Temporary: the few maths types rendering needs until the maths branch is merged. Delete on merge.
using System;

namespace Engine
{
    public struct Vector2
    {
        public float x, y;
        public Vector2(float x, float y) { this.x = x; this.y = y; }
        public static Vector2 zero => default;
        public static Vector2 one => new(1, 1);
        public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
        public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
        public static Vector2 operator *(Vector2 a, float k) => new(a.x * k, a.y * k);
        /// <summary>
        /// Together with the reverse conversion on Vector3 this lets the two types mix without a
        /// cast; going to Vector2 and back sets z to 0.
        /// </summary>
        public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);
    }

    public struct Vector3
    {
        public float x, y, z;
        public Vector3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }
        /// <summary>
        /// A struct constructor with two arguments places the point in the z = 0 plane.
        /// </summary>
        public Vector3(float x, float y) { this.x = x; this.y = y; z = 0; }
        public static Vector3 zero => default;
        public static Vector3 one => new(1, 1, 1);
        public static Vector3 forward => new(0, 0, 1);
        public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
        public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
        public static Vector3 operator *(Vector3 a, float k) => new(a.x * k, a.y * k, a.z * k);
        /// <summary>
        /// Drops z silently, so a Vector3 passed where a Vector2 is expected loses its depth.
        /// </summary>
        public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
        /// <summary>
        /// The invariant culture keeps the decimal point the same on every machine; two decimals
        /// are for reading, not for storing values.
        /// </summary>
        public override readonly string ToString() => FormattableString.Invariant($"({x:F2}, {y:F2}, {z:F2})");
    }

    public struct Vector4
    {
        public float x, y, z, w;
        public Vector4(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }
    }

    public struct Color
    {
        public float r, g, b, a;
        /// <summary>
        /// Alpha defaults to 1, so a colour given by three channels is opaque, whereas
        /// default(Color) is fully transparent.
        /// </summary>
        public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }
        public static Color white => new(1, 1, 1, 1);
        public static Color black => new(0, 0, 0, 1);
        public static Color clear => new(0, 0, 0, 0);
        /// <summary>
        /// Multiplies channel by channel, alpha included, so white leaves a colour unchanged and
        /// clear wipes it out.
        /// </summary>
        public static Color operator *(Color p, Color q) => new(p.r * q.r, p.g * q.g, p.b * q.b, p.a * q.a);
        /// <summary>
        /// Compares exactly, with no tolerance: colours that differ by a rounding step are unequal,
        /// and one with a NaN channel does not equal itself.
        /// </summary>
        public static bool operator ==(Color p, Color q) => p.r == q.r && p.g == q.g && p.b == q.b && p.a == q.a;
        public static bool operator !=(Color p, Color q) => !(p == q);
        public override readonly bool Equals(object? obj) => obj is Color c && c == this;
        public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    }

    public struct Rect
    {
        public float x, y, width, height;
        public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
        public readonly float xMin => x;
        public readonly float yMin => y;
        /// <summary>
        /// Derived from the corner and the size, so changing x moves both edges. A negative width
        /// would put xMax below xMin.
        /// </summary>
        public readonly float xMax => x + width;
        public readonly float yMax => y + height;
    }

    /// <summary>
    /// Fields are named row then column, and points are columns, so the translation sits in m03,
    /// m13 and m23. A default matrix is all zeros and sends each point to the origin; start from
    /// identity instead.
    /// </summary>
    public struct Matrix4x4
    {
        public float m00, m01, m02, m03, m10, m11, m12, m13, m20, m21, m22, m23, m30, m31, m32, m33;
        public static Matrix4x4 identity => new() { m00 = 1, m11 = 1, m22 = 1, m33 = 1 };
        /// <summary>
        /// Leaves out the bottom row and does not divide by w, so it is right for moves, turns and
        /// scales but not for perspective projections.
        /// </summary>
        public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
            m00 * p.x + m01 * p.y + m02 * p.z + m03,
            m10 * p.x + m11 * p.y + m12 * p.z + m13,
            m20 * p.x + m21 * p.y + m22 * p.z + m23);
        /// <summary>
        /// The product applies b first and then a. With a moving x by 5 and b scaling by 2, x = 1
        /// becomes 1 * 2 + 5 = 7; swapping them gives (1 + 5) * 2 = 12.
        /// </summary>
        public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
        {
            Matrix4x4 r = default;
            r.m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30;
            r.m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31;
            r.m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32;
            r.m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33;
            r.m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30;
            r.m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31;
            r.m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32;
            r.m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33;
            r.m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30;
            r.m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31;
            r.m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32;
            r.m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33;
            r.m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30;
            r.m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31;
            r.m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32;
            r.m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33;
            return r;
        }
    }
}

namespace Engine
{
    /// <summary>
    /// Stores the centre and half the size, so min and max are worked out on each read.
    /// </summary>
    public struct Bounds
    {
        public Vector3 center, extents;
        /// <summary>
        /// Takes the full size and halves it: size 4 is stored as extents 2.
        /// </summary>
        public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }
        public readonly Vector3 size => extents * 2f;
        public readonly Vector3 min => center - extents;
        public readonly Vector3 max => center + extents;
        /// <summary>
        /// The extents must be set first because the centre is built from them: min 2 and max 6
        /// give extents 2 and centre 4. The corners are not reordered, so a min above max gives
        /// negative extents.
        /// </summary>
        public void SetMinMax(Vector3 min, Vector3 max) { extents = (max - min) * 0.5f; center = min + extents; }
    }
}
