using System;
using System.Globalization;
using Engine;

namespace ScriptableData.Variables
{
    /// <summary>A float with an advisory range for the tuning board and the range operations of float references.</summary>
    public class FloatVariable : Variable<float, FloatVariable>, IStringableVariable, ISerializableVariable, IRangableVariable, IStringablePattern
    {
        [Authored] private float _minValue;
        [Authored] private float _maxValue;
        [Authored] private bool _ranged;
        [Authored] private bool _wholeNumbers;
        [Authored] private string _pattern = "0.00";

        public float MinValue
        {
            get => _minValue;
            init => _minValue = value;
        }

        public float MaxValue
        {
            get => _maxValue;
            init => _maxValue = value;
        }

        public bool Ranged
        {
            get => _ranged;
            init => _ranged = value;
        }

        /// <summary>The slider steps by one and random picks round.</summary>
        public bool WholeNumbers
        {
            get => _wholeNumbers;
            init => _wholeNumbers = value;
        }

        /// <summary>The display format, a custom numeric pattern.</summary>
        public string Pattern
        {
            get => _pattern;
            init => _pattern = value ?? "0.00";
        }

        public float Clamp(float value) => Maths.Clamp(value, _minValue, _maxValue);

        public float Lerp(float t) => Maths.Lerp(_minValue, _maxValue, t);

        public float InverseLerp(float value) => Maths.InverseLerp(_minValue, _maxValue, value);

        /// <summary>Writes a random value from the range, rounded (halves to even) for whole numbers; notifies.</summary>
        public void RandomizeWithinRange()
        {
            float value = Engine.Random.Range(_minValue, _maxValue);
            if (_wholeNumbers) value = MathF.Round(value, MidpointRounding.ToEven);
            Value = value;
        }

        public string AsString() => Value.ToString(_pattern, CultureInfo.CurrentCulture);

        public string SerializeVariable() => TextForms.Store(Value);

        public void DeserializeVariable(string serializedString)
        {
            if (TextForms.TryRead(serializedString, out float parsed)) Value = parsed;
        }
    }
}
