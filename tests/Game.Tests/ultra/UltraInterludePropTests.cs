/*
 * Checks the props of the interludes between games: the pinata, the clinking cups and a joint that
 * turns breakable. Each prop is built by hand with gravity off, then hit through ReceiveHit or
 * left to the physics for a number of frames. Where a prop should end an interlude, the matching
 * victory condition is created beside it and asked whether the round is ending; the prop is never
 * handed a reference to it.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Ultra
{
    public class UltraInterludePropTests : StartupFixture
    {

        static Damager Bat(string owner)
        {
            var character = new SceneObject(owner).AddComponent<Character>();
            var bat = new SceneObject(owner + " Bat").AddComponent<Damager>();
            // The owner is what makes a hit count; the pinata ignores a Damager that has none.
            bat.ownerCharacter = character;
            return bat;
        }

        UltraCricketPinata Pinata()
        {
            var root = new SceneObject("Pinata");
            var pinata = root.AddComponent<UltraCricketPinata>();
            for (int i = 0; i < 3; i++)
            {
                var piece = new SceneObject("Piece " + i);
                piece.transform.SetParent(root.transform, false);
                // The pieces sit at x = 0, 1 and 2 and height 3, so their middle is (1, 3, 0),
                // where the burst is expected.
                piece.transform.localPosition = new Vector3(i, 3f, 0f);
                piece.AddComponent<BoxCollider>();
                piece.AddComponent<Rigidbody>().useGravity = false;
            }
            var burst = new SceneObject("Burst");
            burst.transform.SetParent(root.transform, false);
            pinata.particles = burst.AddComponent<ParticleSystem>();
            // One frame lets the pinata start up before a test reads its hit count or strikes it.
            Host.RunFrame(Frame);
            return pinata;
        }

        static readonly Vector3 Whack = new(8f, 0f, 0f);

        [Fact]
        public void APinataBurstsOnItsFourthOrFifthCountedHitAmongTheIgnoredOnes()
        {
            UltraCricketPinata pinata = Pinata();
            // The count varies between 4 and 5, so the test reads it and sizes its loop to stop
            // one hit short of the burst.
            int needed = pinata._hitsRemaining;
            Assert.InRange(needed, 4, 5);
            Damager left = Bat("Left"), right = Bat("Right");

            for (int hit = 1; hit < needed; hit++)
            {
                // Of the four hits in each pass only this one counts. With needed = 4 the loop
                // runs three times and leaves exactly one hit to go.
                pinata.ReceiveHit(left, null, Vector3.zero, Whack);
                // the same bat again at once, a soft tap, and a bat nobody holds: none of them count
                pinata.ReceiveHit(left, null, Vector3.zero, Whack);
                // Differs from a counted hit in speed, 5 against 8, and so falls below what the
                // pinata takes notice of.
                pinata.ReceiveHit(right, null, Vector3.zero, new Vector3(5f, 0f, 0f));
                pinata.ReceiveHit(new SceneObject("Loose").AddComponent<Damager>(), null, Vector3.zero, Whack);
                Assert.False(pinata.IsBurst);
                // The pause lets the same bat count again in the next pass.
                RunUntil(() => false, 8);
            }
            pinata.ReceiveHit(right, null, Vector3.zero, Whack);
            Assert.True(pinata.IsBurst);
            // the burst shows where the pieces were, all of them together
            Assert.Equal(new Vector3(1f, 3f, 0f), pinata.particles!.transform.position);
            Assert.Equal(UltraCricketPinata.BurstParticles, pinata.particles.particleCount);
        }

        [Fact]
        public void ABurstPinataTriggersTheInterludesVictoryOnce()
        {
            // Created before the pinata so that it is already there when the burst happens.
            var victory = new SceneObject("Victory").AddComponent<UltraCricketIntermissionTriggeredVictoryCondition>();
            UltraCricketPinata pinata = Pinata();
            Damager bat = Bat("Left");
            while (!pinata.IsBurst)
            {
                // The loop ends only through a burst, so each hit is followed by enough frames for
                // the next one to count.
                pinata.ReceiveHit(bat, null, Vector3.zero, Whack);
                RunUntil(() => false, 8);
            }
            Assert.True(victory.IsRoundEnding());
            // the pieces shrink away and are gone within two seconds
            Assert.True(RunUntil(() => !pinata.GetComponentInChildren<Rigidbody>(), 150));
        }

        static ClinkDetector Cup(string name, float x, float vx)
        {
            var cup = new SceneObject(name);
            cup.transform.position = new Vector3(x, 1f, 0f);
            cup.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.3f);
            var body = cup.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.velocity = new Vector3(vx, 0f, 0f);
            return cup.AddComponent<ClinkDetector>();
        }

        [Fact]
        public void TwoCupsClinkOnceForThePairAndTheTeacupInterludeEndsOnThatClink()
        {
            var victory = new SceneObject("Victory").AddComponent<UltraCricketIntermissionTeaClinkerVictoryCondition>();
            // The cups are 0.3 wide and 2 apart, so a gap of 1.7 closes at a combined speed of 6,
            // well within the frames allowed.
            ClinkDetector left = Cup("Left Cup", -1f, 3f), right = Cup("Right Cup", 1f, -3f);
            int clinks = 0;
            // Both cups feed one counter. A count of 1 with HasClinked set on both shows that only
            // one cup of the pair raises the event.
            left.onClink += (_, _) => clinks++;
            right.onClink += (_, _) => clinks++;
            // The condition is started by hand, before the cups can meet.
            victory.StartRound();

            Assert.True(RunUntil(() => left.HasClinked, 120));
            Assert.Equal(1, clinks);
            Assert.True(right.HasClinked);
            Assert.True(victory.IsRoundEnding());

            // they part and meet again: nothing more
            left.GetComponent<Rigidbody>()!.velocity = new Vector3(-3f, 0f, 0f);
            RunUntil(() => false, 30);
            // Sixty frames at speed 6 cover four times the distance lost in 30 frames at 3, enough
            // to bring the left cup back.
            left.GetComponent<Rigidbody>()!.velocity = new Vector3(6f, 0f, 0f);
            RunUntil(() => false, 60);
            Assert.Equal(1, clinks);
        }

        [Fact]
        public void AJointBecomesBreakableOnlyAfterItsDelay()
        {
            var prop = new SceneObject("Prop");
            prop.AddComponent<Rigidbody>().useGravity = false;
            var joint = prop.AddComponent<ConfigurableJoint>();
            var fragile = prop.AddComponent<SetBreakForce>();
            fragile.delay = 0.5f;
            fragile.breakForce = 200f;
            // The half-second delay has to end between frame 20 and frame 40. Until then the break
            // force is infinite, which means the joint cannot break.
            RunUntil(() => false, 20);
            Assert.Equal(float.PositiveInfinity, joint.breakForce);
            RunUntil(() => false, 20);
            Assert.Equal(200f, joint.breakForce);
        }
    }
}
