using System;
using System.Collections.Generic;
using Engine;

namespace ScriptableData.Variables
{
    /// <summary>
    /// A variable with an authored default and a run-time value. <typeparamref name="TDerivedClass"/> is the
    /// concrete class itself, so typed listeners receive it without a cast.
    /// </summary>
    public abstract class Variable<TVariableType, TDerivedClass> : Variable
        where TDerivedClass : Variable<TVariableType, TDerivedClass>
    {
        public delegate void VariableValueChanged(TDerivedClass variable);

        [Authored] protected TVariableType _defaultValue = default!;
        [Authored] protected TVariableType _runtimeValue = default!;

        private readonly ListenerList<VariableValueChanged> _functionValueListener = new();

        public override Type VariableType => typeof(TVariableType);

        public override object? ValueObject => Value;

        /// <summary>The authored default. Content sets it once, in the asset's initialiser; the run-time value follows.</summary>
        public TVariableType DefaultValue
        {
            get => _defaultValue;
            init
            {
                _defaultValue = value;
                SetInternalRuntime(value);
            }
        }

        /// <summary>The run-time value while the game runs, the default otherwise. Writing notifies.</summary>
        public TVariableType Value
        {
            get => Application.isPlaying ? _runtimeValue : _defaultValue;
            set => Set(value, true);
        }

        public override bool IsDefaultValue => EqualityComparer<TVariableType>.Default.Equals(_runtimeValue, _defaultValue);

        public IReadOnlyList<VariableValueChanged> FunctionValueListener => _functionValueListener;

        public void AddListener(VariableValueChanged callback) => _functionValueListener.Add(callback);
        public void RemoveListener(VariableValueChanged callback) => _functionValueListener.Remove(callback);

        /// <summary>Stores the value; notifies even when it did not change.</summary>
        public void Set(TVariableType newValue, bool notifyListeners)
        {
            SetInternalRuntime(newValue);
            if (notifyListeners) NotifyListeners();
        }

        /// <summary>Copies another variable's current value.</summary>
        public void Set(TDerivedClass newValue, bool invokeListeners)
        {
            if (newValue == null) return;
            Set(newValue.Value, invokeListeners);
        }

        public override bool TryGetValue<T>(out T result)
        {
            if (typeof(T) == typeof(TVariableType))
            {
                result = (T)(object)Value!;
                return true;
            }
            result = default!;
            return false;
        }

        public override bool TrySetValue(object? value)
        {
            // Exactly the value type: an int is no float, a subclass is no match. A mismatch leaves the
            // value alone rather than wiping it to an empty one.
            if (value is not TVariableType typed || value.GetType() != typeof(TVariableType)) return false;
            Set(typed, true);
            return true;
        }

        public override void ResetValue() => Set(_defaultValue, true);

        protected virtual void SetInternalRuntime(TVariableType newValue) => _runtimeValue = newValue;

        /// <summary>Rewrites the default; for tools only, so it leaves a line in the log.</summary>
        protected virtual void SetInternalDefault(TVariableType newValue)
        {
            _defaultValue = newValue;
            Log.InfoFormat("{0} => {1}", name, newValue);
        }

        protected override void Cleanup()
        {
            ClearListeners();
            SetInternalRuntime(_defaultValue);
        }

        protected override void ClearListeners()
        {
            base.ClearListeners();
            _functionValueListener.Clear();
        }

        // Untyped, then base, then typed, each over the list as it stood when the notification began.
        private void NotifyListeners()
        {
            ReadOnlySpan<VariableChanged> untyped = _functionListener.Snapshot;
            ReadOnlySpan<BaseVariableChanged> baseListeners = _functionBaseListener.Snapshot;
            ReadOnlySpan<VariableValueChanged> typed = _functionValueListener.Snapshot;
            foreach (VariableChanged callback in untyped) callback();
            foreach (BaseVariableChanged callback in baseListeners) callback(this);
            var self = (TDerivedClass)this;
            foreach (VariableValueChanged callback in typed) callback(self);
        }

        public static implicit operator TVariableType(Variable<TVariableType, TDerivedClass> variable) => variable.Value;
    }
}
