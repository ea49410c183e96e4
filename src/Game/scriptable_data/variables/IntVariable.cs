using System.Globalization;
using Engine;

namespace ScriptableData.Variables
{
    /// <summary>An integer with an advisory range for the tuning board; nothing clamps to it.</summary>
    public class IntVariable : Variable<int, IntVariable>, IStringableVariable, ISerializableVariable, IRangableVariable
    {
        [Authored] private int _minValue;
        [Authored] private int _maxValue;
        [Authored] private bool _ranged;

        public int MinValue
        {
            get => _minValue;
            init => _minValue = value;
        }

        public int MaxValue
        {
            get => _maxValue;
            init => _maxValue = value;
        }

        /// <summary>A slider when set, a spinner when clear.</summary>
        public bool Ranged
        {
            get => _ranged;
            init => _ranged = value;
        }

        public bool WholeNumbers => true;

        float IRangableVariable.MinValue => _minValue;
        float IRangableVariable.MaxValue => _maxValue;

        // A slider hands back floats: halves go to the even integer.
        float IRangableVariable.Value
        {
            get => Value;
            set => Value = Maths.RoundToInt(value);
        }

        public string AsString() => Value.ToString(CultureInfo.CurrentCulture);

        public string SerializeVariable() => TextForms.Store(Value);

        public void DeserializeVariable(string serializedString)
        {
            if (TextForms.TryRead(serializedString, out int parsed)) Value = parsed;
        }
    }
}
