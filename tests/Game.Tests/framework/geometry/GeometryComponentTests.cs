/*
 * Runs the mesh builder, the line renderer components and a whole geometry scene inside the
 * fixture's host. A test builds scene objects, sets up their components, lets Host.Step or
 * Host.RunFrame play some frames, and then reads back meshes, line points or scores. The order
 * matters: values set before the first step are what the components start with, and checks made
 * without a step in between show what happens at once. Objects are often placed off the origin so
 * that mixing up world and local space gives a wrong number.
 */
using Engine;
using Game.Content.Sandbox;
using Game.Tests.Framework;
using Xunit;
using static Game.Tests.FrameworkGeometry.GeometryAssert;

namespace Game.Tests.FrameworkGeometry
{
    public class GeometryComponentTests : GameFixture
    {
        /// <summary>
        /// A minimal builder that counts its rebuilds, so a test can tell exactly when the base
        /// class asks for new geometry.
        /// </summary>
        private sealed class Triangle : GeometryBuilder
        {
            public int rebuilds;

            public Mesh? Mesh => _mesh;

            protected override void UpdateGeo()
            {
                // The flag is cleared as part of the rebuild itself; the tests below rely on one
                // rebuild per marking, not one per frame.
                _dirty = false;
                rebuilds++;
                _mesh!.vertices = new[] { V(0, 0), V(1, 0), V(0, 1) };
                // Corner order 0, 2, 1 runs clockwise when seen in the xy plane with y up.
                _mesh.triangles = new[] { 0, 2, 1 };
            }
        }

        [Fact]
        public void BuilderOwnsItsMeshAndRebuildsOnceWhenMarkedDirty()
        {
            var parent = new SceneObject("Rig");
            var obj = new SceneObject("Patch");
            obj.transform.SetParent(parent.transform, false);
            var builder = obj.AddComponent<Triangle>();
            var material = new Material(Shader.VertexColorName);
            builder.Material = material;

            // The test adds neither the filter nor the renderer, so adding the builder has to
            // bring both, and it does so before any frame has run.
            var filter = obj.GetComponent<MeshFilter>()!;
            var renderer = obj.GetComponent<MeshRenderer>()!;
            Assert.True(filter.sharedMesh == builder.Mesh);
            Assert.Equal("Geometry - Patch", builder.Mesh!.name);   // the object's own name, no parents
            Assert.True(renderer.sharedMaterial == material);
            Assert.Equal(1, builder.rebuilds);                       // on enable

            Host.Step(2);
            Assert.Equal(1, builder.rebuilds);                       // the enable rebuild cleared the flag
            // Two marks before the next frame collapse into one rebuild, taking the count from 1
            // to 2 even over two steps.
            builder.MarkDirty();
            builder.MarkDirty();
            Host.Step(2);
            Assert.Equal(2, builder.rebuilds);

            builder.SortingOrder = 7;
            Assert.Equal(7, renderer.sortingOrder);
            // A direct call rebuilds at once, without a mark or a frame, taking the count from 2
            // to 3.
            builder.UpdateGeometry();
            Assert.Equal(3, builder.rebuilds);

            obj.name = "Renamed";
            // Rebuilding also renews the mesh name from the object's current name.
            builder.UpdateGeometry();
            Assert.Equal("Geometry - Renamed", builder.Mesh.name);
        }

        [Fact]
        public void ACopiedBuilderMakesItsOwnMesh()
        {
            var builder = new SceneObject("Patch").AddComponent<Triangle>();
            Mesh original = builder.Mesh!;
            // A plain copy of the mesh reference would leave two builders writing to one mesh, so
            // the copy needs its own, and its filter must point at that one while the first
            // builder keeps its mesh.
            var copy = EngineObject.Instantiate(builder.sceneObject).GetComponent<Triangle>()!;
            Assert.True(copy.Mesh);
            Assert.False(copy.Mesh == original);
            Assert.True(builder.Mesh == original);
            Assert.True(copy.GetComponent<MeshFilter>()!.sharedMesh == copy.Mesh);
        }

