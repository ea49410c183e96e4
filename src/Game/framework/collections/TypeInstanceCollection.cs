using System;
using System.Collections;
using System.Collections.Generic;

namespace Framework
{
    /// <summary>
    /// Objects filed in one list per run-time type, so asking for one of exactly a kind is a single look-up.
    /// For a class T an object is filed under its own type; for an interface T, under every interface of its
    /// type that is T or extends T. Filed types are visited in the order they were first filed.
    /// </summary>
    public class TypeInstanceCollection<T> : IEnumerable<T> where T : class
    {
        private static readonly bool ByInterface = typeof(T).IsInterface;

        private readonly Dictionary<Type, List<T>> _lists = new();
        private readonly List<Type> _instanceTypes = new();
        // The filing interfaces of each run-time type, worked out once.
        private readonly Dictionary<Type, Type[]> _filingTypes = new();
        // Lists dropped when their type ran empty, kept to be filed again: a pool that drains and refills
        // every frame must not allocate a new list each time.
        private readonly Dictionary<Type, List<T>> _spareLists = new();

        public void Add(T item)
        {
            ArgumentNullException.ThrowIfNull(item);
            foreach (Type type in FilingTypes(item))
            {
                if (_lists.TryGetValue(type, out List<T>? list)) list.Add(item);
                else
                {
                    if (_spareLists.Remove(type, out list)) list.Add(item);
                    else list = new List<T> { item };
                    _lists[type] = list;
                    _instanceTypes.Add(type);
                }
            }
        }

        public void AddRange(IEnumerable<T> items)
        {
            ArgumentNullException.ThrowIfNull(items);
            foreach (T item in items) Add(item);
        }

        public bool Remove(T item)
        {
            ArgumentNullException.ThrowIfNull(item);
            bool found = false;
            foreach (Type type in FilingTypes(item))
            {
                if (!_lists.TryGetValue(type, out List<T>? list) || !list.Remove(item)) continue;
                found = true;
                if (list.Count > 0) continue;
                _lists.Remove(type);
                _instanceTypes.Remove(type);
                _spareLists[type] = list;
            }
            return found;
        }

        public void RemoveRange(IEnumerable<T> items)
        {
            ArgumentNullException.ThrowIfNull(items);
            foreach (T item in items) Remove(item);
        }

        public void Clear()
        {
            _lists.Clear();
            _instanceTypes.Clear();
        }

        public int GetCount<E>(bool includeChildTypes) where E : T
        {
            if (!includeChildTypes) return _lists.TryGetValue(typeof(E), out List<T>? own) ? own.Count : 0;
            int count = 0;
            for (int i = 0; i < _instanceTypes.Count; i++)
                if (typeof(E).IsAssignableFrom(_instanceTypes[i])) count += _lists[_instanceTypes[i]].Count;
            return count;
        }

        public bool HasAnyInstances<E>(bool includeChildTypes) where E : T
        {
            if (_lists.ContainsKey(typeof(E))) return true;
            if (!includeChildTypes) return false;
            for (int i = 0; i < _instanceTypes.Count; i++)
                if (typeof(E).IsAssignableFrom(_instanceTypes[i])) return true;
            return false;
        }

        public E? GetFirstInstance<E>(bool includeChildTypes) where E : T
        {
            if (includeChildTypes)
            {
                for (int i = 0; i < _instanceTypes.Count; i++)
                    if (typeof(E).IsAssignableFrom(_instanceTypes[i])) return (E)_lists[_instanceTypes[i]][0];
            }
            return _lists.TryGetValue(typeof(E), out List<T>? own) ? (E)own[0] : default;
        }

        /// <summary>Always a new list.</summary>
        public List<E> GetInstances<E>(bool includeChildTypes) where E : T
        {
            var result = new List<E>();
            foreach (E item in GetEnumerator<E>(includeChildTypes)) result.Add(item);
            return result;
        }

        public IEnumerable<E> GetEnumerator<E>(bool includeChildTypes) where E : T
        {
            if (!includeChildTypes)
            {
                if (!_lists.TryGetValue(typeof(E), out List<T>? own)) yield break;
                foreach (T item in own) yield return (E)item;
                yield break;
            }
            foreach (Type type in _instanceTypes)
            {
                if (!typeof(E).IsAssignableFrom(type)) continue;
                foreach (T item in _lists[type]) yield return (E)item;
            }
        }

        public IEnumerator<T> GetEnumerator()
        {
            foreach (Type type in _instanceTypes)
                foreach (T item in _lists[type]) yield return item;
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private Type[] FilingTypes(T item)
        {
            Type runtime = item.GetType();
            if (_filingTypes.TryGetValue(runtime, out Type[]? types)) return types;
            if (!ByInterface) types = new[] { runtime };
            else
            {
                var found = new List<Type>();
                foreach (Type i in runtime.GetInterfaces())
                    if (typeof(T).IsAssignableFrom(i)) found.Add(i);
                types = found.ToArray();
            }
            _filingTypes[runtime] = types;
            return types;
        }
    }
}
