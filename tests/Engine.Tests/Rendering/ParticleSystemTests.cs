/*
 * Drives particle systems frame by frame through the fixture's host and checks their counts,
 * particle values, buffer size and allocations. Make builds a system that is live at once, while
 * Blast configures an inactive object first and then wakes it, so the buffer is sized from the
 * finished settings. The allocation tests run the same calls once beforehand, then read the
 * thread's allocation counter around the steps they measure. A default step advances a sixtieth of
 * a second, which the expected counts and positions rely on.
 */
using System;
using Xunit;

namespace Engine.Tests.Rendering
{
    public class ParticleSystemTests
    {
        /// <summary>
        /// The default rate of 0 leaves the system playing but empty, so a test that calls Emit
        /// knows exactly which particles exist. The object is already active here, so the system
        /// wakes before the rate and lifetime are set.
        /// </summary>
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
            // Thirty steps are 0.5 s, enough for about 30 particles at 60 per second, so the
            // maximum of 20 is what limits the count.
            f.host.Step(30);
            Assert.Equal(20, ps.particleCount);             // capped by the maximum
            ps.Stop(true, ParticleSystemStopBehavior.StopEmitting);
            f.host.Step(40);                                // the live ones run out, none are added
            Assert.Equal(0, ps.particleCount);
            Assert.True(ps.isStopped);

            // Emit works on a stopped system too, which gives the clearing stop five live
            // particles to remove.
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
            // World space keeps the given position and velocity apart from the object's transform.
            // The rotation goes in as degrees and is read back in radians, so 90 becomes pi / 2
            // below.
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

            // The time scale is static and outlives the object, so it has to go back to 1 before
            // the test ends. While it is 0 the scaled particle keeps all of its 2 s and the
            // unscaled one keeps ageing.
            Time.timeScale = 0f;
            f.host.Step(10);
            scaled.GetParticles(p);
            Assert.Equal(2f, p[0].remainingLifetime);
            unscaled.GetParticles(p);
            Assert.True(p[0].remainingLifetime < 5f);
            Time.timeScale = 1f;
            f.host.Step(6);
            scaled.GetParticles(p);
            // Six steps are 0.1 s at speed 3, so x moves from 1 to 1.3; the ten frozen steps add
            // nothing.
            Assert.Equal(1f + 3f * 0.1f, p[0].position.x, 2);
        }
            // a grenade's blast: a short non-looping burst at a high rate, world space, played on awake
        static SceneObject Blast(float rate = 600f)
        {
            var obj = new SceneObject("blast");
            obj.SetActive(false);   // made whole before it wakes, as a scene's or a template's objects are
            var ps = obj.AddComponent<ParticleSystem>();
            ps.main.loop = false;
            ps.main.duration = 0.12f;
            // The shortest life, 0.25 s, outlasts the 0.12 s of emission, so the whole burst is
            // alive together: 600 x 0.12 is about 72 particles, well under the maximum of 200.
            ps.main.startLifetime = new MinMaxCurve(0.25f, 0.5f);
            ps.main.startSpeed = new MinMaxCurve(3f, 7f);
            ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
            ps.main.maxParticles = 200;
            ps.emission.rateOverTime = rate;
            ps.shape.shapeType = ParticleSystemShapeType.Sphere;
            ps.shape.radius = 0.2f;
            // A fixed seed makes separately built blasts draw the same random lifetimes, speeds
            // and directions, which the frame by frame comparison needs.
            ps.randomSeed = 77;
            obj.SetActive(true);
            return obj;
        }

        [Fact]
        public void AReadiedCopysFirstBurst_AllocatesNothing_AndEmitsWhatAGrowingBufferDid()
        {
            using var f = new RenderFixture();
            Templates.Register("Test.Blast", () => Blast());
            var template = Templates.Get("Test.Blast")!;
            // the first copy's burst warms the frame's own lists and the code paths
            var warm = EngineObject.Instantiate(template, new Vector3(1f, 0f, 0f), Quaternion.identity);
            f.host.Step(40);
            warm.SetActive(false);
            // readied as a pool readies a spare: made, then hidden at once
            var copy = EngineObject.Instantiate(template, new Vector3(-1f, 0f, 0f), Quaternion.identity);
            copy.SetActive(false);
            // These steps let the work of making and hiding the copy finish outside the measured
            // window.
            f.host.Step(2);

            copy.SetActive(true);
            var ps = copy.GetComponent<ParticleSystem>()!;
            int peak = 0;
            // The counter covers this thread, so the window holds whatever the steps allocate
            // here, including the frame's drawing.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 40; i++)
            {
                f.host.Step(1);
                peak = Math.Max(peak, ps.particleCount);
            }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // About 72 particles are expected. The check keeps the zero below from passing on a
            // burst that hardly emitted.
            Assert.True(peak > 60, $"the burst held only {peak}");
            Assert.Equal(0, bytes);

            // the same burst from a buffer that has to grow as it goes (its rate raised once playing, as a
            // ramp does) gives the same particles, frame by frame
            var readied = Blast().GetComponent<ParticleSystem>()!;
            // Waking at a rate of 1 readies a small buffer. Raising the rate afterwards but before
            // the first step makes it emit like the other system while its storage has to grow.
            var grown = Blast(rate: 1f).GetComponent<ParticleSystem>()!;
            int small = grown.bufferSize;
            grown.emission.rateOverTime = 600f;
            Assert.True(small < 16, $"the slow system readied {small}");
            // Both arrays match the blast's maximum of 200, so each can take every live particle.
            var a = new Particle[200];
            var b = new Particle[200];
            for (int frame = 0; frame < 30; frame++)
            {
                f.host.Step(1);
                int n = readied.GetParticles(a);
                Assert.Equal(n, grown.GetParticles(b));
                for (int i = 0; i < n; i++)
                {
                    Assert.Equal(a[i].position, b[i].position);
                    Assert.Equal(a[i].velocity, b[i].velocity);
                    Assert.Equal(a[i].startSize, b[i].startSize);
                    Assert.Equal(a[i].remainingLifetime, b[i].remainingLifetime);
                }
            }
            // Without real growth the comparison above would only have matched two systems that
            // never had to move their particles.
            Assert.True(grown.bufferSize > small);
        }

