/*
 * Checks larger scenery props through the running engine: a chandelier that drops after a hit or a
 * spin, a flag drawn as a smoothed line, and the set-up of grass rows and towels. The chandelier
 * comes from ScenerySupport and is followed with fixed steps, counted until it releases. The flag,
 * grass and towel are built in place, given one frame, and compared with values the tests work out
 * themselves.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Presentation.Scenery
{
    public class SceneryPropTests : StartupFixture
    {
        const float Step = 0.01f;

        /// <summary>
        /// Returns the number of the step after which the release is first seen, counted from 1, or
        /// -1 if max steps pass without one. The theory uses the same -1 to mean that no release is
        /// expected.
        /// </summary>
        static int StepsUntilReleased(EngineHost host, Chandelier chandelier, int max)
        {
            for (int i = 1; i <= max; i++)
            {
                host.StepFixed(1);
                if (chandelier.IsReleased) return i;
            }
            return -1;
        }

        [Theory]
        [InlineData("hit", 200)]
        [InlineData("spin", 100)]
        [InlineData("slow ball", -1)]
        public void TheChandelierLetsGoAfterAHitOrASpinButNotForASlowBall(string how, int releaseStep)
        {
            // At 0.01 s a step, the expected 200 and 100 steps are delays of 2 s after a hit and 1
            // s after a spin.
            Time.fixedDeltaTime = Step;
            Chandelier chandelier = ScenerySupport.HookedChandelier(new Vector3(0f, 4f, 0f));
            Rigidbody top = chandelier.topChainLinkBody!;
            Host.StepFixed(5);
            var damager = new SceneObject("ball").AddComponent<Damager>();
            if (how == "hit") chandelier.ReceiveHit(damager, top, top.position, new Vector3(4f, 1f, 0f));
            // This hit has a speed of about 0.95 against about 4.1 for the real one, and must not
            // even be recorded as a hit.
            if (how == "slow ball") chandelier.ReceiveHit(damager, top, top.position, new Vector3(0.9f, 0.3f, 0f));
            // The spin is about z, the one axis that the fixture's joint leaves free to turn.
            if (how == "spin") top.angularVelocity = new Vector3(0f, 0f, 6f);

            // 400 steps are 4 s, twice the longest expected delay, so a -1 here is not just a late
            // release.
            int released = StepsUntilReleased(Host, chandelier, 400);
            if (releaseStep < 0)
            {
                Assert.Equal(-1, released);
                Assert.False(chandelier.HasBeenHit);
                Assert.True(top.GetComponent<ConfigurableJoint>());
                return;
            }
            Assert.InRange(released, releaseStep - 2, releaseStep + 2);
            // The joint is looked for one step after the release. A destroyed engine object tests
            // as false, which is also how the loop below notices that the chandelier has gone.
            Host.StepFixed(1);
            Assert.False(top.GetComponent<ConfigurableJoint>());
            // hauled up and away, then gone
            for (int i = 0; i < 3000 && chandelier; i++) Host.StepFixed(1);
            Assert.False(chandelier);
        }

        /// <summary>
        /// Smoothing needs two neighbours on both sides: with 4 links none qualifies, with 7 links
        /// numbers 2, 3 and 4 do.
        /// </summary>
        [Theory]
        [InlineData(4)]
        [InlineData(7)]
        public void TheFlagSmoothsOnlyItsMiddleLinks(int links)
        {
            var root = new SceneObject("Flag");
            var chain = new Rigidbody[links];
            for (int i = 0; i < links; i++)
            {
                var link = new SceneObject("Link " + i);
                // The heights follow a curve because averaging a straight row would change
                // nothing. Here the mean of five lifts a link by exactly 1: link 2 goes from 2 to
                // (0 + 0.5 + 2 + 4.5 + 8) / 5 = 3.
                link.transform.position = new Vector3(i, i * i * 0.5f, 0f);
                chain[i] = link.AddComponent<Rigidbody>();
                // Kinematic links are not moved by gravity, so the expected heights still hold
                // after the frame.
                chain[i].isKinematic = true;
            }
            var line = new SceneObject("Cloth").AddComponent<LineRenderer>();
            var flag = root.AddComponent<FlagCloth>();
            flag.jointChain = chain;
            flag.lineRenderer = line;
            Host.Step(1, Frame);

            // The line has one extra point in front of the links, so link i is found at point i +
            // 1.
            Assert.Equal(links + 1, line.positionCount);
            Assert.Equal(0.5f, line.widthMultiplier);
            Assert.Equal(new Vector3(0.1f, 0f, 0f), line.GetPosition(0));
            for (int i = 0; i < links; i++)
            {
                float expectedY = i * i * 0.5f;
                if (i >= 2 && i < links - 2)
                {
                    float sum = 0f;
                    for (int k = i - 2; k <= i + 2; k++) sum += k * k * 0.5f;
                    expectedY = sum / 5f;
                }
                Vector3 p = line.GetPosition(i + 1);
                Assert.Equal(i, p.x, 4);
                Assert.Equal(expectedY, p.y, 4);
            }
        }

        [Fact]
        public void GrassSpreadsInEqualJitteredSlotsAndATowelsCapsulesIgnoreEachOther()
        {
            var row = new SceneObject("Grass");
            for (int i = 0; i < 8; i++)
            {
                var tuft = new SceneObject("Tuft");
                tuft.transform.SetParent(row.transform, false);
                tuft.transform.localPosition = new Vector3(0f, 0.3f, 0.1f);
                tuft.AddComponent<GrassTuft>();
            }
            // Added after the tufts, so the row is complete when the component first runs.
            row.AddComponent<GrassPlacement>();

            var towel = new SceneObject("Towel");
            var capsules = new CapsuleCollider[3];
            for (int i = 0; i < 3; i++)
            {
                var part = new SceneObject("Segment");
                part.transform.SetParent(towel.transform, false);
                capsules[i] = part.AddComponent<CapsuleCollider>();
            }
            towel.AddComponent<Towel>();
            Host.Step(1, Frame);

            // slot width 10 / 8: each slot holds exactly one tuft, within a quarter slot of its start
            var used = new bool[8];
            foreach (GrassTuft tuft in row.GetComponentsInChildren<GrassTuft>())
            {
                Vector3 p = tuft.transform.localPosition;
                Assert.Equal(0.3f, p.y);
                Assert.Equal(0.1f, p.z);
                // Rounding finds the slot without doubt, as the jitter is at most a quarter of a
                // slot: x = -3.6 gives 1.4 / 1.25 = 1.12, so slot 1, which starts at -3.75.
                int slot = (int)Maths.Round((p.x + 5f) / 1.25f);
                Assert.InRange(p.x - (-5f + 1.25f * slot), -0.3125f, 0.3125f);
                // Eight tufts in eight slots with none used twice means that no slot is left
                // empty.
                Assert.False(used[slot]);
                used[slot] = true;
            }
            for (int i = 0; i < 3; i++)
                for (int j = 0; j < 3; j++)
                    if (i != j) Assert.True(Physics.GetIgnoreCollision(capsules[i], capsules[j]));
        }
    }
}
