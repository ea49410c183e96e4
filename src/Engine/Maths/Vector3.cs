/*
 * Supplies the 3D float vector and the heavier vector maths: projection, turning between
 * directions, building perpendicular pairs and spring smoothing. Slerp and RotateTowards both
 * split their inputs into direction and length, pass the unit directions to TurnDirection and
 * rescale the result; when an input is too short to have a direction they fall back to
 * straight-line movement. Normalize returns exact zero for such short vectors, and OrthoNormalize
 * relies on that to detect failure. SmoothDamp keeps no state of its own, so the caller holds the
 * velocity between steps. Vector2 and Vector3 convert implicitly in both directions, with z
 * dropped or set to 0.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>Single-precision 3D vector. +X right, +Y up, +Z forward.</summary>
    [Serializable]
    public struct Vector3 : IEquatable<Vector3>, IFormattable
    {
        /// <summary>
        /// Lengths at or below this are treated as having no direction in Normalize, SlerpUnclamped
        /// and RotateTowards; == uses its square.
        /// </summary>
        public const float kEpsilon = 1e-5f;
        public const float kEpsilonNormalSqrt = 1e-15f;

        public float x;
        public float y;
        public float z;

        public Vector3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }
        public Vector3(float x, float y) { this.x = x; this.y = y; z = 0f; }

        /// <summary>
        /// Indexes 0, 1 and 2 map to x, y and z; another index throws on both read and write.
        /// </summary>
        public float this[int index]
        {
            readonly get => index switch
            {
                0 => x,
                1 => y,
                2 => z,
                _ => throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2."),
            };
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    case 2: z = value; break;
                    default: throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2.");
                }
            }
        }

        public static Vector3 zero => new(0f, 0f, 0f);
        public static Vector3 one => new(1f, 1f, 1f);
        public static Vector3 up => new(0f, 1f, 0f);
        public static Vector3 down => new(0f, -1f, 0f);
        public static Vector3 left => new(-1f, 0f, 0f);
        public static Vector3 right => new(1f, 0f, 0f);
        public static Vector3 forward => new(0f, 0f, 1f);
        public static Vector3 back => new(0f, 0f, -1f);
        public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
        public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

        public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);
        public readonly float sqrMagnitude => x * x + y * y + z * z;
        public readonly Vector3 normalized => Normalize(this);

        public void Set(float newX, float newY, float newZ) { x = newX; y = newY; z = newZ; }
        public void Normalize() => this = Normalize(this);
        public void Scale(Vector3 scale) { x *= scale.x; y *= scale.y; z *= scale.z; }

        /// <summary>Unit vector, or zero when the length is at most 1e-5.</summary>
        public static Vector3 Normalize(Vector3 value)
        {
            float mag = value.magnitude;
            // Dividing a tiny vector by its length would magnify rounding noise into an arbitrary
            // direction, hence the zero result. NaN lengths also end up here as zero.
            return mag > kEpsilon ? value / mag : zero;
        }

        public static float Magnitude(Vector3 v) => v.magnitude;
        public static float SqrMagnitude(Vector3 v) => v.sqrMagnitude;
        public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

        /// <summary>
        /// Perpendicular to both inputs, and order matters: right crossed with up gives forward,
        /// and swapping them gives back. Parallel inputs give zero.
        /// </summary>
        public static Vector3 Cross(Vector3 a, Vector3 b)
            => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

        public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
        public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
        public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
        public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

        /// <summary>Unsigned angle in degrees, [0, 180]; 0 when either vector is (nearly) zero.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
            if (denominator < kEpsilonNormalSqrt) return 0f;
            // Without the clamp, rounding could give 1.0000001 for parallel vectors and Acos would
            // return NaN.
            float dot = Maths.Clamp(Dot(from, to) / denominator, -1f, 1f);
            return MathF.Acos(dot) * Maths.Rad2Deg;
        }

        /// <summary>Angle with the sign of dot(axis, from x to); a zero triple product counts as positive.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
            => Angle(from, to) * Maths.Sign(Dot(axis, Cross(from, to)));

        /// <summary>
        /// Part of vector that lies along onNormal, which need not be unit length because the
        /// division by its squared length corrects for it. For (3, 4, 0) on (2, 0, 0) the factor is
        /// 6 / 4 = 1.5 and the result (3, 0, 0).
        /// </summary>
        public static Vector3 Project(Vector3 vector, Vector3 onNormal)
        {
            float sqrMag = Dot(onNormal, onNormal);
            // A direction this short would mean dividing by almost nothing, so the projection is
            // taken as zero.
            if (sqrMag < Maths.Epsilon) return zero;
            return onNormal * (Dot(vector, onNormal) / sqrMag);
        }

        /// <summary>
        /// Removes the part along the normal. When Project returns zero for a degenerate normal,
        /// vector comes back unchanged.
        /// </summary>
        public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

        /// <summary>
        /// Expects a unit inNormal; another length scales the correction by its square and the
        /// result is no longer a mirror image.
        /// </summary>
        public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal)
            => inDirection - 2f * Dot(inNormal, inDirection) * inNormal;

        public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

        public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t)
            => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

        /// <summary>Direction turns along the great circle, length blends linearly; t clamped.</summary>
        public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

        public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
        {
            float lenA = a.magnitude, lenB = b.magnitude;
            // A vector near zero has no direction to turn from or to, so the blend is linear
            // instead.
            if (lenA <= kEpsilon || lenB <= kEpsilon) return LerpUnclamped(a, b, t);
            Vector3 dir = TurnDirection(a / lenA, b / lenB, t);
            // From (2, 0, 0) to (0, 4, 0) at t 0.5, the direction is 45 degrees between them and
            // the length 3, giving about (2.12, 2.12, 0).
            return dir * (lenA + (lenB - lenA) * t);
        }

        /// <summary>
        /// Turns current towards target by at most maxRadiansDelta and changes its length by at most
        /// maxMagnitudeDelta.
        /// </summary>
        public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
        {
            float lenC = current.magnitude, lenT = target.magnitude;
            if (lenC <= kEpsilon || lenT <= kEpsilon) return MoveTowards(current, target, maxMagnitudeDelta);
            Vector3 dirC = current / lenC, dirT = target / lenT;
            float angle = MathF.Acos(Maths.Clamp(Dot(dirC, dirT), -1f, 1f));
            // Within reach, the target direction is taken exactly, so there is no overshoot. The
            // test for angle 0 avoids a division by zero when maxRadiansDelta is negative.
            // Otherwise the limit becomes a fraction of the arc: 30 degrees allowed out of 90
            // gives t of one third.
            Vector3 dir = angle <= maxRadiansDelta || angle == 0f ? dirT : TurnDirection(dirC, dirT, maxRadiansDelta / angle);
            return dir * Maths.MoveTowards(lenC, lenT, maxMagnitudeDelta);
        }

        // Unit from and to; fraction t of the way along the great circle between them.
        private static Vector3 TurnDirection(Vector3 from, Vector3 to, float t)
        {
            float dot = Maths.Clamp(Dot(from, to), -1f, 1f);
            // Below about 1.8 degrees the perpendicular part is too small to normalise reliably,
            // and a straight blend brought back to unit length is almost the same as the arc.
            if (dot > 0.9995f) return LerpUnclamped(from, to, t).normalized;
            Vector3 ortho;
            // Within about 1.8 degrees of opposite, the perpendicular part of to is equally
            // unreliable. Crossing with right fails when from lies along x, so up is used there.
            if (dot < -0.9995f)
            {
                // Opposite: any perpendicular works; take one that is stable.
                ortho = Cross(from, MathF.Abs(from.x) < 0.9f ? right : up).normalized;
            }
            else
            {
                // Subtracting the share of to that lies along from leaves the perpendicular
                // direction in the plane of the turn.
                ortho = (to - from * dot).normalized;
            }
            float theta = MathF.Acos(dot) * t;
            // from and ortho are perpendicular unit vectors, so this sum has unit length too. From
            // right to up at t one third, theta is 30 degrees and the result about (0.87, 0.5, 0).
            return from * MathF.Cos(theta) + ortho * MathF.Sin(theta);
        }

        /// <summary>Normalises normal and makes tangent unit length and perpendicular to it.</summary>
        public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent)
        {
            // The normal must be finished first, because the tangent is then adjusted against it;
            // the normal's direction wins over the tangent's.
            normal = Normalize(normal);
            // Normalize gives exact zero for a vector that is too short, so comparing with 0 is
            // reliable. right is the substitute direction.
            if (normal.sqrMagnitude == 0f) normal = right;
            tangent = Normalize(tangent - Project(tangent, normal));
            // Reached when the tangent was near zero or parallel to the normal. A perpendicular is
            // built from right, or from up when the normal is close to the x axis, where crossing
            // with right would give almost zero.
            if (tangent.sqrMagnitude == 0f) tangent = Cross(normal, MathF.Abs(normal.x) < 0.9f ? right : up).normalized;
        }

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
        {
            Vector3 d = target - current;
            float sqrDist = d.sqrMagnitude;
            // An exact hit returns before the division by distance below. A negative step skips
            // the snap and moves away from the target.
            if (sqrDist == 0f || (maxDistanceDelta >= 0f && sqrDist <= maxDistanceDelta * maxDistanceDelta)) return target;
            return current + d / MathF.Sqrt(sqrDist) * maxDistanceDelta;
        }

        public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
        {
            float sqr = vector.sqrMagnitude;
            // The result keeps its direction: (6, 8, 0) limited to 5 becomes (3, 4, 0).
            if (sqr > maxLength * maxLength) return vector / MathF.Sqrt(sqr) * maxLength;
            return vector;
        }

        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime)
            => SmoothDamp(current, target, ref currentVelocity, smoothTime, Maths.Infinity, Maths.DefaultDeltaTime());

        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed)
            => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Maths.DefaultDeltaTime());

        /// <summary>Critically damped spring towards target; the step length is limited by maxSpeed.</summary>
        public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
        {
            // With no time elapsed, position and velocity both stay as they were.
            if (deltaTime <= 0f) return current;
            // The lower bound keeps omega finite when smoothTime is zero or negative.
            smoothTime = MathF.Max(0.0001f, smoothTime);
            float omega = 2f / smoothTime;
            float x = omega * deltaTime;
            // Polynomial approximation of e to the power -x. At x 1 it gives 0.3683 against the
            // true 0.3679.
            float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
            Vector3 change = current - target;
            Vector3 originalTo = target;
            // Limits the distance the spring sees, and so its speed. The target is then moved to
            // match the shortened change, which is why the real one was saved in originalTo.
            change = ClampMagnitude(change, maxSpeed * smoothTime);
            target = current - change;
            Vector3 temp = (currentVelocity + omega * change) * deltaTime;
            currentVelocity = (currentVelocity - omega * temp) * exp;
            // With current 0, target 10, velocity 0, smoothTime 1 and deltaTime 0.5, omega is 2,
            // change and temp are both -10, the output is about 2.63 and the new velocity about
            // 7.37.
            Vector3 output = target + (change + temp) * exp;
            // Positive when the output lies beyond the real target as seen from current. Landing
            // on the target and clearing the velocity stops the spring from swinging past it.
            if (Dot(originalTo - current, output - originalTo) > 0f)
            {
                output = originalTo;
                currentVelocity = zero;
            }
            return output;
        }

        public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
        public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
        public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
        public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
        public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
        public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

        /// <summary>Approximate: squared distance below 1e-10. Use Equals for exact comparison.</summary>
        public static bool operator ==(Vector3 a, Vector3 b)
        {
            // The tolerance means a == b and b == c do not guarantee a == c, so avoid it for
            // grouping or hashing.
            float dx = a.x - b.x, dy = a.y - b.y, dz = a.z - b.z;
            return dx * dx + dy * dy + dz * dz < kEpsilon * kEpsilon;
        }

        public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

        /// <summary>
        /// Drops z silently, with no cast needed at the call site. The smoothing in Vector2 relies
        /// on this and on the reverse conversion.
        /// </summary>
        public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
        public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);

        public static explicit operator System.Numerics.Vector3(Vector3 v) => new(v.x, v.y, v.z);
        public static explicit operator Vector3(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

        /// <summary>
        /// Compares exact components, with NaN equal to NaN, in step with GetHashCode.
        /// </summary>
        public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
        public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

        public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);
        public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

        public readonly string ToString(string? format, IFormatProvider? formatProvider)
        {
            // Null arguments fall back to the same defaults as the parameterless overload:
            // invariant culture and two decimals.
            formatProvider ??= CultureInfo.InvariantCulture;
            format ??= "F2";
            return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ", "
                + z.ToString(format, formatProvider) + ")";
        }
    }
}
