/*
 * Covers helper methods on lists, arrays and dictionaries: moving and sorted insertion, wrapped
 * and positional access, array edits, searching, shuffling, joining to text and finding the
 * nearest transform. The class derives from GameFixture because some cases need scene objects and
 * a frame to run. Besides ordinary results, the tests fix which of several equal candidates wins,
 * and that null or destroyed entries match nothing.
 */
#pragma warning disable CA1861 // literal tables read best inline
using System;
using System.Collections.Generic;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class CollectionExtensionsTests : GameFixture
    {
        /// <summary>
        /// The target index refers to the list before the move. Moving A from 0 to 2 puts it before
        /// C, so it ends at index 1 once its old place has closed up. Index 4, the length, is
        /// allowed and means the end.
        /// </summary>
        [Theory]
        [InlineData(0, 2, "BACD")]
        [InlineData(3, 1, "ADBC")]
        [InlineData(0, 4, "BCDA")]
        [InlineData(1, 1, "ABCD")]
        [InlineData(2, 0, "CABD")]
        [InlineData(3, 3, "ABCD")]
        public void MoveLandsJustBeforeTheEntryThatStoodAtTheTarget(int oldIndex, int newIndex, string expected)
        {
            var list = new List<char>("ABCD");
            list.Move(oldIndex, newIndex);
            Assert.Equal(expected, new string(list.ToArray()));
        }

        [Theory]
        [InlineData(0, 5)]   // past the end
        [InlineData(2, -1)]
        [InlineData(4, 0)]   // no such entry
        public void MoveToOrFromABadPositionThrowsAndKeepsEveryEntry(int oldIndex, int newIndex)
        {
            var list = new List<char>("ABCD");
            Assert.Throws<ArgumentOutOfRangeException>(() => list.Move(oldIndex, newIndex));
            Assert.Throws<ArgumentOutOfRangeException>(() => list.Move('X', 0));
            // Checked after the failures: a bad target must be refused before the entry is taken
            // out, or the list would come back one short.
            Assert.Equal("ABCD", new string(list.ToArray()));
        }

        [Theory]
        [InlineData(0, "0 1 3 5")]
        [InlineData(5, "1 3 5 5")]
        [InlineData(4, "1 3 4 5")]
        [InlineData(1, "1 1 3 5")]
        [InlineData(2, "1 2 3 5")]
        [InlineData(9, "1 3 5 9")]
        public void InsertSortedKeepsTheOrder(int item, string expected)
        {
            var list = new List<int> { 1, 3, 5 };
            list.InsertSorted(item);
            Assert.Equal(expected, string.Join(" ", list));

            // the comparer form keeps the comparer's order (here descending)
            var descending = new List<int> { 5, 3, 1 };
            // Swapping a and b in the comparison reverses the order, so the expected list is the
            // ascending one read backwards: inserting 4 gives 5 4 3 1.
            descending.InsertSorted(item, Comparer<int>.Create((a, b) => b.CompareTo(a)));
            var expectedDescending = new List<int>(Array.ConvertAll(expected.Split(' '), int.Parse));
            expectedDescending.Reverse();
            Assert.Equal(expectedDescending, descending);
        }

        /// <summary>
        /// The names show where equal ranks land: a tie with the first entry goes in front of it
        /// and a tie with the last goes behind it. Ties in the middle are not fixed here.
        /// </summary>
        [Fact]
        public void InsertSortedPutsAnEqualItemBeforeTheFirstAndAfterTheLast()
        {
            var list = new List<Ranked> { new(1, "first"), new(5, "last") };
            list.InsertSorted(new Ranked(1, "new first"));
            list.InsertSorted(new Ranked(5, "new last"));
            Assert.Equal("new first,first,last,new last", string.Join(",", list.ConvertAll(r => r.Name)));
        }

        /// <summary>
        /// Ordering looks at Rank alone, so two entries can tie while their names still tell them
        /// apart.
        /// </summary>
        private sealed record Ranked(int Rank, string Name) : IComparable<Ranked>
        {
            public int CompareTo(Ranked? other) => Rank.CompareTo(other!.Rank);
        }

        [Fact]
        public void WrappedIndicesArrayEditsAndDictionaryPositions()
        {
            var abc = new[] { "A", "B", "C" };
            // Indices wrap modulo the length of 3, negative ones included: -1 becomes 2, 3 becomes
            // 0 and 7 becomes 1. An empty array has no position to wrap to and must throw.
            Assert.Equal("C A B", string.Join(" ", abc.GetWrapped(-1), abc.GetWrapped(3), abc.GetWrapped(7)));
            Assert.Throws<ArgumentOutOfRangeException>(() => Array.Empty<string>().GetWrapped(0));

            // Only the first A goes, and the shortened array comes back through the out parameter,
            // since an array cannot shrink in place.
            Assert.True(new[] { "A", "B", "A" }.Remove("A", out string[]? rest));
            Assert.Equal(new[] { "B", "A" }, rest);
            // Index 2 equals the length and appends; 3 would leave a gap and is refused with the
            // parameter name index.
            Assert.Equal(new[] { "A", "B", "X" }, new[] { "A", "B" }.WithInsertedElement("X", 2));
            Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => new[] { "A", "B" }.WithInsertedElement("X", 3)).ParamName);
            Assert.True(new[] { null, "A" }.Contains("A"));
            Assert.False(new string?[] { null }.Contains(null));   // an absent entry matches nothing

            var dict = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };
            Assert.Equal("b", dict.GetKeyAt(1));
            Assert.Equal("Dictionary does not contain a key at index 2", Assert.Throws<IndexOutOfRangeException>(() => dict.GetKeyAt(2)).Message);
            Assert.Equal("Dictionary does not contain a value at index -1", Assert.Throws<IndexOutOfRangeException>(() => dict.GetValueAt(-1)).Message);
        }

        [Fact]
        public void ADestroyedEntryIsAbsentAndMatchesNothing()
        {
            var bail = new SceneObject("Bail");
            var stump = new SceneObject("Stump");
            SceneObject[] wicket = { bail, stump };
            EngineObject.Destroy(bail);
            // Runs one frame after Destroy, so the checks below see bail after that frame while
            // the array still holds a reference to it.
            Host.RunFrame(1f / 60f);

            // A destroyed object equals null under the engine's test; as an entry it must still match nothing.
            Assert.False(wicket.Contains((SceneObject?)null!));
            Assert.False(wicket.Contains(bail));
            Assert.True(wicket.Contains(stump));
            // Named in full: on an array, IndexOf binds to the span overload before the IList one.
            Assert.Equal(1, global::Framework.CollectionExtensions.IndexOf(wicket, stump));
            Assert.Equal(-1, global::Framework.CollectionExtensions.IndexOf(wicket, bail));
            Assert.False(new List<SceneObject>(wicket).ContainsAny(new List<SceneObject> { bail }));
            Assert.False(wicket.Remove(bail, out SceneObject[]? _));

            // A capacity of two keeps both entries, so failing to find bail cannot be blamed on it
            // having been overwritten.
            var history = new RingBuffer<SceneObject>(2);
            history.Push(bail);
            history.Push(stump);
            Assert.False(history.Contains(null!));
            Assert.False(history.Contains(bail));
            Assert.True(history.Contains(stump));
        }

        [Fact]
        public void ShuffleOfOneEntryDrawsNothingAndNamesJoinWithoutATrailingSeparator()
        {
            // Shuffling one entry has nothing to decide, so it must leave the shared random state
            // as it was; drawing a number would shift later results of a seeded sequence.
            Engine.Random.State before = Engine.Random.state;
            var one = new List<int> { 4 };
            one.Shuffle();
            Assert.Equal(before, Engine.Random.state);

            var objects = new List<SceneObject> { new("a"), new("b") };
            // The flag picks the separator: true joins with a comma and space, false with a
            // newline. An empty list yields a fixed text, and a null element keeps its place as an
            // empty string.
            Assert.Equal("a, b", objects.GetElementNamesAsString(true));
            Assert.Equal("a\nb", objects.GetElementNamesAsString(false));
            Assert.Equal("NO ELEMENTS", new List<SceneObject>().GetElementNamesAsString(true));
            Assert.Equal("1, , 3", new object?[] { 1, null, 3 }.GetElementsAsString(true));
        }

        [Fact]
        public void NearestPrefersTheEarlierOfTwoAtTheSameDistance()
        {
            // Places a named object on the x axis, so its distance from the origin is just the
            // absolute value of x.
            Transform Make(string name, float x)
            {
                var t = new SceneObject(name).transform;
                t.position = new Vector3(x, 0, 0);
                return t;
            }
            // Left and right are both 1 away, so list order breaks the tie. The far entry comes
            // first to show that the result is not simply the first element.
            var list = new List<Transform> { Make("far", 5), Make("left", -1), Make("right", 1) };
            Assert.Equal("left", list.GetNearest(Vector3.zero)!.name);
            // Filtering out left hands the result to right; a filter that accepts nothing gives
            // null instead of throwing.
            Assert.Equal("right", list.GetNearestWhen(Vector3.zero, t => t.name != "left")!.name);
            Assert.Null(list.GetNearestWhen(Vector3.zero, _ => false));
        }
    }
}
