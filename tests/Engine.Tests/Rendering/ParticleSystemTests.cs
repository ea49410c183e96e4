using Xunit;

namespace Engine.Tests.Rendering
{
    public class ParticleSystemTests
    {
        static ParticleSystem Make(float rate = 0f, float lifetime = 1f)
        {
            var ps = new SceneObject("fx").AddComponent<ParticleSystem>();
            ps.emission.rateOverTime = rate;
            ps.main.startLifetime = lifetime;
            return ps;
        }

        [Fact]
        public void EmittingStoppingAndClearing()
        {
            using var f = new RenderFixture();
            var ps = Make(rate: 60f, lifetime: 0.5f);
            ps.main.maxParticles = 20;
            Assert.True(ps.isPlaying);                      // play on awake
            f.host.Step(30);
            Assert.Equal(20, ps.particleCount);             // capped by the maximum
            ps.Stop(true, ParticleSystemStopBehavior.StopEmitting);
            f.host.Step(40);                                // the live ones run out, none are added
            Assert.Equal(0, ps.particleCount);
            Assert.True(ps.isStopped);

            ps.Emit(5);
            Assert.Equal(5, ps.particleCount);
            ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
            Assert.Equal(0, ps.particleCount);
        }

        [Fact]
        public void EmitWithParamsKeepsTheGivenValuesAndTimeScaleZeroFreezesScaledSystems()
        {
            using var f = new RenderFixture();
            var scaled = Make(lifetime: 5f);
            scaled.main.simulationSpace = ParticleSystemSimulationSpace.World;
            scaled.Emit(new EmitParams { position = new Vector3(1, 2, 0), velocity = new Vector3(3, 0, 0), startColor = new Color(1, 0, 0, 1), startSize = 0.25f, startLifetime = 2f, rotation3D = new Vector3(0, 0, 90) }, 1);
            var unscaled = Make(lifetime: 5f);
            unscaled.main.useUnscaledTime = true;
            unscaled.Emit(1);
            var p = new Particle[1];
            scaled.GetParticles(p);
            Assert.Equal(new Vector3(1, 2, 0), p[0].position);
            Assert.Equal(2f, p[0].startLifetime);
            Assert.Equal(0.25f, p[0].startSize);
            Assert.Equal(System.MathF.PI / 2, p[0].rotation, 4);

            Time.timeScale = 0f;
            f.host.Step(10);
            scaled.GetParticles(p);
            Assert.Equal(2f, p[0].remainingLifetime);
            unscaled.GetParticles(p);
            Assert.True(p[0].remainingLifetime < 5f);
            Time.timeScale = 1f;
            f.host.Step(6);
            scaled.GetParticles(p);
            Assert.Equal(1f + 3f * 0.1f, p[0].position.x, 2);
        }

        [Fact]
        public void APreparedSystemFillsToItsMaximumWithoutAllocating()
        {
            using var f = new RenderFixture();
            var ps = Make(rate: 600f, lifetime: 2f);
            ps.main.maxParticles = 300;
            ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
            ps.Play();
            ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
            ps.Prepare();
            // the buffer is what is measured, not the drawing of 300 quads
            f.host.DrawsFrames = false;
            f.host.Step(2);
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            ps.Play();
            f.host.Step(60);
            Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(300, ps.particleCount);
        }
    }
}
