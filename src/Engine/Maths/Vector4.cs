/*
 * Holds four floats as a mutable value type with component-wise arithmetic. Lengths and distances
 * are built on Dot, and the normalized property and the in-place Normalize both go through the
 * static Normalize, so they share its cutoff. Two kinds of equality coexist: the == operator
 * tolerates a tiny distance, while Equals and GetHashCode use the exact components, which is what
 * hashed collections see. Conversions to and from the smaller vectors are implicit and drop or
 * zero the missing components.
 */
using System;
using System.Globalization;

namespace Engine
{
    [Serializable]
    public struct Vector4 : IEquatable<Vector4>, IFormattable
    {
        /// <summary>
        /// Used as a length: Normalize treats anything this short as having no direction, and ==
        /// squares it to compare against a squared distance.
        /// </summary>
        public const float kEpsilon = 1e-5f;

        public float x;
        public float y;
        public float z;
        public float w;

        public Vector4(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }
        public Vector4(float x, float y, float z) { this.x = x; this.y = y; this.z = z; w = 0f; }
        public Vector4(float x, float y) { this.x = x; this.y = y; z = 0f; w = 0f; }

        public float this[int index]
        {
            readonly get => index switch
            {
                0 => x,
                1 => y,
                2 => z,
                3 => w,
                _ => throw new IndexOutOfRangeException("Vector4 index must be 0 to 3."),
            };
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    case 2: z = value; break;
                    case 3: w = value; break;
                    default: throw new IndexOutOfRangeException("Vector4 index must be 0 to 3.");
                }
            }
        }

        public static Vector4 zero => new(0f, 0f, 0f, 0f);
        public static Vector4 one => new(1f, 1f, 1f, 1f);
        public static Vector4 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
        public static Vector4 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

        public readonly float magnitude => MathF.Sqrt(Dot(this, this));
        /// <summary>
        /// Skips the square root, so it is the cheaper choice for comparing lengths; compare it
        /// with a squared limit.
        /// </summary>
        public readonly float sqrMagnitude => Dot(this, this);
        public readonly Vector4 normalized => Normalize(this);

        public void Set(float newX, float newY, float newZ, float newW) { x = newX; y = newY; z = newZ; w = newW; }
        public void Normalize() => this = Normalize(this);
        public void Scale(Vector4 scale) { x *= scale.x; y *= scale.y; z *= scale.z; w *= scale.w; }

        public static Vector4 Normalize(Vector4 value)
        {
            // A NaN length fails the comparison below and also gives zero. (3, 4, 0, 0) has length
            // 5 and becomes (0.6, 0.8, 0, 0).
            float mag = value.magnitude;
            return mag > kEpsilon ? value / mag : zero;
        }

        public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;
        public static float Distance(Vector4 a, Vector4 b) => (a - b).magnitude;
        public static float Magnitude(Vector4 v) => v.magnitude;
        public static float SqrMagnitude(Vector4 v) => v.sqrMagnitude;
        public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);
        /// <summary>
        /// Works per component, so the result may equal neither input: (1, 5, 0, 0) and (3, 2, 0,
        /// 0) give (1, 2, 0, 0).
        /// </summary>
        public static Vector4 Min(Vector4 a, Vector4 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z), MathF.Min(a.w, b.w));
        public static Vector4 Max(Vector4 a, Vector4 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z), MathF.Max(a.w, b.w));

        public static Vector4 Project(Vector4 a, Vector4 b)
        {
            // Dividing by the squared length means b need not be unit length. For a = (2, 3, 0, 0)
            // and b = (4, 0, 0, 0) the factor is 8 / 16, giving (2, 0, 0, 0). A b that is almost
            // zero has no direction to project on and would blow up the division.
            float sqr = Dot(b, b);
            if (sqr < Maths.Epsilon) return zero;
            return b * (Dot(a, b) / sqr);
        }

        public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

        /// <summary>
        /// A t outside 0 to 1 extrapolates along the same line: from 0 to 10, a t of 1.5 gives 15.
        /// </summary>
        public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t)
            => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t);

        public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta)
        {
            Vector4 d = target - current;
            float sqrDist = d.sqrMagnitude;
            // The zero test prevents a division by zero below. The sign test matters because
            // squaring hides a negative step: with a distance of 10, a step of -20 would square to
            // 400 and snap to the target, whereas it must move 20 away from it. Returning target
            // itself makes the arrival exact.
            if (sqrDist == 0f || (maxDistanceDelta >= 0f && sqrDist <= maxDistanceDelta * maxDistanceDelta)) return target;
            return current + d / MathF.Sqrt(sqrDist) * maxDistanceDelta;
        }

        public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
        public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
        public static Vector4 operator -(Vector4 a) => new(-a.x, -a.y, -a.z, -a.w);
        public static Vector4 operator *(Vector4 a, float d) => new(a.x * d, a.y * d, a.z * d, a.w * d);
        public static Vector4 operator *(float d, Vector4 a) => new(a.x * d, a.y * d, a.z * d, a.w * d);
        /// <summary>
        /// A zero divisor does not throw; float division yields infinities or NaN.
        /// </summary>
        public static Vector4 operator /(Vector4 a, float d) => new(a.x / d, a.y / d, a.z / d, a.w / d);

        /// <summary>Approximate: squared distance below 1e-10. Use Equals for exact comparison.</summary>
        public static bool operator ==(Vector4 a, Vector4 b) => (a - b).sqrMagnitude < kEpsilon * kEpsilon;
        public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

        public static implicit operator Vector4(Vector3 v) => new(v.x, v.y, v.z, 0f);
        /// <summary>
        /// Drops w without dividing by it, so (2, 4, 6, 2) becomes (2, 4, 6).
        /// </summary>
        public static implicit operator Vector3(Vector4 v) => new(v.x, v.y, v.z);
        public static implicit operator Vector4(Vector2 v) => new(v.x, v.y, 0f, 0f);
        public static implicit operator Vector2(Vector4 v) => new(v.x, v.y);

        public static explicit operator System.Numerics.Vector4(Vector4 v) => new(v.x, v.y, v.z, v.w);
        public static explicit operator Vector4(System.Numerics.Vector4 v) => new(v.X, v.Y, v.Z, v.W);

        /// <summary>
        /// float.Equals treats NaN as equal to NaN, so a vector holding NaN can still be found as a
        /// key.
        /// </summary>
        public readonly bool Equals(Vector4 other)
            => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

        public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

        public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
        public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

        public readonly string ToString(string? format, IFormatProvider? formatProvider)
        {
            // A null provider means the invariant culture, not the current one, so the decimal
            // separator does not vary by machine.
            formatProvider ??= CultureInfo.InvariantCulture;
            format ??= "F2";
            return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ", "
                + z.ToString(format, formatProvider) + ", " + w.ToString(format, formatProvider) + ")";
        }
    }
}
