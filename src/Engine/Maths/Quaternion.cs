/*
 * Builds, combines and applies 3D rotations held as four floats. Factory methods turn angles,
 * axes, directions or a basis into a quaternion, the two * operators chain rotations and turn
 * points, and the blend methods move between two rotations. LookRotation goes through FromBasis,
 * or FromToRotation when up gives no roll; RotateTowards goes through Angle and SlerpUnclamped,
 * which hands close pairs to LerpUnclamped. Stored values are not forced to unit length, so Angle
 * and point rotation rely on unit input, while Normalize rescales and falls back to identity near
 * zero length.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>
    /// Rotation quaternion (x, y, z vector part, w scalar part). <c>a * b</c> applies b first, then a.
    /// Euler angles are degrees, applied Z first, then X, then Y, about the world axes.
    /// </summary>
    [Serializable]
    public struct Quaternion : IEquatable<Quaternion>, IFormattable
    {
        /// <summary>
        /// How far below 1 a dot product may fall and still count as a match. Between unit
        /// quaternions the dot is the cosine of half the turn, so 1e-6 hides differences up to
        /// about 0.16 degrees.
        /// </summary>
        public const float kEpsilon = 1e-6f;

        /// <summary>
        /// The constructor, Set and the indexer store these raw. default(Quaternion) is all zeros,
        /// not identity; Normalize turns it into identity.
        /// </summary>
        public float x;
        public float y;
        public float z;
        public float w;

        public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

        public float this[int index]
        {
            readonly get => index switch
            {
                0 => x,
                1 => y,
                2 => z,
                3 => w,
                _ => throw new IndexOutOfRangeException("Quaternion index must be 0 to 3."),
            };
            set
            {
                switch (index)
                {
                    case 0: x = value; break;
                    case 1: y = value; break;
                    case 2: z = value; break;
                    case 3: w = value; break;
                    default: throw new IndexOutOfRangeException("Quaternion index must be 0 to 3.");
                }
            }
        }

        public static Quaternion identity => new(0f, 0f, 0f, 1f);

        public readonly Quaternion normalized => Normalize(this);
        public void Normalize() => this = Normalize(this);
        public void Set(float newX, float newY, float newZ, float newW) { x = newX; y = newY; z = newZ; w = newW; }

        /// <summary>Each angle read back in [0, 360).</summary>
        public Vector3 eulerAngles
        {
            // Recomputed from the components, so the angles written may come back as another
            // triple for the same rotation: (-30, 0, 0) reads as about (330, 0, 0), and (100, 0,
            // 0) as about (80, 180, 180).
            readonly get => ToEuler(this);
            set => this = Euler(value);
        }

        public static Quaternion Normalize(Quaternion q)
        {
            float mag = MathF.Sqrt(Dot(q, q));
            if (mag < Maths.Epsilon) return identity;
            return new Quaternion(q.x / mag, q.y / mag, q.z / mag, q.w / mag);
        }

        public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

        /// <summary>Angle in degrees between two rotations, [0, 180].</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            // q and -q are the same rotation, so the sign is dropped; the cap at 1 keeps rounding
            // from making Acos return NaN. Two unit rotations 90 degrees apart have dot 0.7071,
            // Acos gives 45 degrees, and doubling gives 90.
            float dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
            return dot > 1f - kEpsilon ? 0f : MathF.Acos(dot) * 2f * Maths.Rad2Deg;
        }

        /// <summary>Rotation of angle degrees about axis; a zero axis gives identity.</summary>
        public static Quaternion AngleAxis(float angle, Vector3 axis)
        {
            Vector3 n = axis.normalized;
            if (n.sqrMagnitude == 0f) return identity;
            // Quaternions carry half the angle: 90 degrees about +Y gives (0, 0.7071, 0, 0.7071).
            float half = angle * Maths.Deg2Rad * 0.5f;
            float s = MathF.Sin(half);
            return new Quaternion(n.x * s, n.y * s, n.z * s, MathF.Cos(half));
        }

        /// <summary>Angle in [0, 360] degrees and a unit axis; the x axis when the rotation is (nearly) none.</summary>
        public readonly void ToAngleAxis(out float angle, out Vector3 axis)
        {
            Quaternion q = Normalize(this);
            // Rounding can leave w just outside [-1, 1], which would make Acos and the square root
            // below NaN. A negative w gives more than 180 degrees: -0.7071 reads as 270.
            float cw = Maths.Clamp(q.w, -1f, 1f);
            angle = 2f * MathF.Acos(cw) * Maths.Rad2Deg;
            // For a unit quaternion this is the length of (x, y, z), so dividing by it yields a
            // unit axis. It also vanishes at w = -1, where the angle is 360.
            float s = MathF.Sqrt(1f - cw * cw);
            axis = s < 1e-6f ? Vector3.right : new Vector3(q.x / s, q.y / s, q.z / s);
        }

        public static Quaternion Euler(float x, float y, float z)
        {
            float hx = x * Maths.Deg2Rad * 0.5f, hy = y * Maths.Deg2Rad * 0.5f, hz = z * Maths.Deg2Rad * 0.5f;
            Quaternion qx = new(MathF.Sin(hx), 0f, 0f, MathF.Cos(hx));
            Quaternion qy = new(0f, MathF.Sin(hy), 0f, MathF.Cos(hy));
            Quaternion qz = new(0f, 0f, MathF.Sin(hz), MathF.Cos(hz));
            // Z first, then X, then Y.
            return qy * (qx * qz);
        }

        public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

        private static Vector3 ToEuler(Quaternion q)
        {
            q = Normalize(q);
            float xx = q.x * q.x, yy = q.y * q.y, zz = q.z * q.z;
            // Rotation matrix R = Ry * Rx * Rz; m12 = -sin(x).
            float m12 = 2f * (q.y * q.z - q.w * q.x);
            float ex, ey, ez;
            if (MathF.Abs(m12) < 0.999999f)
            {
                ex = MathF.Asin(-m12);
                // These arguments are sin(y) and cos(y), each times cos(x). In this branch cos(x)
                // is positive, so it cancels inside Atan2 without shifting the quadrant; the same
                // holds for z below.
                ey = MathF.Atan2(2f * (q.x * q.z + q.w * q.y), 1f - 2f * (xx + yy));
                ez = MathF.Atan2(2f * (q.x * q.y + q.w * q.z), 1f - 2f * (xx + zz));
            }
            else
            {
                // Looking straight up or down: Y and Z turn about the same axis, so fold it all into Y.
                ex = m12 < 0f ? MathF.PI * 0.5f : -MathF.PI * 0.5f;
                // With x at 90 only y - z can be recovered, and at -90 only y + z. Euler(90, 30,
                // 10) therefore reads back as about (90, 20, 0), which is the same rotation.
                ey = MathF.Atan2(-2f * (q.x * q.z - q.w * q.y), 1f - 2f * (yy + zz));
                ez = 0f;
            }
            return new Vector3(Wrap360(ex * Maths.Rad2Deg), Wrap360(ey * Maths.Rad2Deg), Wrap360(ez * Maths.Rad2Deg));
        }

        private static float Wrap360(float degrees)
        {
            // A value just under 360 can round up to 360 in a float, as 360 - 1e-6 does; returning
            // 0 then keeps the range half open.
            float r = Maths.Repeat(degrees, 360f);
            return r >= 360f ? 0f : r;
        }

        /// <summary>+Z along forward, +Y as close to up as possible; a zero forward gives identity.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
        {
            Vector3 f = forward.normalized;
            if (f.sqrMagnitude == 0f) return identity;
            // The order of both cross products sets the handedness: up +Y and forward +Z give r =
            // +X and then u = +Y, hence identity. upwards need not be unit length, since r is
            // rescaled; u needs no rescaling because f and r are perpendicular unit vectors.
            Vector3 r = Vector3.Cross(upwards, f);
            float rMag = r.magnitude;
            // Up parallel to forward (or zero): any roll is as good as another; take the shortest turn.
            if (rMag < 1e-6f) return FromToRotation(Vector3.forward, f);
            r /= rMag;
            Vector3 u = Vector3.Cross(f, r);
            return FromBasis(r, u, f);
        }

        public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

        public void SetLookRotation(Vector3 view, Vector3 up) => this = LookRotation(view, up);
        public void SetFromToRotation(Vector3 fromDirection, Vector3 toDirection) => this = FromToRotation(fromDirection, toDirection);

        /// <summary>Quaternion of the rotation matrix whose columns are the given orthonormal axes.</summary>
        internal static Quaternion FromBasis(Vector3 c0, Vector3 c1, Vector3 c2)
        {
            float m00 = c0.x, m10 = c0.y, m20 = c0.z;
            float m01 = c1.x, m11 = c1.y, m21 = c1.z;
            float m02 = c2.x, m12 = c2.y, m22 = c2.z;
            // The trace equals 4w² - 1, so a positive one means |w| is above 0.5 and safe to
            // divide by. Otherwise the largest diagonal entry picks the largest of x, y and z,
            // which is then at least 0.5. In each branch s is four times the chosen component. A
            // half turn about X has diagonal (1, -1, -1): trace -1, s = 4, result (1, 0, 0, 0).
            float trace = m00 + m11 + m22;
            Quaternion q;
            if (trace > 0f)
            {
                float s = MathF.Sqrt(trace + 1f) * 2f;
                q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
            }
            else if (m00 > m11 && m00 > m22)
            {
                float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
                q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
            }
            else if (m11 > m22)
            {
                float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
                q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
            }
            else
            {
                float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
                q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
            }
            return Normalize(q);
        }

        public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
        {
            Vector3 a = fromDirection.normalized, b = toDirection.normalized;
            if (a.sqrMagnitude == 0f || b.sqrMagnitude == 0f) return identity;
            float d = Vector3.Dot(a, b);
            if (d >= 1f - kEpsilon) return identity;
            // Here the cross product and 1 + d both shrink to nearly zero, so the general formula
            // below would have no usable axis.
            if (d <= -1f + kEpsilon)
            {
                // Opposite: turn half way round any axis perpendicular to a.
                Vector3 axis = Vector3.Cross(Vector3.right, a);
                // Crossing with right gives nothing when a itself lies along X; up is then
                // perpendicular to it.
                if (axis.sqrMagnitude < 1e-6f) axis = Vector3.Cross(Vector3.up, a);
                return AngleAxis(180f, axis);
            }
            Vector3 c = Vector3.Cross(a, b);
            // Cross and 1 + d are the half-angle sine and cosine scaled by a common factor, so
            // normalising gives the rotation without trigonometry. From +X to +Y: (0, 0, 1, 1)
            // becomes (0, 0, 0.7071, 0.7071), 90 degrees about Z.
            return Normalize(new Quaternion(c.x, c.y, c.z, 1f + d));
        }

        public static Quaternion Inverse(Quaternion q)
        {
            // Dividing the conjugate by the squared length makes this a true inverse for non-unit
            // input too.
            float n = Dot(q, q);
            if (n < Maths.Epsilon) return identity;
            return new Quaternion(-q.x / n, -q.y / n, -q.z / n, q.w / n);
        }

        public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

        public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
        {
            float dot = Dot(a, b);
            // Take the short way round.
            if (dot < 0f) { b = new Quaternion(-b.x, -b.y, -b.z, -b.w); dot = -dot; }
            // sinTheta nears zero for close rotations and the weights would lose precision; the
            // linear blend is almost identical there.
            if (dot > 0.9995f) return LerpUnclamped(a, b, t);
            float theta = MathF.Acos(MathF.Min(dot, 1f));
            float sinTheta = MathF.Sin(theta);
            // From identity to 90 degrees about Z at t = 0.5, theta is 45 degrees and both weights
            // are 0.5412, giving w = 0.9239, a 45 degree turn. t outside [0, 1] extrapolates.
            float wa = MathF.Sin((1f - t) * theta) / sinTheta;
            float wb = MathF.Sin(t * theta) / sinTheta;
            return Normalize(new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb));
        }

        /// <summary>Normalised linear blend (not spherical), t clamped.</summary>
        public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

        public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
        {
            // Without the flip the blend could take the long way round, or pass through zero for b
            // = -a.
            if (Dot(a, b) < 0f) b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            return Normalize(new Quaternion(
                a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t));
        }

        /// <summary>
        /// Turns by at most maxDegreesDelta and stops at the target: 90 degrees apart with a limit
        /// of 30 gives a fraction of 1/3. When Angle reports 0 the target is returned, which also
        /// avoids dividing by zero. A negative limit turns away from it.
        /// </summary>
        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
        {
            float angle = Angle(from, to);
            if (angle == 0f) return to;
            return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
        }

        public static Quaternion operator *(Quaternion a, Quaternion b) => new(
            a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
            a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
            a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
            a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

        /// <summary>Rotates point by a unit quaternion.</summary>
        public static Vector3 operator *(Quaternion q, Vector3 point)
        {
            // v' = v + 2w (u x v) + 2 u x (u x v)
            float tx = 2f * (q.y * point.z - q.z * point.y);
            float ty = 2f * (q.z * point.x - q.x * point.z);
            float tz = 2f * (q.x * point.y - q.y * point.x);
            // A 90 degree turn about Z applied to (1, 0, 0) has t = (0, 1.4142, 0) and yields (0,
            // 1, 0).
            return new Vector3(
                point.x + q.w * tx + (q.y * tz - q.z * ty),
                point.y + q.w * ty + (q.z * tx - q.x * tz),
                point.z + q.w * tz + (q.x * ty - q.y * tx));
        }

        /// <summary>Approximate: true when the dot product exceeds 1 - 1e-6.</summary>
        public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 1f - kEpsilon;
        /// <summary>
        /// Unlike Angle, this keeps the sign: q and -q have dot -1 and count as different.
        /// </summary>
        public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

        public static explicit operator System.Numerics.Quaternion(Quaternion q) => new(q.x, q.y, q.z, q.w);
        public static explicit operator Quaternion(System.Numerics.Quaternion q) => new(q.X, q.Y, q.Z, q.W);

        /// <summary>
        /// Exact per component, unlike ==, so that equal values share a hash code; a tolerance
        /// could not guarantee that.
        /// </summary>
        public readonly bool Equals(Quaternion other)
            => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

        public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

        public override readonly string ToString() => ToString("F5", CultureInfo.InvariantCulture);
        public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

        public readonly string ToString(string? format, IFormatProvider? formatProvider)
        {
            formatProvider ??= CultureInfo.InvariantCulture;
            format ??= "F5";
            return "(" + x.ToString(format, formatProvider) + ", " + y.ToString(format, formatProvider) + ", "
                + z.ToString(format, formatProvider) + ", " + w.ToString(format, formatProvider) + ")";
        }
    }
}
