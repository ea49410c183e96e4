// Expected-value arrays read better written in place.
#pragma warning disable CA1861
using System;
using System.Collections.Generic;
using System.Linq;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;
using Framework;
using Game.Tests.Framework;
using Xunit;
using Random = Engine.Random;

namespace Game.Tests.FrameworkMaths
{
    /// <summary>
    /// The generator is global, so tests whose outcome depends on a draw first set its state,
    /// either with InitState for a repeatable run or with NextValueIs to force an end of the range.
    /// </summary>
    public class RandomUtilsTests : GameFixture
    {
        // The generator's state is four words; its next draw is s3 ^ (s3 >> 19) when s0 is 0. The test
        // project cannot reach the engine's forced source, so these states fix the next value instead.
        [StructLayout(LayoutKind.Sequential)]
        private struct Words { public uint s0, s1, s2, s3; }

        /// <summary>
        /// Fixes the next draw only. For 1, s3 = 0xFFFFE000 has its top 19 bits set; shifted right
        /// by 19 it gives 0x1FFF, which fills the 13 clear bits, so the draw has all bits set. The
        /// words then move along and s0 is no longer 0, so call this again before each draw that
        /// must be known.
        /// </summary>
        private static void NextValueIs(float value)
        {
            var words = new Words { s0 = 0, s1 = 1, s2 = 1, s3 = value == 1f ? 0xFFFFE000u : 0u };
            // Any value other than 1 selects the state for 0, so this stops a caller who asks for
            // something in between.
            Assert.True(value == 0f || value == 1f);
            // Reinterprets the four words as the engine's state without a conversion, which holds
            // only while that type has the same size and field order.
            Random.state = Unsafe.As<Words, Random.State>(ref words);
        }

        /// <summary>
        /// Proves the crafted states on their own. If the state layout or the generator changes,
        /// this test fails and explains failures in the tests that rely on them.
        /// </summary>
        [Fact]
        public void CraftedStatesDrawTheEnds()
        {
            NextValueIs(1f);
            Assert.Equal(1f, Random.value);
            NextValueIs(0f);
            Assert.Equal(0f, Random.value);
        }

        // weights, the drawn value, the index picked
        public static TheoryData<float[], float, int> WeightedCases => new()
        {
            { new[] { 1f, 1f }, 1f, 1 },          // the very top of the total takes the last choice
            { new[] { 1f, 1f }, 0f, 0 },
            { new[] { -1f, 0f, 2f }, 0f, 2 },     // zero and negative weights are never picked
            { new[] { -1f, 0f, 2f }, 1f, 2 },
            { new[] { 3f, 1f, 0f }, 1f, 1 },      // the last choice with weight, not the last choice
            { new[] { 0f, 5f, 0f }, 0f, 1 },
        };

        /// <summary>
        /// For weights 3, 1, 0 and a draw of 1 the target is the full total of 4, which must land
        /// on index 1. For -1, 0, 2 and a draw of 0 the target is 0, which must still pass over the
        /// two entries without weight.
        /// </summary>
        [Theory]
        [MemberData(nameof(WeightedCases))]
        public void WeightedChoiceWithAFixedDraw(float[] weights, float value, int picked)
        {
            string[] choices = { "a", "b", "c" };
            NextValueIs(value);
            Assert.Equal(choices[picked], RandomUtils.Choose(choices.Take(weights.Length).ToList(), weights));
            // The clamping is done in the caller's own array, so weights that are needed later in
            // their first form have to be copied beforehand.
            Assert.All(weights, w => Assert.True(w >= 0f));   // negatives written back as 0
        }

        [Fact]
        public void WeightedChoiceFailsWhenNothingCanBePicked()
        {
            var choices = new[] { "a", "b" };
            // The -2 counts as 0, so the total is 0 and there is nothing to pick.
            var zero = Assert.Throws<InvalidOperationException>(() => RandomUtils.Choose(choices, new[] { 0f, -2f }));
            Assert.Equal("Error choosing value: All probability weights are zero.", zero.Message);
            // A NaN weight is not reported as a zero total; the search ends without a match and
            // raises the second message. Both texts are compared in full, so rewording them breaks
            // this test.
            var broken = Assert.Throws<InvalidOperationException>(() => RandomUtils.Choose(choices, new[] { 1f, float.NaN }));
            Assert.Equal("Choose algorithm is broken?", broken.Message);
            Assert.Throws<ArgumentOutOfRangeException>(() => RandomUtils.Choose(choices, new[] { 1f }));
        }

