using System;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    /// <summary>
    /// A set of values of T. Positions in the 32-bit form are positions in T's list, which also holds the
    /// values of T's derived classes; past 32 values the positions wrap and share bits.
    /// </summary>
    [Serializable]
    public class ScriptableEnumMask<T> : ScriptableEnumMask where T : ScriptableEnum
    {
        [Authored] private List<T> _values = new();

        public override bool IsNothing => !_isEverything && _values.Count == 0;

        public override int Count => _isEverything ? ScriptableEnum.GetCount<T>() : _values.Count;

        public T this[int index] => _isEverything ? ScriptableEnum.GetValue<T>(index) : _values[index];

        /// <summary>Edits the explicit list only: while the mask is everything, what it reports does not change.</summary>
        public void Add(T value)
        {
            if (!ContainsInList(value)) _values.Add(value);
        }

        public void Remove(T value)
        {
            for (int i = 0; i < _values.Count; i++)
            {
                if (!ReferenceEquals(_values[i], value)) continue;
                _values.RemoveAt(i);
                return;
            }
        }

        public bool Contains(T value) => _isEverything || ContainsInList(value);

        public void SetAsEverything()
        {
            _values = new List<T>();
            _isEverything = true;
        }

        public override int GetBitMask()
        {
            T[] all = ScriptableEnum.GetValues<T>();
            int mask = 0;
            for (int i = 0; i < all.Length; i++)
                if (_isEverything || ContainsInList(all[i])) mask |= 1 << (i % 32);
            return mask;
        }

        public override void SetFromBitMask(int mask)
        {
            _values = new List<T>();
            T[] all = ScriptableEnum.GetValues<T>();
            for (int i = 0; i < all.Length; i++)
                if ((mask & (1 << (i % 32))) != 0) _values.Add(all[i]);
            if (_values.Count == all.Length)
            {
                _isEverything = true;
                _values.Clear();
            }
            else _isEverything = false;
        }

        public override ScriptableEnum[] GetRawValues()
        {
            if (_isEverything) return ScriptableEnum.GetValues<T>();
            var raw = new ScriptableEnum[_values.Count];
            for (int i = 0; i < raw.Length; i++) raw[i] = _values[i];
            return raw;
        }

        private bool ContainsInList(T value)
        {
            for (int i = 0; i < _values.Count; i++)
                if (ReferenceEquals(_values[i], value)) return true;
            return false;
        }
    }
}
