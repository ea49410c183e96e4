/*
 * Rearranges the first count entries of an index array so that reading items through them gives
 * ascending keys; the items themselves stay where they are. Sort hands the range to QuickSort,
 * which partitions it, leaves ranges of 17 entries or fewer to InsertionSort, and passes a range
 * to HeapSort once its depth budget is spent. Equal keys may end up in either order, so only
 * distinct keys give a fixed result.
 */
namespace Engine
{
    /// <summary>An in-place sort of item indices by key, without the delegate a comparer-based sort would allocate.</summary>
    internal static class DrawSorter
    {
        public static void Sort(DrawItem[] items, int[] order, int count)
        {
            // The budget is twice the bit length of count: 1000 halves nine times, Log2 returns
            // 10, so 20 partitions may nest before HeapSort takes over.
            if (count > 1) QuickSort(items, order, 0, count - 1, 2 * Log2(count));
        }

        static int Log2(int n)
        {
            int r = 0;
            while (n > 1) { n >>= 1; r++; }
            return r + 1;
        }

        static void QuickSort(DrawItem[] items, int[] order, int lo, int hi, int depthLimit)
        {
            while (hi - lo > 16)
            {
                if (depthLimit-- == 0)
                {
                    HeapSort(items, order, lo, hi);
                    return;
                }
                int mid = lo + (hi - lo) / 2;
                // median of three as the pivot, keeps already-ordered frames fast
                if (Less(items, order[mid], order[lo])) Swap(order, mid, lo);
                if (Less(items, order[hi], order[lo])) Swap(order, hi, lo);
                if (Less(items, order[hi], order[mid])) Swap(order, hi, mid);
                var pivot = items[order[mid]].key;
                int i = lo, j = hi;
                // The pivot is a copied key, so swaps cannot change it. Both scans stop on equal
                // keys, and i and j step past each swapped pair, so the loop ends even when all
                // keys match.
                while (i <= j)
                {
                    while (items[order[i]].key < pivot) i++;
                    while (pivot < items[order[j]].key) j--;
                    if (i <= j) { Swap(order, i, j); i++; j--; }
                }
                // recurse into the smaller side, loop on the larger
                if (j - lo < hi - i)
                {
                    // The recursed side is at most about half the range, which keeps the call
                    // stack logarithmic.
                    QuickSort(items, order, lo, j, depthLimit);
                    lo = i;
                }
                else
                {
                    QuickSort(items, order, i, hi, depthLimit);
                    hi = j;
                }
            }
            InsertionSort(items, order, lo, hi);
        }

        static void InsertionSort(DrawItem[] items, int[] order, int lo, int hi)
        {
            for (int i = lo + 1; i <= hi; i++)
            {
                int v = order[i];
                int j = i - 1;
                // The strict comparison stops at an equal key, so equal entries are not shifted
                // past each other here.
                while (j >= lo && Less(items, v, order[j]))
                {
                    order[j + 1] = order[j];
                    j--;
                }
                order[j + 1] = v;
            }
        }

        static void HeapSort(DrawItem[] items, int[] order, int lo, int hi)
        {
            int n = hi - lo + 1;
            for (int i = n / 2 - 1; i >= 0; i--) SiftDown(items, order, lo, i, n);
            // The root holds the largest key; it moves behind the shrinking heap, which leaves the
            // range ascending.
            for (int end = n - 1; end > 0; end--)
            {
                Swap(order, lo, lo + end);
                SiftDown(items, order, lo, 0, end);
            }
        }

        static void SiftDown(DrawItem[] items, int[] order, int lo, int root, int n)
        {
            while (true)
            {
                int child = 2 * root + 1;
                if (child >= n) return;
                if (child + 1 < n && Less(items, order[lo + child], order[lo + child + 1])) child++;
                if (!Less(items, order[lo + root], order[lo + child])) return;
                Swap(order, lo + root, lo + child);
                root = child;
            }
        }

        static bool Less(DrawItem[] items, int a, int b) => items[a].key < items[b].key;

        static void Swap(int[] order, int a, int b) => (order[a], order[b]) = (order[b], order[a]);
    }
}
