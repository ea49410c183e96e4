using System.Collections.Generic;
using Engine;

namespace ScriptableData.Variables
{
    /// <summary>
    /// Writes its own scene object, or its first component of each variable's value type, into the listed
    /// variables on set-up, and puts them back to their defaults on release.
    /// </summary>
    public class VariableSetter : Behaviour
    {
        public enum SyncType
        {
            /// <summary>Set up when enabled, released when disabled.</summary>
            SyncOnEnable = 0,
            /// <summary>Set up when created, released when destroyed.</summary>
            SyncOnLife = 1,
        }

        [Authored] private SyncType _sync = SyncType.SyncOnEnable;
        [Authored] private Variable?[] _variables = System.Array.Empty<Variable?>();
        [Authored] private bool _executeInEditor;

        public SyncType Sync
        {
            get => _sync;
            set => _sync = value;
        }

        public IReadOnlyList<Variable?> Variables
        {
            get => _variables;
            set => _variables = value is null ? System.Array.Empty<Variable?>() : [.. value];
        }

        /// <summary>Also set up outside play mode (only tools run there).</summary>
        public bool ExecuteInEditor
        {
            get => _executeInEditor;
            set => _executeInEditor = value;
        }

        protected override void OnCreate()
        {
            if (_sync == SyncType.SyncOnLife) Initialize();
        }

        protected override void OnEnable()
        {
            if (_sync == SyncType.SyncOnEnable) Initialize();
        }

        protected override void OnDisable()
        {
            if (_sync == SyncType.SyncOnEnable) Release();
        }

        protected override void OnDestroy()
        {
            if (_sync == SyncType.SyncOnLife) Release();
        }

        private void Initialize()
        {
            if (!Application.isPlaying && !_executeInEditor) return;
            foreach (Variable? variable in _variables)
            {
                // A missing entry is skipped; the rest are still set.
                if (variable == null) continue;
                variable.TrySetValue(ObjectForType.Find(this, variable.VariableType));
            }
        }

        private void Release()
        {
            foreach (Variable? variable in _variables)
                if (variable != null) variable.ResetValue();
        }
    }

    /// <summary>
    /// Keeps one variable pointing at this object's first component of type <typeparamref name="TVariableType"/>
    /// while it is set up, and at nothing after release.
    /// </summary>
    public abstract class VariableSetter<TVariableType, TDerivedClass> : Behaviour
        where TVariableType : class
        where TDerivedClass : Variable<TVariableType, TDerivedClass>
    {
        [Authored] private VariableSetter.SyncType _sync = VariableSetter.SyncType.SyncOnEnable;
        [Authored] private TDerivedClass? _variable;

        public VariableSetter.SyncType Sync
        {
            get => _sync;
            set => _sync = value;
        }

        public TDerivedClass? Variable
        {
            get => _variable;
            set => _variable = value;
        }

        protected override void OnCreate()
        {
            if (_sync == VariableSetter.SyncType.SyncOnLife) Initialize();
        }

        protected override void OnEnable()
        {
            if (_sync == VariableSetter.SyncType.SyncOnEnable) Initialize();
        }

        protected override void OnDisable()
        {
            if (_sync == VariableSetter.SyncType.SyncOnEnable) Release();
        }

        protected override void OnDestroy()
        {
            if (_sync == VariableSetter.SyncType.SyncOnLife) Release();
        }

        private void Initialize()
        {
            if (_variable == null) return;
            _variable.Value = GetComponent<TVariableType>()!;
        }

        private void Release()
        {
            if (_variable != null) _variable.Value = null!;
        }
    }
}
