using System.Collections;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace Framework
{
    /// <summary>
    /// A growable list of random offsets in [0, seedRange]: reading or writing past the end first draws
    /// new seeds up to that index. A negative index fails with the list's out-of-range error.
    /// </summary>
    public class SeedList : IEnumerable<float>
    {
        private readonly List<float> _seeds = new();
        private readonly float _seedRange;

        public SeedList(float seedRange)
        {
            _seedRange = seedRange;
        }

        public float this[int index]
        {
            get => GetValue(index);
            set
            {
                EnsureCount(index + 1);
                _seeds[index] = value;
            }
        }

        public float GetValue(int index)
        {
            EnsureCount(index + 1);
            return _seeds[index];
        }

        /// <summary>Writing drops seeds from the end or draws new ones until the count is reached.</summary>
        public int Count
        {
            get => _seeds.Count;
            set => SetCount(value);
        }

        [SuppressMessage("Performance", "CA1822", Justification = "Part of the collection-like surface callers use.")]
        public bool IsReadOnly => false;

        /// <summary>Draws a fresh seed for every slot, in index order.</summary>
        public void Randomize()
        {
            for (int i = 0; i < _seeds.Count; i++) _seeds[i] = NewSeed();
        }

        public void Clear() => _seeds.Clear();

        public void CopyTo(float[] array, int arrayIndex) => _seeds.CopyTo(array, arrayIndex);

        public List<float>.Enumerator GetEnumerator() => _seeds.GetEnumerator();

        IEnumerator<float> IEnumerable<float>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private void SetCount(int count)
        {
            if (count < _seeds.Count) _seeds.RemoveRange(count, _seeds.Count - count);
            else EnsureCount(count);
        }

        private void EnsureCount(int count)
        {
            while (_seeds.Count < count) _seeds.Add(NewSeed());
        }

        private float NewSeed() => Engine.Random.value * _seedRange;
    }
}
