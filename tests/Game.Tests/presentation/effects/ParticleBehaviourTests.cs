/*
 * Checks the behaviours that drive particle systems: emission from velocity jolts, timed ramps,
 * fanned trails, streak length, gravity forces and smoke kept across scene loads. Most tests build
 * an object, configure it, step the host by sixtieths of a second or by physics steps, and read
 * the resulting rate, velocity or count. Where a behaviour reads its settings on activation, the
 * object is built inactive, configured and then switched on. Inactive and Plume hold that order
 * for the emitters and the trails.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Presentation.Effects
{
    public class ParticleBehaviourTests : GameFixture
    {
        const float Frame = 1f / 60f;

        /// <summary>
        /// For a constant rate the sample point makes no difference, so halfway serves as well as
        /// any.
        /// </summary>
        static float Rate(ParticleSystem ps) => ps.emission.rateOverTime.Evaluate(0.5f);

        /// <summary>
        /// The object is switched off before its components are added, so the behaviour does not
        /// start until the caller has set its fields and activates it. The particle system goes on
        /// first, to be there when the behaviour needs it.
        /// </summary>
        static T Inactive<T>(out SceneObject obj) where T : Behaviour
        {
            obj = new SceneObject(typeof(T).Name);
            obj.SetActive(false);
            obj.AddComponent<ParticleSystem>();
            return obj.AddComponent<T>();
        }

        [Fact]
        public void JoltsBurstUpToTheCapAndASteadyGlideEmitsNothing()
        {
            var mover = new SceneObject("Mover");
            mover.AddComponent<SphereCollider>();
            var body = mover.AddComponent<Rigidbody>();
            // Without gravity or drag the velocity stays constant, and a steady speed, however
            // high, must emit nothing.
            body.useGravity = false;
            body.drag = 0f;
            body.velocity = new Vector3(3f, 0f, 0f);
            var emit = Inactive<EmitBasedOnVelocityChange>(out SceneObject obj);
            emit.movingBody = body;
            obj.SetActive(true);
            ParticleSystem ps = obj.GetComponent<ParticleSystem>()!;

            Host.Step(60, Frame);
            Assert.Equal(0f, Rate(ps));

            // a hit: the velocity jumps far past the threshold, the rate hits the cap and then fades
            body.velocity = new Vector3(-8f, 5f, 0f);
            // Two physics steps let the change be noticed. From (3, 0, 0) to (-8, 5, 0) the
            // velocity differs by (-11, 5, 0), a length of about 12.1.
            Host.StepFixed(2);
            Assert.Equal(emit.maxParticleEmit, Rate(ps));
            // One and a half seconds of unchanged velocity for the rate to fall from the cap to
            // below 1.
            Host.Step(90, Frame);
            Assert.True(Rate(ps) < 1f, "the burst fades once the body glides again");
        }

        [Fact]
        public void SetEmissionOnlyRaisesTheRate()
        {
            // The object stays inactive, so no update can fade the rate between the calls: 3
            // leaves the 6 alone, 11 replaces it.
            var emit = Inactive<EmitBasedOnVelocityChange>(out SceneObject obj);
            ParticleSystem ps = obj.GetComponent<ParticleSystem>()!;
            ps.emission.rateOverTime = 6f;
            emit.SetEmission(3f);
            Assert.Equal(6f, Rate(ps));
            emit.SetEmission(11f);
            Assert.Equal(11f, Rate(ps));
        }

        [Fact]
        public void TheTimedRampRunsFromStartToEndAndAFreshStartBeginsItAgain()
        {
            var ramp = Inactive<EmitForTime>(out SceneObject obj);
            ramp.duration = 1f;
            obj.SetActive(true);
            ParticleSystem ps = obj.GetComponent<ParticleSystem>()!;

            ramp.StartEmmitting();
            Host.Step(1, Frame);
            Assert.Equal(ramp.emitRateStart, Rate(ps), 3);
            // Roughly half of the one-second ramp, so the rate must have dropped by at least 1
            // without passing the end value.
            Host.Step(30, Frame);
            float midway = Rate(ps);
            Assert.InRange(midway, ramp.emitRateEnd, ramp.emitRateStart - 1f);

            // Called in mid-ramp: the elapsed time must return to zero, or the rate would go on
            // from its midway value.
            ramp.StartEmmitting();
            Host.Step(1, Frame);
            Assert.Equal(ramp.emitRateStart, Rate(ps), 3);

            // 71 frames since the restart is about 1.18 s, past the duration. The rate then goes
            // to zero instead of resting at the ramp's end value.
            Host.Step(70, Frame);
            Assert.False(ramp.IsEmitting);
            Assert.Equal(0f, Rate(ps));
        }

        [Theory]
        [InlineData(0f)]
        [InlineData(-1f)]
        public void ARampOverNoTimeEmitsNothingAndSaysSo(float duration)
        {
            // Zero and negative durations are treated alike. Ten frames pass but one error is
            // expected, so the report belongs to the start and is not repeated per frame.
            var ramp = Inactive<EmitForTime>(out SceneObject obj);
            ramp.duration = duration;
            obj.SetActive(true);
            ParticleSystem ps = obj.GetComponent<ParticleSystem>()!;

            ramp.StartEmmitting();
            Host.Step(10, Frame);
            Assert.False(ramp.IsEmitting);
            Assert.Equal(0f, Rate(ps));
            Assert.Equal(1, Errors);
        }

        [Fact]
        public void ADelayedStartWaitsItsDelay()
        {
            var ramp = Inactive<EmitForTime>(out SceneObject obj);
            // Half a second is 30 frames: after 20 the ramp must still be waiting, after 40 it
            // must be running.
            ramp.delay = 0.5f;
            obj.SetActive(true);
            ramp.StartEmmitting();
            Host.Step(20, Frame);
            Assert.False(ramp.IsEmitting);
            Host.Step(20, Frame);
            Assert.True(ramp.IsEmitting);
        }

        [Theory]
        [InlineData(1, new[] { 135f })]
        [InlineData(3, new[] { 135f, 85f, 35f })]
        public void EvenlySpreadTrailsFanOutFromTheUpperLeft(int trails, float[] degrees)
        {
            // The first trail leaves at 135 degrees and each further one 50 degrees lower, so
            // three give 135, 85 and 35, and a lone trail keeps the 135.
            ParticlePlume plume = Plume(trails, evenly: true);
            // read before a frame's gravity bends them
            plume.Fire();
            Assert.Equal(trails, plume.Trails.Length);
            for (int i = 0; i < trails; i++)
            {
                Vector2 v = plume.Trails[i].Velocity;
                Assert.Equal(degrees[i], Maths.Atan2(v.y, v.x) * Maths.Rad2Deg, 2);
                // In the even spread TrailMaxHeight acts as the launch speed: all trails leave at
                // 3, whatever their angle.
                Assert.Equal(plume.TrailMaxHeight, v.magnitude, 3);
            }
        }

        [Fact]
        public void TrailsArcUnderTheirGravityAndFreezeBelowTheGround()
        {
            ParticlePlume plume = Plume(3, evenly: false);
            // Two seconds is enough for trails launched from a height of 0.5 to rise, fall and
            // stop.
            Host.Step(120, Frame);
            foreach (ParticlePlume.TrailStruct trail in plume.Trails)
            {
                float y = trail.Particle!.transform.position.y;
                // A trail is stopped once it has dropped below zero, so it rests a little under
                // the ground by however far its last frame carried it; the 0.5 allows for that
                // overshoot.
                Assert.InRange(y, -0.5f, 0f);
            }

            // firing again replaces the trails rather than adding to them
            ParticleSystem first = plume.Trails[0].Particle!;
            plume.Fire();
            // The old trails need a frame to be destroyed before they can be counted out.
            Host.Step(1, Frame);
            Assert.False(first);
            // The search includes the plume's own particle system, hence the minus one; the trails
            // are found because they are children of the plume.
            Assert.Equal(3, plume.GetComponentsInChildren<ParticleSystem>().Length - 1);
        }

        /// <summary>
        /// Returns a plume that has already fired once, after activation and one frame. It starts
        /// half a unit above the ground so that the trails have somewhere to fall from, and the
        /// template is inactive so that it plays no part itself.
        /// </summary>
        ParticlePlume Plume(int trails, bool evenly)
        {
            var template = new SceneObject("Trail");
            template.SetActive(false);
            template.AddComponent<ParticleSystem>();
            var obj = new SceneObject("Plume");
            obj.SetActive(false);
            obj.transform.position = new Vector3(0f, 0.5f, 0f);
            obj.AddComponent<ParticleSystem>();
            var plume = obj.AddComponent<ParticlePlume>();
            plume.NumberOfTrails = trails;
            plume.DistributeEvenly = evenly;
            plume.TrailMaxHeight = 3f;
            plume.TrailMinHeight = 2f;
            plume.ParticleTrailTemplate = template.GetComponent<ParticleSystem>();
            obj.SetActive(true);
            Host.Step(1, Frame);
            return plume;
        }

        [Theory]
        [InlineData(1f, -0.04f)]
        [InlineData(0f, -0.008f)]
        [InlineData(0.5f, -0.024f)]
        public void StreaksShortenWithTheTimeScale(float timeScale, float expected)
        {
            var obj = new SceneObject("Streaks");
            obj.AddComponent<ParticleSystem>();
            obj.AddComponent<FixParticleScaling>();
            Time.timeScale = timeScale;
            // The expected scale is linear in the time scale, from -0.008 when frozen to -0.04 at
            // full speed; at 0.5 that is -0.008 - 0.032 * 0.5 = -0.024.
            Host.Step(1, Frame);
            Assert.Equal(expected, obj.GetComponent<ParticleSystemRenderer>()!.velocityScale, 4);
            // The time scale is static, so it is put back for whatever runs next.
            Time.timeScale = 1f;
        }

        [Fact]
        public void TheForceOverLifetimeTakesTheWorldGravityAndKeepsItsSwitch()
        {
            var obj = new SceneObject("Falling");
            obj.SetActive(false);
            var ps = obj.AddComponent<ParticleSystem>();
            // Switched off beforehand, to show that copying gravity into the module does not turn
            // it on. No frame is stepped: activation alone must do the copying.
            ps.forceOverLifetime.enabled = false;
            obj.AddComponent<SetForceOverLifetimeToWorldGravity>();
            obj.SetActive(true);
            Assert.Equal(Physics.gravity.y, ps.forceOverLifetime.y.Evaluate(0.5f));
            Assert.Equal(Physics.gravity.x, ps.forceOverLifetime.x.Evaluate(0.5f));
            Assert.False(ps.forceOverLifetime.enabled);
        }

        [Fact]
        public void SmokeSurvivesAReloadOfItsSceneOnceAndANewSceneAddsItsOwn()
        {
            foreach (string name in new[] { "SmokeA", "SmokeB" })
                if (Scenes.IndexOf(name) < 0) Scenes.Register(name, BuildSmokeScene);
            // Counts through the marker on the template, which its copies carry too. The template
            // is inactive and stays out of the count, so two anchors give 2.
            int Plumes() => EngineObject.FindObjectsOfType<SmokeMarker>().Length;

            Scenes.Load("SmokeA");
            Host.Step(2, Frame);
            Assert.Equal(2, Plumes());
            // The first load's plumes survive, and the spawner built by the reload must notice
            // them and add none. SmokeB has no smoke of its own yet, so loading it gives 2 + 2 =
            // 4.
            Scenes.Load("SmokeA");
            Host.Step(2, Frame);
            Assert.Equal(2, Plumes());
            Scenes.Load("SmokeB");
            Host.Step(2, Frame);
            Assert.Equal(4, Plumes());
        }

        static void BuildSmokeScene()
        {
            var template = new SceneObject("Smoke Plume");
            template.SetActive(false);
            template.AddComponent<ParticleSystem>();
            template.AddComponent<SmokeMarker>();
            var anchorA = new SceneObject("Anchor A");
            var anchorB = new SceneObject("Anchor B");
            // The spawner sits on an active object and gets its fields afterwards, so it must not
            // spawn while it is being added.
            var spawner = new SceneObject("Smoke").AddComponent<SmokeSpawner>();
            spawner.smokePlumeTemplate = template.GetComponent<ParticleSystem>();
            spawner.spawnAnchors = new[] { anchorA.transform, anchorB.transform };
        }

        /// <summary>Marks a smoke copy so the test can count them.</summary>
        public class SmokeMarker : Behaviour
        {
        }
    }
}
