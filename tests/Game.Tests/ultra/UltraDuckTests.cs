/*
 * Checks the duck's two reactions: a press makes it hop and a hit kills it. Duck wires a minimal
 * duck under an inactive root, wakes it and runs one frame, after which the tests call OnPress or
 * ReceiveHit directly and read the torso's velocity, the dead flag and the feather count.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Ultra
{
    public class UltraDuckTests : StartupFixture
    {
        UltraDuck Duck(int side)
        {
            var root = new SceneObject("Ultra Duck");
            root.SetActive(false);
            var duck = root.AddComponent<UltraDuck>();
            duck.playerSide = side;
            var torso = new SceneObject("torso");
            torso.transform.SetParent(root.transform, false);
            torso.AddComponent<SphereCollider>().radius = 0.2f;
            var body = torso.AddComponent<Rigidbody>();
            // Without gravity the velocity read after a press is the hop alone.
            body.useGravity = false;
            duck.torsoRigidbody = body;
            // One body serves as torso and head, so a push on either part shows up in the torso's
            // velocity.
            duck.headRigidbody = body;
            var feathers = new SceneObject("Feathers");
            feathers.transform.SetParent(root.transform, false);
            duck.hitParticles = feathers.AddComponent<ParticleSystem>();
            // Leaves room for the 50 feathers of the hardest hit, so the cap does not cut the
            // count.
            duck.hitParticles.main.maxParticles = 200;
            root.SetActive(true);
            Host.RunFrame(Frame);
            return duck;
        }

        [Theory]
        [InlineData(-1)]
        [InlineData(1)]
        public void APressHopsTheDuckUpAndTowardsItsOwnSide(int side)
        {
            UltraDuck duck = Duck(side);
            duck.OnPress(side);
            Host.RunFrame(Frame);
            Vector3 v = duck.torsoRigidbody!.velocity;
            Assert.Equal(side, Maths.Sign(v.x));
            Assert.InRange(v.y, duck.flapForce * 0.9f, duck.flapForce * 1.1f);
        }

        /// <summary>
        /// Speed decides only the feathers, not the death: 0.4 sheds none and still kills, while 80
        /// sheds 50.
        /// </summary>
        [Theory]
        [InlineData(0.4f, 0)]
        [InlineData(80f, 50)]
        public void AnyHitKillsTheDuckAndShedsFeathersByItsSpeed(float speed, int feathers)
        {
            UltraDuck duck = Duck(1);
            var prop = new SceneObject("Falling Prop").AddComponent<Damager>();
            duck.ReceiveHit(prop, duck.torsoRigidbody, Vector3.zero, new Vector3(speed, 0f, 0f));
            Assert.True(duck.isDead);
            Assert.Equal(feathers, duck.hitParticles!.particleCount);
        }
    }
}
