/*
 * Checks two sequence containers: a ring buffer of fixed capacity, read from the newest item back,
 * and a double-ended queue. The ring buffer tests push past the capacity, so the internal position
 * has to wrap, and then compare indexing, enumeration, copying and both ends with one another. The
 * queue tests mix work at the front and the back and fix its text form. Empty containers differ:
 * the ring buffer returns defaults, while the queue throws.
 */
#pragma warning disable CA1861 // expected sequences read best inline
using System;
using System.Linq;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class SequenceContainerTests
    {
        /// <summary>
        /// The last item given is the newest. With capacity 3 and items 1 to 4, the 1 is
        /// overwritten and the buffer reads 4, 3, 2.
        /// </summary>
        private static RingBuffer<int> Pushed(int capacity, params int[] items)
        {
            var buffer = new RingBuffer<int>(capacity);
            foreach (int item in items) buffer.Push(item);
            return buffer;
        }

        /// <summary>
        /// Indices wrap by the three items held, in both directions: 3 is the same as 0, 7 the same
        /// as 1, and both -1 and -4 reach the oldest item, 2.
        /// </summary>
        [Theory]
        [InlineData(0, 4)]
        [InlineData(1, 3)]
        [InlineData(2, 2)]
        [InlineData(-1, 2)]
        [InlineData(3, 4)]
        [InlineData(-4, 2)]
        [InlineData(7, 3)]
        public void Ring_buffer_indexes_back_from_the_newest_and_wraps(int index, int expected)
            => Assert.Equal(expected, Pushed(3, 1, 2, 3, 4)[index]);

        [Fact]
        public void Ring_buffer_overwrites_the_oldest_once_full()
        {
            RingBuffer<int> buffer = Pushed(3, 1, 2, 3, 4);
            Assert.Equal(3, buffer.Count);
            Assert.Equal(3, buffer.Capacity);
            Assert.Equal(4, buffer.Peek());
            Assert.Equal(2, buffer.PeekBottom());
            Assert.Equal(new[] { 4, 3, 2 }, buffer.ToArray());
            Assert.False(buffer.Contains(1));
            Assert.True(buffer.Contains(2));

            // Round the array once more: the top keeps moving.
            buffer.Push(5);
            buffer.Push(6);
            buffer.Push(7);
            Assert.Equal(new[] { 7, 6, 5 }, buffer.ToArray());
            Assert.Equal(5, buffer.PeekBottom());
        }

        [Fact]
        public void Ring_buffer_not_yet_full_reads_newest_first()
        {
            // With a free slot left, the oldest item is the first one pushed; reading back must
            // not run into the unused slot.
            RingBuffer<int> buffer = Pushed(3, 1, 2);
            Assert.Equal(2, buffer[0]);
            Assert.Equal(1, buffer[1]);
            Assert.Equal(1, buffer.PeekBottom());
            Assert.Equal(new[] { 2, 1 }, buffer.ToArray());
        }

        [Fact]
        public void Ring_buffer_set_top_clear_and_copy()
        {
            RingBuffer<int> buffer = Pushed(3, 1, 2, 3, 4);
            // Replaces the newest item in place: 4 becomes 9, the older items stay and the count
            // does not change.
            buffer.SetTop(9);
            Assert.Equal(new[] { 9, 3, 2 }, buffer.ToArray());
            Assert.Equal(3, buffer.Count);

            var target = new int[5];
            buffer.CopyTo(target, 1);
            Assert.Equal(new[] { 0, 9, 3, 2, 0 }, target);
            // From index 1 an array of three has room for two items, but three must be copied.
            // ThrowsAny also accepts exceptions derived from ArgumentException.
            Assert.ThrowsAny<ArgumentException>(() => buffer.CopyTo(new int[3], 1));

            buffer.Clear();
            Assert.Equal(0, buffer.Count);
            Assert.Equal(3, buffer.Capacity);
            buffer.Push(8);
            Assert.Equal(8, buffer.Peek());
            // After Clear the single new item is both newest and oldest, so nothing from the
            // earlier content may show through.
            Assert.Equal(8, buffer.PeekBottom());
            Assert.Equal(new[] { 8 }, buffer.ToArray());
        }

        [Fact]
        public void Empty_ring_buffer_reads_defaults_and_ignores_set_top()
        {
            var buffer = new RingBuffer<string>(2);
            Assert.Null(buffer.Peek());
            Assert.Null(buffer.PeekBottom());
            // An index into an empty buffer gives the default as well, although there is no item
            // count to wrap by.
            Assert.Null(buffer[5]);
            buffer.SetTop("x");
            Assert.Equal(0, buffer.Count);
            Assert.False(buffer.Contains("x"));
            Assert.Empty(buffer);
            buffer.Push("a");
            // The buffer has two slots and one item, so the unused slot still holds null. The
            // search must stop at the items held, or it would report a null that was never pushed.
            Assert.False(buffer.Contains(null!));
        }

        [Fact]
        public void Ring_buffer_without_capacity_refuses_pushes()
        {
            Assert.Throws<IndexOutOfRangeException>(() => new RingBuffer<int>(0).Push(1));
            // A negative capacity is already rejected by the constructor, with a different
            // exception from the one for zero capacity.
            Assert.Throws<ArgumentOutOfRangeException>(() => new RingBuffer<int>(-1));
        }

        [Fact]
        public void Deque_works_at_both_ends_and_adds_at_the_front()
        {
            var queue = new DoubleEndedQueue<int>();
            queue.PushBack(1);
            queue.PushBack(2);
            // Add pushes to the front, unlike a list's Add, so 0 ends up before 1 and 2.
            queue.Add(0);
            Assert.Equal(new[] { 0, 1, 2 }, queue.ToArray());
            Assert.Equal(0, queue.PeekFront());
            Assert.Equal(2, queue.PeekBack());
            queue.PushFront(-1);
            Assert.Equal(-1, queue[0]);
            // Positions count from the front: the content is now -1, 0, 1, 2, so 1 is at position
            // 2.
            Assert.Equal(2, queue.IndexOf(1));

            Assert.Equal(2, queue.PopBack());
            Assert.Equal(-1, queue.PopFront());
            Assert.Equal(0, queue.PopFront());
            // The number in brackets is the count, and each entry is followed by a space,
            // including the last.
            Assert.Equal("Double-ended Queue (1): 1 ", queue.ToString());
            queue.PushBack(2);
            Assert.Equal("Double-ended Queue (2): 1 2 ", queue.ToString());
        }

        [Fact]
        public void Deque_text_form_leaves_a_blank_for_null_entries()
        {
            var queue = new DoubleEndedQueue<string?>();
            Assert.Equal("Double-ended Queue (0): ", queue.ToString());
            queue.PushBack("a");
            queue.PushBack(null);
            queue.PushBack("b");
            // The null entry adds no text but keeps its trailing space, hence the two spaces
            // between a and b.
            Assert.Equal("Double-ended Queue (3): a  b ", queue.ToString());
        }

        [Fact]
        public void Empty_deque_fails_at_either_end_and_stays_empty()
        {
            var queue = new DoubleEndedQueue<int>();
            Assert.Throws<ArgumentOutOfRangeException>(() => queue.PopFront());
            Assert.Throws<ArgumentOutOfRangeException>(() => queue.PopBack());
            Assert.Throws<ArgumentOutOfRangeException>(() => queue.PeekFront());
            Assert.Throws<ArgumentOutOfRangeException>(() => queue.PeekBack());
            // Four failed calls must leave no trace, such as a negative count or a phantom entry.
            Assert.Empty(queue);
        }
    }
}
