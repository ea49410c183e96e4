using System;
using System.Collections.Generic;
using Engine;

namespace ScriptableData.Variables
{
    /// <summary>
    /// A named data asset holding one typed value shared by everything that points at it. This untyped base
    /// lets tools and storage handle every variable alike; values live in <see cref="Variable{TVariableType,TDerivedClass}"/>.
    /// </summary>
    public abstract class Variable : DataAsset
    {
        public delegate void VariableChanged();
        public delegate void BaseVariableChanged(Variable variable);

        [Authored] private string _comment = "";

        private protected readonly ListenerList<VariableChanged> _functionListener = new();
        private protected readonly ListenerList<BaseVariableChanged> _functionBaseListener = new();

        /// <summary>The designer's note.</summary>
        public string Comment
        {
            get => _comment;
            init => _comment = value ?? "";
        }

        public abstract Type VariableType { get; }

        /// <summary>The value, when T is exactly the value type; no conversions.</summary>
        public abstract bool TryGetValue<T>(out T result);

        /// <summary>Sets a value of exactly the value type and notifies; anything else changes nothing and gives false.</summary>
        public abstract bool TrySetValue(object? value);

        public abstract object? ValueObject { get; }

        /// <summary>Back to the default value, notifying.</summary>
        public abstract void ResetValue();

        /// <summary>The run-time value equals the default.</summary>
        public abstract bool IsDefaultValue { get; }

        public IReadOnlyList<VariableChanged> FunctionListener => _functionListener;
        public IReadOnlyList<BaseVariableChanged> FunctionBaseListener => _functionBaseListener;

        public void AddListener(VariableChanged callback) => _functionListener.Add(callback);
        public void RemoveListener(VariableChanged callback) => _functionListener.Remove(callback);
        public void AddListener(BaseVariableChanged callback) => _functionBaseListener.Add(callback);
        public void RemoveListener(BaseVariableChanged callback) => _functionBaseListener.Remove(callback);

        /// <summary>Logs every component field on an active object that holds this variable.</summary>
        public void FindUsers() => AssetUsers.Log(this);

        // Each load starts from the default with no base or typed listeners left over.
        protected override void OnActivate() => Cleanup();
        protected override void OnDeactivate() => Cleanup();

        protected abstract void Cleanup();

        /// <summary>Drops the base listeners, naming each one: a listener still here has forgotten to leave.</summary>
        protected virtual void ClearListeners()
        {
            if (_functionBaseListener.Count == 0) return;
            foreach (BaseVariableChanged callback in _functionBaseListener.Snapshot)
            {
                object? target = callback.Target;
                string owner = target != null ? target.GetType().Name : callback.Method.DeclaringType?.Name ?? "static";
                Log.InfoFormat(target as EngineObject, "<color=yellow>WARNING:</color>{0} still has listener {1}.{2}",
                    name, owner, callback.Method.Name);
            }
            _functionBaseListener.Clear();
        }
    }
}
