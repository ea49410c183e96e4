/*
 * Tests the scalar maths functions against tables of hand-worked values, with most rows on ties,
 * wrap points, empty ranges or clamped ends. Exact equality is used where the result must be
 * exact, and Approx where rounding is expected. The SmoothDamp tests also carry a velocity from
 * call to call by reference. One of them swaps the static DefaultDeltaTime hook and has to restore
 * it, because it is shared by the whole process.
 */
using Xunit;
using M = Engine.Maths;

namespace Engine.Tests.MathTypes
{
    public class MathsTests
    {
        /// <summary>
        /// The last two rows are values just beside 2.5, which must round normally and not be taken
        /// for ties.
        /// </summary>
        [Theory]
        [InlineData(2.5f, 2)]
        [InlineData(3.5f, 4)]
        [InlineData(-2.5f, -2)]
        [InlineData(-3.5f, -4)]
        [InlineData(0.5f, 0)]
        [InlineData(1.5f, 2)]
        [InlineData(2.4999998f, 2)]
        [InlineData(2.5000002f, 3)]
        public void RoundingTakesHalvesToEven(float value, int expected)
        {
            Assert.Equal(expected, M.RoundToInt(value));
            Assert.Equal(expected, M.Round(value));
        }

        /// <summary>
        /// Negative input tells flooring from truncation: -1.5 floors to -2, where a plain cast
        /// would give -1.
        /// </summary>
        [Theory]
        [InlineData(-1.5f, -2, -1)]
        [InlineData(1.5f, 1, 2)]
        [InlineData(2f, 2, 2)]
        public void FloorAndCeil(float value, int floor, int ceil)
        {
            Assert.Equal(floor, M.FloorToInt(value));
            Assert.Equal(ceil, M.CeilToInt(value));
        }

        [Theory]
        [InlineData(1f, 1f, true)]
        [InlineData(1f, 1.0000005f, true)]          // within 1e-6 relative
        [InlineData(1f, 1.000002f, false)]
        [InlineData(1000000f, 1000000.5f, true)]    // relative, not absolute
        [InlineData(0f, 1e-45f, true)]              // within 8 x the smallest float
        [InlineData(0f, 1e-40f, false)]
        [InlineData(0f, 1e-7f, false)]              // no absolute slack near zero
        public void Approximately(float a, float b, bool expected)
        {
            Assert.Equal(expected, M.Approximately(a, b));
            // Swapping the arguments must not change the answer, so the tolerance cannot depend on
            // just one of them.
            Assert.Equal(expected, M.Approximately(b, a));
        }

        [Fact]
        public void SignOfZeroIsOne()
        {
            Assert.Equal(1f, M.Sign(0f));
            // Negative zero compares equal to zero, so it counts as positive too.
            Assert.Equal(1f, M.Sign(-0f));
            Assert.Equal(-1f, M.Sign(-0.1f));
        }

        /// <summary>
        /// A reversed range still works: (2.5 - 10) / (0 - 10) = 0.75. Results are clamped to 0..1,
        /// and an empty range gives 0 whatever v is.
        /// </summary>
        [Theory]
        [InlineData(0f, 10f, 5f, 0.5f)]
        [InlineData(0f, 10f, 20f, 1f)]
        [InlineData(0f, 10f, -5f, 0f)]
        [InlineData(10f, 0f, 2.5f, 0.75f)]
        [InlineData(3f, 3f, 3f, 0f)]     // a = b: 0, not NaN
        [InlineData(3f, 3f, 7f, 0f)]
        public void InverseLerp(float a, float b, float v, float expected)
            => Assert.Equal(expected, M.InverseLerp(a, b, v));

        [Fact]
        public void LerpClampsUnclampedDoesNot()
        {
            Assert.Equal(10f, M.Lerp(0f, 10f, 1.5f));
            Assert.Equal(0f, M.Lerp(0f, 10f, -1f));
            Assert.Equal(15f, M.LerpUnclamped(0f, 10f, 1.5f));
        }

        [Theory]
        [InlineData(0f, 90f, 90f)]
        [InlineData(0f, 270f, -90f)]
        [InlineData(0f, 180f, 180f)]     // half turn: +180, never -180
        [InlineData(0f, -180f, 180f)]
        [InlineData(350f, 10f, 20f)]
        [InlineData(10f, 350f, -20f)]
        [InlineData(0f, 720f, 0f)]
        [InlineData(-1e-6f, 0f, 0f)]
        public void DeltaAngleIsInHalfOpenRange(float current, float target, float expected)
        {
            float d = M.DeltaAngle(current, target);
            Approx.Equal(expected, d, 1e-3f);
            // The tolerance above would accept 180.0005, so the range itself is checked without
            // slack.
            Assert.True(d > -180f && d <= 180f);
        }

        /// <summary>
        /// The result is a + delta * t and is not wrapped: 350 + 20 * 0.5 = 360, and 10 - 20 * 0.5
        /// = 0.
        /// </summary>
        [Theory]
        [InlineData(350f, 10f, 0.5f, 360f)]   // across 0, not back through 180
        [InlineData(10f, 350f, 0.5f, 0f)]
        [InlineData(0f, 90f, 2f, 90f)]        // t clamped
        public void LerpAngleTakesTheShortArc(float a, float b, float t, float expected)
            => Approx.Equal(expected, M.LerpAngle(a, b, t), 1e-3f);

        [Fact]
        public void MoveTowardsAngleWrapsAndStops()
        {
            // The short way from 355 to 10 is +15 degrees. A step of 10 gives 365, left unwrapped.
            Approx.Equal(365f, M.MoveTowardsAngle(355f, 10f, 10f), 1e-3f);
            // A step of 30 covers the remaining 15, so the target comes back exactly as passed in,
            // 10 and not 370.
            Assert.Equal(10f, M.MoveTowardsAngle(355f, 10f, 30f));
            Assert.Equal(5f, M.MoveTowards(0f, 10f, 5f));
            Assert.Equal(10f, M.MoveTowards(0f, 10f, 50f));
        }