        private static LineRenderer LineOn(SceneObject obj, int points, bool worldSpace)
        {
            var line = obj.AddComponent<LineRenderer>();
            line.useWorldSpace = worldSpace;
            // Callers read and write points by index, so the points have to exist first.
            line.positionCount = points;
            return line;
        }

        /// <summary>
        /// Up to two targets are used as they are, one point each. Three targets make two spans of
        /// three steps plus the starting point: 1 + 2 * 3 = 7.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(1, 1)]
        [InlineData(2, 2)]
        [InlineData(3, 7)]
        public void MultiConstraintLaysASplineThroughItsTargets(int targets, int points)
        {
            var obj = new SceneObject("Line");
            // Shifted so that local x is world x minus 10; the last target, at 10 + targets - 1,
            // must come out as targets - 1.
            obj.transform.position = V(10, 0);
            // The five initial points must not survive: the component sets the count itself, down
            // to 0 when there are no targets.
            var line = LineOn(obj, 5, false);
            var through = obj.AddComponent<LineRendererMultiConstraint>();
            through.TargetTransforms.Add(null);   // empty slots are skipped
            for (int i = 0; i < targets; i++)
            {
                var t = new SceneObject("T" + i).transform;
                t.position = V(10 + i, 0);
                through.TargetTransforms.Add(t);
            }
            Host.Step(1);
            Assert.Equal(points, line.positionCount);
            for (int i = 0; i < points; i++) Assert.Equal(0f, line.GetPosition(i).y, 5);
            if (points > 0) Near(V(targets - 1, 0), line.GetPosition(points - 1));   // local space
        }

        [Fact]
        public void ConstraintPinsItsPointAtStartAndWhenAnAdjustmentMoves()
        {
            var rig = new SceneObject("Rig");
            var marker = new SceneObject("Marker").transform;
            marker.SetParent(rig.transform, false);

            var ropeObject = new SceneObject("Rope");
            ropeObject.transform.SetParent(rig.transform, false);
            var rope = LineOn(ropeObject, 3, true);
            var free = ropeObject.AddComponent<LineRendererConstraint>();
            free.PositionIndex = 1;
            free.AttachmentPoint = V(1, 2);
            free.WorldOffset = V(0, 1);
            var pinned = new SceneObject("Pinned");
            pinned.transform.SetParent(rig.transform, false);
            var second = LineOn(pinned, 2, false);
            // With the line's object at x = 5 and the marker at the origin, the pinned point has
            // to be -5 in local space.
            pinned.transform.position = V(5, 0);
            var pin = pinned.AddComponent<LineRendererConstraint>();
            pin.PositionIndex = 0;
            pin.AttachToTransform = marker;

            Host.Step(1);
            Near(V(1, 3), rope.GetPosition(1));                      // world point plus offset, world-space line
            Near(V(-5, 0), second.GetPosition(0));                   // the marker in the line's local space

            var adjustment = rig.AddComponent<TransformAdjustment>();
            adjustment.targetTransform = marker;
            adjustment.minLocalPosition = V(0, 0);
            adjustment.maxLocalPosition = V(0, 4);
            // Limited to 1, the progress puts the marker at the maximum (0, 4).
            adjustment.progress = 1.5f;                              // clamped
            adjustment.ApplyProgress();
            Near(V(0, 4), marker.localPosition);
            // No frame has run since ApplyProgress, so that call must itself get the constraint to
            // write its point again.
            Near(V(-5, 4), second.GetPosition(0));

            // not every frame: moving the marker alone leaves the point where it was
            marker.localPosition = V(3, 3);
            Host.Step(1);
            Near(V(-5, 4), second.GetPosition(0));

            // Seeding with the same number twice makes the draw inside Randomize repeatable. It
            // matches the first Random.value after the seed, so drawing anything else beforehand
            // would break the check.
            Random.InitState(4);
            float expected = Random.value;
            Random.InitState(4);
            adjustment.Randomize();
            Assert.Equal(expected, adjustment.progress);
            Near(V(0, 4 * expected), marker.localPosition);
        }

