using System;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    /// <summary>
    /// A span of integers held by value. Both bounds count as inside and can be drawn. The remembered draw is
    /// never stored; writing a bound forgets it.
    /// </summary>
    [Serializable]
    public struct IntRange
    {
        [Authored] private int _min;
        [Authored] private int _max;
        private int? _chosenValue;

        public IntRange(int min, int max)
        {
            _min = min;
            _max = max;
            _chosenValue = null;
        }

        public int Min
        {
            readonly get => _min;
            set
            {
                _min = value;
                _chosenValue = null;
            }
        }

        public int Max
        {
            readonly get => _max;
            set
            {
                _max = value;
                _chosenValue = null;
            }
        }

        public readonly float AverageValue => unchecked(_min + _max) * 0.5f;

        public readonly int Length => _max - _min;

        /// <summary>Drawn once over [min, max] and kept until a bound is written.</summary>
        public int ChosenValue
        {
            get
            {
                _chosenValue ??= ChooseRandom();
                return _chosenValue.Value;
            }
        }

        /// <summary>A fresh draw over [min, max]; nothing is remembered.</summary>
        public readonly int ChooseRandom() => Engine.Random.Range(_min, _max < int.MaxValue ? _max + 1 : _max);

        public readonly bool InRange(int value) => _min <= value && value <= _max;

        public readonly bool InRange(float value) => _min <= value && value <= _max;

        public readonly bool Contains(float value) => InRange(value);

        /// <summary>The lerp in floats, rounded to the nearest integer (halves to even).</summary>
        public readonly int GetValue(float proportion) => Maths.RoundToInt(Maths.Lerp(_min, _max, proportion));

        public readonly float GetProportion(float value) => Maths.InverseLerp(_min, _max, value);

        public readonly float GetProportion(int value) => Maths.InverseLerp(_min, _max, value);

        public readonly int Clamp(int value) => Maths.Clamp(value, _min, _max);

        /// <summary>Clamped as a float, then floored (not truncated): -2.5 gives -3.</summary>
        public readonly int Clamp(float value) => Maths.FloorToInt(Maths.Clamp(value, _min, _max));

        /// <summary>
        /// Every integer from min to max, or only those strictly between when not inclusive. A reversed range
        /// fails with the list's capacity error.
        /// </summary>
        public readonly List<int> GetValues(bool inclusive)
        {
            var values = new List<int>(_max - _min);
            int first = inclusive ? _min : _min + 1;
            int last = inclusive ? _max : _max - 1;
            for (long i = first; i <= last; i++) values.Add((int)i);
            return values;
        }
    }
}
