using System;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Expr = System.Linq.Expressions.Expression;

namespace Engine
{
    /// <summary>
    /// Keeps the broad phase's pair table sized to the pairs it holds. The narrow phase walks every slot of
    /// it each step, and the library never shrinks it below 16 384 slots once a busy moment has grown it
    /// there (a world war holds 100-300 pairs a step). Between steps the table is rehashed into one of a
    /// size that keeps it between a sixteenth and a quarter full; the library's own growth at half full
    /// stays as it is, so a burst within one step loses no pair. Tables taken out are kept for the next
    /// change of size, so the rehash allocates only the first time a world needs a size.
    /// </summary>
    internal sealed class PairTable
    {
        /// <summary>The fewest slots a table is shrunk to.</summary>
        public readonly int Smallest;

        private readonly DynamicTree _tree;
        private readonly Array?[] _spare = new Array?[32];

        public PairTable(DynamicTree tree, int smallest)
        {
            _tree = tree;
            Smallest = smallest;
        }

        /// <summary>
        /// Rehashes the table when it is over a quarter or under a sixteenth full; true when it did. Without the
        /// library layout this was written for it does nothing.
        /// </summary>
        public bool Fit()
        {
            if (s_getSet == null) return false;
            var (size, count) = _tree.HashSetInfo;
            int want = size;
            while ((long)count * 4 > want) want *= 2;
            while (want > Smallest && (long)count * 16 < want) want /= 2;
            if (want == size) return false;
            Rehash(want);
            return true;
        }

        private void Rehash(int slots)
        {
            object set = s_getSet!(_tree);
            Array old = s_getSlots!(set);
            int log = BitOperations.Log2((uint)slots);
            Array fresh = _spare[log] ?? Array.CreateInstance(s_pairType!, slots);
            _spare[log] = null;
            var from = Ids(old);
            var to = Ids(fresh);
            to.Clear();
            int mask = slots - 1;
            for (int i = 0; i < from.Length; i++)
            {
                long id = from[i];
                if (id == 0) continue;
                // the library's own slot: its hash of the two ids, then the next free slot
                int h = HashCode.Combine((int)(id & 0xFFFFFFFF), (int)(id >> 32)) & mask;
                while (to[h] != 0) h = (h + 1) & mask;
                to[h] = id;
            }
            s_setSlots!(set, fresh);
            _spare[BitOperations.Log2((uint)old.Length)] = old;
        }

        private static Span<long> Ids(Array slots) =>
            MemoryMarshal.CreateSpan(ref Unsafe.As<byte, long>(ref MemoryMarshal.GetArrayDataReference(slots)), slots.Length);

        private static readonly Type? s_pairType;
        private static readonly Func<DynamicTree, object>? s_getSet;
        private static readonly Func<object, Array>? s_getSlots;
        private static readonly Action<object, Array>? s_setSlots;

        static PairTable()
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            var setField = typeof(DynamicTree).GetField("potentialPairs", flags);
            var slotsField = setField?.FieldType.GetField("Slots", flags);
            var pairType = slotsField?.FieldType.GetElementType();
            var idField = pairType?.GetField("ID", flags);
            // a pair is one 64-bit id, the smaller proxy id in its low half, the larger in its high half
            if (setField == null || slotsField == null || pairType == null || idField == null || idField.FieldType != typeof(long)
                || Marshal.SizeOf(pairType) != sizeof(long) || !BitConverter.IsLittleEndian) return;
            var tree = Expr.Parameter(typeof(DynamicTree));
            var set = Expr.Parameter(typeof(object));
            var slots = Expr.Parameter(typeof(Array));
            var typedSet = Expr.Convert(set, setField.FieldType);
            s_getSet = Expr.Lambda<Func<DynamicTree, object>>(Expr.Convert(Expr.Field(tree, setField), typeof(object)), tree).Compile();
            s_getSlots = Expr.Lambda<Func<object, Array>>(Expr.Convert(Expr.Field(typedSet, slotsField), typeof(Array)), set).Compile();
            s_setSlots = Expr.Lambda<Action<object, Array>>(
                Expr.Assign(Expr.Field(typedSet, slotsField), Expr.Convert(slots, slotsField.FieldType)), set, slots).Compile();
            s_pairType = pairType;
        }
    }
}
