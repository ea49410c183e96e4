/*
 * Compares the game's FloatRange and IntRange with the framework's types of the same names, which
 * are aliased here so both can be used side by side. The tables pin down where the two differ or
 * where rounding matters: bounds, reversed and zero-width ranges, clamping between float and int,
 * and random draws. The last tests cover the draw a range remembers and what of a range survives a
 * trip through JSON.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Xunit;
using FrameworkFloatRange = Framework.FloatRange;
using FrameworkIntRange = Framework.IntRange;

namespace Game.Tests.ScriptableData
{
    public class RangeTests : System.IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test case, so each case gets a fresh
        /// host, which Dispose ends.
        /// </summary>
        private readonly EngineHost _host = new();

        public void Dispose()
        {
            _host.Dispose();
            System.GC.SuppressFinalize(this);
        }

        // The game's range excludes both bounds; the framework's includes them.
        [Theory]
        [InlineData(1f, 3f, 2f, true, true)]
        [InlineData(1f, 3f, 1f, false, true)]
        [InlineData(1f, 3f, 3f, false, true)]
        [InlineData(1f, 3f, 0.999f, false, false)]
        [InlineData(1f, 3f, 3.001f, false, false)]
        [InlineData(1f, 3f, float.NaN, false, false)]
        [InlineData(2f, 2f, 2f, false, true)]
        [InlineData(3f, 1f, 2f, false, false)]   // reversed: nothing is inside
        public void FloatMembership(float min, float max, float value, bool game, bool framework)
        {
            // With equal bounds 2 and 2 nothing lies strictly between them, so the game's range
            // rejects 2 while the inclusive one accepts it. NaN is inside neither.
            Assert.Equal(game, new FloatRange(min, max).InRange(value));
            Assert.Equal(framework, new FrameworkFloatRange(min, max).InRange(value));
        }

        [Theory]
        [InlineData(2, 5, 2, true)]
        [InlineData(2, 5, 5, true)]
        [InlineData(2, 5, 6, false)]
        [InlineData(2, 5, 1, false)]
        public void FrameworkIntMembershipIncludesBothBounds(int min, int max, int value, bool inside)
        {
            var range = new FrameworkIntRange(min, max);
            Assert.Equal(inside, range.InRange(value));
            // The float overloads must agree with the int one for whole numbers, and so must a
            // float range built from the same bounds.
            Assert.Equal(inside, range.InRange((float)value));
            Assert.Equal(inside, range.Contains((float)value));
            Assert.Equal(inside, new FrameworkFloatRange(min, max).Contains(value));
        }

        /// <summary>
        /// Exclusive drops both ends, so 2 to 5 gives 3 and 4, and 3 to 3 gives nothing, which
        /// joins to an empty string.
        /// </summary>
        [Theory]
        [InlineData(2, 5, true, "2 3 4 5")]
        [InlineData(2, 5, false, "3 4")]
        [InlineData(3, 3, true, "3")]
        [InlineData(3, 3, false, "")]
        public void GetValuesInclusiveAndExclusive(int min, int max, bool inclusive, string expected)
            => Assert.Equal(expected, string.Join(" ", new FrameworkIntRange(min, max).GetValues(inclusive)));

        /// <summary>
        /// A reversed range is not treated as empty: asking for its values throws instead of
        /// returning none.
        /// </summary>
        [Fact]
        public void GetValuesOfAReversedRangeFailsWithTheListsError()
            => Assert.Throws<System.ArgumentOutOfRangeException>(() => new FrameworkIntRange(5, 2).GetValues(true));

        [Theory]
        [InlineData(2, 4, true, "2 3 4")]
        [InlineData(2, 4, false, "2 3")]
        [InlineData(7, 7, true, "7")]
        public void IntRangeDrawsTheUpperBoundOnlyWhenInclusive(int min, int max, bool inclusive, string expected)
        {
            var range = new IntRange { min = min, max = max, inclusive = inclusive };
            var seen = new SortedSet<int>();
            // At most three values are possible, so with even odds 200 draws miss one of them with
            // a chance far below one in a billion. The sorted set drops repeats and fixes the
            // order for the comparison.
            for (int i = 0; i < 200; i++) seen.Add(range.GetRandomValue());
            Assert.Equal(expected, string.Join(" ", seen));

            var framework = new FrameworkIntRange(min, max);   // the framework's always includes both
            var all = new SortedSet<int>();
            for (int i = 0; i < 200; i++) all.Add(framework.ChooseRandom());
            Assert.Equal(min, all.Min);
            Assert.Equal(max, all.Max);
        }

        /// <summary>
        /// The proportion is held to 0 to 1 before scaling, so -1 gives 0 and 2 gives 10. In
        /// between, 0.25 of 10 is 2.5, which rounds to 2, and 0.75 gives 7.5, which rounds to 8.
        /// </summary>
        [Theory]
        [InlineData(0.25f, 2)]   // 2.5 goes to even
        [InlineData(0.75f, 8)]   // 7.5 goes to even
        [InlineData(-1f, 0)]
        [InlineData(2f, 10)]
        public void FrameworkIntGetValueRoundsHalvesToEven(float proportion, int expected)
            => Assert.Equal(expected, new FrameworkIntRange(0, 10).GetValue(proportion));

        /// <summary>
        /// 10.9 and -0.5 end on the bounds. -2.5 is inside the range and becomes -3, where a plain
        /// cast would give -2.
        /// </summary>
        [Theory]
        [InlineData(0, 10, 10.9f, 10)]
        [InlineData(0, 10, -0.5f, 0)]
        [InlineData(-5, 5, -2.5f, -3)]   // floored, not truncated
        public void FrameworkIntClampOfAFloatFloors(int min, int max, float value, int expected)
            => Assert.Equal(expected, new FrameworkIntRange(min, max).Clamp(value));

        /// <summary>
        /// -3 is first held to -1.5 and then cut to -1, which is still inside the range; flooring
        /// would give -2, which is outside.
        /// </summary>
        [Theory]
        [InlineData(0f, 10f, 12, 10)]
        [InlineData(-1.5f, 1.5f, -3, -1)]   // -1.5 truncated toward zero
        public void FrameworkFloatClampOfAnIntTruncates(float min, float max, int value, int expected)
            => Assert.Equal(expected, new FrameworkFloatRange(min, max).Clamp(value));

        [Fact]
        public void LerpsClampTheirProportionAndEqualBoundsGiveProportionZero()
        {
            var game = new FloatRange(2f, 4f);
            var framework = new FrameworkFloatRange(2f, 4f);
            Assert.Equal((2f, 4f, 3f), (game.Lerp(-1f), game.Lerp(2f), game.Lerp(0.5f)));
            Assert.Equal((2f, 4f), (framework.GetValue(-1f), framework.GetValue(2f)));
            // A zero-width range would mean dividing by zero, so the proportion is defined as 0,
            // even though 5 lies above both bounds.
            Assert.Equal((0f, 0f), (new FloatRange(3f, 3f).InverseLerp(5f), new FrameworkFloatRange(3f, 3f).GetProportion(5f)));
            Assert.Equal(0f, new FrameworkIntRange(3, 3).GetProportion(5));
            // Reversed bounds are taken as they are: the average of 4 and 2 is 3, and the length
            // is max minus min, 2 - 4 = -2, with its sign kept.
            Assert.Equal((3f, -2f), (new FrameworkFloatRange(4f, 2f).AverageValue, new FrameworkFloatRange(4f, 2f).Length));
        }

        [Fact]
        public void RememberedDraws()
        {
            var game = new FloatRange(0f, 100f);
            float first = game.GetChosenValue();
            Assert.Equal(first, game.GetChosenValue());
            // An explicit draw replaces the remembered value, so the next GetChosenValue returns
            // this one and not the first.
            float fresh = game.GetRandomValue();
            Assert.Equal(fresh, game.GetChosenValue());
            Assert.True(game.hasValueBeenChosen);

            var framework = new FrameworkFloatRange(0f, 100f);
            float kept = framework.ChosenValue;
            // Comparing the generator's state shows whether a draw took place. Comparing values
            // would not, since two draws can happen to be equal.
            Engine.Random.State before = Engine.Random.state;
            Assert.Equal(kept, framework.ChosenValue);
            Assert.Equal(before, Engine.Random.state);           // kept: no draw
            framework.Max = framework.Max;                        // writing a bound, even unchanged, forgets it
            _ = framework.ChosenValue;
            Assert.NotEqual(before, Engine.Random.state);

            FrameworkFloatRange copy = framework;
            before = Engine.Random.state;
            Assert.Equal(framework.ChosenValue, copy.ChosenValue);  // the copy carries the draw it was made with
            Assert.Equal(before, Engine.Random.state);

            var ints = new FrameworkIntRange(0, 1000);
            int chosen = ints.ChosenValue;
            ints.Min = 0;
            // Saved after Min is written, so the change of state checked below comes from the next
            // read of ChosenValue.
            before = Engine.Random.state;
            _ = ints.ChosenValue;
            Assert.NotEqual(before, Engine.Random.state);
            Assert.InRange(chosen, 0, 1000);
        }

        [Fact]
        public void StoredFrameworkRangesKeepOnlyTheirBounds()
        {
            var range = new FrameworkFloatRange(1f, 2f);
            // Makes the range remember a draw, so there is something that could leak into the
            // JSON.
            _ = range.ChosenValue;
            string json = Json.ToJson(new Holder { span = range, count = new FrameworkIntRange(3, 4), game = new FloatRange(5f, 6f) });
            Holder back = Json.FromJson<Holder>(json);
            Assert.Equal((1f, 2f, 3, 4, 5f, 6f), (back.span.Min, back.span.Max, back.count.Min, back.count.Max, back.game.min, back.game.max));
            Assert.DoesNotContain("_chosenValue", json, System.StringComparison.Ordinal);
            Assert.Contains("\"_min\":1", json, System.StringComparison.Ordinal);
        }

        [System.Serializable]
        public class Holder
        {
            public FrameworkFloatRange span;
            public FrameworkIntRange count;
            public FloatRange game = new(0f, 0f);
        }
    }
}
