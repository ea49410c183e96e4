// Expected-value arrays read better written in place.
#pragma warning disable CA1861
using System;
using System.Collections.Generic;
using Engine;
using Framework;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.FrameworkHelpers
{
    /// <summary>
    /// Covers layer masks, casts, nearest-component searches, point containment, ignored collision
    /// pairs and rigidbody steering against real colliders in the fixture's scene. Solid and Body
    /// place the objects, and the tests then adjust sizes or layers before querying.
    /// </summary>
    public class PhysicsHelperTests : GameFixture
    {
        /// <summary>
        /// Leaving out z puts the point in the z = 0 plane, where nearly all of these scenes are
        /// laid out.
        /// </summary>
        private static Vector3 V(float x, float y, float z = 0f) => new(x, y, z);

        /// <summary>
        /// Layers come back in ascending order. 0b10010 has bits 1 and 4 set, giving two layers,
        /// first 1 and last 4. int.MinValue has only the sign bit set, so a walk over the bits has
        /// to reach layer 31 and cope with a negative mask.
        /// </summary>
        [Theory]
        [InlineData(-1, 32, 0, 31)]
        [InlineData(0, 0, -1, -1)]
        [InlineData(int.MinValue, 1, 31, 31)]
        [InlineData(0b10010, 2, 1, 4)]
        public void LayersOfAMask(int mask, int count, int first, int last)
        {
            List<int> layers = ((LayerMask)mask).GetLayers();
            Assert.Equal(count, layers.Count);
            // An empty list has no first or last element to index, so the -1 values in that row
            // are never compared.
            if (count == 0) return;
            Assert.Equal(first, layers[0]);
            Assert.Equal(last, layers[^1]);
        }

        [Fact]
        public void MasksAreBuiltTestedAndPrinted()
        {
            LayerMask all = ((LayerMask)0).WithAll();
            // A full mask has all 32 bits set, which reads as -1 in a signed int.
            Assert.Equal(-1, all.value);
            Assert.True(all.Contains(31));
            // the mask's own Contains wins in extension syntax, so the framework's is called by name
            Assert.True(LayerMaskExtensions.Contains(1, 32));    // only the low five bits of a layer count
            Assert.True(LayerMaskExtensions.Contains(all, 31));
            Assert.Equal(0, all.WithNone().value);

            LayerMask some = ((LayerMask)0).With(new List<int> { 0, 4 });
            Assert.Equal("Default, Water", some.LayersToString());
            Assert.Equal("Water", ((LayerMask)0).With(3).With(4).LayersToString());   // no separator after an unnamed first layer
            // The unnamed layer 3 still takes a place in the name list, as an empty string, so the
            // list keeps one entry per set layer.
            Assert.Equal(new List<string> { "", "Water" }, ((LayerMask)0).With(3).With(4).GetLayerNames());

            Assert.Equal(1 << 4, some.WithOut(0).value);
            // Lists of boxed ints are accepted as well: layers 3 and 5 give 8 + 32 = 40, or
            // 0b101000.
            Assert.Equal(0b101000, ((LayerMask)0).With(new List<object> { 3, 5 }).value);
            Assert.Equal(1 << 5, ((LayerMask)0b101000).WithOut(new List<object> { 3 }).value);
            // Elements are cast to int, not looked up by name, so even the name of an existing
            // layer throws.
            Assert.Throws<InvalidCastException>(() => ((LayerMask)0).With(new List<object> { "Water" }));
        }

        [Fact]
        public void CollisionMatrixMaskFollowsIgnoredLayerPairs()
        {
            // Before any pair is ignored, layer 0 collides with all 32 layers, hence -1.
            Assert.Equal(-1, PhysicsUtils.GetCollisionMatrixMask(0).value);
            Physics.IgnoreLayerCollision(0, 5);
            Assert.Equal(~(1 << 5), PhysicsUtils.GetCollisionMatrixMask(0).value);
            // The layer number wraps at 32, so 32 is read as layer 0 and gives the same mask.
            Assert.Equal(~(1 << 5), PhysicsUtils.GetCollisionMatrixMask(32).value);
        }

        /// <summary>
        /// Creates a named object at a world position and returns its new collider, so a caller can
        /// go on to set the radius or size and can reach the object through the collider.
        /// </summary>
        private static T Solid<T>(string name, Vector3 position) where T : Collider
        {
            var obj = new SceneObject(name);
            obj.transform.position = position;
            return obj.AddComponent<T>();
        }

        [Fact]
        public void SegmentCastsStopAtTheEndPoint()
        {
            // The wall is centred at x = 3. A segment ending at x = 5 passes through it, while one
            // ending at x = 2 falls short, so the second argument is an end point and not a
            // direction.
            Solid<BoxCollider>("Wall", V(3, 0));
            Assert.True(PhysicsUtils.Raycast(V(0, 0), V(5, 0), -1));
            Assert.False(PhysicsUtils.Raycast(V(0, 0), V(2, 0), -1));
            Assert.Single(PhysicsUtils.RaycastAll(V(0, 0), V(5, 0), -1));
            // The wall is not on layer 7, so a mask holding only that layer filters it out.
            Assert.Empty(PhysicsUtils.RaycastAll(V(0, 0), V(5, 0), 1 << 7));
        }

        [Fact]
        public void FanCastSpreadsItsRaysAboutTheNormal()
        {
            // posts at -45, 0, +45 and 90 degrees around the origin in the play plane
            foreach (float degrees in new[] { -45f, 0f, 45f, 90f })
            {
                // Each post sits on a circle of radius 5, well within the cast distance of 10. The
                // small radius of 0.3 keeps neighbouring posts apart, so a ray can meet only the
                // post at its own angle.
                float r = degrees * Maths.Deg2Rad;
                Solid<SphereCollider>("Post " + degrees, V(MathF.Cos(r) * 5f, MathF.Sin(r) * 5f)).radius = 0.3f;
            }
            // A count of 2 splits the 90 degree fan into two steps of 45, which makes three rays
            // at -45, 0 and +45. The post at 90 degrees lies outside the fan and must not be hit.
            // Hits are returned in order of rising angle.
            List<RaycastHit> hits = PhysicsUtils.FanCast(Vector3.zero, Vector3.right, Vector3.forward, 90f, 10f, 2, -1);
            Assert.Equal(3, hits.Count);
            Assert.Equal("Post -45", hits[0].collider.sceneObject.name);
            Assert.Equal("Post 0", hits[1].collider.sceneObject.name);
            Assert.Equal("Post 45", hits[2].collider.sceneObject.name);

            // The number of rays is the count plus one: 0 still casts a single ray, and -1 casts
            // none and returns an empty list.
            Assert.Single(PhysicsUtils.FanCast(Vector3.zero, Vector3.right, Vector3.forward, 90f, 10f, 0, -1));
            Assert.Empty(PhysicsUtils.FanCast(Vector3.zero, Vector3.right, Vector3.forward, 90f, 10f, -1, -1));
        }

        private sealed class Marker : Behaviour { }

        /// <summary>
        /// The search ranks colliders by distance but returns the marker component, which may sit
        /// on the collider's own object or on a parent. The collider at 0.2 is the closest of the
        /// three, yet it carries no marker and must be passed over.
        /// </summary>
        [Fact]
        public void NearestComponentInASphere()
        {
            var near = Solid<SphereCollider>("Near", V(1, 0));
            near.sceneObject.AddComponent<Marker>();
            var farParent = new SceneObject("Far");
            farParent.AddComponent<Marker>();
            farParent.transform.position = V(-2, 0);
            var child = Solid<SphereCollider>("Far child", V(-2, 0));
            // Keeping the world position on reparenting leaves the collider at x = -2, the same
            // place as its marked parent.
            child.transform.SetParent(farParent.transform, true);
            Solid<SphereCollider>("Unmarked", V(0.2f, 0));

            Assert.Equal("Near", PhysicsUtils.GetNearestInSphere<Marker>(Vector3.zero, 4f, -1)!.sceneObject.name);
            // The predicate rejects the marker at distance 1, so the one at distance 2 wins. Its
            // name is that of the parent, which shows that the lookup climbed from the child
            // collider.
            Assert.Equal("Far", PhysicsUtils.GetNearestInSphereWhen<Marker>(Vector3.zero, 4f, -1, m => m.sceneObject.name != "Near")!.sceneObject.name);
            // With no collider in reach the result is null, so callers have to check it.
            Assert.Null(PhysicsUtils.GetNearestInSphere<Marker>(V(20, 0), 1f, -1));
        }

        // point offsets from each collider's centre, and whether they are inside
        [Theory]
        [InlineData(1f, 0f, true)]        // on the box face, the sphere surface, the capsule side
        [InlineData(1.01f, 0f, false)]
        [InlineData(0f, 0f, true)]
        [InlineData(0.8f, 0.8f, false)]   // inside the box's corner, outside the round ends
        public void PointsInCollidersCountTheirSurface(float dx, float dy, bool inRound)
        {
            // The three shapes stand 10 apart, so each offset is tested near one centre without
            // coming close to another shape.
            var box = Solid<BoxCollider>("Box", V(10, 0));
            box.size = V(2, 2, 2);
            var sphere = Solid<SphereCollider>("Sphere", V(20, 0));
            sphere.radius = 0.5f;
            // The radius in world space is 0.5 * 2 = 1, which matches the box's half size and the
            // capsule's radius, so one table of offsets serves all three.
            sphere.transform.localScale = V(2, 1, 1);          // the largest scale sets the radius
            var capsule = Solid<CapsuleCollider>("Capsule", V(30, 0));
            capsule.radius = 1f;
            capsule.height = 6f;
            capsule.direction = 1;                             // along y: the inner segment runs from y = -2 to 2

            // Bounds are inclusive, so a point on a face counts as inside. At (0.8, 0.8) the box
            // contains the point, but its distance from a round centre is about 1.13, beyond the
            // radius of 1.
            bool inBox = Math.Abs(dx) <= 1f && Math.Abs(dy) <= 1f;
            // The casts to Collider exercise the overload for the base type, which has to work out
            // the actual shape. The last assertion passes the capsule under its own type instead.
            Assert.Equal(inBox, MiscExtensions.ContainsPoint((Collider)box, V(10 + dx, dy)));
            Assert.Equal(inRound, MiscExtensions.ContainsPoint((Collider)sphere, V(20 + dx, dy)));
            // the capsule's side runs straight for dy within the inner segment
            Assert.Equal(Math.Abs(dx) <= 1f, MiscExtensions.ContainsPoint((Collider)capsule, V(30 + dx, dy)));
            // Adding 2 moves the origin of the offsets to the top of the inner segment, where the
            // capsule ends in a half sphere. The point (0.8, 2.8) is about 1.13 from that end and
            // so lies outside.
            Assert.Equal(inRound, MiscExtensions.ContainsPoint(capsule, V(30 + dx, dy + 2f)));
        }

        /// <summary>
        /// A height of 1 less two end radii of 1 would give a length of -1. The length stops at 0,
        /// which leaves a ball of the full radius.
        /// </summary>
        [Fact]
        public void ACapsuleNoLongerThanItsEndsHasNoInnerSegment()
        {
            var capsule = Solid<CapsuleCollider>("Ball", V(0, 0));
            capsule.radius = 1f;
            capsule.height = 1f;
            Assert.Equal(0f, new Capsule3(capsule).Length);
            Assert.Equal(1f, new Capsule3(capsule).Radius);
        }

        [Fact]
        public void OverlapsAndIgnoredPairs()
        {
            // The centres of A and B are 0.8 apart, close enough to overlap at the default radius;
            // C stands clear of both.
            var a = Solid<SphereCollider>("A", V(0, 0));
            var b = Solid<SphereCollider>("B", V(0.8f, 0));
            var c = Solid<SphereCollider>("C", V(3, 0));
            Assert.True(a.IsColliding(b));
            Assert.False(a.IsColliding(c));

            // Pairs are formed across the two lists only. A and B, which share a list, go on
            // colliding with each other.
            new List<Collider> { a, b }.IgnoreCollisions(new List<Collider> { c });
            Assert.True(Physics.GetIgnoreCollision(a, c));
            Assert.True(Physics.GetIgnoreCollision(b, c));
            Assert.False(Physics.GetIgnoreCollision(a, b));
            // Passing false undoes the ignoring, here for the pair of A and C.
            a.IgnoreCollisions(new List<Collider> { c }, false);
            Assert.False(Physics.GetIgnoreCollision(a, c));
        }

        /// <summary>
        /// Gravity is switched off so that the velocities read by the tests come only from the
        /// calls under test.
        /// </summary>
        private static Rigidbody Body(Vector3 position)
        {
            var collider = Solid<SphereCollider>("Body", position);
            var body = collider.sceneObject.AddComponent<Rigidbody>();
            body.useGravity = false;
            return body;
        }

        [Fact]
        public void ConstraintFlagsAndSteering()
        {
            var body = Body(V(0, 0));
            body.constraints = RigidbodyConstraints.None;
            // Setting a flag must change that flag alone, and clearing it must leave none of the
            // combined position flags behind.
            body.SetConstraint(RigidbodyConstraints.FreezePositionX, true);
            Assert.True(body.GetConstraint(RigidbodyConstraints.FreezePositionX));
            Assert.False(body.GetConstraint(RigidbodyConstraints.FreezePositionY));
            body.SetConstraint(RigidbodyConstraints.FreezePositionX, false);
            Assert.False(body.GetConstraint(RigidbodyConstraints.FreezePosition));

            // The offset from the second point to the first is (3, 4) and becomes the velocity in
            // full, so the call reports true.
            Assert.True(body.LerpTowards(V(3, 4), V(0, 0), 1f));
            Assert.Equal(V(3, 4), body.velocity);
            // Velocity is reset first so that the earlier result cannot count towards the limited
            // one.
            body.velocity = Vector3.zero;
            // The same offset has a length of 5, but the limit of 2 cuts the speed to 2 and the
            // call reports false.
            Assert.False(body.LerpTowards(V(3, 4), V(0, 0), 1f, 2f));
            Assert.Equal(2f, body.velocity.magnitude, 4);
        }

        [Fact]
        public void AlignmentTorqueTurnsTheForwardAxisTowardTheTarget()
        {
            // forward along +x, so turning it toward +y is a turn about z, in the play plane
            var body = Body(V(0, 0));
            body.transform.rotation = Quaternion.AngleAxis(90f, Vector3.up);
            Host.StepFixed(1);
            // Forward already points along +x, so the first target asks for no turn. The second is
            // exactly opposite, which gives no preferred axis to turn about. Together they must
            // leave the body at rest.
            body.AddAlignmentTorque(Vector3.right, 50f, ForceMode.VelocityChange);
            body.AddAlignmentTorque(Vector3.left, 50f, ForceMode.VelocityChange);
            Host.StepFixed(1);
            Assert.Equal(0f, body.angularVelocity.magnitude, 4);

            // Turning from +x towards +y is a positive rotation about z, so the sign of the z
            // component shows that the torque works the right way round. The exact speed is left
            // open.
            body.AddAlignmentTorque(Vector3.up, 1f, ForceMode.VelocityChange);
            Host.StepFixed(1);
            Assert.True(body.angularVelocity.z > 0.1f, $"turned at {body.angularVelocity}");
        }
    }
}
