/*
 * Checks what a Grenade's blast does: whom it hits and how often, how it pushes loose bodies and
 * where its sound plays. Blast builds a live grenade at the origin with a fuse of 0.05 seconds and
 * returns before it goes off, so a test can still move it or set its template. Stepping ten frames
 * of a sixtieth of a second then outlasts the fuse. Targets are placed before Blast is called.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.WorldWar
{
    public class GrenadeTests : GameFixture
    {
        /// <summary>
        /// Counts every hit it receives, so a target reached by both passes of one blast shows 2.
        /// </summary>
        sealed class Probe : Behaviour, IDamageable
        {
            public int hits;
            public void ReceiveHit(Damager damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity) => hits++;
        }

        /// <summary>
        /// Targets are small boxes on the x axis, so x is close to their distance from a blast at
        /// the origin.
        /// </summary>
        static Probe Target(float x, string? tag = null)
        {
            var o = new SceneObject("Target " + x);
            if (tag != null) o.tag = tag;
            o.transform.position = new Vector3(x, 0f, 0f);
            o.AddComponent<BoxCollider>().size = new Vector3(0.1f, 0.1f, 0.1f);
            return o.AddComponent<Probe>();
        }

        Grenade Blast()
        {
            var o = new SceneObject("Grenade");
            var grenade = o.AddComponent<Grenade>();
            grenade.grenadeDamager = o.AddComponent<Damager>();
            grenade.lifeTime = 0.05f;
            // One physics step takes in the new colliders before the blast looks for them.
            Host.StepFixed(1);
            return grenade;
        }

        // inner sphere 1.2, outer 2: inner hits always land; the outer pass (inner ones again) runs only while 3 or fewer hits are in
        [Theory]
        [InlineData(5, 5, 1, 0)]
        [InlineData(4, 4, 1, 0)]
        [InlineData(1, 3, 2, 1)]
        public void ABlastHitsTheInnerSphereThenTheOuterOnlyWhileFewWereHit(int inner, int total, int innerHitsEach, int outerHits)
        {
            // With one inner target the first pass makes 1 hit, so the outer pass runs and hits it
            // again along with the outer target: 2 + 1 = 3. With four, the count is already above
            // 3 and the outer pass is skipped.
            var innerTargets = new List<Probe>();
            // Five targets stand from -0.5 to 0.3, all within the inner sphere.
            for (int i = 0; i < inner; i++) innerTargets.Add(Target(-0.5f + 0.2f * i));
            // past the inner sphere, so only the outer pass can reach it
            Probe outer = Target(1.6f);
            // Well inside the inner sphere, so only its tag can account for zero hits.
            Probe hard = Target(0.1f, Game.Spine.Tags.BODY_PART_HARD);
            Grenade grenade = Blast();

            Host.Step(10, 1f / 60f);

            Assert.False(grenade);
            Assert.Equal(0, hard.hits);
            Assert.All(innerTargets, t => Assert.Equal(innerHitsEach, t.hits));
            Assert.Equal(outerHits, outer.hits);
            int sum = outer.hits;
            foreach (Probe t in innerTargets) sum += t.hits;
            Assert.Equal(total, sum);
        }

        /// <summary>
        /// The crate has a Rigidbody but nothing that takes damage. Gravity is off and it stands at
        /// positive x, so speed along x can come only from the blast.
        /// </summary>
        [Fact]
        public void ABlastThrowsLooseBodiesItCannotHurt()
        {
            var crate = new SceneObject("Crate");
            crate.transform.position = new Vector3(0.6f, 0f, 0f);
            crate.AddComponent<BoxCollider>().size = new Vector3(0.2f, 0.2f, 0.2f);
            var body = crate.AddComponent<Rigidbody>();
            body.useGravity = false;
            Blast();

            Host.Step(10, 1f / 60f);

            Assert.True(body.velocity.x > 1f);
        }

        [Fact]
        public void AGrenadeGoingOffBoomsWhereItBlew()
        {
            Game.Content.WorldWar.WorldWarTemplates.Register();
            var bank = Resources.Load<SoundManager.EffectSoundBank>(Game.Content.WorldWar.WorldWarSounds.BlastBank)!;
            Grenade grenade = Blast();
            // Moved off the origin, so a sound left at a default position would fail the check.
            grenade.transform.position = new Vector3(2f, 1f, 0f);
            grenade.explosionTemplate = Templates.Get(Game.Content.WorldWar.WorldWarTemplates.ExplosionName);

            Host.Step(10, 1f / 60f);

            // Sound instances are pooled, so the one last played must also still be in use, not
            // already handed back.
            SoundManager.SoundInstance? blast = bank.LastPlayedSound;
            Assert.True(blast && !blast!.IsPooled && blast.IsPlaying, "the blast made no sound");
            Assert.Equal(new Vector3(2f, 1f, 0f), blast.transform.position);
            Assert.True(((SoundManager.EffectSoundInstance)blast).Voice.isPlaying);
        }
    }
}
