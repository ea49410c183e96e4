using System;
using System.Collections;
using System.Collections.Generic;

namespace Framework
{
    /// <summary>
    /// One element per value of K, sized once from the values known when it is made. A key sits at its
    /// position in K's list, so values of K's derived classes get slots of their own.
    /// </summary>
    public class ScriptableEnumDictionary<K, E> : IEnumerable<E> where K : ScriptableEnum
    {
        private readonly E[] _elements;

        public ScriptableEnumDictionary() => _elements = new E[ScriptableEnum.GetCount<K>()];

        public int Count => _elements.Length;

        public E this[K key]
        {
            get => _elements[SlotOf(key)];
            set => _elements[SlotOf(key)] = value;
        }

        public E this[int index]
        {
            get => _elements[index];
            set => _elements[index] = value;
        }

        // Out of range, including a value made after the dictionary, fails as an index error.
        private int SlotOf(K key)
        {
            int slot = key.IndexIn(typeof(K));
            if (slot < 0 || slot >= _elements.Length)
                throw new IndexOutOfRangeException("ScriptableEnumDictionary has no slot for " + key + " (" + _elements.Length + " slots).");
            return slot;
        }

        public Enumerator GetEnumerator() => new(_elements);

        IEnumerator<E> IEnumerable<E>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public struct Enumerator : IEnumerator<E>
        {
            private readonly E[] _elements;
            private int _index;

            internal Enumerator(E[] elements)
            {
                _elements = elements;
                _index = -1;
            }

            public readonly E Current => _elements[_index];

            readonly object? IEnumerator.Current => Current;

            public bool MoveNext() => ++_index < _elements.Length;

            public readonly void Reset() => throw new NotSupportedException();

            public readonly void Dispose() { }
        }
    }
}
