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
            // the buffer is what is measured, not the drawing of 300 quads
            f.host.DrawsFrames = false;
            ParticleSystem Prepared()
            {
                var ps = Make(rate: 600f, lifetime: 2f);
                ps.main.maxParticles = 300;
                ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
                ps.Prepare();
                return ps;
            }
            // the calls' first use, outside the windows
            var warm = Prepared();
            warm.Play();
            warm.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
            f.host.Step(2);
            // a window may catch the runtime's own one-off work on this thread: each is a fresh system's first
            // burst, and an unprepared one grows its buffer in every one
            long least = long.MaxValue;
            for (int window = 0; window < 3 && least > 0; window++)
            {
                var ps = Prepared();
                f.host.Step(1);
                long before = System.GC.GetAllocatedBytesForCurrentThread();
                ps.Play();
                f.host.Step(60);
                least = System.Math.Min(least, System.GC.GetAllocatedBytesForCurrentThread() - before);
                Assert.Equal(300, ps.particleCount);
                ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
            }
            Assert.Equal(0, least);
        }
    }
}
