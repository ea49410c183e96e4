/*
 * Fixes the rotation conventions: Euler angles apply Z, then X, then Y, products apply the right
 * operand first, and angles read back in 0 to 360. Most tests rotate a known axis and compare
 * where it lands, which works whatever the sign of the quaternion. Where whole rotations are
 * compared, Approx.SameRotation measures the angle between them, since q and -q are the same
 * rotation. Degenerate input such as zero axes, opposite vectors and gimbal lock has its own
 * cases.
 */
using Xunit;

namespace Engine.Tests.MathTypes
{
    public class QuaternionTests
    {
        /// <summary>
        /// Columns are the Euler angles, the vector to turn and the expected result. Quarter turns
        /// send axes onto axes, so a wrong order lands on a clearly different axis.
        /// </summary>
        public static TheoryData<Vector3, Vector3, Vector3> EulerOrder => new()
        {
            // X then Y: forward tips down about X, and a Y turn leaves down alone.
            { new Vector3(90f, 90f, 0f), Vector3.forward, Vector3.down },
            // Z then Y: up rolls to left, then Y turns left into forward.
            { new Vector3(0f, 90f, 90f), Vector3.up, Vector3.forward },
            // Z then X: right rolls to up, then X tips up to forward.
            { new Vector3(90f, 0f, 90f), Vector3.right, Vector3.forward },
            { new Vector3(0f, 90f, 0f), Vector3.forward, Vector3.right },
        };

        [Theory]
        [MemberData(nameof(EulerOrder))]
        public void EulerAppliesZThenXThenYAboutWorldAxes(Vector3 euler, Vector3 v, Vector3 expected)
            => Approx.Equal(expected, Quaternion.Euler(euler) * v);

        /// <summary>
        /// Pairs of written and read angles: each is wrapped by full turns, so 370 reads 10 and
        /// -190 reads 170.
        /// </summary>
        public static TheoryData<Vector3, Vector3> EulerReads => new()
        {
            { new Vector3(0f, 0f, -30f), new Vector3(0f, 0f, 330f) },
            { new Vector3(10f, 20f, 30f), new Vector3(10f, 20f, 30f) },
            { new Vector3(-45f, -90f, 0f), new Vector3(315f, 270f, 0f) },
            { new Vector3(80f, 370f, -190f), new Vector3(80f, 10f, 170f) },
            { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f) },
        };

        [Theory]
        [MemberData(nameof(EulerReads))]
        public void EulerAnglesReadBackInZeroTo360(Vector3 written, Vector3 read)
        {
            Vector3 e = Quaternion.Euler(written).eulerAngles;
            Approx.Equal(read, e, 2e-3f);
            // The tolerance would let -0.001 or 360 pass for 0, so the half-open range is checked
            // on its own.
            for (int i = 0; i < 3; i++) Assert.True(e[i] >= 0f && e[i] < 360f, $"component {i} = {e[i]}");
        }

        [Fact]
        public void MinusThirtyAboutZReads330()
            => Approx.Equal(330f, Quaternion.AngleAxis(-30f, Vector3.forward).eulerAngles.z, 1e-3f);

        /// <summary>
        /// With X at 90 or -90 degrees, Y and Z turn about the same line, so many pairs give one
        /// rotation and the written pair cannot be recovered.
        /// </summary>
        [Theory]
        [InlineData(90f, 30f, 0f)]
        [InlineData(-90f, 45f, 10f)]
        [InlineData(89.9f, 30f, 20f)]    // close to the pole but still readable exactly
        [InlineData(-89.95f, 200f, 300f)]
        public void EulerRoundTripsThroughGimbalLock(float x, float y, float z)
        {
            Quaternion q = Quaternion.Euler(x, y, z);
            // Only the rebuilt rotation has to match, not the separate Y and Z angles.
            Approx.SameRotation(q, Quaternion.Euler(q.eulerAngles), 0.05f);
            // X stays readable at the pole; Repeat maps the written -90 to 270 for the comparison.
            Approx.Equal(Engine.Maths.Repeat(x, 360f), q.eulerAngles.x, 0.05f);
        }

        [Fact]
        public void ProductAppliesTheRightOperandFirst()
        {
            Quaternion yaw = Quaternion.AngleAxis(90f, Vector3.up);
            Quaternion pitch = Quaternion.AngleAxis(90f, Vector3.right);
            // pitch first: forward -> down, then yaw keeps down.
            Approx.Equal(Vector3.down, yaw * pitch * Vector3.forward);
            // yaw first: forward -> right, then pitch keeps right.
            Approx.Equal(Vector3.right, pitch * yaw * Vector3.forward);
            // Combining first and rotating once must equal rotating in two steps.
            Approx.Equal(yaw * (pitch * Vector3.forward), (yaw * pitch) * Vector3.forward);
        }

        [Fact]
        public void EqualityUsesTheDotProduct()
        {
            // The dot product is the cosine of half the angle. For 0.01 degrees it is about 4e-9
            // below 1, which float cannot tell from 1; for 0.5 degrees it is about 1e-5 below and
            // counts as different.
            Assert.True(Quaternion.identity == Quaternion.AngleAxis(0.01f, Vector3.up));
            Assert.False(Quaternion.identity == Quaternion.AngleAxis(0.5f, Vector3.up));
            // Equals compares the components, and the small y part of about 8.7e-5 is enough to
            // differ.
            Assert.False(Quaternion.identity.Equals(Quaternion.AngleAxis(0.01f, Vector3.up)));
        }

