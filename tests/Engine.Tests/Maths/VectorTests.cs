/*
 * Pins down the numeric behaviour of the vector types: normalizing near zero, approximate against
 * exact equality, angles, projection, interpolation, damping, conversions and indexing. The tests
 * build their own values and share no mutable state, so their order does not matter. Equals is
 * used where a result must match exactly, such as a clamped end point or a zero vector, and
 * Approx.Equal where rounding is expected. Many inputs are 3-4-5 triangles or lie on an axis, so
 * expected values can be worked out by hand.
 */
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.MathTypes
{
    public class VectorTests
    {
        [Theory]
        [InlineData(1e-5f, true)]      // at the threshold: zero
        [InlineData(0.9e-5f, true)]
        [InlineData(1.1e-5f, false)]   // just above: a unit vector
        [InlineData(3f, false)]
        public void NormalizedIsZeroAtOrBelowTheThreshold(float length, bool zero)
        {
            // The length sits on a different axis in each type, so it equals the magnitude and the
            // three types are held to the same threshold.
            Vector3 n3 = new Vector3(length, 0f, 0f).normalized;
            Vector2 n2 = new Vector2(0f, length).normalized;
            Vector4 n4 = new Vector4(0f, 0f, length, 0f).normalized;
            if (zero)
            {
                // Exact equality rules out both NaN from dividing by zero and a tiny leftover
                // vector.
                Assert.True(n3.Equals(Vector3.zero));
                Assert.True(n2.Equals(Vector2.zero));
                Assert.True(n4.Equals(Vector4.zero));
            }
            else
            {
                Approx.Equal(1f, n3.magnitude, 1e-6f);
                Approx.Equal(1f, n2.magnitude, 1e-6f);
                Approx.Equal(1f, n4.magnitude, 1e-6f);
            }
        }

        [Fact]
        public void NormalizeInPlaceMatchesNormalized()
        {
            // The length is 5, so the result is (3/5, 4/5, 0). Normalize changes the variable
            // itself, and shares the zero rule with normalized.
            var v = new Vector3(3f, 4f, 0f);
            v.Normalize();
            Assert.True(v.Equals(new Vector3(0.6f, 0.8f, 0f)));
            var tiny = new Vector3(1e-6f, 0f, 0f);
            tiny.Normalize();
            Assert.True(tiny.Equals(Vector3.zero));
        }

        [Theory]
        [InlineData(0f, true)]
        [InlineData(9e-6f, true)]     // squared 8.1e-11 < 1e-10
        [InlineData(1.1e-5f, false)]  // squared 1.21e-10
        public void EqualityOperatorIsApproximateButEqualsIsExact(float offset, bool approxEqual)
        {
            var a = new Vector3(1f, 2f, 3f);
            // Floats near 1 are about 1.2e-7 apart, so rounding in this sum is too small to carry
            // an offset across the 1e-5 limit.
            var b = new Vector3(1f + offset, 2f, 3f);
            Assert.Equal(approxEqual, a == b);
            // The difference is in x, which survives both casts.
            Assert.Equal(approxEqual, (Vector2)a == (Vector2)b);
            Assert.Equal(approxEqual, (Vector4)a == (Vector4)b);
            Assert.Equal(!approxEqual, a != b);
            // With offset 9e-6 the operator says equal while Equals says different; they agree on
            // equality for offset 0.
            Assert.Equal(a.x == b.x, a.Equals(b));
        }

        [Fact]
        public void EqualsAndHashCodeAgreeSoDictionariesWork()
        {
            // Dictionary looks keys up through GetHashCode and Equals, not the == operator. An
            // approximate Equals could call two keys equal whose hashes differ, and lookups would
            // then miss.
            var map = new Dictionary<Vector3, int> { [new Vector3(1f, 2f, 3f)] = 7 };
            Assert.Equal(7, map[new Vector3(1f, 2f, 3f)]);
            // Approximately equal but not exactly: a different key.
            Assert.False(map.ContainsKey(new Vector3(1f + 1e-6f, 2f, 3f)));
            // 0 and -0 are Equal, so they must hash alike.
            Assert.Equal(new Vector3(0f, 0f, 0f).GetHashCode(), new Vector3(-0f, 0f, 0f).GetHashCode());
        }

        /// <summary>
        /// The last two rows point the same way and differ in length alone: 1e-16 falls under the
        /// cutoff and gives 0, 1e-8 stays above it and gives the true 90.
        /// </summary>
        public static TheoryData<Vector3, Vector3, float> Angles => new()
        {
            { Vector3.right, Vector3.up, 90f },
            { Vector3.right, Vector3.left, 180f },
            { Vector3.right, new Vector3(1f, 1f, 0f), 45f },
            { Vector3.right, Vector3.zero, 0f },          // degenerate: 0, not NaN
            { new Vector3(1e-16f, 0f, 0f), Vector3.up, 0f },  // |a||b| below 1e-15
            { new Vector3(1e-8f, 0f, 0f), Vector3.up, 90f },  // tiny but measurable
        };

        [Theory]
        [MemberData(nameof(Angles))]
        public void AngleIsUnsignedDegrees(Vector3 a, Vector3 b, float expected)
            => Approx.Equal(expected, Vector3.Angle(a, b), 1e-3f);

        [Fact]
        public void SignedAngleTakesTheSignOfTheAxis()
        {
            // Right cross up is forward, so a forward axis gives a positive angle and a back axis
            // a negative one.
            Approx.Equal(90f, Vector3.SignedAngle(Vector3.right, Vector3.up, Vector3.forward), 1e-3f);
            Approx.Equal(-90f, Vector3.SignedAngle(Vector3.right, Vector3.up, Vector3.back), 1e-3f);
            // Axis in the plane: the triple product is 0, which counts as positive.
            Approx.Equal(90f, Vector3.SignedAngle(Vector3.right, Vector3.up, Vector3.right), 1e-3f);
            // The 2D form takes no axis: counter-clockwise is positive, and up to right is
            // clockwise.
            Approx.Equal(-90f, Vector2.SignedAngle(Vector2.up, Vector2.right), 1e-3f);
        }

        [Fact]
        public void ProjectionsAndReflection()
        {
            // The result is 2 and not 10, because the length of the target vector divides out.
            Approx.Equal(new Vector3(2f, 0f, 0f), Vector3.Project(new Vector3(2f, 3f, 4f), new Vector3(5f, 0f, 0f)));
            // A zero target has no direction; the result is zero instead of NaN.
            Assert.True(Vector3.Project(new Vector3(2f, 3f, 4f), Vector3.zero).Equals(Vector3.zero));
            // The normal has length 3 and still removes just the x part, so callers need not
            // normalize it.
            Approx.Equal(new Vector3(0f, 3f, 4f), Vector3.ProjectOnPlane(new Vector3(2f, 3f, 4f), Vector3.right * 3f));
            Approx.Equal(new Vector3(1f, 1f, 0f), Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.up));
        }

        [Fact]
        public void LerpClampsAndLerpUnclampedExtrapolates()
        {
            var a = Vector3.zero;
            var b = new Vector3(10f, 0f, 0f);
            // A factor of 2 is cut to 1 and -1 to 0, and both must return the end point without
            // rounding error.
            Assert.True(Vector3.Lerp(a, b, 2f).Equals(b));
            Assert.True(Vector3.Lerp(a, b, -1f).Equals(a));
            Assert.True(Vector3.LerpUnclamped(a, b, 2f).Equals(new Vector3(20f, 0f, 0f)));
        }

        [Fact]
        public void MoveTowardsStopsAtTheTarget()
        {
            var target = new Vector3(3f, 4f, 0f);
            // The target is 5 away, so a step of 1 covers a fifth of (3, 4, 0).
            Approx.Equal(new Vector3(0.6f, 0.8f, 0f), Vector3.MoveTowards(Vector3.zero, target, 1f));
            // A step equal to the distance must land exactly on the target, and a longer one must
            // not pass it.
            Assert.True(Vector3.MoveTowards(Vector3.zero, target, 5f).Equals(target));
            Assert.True(Vector3.MoveTowards(Vector3.zero, target, 100f).Equals(target));
        }

        [Fact]
        public void SlerpTurnsDirectionAndBlendsLength()
        {
            // Length and direction blend separately: 1 and 2 give 1.5, and 90 degrees gives 45. A
            // straight Lerp would give (0.5, 1, 0), about 1.12 long and 63 degrees round.
            Vector3 mid = Vector3.Slerp(Vector3.right, Vector3.up * 2f, 0.5f);
            Approx.Equal(1.5f, mid.magnitude);
            Approx.Equal(45f, Vector3.Angle(Vector3.right, mid), 1e-3f);
            Approx.Equal(Vector3.up * 2f, Vector3.Slerp(Vector3.right, Vector3.up * 2f, 4f));
            // Opposite vectors still pass through a perpendicular, at unit length.
            Vector3 half = Vector3.Slerp(Vector3.right, Vector3.left, 0.5f);
            // Many perpendiculars would do here, so the test fixes the right angle and the length
            // but not the direction.
            Approx.Equal(0f, Vector3.Dot(half, Vector3.right));
            Approx.Equal(1f, half.magnitude);
        }

        [Fact]
        public void RotateTowardsLimitsTurnAndLengthChange()
        {
            // The two limits work independently: 30 of the 90 degrees are turned, and the length
            // grows from 1 towards 3 by 0.5.
            Vector3 r = Vector3.RotateTowards(Vector3.right, Vector3.up * 3f, 30f * Engine.Maths.Deg2Rad, 0.5f);
            Approx.Equal(30f, Vector3.Angle(Vector3.right, r), 1e-2f);
            Approx.Equal(1.5f, r.magnitude);
            // Limits of 10 radians and 10 units exceed what is left, so the result stops at the
            // target.
            Approx.Equal(Vector3.up * 3f, Vector3.RotateTowards(Vector3.right, Vector3.up * 3f, 10f, 10f));
        }

        [Fact]
        public void ClampMagnitudeOnlyShortens()
        {
            Approx.Equal(new Vector3(0.6f, 0.8f, 0f), Vector3.ClampMagnitude(new Vector3(3f, 4f, 0f), 1f));
            // Length 0.5 is already under the limit, so the vector comes back unchanged.
            Assert.True(Vector3.ClampMagnitude(new Vector3(0.3f, 0.4f, 0f), 1f).Equals(new Vector3(0.3f, 0.4f, 0f)));
        }

        [Fact]
        public void CrossFollowsTheAxisConvention()
        {
            // Order matters: swapping the operands of a cross product negates the result.
            Assert.True(Vector3.Cross(Vector3.up, Vector3.forward).Equals(Vector3.right));
            Assert.True(Vector3.Cross(Vector3.right, Vector3.up).Equals(Vector3.forward));
        }

        [Fact]
        public void SmoothDampConvergesWithoutOvershootAndRespectsMaxSpeed()
        {
            // SmoothDamp keeps its progress in vel, so the same variable must be passed on from
            // step to step.
            Vector3 pos = Vector3.zero, vel = Vector3.zero, target = new(10f, 0f, 0f);
            float maxX = 0f;
            // 600 steps of 1/60 s make ten seconds, long against a smoothing time of 0.3.
            for (int i = 0; i < 600; i++)
            {
                pos = Vector3.SmoothDamp(pos, target, ref vel, 0.3f, float.PositiveInfinity, 1f / 60f);
                maxX = System.MathF.Max(maxX, pos.x);
            }
            // No tolerance here: a single step past 10 fails, even if the position comes back
            // later.
            Assert.True(maxX <= 10f);
            Approx.Equal(target, pos, 1e-3f);

            // Leftover velocity would distort the speed cap check, so both start again from zero.
            pos = Vector3.zero; vel = Vector3.zero;
            // A smoothing time of 0.01 would nearly close the gap in this step; the cap holds the
            // move to 2 * 0.1 = 0.2.
            Vector3 next = Vector3.SmoothDamp(pos, target, ref vel, 0.01f, 2f, 0.1f);
            Assert.True(next.x <= 2f * 0.1f + 1e-4f, $"moved {next.x} with a 2 units/s cap over 0.1 s");
        }

        [Fact]
        public void ConversionsBetweenTwoAndThreeDimensions()
        {
            // These assignments rely on implicit conversions: going up fills z with 0, going down
            // drops z.
            Vector3 v3 = new Vector2(1f, 2f);
            Assert.True(v3.Equals(new Vector3(1f, 2f, 0f)));
            Vector2 v2 = new Vector3(1f, 2f, 3f);
            Assert.True(v2.Equals(new Vector2(1f, 2f)));
            Vector3 fromInt = new Vector3Int(1, 2, 3);
            Assert.True(fromInt.Equals(new Vector3(1f, 2f, 3f)));
            // Ties go to the even integer, so 2.5 gives 2 and -2.5 gives -2, not 3 and -3.
            Assert.Equal(new Vector2Int(2, -2), Vector2Int.RoundToInt(new Vector2(2.5f, -2.5f)));
        }

        [Fact]
        public void IndexerReadsAndWritesComponentsAndRejectsOthers()
        {
            var v = new Vector3(1f, 2f, 3f);
            v[1] = 5f;
            Assert.Equal(5f, v.y);
            Assert.Equal(3f, v[2]);
            Assert.Throws<System.IndexOutOfRangeException>(() => v[3]);
        }
    }
}
