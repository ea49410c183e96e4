using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Components of one callback kind sorted by (execution order, registration). A phase dispatches a
    /// snapshot taken at its start, copied into a reused array so steady frames allocate nothing.
    /// </summary>
    internal sealed class DispatchList
    {
        static readonly OrderComparer s_comparer = new();
        static readonly Comparison<Behaviour> s_order = s_comparer.Compare;

        readonly List<Behaviour> _members = new();
        Behaviour[] _snapshot = new Behaviour[16];
        bool _snapshotInUse;
        bool _needsSort;

        internal int Count => _members.Count;

        internal void Add(Behaviour b)
        {
            if (_needsSort) Sort();
            int i = _members.BinarySearch(b, s_comparer);
            if (i >= 0) return;
            _members.Insert(~i, b);
        }

        internal void Remove(Behaviour b)
        {
            if (_needsSort) Sort();
            int i = _members.BinarySearch(b, s_comparer);
            if (i >= 0 && ReferenceEquals(_members[i], b)) _members.RemoveAt(i);
            else
            {
                int j = _members.IndexOf(b);
                if (j >= 0) _members.RemoveAt(j);
            }
        }

        internal void MarkUnsorted() => _needsSort = true;

        void Sort()
        {
            // a span sort with a cached delegate: List.Sort(IComparer) wraps the comparer in a new delegate
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_members).Sort(s_order);
            _needsSort = false;
        }

        /// <summary>Copies the members into the snapshot array; release it with <see cref="EndSnapshot"/>.</summary>
        internal Behaviour[] BeginSnapshot(out int count)
        {
            if (_needsSort) Sort();
            count = _members.Count;
            Behaviour[] target;
            if (_snapshotInUse) target = new Behaviour[Math.Max(count, 1)];   // a nested dispatch of the same kind
            else
            {
                // grown with room to spare: a scene's lists fill as it loads, and a copy spawned in play later
                // (a popup, a medal) should not grow it again mid-match
                if (_snapshot.Length < count) _snapshot = new Behaviour[Math.Max(count * 2, _snapshot.Length * 2)];
                target = _snapshot;
                _snapshotInUse = true;
            }
            _members.CopyTo(target, 0);
            return target;
        }

        internal void EndSnapshot(Behaviour[] array, int count)
        {
            Array.Clear(array, 0, count);
            if (ReferenceEquals(array, _snapshot)) _snapshotInUse = false;
        }

        internal static int Compare(Component a, Component b)
        {
            int oa = a._typeInfo.Order, ob = b._typeInfo.Order;
            if (oa != ob) return oa < ob ? -1 : 1;
            return a._registration.CompareTo(b._registration);
        }

        sealed class OrderComparer : IComparer<Behaviour>
        {
            public int Compare(Behaviour? a, Behaviour? b) => DispatchList.Compare(a!, b!);
        }
    }
}