        /// <summary>
        /// Even a list with one entry uses up a draw, so the sequence that follows does not depend
        /// on the list's length. This is shown by replaying seed 9 with one plain draw and
        /// comparing the states.
        /// </summary>
        [Fact]
        public void UniformPicksTakeOneDrawEach()
        {
            Random.InitState(9);
            Assert.Equal("only", RandomUtils.Choose(new List<string> { "only" }));
            Random.State afterPick = Random.state;
            Random.InitState(9);
            _ = Random.value;
            Assert.Equal(Random.state, afterPick);

            var rolls = new HashSet<int>();
            // The chance of missing a given face in 600 rolls is (5/6)^600, which is negligible,
            // so the set must be exactly 1 to 6.
            for (int i = 0; i < 600; i++) rolls.Add(RandomUtils.DiceRoll());
            Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, rolls.OrderBy(r => r));
        }

        [Fact]
        public void SetsAndBagsDoNotRepeat()
        {
            Random.InitState(3);
            var choices = new List<int> { 1, 2, 3, 4, 5 };
            int[] set = RandomUtils.ChooseSet(5, choices);
            // Five out of five without repeats must be the whole list in some order; the next line
            // checks that the source list itself was not shuffled.
            Assert.Equal(choices, set.OrderBy(x => x));
            Assert.Equal(new List<int> { 1, 2, 3, 4, 5 }, choices);
            Assert.Throws<ArgumentOutOfRangeException>(() => RandomUtils.ChooseSet(6, choices));

            int[] bagged = RandomUtils.Choose(10, choices);
            // Ten picks from five entries empty the bag twice, so each run of five holds every
            // entry once.
            Assert.Equal(choices, bagged.Take(5).OrderBy(x => x));
            Assert.Equal(choices, bagged.Skip(5).OrderBy(x => x));
            Assert.NotEqual(1, bagged[0]);   // a new bag never opens with its first entry

            for (int i = 0; i < 50; i++) Assert.NotEqual(2, RandomUtils.ChooseExluding(choices, new[] { 2, 4 }));
            // When every choice is excluded there is nothing to return, so the call throws.
            Assert.Throws<InvalidOperationException>(() => RandomUtils.ChooseExluding(new[] { 1, 2 }, new[] { 2, 1 }));
        }

        /// <summary>
        /// A chance succeeds when the draw is strictly below it. A draw can be exactly 0 or 1, so 0
        /// &lt; 0 fails, 0 &lt; 1 succeeds and 1 &lt; 1 fails.
        /// </summary>
        [Fact]
        public void ChancesAtTheEnds()
        {
            NextValueIs(0f);
            Assert.False(RandomUtils.Chance(0f));
            NextValueIs(0f);
            Assert.True(RandomUtils.Chance(1f));
            NextValueIs(1f);
            Assert.False(RandomUtils.Chance(1f));
            NextValueIs(1f);
            Assert.False(RandomUtils.CoinToss());
        }

        [Theory]
        [InlineData(true, false, false, "0123456789")]
        [InlineData(false, true, false, "abcdefghijklmnopqrstuvwxyz")]
        [InlineData(false, true, true, "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ")]
        [InlineData(true, false, true, "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ")]
        public void RandomCharactersComeFromTheAllowedSetsEachLetterOnce(bool numbers, bool lower, bool upper, string alphabet)
        {
            Random.InitState(11);
            string text = RandomUtils.GetRandomCharacters(4000, numbers, lower, upper)!;
            Assert.Equal(alphabet.OrderBy(c => c), text.Distinct().OrderBy(c => c));
            // every letter equally likely: none turns up about twice as often as the rest
            int most = text.GroupBy(c => c).Max(g => g.Count());
            // With 52 letters the average is 76 and the limit 114, while a letter listed twice
            // would come up about 150 times. The division is an integer one and rounds the average
            // down.
            Assert.True(most < 4000 / alphabet.Length * 1.5f);
        }

