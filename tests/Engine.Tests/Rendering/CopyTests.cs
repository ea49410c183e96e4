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
    }
}
