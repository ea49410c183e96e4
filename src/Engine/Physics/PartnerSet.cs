using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// The few colliders or bodies one of them is paired with for filtering, counted per pairing: four kept
    /// inline, so a spawned athlete's parts allocate nothing for them, the rest in a list.
    /// </summary>
    internal struct PartnerSet<T> where T : class
    {
        private T? _0, _1, _2, _3;
        private List<T>? _more;

        public int Count { get; private set; }

        public readonly T this[int i] => i switch { 0 => _0!, 1 => _1!, 2 => _2!, 3 => _3!, _ => _more![i - 4] };

        public void Add(T item)
        {
            switch (Count)
            {
                case 0: _0 = item; break;
                case 1: _1 = item; break;
                case 2: _2 = item; break;
                case 3: _3 = item; break;
                default: (_more ??= new List<T>(4)).Add(item); break;
            }
            Count++;
        }

        public readonly bool Contains(T item)
        {
            int n = Count;
            if (n > 0 && ReferenceEquals(_0, item)) return true;
            if (n > 1 && ReferenceEquals(_1, item)) return true;
            if (n > 2 && ReferenceEquals(_2, item)) return true;
            if (n > 3 && ReferenceEquals(_3, item)) return true;
            if (n > 4)
                for (int i = 0; i < _more!.Count; i++)
                    if (ReferenceEquals(_more[i], item)) return true;
            return false;
        }

        /// <summary>Removes one pairing with the item; the last one takes its place.</summary>
        public bool Remove(T item)
        {
            int at = -1;
            for (int i = 0; i < Count; i++)
                if (ReferenceEquals(this[i], item)) { at = i; break; }
            if (at < 0) return false;
            int last = Count - 1;
            Set(at, this[last]);
            if (last >= 4) _more!.RemoveAt(last - 4);
            else Set(last, null);
            Count--;
            return true;
        }

        public void Clear()
        {
            _0 = _1 = _2 = _3 = null;
            _more?.Clear();
            Count = 0;
        }

        private void Set(int i, T? item)
        {
            switch (i)
            {
                case 0: _0 = item; break;
                case 1: _1 = item; break;
                case 2: _2 = item; break;
                case 3: _3 = item; break;
                default: _more![i - 4] = item!; break;
            }
        }
    }
}