        [Fact]
        public void NormalizeOfZeroIsIdentity()
        {
            // Dividing by a zero length would give NaN, so identity is required instead.
            Assert.True(Quaternion.Normalize(new Quaternion(0f, 0f, 0f, 0f)).Equals(Quaternion.identity));
            Quaternion q = new(0f, 0f, 0f, 2f);
            q.Normalize();
            Assert.True(q.Equals(Quaternion.identity));
        }

        [Fact]
        public void LookRotationPointsForwardAlongTheDirection()
        {
            Quaternion q = Quaternion.LookRotation(new Vector3(1f, 0f, 1f), Vector3.up);
            Approx.Equal(new Vector3(1f, 0f, 1f).normalized, q * Vector3.forward);
            // The direction is level, so up must stay up; a roll about the view direction would
            // fail here.
            Approx.Equal(Vector3.up, q * Vector3.up);
            // A zero direction has no heading and gives identity.
            Assert.True(Quaternion.LookRotation(Vector3.zero, Vector3.up).Equals(Quaternion.identity));
            // Up parallel to forward still looks the right way.
            Approx.Equal(Vector3.up, Quaternion.LookRotation(Vector3.up, Vector3.up) * Vector3.forward);
        }

        [Fact]
        public void FromToRotationIncludingOpposites()
        {
            Approx.Equal(Vector3.up, Quaternion.FromToRotation(Vector3.right, Vector3.up) * Vector3.right);
            // Opposite vectors have a zero cross product and so no unique axis to turn about. Just
            // the final direction is checked, since any perpendicular axis would do.
            Approx.Equal(Vector3.back, Quaternion.FromToRotation(Vector3.forward, Vector3.back) * Vector3.forward);
            Approx.Equal(Vector3.left, Quaternion.FromToRotation(Vector3.right, Vector3.left) * Vector3.right);
        }

        [Fact]
        public void InverseUndoes()
        {
            Quaternion q = Quaternion.Euler(12f, 34f, 56f);
            // The product cancels only to within rounding, so it is compared by angle and not with
            // Equals.
            Approx.SameRotation(Quaternion.identity, q * Quaternion.Inverse(q));
            Vector3 v = new(1f, 2f, 3f);
            Approx.Equal(v, Quaternion.Inverse(q) * (q * v));
        }

        [Fact]
        public void SlerpAndLerpClampAndTakeTheShortWay()
        {
            Quaternion a = Quaternion.identity, b = Quaternion.AngleAxis(90f, Vector3.up);
            Approx.SameRotation(Quaternion.AngleAxis(45f, Vector3.up), Quaternion.Slerp(a, b, 0.5f));
            // A t of 3 is clamped to 1 and ends on b instead of turning 270 degrees.
            Approx.SameRotation(b, Quaternion.Slerp(a, b, 3f));
            // At the midpoint the normalised straight blend and the arc agree by symmetry, so both
            // must give 45 degrees.
            Approx.SameRotation(Quaternion.AngleAxis(45f, Vector3.up), Quaternion.Lerp(a, b, 0.5f));
            Quaternion lerped = Quaternion.Lerp(a, b, 0.3f);
            // A raw blend would have a squared length of 0.49 + 0.09 + 0.42 * cos 45° = 0.877, so
            // a dot product of 1 shows that the result is normalised.
            Approx.Equal(1f, Quaternion.Dot(lerped, lerped), 1e-5f);
            // -b is the same rotation; the blend must not go the long way round.
            Quaternion negB = new(-b.x, -b.y, -b.z, -b.w);
            Approx.SameRotation(Quaternion.AngleAxis(45f, Vector3.up), Quaternion.Slerp(a, negB, 0.5f));
        }

        [Fact]
        public void RotateTowardsStepsByAtMostMaxDegrees()
        {
            Quaternion target = Quaternion.AngleAxis(90f, Vector3.up);
            // The target is 90 degrees away, so a limit of 30 covers a third of the way.
            Approx.Equal(30f, Quaternion.Angle(Quaternion.identity, Quaternion.RotateTowards(Quaternion.identity, target, 30f)), 1e-2f);
            // A limit beyond the remaining angle stops on the target and does not overshoot.
            Approx.SameRotation(target, Quaternion.RotateTowards(Quaternion.identity, target, 200f));
        }

        [Fact]
        public void AngleAxisRoundTrip()
        {
            // The axis passed in has length 1.41, and the one read back must be a unit vector.
            Quaternion.AngleAxis(70f, new Vector3(1f, 1f, 0f)).ToAngleAxis(out float angle, out Vector3 axis);
            Approx.Equal(70f, angle, 1e-3f);
            Approx.Equal(new Vector3(1f, 1f, 0f).normalized, axis);
            // A zero axis defines no turn, so the angle is ignored and the result is identity.
            Assert.True(Quaternion.AngleAxis(40f, Vector3.zero).Equals(Quaternion.identity));
            // Angle is unsigned: a turn of -90 measures 90.
            Approx.Equal(90f, Quaternion.Angle(Quaternion.identity, Quaternion.AngleAxis(-90f, Vector3.right)), 1e-3f);
        }
    }
}
