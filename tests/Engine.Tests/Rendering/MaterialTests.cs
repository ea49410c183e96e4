/*
 * Checks where a drawn colour comes from: a shared material, a renderer's own copy, a property
 * block or a shader global. Each test builds a RenderFixture, changes colours at one of these
 * levels, then reads them back from the materials or from the draw list of one frame. The order of
 * writes matters, since each assertion depends on which level was written last.
 */
using Xunit;

namespace Engine.Tests.Rendering
{
    public class MaterialTests
    {
        [Fact]
        public void SharedWritesReachEveryUserWhileMaterialMakesOneCopyPerRenderer()
        {
            using var f = new RenderFixture();
            var shared = new Material(Shader.SpriteName) { name = "Team" };
            var a = RenderFixture.Sprite("a");
            var b = RenderFixture.Sprite("b", x: 1);
            a.sharedMaterial = shared;
            b.sharedMaterial = shared;

            shared.color = new Color(0, 0, 1, 1);
            Assert.Equal(new Color(0, 0, 1, 1), b.sharedMaterial!.color);

            // Reading material makes the copy and puts it in a's sharedMaterial, so a second read
            // finds the same instance instead of copying again.
            var own = a.material;
            Assert.NotSame(shared, own);
            Assert.Same(own, a.material);
            Assert.Same(own, a.sharedMaterial);
            own.color = new Color(1, 0, 0, 1);
            Assert.Equal(new Color(0, 0, 1, 1), shared.color);
            Assert.Equal(new Color(0, 0, 1, 1), b.sharedMaterial!.color);

            // Both sprites have equal layer, order and depth, so creation order decides: list[0]
            // is a, list[1] is b.
            var list = f.Frame();
            Assert.Equal(new Color(1, 0, 0, 1), list[0].color);
            Assert.Equal(new Color(0, 0, 1, 1), list[1].color);
        }

        [Fact]
        public void PropertyBlocksOverrideWithoutCopyingAndGlobalsFillTheGaps()
        {
            using var f = new RenderFixture();
            var shared = new Material(Shader.SpriteName);
            var r = RenderFixture.Sprite("tinted");
            r.sharedMaterial = shared;
            var block = new MaterialPropertyBlock();
            block.SetColor("_Color", new Color(0, 1, 0, 1));
            r.SetPropertyBlock(block);
            Assert.Same(shared, r.sharedMaterial);
            Assert.Equal(new Color(0, 1, 0, 1), f.Frame()[0].color);

            Shader.SetGlobalColor("_ShadowCol", new Color(0.1f, 0.1f, 0.1f, 0.5f));
            var shadow = new Material(Shader.ShadowName);
            Assert.True(shadow.HasProperty("_ShadowCol"));
            Assert.False(shadow.HasProperty("_WaveParams"));
            Assert.Equal(new Color(0.1f, 0.1f, 0.1f, 0.5f), shadow.GetColor("_ShadowCol"));
            // The material's own value now wins over the global.
            shadow.SetColor("_ShadowCol", Color.black);
            Assert.Equal(Color.black, shadow.GetColor("_ShadowCol"));
            Shader.SetGlobalColor("_ShadowCol", Color.clear);
        }
    }
}
