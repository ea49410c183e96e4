/*
 * Checks boxes, spheres, capsules, cylinders and view frustums for containment, closest points and
 * distances, with expected values that follow from simple sizes. The shapes differ in whether
 * their surface belongs to them: it does for the box, sphere, capsule and the frustum's far face,
 * but not for the cylinder. Several tests also pin how constructors treat negative lengths,
 * unnormalised directions and empty sizes, because later answers build on those values.
 */
using System;
using Engine;
using Framework;
using Xunit;
using static Game.Tests.FrameworkGeometry.GeometryAssert;

namespace Game.Tests.FrameworkGeometry
{
    public class SolidsAndFrustumTests
    {
        /// <summary>
        /// A size of 2 reaches 1 to either side of the centre, so the rows sit on that limit or
        /// just past it.
        /// </summary>
        [Theory]
        [InlineData(1f, 1f, 1f, true)]      // a corner
        [InlineData(1f, 0f, 0f, true)]      // a face
        [InlineData(1.01f, 0f, 0f, false)]
        [InlineData(0f, -1.2f, 0f, false)]
        public void BoxContainsItsFacesAndCorners(float x, float y, float z, bool inside)
            => Assert.Equal(inside, new Box3(Vector3.zero, V(2, 2, 2)).ContainsPoint(V(x, y, z)));

        [Fact]
        public void BoxClosestPointsCornersAndConstructors()
        {
            var box = new Box3(Vector3.zero, V(2, 2, 2));
            Near(V(1, 0, 0), box.ClosestPoint(V(5, 0, 0)));
            Near(V(0.5f, 0.2f, 0), box.ClosestPoint(V(0.5f, 0.2f, 0)));
            // Pins the corner order at both ends of the array, which code picking corners by index
            // depends on.
            Near(V(-1, -1, 1), box.GetCorners()[0]);
            Near(V(-1, 1, -1), box.GetCorners()[7]);

            // a turned box answers in its own frame
            var turned = new Box3(V(3, 0, 0), Quaternion.AngleAxis(45f, Vector3.forward), V(2, 2, 2));
            // Turned by 45 degrees, the box reaches sqrt(2), about 1.414, along x, so 1.4 is
            // inside and 1.45 outside.
            Assert.True(turned.ContainsPoint(V(3 + 1.4f, 0, 0)));
            Assert.False(turned.ContainsPoint(V(3 + 1.45f, 0, 0)));

            // A matrix scale counts as half the size, so 2 becomes 4, while the size of a Bounds
            // is taken over unchanged below.
            Near(V(4, 2, 2), new Box3(Matrix4x4.TRS(Vector3.zero, Quaternion.identity, V(2, 1, 1))).Dimensions);
            var bounds = new Bounds(V(1, 2, 3), V(2, 4, 6));
            Near(V(2, 4, 6), new Box3(bounds).Dimensions);
            Assert.Equal(48f, new Box3(bounds).Volume, 4);
        }

        [Fact]
        public void AFlatBoxHoldsOnlyItsFace()
        {
            var flat = new Box3(new Vector3(0, 0, 2), new Vector3(2, 2, 0));
            Assert.True(flat.ContainsPoint(new Vector3(0.5f, -1, 2)));
            Assert.False(flat.ContainsPoint(new Vector3(0.5f, 0, 2.1f)));
            Assert.False(flat.ContainsPoint(new Vector3(5, 0, 2)));
            // Each axis is clamped on its own: x from 3 to 1, y stays, and z goes to the single
            // depth the box has.
            Near(new Vector3(1, 0.5f, 2), flat.ClosestPoint(new Vector3(3, 0.5f, -4)));
        }

        [Fact]
        public void ABoxNeverSetUpIsStoredAsAUnitCube()
        {
            // Zero rotation and zero size together are what a default struct holds; storing it
            // replaces them with identity and one.
            var box = new Box3(Vector3.zero, new Quaternion(0, 0, 0, 0), Vector3.zero);
            box.OnBeforeSerialize();
            Assert.Equal(Vector3.one, box.Dimensions);
            Assert.Equal(Quaternion.identity, box.Rotation);

            // One size above zero is enough for the box to count as set, so its two zero sizes are
            // kept.
            var set = new Box3(Vector3.zero, V(3, 0, 0));
            set.OnBeforeSerialize();
            Assert.Equal(V(3, 0, 0), set.Dimensions);
        }

        [Fact]
        public void SphereKeepsItsRadiusPositiveAndItsSurfaceInside()
        {
            var sphere = new Sphere3(Vector3.zero, -2f);
            Assert.Equal(2f, sphere.Radius);
            Assert.True(sphere.ContainsPoint(V(2, 0, 0)));
            Assert.False(sphere.ContainsPoint(V(2.01f, 0, 0)));
            Assert.Equal(1f, sphere.DistanceTo(V(3, 0, 0)), 5);
            // Inside, the distance is 0 and not negative.
            Assert.Equal(0f, sphere.DistanceTo(V(1, 0, 0)));
            Near(V(0, 2, 0), sphere.ClosestPoint(V(0, 5, 0)));
        }

