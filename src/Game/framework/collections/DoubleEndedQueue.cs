/*
 * Keeps the items in a single List whose index 0 is the front, and the members pass straight
 * through to it. PushFront and PopFront shift the remaining items, so an index held by a caller is
 * off by one afterwards. Peeks and pops do not test for emptiness: on an empty queue the list's
 * indexer throws, so check Count first.
 */
using System.Collections;
using System.Collections.Generic;
using System.Text;

namespace Framework
{
    /// <summary>
    /// A queue pushed, peeked and popped at both ends; position 0 is the front. Only the back end is
    /// constant time. The collection's Add puts the item at the front.
    /// </summary>
    public class DoubleEndedQueue<T> : IList<T>
    {
        private readonly List<T> _elements = new();

        public T this[int index]
        {
            get => _elements[index];
            set => _elements[index] = value;
        }

        public int Count => _elements.Count;

        public bool IsReadOnly => false;

        public void PushFront(T item) => _elements.Insert(0, item);

        public void PushBack(T item) => _elements.Add(item);

        public T PeekFront() => _elements[0];

        public T PeekBack() => _elements[_elements.Count - 1];

        public T PopFront()
        {
            T item = _elements[0];
            _elements.RemoveAt(0);
            return item;
        }

        public T PopBack()
        {
            int last = _elements.Count - 1;
            T item = _elements[last];
            // Removing at the end shifts nothing, which is what keeps this end cheap.
            _elements.RemoveAt(last);
            return item;
        }

        public int IndexOf(T item) => _elements.IndexOf(item);

        public void Insert(int index, T item) => _elements.Insert(index, item);

        public void RemoveAt(int index) => _elements.RemoveAt(index);

        /// <summary>
        /// Items added in turn end up reversed: a collection initializer with 1, 2, 3 enumerates as
        /// 3, 2, 1.
        /// </summary>
        public void Add(T item) => PushFront(item);

        public void Clear() => _elements.Clear();

        public bool Contains(T item) => _elements.Contains(item);

        public void CopyTo(T[] array, int arrayIndex) => _elements.CopyTo(array, arrayIndex);

        public bool Remove(T item) => _elements.Remove(item);

        public T[] ToArray() => _elements.ToArray();

        public IEnumerator<T> GetEnumerator() => _elements.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public override string ToString()
        {
            var sb = new StringBuilder("Double-ended Queue (");
            sb.Append(_elements.Count).Append("): ");
            foreach (T item in _elements)
            {
                // A null prints nothing but keeps its trailing space, so 1, null, 2 shows two
                // spaces between the numbers.
                if (item is not null) sb.Append(item);
                sb.Append(' ');
            }
            return sb.ToString();
        }
    }
}
