// Expected-value arrays read better written in place.
#pragma warning disable CA1861, CA1825
using System.Collections.Generic;
using Collections;
using Engine;
using Xunit;
using static Game.Tests.FrameworkGeometry.GeometryAssert;

namespace Game.Tests.FrameworkGeometry
{
    public class MeshAndSplineTests
    {
        /// <summary>
        /// Listed counter-clockwise, which is the direction that gives a positive area.
        /// </summary>
        private static readonly Vector3[] Square = { V(0, 0), V(1, 0), V(1, 1), V(0, 1) };

        public static TheoryData<Vector3[], float, int[]> Polygons => new()
        {
            { Square, 1f, new[] { 1, 0, 3, 3, 2, 1 } },
            // the same square clockwise: walked in reverse, still two clockwise triangles
            { new[] { V(0, 1), V(1, 1), V(1, 0), V(0, 0) }, -1f, new[] { 2, 3, 0, 0, 1, 2 } },
            { new[] { V(0, 0), V(1, 0), V(2, 0) }, 0f, new int[0] },     // collinear: no ear ever passes
            { new[] { V(0, 0), V(1, 0) }, 0f, new int[0] },
            { new Vector3[0], 0f, new int[0] },
        };

        [Theory]
        [MemberData(nameof(Polygons))]
        public void TriangulatesSimplePolygons(Vector3[] points, float area, int[] triangles)
        {
            // The leftover entries must be cleared, even for outlines that give no triangles.
            var indices = new List<int> { 7, 7, 7 };
            // The area carries a sign: 1 for the counter-clockwise square, -1 for the same square
            // walked the other way.
            Assert.Equal(area, MeshFunctions.Area(points), 5);
            MeshFunctions.Triangulate(points, indices);
            Assert.Equal(triangles, indices);
            Assert.False(ListPool<int>.TestAllocations());
        }

        [Fact]
        public void AConcaveOutlineGetsOneTriangleFewerThanItsCornersAllClockwise()
        {
            // an L shape, counter-clockwise
            Vector3[] l = { V(0, 0), V(2, 0), V(2, 1), V(1, 1), V(1, 2), V(0, 2) };
            var indices = new List<int>();
            MeshFunctions.Triangulate(l, indices);
            // Six corners give four triangles of three indices each.
            Assert.Equal(3 * 4, indices.Count);
            float covered = 0f;
            for (int i = 0; i < indices.Count; i += 3)
            {
                // Clockwise triangles have a negative area, so subtracting adds up their sizes.
                // The L covers 2 + 1 = 3; a triangle bridging the notch or overlapping another
                // would spoil that sum.
                float signed = MeshFunctions.Area(new[] { l[indices[i]], l[indices[i + 1]], l[indices[i + 2]] });
                Assert.True(signed < 0f);
                covered -= signed;
            }
            Assert.Equal(3f, covered, 4);
        }

        [Fact]
        public void InsideTriangleCountsEdgesAndCorners()
        {
            Vector3 a = V(0, 0), b = V(2, 0), c = V(0, 2);
            Assert.True(MeshFunctions.InsideTriangle(a, b, c, V(0.5f, 0.5f)));
            Assert.True(MeshFunctions.InsideTriangle(a, b, c, V(1, 0)));
            Assert.True(MeshFunctions.InsideTriangle(a, b, c, b));
            // The slanted edge is x + y = 2, and 1.1 + 1.1 = 2.2 lies just past it.
            Assert.False(MeshFunctions.InsideTriangle(a, b, c, V(1.1f, 1.1f)));
        }

        [Fact]
        public void OpenSplinePassesThroughEveryKnot()
        {
            var result = new List<Vector3> { V(9, 9) };
            PolyLineUtility.CatmullRomSpline(new[] { V(0, 0), V(1, 0), V(2, 0) }, 2, false, result);
            // The end knots are doubled to supply the missing neighbours. Halfway through the
            // first span, knots 0, 0, 1, 2 give (-0 + 9 * 0 + 9 * 1 - 2) / 16 = 0.4375, which is
            // why the points are not evenly spaced.
            Assert.Equal(new[] { 0f, 0.4375f, 1f, 1.5625f, 2f }, result.ConvertAll(p => p.x));
            Assert.All(result, p => Assert.Equal(0f, p.y));

            var bent = new List<Vector3>();
            Vector3[] knots = { V(0, 0), V(1, 2), V(3, 1), V(4, 3) };
            PolyLineUtility.CatmullRomSpline(knots, 3, false, bent);
            // Three spans of three steps plus the first point make 10, so knot k sits at index 3k.
            Assert.Equal(1 + 3 * 3, bent.Count);
            for (int k = 0; k < knots.Length; k++) Near(knots[k], bent[k * 3]);
        }

        [Fact]
        public void ClosedSplineEndsWhereItBegan()
        {
            var result = new List<Vector3>();
            PolyLineUtility.CatmullRomSpline(Square, 4, true, result);
            // Closing adds a fourth span from the last corner back to the first: 1 + 4 * 4 = 17
            // points, the last repeating the first.
            Assert.Equal(1 + 4 * 4, result.Count);
            Near(result[0], result[^1]);
        }

        /// <summary>
        /// Two open knots do form a span, but they are copied without points in between, as are a
        /// single closed knot and an empty list.
        /// </summary>
        [Theory]
        [InlineData(2, false)]
        [InlineData(1, true)]
        [InlineData(0, false)]
        public void TooFewSegmentsCopyTheKnots(int count, bool closed)
        {
            var knots = new List<Vector3>(Square).GetRange(0, count);
            var result = new List<Vector3>();
            PolyLineUtility.CatmullRomSpline(knots, 3, closed, result);
            Assert.Equal(knots, result);
        }
    }
}
