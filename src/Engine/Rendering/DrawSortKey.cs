using System;

namespace Engine
{
    /// <summary>
    /// Where an item falls in the draw order: sorting-layer position, then order in layer, then
    /// farther first, then creation order. A sorting group puts its own key outside and each
    /// member's key inside, so the group sorts as one item and its members among themselves.
    /// </summary>
    public readonly struct DrawSortKey : IComparable<DrawSortKey>, IEquatable<DrawSortKey>
    {
        readonly ulong _outer;
        readonly uint _outerSequence;
        readonly ulong _inner;
        readonly uint _innerSequence;

        DrawSortKey(ulong outer, uint outerSequence, ulong inner, uint innerSequence)
        {
            _outer = outer; _outerSequence = outerSequence; _inner = inner; _innerSequence = innerSequence;
        }

        /// <summary>An ungrouped item.</summary>
        public static DrawSortKey Make(int layerPosition, int order, float depth, int sequence)
            => new(Pack(layerPosition, order, depth), (uint)sequence, 0, 0);

        /// <summary>An item inside a sorting group: the group's keys first, then the item's own.</summary>
        public static DrawSortKey Grouped(int groupLayerPosition, int groupOrder, float groupDepth, int groupSequence,
            int layerPosition, int order, float depth, int sequence)
            => new(Pack(groupLayerPosition, groupOrder, groupDepth), (uint)groupSequence, Pack(layerPosition, order, depth), (uint)sequence + 1);

        static ulong Pack(int layerPosition, int order, float depth)
        {
            ulong layer = (ulong)Math.Clamp(layerPosition, 0, 0xFFFF);
            ulong ord = (ulong)(Math.Clamp(order, short.MinValue, short.MaxValue) - short.MinValue);
            // larger depth (farther) sorts first: invert the order-preserving bits
            ulong far = ~SortableBits(depth) & 0xFFFFFFFFUL;
            return layer << 48 | ord << 32 | far;
        }

        // Maps a float onto unsigned bits that compare in the same order.
        static uint SortableBits(float f)
        {
            if (float.IsNaN(f)) f = 0f;
            uint bits = BitConverter.SingleToUInt32Bits(f);
            return (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
        }

        public int CompareTo(DrawSortKey other)
        {
            if (_outer != other._outer) return _outer < other._outer ? -1 : 1;
            if (_outerSequence != other._outerSequence) return _outerSequence < other._outerSequence ? -1 : 1;
            if (_inner != other._inner) return _inner < other._inner ? -1 : 1;
            if (_innerSequence != other._innerSequence) return _innerSequence < other._innerSequence ? -1 : 1;
            return 0;
        }

        public static bool operator <(DrawSortKey a, DrawSortKey b) => a.CompareTo(b) < 0;
        public static bool operator >(DrawSortKey a, DrawSortKey b) => a.CompareTo(b) > 0;
        public static bool operator <=(DrawSortKey a, DrawSortKey b) => a.CompareTo(b) <= 0;
        public static bool operator >=(DrawSortKey a, DrawSortKey b) => a.CompareTo(b) >= 0;
        public static bool operator ==(DrawSortKey a, DrawSortKey b) => a.Equals(b);
        public static bool operator !=(DrawSortKey a, DrawSortKey b) => !a.Equals(b);
        public bool Equals(DrawSortKey other) => CompareTo(other) == 0;
        public override bool Equals(object? obj) => obj is DrawSortKey k && Equals(k);
        public override int GetHashCode() => HashCode.Combine(_outer, _outerSequence, _inner, _innerSequence);
    }
}
