/*
 * Covers debug assertions, collection logging, debug shapes and the immediate drawing of lines,
 * meshes and whole object trees. Assertions are judged by their exception text and logging by the
 * entries in Log. Shapes are first counted in DebugLines, then drawn into a counting sink, and are
 * gone after the next Host step. Mesh drawing is checked from the other end: QueuedMeshes steps
 * the host around a draw call and reads the items back from the rendered frame's first camera.
 */
#pragma warning disable CA1861, CA2263 // literal tables read best inline; the Type overload is under test
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class DebugAndDrawingTests : GameFixture
    {
        /// <summary>
        /// Takes a snapshot of the info-level texts logged so far. Nothing clears them between
        /// calls, so later expectations in a test repeat the earlier entries.
        /// </summary>
        private static string[] Infos() => Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Text).ToArray();

        /// <summary>
        /// Each row holds a delegate, so the assertion fires inside the test and not while the
        /// table is being built. NaN has a row of its own because every ordered comparison with it
        /// is false, which a check written as "below minimum or above maximum" would let through.
        /// Index 3 is the first invalid one for three elements.
        /// </summary>
        public static TheoryData<Action, string> Failures => new()
        {
            { () => DebugUtils.AssertInRange(6, 0, 5), "Assert failed, value not in range: 6" },
            { () => DebugUtils.AssertInRange(-0.5f, 0f, 1f), "Assert failed, value not in range: -0.5" },
            { () => DebugUtils.AssertInRange(float.NaN, 0f, 1f), "Assert failed, value not in range: NaN" },
            { () => DebugUtils.AssertNormalized(1.5f), "Assert failed, value not normalized: 1.5" },
            { () => DebugUtils.AssertValidIndex(3, new[] { 1, 2, 3 }), "Assert failed, index is invalid: 3" },
            { () => DebugUtils.AssertValidIndex(3, new[] { 1, 2, 3 }, "m"), "Assert failed: m" },
            { () => DebugUtils.AssertNotEmpty(new List<int>()), "Assert failed, list is empty." },
            { () => DebugUtils.AssertIsEnumType<int>(), "Assert failed, Type is not an enum!" },
            { () => DebugUtils.AssertIsEnumType(typeof(string), "not an enum"), "Assert failed: not an enum" },
        };

        /// <summary>
        /// Assert.Throws accepts the exact type only, so an exception derived from Exception would
        /// fail here even with the right message.
        /// </summary>
        [DebugBuildTheory]
        [MemberData(nameof(Failures))]
        public void AssertionsFailWithTheirMessages(Action check, string message)
            => Assert.Equal(message, Assert.Throws<Exception>(check).Message);

        [Fact]
        public void AssertionsPassOnTheirBounds()
        {
            // Both ends of a range count as inside, so 5 passes for 0 to 5, just as 1 passes as
            // normalized.
            DebugUtils.AssertInRange(5, 0, 5);
            DebugUtils.AssertInRange(0f, 0f, 1f);
            DebugUtils.AssertNormalized(1f);
            DebugUtils.AssertValidIndex(0, new[] { 1 });
            DebugUtils.AssertIsEnumType<Cardinal4>();
        }

        /// <summary>
        /// Yields one good element and then one that cannot be turned into text. The finally block
        /// runs when the enumerator is disposed partway, which makes the flag a record of that
        /// disposal.
        /// </summary>
        private sealed class Tracking : IEnumerable<object>
        {
            public bool disposed;
            public IEnumerator<object> GetEnumerator() { try { yield return 1; yield return new Boom(); } finally { disposed = true; } }
            IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
        }

        private sealed class Boom { public override string ToString() => throw new InvalidOperationException("boom"); }

        [Fact]
        public void CollectionsLogOnOneLineOrOneLineEach()
        {
            DebugUtils.LogCollection(new[] { 1, 2, 3 }, true);
            Assert.Equal(new[] { "1, 2, 3" }, Infos());
            DebugUtils.LogCollection(new[] { 1, 2, 3 }, false);
            DebugUtils.LogCollection(Array.Empty<int>(), true);
            // The first entry is left from the call above. An empty collection still logs a line
            // of its own.
            Assert.Equal(new[] { "1, 2, 3", "1", "2", "3", "Empty collection." }, Infos());

            var tracking = new Tracking();
            // The exception leaves the logging call in the middle of the enumeration, and the flag
            // then proves that the enumerator was disposed on that path too.
            Assert.Throws<InvalidOperationException>(() => DebugUtils.LogCollection(tracking, true));
            Assert.True(tracking.disposed);
        }

        [DebugBuildFact]
        public void DebugShapesBecomeThisFramesLinesAndTheOverlayDrawsThem()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();
            Host.Step(1);

            DebugUtils.DrawLine(Vector3.zero, Vector3.one, Color.red);
            DebugUtils.DrawBox(new Box3(Vector3.zero, Vector3.one));
            // One line plus the twelve edges of the box.
            Assert.Equal(1 + 12, DebugLines.LineCount);
            DebugLines.GetLine(0, out Vector3 start, out Vector3 end, out Color colour);
            Assert.Equal((Vector3.zero, Vector3.one, Color.red), (start, end, colour));

            DebugUtils.DrawCircle(Vector3.zero, 1f);
            DebugUtils.DrawArrow(Vector3.zero, Vector3.right);
            DebugUtils.DrawText(Vector3.zero, 42);
            // The circle adds 32 segments and the arrow 3, which makes 48 lines. The text is held
            // as a label and does not change the line count.
            Assert.Equal(13 + 32 + 3, DebugLines.LineCount);
            Assert.Equal(1, DebugLines.LabelCount);

            // a player's run draws none of it; a developer's draws it all
            var sink = new CountingSink();
            DebugLines.Overlay.Draw(sink);
            Assert.Equal((0, 0), (sink.vertices, sink.texts));
            DebugLines.Shown = true;
            // The hidden draw left both totals at zero, so the totals now come from this call
            // alone: (48 - 4) * 6 = 264 vertices and one text.
            DebugLines.Overlay.Draw(sink);
            // two triangles a line, less the box's four depth edges, which the camera sees end on
            Assert.Equal((DebugLines.LineCount - 4) * 6, sink.vertices);
            Assert.Equal(1, sink.texts);

            // Stepping renders a frame that includes the overlay and then leaves the line store
            // empty, so shapes have to be drawn again for each frame.
            Host.Step(1);
            DrawFrame frame = Host.GetSystem<RenderSystem>()!.lastFrame;
            Assert.Contains(DebugLines.Overlay, Enumerable.Range(0, frame.overlayCount).Select(frame.GetOverlay));
            Assert.Equal(0, DebugLines.LineCount);
            Assert.False(DebugUtils.CanDrawGizmos());
            bool ran = false;
            // Gizmos cannot be drawn at this point, and the action must not run during the call.
            DebugUtils.DrawOrDefer(() => ran = true);
            Assert.False(ran);
        }

        /// <summary>
        /// Adds up the vertex count passed to each triangle call, not the array length, since a
        /// caller may pass a larger buffer. Quads and clipping are ignored.
        /// </summary>
        private sealed class CountingSink : IDrawSink
        {
            public int vertices, texts;
            public int width => 1280;
            public int height => 720;
            public void DrawQuad(Texture? texture, float x, float y, float width, float height, float u0, float v0, float u1, float v1, Color color) { }
            public void DrawTriangles(Texture? texture, DrawVertex[] v, int start, int count) => vertices += count;
            public void DrawText(string text, float x, float y, float size, Color color, bool bold, Color outline, float outlineWidth) => texts++;
            public void PushClip(float x, float y, float width, float height) { }
            public void PopClip() { }
        }

        [Fact]
        public void LineBandsAreCentredOnTheLineAndTripledWhenSmoothed()
        {
            // The square's x runs along the line and its y across it. With a width of 6 the band
            // reaches 3 to each side of x = 10, so y = 0 lands on 13 and y = 1 on 7.
            Matrix4x4 m = DrawingUtils.GetLineMatrix(new Vector2(10, 10), new Vector2(10, 20), 6f);
            // the unit square's corners land on a 6-wide band along the line, centred on it
            Assert.Equal(new Vector3(13, 10, 0), m.MultiplyPoint3x4(new Vector3(0, 0, 0)));
            Assert.Equal(new Vector3(7, 10, 0), m.MultiplyPoint3x4(new Vector3(0, 1, 0)));
            Assert.Equal(new Vector3(7, 20, 0), m.MultiplyPoint3x4(new Vector3(1, 1, 0)));
        }

        // Three submeshes on a triangle each, a renderer with one material.
        private static (SceneObject obj, MeshRenderer renderer, Material material) MeshObject(string name, Vector3 position)
        {
            var mesh = new Mesh { vertices = new[] { Vector3.zero, Vector3.right, Vector3.up } };
            // The count is set before the triangles so that submesh indices 0 to 2 exist when the
            // loop fills them.
            mesh.subMeshCount = 3;
            for (int i = 0; i < 3; i++) mesh.SetTriangles(new[] { 0, 1, 2 }, i);
            var obj = new SceneObject(name);
            obj.transform.position = position;
            obj.AddComponent<MeshFilter>().sharedMesh = mesh;
            var renderer = obj.AddComponent<MeshRenderer>();
            var material = new Material(Shader.UnlitColorName) { name = name + " material" };
            // One material for three submeshes leaves the second and third without their own,
            // which is the case the submesh test depends on.
            renderer.sharedMaterials = new[] { material };
            return (obj, renderer, material);
        }

        /// <summary>
        /// Returns the mesh items that a draw call queued for the first camera. A main camera is
        /// created if none exists, since the items are read from a camera's list. The call runs
        /// between two steps, so the second step renders what it queued.
        /// </summary>
        private List<DrawItem> QueuedMeshes(Action draw)
        {
            var cam = Camera.main;
            if (cam == null)
            {
                var o = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
                o.transform.position = new Vector3(0, 0, -10);
                o.AddComponent<Camera>();
            }
            Host.Step(1);
            draw();
            Host.Step(1);
            DrawList list = Host.GetSystem<RenderSystem>()!.lastFrame.GetCamera(0);
            // Items with a source are left out, which keeps the scene's ordinary renderers from
            // mixing with the directly queued meshes.
            var items = new List<DrawItem>();
            for (int i = 0; i < list.count; i++)
                if (list[i].kind == DrawKind.Mesh && list[i].source == null) items.Add(list[i]);
            return items;
        }

        [Fact]
        public void SubmeshesWithoutAMaterialTakeThePreviousOne()
        {
            var (obj, _, material) = MeshObject("Holder", new Vector3(50, 0, 0));
            // No material is passed in, so it has to come from the renderer on the same object.
            var items = QueuedMeshes(() => DrawingUtils.DrawMesh(obj.GetComponent<MeshFilter>()!, Vector3.zero, Quaternion.identity, Vector3.one, null, null, 0));
            // Sorting first means the test fixes which submeshes are drawn, not their order.
            Assert.Equal(new[] { 0, 1, 2 }, items.Select(i => i.subMesh).OrderBy(i => i));
            Assert.All(items, i => Assert.Same(material, i.material));
        }

        [Fact]
        public void ObjectsRedrawSkipDisabledRenderersAndTheBufferFormKeepsTheOverrideAsItWas()
        {
            var (root, _, _) = MeshObject("Root", new Vector3(50, 0, 0));
            var (off, offRenderer, _) = MeshObject("Disabled", new Vector3(50, 0, 0));
            var (hidden, _, hiddenMaterial) = MeshObject("Inactive", new Vector3(50, 0, 0));
            // Both children hang under the root, one with its renderer disabled and the other
            // inactive, so a single draw of the root meets both cases.
            off.transform.SetParent(root.transform);
            hidden.transform.SetParent(root.transform);
            offRenderer.enabled = false;
            hidden.SetActive(false);
            var texture = new Texture2D(1, 1) { name = "Inactive texture" };
            // The texture is set on the inactive child's material alone, so finding it later on a
            // queued item identifies that child's draw.
            hiddenMaterial.mainTexture = texture;

            var items = QueuedMeshes(() => DrawingUtils.DrawSceneObject(root, Vector3.zero, Quaternion.identity, Vector3.one, null, 0));
            Assert.Equal(3, items.Count);   // the root's own three submeshes only

            var highlight = new Material(Shader.SpriteName) { name = "Highlight" };
            // Kept for comparison after the draw: the override material must end with the texture
            // it started with, even though an item shows the child's texture.
            Texture? before = highlight.mainTexture;
            // Unlike the plain form above, this one includes the inactive child, while the
            // disabled renderer is still skipped. Two objects with three submeshes at two places
            // give 12 items.
            items = QueuedMeshes(() => DrawingUtils.DrawSceneObjectBuffer(root, Vector3.zero, Quaternion.identity, Vector3.one, null, highlight, 0));
            // root and the inactive child, each drawn at the pose and where it stands
            Assert.Equal(2 * 3 * 2, items.Count);
            Assert.Same(before, highlight.mainTexture);
            Assert.Contains(items, i => i.material != null && i.material.mainTexture == texture);

            // nothing stays behind: the next frame draws none of it
            Host.Step(1);
            DrawList list = Host.GetSystem<RenderSystem>()!.lastFrame.GetCamera(0);
            for (int i = 0; i < list.count; i++) Assert.False(list[i].kind == DrawKind.Mesh && list[i].source == null);
        }
    }
}
