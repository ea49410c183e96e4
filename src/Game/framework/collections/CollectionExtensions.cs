/*
 * Stateless helpers called as extension methods, plus three comparers that the sort helpers hand
 * to List.Sort. Searches written here go through EntryEquals, whereas AddIfNotContained, Move by
 * element and Remove on a list use List's own methods, where null can match null. Helpers that
 * change a list do so in place, and some return that same list for chaining; RemoveDuplicates and
 * Shuffled leave the source alone and build a new collection. Few arguments are checked up front,
 * so a bad index usually surfaces as an exception from the collection itself, sometimes after part
 * of the work is done.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Collections.ObjectModel;
using System.Globalization;
using System.Linq;
using System.Text;
using Engine;
using Random = Engine.Random;

namespace Framework
{
    /// <summary>
    /// Small operations on lists, arrays, dictionaries, queues, stacks and sequences. Where an entry is
    /// compared with a value, the entry is asked and an absent entry (null or destroyed) matches nothing.
    /// </summary>
    public static class CollectionExtensions
    {
        // --- tests and look-ups ---

        public static bool IsEmpty<T>(this ICollection<T> collection) => collection.Count == 0;
        public static bool IsEmpty<T>(this List<T> collection) => collection.Count == 0;
        public static bool IsEmpty<T>(this T[] collection) => collection.Length == 0;
        public static bool IsEmpty<T>(this HashSet<T> collection) => collection.Count == 0;
        /// <summary>
        /// Queue and Stack do not implement the generic ICollection, so the first overload cannot
        /// take them and they need their own.
        /// </summary>
        public static bool IsEmpty<T>(this Queue<T> collection) => collection.Count == 0;
        public static bool IsEmpty<T>(this Stack<T> collection) => collection.Count == 0;
        public static bool IsEmpty<TKey, TValue>(this Dictionary<TKey, TValue> collection) where TKey : notnull => collection.Count == 0;

        /// <summary>
        /// Linear search through EntryEquals. Looking for null gives false even when the array
        /// holds a null.
        /// </summary>
        public static bool Contains<T>(this T[] array, T element)
        {
            for (int i = 0; i < array.Length; i++)
                if (EntryEquals(array[i], element)) return true;
            return false;
        }

        /// <summary>
        /// Stops at the first item the predicate accepts; an empty sequence gives false. Null items
        /// are passed to the predicate too, so it has to cope with them.
        /// </summary>
        public static bool Contains<T>(this IEnumerable<T> sequence, Func<T, bool> predicate)
        {
            foreach (T item in sequence)
                if (predicate(item)) return true;
            return false;
        }

        /// <summary>
        /// Compares pair by pair, so the cost is the product of the two counts. Here the entry of
        /// the collection is the one asked, and an empty list on either side gives false.
        /// </summary>
        public static bool ContainsAny<T>(this IList<T> collection, IList<T> elements)
        {
            for (int i = 0; i < collection.Count; i++)
                for (int j = 0; j < elements.Count; j++)
                    if (EntryEquals(collection[i], elements[j])) return true;
            return false;
        }

        /// <summary>
        /// The inner loop enumerates elements afresh for each item, so it must be a sequence that
        /// can be walked repeatedly. The entry asked is the one from elements, the reverse of the
        /// list overload.
        /// </summary>
        public static bool ContainsAny<T>(this IEnumerable<T> collection, IEnumerable<T> elements)
        {
            foreach (T item in collection)
                foreach (T element in elements)
                    if (EntryEquals(element, item)) return true;
            return false;
        }

        /// <summary>
        /// Gives the first match or -1. On a variable typed as List the instance IndexOf wins over
        /// this extension, and that one does find a null.
        /// </summary>
        public static int IndexOf<T>(this IList<T> list, T element)
        {
            for (int i = 0; i < list.Count; i++)
                if (EntryEquals(list[i], element)) return i;
            return -1;
        }

        /// <summary>
        /// Compares position by position, so order matters. Two nulls at the same position do not
        /// match: [a, null] against [a, null] gives false. Two empty lists are equal.
        /// </summary>
        public static bool ElementsAreEqual<T>(this IList<T> listA, IList<T>? listB)
        {
            if (listB == null || listA.Count != listB.Count) return false;
            for (int i = 0; i < listA.Count; i++)
                if (!EntryEquals(listA[i], listB[i])) return false;
            return true;
        }

        /// <summary>Negative indices count back from the end; an empty list throws its own out-of-range error.</summary>
        public static T GetWrapped<T>(this IList<T> list, int index) => list[MathUtils.WrapIndex(index, list.Count)];

        /// <summary>
        /// Passing a null filter makes GetNearestWhen accept any component; an empty list gives
        /// null.
        /// </summary>
        public static T? GetNearest<T>(this IList<T> components, Vector3 point) where T : Component
            => GetNearestWhen(components, point, null);

        /// <summary>Ties keep the earlier component; the filter is asked only of a closer candidate.</summary>
        public static T? GetNearestWhen<T>(this IList<T> components, Vector3 point, Func<T, bool>? filter) where T : Component
        {
            // Stays null when the list is empty, the filter turns down what it is asked, or no
            // distance is below infinity.
            T? best = null;
            float bestDistance = float.PositiveInfinity;
            for (int i = 0; i < components.Count; i++)
            {
                T component = components[i];
                // The squared length ranks distances in the same order as the length and spares a
                // square root.
                float d = (component.transform.position - point).sqrMagnitude;
                // A NaN distance fails this comparison, so such a component is never chosen.
                // Testing the distance first keeps the possibly costly filter from running on
                // candidates that could not win.
                if (d < bestDistance && (filter == null || filter(component)))
                {
                    best = component;
                    bestDistance = d;
                }
            }
            return best;
        }

        // --- changing lists ---

        public static void AddIfNotContained<T>(this List<T> list, T item)
        {
            // This is List's own Contains, a linear scan with default equality, so a null is found
            // and is added at most once.
            if (!list.Contains(item)) list.Add(item);
        }

        /// <summary>A destroyed engine object counts as null.</summary>
        public static List<T> AddIfNotNull<T>(this List<T> list, T? element) where T : class
        {
            // The type test looks at the run-time object, so a destroyed engine object is caught
            // even when T is an interface or a base class. Other objects only need to be non-null.
            if (element is EngineObject engineObject ? engineObject : element != null) list.Add(element!);
            return list;
        }

        /// <summary>
        /// The range must not be the collection itself: Count is read again on each pass and would
        /// grow along with the loop.
        /// </summary>
        public static void AddRange<T>(this ICollection<T> collection, IList<T> range)
        {
            for (int i = 0; i < range.Count; i++) collection.Add(range[i]);
        }

        /// <summary>
        /// Copies count entries beginning at startIndex: 2 and 3 add range[2], range[3] and
        /// range[4]. Bounds are not checked first, so running past the end throws after the earlier
        /// entries were added.
        /// </summary>
        public static void AddRange<T>(this ICollection<T> collection, IList<T> range, int startIndex, int count)
        {
            for (int i = 0; i < count; i++) collection.Add(range[startIndex + i]);
        }

        /// <summary>
        /// The count is how many entries are added, not the final size. On a list of 2 with count
        /// 3, extend true leaves 5 entries and extend false leaves 3.
        /// </summary>
        public static void Fill<T>(this IList<T> list, T value, int count, bool extend)
        {
            if (!extend) list.Clear();
            for (int i = 0; i < count; i++) list.Add(value);
        }

        /// <summary>
        /// Cuts from the end or pads at the end; an equal size changes nothing. When T is a
        /// reference type, the padding is the same object repeated, not copies. A negative size
        /// throws from RemoveRange.
        /// </summary>
        public static void Resize<T>(this List<T> list, int size, T element)
        {
            int count = list.Count;
            if (size < count)
            {
                // From 5 entries to size 3 this removes 2, starting at index 3.
                list.RemoveRange(size, count - size);
            }
            else if (size > count)
            {
                // Reserving once avoids repeated regrowth during the adds. The test keeps a larger
                // existing capacity, since assigning a smaller one would reallocate the list for
                // nothing.
                if (list.Capacity < size) list.Capacity = size;
                for (int i = count; i < size; i++) list.Add(element);
            }
        }

        public static void SetValues<T>(this IList<T> list, T value)
        {
            for (int i = 0; i < list.Count; i++) list[i] = value;
        }

        /// <summary>
        /// The list's count drives the loop, so surplus values are ignored. With too few values it
        /// throws once they run out, and the entries before that point are already overwritten.
        /// </summary>
        public static void SetValues<T>(this IList<T> list, IList<T> values)
        {
            for (int i = 0; i < list.Count; i++) list[i] = values[i];
        }

        /// <summary>
        /// The entry lands just before the one that stood at newIndex (newIndex = count moves it to the end).
        /// Both positions are checked first, so a bad target never loses the entry.
        /// </summary>
        public static void Move<T>(this List<T> list, int oldIndex, int newIndex)
        {
            // The cast to uint turns a negative index into a huge number, so one comparison covers
            // both ends of the range.
            if ((uint)oldIndex >= (uint)list.Count) throw new ArgumentOutOfRangeException(nameof(oldIndex));
            // Here the count itself is allowed, as it stands for the place after the last entry.
            if ((uint)newIndex > (uint)list.Count) throw new ArgumentOutOfRangeException(nameof(newIndex));
            T item = list[oldIndex];
            list.RemoveAt(oldIndex);
            // Removal shifts later entries down by one, so a target beyond the old position drops
            // by one as well. In [a, b, c, d], moving 0 to 2 leaves [b, c, d] and inserts at 1,
            // giving [b, a, c, d] with a just before c. A newIndex of oldIndex or oldIndex + 1
            // leaves the order as it was.
            list.Insert(newIndex > oldIndex ? newIndex - 1 : newIndex, item);
        }

        /// <summary>
        /// Moves the first match found by List's own IndexOf. A missing element gives -1, which the
        /// index overload rejects with an out-of-range exception.
        /// </summary>
        public static void Move<T>(this List<T> list, T element, int newIndex) => Move(list, list.IndexOf(element), newIndex);

        /// <summary>Constant time: the last entry takes the removed one's place.</summary>
        public static void FastRemoveAt<T>(this List<T> list, int index)
        {
            // On an empty list this is -1, and the indexer below throws.
            int last = list.Count - 1;
            // The order is not kept: removing index 1 from [a, b, c, d] gives [a, d, c]. When
            // index is the last one, the entry is written onto itself and then removed.
            list[index] = list[last];
            list.RemoveAt(last);
        }

        /// <summary>
        /// Treats the end of the list as the top of a stack. On an empty list the read at -1 throws
        /// before anything is removed.
        /// </summary>
        public static T Pop<T>(this IList<T> list)
        {
            int last = list.Count - 1;
            T item = list[last];
            list.RemoveAt(last);
            return item;
        }

        /// <summary>
        /// Each listed element takes out only its first occurrence: removing [1] from [1, 1, 2]
        /// leaves [1, 2]. Elements that are not present are skipped. Pass a separate list, because
        /// both the count and the positions shift as entries go.
        /// </summary>
        public static void Remove<T>(this List<T> list, IList<T> elementsToRemove)
        {
            for (int i = 0; i < elementsToRemove.Count; i++) list.Remove(elementsToRemove[i]);
        }

        /// <summary>
        /// Keeps the first occurrence of each value in source order and leaves the source as it is:
        /// [2, null, 2, null, 1] becomes [2, null, 1].
        /// </summary>
        public static List<T> RemoveDuplicates<T>(this IList<T> list)
        {
            var result = new List<T>(list.Count);
            var seen = new HashSet<T>();
            // Null is tracked by this flag, so the set receives only real values.
            bool seenNull = false;
            for (int i = 0; i < list.Count; i++)
            {
                T item = list[i];
                if (item is null)
                {
                    if (seenNull) continue;
                    seenNull = true;
                }
                else if (!seen.Add(item)) continue;
                result.Add(item);
            }
            return result;
        }

        /// <summary>For a list in ascending order: an item equal to the last goes after it, equal to the first before it.</summary>
        public static void InsertSorted<T>(this List<T> list, T item) where T : IComparable<T>
            => InsertSorted(list, item, Comparer<T>.Default);

        /// <summary>The same, ordered by the comparer throughout.</summary>
        public static void InsertSorted<T>(this List<T> list, T item, IComparer<T> comparer)
        {
            int count = list.Count;
            // Testing the end first makes appending in ascending order cheap, with no search or
            // shifting. It also has to come first because it covers the empty list, where list[0]
            // below would throw.
            if (count == 0 || comparer.Compare(list[count - 1], item) <= 0)
            {
                list.Add(item);
                return;
            }
            if (comparer.Compare(list[0], item) >= 0)
            {
                list.Insert(0, item);
                return;
            }
            // Past both shortcuts, the item lies strictly between the first and last entries.
            // Without a match, BinarySearch returns the complement of the index of the next larger
            // entry: 30 in [10, 20, 40] gives ~2, which is -3, and ~ turns it back into 2. With a
            // match the item goes before the equal entry found, which need not be the first of
            // several. The list must already be sorted by this same comparer.
            int at = list.BinarySearch(item, comparer);
            list.Insert(at >= 0 ? at : ~at, item);
        }

        /// <summary>
        /// Swaps in place and returns the same list. On a variable typed as List, the instance
        /// Reverse, which returns nothing, is picked instead.
        /// </summary>
        public static IList<T> Reverse<T>(this IList<T> list)
        {
            int count = list.Count;
            // Going only halfway matters, as a full pass would swap each pair back. With 5
            // entries, 0 swaps with 4 and 1 with 3, while the middle one stays.
            for (int i = 0; i < count / 2; i++)
            {
                int j = count - 1 - i;
                (list[i], list[j]) = (list[j], list[i]);
            }
            return list;
        }

        /// <summary>In place from the end; one random integer per swap, none for fewer than two entries.</summary>
        public static void Shuffle<T>(this IList<T> list)
        {
            int n = list.Count;
            while (n > 1)
            {
                // The draw comes before n drops, so the last unshuffled entry can be drawn and
                // stay where it is. Lowering n first would rule that out and make some orders
                // unreachable. The result must lie below n, because list[k] is accessed next.
                int k = Random.Range(0, n);
                n--;
                (list[k], list[n]) = (list[n], list[k]);
            }
        }

        /// <summary>
        /// List.Sort is not stable, so components at equal distance may end up in either order. The
        /// list must hold no nulls, since the comparer reads both transforms.
        /// </summary>
        public static void SortByDistance<T>(this List<T> components, Vector3 point) where T : Component
            => components.Sort(new SortByDistanceComparer(point));

        public static void SortByMultipleCriteria<T>(this List<T> list, IList<IComparer<T>> comparers, bool ascending)
        {
            // Without criteria all pairs would tie, and the unstable sort could still reorder
            // them, so the list is left untouched.
            if (comparers.Count == 0) return;
            list.Sort(new MultiComparer<T>(comparers, ascending));
        }

        public static void SortByMultipleCriteria<T>(this List<T> list, IList<Comparison<T>> compareFunctions, bool ascending)
        {
            // Same early exit as in the comparer overload, for the same reason.
            if (compareFunctions.Count == 0) return;
            list.Sort(new MultiComparison<T>(compareFunctions, ascending));
        }

        /// <summary>
        /// Changes and returns the list passed in, unlike the array overload below, which leaves
        /// its source alone.
        /// </summary>
        public static List<T> WithAddedElement<T>(this List<T> list, T element)
        {
            list.Add(element);
            return list;
        }

        // --- arrays (each returns a new array) ---

        public static T[] WithAddedElement<T>(this T[] array, T element)
        {
            var result = new T[array.Length + 1];
            Array.Copy(array, result, array.Length);
            result[array.Length] = element;
            return result;
        }

        /// <summary>
        /// The range is read by index after the copied entries; an empty range still yields a new
        /// array.
        /// </summary>
        public static T[] WithAddedRange<T>(this T[] array, IList<T> range)
        {
            var result = new T[array.Length + range.Count];
            Array.Copy(array, result, array.Length);
            for (int i = 0; i < range.Count; i++) result[array.Length + i] = range[i];
            return result;
        }

        public static T[] WithInsertedElement<T>(this T[] array, T element, int index)
        {
            // An index equal to the length is valid and appends.
            if (index < 0 || index > array.Length) throw new ArgumentOutOfRangeException(nameof(index));
            var result = new T[array.Length + 1];
            Array.Copy(array, 0, result, 0, index);
            result[index] = element;
            // Moves the tail one place up. For [a, b, c] and index 1, one entry was copied in
            // front, and these 2 land at positions 2 and 3.
            Array.Copy(array, index, result, index + 1, array.Length - index);
            return result;
        }

        /// <summary>
        /// Drops only the first match and leaves the source array as it is. When nothing matches,
        /// result is null rather than the source, so callers must test the return value before
        /// using it. Removing the only entry gives an empty array.
        /// </summary>
        public static bool Remove<T>(this T[] array, T element, out T[]? result)
        {
            for (int i = 0; i < array.Length; i++)
            {
                if (!EntryEquals(array[i], element)) continue;
                result = new T[array.Length - 1];
                Array.Copy(array, 0, result, 0, i);
                // Closes the gap: with length 4 and i = 1, the 2 entries from index 2 move to
                // index 1.
                Array.Copy(array, i + 1, result, i, array.Length - i - 1);
                return true;
            }
            result = null;
            return false;
        }

        /// <summary>
        /// A length of zero gives an empty array; a range that overruns the source throws from
        /// Array.Copy.
        /// </summary>
        public static T[] SubArray<T>(this T[] array, int startIndex, int length)
        {
            var result = new T[length];
            Array.Copy(array, startIndex, result, 0, length);
            return result;
        }

        /// <summary>
        /// The target's length decides how much is copied. Array.Copy checks the lengths first, so
        /// too few values throw with nothing written, unlike the list overload.
        /// </summary>
        public static void SetValues<T>(this T[] array, T[] values) => Array.Copy(values, array, array.Length);

        /// <summary>
        /// Shuffles a copy, so the source keeps its order.
        /// </summary>
        public static T[] Shuffled<T>(this IList<T> list)
        {
            var result = new T[list.Count];
            list.CopyTo(result, 0);
            Shuffle(result);
            return result;
        }

        /// <summary>
        /// The result wraps the same array rather than copying it, so later writes to the array
        /// show through.
        /// </summary>
        public static ReadOnlyCollection<T>? AsReadOnly<T>(this T[]? array) => array == null ? null : Array.AsReadOnly(array);

        /// <summary>
        /// Overwrites in place: startIndex 4 with 2 bytes sets positions 4 and 5. An overrun throws
        /// after the bytes that fit were written.
        /// </summary>
        public static void SetBytes(this byte[] byteArray, int startIndex, byte[] bytes)
        {
            for (int i = 0; i < bytes.Length; i++) byteArray[startIndex + i] = bytes[i];
        }

        /// <summary>
        /// Gives an object snapshot in enumeration order; value types are boxed.
        /// </summary>
        public static object?[] GetCollectionElements(this ICollection collection)
        {
            var result = new object?[collection.Count];
            int i = 0;
            foreach (object? item in collection) result[i++] = item;
            return result;
        }

        // --- dictionaries ---

        public static void AddRange<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey[] keys, TValue[] values)
        {
            // The keys set the number of pairs, so values must be at least as long. Pairs added
            // before a failure, such as a duplicate key in a Dictionary, remain.
            for (int i = 0; i < keys.Length; i++) dict.Add(keys[i], values[i]);
        }

        /// <summary>
        /// The array is a snapshot, so the dictionary can be changed while looping over it.
        /// </summary>
        public static TKey[] GetKeys<TKey, TValue>(this IDictionary<TKey, TValue> dict)
        {
            var result = new TKey[dict.Count];
            dict.Keys.CopyTo(result, 0);
            return result;
        }

        public static TValue[] GetValues<TKey, TValue>(this IDictionary<TKey, TValue> dict)
        {
            var result = new TValue[dict.Count];
            dict.Values.CopyTo(result, 0);
            return result;
        }

        /// <summary>
        /// Walks the pairs from the start, so the cost grows with index. The position is that of
        /// the current enumeration order, which may change when entries are added or removed.
        /// </summary>
        public static TKey GetKeyAt<TKey, TValue>(this IDictionary<TKey, TValue> dict, int index)
        {
            // A negative index skips the walk and reaches the same exception as one past the end.
            if (index >= 0)
            {
                int i = 0;
                foreach (KeyValuePair<TKey, TValue> pair in dict)
                    if (i++ == index) return pair.Key;
            }
            throw new IndexOutOfRangeException("Dictionary does not contain a key at index " + index.ToString(CultureInfo.InvariantCulture));
        }

        public static TValue GetValueAt<TKey, TValue>(this IDictionary<TKey, TValue> dict, int index)
        {
            if (index >= 0)
            {
                int i = 0;
                foreach (KeyValuePair<TKey, TValue> pair in dict)
                    if (i++ == index) return pair.Value;
            }
            throw new IndexOutOfRangeException("Dictionary does not contain a value at index " + index.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>
        /// Null means either that the key is missing or that null is stored under it; use
        /// TryGetValue where the difference matters.
        /// </summary>
        public static TValue? GetValueOrNull<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key) where TValue : class
            => dictionary.TryGetValue(key, out TValue? value) ? value : null;

        // --- queues, stacks and sequences ---

        public static void EnqueInOrder<T>(this Queue<T> queue, IEnumerable<T> collection)
        {
            foreach (T item in collection) queue.Enqueue(item);
        }

        /// <summary>The last element ends on top.</summary>
        public static void PushInOrder<T>(this Stack<T> stack, IEnumerable<T> collection)
        {
            foreach (T item in collection) stack.Push(item);
        }

        public static TResult[] SelectArray<T, TResult>(this IEnumerable<T> sequence, Func<T, TResult> selector)
            => SelectList(sequence, selector).ToArray();

        public static TResult[] SelectArray<T, TResult>(this IEnumerable<T> sequence, Func<T, int, TResult> selector)
            => SelectList(sequence, selector).ToArray();

        /// <summary>
        /// Runs at once, unlike the lazy Select: the selector has been called for the whole
        /// sequence by the time this returns.
        /// </summary>
        public static List<TResult> SelectList<T, TResult>(this IEnumerable<T> sequence, Func<T, TResult> selector)
        {
            var result = new List<TResult>();
            foreach (T item in sequence) result.Add(selector(item));
            return result;
        }

        public static List<TResult> SelectList<T, TResult>(this IEnumerable<T> sequence, Func<T, int, TResult> selector)
        {
            var result = new List<TResult>();
            int i = 0;
            // The index passed along counts from 0 in sequence order.
            foreach (T item in sequence) result.Add(selector(item, i++));
            return result;
        }

        /// <summary>Lazy: each element is copied when it is reached.</summary>
        public static IEnumerable<T> Clone<T>(this IEnumerable<T> sequence) where T : ICloneable
        {
            // Walking the result twice clones twice and gives different objects each time. The
            // cast fails if Clone returns something that is not a T.
            foreach (T item in sequence) yield return (T)item.Clone();
        }

        /// <summary>Stable: equal keys keep their source order.</summary>
        public static IOrderedEnumerable<T> Order<T, TKey>(this IEnumerable<T> source, Func<T, TKey> keySelector, bool ascending)
            => ascending ? source.OrderBy(keySelector) : source.OrderByDescending(keySelector);

        /// <summary>
        /// Only decides between items that the earlier ordering left equal. The inner calls have no
        /// flag argument, so they bind to LINQ's methods and not back to this one.
        /// </summary>
        public static IOrderedEnumerable<T> ThenBy<T, TKey>(this IOrderedEnumerable<T> source, Func<T, TKey> keySelector, bool ascending)
            => ascending ? source.ThenBy(keySelector) : source.ThenByDescending(keySelector);

        // --- text ---

        public static string GetElementNamesAsString(this IEnumerable<EngineObject> sequence, bool oneLine)
        {
            var text = new StringBuilder();
            string separator = oneLine ? ", " : "\n";
            // Each name is followed by a separator, and Finish takes the last one off. The items
            // must not be null, as name is read directly.
            foreach (EngineObject item in sequence) text.Append(item.name).Append(separator);
            return Finish(text, separator);
        }

        public static string GetElementsAsString(this IEnumerable sequence, bool oneLine)
        {
            var text = new StringBuilder();
            string separator = oneLine ? ", " : "\n";
            // A null adds no text but keeps its separator, so 1, null, 2 on one line reads "1, ,
            // 2".
            foreach (object? item in sequence) text.Append(item?.ToString()).Append(separator);
            return Finish(text, separator);
        }

        private static string Finish(StringBuilder text, string separator)
        {
            // Each element appends at least a separator, so zero length means the sequence was
            // empty. A single null therefore gives an empty string and not this message.
            if (text.Length == 0) return "NO ELEMENTS";
            text.Length -= separator.Length;
            return text.ToString();
        }

        // The entry is asked; an absent entry (null, or a destroyed engine object, which would otherwise
        // equal null and itself) matches nothing.
        private static bool EntryEquals<T>(T entry, T value)
        {
            if (entry is null) return false;
            // Relies on the engine object's conversion to bool. The check is on the run-time type,
            // so it also works when T is an interface or object.
            if (entry is EngineObject engineObject && !engineObject) return false;
            return EqualityComparer<T>.Default.Equals(entry, value);
        }
    }

    /// <summary>Criteria in order of precedence; a descending sort reverses them all together.</summary>
    public sealed class MultiComparer<T> : IComparer<T>
    {
        /// <summary>
        /// The caller's list is kept by reference, so later changes to it alter the ordering; leave
        /// it alone while a sort is running.
        /// </summary>
        private readonly IList<IComparer<T>> _comparers;
        private readonly bool _ascending;

        public MultiComparer(IList<IComparer<T>> comparers, bool ascending)
        {
            _comparers = comparers;
            _ascending = ascending;
        }

        /// <summary>
        /// The first criterion that does not tie decides, and later ones are not asked. With
        /// results 0 then -1, an ascending sort returns -1 and a descending one 1. A tie on all
        /// criteria gives 0 either way.
        /// </summary>
        public int Compare(T? x, T? y)
        {
            int result = 0;
            for (int i = 0; i < _comparers.Count; i++)
            {
                result = _comparers[i].Compare(x, y);
                if (result != 0) break;
            }
            return _ascending ? result : -result;
        }
    }

    /// <summary>As <see cref="MultiComparer{T}"/> over comparison functions.</summary>
    public sealed class MultiComparison<T> : IComparer<T>
    {
        private readonly IList<Comparison<T>> _comparers;
        private readonly bool _ascending;

        public MultiComparison(IList<Comparison<T>> comparers, bool ascending)
        {
            _comparers = comparers;
            _ascending = ascending;
        }

        public int Compare(T? x, T? y)
        {
            int result = 0;
            for (int i = 0; i < _comparers.Count; i++)
            {
                // The null-forgiving marks do no check at run time, so nulls in the list reach the
                // functions.
                result = _comparers[i](x!, y!);
                if (result != 0) break;
            }
            return _ascending ? result : -result;
        }
    }

    /// <summary>Orders components by the squared distance of their position from a point (NaN first).</summary>
    public readonly struct SortByDistanceComparer : IComparer<Component>
    {
        private readonly Vector3 _point;

        public SortByDistanceComparer(Vector3 point) => _point = point;

        /// <summary>
        /// Both components must be present. It is declared on Component, yet serves lists of
        /// derived types because IComparer is contravariant.
        /// </summary>
        public int Compare(Component? x, Component? y)
        {
            float dx = (x!.transform.position - _point).sqrMagnitude;
            float dy = (y!.transform.position - _point).sqrMagnitude;
            // CompareTo gives a consistent order even with NaN, which plain < and > tests would
            // not.
            return dx.CompareTo(dy);
        }
    }
}
