#pragma warning disable CA1861 // literal tables read best inline
using System;
using System.Collections.Generic;
using System.Linq;
using Framework;
using Xunit;
using Random = Engine.Random;

namespace Game.Tests.Framework
{
    public class ShuffleBagTests : GameFixture
    {
        // Forces the bag's unit draws to a fixed cycle of values (the engine's own generator stays untouched).
        private static void ForceDraws(params float[] values)
        {
            int i = 0;
            ShuffleBagDraws.ForcedValue = () => values[i++ % values.Length];
        }

        public override void Dispose()
        {
            ShuffleBagDraws.ForcedValue = null;
            base.Dispose();
            GC.SuppressFinalize(this);
        }

        public static TheoryData<int, float[]?> Runs => new()
        {
            { 2, new[] { 0f } },
            { 3, new[] { 1f } },
            { 3, new[] { 0f } },
            { 5, new[] { 1f, 0f, 0.5f } },
            { 6, new[] { 0.999f, 0.0001f } },
            { 4, null },   // the engine's generator from a fixed seed
            { 7, null },
        };

        [Theory]
        [MemberData(nameof(Runs))]
        public void EveryCycleHandsOutEachEntryOnceAndNeverOpensWithTheLastPick(int count, float[]? forced)
        {
            if (forced != null) ForceDraws(forced);
            else Random.InitState(1234);
            var bag = new ShuffleBag<string>(Enumerable.Range(0, count).Select(i => "e" + i).ToArray());

            var draws = new List<string>();
            for (int i = 0; i < count * 40; i++) draws.Add(bag.GetNext());

            Assert.NotEqual("e0", draws[0]);   // the entry at the front waits for the end of the first cycle
            for (int c = 0; c < 40; c++)
                Assert.Equal(count, draws.Skip(c * count).Take(count).Distinct().Count());
            for (int i = 1; i < draws.Count; i++)
                Assert.NotEqual(draws[i - 1], draws[i]);
        }

        [Fact]
        public void ADrawOfExactlyOneTakesTheHighestCandidateWithoutLeavingTheRange()
        {
            ForceDraws(1f);
            var bag = new ShuffleBag<char>(new[] { 'a', 'b', 'c', 'd' });
            // first draw of the cycle: candidates 1..3, so 1.0 picks position 3; later draws pick the cursor too
            Assert.Equal("dcba", new string(new[] { bag.GetNext(), bag.GetNext(), bag.GetNext(), bag.GetNext() }));
            // next cycle: 'a' closed the last one and sits at position 0, so it cannot open this one
            Assert.NotEqual('a', bag.GetNext());
        }

        [Fact]
        public void TwoEntriesAlternateAndOneEntryNeverDraws()
        {
            Random.InitState(7);
            var pair = new ShuffleBag<string>(new List<string> { "a", "b" });
            Assert.Equal("b a b a b a", string.Join(" ", Enumerable.Range(0, 6).Select(_ => pair.GetNext())));

            Random.State before = Random.state;
            var single = new ShuffleBag<string>(new[] { "only" });
            for (int i = 0; i < 3; i++) Assert.Equal("only", single.GetNext());
            Assert.Equal(before, Random.state);
        }

        [Fact]
        public void IntegerBagsAndEmptyBags()
        {
            var bag = new ShuffleBag(3, 5);
            Assert.Equal(3, bag.NumChoices);
            Assert.True(bag.Contains(3) && bag.Contains(5) && !bag.Contains(6));

            var empty = new ShuffleBag(5, 3);
            Assert.Equal("ShuffleBag has no choices!", Assert.Throws<InvalidOperationException>(() => empty.GetNext()).Message);

            // an added entry lands at 0 in an empty bag and comes out on the next draw
            empty.Add(9);
            Assert.Equal(9, empty.GetNext());
            Assert.Equal(9, empty.GetNext());
        }
    }
}
