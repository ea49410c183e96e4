/*
 * Tests the float ring buffer that passes samples from one producer thread to one consumer thread.
 * One test follows partial writes and reads across the wrap on a single thread; the other runs
 * both ends at once and checks that a counting sequence arrives complete and in order.
 */
using System;
using System.Threading;
using Xunit;

namespace Engine.Tests.Audio
{
    public class SpscFloatRingTests
    {
        [Fact]
        public void WritesWhatFitsAndReadsInOrderAcrossTheWrap()
        {
            var ring = new SpscFloatRing(6);
            // The requested 6 is rounded up to 8, and all 8 slots are usable.
            Assert.Equal(8, ring.Capacity);
            Assert.Equal(5, ring.Write(new float[] { 1, 2, 3, 4, 5 }));
            var got = new float[3];
            Assert.Equal(3, ring.Read(got));
            Assert.Equal(new float[] { 1, 2, 3 }, got);
            // Two samples are still unread, so 6 of the 8 slots are free: six of the seven values
            // go in across the wrap and 12 is refused.
            Assert.Equal(6, ring.Write(new float[] { 6, 7, 8, 9, 10, 11, 12 }));
            var rest = new float[10];
            Assert.Equal(8, ring.Read(rest));
            Assert.Equal(new float[] { 4, 5, 6, 7, 8, 9, 10, 11 }, rest[..8]);
            Assert.Equal(0, ring.Count);
        }

        [Fact]
        public void ConcurrentProducerAndConsumerSeeEverySampleOnce()
        {
            var ring = new SpscFloatRing(256);
            // Small enough for a float to hold each integer exactly (the limit is 2^24), so the
            // samples can serve as their own sequence numbers.
            const int total = 200_000;
            float expected = 0;
            bool ok = true;
            var reader = new Thread(() =>
            {
                // The read size of 37 and the write size of 53 do not divide 256, so the wrap
                // falls at changing places inside the blocks.
                var buf = new float[37];
                while (expected < total)
                {
                    int n = ring.Read(buf);
                    // A mismatch is only recorded and the count goes on, so the reader still
                    // reaches the total and ends.
                    for (int i = 0; i < n; i++) { if (buf[i] != expected) ok = false; expected++; }
                    if (n == 0) Thread.Yield();
                }
            });
            reader.Start();
            var chunk = new float[53];
            int next = 0;
            while (next < total)
            {
                int len = Math.Min(chunk.Length, total - next);
                for (int i = 0; i < len; i++) chunk[i] = next + i;
                int written = ring.Write(chunk.AsSpan(0, len));
                // Advances only by what was accepted; the refused tail is generated again on the
                // next pass.
                next += written;
                if (written == 0) Thread.Yield();
            }
            // Joining before the checks makes the reader's last writes to expected and ok visible
            // here.
            Assert.True(reader.Join(TimeSpan.FromSeconds(20)));
            Assert.True(ok);
            Assert.Equal(total, expected);
        }
    }
}
