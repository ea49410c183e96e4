/*
 * Checks game modifiers: the order in which combined ones apply and revert, how searches walk
 * through nested ones, and how many rounds a modifier is repeated. Make and Combined build small
 * trees of named modifiers, and traced ones write into a list shared by the whole tree, so the
 * order of calls can be read as one text. The repeat test works through Globals instead, where the
 * last modifier, its counters and the last ball's outcome are kept.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Spine
{
    public class TracedModifier : GameModifier
    {
        /// <summary>
        /// Has to be set before the modifier is applied or reverted, as both write to it without a
        /// null check.
        /// </summary>
        public List<string>? trace;
        public override void ApplyModifier() => trace!.Add("apply " + name);
        public override void RevertModifier() => trace!.Add("revert " + name);
    }

    // stands for any modifier kind the rules search for
    public class MarkerModifier : GameModifier { }

    /// <summary>
    /// Put into no tree, so a search for this kind has to come back with null.
    /// </summary>
    public class UnusedModifier : GameModifier { }

    public class GameModifierTests : GameFixture
    {
        static T Make<T>(string name) where T : GameModifier
        {
            T m = DataAsset.CreateInstance<T>();
            m.name = name;
            return m;
        }

        /// <summary>
        /// Entries keep the order in which they are passed, and passing none gives an empty
        /// combined modifier.
        /// </summary>
        static CombinedGameModifier Combined(string name, params GameModifier[] entries)
        {
            CombinedGameModifier c = Make<CombinedGameModifier>(name);
            c.modifiers.AddRange(entries);
            return c;
        }

        [Fact]
        public void CombinedModifiersApplyAndRevertTheirEntriesFirstToLast()
        {
            var trace = new List<string>();
            TracedModifier T(string n) { var m = Make<TracedModifier>(n); m.trace = trace; return m; }
            // The inner entries take their place between a and d, and the empty one adds nothing.
            // Reverting runs in the same order as applying, not backwards.
            CombinedGameModifier outer = Combined("outer", T("a"), Combined("inner", T("b"), T("c")), Combined("empty"), T("d"));

            outer.ApplyModifier();
            outer.RevertModifier();

            Assert.Equal("apply a, apply b, apply c, apply d, revert a, revert b, revert c, revert d", string.Join(", ", trace));
        }

        [Fact]
        public void SearchesLookInsideTheEntriesBeforeTheCombinedModifierItself()
        {
            MarkerModifier first = Make<MarkerModifier>("first"), last = Make<MarkerModifier>("last");
            CombinedGameModifier inner = Combined("inner", last);
            CombinedGameModifier outer = Combined("outer", first, Make<NoModifier>("plain"), inner);
            CombinedGameModifier empty = Combined("empty");

            Assert.Same(first, outer.FindFirstModifier<MarkerModifier>(-1));
            // The deepest search goes on past the direct entry "first" and returns the marker
            // inside the inner modifier.
            Assert.Same(last, outer.FindDeepestModifier<MarkerModifier>(1));
            Assert.Null(outer.FindFirstModifier<UnusedModifier>(1));
            Assert.Null(outer.FindDeepestModifier<UnusedModifier>(1));
            // the inner combined modifier answers for itself before the outer one can
            Assert.Same(inner, outer.FindFirstModifier<CombinedGameModifier>(1));
            // With no entries to answer, the combined modifier matches the wanted type itself.
            Assert.Same(empty, empty.FindDeepestModifier<CombinedGameModifier>(1));
            Assert.Null(empty.FindFirstModifier<MarkerModifier>(1));
            Assert.Same(first, first.FindFirstModifier<GameModifier>(1));
        }

        [Fact]
        public void ACombinedModifierListedInsideItselfIsSkippedNotRecursed()
        {
            var trace = new List<string>();
            TracedModifier a = Make<TracedModifier>("a");
            a.trace = trace;
            CombinedGameModifier loop = Combined("loop", a);
            // The modifier now contains itself, so following that entry would never end.
            loop.modifiers.Add(loop);

            loop.ApplyModifier();

            Assert.Equal("apply a", string.Join(", ", trace));
            // The skipped entry is reported as one error, counted here before the search below
            // runs.
            Assert.Equal(1, Log.Count(LogLevel.Error));
            Assert.Null(loop.FindFirstModifier<MarkerModifier>(1));
        }

        // How many rounds in a row a freshly chosen modifier is played.
        [Theory]
        [InlineData(GameModifierRepeatCondition.None, 0, 5, true, true, 1)]
        [InlineData(GameModifierRepeatCondition.ExtraRounds, 2, 3, false, false, 3)]
        [InlineData(GameModifierRepeatCondition.ExtraRounds, 4, 4, false, false, 5)]
        [InlineData(GameModifierRepeatCondition.BowledOut, 0, 5, true, false, 6)]
        [InlineData(GameModifierRepeatCondition.BowledOut, 0, 0, true, false, 1)]
        [InlineData(GameModifierRepeatCondition.BowledOut, 0, 5, false, true, 1)]
        [InlineData(GameModifierRepeatCondition.Wide, 0, 2, false, true, 3)]
        [InlineData(GameModifierRepeatCondition.NoScore, 0, 5, true, true, 1)]
        public void RoundsInARow(GameModifierRepeatCondition condition, int min, int max, bool out_, bool wide, int rounds)
        {
            GameModifier modifier = Make<NoModifier>("m");
            modifier.repeatCondition = condition;
            modifier.minRepeatCount = min;
            modifier.maxRepeatCount = max;
            Globals g = Globals.Instance;
            g.wasLastBallOut = out_;
            g.wasLastBallWide = wide;
            g.lastGameModifier = modifier;
            g.gameModifierRepeatCount = 0;
            // The allowance is drawn once, before the first repeat. With extra rounds from 2 to 3
            // it is 2, which makes three rounds: the upper end is not drawn unless both ends are
            // equal, as with 4 and 4. For a matching out or wide it is the maximum, so 5 gives six
            // rounds.
            g.maxGameModifierRepeatCount = GameModifierRepeats.DrawAllowance(modifier);

            // The first round counts as played before any repeat is asked for, so a refused repeat
            // leaves 1.
            int played = 1;
            // The limit of 100 ends the loop if repeats never run out, and the count then fails
            // the comparison.
            while (GameModifierRepeats.ShouldRepeatLast(g) && played < 100)
            {
                // The count has to go up with each repeat, because it is measured against the
                // allowance drawn above.
                g.gameModifierRepeatCount++;
                played++;
            }

            Assert.Equal(rounds, played);
        }
    }
}
