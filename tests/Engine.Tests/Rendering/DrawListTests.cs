// Literal arrays read best in test tables.
#pragma warning disable CA1861
using System.Linq;
using Xunit;

namespace Engine.Tests.Rendering
{
    public class DrawListTests
    {
        [Fact]
        public void OnlyEnabledRenderersOnActiveObjectsInTheCullingMaskAndInViewAreListed()
        {
            using var f = new RenderFixture();
            RenderFixture.Sprite("shown");
            RenderFixture.Sprite("disabled").enabled = false;
            RenderFixture.Sprite("inactive").sceneObject.SetActive(false);
            RenderFixture.Sprite("far away", x: 50);
            RenderFixture.Sprite("behind the camera", z: -20);
            var onUi = RenderFixture.Sprite("on the UI layer");
            onUi.sceneObject.layer = 5;
            f.camera.cullingMask = ~(1 << 5);

            var list = f.Frame();

            Assert.Equal(new[] { "shown" }, RenderFixture.Names(list));
            Assert.True(((Renderer)list[0].source!).isVisible);
            Assert.False(onUi.isVisible);

            // re-enabling brings it back the next frame; destroying takes it away
            onUi.sceneObject.layer = 0;
            list = f.Frame();
            Assert.Equal(2, list.count);
            EngineObject.Destroy(onUi.sceneObject);
            Assert.Equal(1, f.Frame().count);
        }

