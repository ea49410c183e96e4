/*
 * Closes the generic Reference over bool, int, string, vector, range and float, so a tuning field
 * can hold an inline constant or point at a variable asset. Reading, writing and listening all
 * stay in the base class. Both kinds of constructor leave the reference in constant mode, and
 * SetVariable switches it over. FloatReference adds range operations that check only whether a
 * variable is bound, not the mode.
 */
using System;
using Engine;

namespace ScriptableData.Variables
{
    [Serializable]
    public class BoolReference : Reference<bool, BoolReference, BoolVariable>
    {
        private BoolReference()
        {
        }

        public BoolReference(bool value) : base(value)
        {
        }
    }

    [Serializable]
    public class IntReference : Reference<int, IntReference, IntVariable>
    {
        private IntReference()
        {
        }

        public IntReference(int value) : base(value)
        {
        }
    }

    [Serializable]
    public class StringReference : Reference<string, StringReference, StringVariable>
    {
        /// <summary>
        /// The default of string is null, so the constant is given a non-null text here.
        /// </summary>
        private StringReference() : base("")
        {
        }

        public StringReference(string value) : base(value)
        {
        }
    }

    [Serializable]
    public class Vector3Reference : Reference<Vector3, Vector3Reference, Vector3Variable>
    {
        private Vector3Reference()
        {
        }

        public Vector3Reference(Vector3 value) : base(value)
        {
        }
    }

    [Serializable]
    public class FloatRangeReference : Reference<FloatRange, FloatRangeReference, FloatRangeVariable>
    {
        private FloatRangeReference() : base(new FloatRange(0f, 0f))
        {
        }

        public FloatRangeReference(FloatRange value) : base(value)
        {
        }
    }

    /// <summary>
    /// A float tuning field. The range operations borrow the bound variable's range whatever the mode; with no
    /// variable the reference acts as the one-point range of its value.
    /// </summary>
    [Serializable]
    public class FloatReference : Reference<float, FloatReference, FloatVariable>
    {
        private FloatReference()
        {
        }

        public FloatReference(float value) : base(value)
        {
        }

        public float Clamp(float value)
        {
            FloatVariable? variable = Variable;
            // With a bound range of 0 to 10, Clamp(12) gives 10 even in constant mode; with no
            // variable and a constant of 3, every input gives 3.
            return variable != null ? variable.Clamp(value) : Value;
        }

        public float Lerp(float t)
        {
            FloatVariable? variable = Variable;
            return variable != null ? variable.Lerp(t) : Value;
        }

        public float InverseLerp(float value)
        {
            FloatVariable? variable = Variable;
            // A one-point range has no length to measure along, so the answer is 0 whatever the
            // input.
            return variable != null ? variable.InverseLerp(value) : 0f;
        }

        /// <summary>Writes a random value into the bound variable (notifying); nothing without one.</summary>
        public void RandomizeWithinRange()
        {
            FloatVariable? variable = Variable;
            // Writes past this reference's own Set, so its listeners hear the change only through
            // a relay already placed on the variable.
            if (variable != null) variable.RandomizeWithinRange();
        }
    }
}
