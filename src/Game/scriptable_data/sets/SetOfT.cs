using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;

namespace ScriptableData.Sets
{
    /// <summary>
    /// A list asset with an authored default list and a run-time list. The run-time list stays one object for
    /// the asset's life (its contents are replaced), so code holding <see cref="List"/> sees every change.
    /// Changing operations notify base, then typed listeners; index writes and sorting do not.
    /// </summary>
    public abstract class Set<TSetType, TDerivedClass> : Set, IList<TSetType>
        where TDerivedClass : Set<TSetType, TDerivedClass>
    {
        public delegate void SetChanged(TDerivedClass set);

        [Authored] protected List<TSetType> _defaultValue = new();
        [Authored] protected List<TSetType> _runtimeValue = new();

        private readonly ListenerList<SetChanged> _functionListener = new();

        public override Type SetType => typeof(TSetType);

        /// <summary>The authored default list. Content sets it once, in the asset's initialiser.</summary>
        public List<TSetType> DefaultValue
        {
            get => _defaultValue;
            init
            {
                _defaultValue = value ?? new List<TSetType>();
                _runtimeValue.Clear();
                _runtimeValue.AddRange(_defaultValue);
            }
        }

        /// <summary>The run-time list while the game runs, the default otherwise. Writing copies the elements in and notifies.</summary>
        public List<TSetType> List
        {
            get => Application.isPlaying ? _runtimeValue : _defaultValue;
            set => SetList(value, true);
        }

        public override int Count => List.Count;

        public bool IsReadOnly => false;

        /// <summary>Index writes do not notify.</summary>
        public TSetType this[int index]
        {
            get => List[index];
            set => List[index] = value;
        }

        public IReadOnlyList<SetChanged> FunctionListener => _functionListener;

        public void AddListener(SetChanged callback) => _functionListener.Add(callback);
        public void RemoveListener(SetChanged callback) => _functionListener.Remove(callback);

        public List<TSetType> Copy() => new(_runtimeValue);

        public void Copy(List<TSetType> copy)
        {
            copy.Clear();
            copy.AddRange(_runtimeValue);
        }

        /// <summary>The run-time list takes the given elements in order (its own list keeps its contents).</summary>
        public void SetList(List<TSetType>? newValue, bool invokeListeners)
        {
            if (!ReferenceEquals(newValue, _runtimeValue))
            {
                _runtimeValue.Clear();
                if (newValue != null) _runtimeValue.AddRange(newValue);
            }
            if (invokeListeners) OnChanged();
        }

        public void SetList(TDerivedClass newValue, bool invokeListeners)
        {
            if (newValue == null) return;
            SetList(newValue.List, invokeListeners);
        }

        public override void ResetValue() => SetList(_defaultValue, true);

        public void Insert(int index, TSetType item)
        {
            List.Insert(index, item);
            OnChanged();
        }

        public void InsertRange(int index, IEnumerable<TSetType> collection)
        {
            List.InsertRange(index, collection);
            OnChanged();
        }

        public void RemoveAt(int index)
        {
            List.RemoveAt(index);
            OnChanged();
        }

        /// <summary>Appends, duplicates included, and notifies.</summary>
        public void Add(TSetType item)
        {
            List.Add(item);
            OnChanged();
        }

        /// <summary>Adds only when no equal element is present; false and silent otherwise.</summary>
        public bool AddUnique(TSetType item)
        {
            if (List.Contains(item)) return false;
            Add(item);
            return true;
        }

        /// <summary>Appends and notifies once, also for an empty sequence.</summary>
        public void AddRange(IEnumerable<TSetType> collection)
        {
            List.AddRange(collection);
            OnChanged();
        }

        /// <summary>Empties the list and notifies, also when it was empty.</summary>
        public void Clear()
        {
            List.Clear();
            OnChanged();
        }

        /// <summary>Removes the first equal element; notifies only when one was removed.</summary>
        public bool Remove(TSetType item)
        {
            if (!List.Remove(item)) return false;
            OnChanged();
            return true;
        }

        /// <summary>Removes every match; notifies only when something was removed.</summary>
        public int RemoveAll(Predicate<TSetType> match)
        {
            int removed = List.RemoveAll(match);
            if (removed > 0) OnChanged();
            return removed;
        }

        public int IndexOf(TSetType item) => List.IndexOf(item);

        public bool Contains(TSetType item) => List.Contains(item);

        public void CopyTo(TSetType[] array, int arrayIndex) => List.CopyTo(array, arrayIndex);

        public TSetType? Find(Predicate<TSetType> match) => List.Find(match);

        public int FindIndex(Predicate<TSetType> match) => List.FindIndex(match);

        /// <summary>Fills <paramref name="result"/> with every match in order; true when any matched.</summary>
        public bool FindAll(Predicate<TSetType> match, List<TSetType> result)
        {
            result.Clear();
            List<TSetType> list = List;
            for (int i = 0; i < list.Count; i++)
                if (match(list[i])) result.Add(list[i]);
            return result.Count > 0;
        }

        /// <summary>Sorts in place without notifying.</summary>
        public void Sort() => List.Sort();

        public void Sort(Comparison<TSetType> comparison) => List.Sort(comparison);

        /// <summary>Over the live list: changing the set while enumerating fails at the next step.</summary>
        public List<TSetType>.Enumerator GetEnumerator() => List.GetEnumerator();

        IEnumerator<TSetType> IEnumerable<TSetType>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public override bool TryAdd<T>(T value, bool unique)
        {
            if (value is not TSetType item || value.GetType() != typeof(TSetType)) return false;
            if (unique) AddUnique(item);
            else Add(item);
            return true;
        }

        public override bool TryRemove<T>(T value)
        {
            if (value is not TSetType item || value.GetType() != typeof(TSetType)) return false;
            Remove(item);
            return true;
        }

        /// <summary>Base listeners, then typed ones, each over the list as it stood when the notice began.</summary>
        protected virtual void OnChanged()
        {
            ReadOnlySpan<SetBaseChanged> baseListeners = _baseFunctionListener.Snapshot;
            ReadOnlySpan<SetChanged> typed = _functionListener.Snapshot;
            foreach (SetBaseChanged callback in baseListeners) callback();
            var self = (TDerivedClass)this;
            foreach (SetChanged callback in typed) callback(self);
        }

        protected override void Cleanup()
        {
            _functionListener.Clear();
            _runtimeValue.Clear();
            _runtimeValue.AddRange(_defaultValue);
        }

        public static implicit operator List<TSetType>(Set<TSetType, TDerivedClass> set) => set.List;
    }
}
