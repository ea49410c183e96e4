/*
 * Checks the geometry helpers in MathUtils, and the same helpers called on vectors, rays and
 * planes, against answers that can be worked out by hand. Most shapes lie on an axis or in the xy
 * plane, so an expected value can be read straight from the coordinates. Where a helper reports
 * failure through its return value, the tests also pin what it leaves in its out arguments, since
 * callers may read them either way. The tests are independent and share nothing but a constant
 * segment and the case tables.
 */
using System;
using System.Collections.Generic;
using Engine;
using Framework;
using Xunit;
using static Game.Tests.FrameworkGeometry.GeometryAssert;

namespace Game.Tests.FrameworkGeometry
{
    public class GeometricMathsTests
    {
        /// <summary>
        /// Runs along x from 0 to 4, so a point's x alone tells whether it lies before, over or
        /// past the segment.
        /// </summary>
        private static readonly Line3 Segment = new(V(0, 0, 0), V(4, 0, 0));

        // point, its projection on the segment, where it lies relative to the segment
        public static TheoryData<Vector3, Vector3, int> SegmentCases => new()
        {
            { V(-2, 1), V(0, 0), -1 },   // before the start
            { V(0, 0), V(0, 0), -1 },    // the start itself counts as before
            { V(1.5f, 2), V(1.5f, 0), 0 },
            { V(3, -1), V(3, 0), 0 },
            { V(7, 3), V(4, 0), 1 },     // beyond the end
        };

        /// <summary>
        /// Both call forms must agree on the clamped point. For (7, 3) the unclamped projection
        /// would be x = 7; it is pulled back to the end at 4, and the side check answers 1.
        /// </summary>
        [Theory]
        [MemberData(nameof(SegmentCases))]
        public void ProjectionOnASegmentClampsToItsEnds(Vector3 point, Vector3 projected, int relative)
        {
            Near(projected, MathUtils.ProjectPointOnLineSegment(Segment, point));
            Near(projected, point.ProjectedOnLineSegment(Segment));
            Assert.Equal(relative, MathUtils.CheckPointRelativeToLineSegment(Segment, point));
        }

        /// <summary>
        /// The rows bracket the tolerance: 0.02 off the end point still counts as on, 0.1 off the
        /// middle does not. A change to the tolerance has to stay between those two.
        /// </summary>
        [Theory]
        [InlineData(2f, 0f, true)]
        [InlineData(0f, 0f, true)]
        [InlineData(4f, 0.02f, true)]
        [InlineData(2f, 0.1f, false)]
        [InlineData(2f, 1.9f, false)]    // on the circle over the segment, which the squared-distance test took for on
        [InlineData(4.1f, 0f, false)]    // on the line but past the end
        public void PointOnSegmentMeansCloseToTheSegment(float x, float y, bool on)
        {
            Assert.Equal(on, MathUtils.IsPointOnLineSegment(Segment, V(x, y)));
            Assert.Equal(on, V(x, y).IsOnLineSegment(Segment));
        }

        [Fact]
        public void PointsAgainstRaysUseTheWholeLine()
        {
            var ray = new Ray(V(1, 0, 0), V(1, 0, 0));
            // The foot of the perpendicular lies 4 units behind the origin and is still returned,
            // so the ray's start does not clamp the result.
            Near(V(-3, 0, 0), MathUtils.ProjectPointOnRay(ray, V(-3, 2, 0)));   // behind the origin too
            // Off-axis distances of 0.01 and 0.05 fall on opposite sides of the tolerance, and x =
            // -5 again lies behind the origin.
            Assert.True(V(-5, 0.01f, 0).IsOnRay(ray));
            Assert.False(V(2, 0.05f, 0).IsOnRay(ray));
            Assert.Equal(2f, V(3, 0, 2).DistanceToRay(ray), 5);
        }

        [Fact]
        public void ProjectionsOntoPlanes()
        {
            var plane = new Plane(Vector3.up, -2f); // y = 2
            Near(V(3, 2, -1), MathUtils.ProjectPointOnPlane(plane, V(3, 7, -1)));
            // A vector has no position, so the plane's offset plays no part: the y component is
            // removed and ends at 0, not at the plane's height of 2.
            Near(V(3, 0, -1), MathUtils.ProjectVectorOnPlane(plane, V(3, 7, -1)));
            // This vector stands 60 degrees from the normal, which leaves 30 degrees, or pi / 6,
            // between it and the plane itself.
            Assert.Equal(MathF.PI / 6f, V(MathF.Sqrt(3) / 2f, 0.5f, 0).AngleWithPlane(plane), 4);
        }