        /// <summary>
        /// Each row holds a name for failure messages, the settings to apply, and whether the
        /// readied buffer should be smaller than the maximum. A steady 40 per second living 2 s
        /// needs about 80 places, whereas 5000 per second living 1 s runs into its maximum of 300.
        /// With emission off there is no rate to estimate from, so the full maximum of 150 is
        /// expected.
        /// </summary>
        public static TheoryData<string, Action<ParticleSystem>, bool> Settings => new()
        {
            { "steady loop", ps => { ps.emission.rateOverTime = 40f; ps.main.startLifetime = 2f; }, true },
            { "burst shorter than its life", ps => { ps.main.loop = false; ps.main.duration = 0.2f; ps.emission.rateOverTime = 260f; ps.main.startLifetime = new MinMaxCurve(0.9f, 1.6f); }, true },
            { "rate peaking mid-cycle", ps => { ps.main.duration = 2f; ps.emission.rateOverTime = new MinMaxCurve(120f, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f))); ps.main.startLifetime = 1.5f; }, true },
            { "multipliers and double speed", ps => { ps.emission.rateOverTime = 20f; ps.emission.rateOverTimeMultiplier = 3f; ps.main.startLifetime = 1f; ps.main.startLifetimeMultiplier = 2f; ps.main.simulationSpeed = 2f; }, true },
            { "rate past the maximum", ps => { ps.emission.rateOverTime = 5000f; ps.main.startLifetime = 1f; ps.main.maxParticles = 300; }, false },
            { "fed by scripts", ps => { ps.emission.enabled = false; ps.main.maxParticles = 150; }, false },
        };

        [Theory]
        [MemberData(nameof(Settings))]
        public void TheBufferReadiedFromTheSettings_HoldsEveryParticleWithoutGrowing(string what, Action<ParticleSystem> set, bool underTheMaximum)
        {
            using var f = new RenderFixture();
            var obj = new SceneObject("fx");
            // The settings must be in place before the object wakes, because waking is when the
            // buffer is sized. The size read right after it is the one that must last through all
            // three cycles.
            obj.SetActive(false);
            var ps = obj.AddComponent<ParticleSystem>();
            set(ps);
            obj.SetActive(true);
            int readied = ps.bufferSize;
            Assert.True(readied <= ps.main.maxParticles, what);
            Assert.Equal(underTheMaximum, readied < ps.main.maxParticles);
            int peak = 0;
            for (int cycle = 0; cycle < 3; cycle++)
            {
                // With emission disabled nothing would appear by itself, so the script's part is
                // played by asking for the maximum at once.
                if (!ps.emission.enabled) ps.Emit(ps.main.maxParticles);
                // a hitch in the middle of each cycle: the longest frame emits the most at once
                for (int i = 0; i < 200; i++)
                {
                    // The seventh frame lasts a whole second and the others a sixtieth, so one
                    // cycle covers about 4.3 s.
                    f.host.Step(1, i == 6 ? 1f : 1f / 60f);
                    peak = Math.Max(peak, ps.particleCount);
                }
                // Starts the next cycle for the non-looping row, whose 0.2 s of emission is long
                // over.
                ps.Play(false);
            }
            // Guards against passing by reserving far too much: a buffer readied for 300 must at
            // some point hold more than 100.
            Assert.True(peak > readied / 3, $"{what}: held {peak} of {readied}");
            Assert.Equal(readied, ps.bufferSize);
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
                // The system plays as soon as it is made, so it is stopped and emptied first.
                // Prepare then runs after the maximum is set and sizes the buffer for 300.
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
            // The loop ends at the first window that allocates nothing; otherwise the smallest of
            // three is judged.
            for (int window = 0; window < 3 && least > 0; window++)
            {
                var ps = Prepared();
                f.host.Step(1);
                long before = System.GC.GetAllocatedBytesForCurrentThread();
                ps.Play();
                f.host.Step(60);
                least = System.Math.Min(least, System.GC.GetAllocatedBytesForCurrentThread() - before);
                // One second at 600 per second asks for twice the maximum, and a 2 s life means
                // none has died yet, so exactly 300 are alive.
                Assert.Equal(300, ps.particleCount);
                ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
            }
            Assert.Equal(0, least);
        }
    }
}