        /// <summary>
        /// Null means that no character set was allowed, while an empty string means that zero
        /// characters were asked for. Callers have to handle both.
        /// </summary>
        [Fact]
        public void RandomCharactersWithNothingAllowedOrNothingAsked()
        {
            Assert.Null(RandomUtils.GetRandomCharacters(5, false, false, false));
            Assert.Equal("", RandomUtils.GetRandomCharacters(0, true, true, true));
        }

        [Fact]
        public void PointsStayInTheirShapes()
        {
            Random.InitState(5);
            var box = new Box3(new Vector3(3, 1, 0), Quaternion.AngleAxis(30f, Vector3.forward), new Vector3(2, 4, 1));
            // The normal is deliberately not unit length, so the disc must not stretch or tilt
            // with it.
            var normal = new Vector3(0, 2, 1);
            bool behind = false;
            for (int i = 0; i < 300; i++)
            {
                Assert.True(box.ContainsPoint(RandomUtils.InsideBox(box)));
                Vector3 disc = RandomUtils.InsideUnitCircleOnPlane(normal);
                Assert.True(disc.magnitude <= 1.0001f);
                Assert.Equal(0f, Vector3.Dot(disc, normal), 4);
                Vector3 capped = RandomUtils.OnUnitSphereCap(Vector3.right, 60f);
                // The angle passed in is the full width of the cone, so 60 degrees allows at most
                // 30 from the axis.
                Assert.True(Vector3.Angle(capped, Vector3.right) <= 30.01f);
                // A quarter of the sphere's surface has x below -0.5, so 300 draws over the whole
                // sphere practically must hit it.
                behind |= RandomUtils.OnUnitSphereCap(Vector3.right, 400f).x < -0.5f;
            }
            Assert.True(behind);   // a cone over 360 degrees reaches everywhere
            // A cone of zero width returns the axis itself, scaled from length 3 to 1.
            Vector3 straight = RandomUtils.OnUnitSphereCap(new Vector3(0, 3, 0), 0f);
            Assert.True((straight - Vector3.up).magnitude < 1e-4f);
        }

        /// <summary>
        /// The returned state must match what InitState gives for the same seed, yet the global
        /// generator has to be back where it was afterwards.
        /// </summary>
        [Fact]
        public void StateFromASeedLeavesTheGeneratorAlone()
        {
            Random.InitState(21);
            Random.State before = Random.state;
            Random.State a = RandomUtils.GetNewRandomStateFromSeed(77);
            Assert.Equal(a, RandomUtils.GetNewRandomStateFromSeed(77));
            Assert.Equal(before, Random.state);
            Random.state = a;
            float first = Random.value;
            Random.InitState(77);
            Assert.Equal(first, Random.value);
        }

        [Fact]
        public void NormalSamplesHaveTheirMeanAndSpread()
        {
            Random.InitState(2024);
            const int n = 200_000;
            double sum = 0, squares = 0;
            for (int i = 0; i < n; i++)
            {
                float s = RandomUtils.GetGassianValue(3f, 2f);
                sum += s;
                squares += s * (double)s;
            }
            double mean = sum / n;
            // The spread is the root of the mean square less the squared mean; for mean 3 and
            // deviation 2 that is 13 - 9 = 4, so 2. Sums are kept in double, as a float total
            // would lose small terms over 200,000 samples.
            double spread = Math.Sqrt(squares / n - mean * mean);
            // The standard error of the mean is 2 / sqrt(200000), about 0.0045, so the allowed
            // 0.02 is over four times that.
            Assert.InRange(mean, 2.98, 3.02);
            Assert.InRange(spread, 1.98, 2.02);

            for (int i = 0; i < 200; i++) Assert.InRange(RandomUtils.GetGaussianRange(-0.5f, 0.25f), -0.5f, 0.25f);
            Assert.Throws<ArgumentException>(() => RandomUtils.GetGaussianRange(1f, -1f));
        }
    }
}
