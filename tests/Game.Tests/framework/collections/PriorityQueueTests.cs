/*
 * Checks the order in which a priority queue releases its elements, under the default order, a
 * comparison function and a comparer. Most tests enqueue unsorted values and empty the queue
 * through Dequeue, so a wrong step inside the queue appears as a wrong sequence. The rest cover
 * ties, membership and the empty queue.
 */
#pragma warning disable CA1861 // expected sequences read best inline
using System;
using System.Collections.Generic;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class PriorityQueueTests
    {
        /// <summary>
        /// Empties the queue it is given, so a caller can check the sequence only once per filling.
        /// </summary>
        private static List<int> Drain(PriorityQueue<int> queue)
        {
            var result = new List<int>();
            while (queue.Count > 0) result.Add(queue.Dequeue());
            return result;
        }

        [Fact]
        public void Lowest_comes_out_first_under_the_default_order()
        {
            var queue = new PriorityQueue<int>();
            foreach (int i in new[] { 5, 1, 4, 2, 3 }) queue.Enqueue(i);
            Assert.Equal(1, queue.Peek());
            Assert.Equal(new[] { 1, 2, 3, 4, 5 }, Drain(queue));
        }

        [Fact]
        public void A_comparison_function_or_comparer_sets_the_order()
        {
            // Swapping the operands reverses the order, so the highest number ranks lowest and
            // leaves first.
            var byFunction = new PriorityQueue<int>((a, b) => b.CompareTo(a));
            var byComparer = new PriorityQueue<int>(Comparer<int>.Create((a, b) => b.CompareTo(a)));
            foreach (int i in new[] { 5, 1, 4, 2, 3 })
            {
                byFunction.Enqueue(i);
                byComparer.Enqueue(i);
            }
            Assert.Equal(new[] { 5, 4, 3, 2, 1 }, Drain(byFunction));
            Assert.Equal(new[] { 5, 4, 3, 2, 1 }, Drain(byComparer));
            // The cast selects the comparer overload, since a bare null would fit the function
            // overload as well.
            Assert.Throws<ArgumentNullException>(() => new PriorityQueue<int>((IComparer<int>)null!));
        }

        [Fact]
        public void Many_ties_still_come_out_in_order()
        {
            // Interleaved enqueues and dequeues with heavy duplication exercise both sift paths.
            int[] input = { 3, 1, 3, 2, 1, 1, 4, 2, 3, 0, 4, 4, 2, 0, 1, 3, 2, 2 };
            // Only Key is ranked. Tag makes the entries distinct, yet no order among equal keys is
            // asserted.
            var queue = new PriorityQueue<(int Key, int Tag)>((a, b) => a.Key.CompareTo(b.Key));
            var outOrder = new List<int>();
            for (int i = 0; i < input.Length; i++)
            {
                queue.Enqueue((input[i], i));
                // Takes one out after every third insert. The first three inserts 3, 1, 3 release
                // 1; the next three join the two 3s and release 1 again. Six leave this way and
                // twelve remain.
                if (i % 3 == 2) outOrder.Add(queue.Dequeue().Key);
            }
            // From here nothing is added, so the keys may repeat but must not fall. That does not
            // hold for the interleaved part, where a 0 arrives after 1s have already left.
            int last = int.MinValue;
            while (queue.Count > 0)
            {
                int key = queue.Dequeue().Key;
                Assert.True(key >= last, $"{key} came out after {last}");
                last = key;
            }
            Assert.Equal(new[] { 1, 1, 1, 0, 0, 1 }, outOrder);
        }

        [Fact]
        public void Contains_needs_an_equal_element()
        {
            var queue = new PriorityQueue<int>();
            foreach (int i in new[] { 1, 3, 2 }) queue.Enqueue(i);
            Assert.True(queue.Contains(2));
            Assert.False(queue.Contains(7));

            // Ranked equal is not enough: the element itself must be equal.
            var byLength = new PriorityQueue<string>((a, b) => a.Length.CompareTo(b.Length));
            byLength.Enqueue("ab");
            Assert.True(byLength.Contains("ab"));
            // Both strings have length 2, so the comparison calls them equal, but membership goes
            // by the element's own equality.
            Assert.False(byLength.Contains("xy"));
        }

        [Fact]
        public void Single_element_and_empty_queue()
        {
            var queue = new PriorityQueue<int>();
            queue.Enqueue(7);
            Assert.Equal(7, queue.Peek());
            Assert.Equal(7, queue.Dequeue());
            Assert.Equal(0, queue.Count);
            Assert.Throws<ArgumentOutOfRangeException>(() => queue.Dequeue());
            Assert.Throws<ArgumentOutOfRangeException>(() => queue.Peek());
            // The failed calls must not push the count below zero.
            Assert.Equal(0, queue.Count);
        }
    }
}