        /// <summary>
        /// Negative input wraps up from the top: -0.5 becomes 2 - 0.5 = 1.5. For -1e-9 the sum with
        /// 360 rounds to 360 in float, which is outside the range, so 0 is required.
        /// </summary>
        [Theory]
        [InlineData(5.5f, 2f, 1.5f)]
        [InlineData(-0.5f, 2f, 1.5f)]
        [InlineData(4f, 2f, 0f)]
        [InlineData(-1e-9f, 360f, 0f)]   // never returns the length itself
        public void RepeatWrapsIntoHalfOpenRange(float t, float length, float expected)
            => Assert.Equal(expected, M.Repeat(t, length));

        /// <summary>
        /// A triangle wave with period 2 for length 1: 1.5 is on the way down and gives 2 - 1.5 =
        /// 0.5.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f)]
        [InlineData(1f, 1f)]
        [InlineData(1.5f, 0.5f)]
        [InlineData(2f, 0f)]
        [InlineData(2.25f, 0.25f)]
        public void PingPong(float t, float expected) => Approx.Equal(expected, M.PingPong(t, 1f), 1e-6f);

        [Fact]
        public void SmoothStepEasesBetweenEnds()
        {
            Assert.Equal(0f, M.SmoothStep(0f, 1f, 0f));
            Assert.Equal(0.5f, M.SmoothStep(0f, 1f, 0.5f));
            Assert.Equal(1f, M.SmoothStep(0f, 1f, 3f));
            // The start is slower than a straight line: 3 * 0.01 - 2 * 0.001 = 0.028, well below
            // 0.1.
            Assert.True(M.SmoothStep(0f, 1f, 0.1f) < 0.1f);
        }

        [Fact]
        public void SmoothDampWithoutDeltaUsesTheHook()
        {
            // The hook is static, so the finally block puts it back even when an assertion fails;
            // otherwise later tests would run on the fake clock.
            var saved = M.DefaultDeltaTime;
            try
            {
                // Each call updates its velocity, so the two runs need separate variables with the
                // same start to be comparable.
                float v1 = 0f, v2 = 0f;
                M.DefaultDeltaTime = () => 0.05f;
                float hooked = M.SmoothDamp(0f, 10f, ref v1, 0.5f);
                float explicitDt = M.SmoothDamp(0f, 10f, ref v2, 0.5f, float.PositiveInfinity, 0.05f);
                Assert.Equal(explicitDt, hooked);
                Assert.Equal(v2, v1);

                M.DefaultDeltaTime = () => 0f;   // a paused clock moves nothing
                // v1 still holds the velocity from the hooked call, and with zero elapsed time
                // even that must not move the value.
                Assert.Equal(3f, M.SmoothDamp(3f, 10f, ref v1, 0.5f));
            }
            finally
            {
                M.DefaultDeltaTime = saved;
            }
        }

        [Fact]
        public void SmoothDampNeverOvershootsAndCapsSpeed()
        {
            float x = 0f, v = 0f;
            // 300 steps of 1/60 are 5 seconds, or 25 smoothing times, ample to settle. The limit
            // of 1 is checked on every step, not just at the end.
            for (int i = 0; i < 300; i++)
            {
                x = M.SmoothDamp(x, 1f, ref v, 0.2f, float.PositiveInfinity, 1f / 60f);
                Assert.True(x <= 1f);
            }
            Approx.Equal(1f, x, 1e-4f);

            v = 0f;
            // At most 5 units per second for 0.1 seconds allows a move of 0.5, however far away
            // the target is.
            float capped = M.SmoothDamp(0f, 100f, ref v, 0.1f, 5f, 0.1f);
            Assert.True(capped <= 0.5f + 1e-4f, $"moved {capped}");
        }

        /// <summary>
        /// Zero is not a power of two: its next value stays 0 but its closest is 1. For 100 the
        /// gaps are 36 down to 64 and 28 up to 128, so 128 is closest.
        /// </summary>
        [Theory]
        [InlineData(0, false, 0, 1)]
        [InlineData(1, true, 1, 1)]
        [InlineData(3, false, 4, 4)]     // tie between 2 and 4 goes up
        [InlineData(5, false, 8, 4)]
        [InlineData(64, true, 64, 64)]
        [InlineData(100, false, 128, 128)]
        public void PowersOfTwo(int value, bool isPower, int next, int closest)
        {
            Assert.Equal(isPower, M.IsPowerOfTwo(value));
            Assert.Equal(next, M.NextPowerOfTwo(value));
            Assert.Equal(closest, M.ClosestPowerOfTwo(value));
        }

        [Fact]
        public void GammaCurveRoundTrips()
        {
            // This is the sRGB curve, ((0.5 + 0.055) / 1.055) ^ 2.4, not a plain power of 2.2.
            Approx.Equal(0.2140411f, M.GammaToLinearSpace(0.5f), 1e-5f);
            // Steps of 0.125 are exact in binary, so the loop does reach 1 and tests both ends.
            for (float c = 0f; c <= 1f; c += 0.125f) Approx.Equal(c, M.LinearToGammaSpace(M.GammaToLinearSpace(c)), 1e-5f);
        }

        [Fact]
        public void MinMaxOverSpans()
        {
            Assert.Equal(-2f, M.Min(3f, -2f, 7f));
            Assert.Equal(7, M.Max(3, -2, 7));
            // An empty span gives 0 instead of throwing.
            Assert.Equal(0f, M.Max(System.ReadOnlySpan<float>.Empty));
        }
    }
}
