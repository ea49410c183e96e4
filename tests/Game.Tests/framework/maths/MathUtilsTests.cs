/*
 * Checks the numeric helpers of MathUtils against hand-worked values, mostly as tables of input
 * and expected output. The cases concentrate on the places where such helpers tend to differ:
 * range ends, negative input, halves, empty ranges, zero sizes and NaN. Functions that come in
 * pairs, such as flat and multi-dimensional indices or the volume conversions, are also run there
 * and back. Vector results go through AssertClose, which compares by distance instead of exact
 * equality.
 */
using System;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.FrameworkMaths
{
    public class MathUtilsTests
    {
        private const float Tol = 1e-4f;

        /// <summary>
        /// The lower bound stays put and the upper one maps to it, so 180 becomes -180. 725 loses
        /// two ranges of 360 and leaves 5.
        /// </summary>
        [Theory]
        [InlineData(190f, -180f, 180f, -170f)]
        [InlineData(-180f, -180f, 180f, -180f)]
        [InlineData(180f, -180f, 180f, -180f)]
        [InlineData(-190f, -180f, 180f, 170f)]
        [InlineData(725f, 0f, 360f, 5f)]
        [InlineData(-1e-8f, 0f, 360f, 0f)] // rounds onto the upper bound, which belongs to the lower
        public void FloatWrapMovesByWholeRangesIntoHalfOpenRange(float value, float lower, float upper, float expected)
            => Assert.Equal(expected, MathUtils.Wrap(value, lower, upper), Tol);

        /// <summary>
        /// With both bounds included, [0, 3] holds four values and the step is upper - lower + 1: 5
        /// - 4 = 1 and -5 + 8 = 3. For [0, -1] that step is 0, and the value comes back unchanged.
        /// </summary>
        [Theory]
        [InlineData(5, 0, 3, 1)]
        [InlineData(-1, 0, 3, 3)]
        [InlineData(4, 0, 3, 0)]
        [InlineData(-5, 0, 3, 3)]
        [InlineData(-4, 0, 3, 0)]
        [InlineData(10, 5, 7, 7)]
        [InlineData(7, 0, -1, 7)]   // empty range
        [InlineData(-7, 0, -1, -7)]
        public void IntWrapIncludesBothBounds(int value, int lower, int upper, int expected)
            => Assert.Equal(expected, MathUtils.Wrap(value, lower, upper));

        /// <summary>
        /// Here the count itself is outside the range. C# keeps the sign of the dividend in a
        /// remainder, so -6 % 5 is -1 and needs another 5 to become 4.
        /// </summary>
        [Theory]
        [InlineData(-1, 5, 4)]
        [InlineData(-5, 5, 0)]
        [InlineData(-6, 5, 4)]
        [InlineData(12, 5, 2)]
        [InlineData(0, 5, 0)]
        [InlineData(3, 0, 3)]   // no elements: unchanged
        [InlineData(-3, 0, -3)]
        public void WrapIndex(int value, int count, int expected) => Assert.Equal(expected, MathUtils.WrapIndex(value, count));

        /// <summary>
        /// Zero and positive whole numbers land on 0, but -2 lands on 1, so the result can be 1 for
        /// negative input.
        /// </summary>
        [Theory]
        [InlineData(2.25f, 0.25f)]
        [InlineData(-0.25f, 0.75f)]
        [InlineData(-2f, 1f)]
        [InlineData(0f, 0f)]
        [InlineData(1f, 0f)]
        public void FloatWrap01(float value, float expected) => Assert.Equal(expected, MathUtils.Wrap01(value), Tol);

        /// <summary>
        /// The integer form includes both 0 and 1, a range of two values, so it separates odd from
        /// even for negative numbers too.
        /// </summary>
        [Theory]
        [InlineData(3, 1)]
        [InlineData(4, 0)]
        [InlineData(-3, 1)]
        [InlineData(-2, 0)]
        public void IntWrap01IsParity(int value, int expected) => Assert.Equal(expected, MathUtils.Wrap01(value));

        [Fact]
        public void FlatIndicesRoundTripAndMatchTheWorkedExample()
        {
            // x runs fastest, then y, then z. With width 3 and height 2 a slice holds 6 cells: 17
            // = 2 · 6 + 5, and 5 = 1 · 3 + 2, which gives z 2, y 1 and x 2.
            Assert.Equal(new Vector3Int(2, 1, 2), MathUtils.Get3DArrayIndex(17, 3, 2));
            Assert.Equal(17, MathUtils.Get1DArrayIndex(2, 1, 2, 3, 2));
            // Walks four slices of 3 by 2. The depth is not an argument, since it does not affect
            // the index.
            for (int i = 0; i < 3 * 2 * 4; i++)
            {
                Vector3Int p = MathUtils.Get3DArrayIndex(i, 3, 2);
                Assert.Equal(i, MathUtils.Get1DArrayIndex(p.x, p.y, p.z, 3, 2));
                // The single-axis functions must agree with the combined one.
                Assert.Equal(new Vector3Int(MathUtils.Get3DArrayIndexX(i, 3, 2), MathUtils.Get3DArrayIndexY(i, 3, 2), MathUtils.Get3DArrayIndexZ(i, 3, 2)), p);
                Vector2Int q = MathUtils.Get2DArrayIndex(i, 5);
                Assert.Equal(i, MathUtils.Get1DArrayIndex(q.x, q.y, 5));
            }
        }

        [Fact]
        public void FlatIndicesOfZeroWidthDoNotThrow()
        {
            // A division by a zero size counts as 0 and leaves the remainder whole, so the index
            // stays in x. With height 0 in the last case z is 0, and 17 is still split by width 3
            // into y 5 and x 2.
            Assert.Equal(new Vector2Int(7, 0), MathUtils.Get2DArrayIndex(7, 0));
            Assert.Equal(new Vector3Int(17, 0, 0), MathUtils.Get3DArrayIndex(17, 0, 2));
            Assert.Equal(new Vector3Int(2, 5, 0), MathUtils.Get3DArrayIndex(17, 3, 0));
        }

        /// <summary>
        /// The quotient is what gets rounded: 5 / 2 = 2.5 goes to 2 and gives 4, while 7 / 2 = 3.5
        /// goes to 4 and gives 8.
        /// </summary>
        [Theory]
        [InlineData(5f, 2f, 4f)]
        [InlineData(7f, 2f, 8f)]
        [InlineData(0.25f, 0.5f, 0f)]
        [InlineData(0.75f, 0.5f, 1f)]
        [InlineData(-0.75f, 0.5f, -1f)]
        [InlineData(1.3f, 0.5f, 1.5f)]
        public void FloatRoundToNearestTakesHalvesToEven(float value, float interval, float expected)
            => Assert.Equal(expected, MathUtils.RoundToNearest(value, interval), Tol);

        /// <summary>
        /// The integer forms also take halves to even: 135 / 90 = 1.5 becomes 2, and 45 / 90 = 0.5
        /// becomes 0. For -7 and 2 the quotient is -3.5, so floor goes down to -8 and ceil up to
        /// -6.
        /// </summary>
        [Theory]
        [InlineData(135, 90, 180, 90, 180)]
        [InlineData(45, 90, 0, 0, 90)]
        [InlineData(-7, 2, -8, -8, -6)]
        [InlineData(7, 0, 0, 0, 0)]    // no interval: the integer quotient rule gives 0
        public void IntIntervalRounding(int value, int interval, int round, int floor, int ceil)
        {
            Assert.Equal(round, MathUtils.RoundToNearest(value, interval));
            Assert.Equal(floor, MathUtils.FloorToNearest(value, interval));
            Assert.Equal(ceil, MathUtils.CeilToNearest(value, interval));
        }

        [Fact]
        public void FloatFloorAndCeilToNearest()
        {
            Assert.Equal(6f, MathUtils.FloorToNearest(7.5f, 2f), Tol);
            Assert.Equal(8f, MathUtils.CeilToNearest(7.5f, 2f), Tol);
            // Floor moves away from zero for negative values; cutting off the fraction would give
            // 0 here.
            Assert.Equal(-0.5f, MathUtils.FloorToNearest(-0.25f, 0.5f), Tol);
        }

        /// <summary>
        /// A difference equal to the tolerance still counts as near. NaN in any of the three places
        /// makes the answer false.
        /// </summary>
        [Theory]
        [InlineData(2f, 2.5f, 0.5f, true)]
        [InlineData(2f, 2.5f, 0.49f, false)]
        [InlineData(1.78f, 1.7777f, 0.01f, true)]
        [InlineData(float.NaN, 2f, 1f, false)]
        [InlineData(2f, float.NaN, 1f, false)]
        [InlineData(2f, 2f, float.NaN, false)]
        public void IsValueNearHasInclusiveTolerance(float value, float target, float tolerance, bool expected)
            => Assert.Equal(expected, MathUtils.IsValueNear(value, target, tolerance));

        [Fact]
        public void ApproximatelyComparesEveryComponent()
        {
            Assert.True(MathUtils.Approximately(new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3.0000001f)));
            // Each failing pair differs in a single component by 0.01, so a comparison that
            // skipped that component would be caught.
            Assert.False(MathUtils.Approximately(new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3.01f)));
            Assert.False(MathUtils.Approximately(new Vector2(1f, 2f), new Vector2(1.01f, 2f)));
            Assert.False(MathUtils.Approximately(new Vector4(1f, 2f, 3f, 4f), new Vector4(1f, 2f, 3f, 4.01f)));
            Assert.False(MathUtils.Approximately(Quaternion.identity, new Quaternion(0f, 0f, 0.01f, 1f)));
            Assert.True(MathUtils.Approximately(Quaternion.identity, Quaternion.identity));
        }

        [Theory]
        [InlineData(5f, 50f)]
        [InlineData(15f, 100f)]
        [InlineData(-5f, 0f)]
        public void MapClampsToTheOutputRange(float value, float expected)
        {
            // 15 lies beyond the input range and stops at 100 instead of reaching 150. The
            // overload taking ranges must give the same results.
            Assert.Equal(expected, MathUtils.Map(value, 0f, 10f, 0f, 100f), Tol);
            Assert.Equal(expected, MathUtils.Map(value, new global::Framework.FloatRange(0f, 10f), new global::Framework.FloatRange(0f, 100f)), Tol);
        }

        /// <summary>
        /// The last column is the position within the input range, not the result: 15 in [0, 10] is
        /// 1.5, which the output [2, 4] turns into 2 + 2 · 1.5 = 5.
        /// </summary>
        [Theory]
        [InlineData(15f, 0f, 10f, 1.5f)]
        [InlineData(-5f, 0f, 10f, -0.5f)]
        [InlineData(5f, 0f, 10f, 0.5f)]
        [InlineData(3f, 2f, 2f, 0f)]   // empty input range gives outputMin
        [InlineData(25f, 10f, 20f, 1.5f)]
        [InlineData(5f, 10f, 20f, -0.5f)]
        public void MapUnclampedExtrapolates(float value, float inMin, float inMax, float t)
        {
            // output [2, 4]: neither range starts at 0
            Assert.Equal(2f + 2f * t, MathUtils.MapUnclamped(value, inMin, inMax, 2f, 4f), Tol);
            Assert.Equal(2f + 2f * t, MathUtils.MapUnclamped(value, new global::Framework.FloatRange(inMin, inMax), new global::Framework.FloatRange(2f, 4f)), Tol);
        }

        [Fact]
        public void SpecialInterpolations()
        {
            // The last argument is the value reached at t = 0.5, not an exponent; the ends stay at
            // 0 and 10.
            Assert.Equal(2f, MathUtils.PowerLerp(0f, 10f, 0.5f, 2f), Tol);
            Assert.Equal(10f, MathUtils.PowerLerp(0f, 10f, 1f, 2f), Tol);
            Assert.Equal(0f, MathUtils.PowerLerp(0f, 10f, 0f, 2f), Tol);
            // from 10: through 12 at the midpoint, so 0.25 lands at 10 + 10 · 0.2²
            Assert.Equal(12f, MathUtils.PowerLerp(10f, 20f, 0.5f, 12f), Tol);
            // 0.25 is 0.5², so the share of 0.2 reached at the midpoint is squared to 0.04 of the
            // span of 10.
            Assert.Equal(10.4f, MathUtils.PowerLerp(10f, 20f, 0.25f, 12f), Tol);
            Assert.Equal(20f, MathUtils.PowerLerp(10f, 20f, 1f, 12f), Tol);
            // The default midpoint of 1 over [0, 1] is a flat curve at 1.
            Assert.Equal(1f, MathUtils.PowerLerp(0f, 1f, 0.2f), Tol);
            // Two straight pieces meet at the middle value, so 0.25 is half way from 0 to 10 and
            // 0.75 half way from 10 to 20.
            Assert.Equal(5f, MathUtils.MidpointLerp(0f, 10f, 20f, 0.25f), Tol);
            Assert.Equal(15f, MathUtils.MidpointLerp(0f, 10f, 20f, 0.75f), Tol);
            // Here the last argument is the exponent: 0.5² = 0.25 of the span of 6, added to 4.
            Assert.Equal(4f + 6f * 0.25f, MathUtils.ExponentialLerp(4f, 10f, 0.5f, 2f), Tol);
            // The sine is moved from [-1, 1] into [0, 1], so its zero becomes 0.5 and the cosine's
            // peak stays 1.
            Assert.Equal(0.5f, MathUtils.NormalizedSin(0f), Tol);
            Assert.Equal(1f, MathUtils.NormalizedCos(0f), Tol);
        }

        /// <summary>
        /// The speed is the length of the step, without any time factor, and the step ends at the
        /// target: from 0 to 2 with 3 gives 2, not 3.
        /// </summary>
        [Theory]
        [InlineData(0f, 10f, 3f, 3f)]
        [InlineData(0f, 2f, 3f, 2f)]
        [InlineData(10f, 0f, 3f, 7f)]
        [InlineData(1f, 0f, 3f, 0f)]
        public void MoveTowardsTakesOneStep(float from, float to, float speed, float expected)
            => Assert.Equal(expected, MathUtils.MoveTowards(from, to, speed), Tol);

        /// <summary>
        /// Length means distance from zero with the sign kept, so -3 shrinks to -2. Zero is treated
        /// as positive, and shrinking does not stop there: 0 less 1 is -1.
        /// </summary>
        [Theory]
        [InlineData(0f, 1f, -1f, 1f)]
        [InlineData(-3f, 1f, -2f, -4f)]
        [InlineData(3f, 1f, 2f, 4f)]
        public void ReduceAndIncreaseLength(float value, float amount, float reduced, float increased)
        {
            Assert.Equal(reduced, MathUtils.ReduceLength(value, amount), Tol);
            Assert.Equal(increased, MathUtils.IncreaseLength(value, amount), Tol);
        }

        [Fact]
        public void ManhattanDistance()
        {
            // The differences are 3 and 4, added without regard to sign.
            Assert.Equal(7, MathUtils.ManhattanDistance(new Vector2Int(1, -2), new Vector2Int(-2, 2)));
            Assert.Equal(7f, MathUtils.ManhattanDistance(new Vector2(1f, -2f), new Vector2(-2f, 2f)), Tol);
        }

        [Fact]
        public void RightTriangleFunctionsAgreeOnA30DegreeTriangle()
        {
            // Hypotenuse 2, angle 30: opposite 1, adjacent √3.
            float adj = MathF.Sqrt(3f);
            // Angles are passed and returned in degrees, so each function has to convert around
            // the radian-based trigonometry.
            Assert.Equal(1f, MathUtils.OppositeFromHypotenuseAndAngle(2f, 30f), Tol);
            Assert.Equal(1f, MathUtils.OppositeFromAdjacentAndAngle(adj, 30f), Tol);
            Assert.Equal(adj, MathUtils.AdjacentFromHypotenuseAndAngle(2f, 30f), Tol);
            Assert.Equal(adj, MathUtils.AdjacentFromOppositeAndAngle(1f, 30f), Tol);
            Assert.Equal(2f, MathUtils.HypotenuseFromOppositeAndAdjacent(1f, adj), Tol);
            Assert.Equal(2f, MathUtils.HypotenuseFromOppositeAndAngle(1f, 30f), Tol);
            Assert.Equal(2f, MathUtils.HypotenuseFromAdjacentAndAngle(adj, 30f), Tol);
            // The angle results get a wider tolerance because turning radians into degrees
            // multiplies a rounding error by about 57.
            Assert.Equal(30f, MathUtils.AngleFromOppositeAndHypotenuse(1f, 2f), 1e-3f);
            Assert.Equal(30f, MathUtils.AngleFromAdjacentAndHypotenuse(adj, 2f), 1e-3f);
            Assert.Equal(30f, MathUtils.AngleFromOppositeAndAdjacent(1f, adj), 1e-3f);
        }

        /// <summary>
        /// Each x must lie in the range its inverse returns. CosH is even, so -1.2 would come back
        /// as 1.2. Cot is tested at 2.5, beyond π/2, which demands an inverse that covers 0 to π.
        /// </summary>
        public static TheoryData<string, float> InverseFunctionCases => new()
        {
            { "SinH", -1.5f }, { "SinH", 0.7f }, { "CosH", 1.2f }, { "TanH", -0.6f }, { "TanH", 0f },
            { "SecH", 0.8f }, { "CotH", 1.3f }, { "CosecH", 0.9f },
            { "Sec", 0.4f }, { "Cot", 2.5f }, { "Cosec", 1.1f },
        };

        [Theory]
        [MemberData(nameof(InverseFunctionCases))]
        public void InverseFunctionsUndoTheirFunctions(string name, float x)
        {
            // The names just select a pair of functions. An unknown name throws, so a misspelt
            // case fails instead of passing unnoticed.
            float y = name switch
            {
                "SinH" => MathUtils.ASinH(MathUtils.SinH(x)),
                "CosH" => MathUtils.ACosH(MathUtils.CosH(x)),
                "TanH" => MathUtils.ATanH(MathUtils.TanH(x)),
                "SecH" => MathUtils.ASecH(MathUtils.SecH(x)),
                "CotH" => MathUtils.ACotH(MathUtils.CotH(x)),
                "CosecH" => MathUtils.ACosecH(MathUtils.CosecH(x)),
                "Sec" => MathUtils.ASec(MathUtils.Sec(x)),
                "Cot" => MathUtils.ACot(MathUtils.Cot(x)),
                "Cosec" => MathUtils.ACosec(MathUtils.Cosec(x)),
                _ => throw new ArgumentException(name),
            };
            Assert.Equal(x, y, 1e-3f);
        }

        [Fact]
        public void HyperbolicValues()
        {
            Assert.Equal(MathF.Tanh(0.5f), MathUtils.TanH(0.5f), Tol);
            // The expected value is ½ · ln((1 + 0.5) / (1 - 0.5)), which is ½ · ln 3.
            Assert.Equal(0.5493061f, MathUtils.ATanH(0.5f), Tol);
            // Zero needs care, because a formula built on 1 / x would divide by zero here.
            Assert.Equal(MathUtils.PI_OVER_TWO, MathUtils.ACot(0f), Tol);
        }

        [Fact]
        public void LoudnessCurve()
        {
            // Half the slider gives about a quarter of the amplitude. Input outside 0 to 1 is
            // clamped, so 2 gives exactly 1 and -1 exactly 0.
            Assert.Equal(0.2471f, MathUtils.GetLogarithmicVolume(0.5f), 1e-4f);
            Assert.Equal(1f, MathUtils.GetLogarithmicVolume(2f));
            Assert.Equal(0f, MathUtils.GetLogarithmicVolume(-1f));
            // Includes both ends, so the inverse has to cope with 0 and 1 as well as the values
            // between.
            foreach (float v in new[] { 0f, 0.1f, 0.5f, 0.9f, 1f })
                Assert.Equal(v, MathUtils.GetLinearVolume(MathUtils.GetLogarithmicVolume(v)), 1e-3f);
        }

        /// <summary>
        /// Amplitude uses 20 · log10, so 0.1 is -20 dB. The logarithm of 0 has no finite value, so
        /// silence is reported as -144, and the way back is checked for positive levels alone.
        /// </summary>
        [Theory]
        [InlineData(0f, -144f)]
        [InlineData(1f, 0f)]
        [InlineData(0.1f, -20f)]
        [InlineData(2f, 6.0206f)]
        public void DecibelConversions(float linear, float decibel)
        {
            Assert.Equal(decibel, MathUtils.LinearToDecibel(linear), 1e-3f);
            if (linear > 0f) Assert.Equal(linear, MathUtils.DecibelToLinear(decibel), 1e-4f);
        }

        /// <summary>
        /// The result is a - b with whole turns removed: 10 - 350 = -340, and one turn more gives
        /// 20. An exact half turn keeps the sign of the difference, so 540 gives 180 and -540 gives
        /// -180.
        /// </summary>
        [Theory]
        [InlineData(10f, 350f, 20f)]
        [InlineData(350f, 10f, -20f)]
        [InlineData(180f, 0f, 180f)]
        [InlineData(-180f, 0f, -180f)]
        [InlineData(190f, 0f, -170f)]
        [InlineData(540f, 0f, 180f)]
        [InlineData(541f, 0f, -179f)]  // whole turns are removed however far apart
        [InlineData(900f, 0f, 180f)]
        [InlineData(-1000f, 0f, 80f)]
        [InlineData(-190f, 0f, 170f)]
        [InlineData(10f, 200f, 170f)]
        [InlineData(-540f, 0f, -180f)]
        public void AngleDistanceSignedStaysWithinHalfATurn(float a, float b, float expected)
        {
            Assert.Equal(expected, MathUtils.AngleDistanceSigned(a, b), 1e-3f);
            Assert.Equal(MathF.Abs(expected), MathUtils.AngleDistance(a, b), 1e-3f);
        }

        /// <summary>
        /// Around the forward normal, angle 0 points along +y and 90 along +x. In the third case
        /// 180 degrees goes one unit down from the centre, taking y from 1 to 0.
        /// </summary>
        public static TheoryData<Vector3, float, Vector3, float, Vector3> CircleCases => new()
        {
            { Vector3.zero, 2f, Vector3.forward, 90f, new Vector3(2f, 0f, 0f) },
            { Vector3.zero, 2f, Vector3.forward, 0f, new Vector3(0f, 2f, 0f) },
            { new Vector3(1f, 1f, 1f), 1f, Vector3.forward, 180f, new Vector3(1f, 0f, 1f) },
            { Vector3.zero, 1f, Vector3.right, 0f, new Vector3(0f, 1f, 0f) },
        };

        [Theory]
        [MemberData(nameof(CircleCases))]
        public void PointOnCircle(Vector3 center, float radius, Vector3 normal, float angle, Vector3 expected)
        {
            AssertClose(expected, MathUtils.GetPointOnCircle(center, radius, normal, angle));
            // The overload without a normal works in the plane facing forward, so it can be
            // compared in those cases alone.
            if (normal == Vector3.forward) AssertClose(expected, MathUtils.GetPointOnCircle(center, radius, angle));
        }

        [Fact]
        public void UnitCirclePointsAlongTheNormalAtAngleZero()
        {
            // The angle here tilts away from the given direction instead of running around it: 0
            // returns the direction itself, and 90 from forward gives right.
            AssertClose(Vector3.right, MathUtils.GetPointOnUnitCircle(0f, Vector3.right));
            AssertClose(Vector3.right, MathUtils.GetPointOnUnitCircle(90f, Vector3.forward));
        }

        [Fact]
        public void AnglesToDirections()
        {
            // This angle is measured from +y towards +x, whereas GetEulerDirection below starts at
            // +x when its angles are all zero.
            AssertClose(new Vector3(1f, 0f, 0f), MathUtils.AngleToVector(90f));
            AssertClose(new Vector3(0f, 1f, 0f), MathUtils.AngleToVector(0f));
            AssertClose(new Vector3(1f, 0f, 0f), MathUtils.GetEulerDirection(Vector3.zero));
            AssertClose(new Vector3(0f, 1f, 0f), MathUtils.GetEulerDirection(0f, 90f, 45f));
            // A first angle of 90 turns the starting direction from +x to +z, while 90 as the
            // second angle gives +y.
            AssertClose(new Vector3(0f, 0f, 1f), MathUtils.GetEulerDirection(90f, 0f, 0f));
        }

        [Fact]
        public void OrbitalPositionSitsBehindTheFocalPointAndLimitsPitch()
        {
            // A focus away from the origin makes a forgotten offset visible.
            Vector3 focus = new(1f, 2f, 3f);
            AssertClose(focus + new Vector3(0f, 0f, -5f), MathUtils.GetOrbitalPosition(focus, 5f, 0f, 0f));
            // Turning by 90 degrees moves the position from -z to -x at the same distance of 5.
            AssertClose(focus + new Vector3(-5f, 0f, 0f), MathUtils.GetOrbitalPosition(focus, 5f, 90f, 0f));
            AssertClose(focus + new Vector3(0f, 5f, 0f), MathUtils.GetOrbitalPosition(focus, 5f, 0f, 90f));
            // Pitch beyond 90 is held at the limit, so 120 gives the same place as 90 and the
            // orbit does not pass over the top.
            AssertClose(MathUtils.GetOrbitalPosition(focus, 5f, 30f, 90f), MathUtils.GetOrbitalPosition(focus, 5f, 30f, 120f));
        }

        /// <summary>
        /// Compares the length of the difference, so the components share one tolerance, and a
        /// distance equal to it passes. A NaN component makes the comparison false and fails the
        /// test. Five decimals in the message keep small deviations readable.
        /// </summary>
        internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        {
            Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected:F5}, got {actual:F5}");
        }
    }
}
