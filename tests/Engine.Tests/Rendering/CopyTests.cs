// Literal arrays read best in test tables.
#pragma warning disable CA1861
using Xunit;

namespace Engine.Tests.Rendering
{
    public class CopyTests
    {
        [Fact]
        public void CopiesKeepWhatWasAuthoredOnEveryRenderer()
        {
            using var f = new RenderFixture();
            var source = new SceneObject("ball");
            var sprite = source.AddComponent<SpriteRenderer>();
            sprite.sprite = ProceduralSprites.Get(ProceduralSprites.Names.Circle);
            sprite.color = new Color(1, 0, 0, 1);
            sprite.sortingOrder = 7;
            sprite.flipX = true;
            var trail = new SceneObject("trail");
            trail.transform.SetParent(source.transform);
            var line = trail.AddComponent<LineRenderer>();
            line.SetPositions(new[] { Vector3.zero, Vector3.one });
            line.startWidth = 0.3f;
            var ps = source.AddComponent<ParticleSystem>();
            ps.main.startSize = 0.4f;
            ps.emission.rateOverTime = 3f;

            var copy = EngineObject.Instantiate(source);

            var cs = copy.GetComponent<SpriteRenderer>()!;
            Assert.Same(sprite.sprite, cs.sprite);
            Assert.Equal(new Color(1, 0, 0, 1), cs.color);
            Assert.Equal(7, cs.sortingOrder);
            Assert.True(cs.flipX);
            var cl = copy.GetComponentInChildren<LineRenderer>()!;
            Assert.Equal(2, cl.positionCount);
            Assert.Equal(Vector3.one, cl.GetPosition(1));
            Assert.Equal(0.3f, cl.startWidth);
            var cp = copy.GetComponent<ParticleSystem>()!;
            Assert.NotSame(ps.main, cp.main);
            Assert.Equal(0.4f, cp.main.startSize.constant);
            Assert.Equal(3f, cp.emission.rateOverTime.constant);
            Assert.Single(copy.GetComponents<ParticleSystemRenderer>());
        }

        // Left edge minus right edge at each end of a flat strip drawn from a copied template.
        [Theory]
        [InlineData(false, 0.3f, 0.1f)]
        [InlineData(true, 0.5f, 0.2f)]
        public void ACopiedLineIsDrawnAtItsAuthoredWidths(bool withCurve, float startWidth, float endWidth)
        {
            using var f = new RenderFixture();
            Templates.Register("test/line", () =>
            {
                var root = new SceneObject("blade");
                var line = root.AddComponent<LineRenderer>();
                line.startWidth = 0.3f;
                line.endWidth = 0.1f;
                if (withCurve) line.widthCurve = AnimationCurve.Linear(0, 0.5f, 1, 0.2f);
                line.SetPositions(new[] { new Vector3(-2, 0, 0), new Vector3(2, 0, 0) });
                return root;
            });

            EngineObject.Instantiate(Templates.Get("test/line")!);
            var list = f.Frame();

            Assert.Equal(1, list.count);
            ref readonly var item = ref list[0];
            Assert.Equal(DrawKind.Line, item.kind);
            var v = list.vertices;
            int s = item.vertexStart;
            Assert.Equal(startWidth, v[s].y - v[s + 1].y, 4);
            Assert.Equal(endWidth, v[s + 5].y - v[s + 4].y, 4);
        }
    }
}
