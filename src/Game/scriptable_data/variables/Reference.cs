using System;
using System.Collections.Generic;
using Engine;

namespace ScriptableData.Variables
{
    /// <summary>The untyped base of tuning fields that read an inline constant or a variable asset.</summary>
    [Serializable]
    public abstract class Reference
    {
    }

    /// <summary>
    /// A tuning field: in constant mode it reads its inline constant, bound it reads the variable. Listeners
    /// on a bound reference also hear the variable's changes through a relay that sits in the variable's
    /// typed list; the relay is placed when a listener is added and taken away when the last one leaves.
    /// </summary>
    [Serializable]
    public abstract class Reference<TVariableType, TDerivedClass, TReferenceVariable> : Reference
        where TDerivedClass : Reference<TVariableType, TDerivedClass, TReferenceVariable>
        where TReferenceVariable : Variable<TVariableType, TReferenceVariable>
    {
        public delegate void VariableChanged(TDerivedClass reference);

        [Authored] private bool _constant = true;
        [Authored] private TVariableType _constantValue = default!;
        [Authored] private TReferenceVariable? _variable;

        private ListenerList<VariableChanged>? _functionListener;
        private Variable<TVariableType, TReferenceVariable>.VariableValueChanged? _relay;

        protected Reference()
        {
        }

        protected Reference(TVariableType value)
        {
            _constantValue = value;
        }

        public bool IsConstant => _constant;

        public TReferenceVariable? Variable => _variable;

        public IReadOnlyList<VariableChanged> FunctionListener => Listeners;

        /// <summary>A variable is bound and alive.</summary>
        public bool HasVariable => _variable != null;

        public bool Valid() => _constant || HasVariable;

        /// <summary>
        /// The constant, or the bound variable's value. Neither constant nor bound gives the type's empty
        /// value; callers that allow that test <see cref="Valid"/> first.
        /// </summary>
        public TVariableType Value
        {
            get
            {
                if (_constant) return _constantValue;
                TReferenceVariable? variable = _variable;
                return variable != null ? variable.Value : default!;
            }
            set => Set(value, true, true);
        }

        /// <summary>
        /// Writes the constant or the bound variable (notifying the variable's listeners when asked), then
        /// the reference's own listeners when asked. Neither constant nor bound drops the value.
        /// </summary>
        public void Set(TVariableType value, bool invokeListeners, bool invokeListenersInVariable)
        {
            if (_constant) _constantValue = value;
            else if (_variable != null) _variable.Set(value, invokeListenersInVariable);
            if (invokeListeners) Notify();
        }

        /// <summary>Binds the variable and leaves constant mode. Relays stay where they are until listeners are added again.</summary>
        public void SetVariable(TReferenceVariable? variable)
        {
            _variable = variable;
            _constant = false;
        }

        public void SetIsConstant(bool isConstant) => _constant = isConstant;

        public void AddListener(VariableChanged callback)
        {
            Listeners.Add(callback);
            if (!_constant && _variable != null) _variable.AddListener(Relay);
        }

        /// <summary>
        /// The relay leaves the variable only with the last listener, so the listeners that remain keep
        /// hearing the variable.
        /// </summary>
        public void RemoveListener(VariableChanged callback)
        {
            if (_functionListener == null) return;
            _functionListener.Remove(callback);
            if (!_constant && _variable != null && _functionListener.Count == 0) _variable.RemoveListener(Relay);
        }

        private ListenerList<VariableChanged> Listeners => _functionListener ??= new ListenerList<VariableChanged>();

        private Variable<TVariableType, TReferenceVariable>.VariableValueChanged Relay => _relay ??= OnValueChanged;

        // The variable changed: write its value back silently and tell our own listeners.
        private void OnValueChanged(TReferenceVariable variable) => Set(variable.Value, true, false);

        private void Notify()
        {
            if (_functionListener == null) return;
            var self = (TDerivedClass)this;
            foreach (VariableChanged callback in _functionListener.Snapshot) callback(self);
        }

        public static implicit operator TVariableType(Reference<TVariableType, TDerivedClass, TReferenceVariable> reference) => reference.Value;
    }
}
