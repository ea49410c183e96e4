using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Content registered by resource path ('/'-separated, no extension, case-sensitive) and built on first
    /// load. Every later load returns the same instance; data assets activate once, when first built.
    /// </summary>
    public static class Resources
    {
        private const string AuthoredPrefix = "Assets/Resources/";

        private sealed class Entry
        {
            public Entry(Type declared, Func<object?> factory)
            {
                Declared = declared;
                Factory = factory;
            }

            public Type Declared { get; }
            public Func<object?> Factory { get; }
            public object? Built { get; set; }
        }

        private static readonly Dictionary<string, Entry> Entries = new(StringComparer.Ordinal);
        private static string[]? sortedPaths;

        /// <summary>Registers (or replaces) the factory of one path. Content does this at start-up.</summary>
        public static void Register<T>(string path, Func<T> factory) where T : class
        {
            ArgumentNullException.ThrowIfNull(factory);
            string? key = Normalise(path, null);
            if (key == null) throw new ArgumentException("Not a valid resource path: '" + path + "'.", nameof(path));
            Entries[key] = new Entry(typeof(T), factory);
            sortedPaths = null;
        }

        public static bool IsRegistered(string path)
        {
            string? key = Normalise(path, null);
            return key != null && Entries.ContainsKey(key);
        }

        /// <summary>The asset at that path, built on the first call. Missing or of another type: null and one error line.</summary>
        public static T? Load<T>(string path) where T : class
        {
            string? key = Normalise(path, "load");
            if (key == null) return null;
            if (!Entries.TryGetValue(key, out Entry? entry))
            {
                Log.Error("Resources: nothing is registered at '" + key + "'.");
                return null;
            }
            if (!typeof(T).IsAssignableFrom(entry.Declared) && !entry.Declared.IsAssignableFrom(typeof(T)))
            {
                Log.Error("Resources: '" + key + "' holds a " + entry.Declared.Name + ", not a " + typeof(T).Name + ".");
                return null;
            }
            object? asset = Build(key, entry);
            if (asset is T typed) return typed;
            if (asset != null) Log.Error("Resources: '" + key + "' holds a " + asset.GetType().Name + ", not a " + typeof(T).Name + ".");
            return null;
        }

        public static object? Load(string path) => Load<object>(path);

        /// <summary>Every asset of type T at the folder or below ("" = all), in ordinal path order, each built once.</summary>
        public static T[] LoadAll<T>(string folder) where T : class
        {
            var results = new List<T>();
            string trimmed = (folder ?? "").TrimEnd('/');
            string? key = trimmed.Length == 0 ? "" : Normalise(trimmed, "load");
            if (key == null) return Array.Empty<T>();
            sortedPaths ??= SortedPaths();
            foreach (string path in sortedPaths)
            {
                if (key.Length > 0 && !(path.StartsWith(key, StringComparison.Ordinal) && (path.Length == key.Length || path[key.Length] == '/')))
                    continue;
                Entry entry = Entries[path];
                // Only build what can be a T: building has side effects (activation).
                if (!typeof(T).IsAssignableFrom(entry.Declared) && !entry.Declared.IsAssignableFrom(typeof(T))) continue;
                if (Build(path, entry) is T typed) results.Add(typed);
            }
            return results.ToArray();
        }

        /// <summary>An unregistered data asset; its activation notice runs at once.</summary>
        public static T CreateInstance<T>() where T : DataAsset => DataAsset.CreateInstance<T>();

        /// <summary>Test only: forgets every built asset so the next load builds afresh. The game never calls it.</summary>
        public static void ResetForTests()
        {
            foreach (Entry e in Entries.Values) e.Built = null;
        }

        private static string[] SortedPaths()
        {
            var paths = new string[Entries.Count];
            Entries.Keys.CopyTo(paths, 0);
            Array.Sort(paths, StringComparer.Ordinal);
            return paths;
        }

        private static object? Build(string path, Entry entry)
        {
            // A destroyed asset is absent: the next load builds it again from its factory.
            if (entry.Built != null && !(entry.Built is EngineObject dead && !EngineObject.Alive(dead))) return entry.Built;
            object? asset;
            try
            {
                asset = entry.Factory();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
                Log.Error("Resources: building '" + path + "' failed.");
                return null;
            }
            if (asset == null)
            {
                Log.Error("Resources: the factory of '" + path + "' returned nothing.");
                return null;
            }
            entry.Built = asset;
            if (asset is DataAsset data)
            {
                if (data.name.Length == 0) data.name = LastSegment(path);
                data.Activate();
            }
            return asset;
        }

        private static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];

        /// <summary>
        /// The registry key of a path, or null (with a warning) for one that could escape its folder.
        /// "Assets/Resources/X.asset" is the authored form of "X".
        /// </summary>
        internal static string? Normalise(string? path, string? action)
        {
            if (path == null)
            {
                if (action != null) Log.Error("Resources: cannot " + action + " a null path.");
                return null;
            }
            if (path.Contains("..", StringComparison.Ordinal) || path.Contains('\\', StringComparison.Ordinal) || path.StartsWith('/'))
            {
                if (action != null) Log.Warning("Resources: refused the path '" + path + "' (no '..', backslashes or leading '/').");
                return null;
            }
            if (path.StartsWith(AuthoredPrefix, StringComparison.Ordinal))
            {
                path = path[AuthoredPrefix.Length..];
                int slash = path.LastIndexOf('/');
                int dot = path.LastIndexOf('.');
                if (dot > slash) path = path[..dot];
            }
            return path;
        }
    }
}
