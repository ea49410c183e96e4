/*
 * Tests a cubic Bezier curve against values that can be worked out by hand. A straight curve with
 * even spacing gives exact lengths and derivatives, and a symmetric arch covers bending, where
 * distance and parameter differ. Length estimates, the search for the time at a distance and the
 * division into segments build on each other, so the later tests feed one result into another.
 */
#pragma warning disable CA1861 // literal tables read best inline
using System;
using System.Linq;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class BezierCurveTests
    {
        private static Vector3 V(float x, float y, float z = 0f) => new(x, y, z);

        // Evenly spaced controls on the x axis: the parameter is the distance / 3.
        private static BezierCurve Straight() => new(V(0, 0), V(1, 0), V(3, 0), V(2, 0));
        /// <summary>
        /// The third argument is the end point and the fourth its control point. At t = 0.5 both
        /// controls weigh 0.375, so y = 0.375 + 0.375 = 0.75.
        /// </summary>
        private static BezierCurve Arch() => new(V(0, 0), V(0, 1), V(1, 0), V(1, 1));

        [Theory]
        [InlineData(-1f, 0f, 0f)]
        [InlineData(0f, 0f, 0f)]
        [InlineData(0.5f, 0.5f, 0.75f)]
        [InlineData(1f, 1f, 0f)]
        [InlineData(2f, 1f, 0f)]
        public void PositionsAtTheEndsMiddleAndBeyondClamp(float t, float x, float y)
        {
            Vector3 p = Arch().GetPosition(t);
            Assert.Equal(x, p.x, 5);
            Assert.Equal(y, p.y, 5);
        }

        [Fact]
        public void DerivativesOfTheStraightAndTheArch()
        {
            var line = Straight();
            foreach (float t in new[] { 0f, 0.3f, 1f })
            {
                // The first derivative is three times the gap between neighbouring controls. Each
                // gap is 1 here, so the speed is 3 at every t and the second derivative vanishes.
                Assert.Equal(V(3, 0), line.GetFirstDerivative(t));
                Assert.Equal(Vector3.zero, line.GetSecondDerivative(t));
            }
            Assert.Equal(V(1.5f, 0), line.GetPosition(0.5f));
            var arch = Arch();
            // At t = 0 this is 6 * (start - 2 * start control + end control) = 6 * (1, -1).
            Assert.Equal(V(6, -6), arch.GetSecondDerivative(0f));
            Assert.Equal(V(-6, -6), arch.GetSecondDerivative(1f));
            // A parameter of -3 clamps to 0, where the tangent points from the start to its
            // control.
            Assert.Equal(V(0, 1), arch.GetDirection(-3f));
        }

        [Fact]
        public void LengthsByBothRules()
        {
            var line = Straight();
            Assert.Equal(3f, line.EstimateLength(10, true), 4);
            Assert.Equal(3f, line.EstimateLength(7, false), 4);
            // With zero intervals both rules must return 0 rather than divide by the count.
            Assert.Equal(0f, line.EstimateLength(0, 1, 0, false));
            Assert.Equal(0f, line.EstimateLength(0, 1, 0, true));
            // an odd count is raised to the next even one
            var arch = Arch();
            Assert.Equal(arch.EstimateLength(0, 1, 4, true), arch.EstimateLength(0, 1, 3, true));
            // the polyline falls short of the curve, Simpson's rule does not
            Assert.True(arch.EstimateLength(8, false) < arch.EstimateLength(40, true));
            Assert.Equal(arch.EstimateLength(200, false), arch.EstimateLength(10, true), 2);
        }

        [Fact]
        public void TimeAtDistanceAndEqualSegments()
        {
            var line = Straight();
            Assert.Equal(0.5f, line.GetTimeAtDistance(1.5f), 3);
            Line3[] thirds = line.DivideCurveIntoEqualSegments(3);
            Assert.Equal(new[] { 1f, 2f, 3f }, thirds.Select(s => MathF.Round(s.End.x, 2)));
            Assert.Equal(V(0, 0), thirds[0].Start);

            // equal lengths along the curve, not equal chords: the arch bends most in its middle
            var arch = Arch();
            float total = arch.EstimateLength(40, true);
            // The loop below makes a round trip: a distance becomes a time, and the length up to
            // that time must give the distance back. It covers the four inner cuts, and the end is
            // checked on its own.
            Line3[] pieces = arch.DivideCurveIntoEqualSegments(5);
            Assert.Equal(arch.EndPoint.x, pieces[4].End.x, 2);
            for (int i = 1; i <= 4; i++)
                Assert.Equal(total * i / 5f, arch.EstimateLength(0f, arch.GetTimeAtDistance(total * i / 5f), 40, true), 2);
            Assert.Empty(Arch().DivideCurveIntoEqualSegments(0));
        }

        [Fact]
        public void ACurveWithNoLengthDividesIntoPointsNotNaN()
        {
            // All four points coincide, so length and speed are zero and any division by them
            // would yield NaN.
            var dot = new BezierCurve(V(2, 1), V(2, 1), V(2, 1), V(2, 1));
            Assert.Equal(0f, dot.GetTimeAtDistance(1f));
            Assert.All(dot.DivideCurveIntoEqualSegments(3), s => Assert.Equal(V(2, 1), s.End));
        }

        [Fact]
        public void OffsetControlsSitOnOppositeSidesOfTheChord()
        {
            // Each control lies one unit in from its end and one unit off the chord, perpendicular
            // to both the chord and the z axis passed in.
            var s = new BezierCurve(V(0, 0), V(4, 0), V(0, 0, 1), 1f, 1f);
            Assert.Equal(V(1, -1), s.StartControlPoint);
            Assert.Equal(V(3, 1), s.EndControlPoint);
            Assert.Equal(V(4, 0), s.EndPoint);
        }
    }
}
