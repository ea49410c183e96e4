using System.Collections.Generic;
using Engine;

namespace ScriptableData.Sets
{
    /// <summary>
    /// Adds its own scene object, or its first component of each set's element type, to the listed sets on
    /// set-up and takes it out again on release.
    /// </summary>
    public class SetCollector : Behaviour
    {
        public enum SyncType
        {
            /// <summary>Set up when enabled, released when disabled.</summary>
            SyncOnEnable = 0,
            /// <summary>Set up when created, released when destroyed.</summary>
            SyncOnLife = 1,
        }

        [Authored] private SyncType _sync = SyncType.SyncOnEnable;
        [Authored] private bool _unique = true;
        [Authored] private Set?[] _sets = System.Array.Empty<Set?>();

        public SyncType Sync
        {
            get => _sync;
            set => _sync = value;
        }

        /// <summary>Add only when the set does not hold it yet.</summary>
        public bool Unique
        {
            get => _unique;
            set => _unique = value;
        }

        public IReadOnlyList<Set?> Sets
        {
            get => _sets;
            set => _sets = value is null ? System.Array.Empty<Set?>() : [.. value];
        }

        protected override void OnCreate()
        {
            if (_sync == SyncType.SyncOnLife) Initialise();
        }

        protected override void OnEnable()
        {
            if (_sync == SyncType.SyncOnEnable) Initialise();
        }

        protected override void OnDisable()
        {
            if (_sync == SyncType.SyncOnEnable) Release();
        }

        protected override void OnDestroy()
        {
            if (_sync == SyncType.SyncOnLife) Release();
        }

        private void Initialise()
        {
            foreach (Set? set in _sets)
                if (set != null) set.TryAdd(ObjectForType.Find(this, set.SetType), _unique);
        }

        private void Release()
        {
            foreach (Set? set in _sets)
                if (set != null) set.TryRemove(ObjectForType.Find(this, set.SetType));
        }
    }
}
