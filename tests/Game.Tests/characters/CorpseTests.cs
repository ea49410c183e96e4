/*
 * Drives CorpseManager through simulated frames and checks how it thins out its corpses: by number
 * and time, by leaving a limited set of gravestones, and by holding back a character that
 * GameRules still refers to. Corpse and Keeper build the two sides. The tests run one frame with
 * the keeper in place before handing it corpses, then count frames in sixteenths of a second.
 */
using System.Collections.Generic;
using Engine;
using Game.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Characters
{
    public class CorpseTests : GameFixture
    {
        // exact in binary, so timers land on whole seconds
        const float Frame = 1f / 16f;

        static Character Corpse(string name)
        {
            var root = new SceneObject(name);
            var c = root.AddComponent<Character>();
            var torso = new SceneObject("torso") { layer = Layers.CORPSE_INT };
            torso.transform.SetParent(root.transform, false);
            c.torsoRigidbody = torso.AddComponent<Rigidbody>();
            // Without gravity the torso does not fall during the many simulated seconds.
            c.torsoRigidbody.useGravity = false;
            return c;
        }

        static CorpseManager Keeper(int maxCorpses, bool stones)
        {
            var keeper = new SceneObject("CorpseManager").AddComponent<CorpseManager>();
            keeper.maxNumCorpses = maxCorpses;
            // Starts the countdown at a full interval, so a removal within the limit is not due at
            // once.
            keeper.corpseDestroyTimer = keeper.corpseDestroyInterval;
            if (stones) keeper.gravestoneTemplates = new[] { new SceneObject("stone") };
            return keeper;
        }

        // Corpses left after each half second past the whole ones, when this many arrive with ten kept and
        // ten seconds between removals within the limit.
        [Theory]
        [InlineData(10, new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 9, 9 })]
        [InlineData(11, new[] { 11, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 9 })]
        [InlineData(13, new[] { 13, 12, 11, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 9 })]
        public void OverTheLimitOneGoesEverySecondThenOneEveryInterval(int arriving, int[] expected)
        {
            CorpseManager keeper = Keeper(10, false);
            Host.Step(1, Frame);
            for (int i = 0; i < arriving; i++) keeper.AddCorpse(Corpse("c" + i));
            // Adding a corpse that is already listed must change nothing; otherwise the first
            // count would be one too high.
            keeper.AddCorpse(keeper.corpses[0]);
            // Eight frames are half a second, which puts the samples between the whole-second
            // removals instead of on them.
            Host.Step(8, Frame);

            var seen = new List<int>();
            for (int s = 0; s < expected.Length; s++)
            {
                seen.Add(keeper.corpses.Count);
                // Sixteen frames make one second. With 13 arriving, the samples at 0.5, 1.5, 2.5
                // and 3.5 s read 13, 12, 11 and 10; the ten-second wait counts from reaching ten,
                // so 9 first shows at 13.5 s.
                Host.Step(16, Frame);
            }
            Assert.Equal(expected, seen);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheThirtyFirstGravestoneTakesTheFirstAway()
        {
            CorpseManager keeper = Keeper(0, true);
            Host.Step(1, Frame);
            for (int i = 0; i < 31; i++) keeper.AddCorpse(Corpse("c" + i));
            // After 1.5 s the first corpse has gone and its stone stands at index 0.
            Host.Step(24, Frame);
            SceneObject first = keeper.gravestones[0];
            // The other 30 corpses go at one a second, so 31 seconds leave one to spare.
            Host.Step(16 * 31, Frame);

            Assert.Empty(keeper.corpses);
            Assert.Equal(30, keeper.gravestones.Count);
            // the first is hidden, or shown again as the newest: stones are pooled
            Assert.True(!first.activeSelf || keeper.gravestones[^1] == first);
            // A reused stone must not be listed twice, so the distinct stones must also number 30.
            Assert.Equal(30, new HashSet<SceneObject>(keeper.gravestones).Count);
            Assert.All(keeper.gravestones, g => Assert.True(g && g.activeSelf));
        }

        [Fact]
        public void ACorpseTheRulesHoldIsParkedFarBelowAndGoesOnceReleased()
        {
            var rules = new SceneObject("Rules").AddComponent<GameRules>();
            CorpseManager keeper = Keeper(0, true);
            Character held = Corpse("held");
            held.transform.position = new Vector3(2f, 1f, 0f);
            Host.Step(1, Frame);
            // While the rules refer to this character it may be hidden and moved, but not
            // destroyed.
            rules.leftCharacter = held;
            keeper.AddCorpse(held);
            Host.Step(24, Frame);

            Assert.True(held);
            Assert.False(held.sceneObject.activeSelf);
            Assert.Equal(CorpseManager.k_CorpseOffscreenY, held.transform.position.y);
            Assert.Equal(2f, held.transform.position.x);
            Host.Step(48, Frame);
            Assert.True(held);

            rules.leftCharacter = null;
            // Once the reference is cleared, the parked corpse must be destroyed within 1.5 s and
            // leave the waiting list.
            Host.Step(24, Frame);
            Assert.False(held);
            Assert.Empty(keeper.destroyCorpses);
        }
    }
}