        [Fact]
        public void RayPlaneCrossingsCountBehindTheOriginButNotWhenParallel()
        {
            var plane = new Plane(Vector3.up, 0f);
            // The ray starts at y = 2 and points up, away from the plane, so the crossing lies at
            // distance -2 along it and still counts.
            Assert.True(new Ray(V(0, 2, 0), V(0, 1, 0)).IntersectsPlane(plane, out Vector3 behind));
            Near(V(0, 0, 0), behind);
            Assert.True(new Ray(V(1, 3, 0), V(1, -1, 0)).IntersectsPlane(plane, out Vector3 ahead));
            Near(V(4, 0, 0), ahead);
            // Running parallel one unit above the plane gives no crossing, and the out point must
            // then be zero.
            Assert.False(MathUtils.CheckRayPlaneIntersection(new Ray(V(0, 1, 0), V(1, 0, 0)), plane, out Vector3 none));
            Assert.Equal(Vector3.zero, none);
        }

        [Fact]
        public void PlanePlaneIntersectionIsTheirCommonLine()
        {
            var floor = new Plane(Vector3.up, 0f);
            var wall = new Plane(Vector3.right, -2f); // x = 2
            Assert.True(floor.IntersectsPlane(wall, out Ray line));
            Near(V(2, 0, 0), line.origin);
            // The direction equals the cross product of the two normals, up x right = (0, 0, -1),
            // so swapping the planes in such a product would reverse the line.
            Near(V(0, 0, -1), line.direction);

            // Parallel planes share no line, yet the out ray still carries a usable unit
            // direction, up, with its origin at zero.
            Assert.False(floor.IntersectsPlane(new Plane(Vector3.up, -3f), out Ray parallel));
            Assert.Equal(Vector3.zero, parallel.origin);
            Assert.Equal(Vector3.up, parallel.direction);
        }

        // second ray's origin and direction; whether it meets the x axis ray from the origin, and where
        public static TheoryData<Vector3, Vector3, bool, Vector3> RayRayCases => new()
        {
            { V(0.5f, -3), V(0, 1), true, V(0.5f, 0) },
            { V(2, -3), V(0, 1), true, V(2, 0) },          // far along the first ray still counts
            { V(40, 5), V(0, -1), true, V(40, 0) },
            { V(-1, -3), V(0, 1), false, V(0, 0) },        // behind the first ray's origin
            { V(2, 3), V(0, 1), false, V(0, 0) },          // behind the second ray's origin
            { V(0, 1), V(1, 0), false, V(0, 0) },          // parallel
            { V(2, -3, 1), V(0, 1), false, V(0, 0) },      // skew
        };

        /// <summary>
        /// A crossing must lie ahead of both origins. From (2, -3) going up, the second ray reaches
        /// the x axis after 3 units at (2, 0); started at (2, 3) it would have to go back 3 units,
        /// so it misses and the point is zero.
        /// </summary>
        [Theory]
        [MemberData(nameof(RayRayCases))]
        public void RaysCrossInFrontOfBothOrigins(Vector3 origin, Vector3 direction, bool crosses, Vector3 at)
        {
            var xAxis = new Ray(Vector3.zero, Vector3.right);
            Assert.Equal(crosses, xAxis.CheckRayRayIntersection(new Ray(origin, direction), out Vector3 point));
            Near(at, point);
        }

        [Fact]
        public void ClosestPointsOfTwoLines()
        {
            var a = new Ray(Vector3.zero, Vector3.right);
            var b = new Ray(V(0, 1, 5), Vector3.forward);
            // The closest point on b is 5 units behind its origin at z = 5, so both rays are
            // treated as endless lines here, unlike in the crossing test above.
            Assert.True(MathUtils.CheckClosestPointsOnTwoRays(a, b, out Vector3 onA, out Vector3 onB));
            Near(V(0, 0, 0), onA);
            Near(V(0, 1, 0), onB);
            // This form returns the point on the ray it is called on, not the one on its argument.
            Assert.True(b.CheckClosestPointToRay(a, out Vector3 onBOnly));
            Near(V(0, 1, 0), onBOnly);
            // Parallel lines are equally far apart everywhere, so there is no single closest pair
            // to return.
            Assert.False(MathUtils.CheckClosestPointsOnTwoRays(a, new Ray(V(0, 3, 0), Vector3.right), out _, out _));
        }

