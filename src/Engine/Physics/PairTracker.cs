using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Unordered pair of collider ids, stored smaller first.</summary>
    internal readonly record struct PairKey
    {
        public readonly int A;
        public readonly int B;

        public PairKey(int a, int b)
        {
            if (a <= b) { A = a; B = b; } else { A = b; B = a; }
        }

        public bool Has(int id) => A == id || B == id;
    }

    internal enum PairPhase : byte { Begin, Stay, End }

    /// <summary>
    /// Begin/stay/end bookkeeping per collider pair. Each step the caller marks the pairs that touch;
    /// <see cref="Resolve"/> then gives every tracked pair its phase for the step, in the order the
    /// pairs first touched (pairs new in the same step in key order). Ended pairs leave after the step.
    /// Allocation-free once warm.
    /// </summary>
    internal sealed class PairTracker<TData> where TData : struct
    {
        internal struct Entry
        {
            public PairKey Key;
            public int Stamp;
            public PairPhase Phase;
            public bool New;
            public TData Data;
        }

        private Entry[] _entries = new Entry[64];
        private int _count;
        private readonly Dictionary<PairKey, int> _index = new(64);
        private int _stamp = 1;
        private bool _resolved;

        public int Count => _count;

        /// <summary>Tracked pairs with this step's phase, valid after <see cref="Resolve"/>.</summary>
        public ReadOnlySpan<Entry> Entries => _entries.AsSpan(0, _count);

        public ref Entry this[int i] => ref _entries[i];

        /// <summary>Starts a new step: pairs that ended last step are dropped.</summary>
        public void BeginStep()
        {
            if (_resolved) Compact();
            _resolved = false;
            _stamp++;
        }

        /// <summary>Marks a pair as touching in this step and returns its data slot.</summary>
        public ref TData Touch(PairKey key)
        {
            if (_index.TryGetValue(key, out int i))
            {
                ref var e = ref _entries[i];
                e.Stamp = _stamp;
                return ref e.Data;
            }
            if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
            _entries[_count] = new Entry { Key = key, Stamp = _stamp, Phase = PairPhase.Begin, New = true };
            _index[key] = _count;
            return ref _entries[_count++].Data;
        }

        public bool Contains(PairKey key) => _index.ContainsKey(key);

        /// <summary>Keeps a pair alive without new data (both sides asleep: nothing was tested).</summary>
        public void Keep(int i) => _entries[i].Stamp = _stamp;

        public int CurrentStamp => _stamp;

        /// <summary>
        /// Gives each pair its phase: new ones begin, seen ones stay, unseen ones end. The step's new pairs
        /// go in key order: they are reported in the library's contact order, which follows a per-process
        /// hash seed, and callbacks in that order would not replay in another process.
        /// </summary>
        public void Resolve()
        {
            SortNew();
            for (int i = 0; i < _count; i++)
            {
                ref var e = ref _entries[i];
                if (e.Stamp != _stamp) e.Phase = PairPhase.End;
                else if (e.New) { e.Phase = PairPhase.Begin; e.New = false; }
                else e.Phase = PairPhase.Stay;
            }
            _resolved = true;
        }

        /// <summary>New pairs are only ever appended, so they sit after every older one.</summary>
        private void SortNew()
        {
            int first = _count;
            while (first > 0 && _entries[first - 1].New) first--;
            if (_count - first < 2) return;
            _entries.AsSpan(first, _count - first).Sort(static (x, y) =>
                x.Key.A != y.Key.A ? x.Key.A.CompareTo(y.Key.A) : x.Key.B.CompareTo(y.Key.B));
            for (int i = first; i < _count; i++) _index[_entries[i].Key] = i;
        }

        /// <summary>Forgets every pair involving a collider, silently (no end).</summary>
        public void Drop(int colliderId)
        {
            bool any = false;
            for (int i = 0; i < _count; i++)
                if (_entries[i].Key.Has(colliderId)) { _entries[i].Stamp = -1; _entries[i].Phase = PairPhase.End; any = true; }
            if (any) Compact(dropAll: true, dropId: colliderId);
        }

        /// <summary>Forgets one pair silently.</summary>
        public void Drop(PairKey key)
        {
            if (!_index.TryGetValue(key, out int i)) return;
            _entries[i].Stamp = -1;
            Compact(dropAll: true, dropId: int.MinValue, dropKey: key);
        }

        public void Clear()
        {
            _count = 0;
            _index.Clear();
        }

        private void Compact(bool dropAll = false, int dropId = int.MinValue, PairKey dropKey = default)
        {
            int w = 0;
            for (int r = 0; r < _count; r++)
            {
                ref var e = ref _entries[r];
                bool gone = dropAll
                    ? e.Stamp == -1 && (e.Key.Has(dropId) || e.Key == dropKey)
                    : e.Phase == PairPhase.End;
                if (gone) { _index.Remove(e.Key); continue; }
                if (w != r) { _entries[w] = e; _index[e.Key] = w; }
                w++;
            }
            for (int i = w; i < _count; i++) _entries[i] = default;
            _count = w;
        }
    }
}
