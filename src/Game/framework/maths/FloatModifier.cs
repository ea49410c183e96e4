/*
 * Applies a configurable change to a number and describes that change as display text. Process
 * picks the operand from the fixed value or one of the two spans, scales it by the input if it is
 * a percentage, then applies the operation. Unless always-randomise is set, Process and
 * GetShortLabel share the draw remembered inside the span, so whichever runs first on a given copy
 * settles the value for both. GetLongLabel draws nothing and shows the span itself.
 */
using System;
using System.Globalization;
using Engine;

namespace Framework
{
    /// <summary>
    /// A designer-filled change to a number: add, subtract, multiply, divide or raise by a constant or a
    /// percentage of the input, the operand fixed or drawn from a span. Without always-randomise a modifier
    /// keeps one draw until a bound of its span is written.
    /// </summary>
    [Serializable]
    public struct FloatModifier
    {
        /// <summary>
        /// The zero members of the three enums make a default modifier add a constant 0, which
        /// returns the input unchanged.
        /// </summary>
        public enum OperationType
        {
            Add = 0,
            Subtract = 1,
            Multiply = 2,
            Divide = 3,
            RaiseToPower = 4,
        }

        public enum OperandType
        {
            Constant = 0,
            Percentage = 1,
        }

        public enum VariationType
        {
            FixedValue = 0,
            FloatRange = 1,
            IntRange = 2,
        }

        [Authored] private OperationType _operation;
        [Authored] private OperandType _operand;
        [Authored] private VariationType _variation;
        /// <summary>
        /// Process reads just one of these three operands, the one _variation selects; the other
        /// two keep their contents.
        /// </summary>
        [Authored] private float _fixed;
        [Authored] private FloatRange _floatRange;
        [Authored] private IntRange _intRange;
        [Authored] private bool _alwaysRandomise;

        public FloatModifier(OperationType operation, OperandType operand, float value)
        {
            _operation = operation;
            _operand = operand;
            _variation = VariationType.FixedValue;
            _fixed = value;
            _floatRange = new FloatRange(0f, 0f);
            _intRange = new IntRange(0, 0);
            _alwaysRandomise = false;
        }

        public OperationType Operation
        {
            readonly get => _operation;
            set => _operation = value;
        }

        public OperandType Operand
        {
            readonly get => _operand;
            set => _operand = value;
        }

        /// <summary>
        /// Switching the variation leaves the spans and their remembered draws alone, so switching
        /// back finds the earlier draw again.
        /// </summary>
        public VariationType Variation
        {
            readonly get => _variation;
            set => _variation = value;
        }

        // Code-built spans; designers fill these fields in the inspector.
        internal static FloatModifier WithFloatRange(OperationType operation, OperandType operand, FloatRange range, bool alwaysRandomise)
            => new(operation, operand, 0f) { _variation = VariationType.FloatRange, _floatRange = range, _alwaysRandomise = alwaysRandomise };

        internal static FloatModifier WithIntRange(OperationType operation, OperandType operand, IntRange range, bool alwaysRandomise)
            => new(operation, operand, 0f) { _variation = VariationType.IntRange, _intRange = range, _alwaysRandomise = alwaysRandomise };

        /// <summary>
        /// Not readonly, because reading ChosenValue stores the draw in this struct. Called on a
        /// copy or through a readonly field, that draw is lost and the next call may use another
        /// number.
        /// </summary>
        public float Process(float input)
        {
            float v = _variation switch
            {
                VariationType.FloatRange => _alwaysRandomise ? _floatRange.ChooseRandom() : _floatRange.ChosenValue,
                VariationType.IntRange => _alwaysRandomise ? _intRange.ChooseRandom() : _intRange.ChosenValue,
                _ => _fixed,
            };
            // The percentage is taken of the input before the operation: 10 on an input of 200
            // gives 20, so Add returns 220 and Subtract 180.
            float amount = _operand == OperandType.Percentage ? v * 0.01f * input : v;
            // Float arithmetic throws nothing here: dividing by a zero amount gives infinity or
            // NaN, and a negative input raised to a fractional power gives NaN.
            return _operation switch
            {
                OperationType.Add => amount + input,
                OperationType.Subtract => input - amount,
                OperationType.Multiply => amount * input,
                OperationType.Divide => input / amount,
                OperationType.RaiseToPower => MathF.Pow(input, amount),
                _ => input,
            };
        }

        /// <summary>"+ 10%", "X (1 - 3)": the operand a later Process uses, or the span when it draws anew.</summary>
        public string GetShortLabel()
        {
            string prefix = _operation switch
            {
                OperationType.Add => "+ ",
                OperationType.Subtract => "- ",
                OperationType.Multiply => "X ",
                OperationType.Divide => "\u00F7 ",
                OperationType.RaiseToPower => "^ ",
                _ => "",
            };
            // Building the label can itself make the first draw, which is why this method is not
            // readonly either.
            string value = _variation switch
            {
                VariationType.FixedValue => FormatValue(_fixed),
                VariationType.FloatRange => _alwaysRandomise
                    ? "(" + FormatValue(_floatRange.Min) + " - " + FormatValue(_floatRange.Max) + ")"
                    : FormatValue(_floatRange.ChosenValue),
                VariationType.IntRange => _alwaysRandomise
                    ? "(" + FormatValue(_intRange.Min) + " - " + FormatValue(_intRange.Max) + ")"
                    : FormatValue(_intRange.ChosenValue),
                _ => "",
            };
            return prefix + value;
        }

        /// <summary>"Add 10%", "Multiply by (1 - 3)", "Raise to the power of 2".</summary>
        public readonly string GetLongLabel()
        {
            // The enum member's name is the displayed word, so renaming a member changes this
            // text.
            string text = _operation == OperationType.RaiseToPower ? "Raise to the power of " : _operation + " ";
            if (_operation is OperationType.Multiply or OperationType.Divide) text += "by ";
            string value = _variation switch
            {
                VariationType.FixedValue => FormatValue(_fixed),
                VariationType.FloatRange => "(" + FormatValue(_floatRange.Min) + " - " + FormatValue(_floatRange.Max) + ")",
                VariationType.IntRange => "(" + FormatValue(_intRange.Min) + " - " + FormatValue(_intRange.Max) + ")",
                _ => "",
            };
            return text + value;
        }

        private readonly string FormatValue(float x)
        {
            bool percentage = _operand == OperandType.Percentage;
            // The "#.##" format turns 0 into empty text, so zero is handled first. Integer bounds
            // arrive converted to float, which is exact only up to 16777216 in magnitude.
            if (x == 0f) return percentage ? "0%" : "0";
            return percentage
                ? x.ToString("#.##", CultureInfo.CurrentCulture) + "%"
                : x.ToString(CultureInfo.CurrentCulture);
        }
    }
}
