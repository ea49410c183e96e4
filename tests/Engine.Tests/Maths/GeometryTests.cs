/*
 * Checks rectangles, bounds, planes and rays, above all what happens exactly on an edge. Rect
 * treats its max edges as outside and touching as no overlap, whereas Bounds counts both its faces
 * and touching boxes as inside. Ray tests cover hits, misses, origins inside a box and planes
 * behind the origin. Results that are exact in float use Assert.Equal, and the rest use Approx.
 */
using Xunit;

namespace Engine.Tests.MathTypes
{
    public class GeometryTests
    {
        [Theory]
        [InlineData(0f, 0f, true)]      // min edges inclusive
        [InlineData(4f, 1f, false)]     // max edges exclusive
        [InlineData(3.99f, 1.99f, true)]
        [InlineData(-0.01f, 1f, false)]
        public void RectContains(float x, float y, bool inside)
            => Assert.Equal(inside, new Rect(0f, 0f, 4f, 2f).Contains(new Vector2(x, y)));

        [Fact]
        public void RectEdgesAndOverlap()
        {
            // Arguments are edges, not a size: 1 to 5 and 2 to 6 give size (4, 4) and centre (3,
            // 4).
            var r = Rect.MinMaxRect(1f, 2f, 5f, 6f);
            Assert.Equal(new Vector2(3f, 4f), r.center);
            Assert.Equal(new Vector2(4f, 4f), r.size);
            r.xMin = 2f;                                    // moves the left edge only
            Assert.Equal(5f, r.xMax);
            Assert.Equal(3f, r.width);
            // Setting an edge keeps the opposite one, so y now runs from 2 to 10 and the height is
            // 8.
            r.yMax = 10f;
            Assert.Equal(8f, r.height);
            Assert.True(r.Overlaps(new Rect(4f, 9f, 5f, 5f)));
            Assert.False(r.Overlaps(new Rect(5f, 2f, 1f, 1f)));   // touching is not overlapping
        }

        [Fact]
        public void BoundsGrowAndTest()
        {
            var b = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
            // The point lies outside on +X only, so max.x grows to 3 and the other faces stay.
            b.Encapsulate(new Vector3(3f, 0f, 0f));
            Assert.Equal(new Vector3(-1f, -1f, -1f), b.min);
            Assert.Equal(new Vector3(3f, 1f, 1f), b.max);
            b.Expand(2f);                                   // size grows by 2, each face by 1
            Assert.Equal(new Vector3(6f, 4f, 4f), b.size);
            // After growing, the max corner is exactly (4, 2, 2), and it still counts as inside.
            Assert.True(b.Contains(new Vector3(4f, 2f, 2f)));
            Assert.False(b.Contains(new Vector3(4.01f, 0f, 0f)));

            var unit = new Bounds(Vector3.zero, Vector3.one);
            Assert.True(unit.Intersects(new Bounds(new Vector3(1f, 0f, 0f), Vector3.one)));  // touching faces
            Assert.False(unit.Intersects(new Bounds(new Vector3(1.01f, 0f, 0f), Vector3.one)));
            // Each axis is clamped to -0.5..0.5 on its own; a point already inside comes back
            // unchanged.
            Assert.Equal(new Vector3(0.5f, 0.2f, -0.5f), unit.ClosestPoint(new Vector3(3f, 0.2f, -9f)));
            Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), unit.ClosestPoint(new Vector3(0.1f, 0.2f, 0.3f)));
            // The nearest face is at x = 0.5, so the gap is 2 and its square is 4.
            Approx.Equal(4f, unit.SqrDistance(new Vector3(2.5f, 0f, 0f)), 1e-6f);
        }

        [Fact]
        public void BoundsRayIntersection()
        {
            var box = new Bounds(new Vector3(0f, 0f, 10f), new Vector3(2f, 2f, 2f));
            Assert.True(box.IntersectRay(new Ray(Vector3.zero, Vector3.forward), out float d));
            // The box is centred at z = 10 with half size 1, so its near face is at 9.
            Approx.Equal(9f, d, 1e-5f);
            Assert.False(box.IntersectRay(new Ray(Vector3.zero, Vector3.back)));
            Assert.False(box.IntersectRay(new Ray(new Vector3(2f, 0f, 0f), Vector3.forward)));
            // A ray that starts inside hits at distance 0, not at the far face.
            Assert.True(box.IntersectRay(new Ray(new Vector3(0f, 0f, 10f), Vector3.up), out d));
            Assert.Equal(0f, d);
        }

        [Fact]
        public void PlaneFromPointsIsSignedAndRaycastsForwardOnly()
        {
            // Point order sets the normal: (b - a) x (c - a) is up here, and swapping two points
            // would flip it.
            var p = new Plane(new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, 1f), new Vector3(1f, 1f, 0f));
            Approx.Equal(Vector3.up, p.normal);
            // Signed distance is dot(normal, point) + distance, so height 3 gives 3 - 1 = 2 and
            // the origin gives -1.
            Approx.Equal(-1f, p.distance, 1e-6f);
            Approx.Equal(2f, p.GetDistanceToPoint(new Vector3(5f, 3f, 5f)), 1e-6f);
            Approx.Equal(-1f, p.GetDistanceToPoint(Vector3.zero), 1e-6f);
            Assert.False(p.GetSide(Vector3.zero));
            Approx.Equal(new Vector3(5f, 1f, 5f), p.ClosestPointOnPlane(new Vector3(5f, 3f, 5f)));

            // Ray normalises the direction, so enter is 1 in world units rather than 0.5.
            Assert.True(p.Raycast(new Ray(Vector3.zero, new Vector3(0f, 2f, 0f)), out float enter));
            Approx.Equal(1f, enter, 1e-6f);
            Assert.False(p.Raycast(new Ray(Vector3.zero, Vector3.down), out enter));   // behind the origin
            Assert.True(enter < 0f);
            Assert.False(p.Raycast(new Ray(Vector3.zero, Vector3.right), out _));      // parallel
        }

        [Fact]
        public void RayNormalisesItsDirection()
        {
            var r = new Ray(Vector3.one, new Vector3(0f, 0f, 5f));
            Assert.Equal(Vector3.forward, r.direction);
            Assert.Equal(new Vector3(1f, 1f, 3f), r.GetPoint(2f));
            // The setter must normalise as the constructor does: (3, 4, 0) has length 5.
            r.direction = new Vector3(3f, 4f, 0f);
            Approx.Equal(1f, r.direction.magnitude, 1e-6f);
        }
    }
}
