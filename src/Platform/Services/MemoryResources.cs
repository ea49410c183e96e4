/*
 * Keeps assets in memory as factories keyed by path. Register only stores the factory; Load and
 * LoadAll both go through Build, which runs it on the first request and keeps the object in the
 * same entry. PlatformResources.Use can install an instance as the store the loaders read.
 */
using System;
using System.Collections.Generic;

namespace Platform.Services
{
    /// <summary>Path → factory, each asset built on first load and kept; the same rules as the engine's store.</summary>
    public sealed class MemoryResources : IResourceSource
    {
        /// <summary>
        /// The ordinal sort gives LoadAll the path order that IResourceSource promises.
        /// </summary>
        readonly SortedDictionary<string, (Func<object> factory, object? built)> _entries = new(StringComparer.Ordinal);

        public void Register<T>(string path, Func<T> factory) where T : class
        {
            ArgumentException.ThrowIfNullOrEmpty(path);
            ArgumentNullException.ThrowIfNull(factory);
            // Registering a path again discards the asset built for it, so the next load runs the
            // new factory.
            _entries[path] = (factory, null);
        }

        public T? Load<T>(string path) where T : class
        {
            if (path == null || !_entries.ContainsKey(path)) return null;
            // An asset of another type comes back as null, yet it has been built and kept.
            return Build(path) as T;
        }

        public T[] LoadAll<T>(string folder) where T : class
        {
            string key = (folder ?? "").TrimEnd('/');
            var results = new List<T>();
            // The keys are copied because Build writes to _entries, and changing the dictionary
            // while enumerating it would throw.
            var paths = new List<string>(_entries.Keys);
            foreach (var path in paths)
            {
                // The slash test keeps folder "ui" from matching "uikit/a", while "ui" and "ui/a"
                // pass; an empty folder matches every path.
                if (key.Length > 0 && !(path.StartsWith(key, StringComparison.Ordinal) && (path.Length == key.Length || path[key.Length] == '/'))) continue;
                if (Build(path) is T t) results.Add(t);
            }
            return results.ToArray();
        }

        object? Build(string path)
        {
            var (factory, built) = _entries[path];
            // A factory that returned null leaves nothing kept, so it runs again on the next
            // request.
            if (built != null) return built;
            built = factory();
            _entries[path] = (factory, built);
            return built;
        }
    }
}
