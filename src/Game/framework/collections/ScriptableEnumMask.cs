using System;
using Engine;

namespace Framework
{
    /// <summary>A stored set of values of one scriptable enumeration; "everything" stands for every value, present or future.</summary>
    [Serializable]
    public abstract class ScriptableEnumMask
    {
        [Authored] protected bool _isEverything;

        public bool IsEverything => _isEverything;

        public abstract bool IsNothing { get; }

        public abstract int Count { get; }

        /// <summary>Bit i (mod 32) stands for the value at position i of the type's list.</summary>
        public abstract int GetBitMask();

        public abstract void SetFromBitMask(int mask);

        public abstract ScriptableEnum[] GetRawValues();
    }
}
