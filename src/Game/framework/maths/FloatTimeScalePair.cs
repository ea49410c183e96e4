/*
 * Carries a number together with its choice of clock but converts nothing, so a reader of the
 * value must check the flag too.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>A float with a flag saying whether it is meant in unscaled (real) time.</summary>
    [Serializable]
    public struct FloatTimeScalePair
    {
        [Authored] private float _floatValue;
        [Authored] private bool _isUnscaled;

        public FloatTimeScalePair(float value, bool useUnscaledTime)
        {
            _floatValue = value;
            _isUnscaled = useUnscaledTime;
        }

        public readonly float FloatValue => _floatValue;

        public readonly bool UseUnscaledTime => _isUnscaled;

        public static implicit operator float(FloatTimeScalePair pair) => pair._floatValue;

        /// <summary>
        /// Explicit because a bare float says nothing about its clock; scaled time is assumed.
        /// </summary>
        public static explicit operator FloatTimeScalePair(float value) => new(value, false);
    }
}