        [Fact]
        public void ItemsCarryTheirColourTimesTheMaterialAndTheirSortingLayers()
        {
            using var f = new RenderFixture();
            SortingLayer.Define("Background", "Default", "Foreground");
            var front = RenderFixture.Sprite("front");
            front.sortingLayerName = "Foreground";
            front.color = new Color(1, 0.5f, 0.25f, 1);
            var back = RenderFixture.Sprite("back", order: 99);
            back.sortingLayerName = "Background";
            var typo = RenderFixture.Sprite("typo", order: 1);
            typo.sortingLayerName = "Foregrund";
            back.sharedMaterial = new Material(Shader.SpriteName) { color = new Color(0.5f, 0.5f, 0.5f, 1) };

            var list = f.Frame();

            Assert.Equal(new[] { "back", "typo", "front" }, RenderFixture.Names(list));
            Assert.Equal("Default", typo.sortingLayerName);
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("Foregrund", System.StringComparison.Ordinal));
            Assert.Equal(new Color(1, 0.5f, 0.25f, 1), list[2].color);
            Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), list[0].color);
        }

        [Fact]
        public void ASortingGroupKeepsItsMembersTogether()
        {
            using var f = new RenderFixture();
            var athlete = new SceneObject("athlete");
            var group = athlete.AddComponent<SortingGroup>();
            group.sortingOrder = 5;
            var arm = RenderFixture.Sprite("arm", order: 100);
            arm.transform.SetParent(athlete.transform);
            var body = RenderFixture.Sprite("body", order: 10);
            body.transform.SetParent(athlete.transform);
            RenderFixture.Sprite("ball", order: 6);
            RenderFixture.Sprite("grass", order: 4);

            Assert.Equal(new[] { "grass", "body", "arm", "ball" }, RenderFixture.Names(f.Frame()));

            group.enabled = false;
            Assert.Equal(new[] { "grass", "ball", "body", "arm" }, RenderFixture.Names(f.Frame()));
        }

        [Fact]
        public void MasksApplyToRenderersByInteractionAndCustomRange()
        {
            using var f = new RenderFixture();
            var maskObj = new SceneObject("window");
            var mask = maskObj.AddComponent<SpriteMask>();
            mask.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Circle);
            var ranged = new SceneObject("ranged").AddComponent<SpriteMask>();
            ranged.sprite = mask.sprite;
            ranged.isCustomRangeActive = true;
            ranged.backSortingOrder = 0;
            ranged.frontSortingOrder = 10;
            var inside = RenderFixture.Sprite("inside", order: 5);
            inside.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            var outside = RenderFixture.Sprite("outside", order: 20);
            outside.maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            var plain = RenderFixture.Sprite("plain", order: 1);

            var list = f.Frame();

            Assert.Equal(2, list.maskCount);
            var byName = Enumerable.Range(0, list.count).ToDictionary(i => ((Component)list[i].source!).name, i => list[i]);
            Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, byName["inside"].maskInteraction);
            Assert.Equal(0b11u, byName["inside"].maskBits);        // order 5 lies in (0, 10]
            Assert.Equal(0b01u, byName["outside"].maskBits);       // order 20 is beyond the ranged mask
            Assert.Equal(SpriteMaskInteraction.None, byName["plain"].maskInteraction);
        }

        [Fact]
        public void MeshesLinesParticlesAndTextAllReachTheList()
        {
            using var f = new RenderFixture();
            var meshObj = new SceneObject("mesh");
            var mesh = new Mesh { vertices = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0) } };
            mesh.colors = new[] { Color.white, Color.black, Color.white };
            mesh.subMeshCount = 2;
            mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
            mesh.SetTriangles(new[] { 2, 1, 0 }, 1);
            mesh.RecalculateBounds();
            meshObj.AddComponent<MeshFilter>().sharedMesh = mesh;
            var mr = meshObj.AddComponent<MeshRenderer>();
            var red = new Material(Shader.VertexColorName) { color = new Color(1, 0, 0, 1) };
            mr.sharedMaterials = new[] { new Material(Shader.VertexColorName), red };

            var line = new SceneObject("line").AddComponent<LineRenderer>();
            line.SetPositions(new[] { new Vector3(-2, 0, 0), new Vector3(0, 1, 0), new Vector3(2, 0, 0) });
            var block = new MaterialPropertyBlock();
            block.SetVector("TextureMatrix", new Vector4(3, 1, 0.5f, 0));
            line.SetPropertyBlock(block);

            var ps = new SceneObject("sparks").AddComponent<ParticleSystem>();
            ps.emission.enabled = false;
            ps.Emit(new EmitParams { position = new Vector3(1, 1, 0), startColor = new Color(0, 1, 0, 1), startSize = 0.5f, startLifetime = 2 }, 3);

            var text = new SceneObject("label").AddComponent<WorldText>();
            text.text = "Howzat!";

            var list = f.Frame();
            var kinds = Enumerable.Range(0, list.count).Select(i => list[i].kind).ToList();
            Assert.Equal(2, kinds.Count(k => k == DrawKind.Mesh));
            Assert.Contains(DrawKind.Line, kinds);
            Assert.Contains(DrawKind.Particles, kinds);
            Assert.Contains(DrawKind.Text, kinds);

            var meshItems = Enumerable.Range(0, list.count).Select(i => list[i]).Where(i => i.kind == DrawKind.Mesh).OrderBy(i => i.subMesh).ToList();
            Assert.Equal(new Color(1, 0, 0, 1), meshItems[1].color);

            var lineItem = Enumerable.Range(0, list.count).Select(i => list[i]).Single(i => i.kind == DrawKind.Line);
            Assert.Equal(12, lineItem.vertexCount);  // two segments, two triangles each
            var us = Enumerable.Range(lineItem.vertexStart, lineItem.vertexCount).Select(i => list.vertices[i].u).ToList();
            Assert.Equal(0.5f, us.Min(), 3);          // offset
            Assert.Equal(3.5f, us.Max(), 3);          // stretched 0..1, scaled by 3

            var particles = Enumerable.Range(0, list.count).Select(i => list[i]).Single(i => i.kind == DrawKind.Particles);
            Assert.Equal(18, particles.vertexCount);
            Assert.Equal(DrawVertex.Pack(new Color(0, 1, 0, 1)), list.vertices[particles.vertexStart].color);
        }

        [Fact]
        public void SlicedSpritesKeepTheirCornersAndANegativeSizeFlips()
        {
            using var f = new RenderFixture();
            var panel = RenderFixture.Sprite("panel", sprite: ProceduralSprites.Names.RoundedRect);
            panel.size = new Vector2(-4, 2);            // set before the mode: kept
            panel.drawMode = SpriteDrawMode.Sliced;

            var item = f.Frame()[0];

            Assert.Equal(9 * 6, item.vertexCount);
            var b = panel.bounds;
            Assert.Equal(4f, b.size.x, 3);
            Assert.Equal(2f, b.size.y, 3);
            // flipped in x: the texture's left border (u near 0) is drawn on the right (x > 0)
            var v = f.system.lastFrame.GetCamera(0).vertices;
            float xAtLeftBorder = float.MinValue;
            for (int i = item.vertexStart; i < item.vertexStart + item.vertexCount; i++)
                if (v[i].u < 0.01f) xAtLeftBorder = System.Math.Max(xAtLeftBorder, v[i].x);
            Assert.Equal(2f, xAtLeftBorder, 3);
            // the corners keep their 32 px at 128 px per unit
            float minU = float.MaxValue;
            for (int i = item.vertexStart; i < item.vertexStart + item.vertexCount; i++)
                if (System.MathF.Abs(v[i].x - (2f - 0.25f)) < 1e-3f) minU = System.Math.Min(minU, v[i].u);
            Assert.Equal(0.25f, minU, 3);
        }
    }
}