        /// <summary>
        /// Columns are the two ends of the first segment, the two ends of the second, the collinear
        /// flag, whether they meet, and the expected point. In the third row the extended lines
        /// would cross at (1.5, 1.5), which is past the end of both segments.
        /// </summary>
        public static TheoryData<Vector2, Vector2, Vector2, Vector2, bool, bool, Vector2> SegmentPairs => new()
        {
            // crossing diagonals
            { new(0, 0), new(2, 2), new(0, 2), new(2, 0), false, true, new(1, 1) },
            // touching at an end point
            { new(0, 0), new(1, 0), new(1, 0), new(1, 3), false, true, new(1, 0) },
            // would cross if longer
            { new(0, 0), new(1, 1), new(3, 0), new(2, 1), false, false, new(0, 0) },
            // parallel
            { new(0, 0), new(2, 0), new(0, 1), new(2, 1), true, false, new(0, 0) },
            // collinear overlap: only with the flag, and the point stays zero
            { new(0, 0), new(2, 0), new(1, 0), new(3, 0), false, false, new(0, 0) },
            { new(0, 0), new(2, 0), new(1, 0), new(3, 0), true, true, new(0, 0) },
            // collinear apart
            { new(0, 0), new(1, 0), new(2, 0), new(3, 0), true, false, new(0, 0) },
        };

        [Theory]
        [MemberData(nameof(SegmentPairs))]
        public void SegmentsIntersect(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1, bool collinearCounts, bool meet, Vector2 at)
        {
            Assert.Equal(meet, MathUtils.LineSegementsIntersect(new Line2(a0, a1), new Line2(b0, b1), out Vector2 point, collinearCounts));
            // The point is compared on misses too, so it has to be zero whenever no single
            // crossing was found.
            Near(at, point);
            // The overload without a point must give the same verdict for the same flag.
            Assert.Equal(meet, MathUtils.LineSegementsIntersect(new Line2(a0, a1), new Line2(b0, b1), collinearCounts));
        }

        [Fact]
        public void AnglesAndDirections()
        {
            // The third argument is the axis that fixes the sign: seen about forward, right to up
            // is +90 degrees and up to right is -90.
            Assert.Equal(MathF.PI / 2f, MathUtils.VectorAngleSigned(Vector3.right, Vector3.up, Vector3.forward), 5);
            Assert.Equal(-MathF.PI / 2f, MathUtils.VectorAngleSigned(Vector3.up, Vector3.right, Vector3.forward), 5);
            // An arc cosine of -1.0001 would be NaN, so the dot product has to be limited to -1
            // first, which gives pi.
            Assert.Equal(MathF.PI, MathUtils.DotProductAngle(Vector3.right, V(-1.0001f, 0, 0)), 5);   // clamped
            // The length of the direction must not matter: -2 along x measured against (5, 0, 0)
            // is -2, not -10.
            Assert.Equal(-2f, MathUtils.VectorMagnitudeInDirection(V(-2, 0, 0), V(5, 0, 0)), 5);

            // The input is 90 degrees away from right, so it is turned until 30 degrees remain.
            // Its length of 2 is kept, and the positive z shows that it stays on the side it came
            // from.
            Vector3 clamped = MathUtils.ClampVectorToDirection(V(0, 0, 2), Vector3.right, 30f);
            Assert.Equal(2f, clamped.magnitude, 4);
            Assert.Equal(30f, Vector3.Angle(clamped, Vector3.right), 3);
            Assert.True(clamped.z > 0f);
            // About 5.7 degrees apart is already within the limit of 30, so the vector comes back
            // as it was.
            Assert.Equal(V(0, 0, 2), MathUtils.ClampVectorToDirection(V(0, 0, 2), V(0, 0.1f, 1), 30f));
        }

        [Fact]
        public void SterpSplitsSwingFromTwist()
        {
            Quaternion half = MathUtils.Sterp(Quaternion.identity, Quaternion.AngleAxis(90f, Vector3.up), Vector3.up, 0.5f);
            Assert.Equal(0f, Quaternion.Angle(Quaternion.AngleAxis(45f, Vector3.up), half), 2);

            // a pure swing about x interpolates as that swing, whatever the twist axis says
            Quaternion b = Quaternion.AngleAxis(60f, Vector3.right);
            Assert.Equal(0f, Quaternion.Angle(Quaternion.AngleAxis(30f, Vector3.right), MathUtils.Sterp(Quaternion.identity, b, Vector3.up, 0.5f)), 2);
            Assert.Equal(0f, Quaternion.Angle(b, MathUtils.Sterp(Quaternion.identity, b, Vector3.up, 1f)), 2);

            // no turn stays no turn, and a small one is still interpolated
            Quaternion a = Quaternion.AngleAxis(20f, Vector3.forward);
            // Both inputs are the same 20 degree turn and the expected answer is identity, so the
            // result is the turn leading from the first rotation to the second, not an orientation
            // between them.
            Assert.Equal(0f, Quaternion.Angle(Quaternion.identity, MathUtils.Sterp(a, a, Vector3.up, 1f)), 2);
            Quaternion small = Quaternion.AngleAxis(2f, Vector3.right);
            Assert.Equal(1f, Quaternion.Angle(Quaternion.identity, MathUtils.Sterp(Quaternion.identity, small, Vector3.up, 0.5f)), 2);
        }

