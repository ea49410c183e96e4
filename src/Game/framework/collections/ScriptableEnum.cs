using System;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    /// <summary>
    /// An enumeration whose values are data assets: a class derived from this is the enumeration, every
    /// resource of that class is one of its values. Values compare by identity. The class-wide registry
    /// finds them all on the first query after any value was activated, and lists each type's own values
    /// first, then those of its derived classes.
    /// </summary>
    public class ScriptableEnum : DataAsset
    {
        private static bool _assetsAreLoaded;
        private static List<Type> _assetTypes = new();
        private static Dictionary<Type, List<ScriptableEnum>> _assetLists = new();
        private static Dictionary<Type, Dictionary<string, ScriptableEnum>> _assetsByName = new();
        private static Dictionary<string, ScriptableEnum> _assetsByGUID = new(StringComparer.Ordinal);

        // Bumped by every rebuild: a cached index from an older registry is stale.
        private static int _generation;

        private int _assetIndex = -1;
        private int _assetIndexGeneration = -1;

        [Authored, HideField] private string _guid = "";

        static ScriptableEnum() => StaticResets.Register(ForgetRegistry);

        /// <summary>The unique identifier written when the value was authored.</summary>
        public string GUID
        {
            get => _guid;
            init => _guid = value ?? "";
        }

        /// <summary>Position in the list of this value's own class (derived classes' values come after).</summary>
        public int Index
        {
            get
            {
                if (_assetIndex >= 0 && _assetIndexGeneration == _generation) return _assetIndex;
                EnsureLoaded();
                Type type = GetType();
                int index = _assetLists.TryGetValue(type, out List<ScriptableEnum>? list) ? IndexOfSame(list, this) : -1;
                if (index < 0)
                    throw new KeyNotFoundException("No ScriptableEnum value in asset list for type: " + type.FullName + ", with value: " + name);
                _assetIndex = index;
                _assetIndexGeneration = _generation;
                return index;
            }
        }

        /// <summary>Position in the list of its own class or of a base class; -1 when it is not listed there.</summary>
        internal int IndexIn(Type type)
        {
            if (type == GetType()) return Index;
            EnsureLoaded();
            return _assetLists.TryGetValue(type, out List<ScriptableEnum>? list) ? IndexOfSame(list, this) : -1;
        }

        /// <summary>Any value being loaded or made marks the registry stale. Overrides call the base.</summary>
        protected override void OnActivate() => _assetsAreLoaded = false;

        // --- queries ---

        public static T[] GetValues<T>() where T : ScriptableEnum
        {
            EnsureLoaded();
            if (!_assetLists.TryGetValue(typeof(T), out List<ScriptableEnum>? list)) return Array.Empty<T>();
            var values = new T[list.Count];
            for (int i = 0; i < values.Length; i++) values[i] = (T)list[i];
            return values;
        }

        public static ScriptableEnum[] GetValues(Type type)
        {
            EnsureLoaded();
            return _assetLists.TryGetValue(type, out List<ScriptableEnum>? list) ? list.ToArray() : Array.Empty<ScriptableEnum>();
        }

        public static int GetCount<T>() where T : ScriptableEnum => GetCount(typeof(T));

        public static int GetCount(Type type)
        {
            EnsureLoaded();
            return _assetLists.TryGetValue(type, out List<ScriptableEnum>? list) ? list.Count : 0;
        }

        public static T GetValue<T>(int index) where T : ScriptableEnum => (T)GetValue(typeof(T), index);

        public static ScriptableEnum GetValue(Type type, int index)
        {
            EnsureLoaded();
            if (!_assetLists.TryGetValue(type, out List<ScriptableEnum>? list))
                throw new ArgumentException("No ScriptableEnum values of type: " + type.FullName, nameof(type));
            return list[index];
        }

        public static T GetValue<T>(string name) where T : ScriptableEnum => (T)GetValue(typeof(T), name);

        public static ScriptableEnum GetValue(Type type, string name)
        {
            EnsureLoaded();
            if (!_assetsByName.TryGetValue(type, out Dictionary<string, ScriptableEnum>? byName))
                throw new ArgumentException("No ScriptableEnum values of type: " + type.FullName, nameof(type));
            if (!byName.TryGetValue(name, out ScriptableEnum? value))
                throw new KeyNotFoundException("No ScriptableEnum value with name: " + name);
            return value;
        }

        public static T GetRandomValue<T>() where T : ScriptableEnum => (T)GetRandomValue(typeof(T));

        public static ScriptableEnum GetRandomValue(Type type)
        {
            EnsureLoaded();
            if (!_assetLists.TryGetValue(type, out List<ScriptableEnum>? list))
                throw new ArgumentException("No ScriptableEnums of Type: " + type.FullName, nameof(type));
            return list[Engine.Random.Range(0, list.Count)];
        }

        public static ScriptableEnum GetValueFromGUID(string guid)
        {
            EnsureLoaded();
            return _assetsByGUID[guid];
        }

        /// <summary>Concrete types in the order their first value loaded, then the intermediate bases.</summary>
        public static Type[] GetAllTypes()
        {
            EnsureLoaded();
            return _assetTypes.ToArray();
        }

        /// <summary>
        /// A value made in play: listed under T and its bases and found by name under T until the registry
        /// next rebuilds. It has no identifier.
        /// </summary>
        public static T CreateRuntimeValue<T>(string name) where T : ScriptableEnum
        {
            EnsureLoaded();
            T value = DataAsset.CreateInstance<T>();
            value.name = name ?? "";
            // Creating it marked the registry stale; it is current once the value is filed below.
            _assetsAreLoaded = true;

            Type type = typeof(T);
            if (!_assetLists.TryGetValue(type, out List<ScriptableEnum>? own))
                _assetLists[type] = own = new List<ScriptableEnum>();
            own.Add(value);
            foreach (KeyValuePair<Type, List<ScriptableEnum>> entry in _assetLists)
                if (entry.Key != type && entry.Key.IsAssignableFrom(type)) entry.Value.Add(value);

            if (!_assetsByName.TryGetValue(type, out Dictionary<string, ScriptableEnum>? byName))
                _assetsByName[type] = byName = new Dictionary<string, ScriptableEnum>(StringComparer.Ordinal);
            if (!byName.TryAdd(value.name, value)) LogDuplicateName(value);
            return value;
        }

        /// <summary>The next query rebuilds the registry from the resources.</summary>
        public static void MarkAssetsForReload() => _assetsAreLoaded = false;

        // --- the registry ---

        private static void EnsureLoaded()
        {
            if (!_assetsAreLoaded) Rebuild();
        }

        private static void Rebuild()
        {
            ScriptableEnum[] assets = Resources.LoadAll<ScriptableEnum>("");

            _assetTypes = new List<Type>();
            _assetLists = new Dictionary<Type, List<ScriptableEnum>>();
            _assetsByName = new Dictionary<Type, Dictionary<string, ScriptableEnum>>();
            _assetsByGUID = new Dictionary<string, ScriptableEnum>(StringComparer.Ordinal);
            _generation++;
            // Name maps are built in the order the lists were made.
            var listOrder = new List<Type>();

            foreach (ScriptableEnum asset in assets)
            {
                asset._assetIndex = -1;
                Type type = asset.GetType();
                if (_assetLists.TryGetValue(type, out List<ScriptableEnum>? list)) list.Add(asset);
                else
                {
                    _assetTypes.Add(type);
                    listOrder.Add(type);
                    _assetLists[type] = new List<ScriptableEnum> { asset };
                }
                FileIdentifier(asset);
            }

            // Intermediate bases get lists of their own, after the concrete types.
            int concrete = _assetTypes.Count;
            for (int i = 0; i < concrete; i++)
            {
                for (Type? b = _assetTypes[i].BaseType; b != null && b != typeof(ScriptableEnum) && typeof(ScriptableEnum).IsAssignableFrom(b); b = b.BaseType)
                {
                    if (_assetLists.ContainsKey(b)) continue;
                    _assetTypes.Add(b);
                    listOrder.Add(b);
                    _assetLists[b] = new List<ScriptableEnum>();
                }
            }

            foreach (ScriptableEnum asset in assets)
            {
                Type own = asset.GetType();
                foreach (Type t in listOrder)
                    if (t != own && t.IsAssignableFrom(own)) _assetLists[t].Add(asset);
            }

            foreach (Type t in listOrder)
            {
                var byName = new Dictionary<string, ScriptableEnum>(StringComparer.Ordinal);
                foreach (ScriptableEnum asset in _assetLists[t])
                    if (!byName.TryAdd(asset.name, asset)) LogDuplicateName(asset);
                _assetsByName[t] = byName;
            }

            _assetsAreLoaded = true;
        }

        // A content fault must not stop every enumeration from loading: the first holder keeps the
        // identifier, the rest are still values of their types but cannot be found by it.
        private static void FileIdentifier(ScriptableEnum asset)
        {
            if (string.IsNullOrEmpty(asset._guid))
            {
                Log.Error("ScriptableEnum has no GUID: " + asset, asset);
                return;
            }
            if (_assetsByGUID.TryGetValue(asset._guid, out ScriptableEnum? holder))
            {
                Log.Error("Duplicate ScriptableEnum GUID: " + asset._guid + " on " + asset + ", already used by " + holder, asset);
                return;
            }
            _assetsByGUID.Add(asset._guid, asset);
        }

        private static void LogDuplicateName(ScriptableEnum asset) => Log.Error("Duplicate ScriptableEnum name: " + asset, asset);

        private static int IndexOfSame(List<ScriptableEnum> list, ScriptableEnum value)
        {
            for (int i = 0; i < list.Count; i++)
                if (ReferenceEquals(list[i], value)) return i;
            return -1;
        }

        private static void ForgetRegistry()
        {
            _assetsAreLoaded = false;
            _assetTypes = new List<Type>();
            _assetLists = new Dictionary<Type, List<ScriptableEnum>>();
            _assetsByName = new Dictionary<Type, Dictionary<string, ScriptableEnum>>();
            _assetsByGUID = new Dictionary<string, ScriptableEnum>(StringComparer.Ordinal);
            _generation++;
        }
    }
}
