using System;
using System.Globalization;
using Engine;

namespace ScriptableData.Variables
{
    /// <summary>
    /// A variable holding a game <see cref="FloatRange"/>. The run-time range stays one object: writes copy the
    /// bounds into it, so code that kept the range from <see cref="Variable{TVariableType,TDerivedClass}.Value"/>
    /// sees later writes and resets in place. Its remembered draw survives writes.
    /// </summary>
    public class FloatRangeVariable : Variable<FloatRange, FloatRangeVariable>, IStringableVariable, ISerializableVariable
    {
        [Authored] private float _minValue;
        [Authored] private float _maxValue;
        [Authored] private bool _ranged;
        [Authored] private string _pattern = "{0:0.00}:{1:0.00}";

        public FloatRangeVariable()
        {
            _defaultValue = new FloatRange(0f, 0f);
            _runtimeValue = new FloatRange(0f, 0f);
        }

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

        /// <summary>The display format, filled with min and max.</summary>
        public string Pattern
        {
            get => _pattern;
            init => _pattern = value ?? "{0:0.00}:{1:0.00}";
        }

        public override bool IsDefaultValue
        {
            get
            {
                if (_runtimeValue == null || _defaultValue == null) return ReferenceEquals(_runtimeValue, _defaultValue);
                return _runtimeValue.min.Equals(_defaultValue.min) && _runtimeValue.max.Equals(_defaultValue.max);
            }
        }

        // A range value is always present: a missing one leaves the current range as it is.
        protected override void SetInternalRuntime(FloatRange newValue) => _runtimeValue = Assign(_runtimeValue, newValue);

        protected override void SetInternalDefault(FloatRange newValue) => _defaultValue = Assign(_defaultValue, newValue);

        private static FloatRange Assign(FloatRange? current, FloatRange? newValue)
        {
            if (newValue == null) return current ?? new FloatRange(0f, 0f);
            if (current != null && !ReferenceEquals(current, newValue))
            {
                current.min = newValue.min;
                current.max = newValue.max;
                return current;
            }
            return new FloatRange(newValue.min, newValue.max);
        }

        public string AsString()
        {
            FloatRange range = Value;
            return string.Format(CultureInfo.CurrentCulture, _pattern, range.min, range.max);
        }

        public string SerializeVariable()
        {
            FloatRange range = Value;
            return TextForms.Store(range.min) + ":" + TextForms.Store(range.max);
        }

        /// <summary>Reads "min:max" (empty parts ignored); no check that min is below max.</summary>
        public void DeserializeVariable(string serializedString)
        {
            string[] parts = (serializedString ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2)
            {
                Log.WarningFormat(this, "Expected exactly 2 items, got: {0}", parts.Length);
                return;
            }
            if (TextForms.TryRead(parts[0], out float min) && TextForms.TryRead(parts[1], out float max))
            {
                Value = new FloatRange(min, max);
                return;
            }
            Log.WarningFormat(this, "Could not parse '{0}' to a FloatRange", serializedString);
        }
    }
}
