/*
 * Covers two separate ways of floating: BuoyancySpheres, which works out lift and drag from
 * spheres against a fixed fluid level, and BoyancyComponent, which reacts to a water trigger that
 * a limb enters. The helpers build bodies, crates, a pool and a particle system that emits only
 * when told to. Most physics tests set gravity themselves and then advance in steps of 0.01 s, so
 * expected velocities can be worked out by hand. Tests for the trigger take a step first, so that
 * the limb counts as submerged before it is given a speed.
 */
using System.Collections.Generic;
using Engine;
using Game.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class BuoyancyTests : GameFixture
    {
        const float Step = 0.01f;

        /// <summary>
        /// Angular drag is zero so that turning is slowed only by the water code under test.
        /// </summary>
        static Rigidbody Body(Vector3 at, float mass, float radius = 0.25f)
        {
            var obj = new SceneObject("body");
            obj.transform.position = at;
            obj.AddComponent<SphereCollider>().radius = radius;
            var body = obj.AddComponent<Rigidbody>();
            body.mass = mass;
            body.angularDrag = 0f;
            return body;
        }

        /// <summary>
        /// The level is a world height, and sphere positions are offsets from the body, as the
        /// corners in Crate show.
        /// </summary>
        static BuoyancySpheres Spheres(Rigidbody body, float level, params BuoyancySpheres.Sphere[] spheres)
        {
            var b = body.sceneObject.AddComponent<BuoyancySpheres>();
            b.fluidLevel = level;
            b.spheres = spheres;
            return b;
        }

        [Theory]
        [InlineData(0f, 0f, 0f)]             // touching the surface from above: nothing under
        [InlineData(1f, 2f / 3f, 0.5f)]      // centre at the surface: half the sphere
        [InlineData(2f, 4f / 3f, 1f)]        // just under
        [InlineData(3f, 4f / 3f, 1f)]        // deeper changes nothing
        public void ASphereDisplacesTheWaterOfItsSubmergedCap(float depth, float volumeOverPi, float crossSectionFraction)
        {
            // Depth is measured from the bottom of the sphere up to the surface. A cap of depth h
            // holds πh²(3r − h) / 3: with r = 1, h = 1 gives 2π/3 and h = 2 gives the full 4π/3.
            // Beyond 2 the values stay at those of a full sphere.
            var s = new BuoyancySpheres.Sphere { radius = 1f, Depth = depth };
            Assert.Equal(depth > 0f, s.IsSubmerged);
            Assert.Equal(volumeOverPi * System.MathF.PI, s.SubmergedVolume, 4);
            Assert.Equal(crossSectionFraction, s.SubmergedCrossSectionalAreaPercentage, 4);
            // This share follows the depth linearly, unlike the volume: depth 1 of a diameter of 2
            // gives 0.5, and depth 3 is held at 1.
            Assert.Equal(System.MathF.Min(depth, 2f) / 2f, s.SubmergedAreaPercentage, 4);
        }

        [Fact]
        public void AUnitSphereHalfUnderIsPushedUpByTheWeightOfTheWaterItDisplaces()
        {
            Physics.gravity = new Vector3(0f, -15f, 0f);
            Rigidbody body = Body(Vector3.zero, 100f, 1f);
            Spheres(body, 0f, new BuoyancySpheres.Sphere { radius = 1f });
            // The twin has no buoyancy and stands well aside, so subtracting its velocity removes
            // the effect of gravity. The difference is 1000π / 100 × 0.01, about 0.314.
            Rigidbody dry = Body(new Vector3(5f, 0f, 0f), 100f, 1f);
            Host.Step(1, Step);
            // 100 × (2/3)π × 15 = 1000π up, on top of whatever gravity did to the dry twin
            Assert.Equal(1000f * System.MathF.PI / 100f * Step, body.velocity.y - dry.velocity.y, 3);
        }

        /// <summary>
        /// Four spheres of radius 0.16 at the corners hold about 0.0686 units of volume, which at
        /// the density of 100 used above displaces 6.86 against a mass of 5. The crate therefore
        /// floats with roughly 73% of that volume under.
        /// </summary>
        static Rigidbody Crate(Vector3 at, float level)
        {
            Rigidbody body = Body(at, 5f);
            const float c = 0.15f;
            Spheres(body, level,
                new BuoyancySpheres.Sphere { position = new Vector3(-c, -c, 0f), radius = 0.16f },
                new BuoyancySpheres.Sphere { position = new Vector3(c, -c, 0f), radius = 0.16f },
                new BuoyancySpheres.Sphere { position = new Vector3(-c, c, 0f), radius = 0.16f },
                new BuoyancySpheres.Sphere { position = new Vector3(c, c, 0f), radius = 0.16f });
            return body;
        }

        [Fact]
        public void ACrateLetGoUnderWaterRisesToTheSurfaceAndSettlesThere()
        {
            Physics.gravity = new Vector3(0f, -15f, 0f);
            Rigidbody crate = Crate(new Vector3(0f, -2f, 0f), 1f);
            float fastest = 0f;
            // The extremes start reversed, so the first sample in a window replaces both.
            float[] low = { float.MaxValue, float.MaxValue }, high = { float.MinValue, float.MinValue };
            for (int i = 0; i < 800; i++)
            {
                Host.Step(1, Step);
                fastest = System.MathF.Max(fastest, crate.velocity.magnitude);
                // Window 0 covers steps 100 to 199, the second from 1 s to 2 s, and window 1
                // covers the last second of eight. Steps outside both give -1 and are skipped, so
                // the early and late bobbing can be compared.
                int window = i >= 100 && i < 200 ? 0 : i >= 700 ? 1 : -1;
                if (window < 0) continue;
                low[window] = System.MathF.Min(low[window], crate.position.y);
                high[window] = System.MathF.Max(high[window], crate.position.y);
            }
            // the drag keeps the rise gentle; it floats partly out of the water and its bobbing dies away
            Assert.InRange(fastest, 0.1f, 3f);
            Assert.InRange(low[1], 0.75f, 1f);
            Assert.InRange(high[1], 0.75f, 1f);
            Assert.True(high[1] - low[1] < 0.5f * (high[0] - low[0]), $"bobbing {high[0] - low[0]} then {high[1] - low[1]}");
        }

        [Fact]
        public void DragIsCappedSoAFastBodyIsSlowedNotFlungBack()
        {
            Physics.gravity = Vector3.zero;
            Rigidbody body = Body(new Vector3(0f, -3f, 0f), 2f);
            BuoyancySpheres b = Spheres(body, 0f, new BuoyancySpheres.Sphere { radius = 0.5f });
            // Both dampings are switched off so that the loss of speed comes from the drag alone.
            b.submergedDamping = 0f;
            b.submergedAngularDamping = 0f;
            body.velocity = new Vector3(50f, 0f, 0f);
            Host.Step(1, Step);   // the sphere's own velocity is measured from this step on
            float before = body.velocity.x;
            Host.Step(1, Step);
            // uncapped this drag would be some 90 000 N; capped it is |v| × mass per sphere
            Assert.Equal(before - 50f * Step, body.velocity.x, 2);
        }

        [Fact]
        public void SpheresSayWhenTheyMeetTheWaterAndTheFastestSplashIsChosen()
        {
            Physics.gravity = new Vector3(0f, -15f, 0f);
            Rigidbody crate = Crate(new Vector3(0f, 2f, 0f), 0f);
            BuoyancySpheres b = crate.GetComponent<BuoyancySpheres>()!;
            int enters = 0, exits = 0;
            b.OnBuoyancySphereEnter += (_, _) => enters++;
            b.OnBuoyancySphereExit += (_, _) => exits++;
            Host.Step(400, Step);
            // it may bob out and back in, but it ends with all four under
            Assert.True(enters >= 4);
            // Enters minus exits is the number of spheres under water at the end, however often
            // the crate bobbed.
            Assert.Equal(4, enters - exits);

            var effects = new List<EffectParams> { new() { threshold = 8f }, new() { threshold = 4f }, new() { threshold = 1f } };
            // A speed of 5 passes the thresholds 4 and 1, and the index of the higher one is
            // returned. A speed of 0.5 passes none and gives -1.
            Assert.Equal(1, BuoyancySphereEffects.FindEffect(effects, 5f));
            Assert.Equal(0, BuoyancySphereEffects.FindEffect(effects, 9f));
            Assert.Equal(-1, BuoyancySphereEffects.FindEffect(effects, 0.5f));
        }

        /// <summary>
        /// The box is 4 high and centred at -2, so the surface is at y = 0. It must be a trigger,
        /// or limbs would land on it and not sink in.
        /// </summary>
        static void Water()
        {
            var water = new SceneObject("water") { layer = Layers.WATER_INT };
            water.transform.position = new Vector3(0f, -2f, 0f);
            var box = water.AddComponent<BoxCollider>();
            box.size = new Vector3(20f, 4f, 4f);
            box.isTrigger = true;
        }

        static ParticleSystem Drops()
        {
            var ps = new SceneObject("drops").AddComponent<ParticleSystem>();
            var main = ps.main;
            main.maxParticles = 100;
            main.startLifetime = new MinMaxCurve(5f, 5f);
            // With emission off, the particle count holds only what a splash released. A lifetime
            // of 5 s outlasts the 0.4 s the splash test can run, and the limit of 100 leaves room
            // for the largest splash.
            ps.emission.enabled = false;
            return ps;
        }

        [Theory]
        [InlineData(-2f, 0)]   // too slow to splash
        [InlineData(-5f, 4)]   // a soft splash
        [InlineData(-8f, 6)]   // a hard one
        public void ALimbSplashesByHowFastItHitsTheWater(float speed, int drops)
        {
            // Without gravity the limb meets the water at exactly the speed it was given, so each
            // case lands in its intended class of splash.
            Physics.gravity = Vector3.zero;
            Water();
            Rigidbody limb = Body(new Vector3(0f, 0.4f, 0f), 1f, 0.1f);
            var swim = limb.sceneObject.AddComponent<BoyancyComponent>();
            swim.waterDropsSystem = Drops();
            limb.velocity = new Vector3(0f, speed, 0f);
            // The limb's lower edge starts 0.3 above the surface. Even at a speed of 2 it covers
            // 0.8 in 40 steps, so the loop ends on entry and the drops are counted straight after.
            for (int i = 0; i < 40 && !swim.IsSubmerged; i++) Host.Step(1, Step);
            Assert.True(swim.IsSubmerged);
            Assert.Equal(drops, swim.waterDropsSystem.particleCount);
        }

        [Theory]
        [InlineData(-3f, 0f)]   // a stroke against the side's direction hands nothing on
        [InlineData(3f, -1f)]   // one along it pushes the torso the other way
        public void AStrokeHandsItsDragToTheTorsoOnlyInTheSidesDirection(float armSpeed, float torsoDirection)
        {
            Physics.gravity = Vector3.zero;
            Water();
            Rigidbody arm = Body(new Vector3(0f, -1f, 0f), 1f, 0.1f);
            // The torso rests above the water with no lift or gravity, so any sideways speed it
            // shows was handed over by the arm.
            Rigidbody torso = Body(new Vector3(3f, 5f, 0f), 4f);
            var swim = arm.sceneObject.AddComponent<BoyancyComponent>();
            swim.boyancyForce = 0f;
            swim.tranferVelocityToBody = torso;
            swim.playerSide = 1;
            // This step registers the arm as submerged. The speed is set only afterwards, so the
            // next step is the one in which the stroke counts.
            Host.Step(1, Step);
            Assert.True(swim.IsSubmerged);
            arm.velocity = new Vector3(armSpeed, 0f, 0f);
            Host.Step(1, Step);
            Assert.Equal(System.MathF.Sign(torsoDirection), System.MathF.Sign(torso.velocity.x));
            // the arm itself is dragged whichever way it goes
            Assert.True(System.MathF.Abs(arm.velocity.x) < System.MathF.Abs(armSpeed));
        }
    
        [Theory]
        [InlineData(1f, 0.01f, 4.9f)]     // gentle: a hundredth off each step
        [InlineData(300f, 0.01f, 0f)]     // heavy drag stops the limb dead, it does not fling it back
        [InlineData(5f, 0.5f, 0f)]        // so does a long step
        public void WaterDragSlowsALimbButNeverReversesIt(float drag, float dt, float after)
        {
            Physics.gravity = Vector3.zero;
            Water();
            Rigidbody arm = Body(new Vector3(0f, -1f, 0f), 1f, 0.1f);
            var swim = arm.sceneObject.AddComponent<BoyancyComponent>();
            swim.boyancyForce = 0f;
            swim.waterDrag = drag;
            Host.Step(1, Step);
            Assert.True(swim.IsSubmerged);
            arm.velocity = new Vector3(5f, 0f, 0f);
            // Changed only after the limb is under water, so the long step affects the drag being
            // measured and not the entry.
            Time.fixedDeltaTime = dt;
            Host.StepFixed(2);
            Assert.InRange(arm.velocity.x, 0f, 5f);
            Assert.Equal(after, arm.velocity.x, 1);
        }
}
}
