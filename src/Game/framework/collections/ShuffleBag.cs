using System;
using System.Collections.Generic;
using Engine;
using Random = Engine.Random;

namespace Framework
{
    /// <summary>
    /// Hands out its choices in random order: each once per cycle, and a new cycle never opens with the
    /// entry that closed the last one, so no entry comes twice in a row.
    /// </summary>
    public class ShuffleBag<T>
    {
        // Positions 0.._cursor are still to come this cycle; above it, the ones drawn (latest at _cursor + 1).
        protected List<T> _elements;
        protected int _cursor;

        public ShuffleBag()
        {
            _elements = new List<T>();
            _cursor = -1;
        }

        public ShuffleBag(T[] choices)
        {
            _elements = new List<T>(choices);
            _cursor = _elements.Count - 1;
        }

        public ShuffleBag(IList<T> choices)
        {
            _elements = new List<T>(choices);
            _cursor = _elements.Count - 1;
        }

        public int NumChoices => _elements.Count;

        public bool Contains(T element) => _elements.Contains(element);

        public T GetNext()
        {
            int count = _elements.Count;
            if (count == 0) throw new InvalidOperationException("ShuffleBag has no choices!");

            // The one left at the front closes the cycle without a draw.
            if (_cursor <= 0)
            {
                _cursor = count - 1;
                return _elements[0];
            }

            float v = ShuffleBagDraws.Value();
            // The first draw of a cycle skips position 0, which closed the previous cycle.
            int p = _cursor == count - 1
                ? 1 + Maths.FloorToInt(v * _cursor)
                : Maths.FloorToInt(v * (_cursor + 1));
            if (p > _cursor) p = _cursor;

            (_elements[p], _elements[_cursor]) = (_elements[_cursor], _elements[p]);
            return _elements[_cursor--];
        }

        /// <summary>At a random position; the cursor stays, so an entry placed above it waits for the next cycle.</summary>
        public void Add(T item) => _elements.Insert(Random.Range(0, _elements.Count), item);
    }

    /// <summary>A bag over the integers min to max.</summary>
    public class ShuffleBag : ShuffleBag<int>
    {
        public ShuffleBag(int min, int max)
        {
            for (long i = min; i <= max; i++) _elements.Add((int)i);
            _cursor = _elements.Count - 1;
        }
    }

    /// <summary>Where bags take their unit draws; tests may force the values.</summary>
    internal static class ShuffleBagDraws
    {
        internal static Func<float>? ForcedValue;

        static ShuffleBagDraws() => StaticResets.Register(static () => ForcedValue = null);

        internal static float Value()
        {
            Func<float>? forced = ForcedValue;
            return forced != null ? forced() : Random.value;
        }
    }
}
