/*
 * Covers a pool that hands out copies of a template object and reuses the hidden ones.
 * TemplatePool.For finds the pool for a template, Spawn shows a copy, and either a lifetime or
 * Release hides it again. Time passes only when a test runs frames through Host, so lifetimes and
 * destruction are checked after RunFrame.
 */
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class TemplatePoolTests : GameFixture
    {
        const float Frame = 1f / 60f;

        static SceneObject Template()
        {
            // The template is left inactive, so the active state seen on a copy must come from
            // Spawn.
            var t = new SceneObject("Blast");
            t.AddComponent<ParticleSystem>().main.playOnAwake = true;
            t.SetActive(false);
            return t;
        }

        [Fact]
        public void AHiddenCopyIsHandedOutAgainAtTheNewPlaceWithItsParticlesRestarted()
        {
            SceneObject template = Template();
            TemplatePool pool = TemplatePool.For(template);
            Assert.Same(pool, TemplatePool.For(template));

            SceneObject first = pool.Spawn(new Vector3(1f, 0f, 0f), Quaternion.identity, null, 0.5f);
            Assert.True(first.activeSelf);
            // still shown: a second spawn needs a second copy
            SceneObject second = pool.Spawn(Vector3.zero, Quaternion.identity, null, 0f);
            Assert.NotSame(first, second);

            // Forty frames of 1/60 s make about 0.67 s, which is past the 0.5 s lifetime of the
            // first copy.
            for (int i = 0; i < 40; i++) Host.RunFrame(Frame);
            Assert.False(first.activeSelf);   // its lifetime ran out
            Assert.True(second.activeSelf);   // no lifetime: shown until released

            SceneObject again = pool.Spawn(new Vector3(3f, 2f, 0f), Quaternion.identity, null, 0f);
            Assert.Same(first, again);
            Assert.Equal(new Vector3(3f, 2f, 0f), again.transform.position);
            Assert.True(again.GetComponent<ParticleSystem>()!.isPlaying);

            TemplatePool.Release(second);
            Assert.False(second.activeSelf);
            Assert.Equal(2, pool.Count);
        }

        [Fact]
        public void SparesAreMadeOnlyUpToTheHiddenCountAndHandedOutFirst()
        {
            TemplatePool pool = TemplatePool.For(Template());
            SceneObject shown = pool.Spawn(Vector3.zero, Quaternion.identity, null, 0f);
            // One copy is shown and none is hidden, so two are made: 1 + 2 = 3. The repeated call
            // finds two hidden copies already and adds none.
            pool.EnsureSpares(2, Vector3.zero);
            Assert.Equal(3, pool.Count);
            pool.EnsureSpares(2, Vector3.zero);
            Assert.Equal(3, pool.Count);

            SceneObject a = pool.Spawn(Vector3.one, Quaternion.identity, null, 0f);
            SceneObject b = pool.Spawn(Vector3.one, Quaternion.identity, null, 0f);
            Assert.NotSame(shown, a);
            Assert.NotSame(a, b);
            Assert.Equal(3, pool.Count);
            Assert.True(a.activeSelf && b.activeSelf);
        }

        [Fact]
        public void CopiesDestroyedElsewhereAreDroppedAndReplaced()
        {
            TemplatePool pool = TemplatePool.For(Template());
            SceneObject copy = pool.Spawn(Vector3.zero, Quaternion.identity, null, 0f);
            EngineObject.Destroy(copy);
            // The frame lets the destruction complete before the pool is asked again.
            Host.RunFrame(Frame);
            SceneObject fresh = pool.Spawn(Vector3.zero, Quaternion.identity, null, 0f);
            Assert.True(fresh);
            Assert.True(fresh.activeSelf);
            // A count of 1 shows that the destroyed copy no longer counts beside its replacement.
            Assert.Equal(1, pool.Count);
        }
    }
}
