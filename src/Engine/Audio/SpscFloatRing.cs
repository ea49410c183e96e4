using System;
using System.Threading;

namespace Engine
{
    /// <summary>
    /// A lock-free ring of floats for one writer thread and one reader thread. The writer owns the
    /// write index, the reader the read index; each publishes its index with a release store after
    /// touching the data, and reads the other's with an acquire load.
    /// </summary>
    public sealed class SpscFloatRing
    {
        readonly float[] buffer;
        readonly int mask;
        long writeIndex;
        long readIndex;

        /// <summary>Capacity is rounded up to a power of two.</summary>
        public SpscFloatRing(int capacity)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
            int size = 1;
            while (size < capacity) size <<= 1;
            buffer = new float[size];
            mask = size - 1;
        }

        public int Capacity => buffer.Length;

        /// <summary>Samples waiting to be read (exact on the reader, a lower bound on the writer).</summary>
        public int Count => (int)(Volatile.Read(ref writeIndex) - Volatile.Read(ref readIndex));

        public int FreeSpace => Capacity - Count;

        /// <summary>Writer side: copies as much of <paramref name="source"/> as fits; returns the count written.</summary>
        public int Write(ReadOnlySpan<float> source)
        {
            long w = writeIndex;
            long r = Volatile.Read(ref readIndex);
            int n = Math.Min(source.Length, Capacity - (int)(w - r));
            int at = (int)(w & mask);
            int first = Math.Min(n, Capacity - at);
            source[..first].CopyTo(buffer.AsSpan(at, first));
            source.Slice(first, n - first).CopyTo(buffer.AsSpan(0, n - first));
            Volatile.Write(ref writeIndex, w + n);
            return n;
        }

        /// <summary>Reader side: copies up to <paramref name="destination"/>.Length samples; returns the count read.</summary>
        public int Read(Span<float> destination)
        {
            long r = readIndex;
            long w = Volatile.Read(ref writeIndex);
            int n = Math.Min(destination.Length, (int)(w - r));
            int at = (int)(r & mask);
            int first = Math.Min(n, Capacity - at);
            buffer.AsSpan(at, first).CopyTo(destination);
            buffer.AsSpan(0, n - first).CopyTo(destination[first..]);
            Volatile.Write(ref readIndex, r + n);
            return n;
        }
    }
}
