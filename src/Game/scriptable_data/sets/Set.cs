using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;

namespace ScriptableData.Sets
{
    /// <summary>
    /// A named list asset shared by everything that points at it: components join and leave it, others read
    /// it or listen for changes. Despite the name it keeps order and allows duplicates.
    /// </summary>
    public abstract class Set : DataAsset
    {
        public delegate void SetBaseChanged();

        [Authored] private string _comment = "";

        private protected readonly ListenerList<SetBaseChanged> _baseFunctionListener = new();

        public string Comment
        {
            get => _comment;
            init => _comment = value ?? "";
        }

        public abstract Type SetType { get; }

        public abstract int Count { get; }

        public IReadOnlyList<SetBaseChanged> BaseFunctionListener => _baseFunctionListener;

        public void AddListener(SetBaseChanged callback) => _baseFunctionListener.Add(callback);
        public void RemoveListener(SetBaseChanged callback) => _baseFunctionListener.Remove(callback);

        /// <summary>Back to the default list, notifying.</summary>
        public abstract void ResetValue();

        /// <summary>
        /// Adds a value of exactly the element type (uniquely when asked) and gives true, also when a unique add
        /// found it present; anything else gives false and changes nothing.
        /// </summary>
        public abstract bool TryAdd<T>(T value, bool unique);

        /// <summary>Removes a value of exactly the element type (true even when it was absent); anything else gives false.</summary>
        public abstract bool TryRemove<T>(T value);

        /// <summary>Logs every component field on an active object that holds this set.</summary>
        public void FindUsers() => AssetUsers.Log(this);

        // Each load starts from the default list with no typed listeners left over.
        protected override void OnActivate() => Cleanup();
        protected override void OnDeactivate() => Cleanup();

        protected abstract void Cleanup();
    }
}