        [Fact]
        public void CatenaryHangsBetweenItsEnds()
        {
            // A rope of 9 cannot span 10, so the answer is the straight line between its two ends.
            Assert.Equal(new[] { V(0, 0), V(10, 0) }, MathUtils.CalculateCatenaryPoints(V(0, 0), V(10, 0), 9f, 12));
            // The ends lie straight above each other, so there is no horizontal span to hang over,
            // and again just the two ends come back although the rope is longer than the gap.
            Assert.Equal(new[] { V(1, 0), V(1, 4) }, MathUtils.CalculateCatenaryPoints(V(1, 0), V(1, 4), 6f, 12));

            // The leftover entry must be gone afterwards: the list is refilled, not appended to.
            var points = new List<Vector3> { V(9, 9, 9) };
            MathUtils.CalculateCatenaryPoints(V(0, 0), V(10, 0), 12f, 12, points);
            Assert.Equal(11, points.Count);
            for (int i = 0; i < 10; i++) Assert.Equal(i, points[i].x, 3);
            Assert.Equal(0f, points[0].y, 3);
            // For length 12 over span 10, the curve's middle hangs about 2.92 below its ends.
            Assert.InRange(points[5].y, -3.0f, -2.8f);
            Assert.Equal(V(10, 0), points[10]);
        }

        /// <summary>
        /// Each row has a horizontal span of 10, for instance sqrt(36 + 64) for (-6, -8), so one
        /// expected sag fits them: from height 2 down to about -0.92.
        /// </summary>
        [Theory]
        [InlineData(10f, 0f)]
        [InlineData(-10f, 0f)] // a span along -x once hung the rope upwards
        [InlineData(0f, 10f)]
        [InlineData(0f, -10f)]
        [InlineData(-6f, -8f)]
        public void CatenarySagsDownwardsWhicheverWayItRuns(float x, float z)
        {
            Vector3 end = V(3f + x, 2f, 1f + z);
            Vector3[] points = MathUtils.CalculateCatenaryPoints(V(3, 2, 1), end, 12f, 12);
            Assert.Equal(11, points.Length);
            Assert.Equal(end, points[^1]);
            float lowest = float.MaxValue;
            foreach (Vector3 p in points)
            {
                Assert.InRange(p.y, -1.0f, 2.001f);
                lowest = MathF.Min(lowest, p.y);
            }
            Assert.InRange(lowest, 2f - 3.0f, 2f - 2.8f);
        }

        [Fact]
        public void LinesAndRaysConvert()
        {
            var fromRay = new Ray(V(1, 0, 0), V(0, 0, 1)).ToLine(3f);
            Near(V(1, 0, 0), fromRay.Start);
            Near(V(1, 0, 3), fromRay.End);
            // The direction is normalised before the length is applied: from z = 1, 2 units along
            // (0, 0, 5) end at z = 3.
            Near(V(1, 1, 3), new Line3(V(1, 1, 1), V(0, 0, 5), 2f).End);

            var empty = new Line3(Vector3.zero, Vector3.zero);
            // A line without length has no direction to normalise, so it reports zero rather than
            // NaN.
            Assert.Equal(Vector3.zero, empty.Direction);
            Assert.Equal(0f, empty.Length);

            // The differences 3 and 4 give a length of 5, which makes the unit direction (0.6,
            // 0.8).
            var flat = new Line2(new Vector2(1, 1), new Vector2(4, 5));
            Assert.Equal(5f, flat.Length, 5);
            Assert.Equal(2.5f, flat.HalfLength, 5);
            Near(new Vector2(0.6f, 0.8f), flat.ToRay().direction);
            Near(new Vector2(4, 5), flat.ToRay().ToLine(5f).End);
        }
    }
}
