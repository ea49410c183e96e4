using System;
using System.Collections;
using System.Collections.Generic;

namespace Framework
{
    /// <summary>
    /// A map whose indexer never misses: reading an absent key stores a fresh default under it (a new
    /// instance for a class, zero for a value type). ContainsKey and TryGetValue never add anything.
    /// </summary>
    public class AutoDictionary<TKey, TValue> : IDictionary<TKey, TValue>
        where TKey : notnull
        where TValue : new()
    {
        private readonly Dictionary<TKey, TValue> _dictionary = new();

        public TValue this[TKey key]
        {
            get
            {
                if (!_dictionary.TryGetValue(key, out TValue? value))
                {
                    value = new TValue();
                    _dictionary.Add(key, value);
                }
                return value;
            }
            set => _dictionary[key] = value;
        }

        public ICollection<TKey> Keys => _dictionary.Keys;

        public ICollection<TValue> Values => _dictionary.Values;

        public int Count => _dictionary.Count;

        public bool IsReadOnly => false;

        public void Add(TKey key, TValue value) => _dictionary.Add(key, value);

        public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

        public bool Remove(TKey key) => _dictionary.Remove(key);

        public bool TryGetValue(TKey key, out TValue value) => _dictionary.TryGetValue(key, out value!);

        public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

        public void Clear() => _dictionary.Clear();

        public bool Contains(KeyValuePair<TKey, TValue> item)
            => _dictionary.TryGetValue(item.Key, out TValue? stored) && EqualityComparer<TValue>.Default.Equals(stored, item.Value);

        /// <summary>Removes the entry under the pair's key, whatever value is stored there.</summary>
        public bool Remove(KeyValuePair<TKey, TValue> item) => _dictionary.Remove(item.Key);

        /// <summary>Copies pairs until they or the array run out; pairs that do not fit are skipped.</summary>
        public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
        {
            ArgumentNullException.ThrowIfNull(array);
            int slot = arrayIndex;
            foreach (KeyValuePair<TKey, TValue> pair in _dictionary)
            {
                if (slot == array.Length && slot > arrayIndex) return;
                array[slot++] = pair;
            }
        }

        public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _dictionary.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