        [Fact]
        public void AdjustmentWithoutATargetDoesNothing()
        {
            var rig = new SceneObject("Rig");
            var adjustment = rig.AddComponent<TransformAdjustment>();
            adjustment.progress = 0.5f;
            // With no target set, the call has to return without throwing and without adding to
            // the error count.
            adjustment.ApplyProgress();
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void FollowMovesOnlyTheLastPointAndDrawerRunsToItsTarget()
        {
            var obj = new SceneObject("Line");
            obj.transform.position = V(1, 1);
            var line = LineOn(obj, 4, false);
            // The height of 9 marks these points, so a write to any of them would show.
            for (int i = 0; i < 3; i++) line.SetPosition(i, V(i, 9));
            var follow = obj.AddComponent<LineRendererFollow>();
            var target = new SceneObject("Target").transform;
            target.position = V(4, 5);
            follow.followTransform = target;
            follow.followTransformOffset = V(1, 0);

            var drawerObject = new SceneObject("Drawer");
            drawerObject.transform.position = V(2, 0);
            var drawn = LineOn(drawerObject, 2, false);
            drawerObject.AddComponent<LineDrawerToTarget>().target = target;

            Host.Step(1);
            // Target (4, 5) plus offset (1, 0) is (5, 5) in the world, which is (4, 4) for a line
            // object standing at (1, 1).
            Near(V(4, 4), line.GetPosition(3));
            for (int i = 0; i < 3; i++) Near(V(i, 9), line.GetPosition(i));
            Near(V(0, 0), drawn.GetPosition(0));
            // Seen from the drawer at (2, 0), the target at (4, 5) is (2, 5), and the line starts
            // at the drawer's own origin.
            Near(V(2, 5), drawn.GetPosition(1));
        }

        [Fact]
        public void TheGeometrySceneScoresHitsByZone()
        {
            GeometryTestScene.Build();
            Host.Step(2);
            var hits = Object<GeometryTestScene.TargetHits>();
            Vector3 centre = hits.transform.position;

            // a real click on the bull, through the mouse and the main camera
            var mouse = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = mouse;
            // Projecting a world point through the camera gives the mouse position, so the click
            // has to travel the same way back to land 0.3 from the centre.
            Vector3 screen = Camera.main!.WorldToScreenPoint(centre + V(0.3f, 0));
            mouse.MoveMouse(screen.x, screen.y);
            mouse.Press(KeyCode.Mouse0);
            Host.RunFrame(1f / 60);
            Assert.Equal(10, hits.lastScore);
            Host.RunFrame(1f / 60);   // held, not pressed again
            Assert.Equal(10, hits.total);

            // Hit is called directly from here on. The offsets are about 1.3, 2.97 and 4.24 long
            // and score 5, 1 and 0, which with the earlier 10 makes 16.
            hits.Hit(centre + V(1.2f, 0.5f));
            Assert.Equal(5, hits.lastScore);
            hits.Hit(centre + V(2.1f, -2.1f));
            Assert.Equal(1, hits.lastScore);
            hits.Hit(centre + V(3, 3));
            Assert.Equal(0, hits.lastScore);
            Assert.Equal(16, hits.total);

            // A few frames let the meter catch up with the score before it is read: 16 of 50 on a
            // height of 5 is 1.6.
            Host.Step(3);
            var meter = Object<TransformAdjustment>();
            Assert.Equal(16f / 50f * 5f, meter.targetTransform!.localPosition.y, 4);
            Assert.Equal(7, Object<LineRendererMultiConstraint>().GetComponent<LineRenderer>()!.positionCount);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheGeometrySceneAllocatesNothingInSteadyPlay()
        {
            GeometryTestScene.Build();
            Host.Step(10);   // warm up: starts, first rebuilds, text layout
            // The counter covers the current thread alone, so it measures the scene as long as the
            // host steps on the thread that runs the test.
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            Host.Step(30);
            Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
        }

        /// <summary>
        /// Fails with the missing type's name instead of returning null, so callers can use the
        /// result directly.
        /// </summary>
        private static T Object<T>() where T : class
            => EngineObject.FindObjectOfType<T>(true) ?? throw new Xunit.Sdk.XunitException("no " + typeof(T).Name);
    }
}
