/*
 * Supplies the 2D float vector with its arithmetic, interpolation, angle and movement helpers. It
 * is a mutable struct: the instance Set, Normalize and Scale change the variable they are called
 * on, while the static methods and operators return a new value. Most of the maths is done here
 * per component, but the full SmoothDamp overload widens its arguments to Vector3, runs the spring
 * there and narrows the result. Two kinds of equality exist side by side: the == operator allows a
 * small distance, whereas Equals and GetHashCode work on the exact components.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>Single-precision 2D vector. +X right, +Y up.</summary>
    [Serializable]
    public struct Vector2 : IEquatable<Vector2>, IFormattable
    {
        /// <summary>
        /// Serves as a length limit in Normalize and, squared, as the squared-distance limit in ==.
        /// </summary>
        public const float kEpsilon = 1e-5f;
        /// <summary>
        /// Compared in Angle with the product of the two lengths, so it is far smaller than a limit
        /// for one length.
        /// </summary>
        public const float kEpsilonNormalSqrt = 1e-15f;

        public float x;
        public float y;

        public Vector2(float x, float y) { this.x = x; this.y = y; }

        /// <summary>
        /// Index 0 is x and 1 is y; reading or writing at another index throws.
        /// </summary>
        public float this[int index]
        {
            readonly get => index switch
            {
                0 => x,
                1 => y,
                _ => throw new IndexOutOfRangeException("Vector2 index must be 0 or 1."),
            };
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    default: throw new IndexOutOfRangeException("Vector2 index must be 0 or 1.");
                }
            }
        }

        public static Vector2 zero => new(0f, 0f);
        public static Vector2 one => new(1f, 1f);
        public static Vector2 up => new(0f, 1f);
        public static Vector2 down => new(0f, -1f);
        public static Vector2 left => new(-1f, 0f);
        public static Vector2 right => new(1f, 0f);
        public static Vector2 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
        public static Vector2 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

        /// <summary>
        /// The squares are floats, so components beyond about 1.8e19 overflow and give an infinite
        /// length.
        /// </summary>
        public readonly float magnitude => MathF.Sqrt(x * x + y * y);
        /// <summary>
        /// Skips the square root, which is enough for comparing lengths as long as the other side
        /// is squared too.
        /// </summary>
        public readonly float sqrMagnitude => x * x + y * y;
        public readonly Vector2 normalized => Normalize(this);

        public void Set(float newX, float newY) { x = newX; y = newY; }
        public void Normalize() => this = Normalize(this);
        public void Scale(Vector2 scale) { x *= scale.x; y *= scale.y; }

        /// <summary>Unit vector, or zero when the length is at most 1e-5.</summary>
        public static Vector2 Normalize(Vector2 value)
        {
            float mag = value.magnitude;
            // A NaN length fails this comparison as well, so the result is then zero rather than
            // NaN.
            return mag > kEpsilon ? value / mag : zero;
        }

        public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
        public static float SqrMagnitude(Vector2 v) => v.sqrMagnitude;
        public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
        public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
        public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
        public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

        /// <summary>The vector turned 90 degrees counter-clockwise.</summary>
        public static Vector2 Perpendicular(Vector2 inDirection) => new(-inDirection.y, inDirection.x);

        /// <summary>
        /// Unsigned angle in degrees, from 0 to 180, and 0 when the vectors are too short to have a
        /// usable direction. For (1, 0) and (0, 2) the denominator is 2 and the dot product 0,
        /// which gives 90.
        /// </summary>
        public static float Angle(Vector2 from, Vector2 to)
        {
            // Multiplying the squared lengths first gets the product of both lengths from a single
            // square root.
            float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
            if (denominator < kEpsilonNormalSqrt) return 0f;
            // Rounding can push the ratio slightly past 1 for parallel vectors, and Acos would
            // then return NaN.
            float dot = Maths.Clamp(Dot(from, to) / denominator, -1f, 1f);
            return MathF.Acos(dot) * Maths.Rad2Deg;
        }

        /// <summary>Counter-clockwise positive; a zero cross product counts as positive.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to)
            => Angle(from, to) * Maths.Sign(from.x * to.y - from.y * to.x);

        /// <summary>
        /// inNormal must have unit length for a true mirror image. With (1, -1) and normal (0, 1)
        /// the dot product is -1, so 2 is added to y and the result is (1, 1).
        /// </summary>
        public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal)
            => inDirection - 2f * Dot(inNormal, inDirection) * inNormal;

        public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
        /// <summary>
        /// Values of t outside 0 to 1 extrapolate along the line: t 2 from (0, 0) to (1, 0) gives
        /// (2, 0).
        /// </summary>
        public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

        /// <summary>
        /// Steps in a straight line and never passes the target when the step is positive: from (0,
        /// 0) to (10, 0) with step 3 the result is (3, 0). A negative step moves away from the
        /// target.
        /// </summary>
        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
        {
            Vector2 d = target - current;
            float sqrDist = d.sqrMagnitude;
            // The zero-distance test prevents a division by zero below. The sign test is needed
            // because squaring would hide a negative step and snap to the target.
            if (sqrDist == 0f || (maxDistanceDelta >= 0f && sqrDist <= maxDistanceDelta * maxDistanceDelta)) return target;
            return current + d / MathF.Sqrt(sqrDist) * maxDistanceDelta;
        }

        public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
        {
            float sqr = vector.sqrMagnitude;
            // Comparing squares leaves the square root to vectors that really need shortening.
            if (sqr > maxLength * maxLength) return vector / MathF.Sqrt(sqr) * maxLength;
            return vector;
        }

        public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime)
            => SmoothDamp(current, target, ref currentVelocity, smoothTime, Maths.Infinity, Maths.DefaultDeltaTime());

        public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed)
            => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Maths.DefaultDeltaTime());

        public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
        {
            // The implicit conversions set z to 0 on the way in, and with z 0 in position, target
            // and velocity the spring keeps it there, so dropping z on return loses nothing.
            Vector3 v = currentVelocity;
            Vector3 r = Vector3.SmoothDamp(current, target, ref v, smoothTime, maxSpeed, deltaTime);
            // The spring updates the local copy, so the new velocity must be handed back for the
            // caller to pass in again on the next step.
            currentVelocity = v;
            return r;
        }

        public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
        public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
        public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
        /// <summary>
        /// Multiplies component by component; use Dot for the scalar product.
        /// </summary>
        public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
        public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);
        public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
        public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
        /// <summary>
        /// A zero divisor does not throw: components become infinite, or NaN for 0 / 0.
        /// </summary>
        public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);

        /// <summary>Approximate: squared distance below 1e-10. Use Equals for exact comparison.</summary>
        public static bool operator ==(Vector2 a, Vector2 b)
        {
            // (1, 1) and (1.000001, 1) compare equal here but not through Equals. Infinite
            // components subtract to NaN, so two positiveInfinity values are unequal here and
            // equal through Equals.
            float dx = a.x - b.x, dy = a.y - b.y;
            return dx * dx + dy * dy < kEpsilon * kEpsilon;
        }

        public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

        public static explicit operator System.Numerics.Vector2(Vector2 v) => new(v.x, v.y);
        public static explicit operator Vector2(System.Numerics.Vector2 v) => new(v.X, v.Y);

        /// <summary>
        /// Exact comparison that also matches NaN with NaN. It agrees with GetHashCode, so
        /// hash-based collections follow this rule and not the tolerance of ==.
        /// </summary>
        public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
        public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(x, y);

        public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
        public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

        public readonly string ToString(string? format, IFormatProvider? formatProvider)
        {
            // A null provider means invariant culture here, not the current one, so the decimal
            // separator does not depend on the machine's settings.
            formatProvider ??= CultureInfo.InvariantCulture;
            format ??= "F2";
            return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ")";
        }
    }
}
