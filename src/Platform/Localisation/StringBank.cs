/*
 * Holds one language's texts in a dictionary whose keys must match in case. A collection
 * initialiser fills it through Add, which throws on a repeated key, while the indexer overwrites.
 * Localization looks texts up through TryGet and enumerates the pairs to prepare fonts.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Platform.Localisation
{
    /// <summary>A language's key → text table, authored in content with a collection initialiser.</summary>
    public sealed class StringBank : IStringBank, IEnumerable<KeyValuePair<string, string>>
    {
        readonly Dictionary<string, string> _entries = new(StringComparer.Ordinal);

        public StringBank(string language)
        {
            ArgumentException.ThrowIfNullOrEmpty(language);
            Language = language;
        }

        public string Language { get; }
        public int Count => _entries.Count;
        public IEnumerable<string> Keys => _entries.Keys;

        public string this[string key]
        {
            // A missing key and a stored empty text both read as ""; TryGet tells them apart.
            get => _entries.TryGetValue(key, out var v) ? v : "";
            set => _entries[key] = value ?? "";
        }

        public void Add(string key, string value)
        {
            if (!_entries.TryAdd(key, value ?? "")) throw new ArgumentException("Bank '" + Language + "' has the key '" + key + "' twice.", nameof(key));
        }

        public bool TryGet(string key, out string value)
        {
            // Null is tested first because the dictionary throws on a null key; here it counts as
            // missing.
            if (key != null && _entries.TryGetValue(key, out var v)) { value = v; return true; }
            value = "";
            return false;
        }

        public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => _entries.GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
