using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// A span of floats held by value. Both bounds count as inside. The remembered draw is never stored and
    /// belongs to the copy it was read on; writing a bound forgets it.
    /// </summary>
    [Serializable]
    public struct FloatRange
    {
        [Authored] private float _min;
        [Authored] private float _max;
        private float? _chosenValue;

        public FloatRange(float min, float max)
        {
            _min = min;
            _max = max;
            _chosenValue = null;
        }

        public float Min
        {
            readonly get => _min;
            set
            {
                _min = value;
                _chosenValue = null;
            }
        }

        public float Max
        {
            readonly get => _max;
            set
            {
                _max = value;
                _chosenValue = null;
            }
        }

        public readonly float AverageValue => (_min + _max) * 0.5f;

        /// <summary>Negative for a reversed range.</summary>
        public readonly float Length => _max - _min;

        /// <summary>Drawn once in [min, max] and kept until a bound is written.</summary>
        public float ChosenValue
        {
            get
            {
                _chosenValue ??= Engine.Random.Range(_min, _max);
                return _chosenValue.Value;
            }
        }

        /// <summary>A fresh draw in [min, max]; nothing is remembered.</summary>
        public readonly float ChooseRandom() => Engine.Random.Range(_min, _max);

        public readonly float GetValue(float proportion) => Maths.Lerp(_min, _max, proportion);

        public readonly float GetProportion(float value) => Maths.InverseLerp(_min, _max, value);

        public readonly bool InRange(float value) => _min <= value && value <= _max;

        public readonly bool Contains(int value) => InRange(value);

        public readonly float Clamp(float value) => Maths.Clamp(value, _min, _max);

        /// <summary>Clamped as a float, then truncated toward zero.</summary>
        public readonly int Clamp(int value) => (int)Maths.Clamp((float)value, _min, _max);
    }
}
