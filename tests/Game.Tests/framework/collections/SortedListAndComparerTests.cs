/*
 * Exercises an ordered list, two comparers and a family of aliased tuples, each test building its
 * own objects and sharing no state. The list tests insert through Insert, Add and Enqueue, then
 * read back by enumeration, so a wrong insertion point shows up as a wrong sequence. Order comes
 * from a comparer, a comparison lambda or the default order, while membership comes from equality,
 * and the tests keep the two apart. The comparer tests check the sign for nulls, ties and NaN.
 */
#pragma warning disable CA1861 // literal tables read best inline
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Framework;
using Xunit;
using Tuple2 = Framework.Tuple<int, string>;
using Tuple3 = Framework.Tuple<int, int, int>;
using Tuple4 = Framework.Tuple<int, int, int, int>;

namespace Game.Tests.Framework
{
    public class SortedListAndComparerTests
    {
        [Theory]
        [InlineData(new[] { 3, 1, 2 })]
        [InlineData(new[] { 5, 5, 1, 5, 9, 1, 0 })]
        [InlineData(new[] { 9, 8, 7, 6, 5, 4, 3, 2, 1 })]
        [InlineData(new[] { 1, 2, 3, 4, 4, 4, 4 })]
        public void InsertionsKeepAscendingOrderAndDequeueTakesTheSmallest(int[] items)
        {
            var list = new SortedList<int>();
            foreach (int i in items) list.Insert(i);
            Assert.Equal(items.OrderBy(i => i), list);
            Assert.Equal(items.Min(), list.Dequeue());
            Assert.Equal(items.Length - 1, list.Count);
        }

        /// <summary>
        /// Record equality covers both Key and Name, whereas the list below compares Key alone, so
        /// two items can tie in order and still be different items.
        /// </summary>
        private sealed record Item(int Key, string Name);

        [Fact]
        public void EqualKeysAreAllKeptAndMembershipUsesEquality()
        {
            var list = new SortedList<Item>((a, b) => a.Key.CompareTo(b.Key));
            var a1 = new Item(1, "a");
            var b1 = new Item(1, "b");
            list.Add(new Item(2, "c"));
            list.Add(a1);
            list.Add(b1);
            list.Enqueue(new Item(0, "first"));
            Assert.Equal(new[] { 0, 1, 1, 2 }, list.Select(i => i.Key));
            Assert.DoesNotContain(new Item(1, "z"), list);
            // The key 1 ties with two stored items, but neither is named "z", so a removal that
            // trusted the comparer alone would wrongly take one of them.
            Assert.False(list.Remove(new Item(1, "z")));
            Assert.True(list.Remove(new Item(1, "b")));
            Assert.Equal(new[] { "first", "a", "c" }, list.ToArray().Select(i => i.Name));
        }

        /// <summary>
        /// A class with a writable key, so a stored element can change behind the list's back.
        /// </summary>
        private sealed class Box { public int Key; }

        [Fact]
        public void ResortRestoresOrderAfterKeysChange()
        {
            var boxes = new[] { new Box { Key = 1 }, new Box { Key = 2 }, new Box { Key = 3 } };
            var list = new SortedList<Box>(Comparer<Box>.Create((a, b) => a.Key.CompareTo(b.Key)));
            foreach (var b in boxes) list.Insert(b);
            // The stored keys now read 10, 2, 3, and the list stays out of order until Resort
            // runs.
            boxes[0].Key = 10;
            list.Resort();
            Assert.Equal(new[] { 2, 3, 10 }, list.Select(b => b.Key));
            // Inserting after the resort shows that the search for a position works again: 4 goes
            // between 3 and 10.
            list.Insert(new Box { Key = 4 });
            Assert.Equal(new[] { 2, 3, 4, 10 }, list.Select(b => b.Key));
        }

        [Fact]
        public void ErrorsAreTheListsOwn()
        {
            var list = new SortedList<int>();
            Assert.Throws<ArgumentOutOfRangeException>(() => list.Dequeue());
            Assert.Throws<ArgumentOutOfRangeException>(() => list[0]);
            // The cast picks the comparer constructor; a bare null would also fit the one that
            // takes a lambda.
            Assert.Throws<ArgumentNullException>(() => new SortedList<int>((IComparer<int>)null!));
            list.Add(1);
            Assert.Throws<ArgumentException>(() => list.CopyTo(new int[1], 1));
            Assert.Throws<InvalidOperationException>(() => { foreach (int i in list) list.Add(i); });
        }

        [Fact]
        public void ExplicitOrderPutsNullsFirstThenTheListBackwardsThenTheRest()
        {
            var comparer = new ExplicitOrderComparer<string>(new[] { "X", "Y", "Z" });
            var items = new List<string?> { "Y", "U", "X", "Z", null };
            items.Sort(comparer!);
            Assert.Equal(new[] { null, "Z", "Y", "X", "U" }, items);
            Assert.Equal(0, comparer.Compare("U", "V"));
            Assert.Equal(0, comparer.Compare(null, null));
            // Replacing Order takes effect at once: "U" is now listed and "X" is not, so "U" sorts
            // first.
            comparer.Order = new[] { "U" };
            Assert.Equal(-1, comparer.Compare("U", "X"));
        }

        [Fact]
        public void VectorLengthOrdering()
        {
            var comparer = new VectorMagnitudeComparer();
            Assert.Equal(0, comparer.Compare(new Vector3(1, 0, 0), new Vector3(0, -1, 0)));
            Assert.Equal(1, comparer.Compare(new Vector3(0, 0, 2), new Vector3(1, 0, 0)));
            // A NaN length sorts below zero length instead of tying with it.
            Assert.Equal(-1, comparer.Compare(new Vector3(float.NaN, 0, 0), new Vector3(0, 0, 0)));
        }

        [Fact]
        public void TupleAliasesShareFieldsAndCopiesStandAlone()
        {
            // X and First are the same field, so the initializer overwrites the 1 given to the
            // constructor.
            var t = new Tuple2(1, "a") { X = 5 };
            Assert.Equal(5, t.First);
            var copy = t;
            copy.Second = "b";
            Assert.Equal("a", t.Y);
            var four = new Tuple4(1, 2, 3, 4) { W = 9 };
            Assert.Equal((1, 2, 3, 9), (four.X, four.Y, four.Z, four.Fourth));
            Assert.Equal(new Tuple3(1, 2, 3), new Tuple3(1, 2, 3));
        }
    }
}
