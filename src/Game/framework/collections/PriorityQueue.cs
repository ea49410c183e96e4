/*
 * Keeps a list arranged as an implicit binary tree in which no parent ranks above its children, so
 * the lowest element sits at index 0. Enqueue appends and sifts up, Dequeue refills the root from
 * the end and sifts down, and both rank through Compare. An element's rank must not change while
 * it is queued, because nothing re-sorts it in place.
 */
using System;
using System.Collections.Generic;

namespace Framework
{
    /// <summary>
    /// A binary min-heap: Dequeue returns the element the ordering ranks lowest. Equal elements come out
    /// in no fixed order.
    /// </summary>
    public class PriorityQueue<T>
    {
        protected List<T> _elements = new();
        protected IComparer<T>? _comparer;
        /// <summary>
        /// Set only when _comparer is null; Compare relies on one of the two being present.
        /// </summary>
        protected Comparison<T>? _comparsionFunction;

        public PriorityQueue()
        {
            _comparer = Comparer<T>.Default;
        }

        public PriorityQueue(IComparer<T> comparer)
        {
            ArgumentNullException.ThrowIfNull(comparer);
            _comparer = comparer;
        }

        public PriorityQueue(Comparison<T> comparisonFunction)
        {
            ArgumentNullException.ThrowIfNull(comparisonFunction);
            _comparsionFunction = comparisonFunction;
        }

        public int Count => _elements.Count;

        public bool IsReadOnly => false;

        public void Enqueue(T item)
        {
            _elements.Add(item);
            int i = _elements.Count - 1;
            while (i > 0)
            {
                // Children of p sit at 2p + 1 and 2p + 2, so indices 3 and 4 both give parent 1.
                int p = (i - 1) / 2;
                if (Compare(_elements[i], _elements[p]) >= 0) break;
                (_elements[i], _elements[p]) = (_elements[p], _elements[i]);
                i = p;
            }
        }

        /// <summary>
        /// Throws ArgumentOutOfRangeException when the queue is empty, from the first index read.
        /// </summary>
        public T Dequeue()
        {
            int n = _elements.Count;
            T result = _elements[0];
            _elements[0] = _elements[n - 1];
            _elements.RemoveAt(n - 1);

            // Last valid index after the removal: with n = 4 it is 2, and with n = 1 it is -1,
            // which skips the loop.
            int last = n - 2;
            int i = 0;
            int c = 1;
            while (c <= last)
            {
                // On a tie the left child is taken.
                if (c + 1 <= last && Compare(_elements[c + 1], _elements[c]) < 0) c++;
                if (Compare(_elements[i], _elements[c]) <= 0) break;
                (_elements[i], _elements[c]) = (_elements[c], _elements[i]);
                i = c;
                c = 2 * c + 1;
            }
            return result;
        }

        public T Peek() => _elements[0];

        public bool Contains(T item)
        {
            // Heap order cannot locate an arbitrary item, so this scans linearly; a match needs
            // both equal rank and equality.
            foreach (T element in _elements)
                if (Compare(element, item) == 0 && EqualityComparer<T>.Default.Equals(item, element)) return true;
            return false;
        }

        /// <summary>Copies the elements in heap order, not sorted.</summary>
        public void CopyTo(T[] array, int startIndex) => _elements.CopyTo(array, startIndex);

        public void Clear() => _elements.Clear();

        private int Compare(T a, T b) => _comparer is not null ? _comparer.Compare(a, b) : _comparsionFunction!(a, b);
    }
}
