/*
 * Tests the effects manager: sparks and dust with their cooldowns, medal popups and the flipped
 * camera. MakeManager spawns the camera rig before the manager and runs one frame, so each test
 * starts with both in place. Effects are judged by live particle counts, and medals by the
 * children they add to the manager's transform. The medal calls are static and take no manager, so
 * they rely on the one just spawned.
 */
using System.Linq;
using Engine;
using Game.Content;
using Game.Content.Effects;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Presentation
{
    public class EffectsManagerTests : GameFixture
    {
        const float Frame = 1f / 60f;

        public EffectsManagerTests() => ContentRegistry.RegisterAll();

        EffectsManager MakeManager()
        {
            // The 12 is the width that the medal checks use again: an eighth of it, 1.5, is the
            // scale expected of a medal.
            CameraRigTemplate.Spawn(new Vector3(0f, 2f, -10f), 12f, Color.black);
            EffectsManager effects = EffectsContent.SpawnManager();
            Host.RunFrame(Frame);
            return effects;
        }

        static int Sparks(EffectsManager e) => e.HitEffect!.particleCount;
        /// <summary>
        /// Adds up both dust systems, because a regular and a large puff hold each other back and
        /// either could show a wrongly accepted request.
        /// </summary>
        static int Dust(EffectsManager e) => e.DustPuffEffect!.particleCount + e.DustPuffLargeEffect!.particleCount;

        [Fact]
        public void SparksAndDustEachWaitOutTheSharedCooldownOnTheirOwnTimers()
        {
            EffectsManager e = MakeManager();

            // sparks are held back while the scene settles; dust is not
            e.ShowHitEffect(Vector3.zero, 5, 1f, Vector3.up);
            Assert.Equal(0, Sparks(e));
            e.ShowDustPuffEffect(Vector3.zero, Vector3.up, 4, 1f, Vector3.zero);
            Assert.Equal(4, Dust(e));

            // a second puff, large or regular, waits for the cooldown
            e.ShowDustPuffEffectLarge(Vector3.zero, Vector3.up, 4, 1f, Vector3.zero);
            Assert.Equal(4, Dust(e));

            e.ClearHitCooldown();
            // Clearing the cooldown lets one request through. The second in the same frame is
            // dropped, so the count is 5 and not 10, and the next clear brings it to 8.
            e.ShowHitEffect(Vector3.zero, 5, 1f, Vector3.up);
            e.ShowHitEffect(Vector3.zero, 5, 1f, Vector3.up);
            Assert.Equal(5, Sparks(e));
            e.ClearHitCooldown();
            e.ShowHitEffect(Vector3.zero, 3, 1f, Vector3.up);
            Assert.Equal(8, Sparks(e));

            // a dropped request does not restart the cooldown: it ends on time
            int frames = (int)(EffectsContent.HitCooldown / Frame) + 1;
            Host.Step(frames, Frame);
            // Counted after the wait, since particles can die during it. The puff of zero adds
            // nothing, and the six asked for in the same frame must be held back too.
            int before = Dust(e);
            e.ShowDustPuffEffect(new Vector3(0f, 1f, 0f), Vector3.up, 0, 1f, Vector3.zero);
            e.ShowDustPuffEffect(new Vector3(0f, 1f, 0f), Vector3.up, 6, 1f, Vector3.zero);
            Assert.Equal(before, Dust(e));
        }

        [Fact]
        public void DustNeverStartsBelowItsOrigin()
        {
            EffectsManager e = MakeManager();
            var origin = new Vector3(0f, 1f, 0f);
            e.ShowDustPuffEffectLarge(origin, Vector3.up, 8, 2f, Vector3.zero);
            // Larger than the eight particles asked for, so extra ones would be noticed.
            // GetParticles returns how many it filled in, and the rest is left out below because
            // an empty entry at height 0 would fail the check against height 1.
            var particles = new Particle[16];
            int n = e.DustPuffLargeEffect!.GetParticles(particles);
            Assert.Equal(8, n);
            Assert.All(particles.Take(n), p => Assert.True(p.position.y >= origin.y - 1e-5f && p.velocity.y >= 0f));
        }

        [Fact]
        public void MedalsShowOncePerSideAndByScore()
        {
            EffectsManager e = MakeManager();
            (int side, int score, string? shown)[] cases =
            {
                (-1, 5, "Gold Medal"), (-1, 3, null), (1, 2, "Silver Medal"), (0, 0, "Bronze Medal"), (1, 3, null), (0, 3, null),
            };
            foreach ((int side, int score, string? shown) in cases)
            {
                int before = e.transform.childCount;
                EffectsManager.ShowMedalPopup(Vector3.zero, side, score);
                if (shown == null)
                {
                    Assert.Equal(before, e.transform.childCount);
                    continue;
                }
                Assert.Equal(before + 1, e.transform.childCount);
                // A new medal becomes the last child, so the count taken before the call is its
                // index.
                Transform medal = e.transform.GetChild(before);
                Assert.Equal(shown, medal.name);
                Assert.True(medal.sceneObject.activeSelf);
                // above its side's half, at the top of the picture, an eighth of the width across
                ViewportFitter fitter = Camera.main!.GetComponent<ViewportFitter>()!;
                Assert.Equal(fitter.TopCenter.y, medal.position.y, 4);
                // For side 0 the medal must be exactly at the centre, as the sign is zero only
                // when there is no difference at all.
                Assert.Equal(System.Math.Sign(side), System.Math.Sign(medal.position.x - fitter.TopCenter.x));
                Assert.Equal(12f * 0.125f, medal.localScale.x, 4);
            }
        }

        [Fact]
        public void PreparedMedalsAreShownWithoutMakingNewOnes()
        {
            EffectsManager e = MakeManager();
            EffectsManager.PrepareMedalPopups();
            global::Framework.TemplatePool gold = global::Framework.TemplatePool.For(e.goldMedalPopupTemplate!);
            // One gold copy for each of the three sides. The number stays at 3 after they are
            // shown, so it counts the copies made and not those still waiting.
            Assert.Equal(3, gold.Count);
            // Counted after the preparation, so only medals that are shown add to it.
            int before = e.transform.childCount;
            foreach (int side in new[] { -1, 1, 0 }) EffectsManager.ShowMedalPopup(Vector3.zero, side, 3);

            // every side's gold came out of the prepared copies, shown and scaled as a fresh one would be
            Assert.Equal(3, gold.Count);
            Assert.Equal(before + 3, e.transform.childCount);
            for (int i = before; i < before + 3; i++)
            {
                Transform medal = e.transform.GetChild(i);
                Assert.Equal("Gold Medal", medal.name);
                Assert.True(medal.sceneObject.activeSelf);
                Assert.Equal(12f * 0.125f, medal.localScale.x, 4);
            }
        }

        [Fact]
        public void FlipAndUnflipLeaveTheDefaultProjection()
        {
            EffectsManager e = MakeManager();
            Camera cam = Camera.main!;
            Matrix4x4 normal = cam.projectionMatrix;
            e.FlipCamera();
            Assert.NotEqual(normal, cam.projectionMatrix);
            // A point one unit above the camera's axis and ten ahead. Viewport height runs from 0
            // at the bottom to 1 at the top, so a value under 0.5 puts it in the lower half.
            Vector3 top = cam.WorldToViewportPoint(cam.transform.position + new Vector3(0f, 1f, 10f));
            Assert.True(top.y < 0.5f, "the picture is upside down");
            e.UnflipCamera();
            // The whole matrix must match the one saved before the flip, so nothing of the flip
            // may be left in it.
            Assert.Equal(normal, cam.projectionMatrix);
        }
    }
}
