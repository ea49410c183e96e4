using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;

namespace ScriptableData.Sets
{
    /// <summary>The untyped base of fields that read an inline list or a set asset.</summary>
    [Serializable]
    public abstract class Reference
    {
    }

    /// <summary>A field reading an inline list (constant mode) or a bound set. It has no listeners.</summary>
    [Serializable]
    public abstract class Reference<TSetType, TDerivedClass, TReferenceSet> : Reference
        where TDerivedClass : Reference<TSetType, TDerivedClass, TReferenceSet>
        where TReferenceSet : Set<TSetType, TReferenceSet>
    {
        [Authored] private bool _constant = true;
        [Authored] private List<TSetType>? _constantValue;
        [Authored] private TReferenceSet? _Set;

        protected Reference()
        {
        }

        protected Reference(List<TSetType> value)
        {
            _constantValue = value;
        }

        public TReferenceSet? Set => _Set;

        public bool HasSet => _Set != null;

        public bool Valid() => _constant || HasSet;

        /// <summary>
        /// The inline list, or the bound set's list. Neither gives no list. Writing in constant mode keeps the
        /// caller's list object itself.
        /// </summary>
        public List<TSetType>? Value
        {
            get
            {
                if (_constant) return _constantValue;
                TReferenceSet? set = _Set;
                return set != null ? set.List : null;
            }
            set
            {
                if (_constant) _constantValue = value;
                else if (_Set != null) _Set.SetList(value, true);
            }
        }

        public void SetSet(TReferenceSet? Set)
        {
            _Set = Set;
            _constant = false;
        }

        public void SetIsConstant(bool isConstant) => _constant = isConstant;

        public static implicit operator List<TSetType>?(Reference<TSetType, TDerivedClass, TReferenceSet> reference) => reference.Value;
    }

    [Serializable]
    public class StringReference : Reference<string, StringReference, StringSet>
    {
    }

    [Serializable]
    public class TransformReference : Reference<Transform, TransformReference, TransformSet>
    {
    }

    [Serializable]
    public class VariableReference : Reference<Variable, VariableReference, VariableSet>
    {
    }
}
