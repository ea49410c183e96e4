using System;
using System.Collections;
using System.Collections.Generic;

namespace ScriptableData.Variables
{
    /// <summary>
    /// Ordered callbacks, each held once (equal target and method). Adding an equal callback moves it to the
    /// end. The array is never edited in place: adding or removing swaps in a new one, so a notification walks
    /// the list as it stood when it began, and notifying allocates nothing.
    /// </summary>
    public sealed class ListenerList<T> : IReadOnlyList<T> where T : Delegate
    {
        private T[] _items = Array.Empty<T>();

        public int Count => _items.Length;

        public T this[int index] => _items[index];

        /// <summary>The current callbacks; later edits never show through a span already taken.</summary>
        public ReadOnlySpan<T> Snapshot => _items;

        public void Add(T? callback)
        {
            if (callback is null) return;
            T[] old = _items;
            int at = IndexOf(old, callback);
            var next = new T[at < 0 ? old.Length + 1 : old.Length];
            int n = 0;
            for (int i = 0; i < old.Length; i++)
                if (i != at) next[n++] = old[i];
            next[n] = callback;
            _items = next;
        }

        public bool Remove(T? callback)
        {
            if (callback is null) return false;
            T[] old = _items;
            int at = IndexOf(old, callback);
            if (at < 0) return false;
            if (old.Length == 1)
            {
                _items = Array.Empty<T>();
                return true;
            }
            var next = new T[old.Length - 1];
            Array.Copy(old, 0, next, 0, at);
            Array.Copy(old, at + 1, next, at, old.Length - at - 1);
            _items = next;
            return true;
        }

        public bool Contains(T callback) => IndexOf(_items, callback) >= 0;

        public void Clear() => _items = Array.Empty<T>();

        public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)_items).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private static int IndexOf(T[] items, T callback)
        {
            for (int i = 0; i < items.Length; i++)
                if (items[i].Equals(callback)) return i;
            return -1;
        }
    }
}
