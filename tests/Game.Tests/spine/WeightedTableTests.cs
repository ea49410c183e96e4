/*
 * Covers weighted tables, where each row owns a slice of the range from 0 to the total weight and
 * a draw picks the row whose slice holds it. ValidateTable lays out the slices, RowAt looks up a
 * given draw and PickRandomItem makes the draw itself. Most cases fix the draw by hand, and the
 * last one replays the random generator to compare both routes. Warnings are counted in the log,
 * because a fallback returns an ordinary row and would otherwise go unseen.
 */
using System.Linq;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Spine
{
    public class WeightedTableTests : GameFixture
    {
        const string Fallback = "Item couldn't be picked, returning first item on table. Double check that the weight table has at least one item, and that that item has a positive weight";
        const string Negative = "You can't have negative weight on an item. Reseting item's weight to 0.";

        /// <summary>
        /// Rows come out in the order of the weights, with items numbered from 1. Their slices are
        /// not laid out yet, so tests that ask RowAt for a fixed draw call ValidateTable first.
        /// </summary>
        static WeightedAimTargetTable Table(params float[] weights)
        {
            var table = new WeightedAimTargetTable();
            for (int i = 0; i < weights.Length; i++)
                table.weightedItems.Add(new WeightedAimTargetItem { item = (AimTargetType)(i + 1), weight = weights[i] });
            return table;
        }

        /// <summary>
        /// Matches level and full text, so rewording a warning in the table breaks these counts.
        /// </summary>
        static int Warnings(string text) => Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Text == text);

        [Fact]
        public void SlicesFollowTheWeightsInOrder()
        {
            WeightedAimTargetTable table = Table(1f, 3f);
            table.ValidateTable();

            Assert.Equal(4f, table.totalWeight);
            // Each slice starts where the one before it ended: weight 1 of 4 covers 0 to 1, or 25
            // percent, and weight 3 covers 1 to 4, or 75 percent.
            Assert.Equal((0f, 1f, 25f), Slice(table, 0));
            Assert.Equal((1f, 4f, 75f), Slice(table, 1));
        }

        static (float, float, float) Slice(WeightedAimTargetTable t, int i) =>
            (t.weightedItems[i].probabilityRangeFrom, t.weightedItems[i].probabilityRangeTo, t.weightedItems[i].probabilityPercent);

        // A draw strictly inside a slice picks its row; one on a boundary matches nothing and falls back to the first.
        [Theory]
        [InlineData(new[] { 1f, 3f }, 0.5f, 0, false)]
        [InlineData(new[] { 1f, 3f }, 1.0001f, 1, false)]
        [InlineData(new[] { 1f, 3f }, 3.999f, 1, false)]
        [InlineData(new[] { 1f, 3f }, 1f, 0, true)]
        [InlineData(new[] { 1f, 3f }, 0f, 0, true)]
        [InlineData(new[] { 1f, 3f }, 4f, 0, true)]
        [InlineData(new[] { 0f, 2f }, 0.0001f, 1, false)] // a weightless row is never drawn
        [InlineData(new[] { 5f }, 2.5f, 0, false)]
        [InlineData(new[] { 5f }, 5f, 0, true)]
        [InlineData(new[] { 0f, 0f }, 0f, 0, true)]
        public void DrawsLandInTheirSlice(float[] weights, float draw, int expectedRow, bool fellBack)
        {
            WeightedAimTargetTable table = Table(weights);
            table.ValidateTable();

            Assert.Same(table.weightedItems[expectedRow], table.RowAt(draw));
            // Draws of 0.5 and 1 over weights 1 and 3 both return row 0, so the warning is what
            // tells a real hit from a fallback.
            Assert.Equal(fellBack ? 1 : 0, Warnings(Fallback));
        }

        [Fact]
        public void ANegativeWeightBecomesAnEmptySliceAtOnce()
        {
            WeightedAimTargetTable table = Table(-2f, 1f);
            // slices left over from when the first row still weighed 3
            table.weightedItems[0].probabilityRangeTo = 3f;

            table.ValidateTable();

            Assert.Equal(1, Warnings(Negative));
            Assert.Equal(0f, table.weightedItems[0].weight);
            Assert.Equal((0f, 0f, 0f), Slice(table, 0));
            Assert.Equal((0f, 1f, 100f), Slice(table, 1));
            // With the stale slice of 0 to 3 still in place, this draw would have hit the first
            // row.
            Assert.Same(table.weightedItems[1], table.RowAt(0.5f));

            table.ValidateTable();
            // The weight was stored as 0 the first time, so validating again finds nothing
            // negative and the count stays at 1.
            Assert.Equal(1, Warnings(Negative));
        }

        [Fact]
        public void AWeightlessTableShowsNoPercentAndGivesItsFirstRow()
        {
            WeightedAimTargetTable table = Table(0f, 0f);
            Assert.Same(table.weightedItems[0], table.PickRandomItem());
            // The total is 0, so a plain division would give 0/0, which is NaN for floats; the
            // table must show 0 instead.
            Assert.Equal(0f, table.weightedItems[0].probabilityPercent);
            Assert.Equal(1, Warnings(Fallback));
        }

        [Fact]
        public void AnEmptyTableGivesNothingAndKeepsItsTotal()
        {
            // The total is preset to 2 to show that a pick from an empty table leaves it alone
            // rather than working it out as 0.
            var table = new WeightedGameModifierTable { totalWeight = 2f };
            Assert.Null(table.PickRandomItem());
            Assert.Equal(2f, table.totalWeight);
            // A missing list counts as an empty one.
            table.weightedItems = null!;
            Assert.Null(table.PickRandomItem());
        }

        [Fact]
        public void RandomPicksUseOneDrawOverTheTotalAndFollowTheWeights()
        {
            WeightedAimTargetTable table = Table(1f, 3f);
            // A fixed seed makes the 4000 picks the same on every run, so the range check at the
            // end cannot fail by chance.
            Engine.Random.InitState(1234);
            int first = 0;
            const int Draws = 4000;
            for (int i = 0; i < Draws; i++)
            {
                // replay the generator to know the draw the table will make
                Engine.Random.State before = Engine.Random.state;
                float draw = Engine.Random.Range(0f, 4f);
                // Without putting the state back, the table would get the next number instead of
                // this one. The range above must also match the total weight, 1 + 3 = 4.
                Engine.Random.state = before;

                WeightedAimTargetItem picked = table.PickRandomItem()!;
                // The test does not validate this table itself, so RowAt is asked only after the
                // pick has run.
                Assert.Same(table.RowAt(draw), picked);
                if (picked == table.weightedItems[0]) first++;
            }
            // a quarter of the draws, well within four standard deviations (about 27 draws each)
            Assert.InRange(first, 890, 1110);
        }
    }
}
