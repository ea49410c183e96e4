using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    /// <summary>
    /// A fixed-capacity history: each push adds a newest entry and, once full, overwrites the oldest.
    /// Entries are read newest first; index 0 is the newest and indices wrap, so -1 is the oldest.
    /// </summary>
    public class RingBuffer<T> : IEnumerable<T>
    {
        private T[] _elements;
        private int _count;
        private int _startIndex;

        public RingBuffer(int capacity)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(capacity);
            _elements = new T[capacity];
        }

        public int Count => _count;

        public int Capacity => _elements.Length;

        /// <summary>The entry <paramref name="index"/> places back from the newest; the index wraps over Count.</summary>
        public T this[int index] => _count == 0 ? default! : _elements[PositionOf(index)];

        public T Peek() => this[0];

        public T PeekBottom() => _count == 0 ? default! : _elements[MathUtils.Wrap(_count + _startIndex + 1, 0, _count - 1)];

        public void SetTop(T item)
        {
            // An empty buffer has no top; writing one would leave a stale reference behind.
            if (_count == 0) return;
            _elements[_startIndex] = item;
        }

        public void Push(T item)
        {
            if (_count < _elements.Length)
            {
                _elements[_count] = item;
                _startIndex = _count;
                _count++;
                return;
            }
            if (_elements.Length == 0) throw new IndexOutOfRangeException("The ring buffer has no capacity.");
            _startIndex = MathUtils.Wrap(_startIndex + 1, 0, _elements.Length - 1);
            _elements[_startIndex] = item;
        }

        public void Clear()
        {
            // A fresh array so no reference to an old entry survives.
            _elements = new T[_elements.Length];
            _count = 0;
            _startIndex = 0;
        }

        public bool Contains(T item)
        {
            for (int i = 0; i < _count; i++)
            {
                T stored = _elements[i];
                // An absent entry matches nothing: a destroyed engine object would otherwise equal null.
                if (stored is null || (stored is EngineObject engineObject && !engineObject)) continue;
                if (stored.Equals(item)) return true;
            }
            return false;
        }

        /// <summary>Writes the entries newest first from <paramref name="arrayIndex"/> on.</summary>
        public void CopyTo(T[] array, int arrayIndex)
        {
            ArgumentNullException.ThrowIfNull(array);
            ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
            if (array.Length - arrayIndex < _count) throw new ArgumentException("The target array is too small.", nameof(array));
            for (int i = 0; i < _count; i++) array[arrayIndex + i] = this[i];
        }

        public IEnumerator<T> GetEnumerator()
        {
            for (int i = 0; i < _count; i++) yield return this[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private int PositionOf(int index) => MathUtils.Wrap(_startIndex - index, 0, _count - 1);
    }
}
