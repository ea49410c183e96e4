/*
 * Keeps its elements ascending at all times by finding each new element's place with a binary
 * search. Insert does the work, and Add and Enqueue pass through to it; Dequeue takes from the
 * front, where the smallest element sits. The search trusts the existing order, so changing an
 * element's key in place calls for Resort before the next Insert.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Framework
{
    /// <summary>
    /// A list kept in ascending order by binary insertion; also a simple priority queue. Membership and
    /// removal by value use equality, not the ordering.
    /// </summary>
    public class SortedList<T> : ICollection<T>
    {
        protected List<T> _elements = new();
        /// <summary>
        /// The constructors set either this or _comparisonFunction, never both; Compare and Resort
        /// test this one first.
        /// </summary>
        protected IComparer<T>? _comparer;
        protected Comparison<T>? _comparisonFunction;

        public SortedList() { _comparer = Comparer<T>.Default; }

        public SortedList(IComparer<T> comparer)
        {
            _comparer = comparer ?? throw new ArgumentNullException(nameof(comparer));
        }

        public SortedList(Comparison<T> comparisonFunction)
        {
            _comparisonFunction = comparisonFunction ?? throw new ArgumentNullException(nameof(comparisonFunction));
        }

        public int Count => _elements.Count;
        public bool IsReadOnly => false;
        public T this[int index] => _elements[index];

        public void Insert(T item)
        {
            // at stays -1 unless an equal element is met; otherwise lo ends as the insertion
            // point. Inserting 4 into 1, 3, 5 moves lo to 2, then hi to 1, and 4 goes in at index
            // 2.
            int lo = 0, hi = _elements.Count - 1, at = -1;
            while (hi >= lo)
            {
                int mid = lo + (hi - lo) / 2;
                int c = Compare(item, _elements[mid]);
                // The new item goes directly before the equal element the search happens to hit,
                // so equal items have no first-in, first-out order.
                if (c == 0) { at = mid; break; }
                if (c < 0) hi = mid - 1;
                else lo = mid + 1;
            }
            _elements.Insert(at >= 0 ? at : lo, item);
        }

        public void Add(T item) => Insert(item);
        public void Enqueue(T item) => Insert(item);

        public T Dequeue()
        {
            // Throws ArgumentOutOfRangeException on an empty list, so check Count first. Removing
            // the front shifts the remaining elements down, a cost that grows with the list.
            T first = _elements[0];
            _elements.RemoveAt(0);
            return first;
        }

        /// <summary>Needed after callers change the keys of elements already in the list.</summary>
        public void Resort()
        {
            if (_comparer != null) _elements.Sort(_comparer);
            else if (_comparisonFunction != null) _elements.Sort(_comparisonFunction);
        }

        public void Clear() => _elements.Clear();
        public bool Contains(T item) => _elements.Contains(item);
        public bool Remove(T item) => _elements.Remove(item);
        public void RemoveAt(int index) => _elements.RemoveAt(index);
        public T[] ToArray() => _elements.ToArray();
        public void CopyTo(T[] array, int arrayIndex) => _elements.CopyTo(array, arrayIndex);

        public List<T>.Enumerator GetEnumerator() => _elements.GetEnumerator();
        IEnumerator<T> IEnumerable<T>.GetEnumerator() => _elements.GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => _elements.GetEnumerator();

        private int Compare(T a, T b) => _comparer != null ? _comparer.Compare(a, b) : _comparisonFunction!(a, b);
    }
}