        [Fact]
        public void CapsuleBetweenTwoPoints()
        {
            var capsule = new Capsule3(V(0, 0, 0), V(0, 0, 4), 1f);
            Near(V(0, 0, 2), capsule.Center);
            Assert.Equal(4f, capsule.Length, 5);
            // Length runs between the two centre points; the round caps add the radius beyond
            // them, from -1 to 5.
            Near(V(0, 0, -1), capsule.OuterStartPoint);
            Near(V(0, 0, 5), capsule.OuterEndPoint);
            Assert.True(capsule.ContainsPoint(V(1, 0, 0)));
            Assert.True(capsule.ContainsPoint(V(0, 0, 5)));
            Assert.False(capsule.ContainsPoint(V(0, 0, 5.01f)));
            // The point is 2 from the axis, and the radius takes off 1.
            Assert.Equal(1f, capsule.DistanceTo(V(0, 2, 3)), 4);
            Near(V(0, 1, 3), capsule.ClosestPoint(V(0, 2, 3)));

            // A negative length is made positive without turning the direction round, so the
            // centre lies at 1 + 3 / 2 = 2.5.
            var along = new Capsule3(V(1, 0, 0), V(2, 0, 0), -3f, 0.5f);
            Near(V(2.5f, 0, 0), along.Center);  // starts at the start point whatever the direction's length
            Near(V(1, 0, 0), along.Direction);
            Assert.Equal(3f, along.Length);
        }

        [Fact]
        public void CylinderFacesAreOutside()
        {
            var cylinder = new Cylinder3(V(0, 0, 0), V(0, 0, 4), 1f);
            Assert.True(cylinder.Contains(V(0, 0.5f, 2)));
            Assert.False(cylinder.Contains(V(0, 1, 2)));       // on the mantle
            Assert.False(cylinder.Contains(V(0, 0, 4)));       // on an end face
            // The point is 1 beyond the mantle and 2 beyond the end face, so the nearest spot is
            // on the rim, sqrt(1 + 4) away. The next two checks are past one of them alone and
            // need no root.
            Assert.Equal(MathF.Sqrt(5f), cylinder.DistanceTo(V(0, 2, 6)), 4);
            Assert.Equal(2f, cylinder.DistanceTo(V(0, 0.5f, 6)), 4);
            Assert.Equal(1f, cylinder.DistanceTo(V(0, 2, 1)), 4);
            Near(V(0, 0.5f, 4), cylinder.ClosestPoint(V(0, 0.5f, 6)));
            Near(V(0, 1, 4), cylinder.ClosestPoint(V(0, 3, 7)));
            Near(V(0, 1, 1), cylinder.ClosestPoint(V(0, 3, 1)));
        }

        private static Frustum Sample() => new(Vector3.zero, Quaternion.identity, 1f, 10f, 60f, 1.5f);

        [Fact]
        public void FrustumCornersAndPlanesFaceInward()
        {
            Frustum f = Sample();
            // The 60 degrees are the vertical angle: 10 * tan(30) = 5.7735 is the half height at
            // the far face, and 1.5 times that is the half width.
            Near(V(-8.660254f, 5.773503f, 10f), f.FarTopLeftCorner);
            Near(V(0.8660254f, -0.5773503f, 1f), f.NearBottomRightCorner);
            foreach (Plane p in new[] { f.LeftPlane, f.RightPlane, f.TopPlane, f.BottomPlane, f.NearPlane, f.FarPlane })
                Assert.True(p.GetDistanceToPoint(V(0, 0, 5)) > 0f);
        }

        /// <summary>
        /// At z = 5 the upper face is about 2.89 high, which leaves the last row's y = 4 outside.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f, 5f, 0f, true)]
        [InlineData(0f, 0f, 11f, 0f, false)]
        [InlineData(0f, 0f, 11f, 1f, true)]     // a tolerance widens the volume
        [InlineData(0f, 0f, 0.5f, 0f, false)]   // before the near face
        [InlineData(0f, 0f, 10f, 0f, true)]     // on the far face
        [InlineData(0f, 4f, 5f, 0f, false)]
        public void FrustumContainsPoints(float x, float y, float z, float tolerance, bool inside)
            => Assert.Equal(inside, Sample().ContainsPoint(V(x, y, z), tolerance));

        [Fact]
        public void FrustumDistancesBoundsAndPlaneCrossings()
        {
            Frustum f = Sample();
            // Negative means inside, measured to the nearest face: the top and bottom are 5 *
            // sin(30) = 2.5 away, closer than near, far or the sides.
            Assert.Equal(-2.5f, f.GetSignedDistanceToPoint(V(0, 0, 5)), 4);
            Assert.Equal(2f, f.GetSignedDistanceToPoint(V(0, 0, 12)), 4);
            Assert.True(f.ContainsBounds(new Bounds(V(0, 0, 5), V(1, 1, 1)), 0f));
            // This box reaches z = 10.3, past the far face at 10, so having its centre inside is
            // not enough.
            Assert.False(f.ContainsBounds(new Bounds(V(0, 0, 9.8f), V(1, 1, 1)), 0f));

            // At z = 5 the cut has half the size of the far face, and the corners come out left
            // before right, bottom before top.
            Assert.True(f.IntersectsPlane(new Plane(Vector3.forward, -5f), out Vector3 bl, out Vector3 tl, out Vector3 br, out Vector3 tr));
            Near(V(-4.330127f, -2.886751f, 5f), bl);
            Near(V(-4.330127f, 2.886751f, 5f), tl);
            Near(V(4.330127f, -2.886751f, 5f), br);
            Near(V(4.330127f, 2.886751f, 5f), tr);
            Assert.True(f.IntersectsPlane(new Plane(Vector3.forward, -50f), out _, out _, out _, out _));   // past the far face

            // This plane is z = -5, behind the tip. The four variables still hold the corners from
            // the first call, so the zeros show that a miss overwrites them.
            Assert.False(f.IntersectsPlane(new Plane(Vector3.forward, 5f), out bl, out tl, out br, out tr));
            Assert.Equal(new[] { Vector3.zero, Vector3.zero, Vector3.zero, Vector3.zero }, new[] { bl, tl, br, tr });
        }
    }
}
