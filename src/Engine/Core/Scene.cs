/*
 * Wraps a reference to the engine's SceneData, so copies of a handle see the same live state.
 * Without data the members give neutral answers (empty name, build index -1, handle 0, no roots)
 * and do not throw. Two handles are equal when they share the same record, whatever their names.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>A handle to a loaded (or once-loaded) scene. The default handle is invalid.</summary>
    public readonly struct Scene : IEquatable<Scene>
    {
        readonly SceneData? _data;

        internal Scene(SceneData? data) { _data = data; }

        internal SceneData? Data => _data;

        public string name => _data == null ? "" : _data.Name;
        public int buildIndex => _data == null ? -1 : _data.BuildIndex;
        public int handle => _data == null ? 0 : _data.Handle;
        public bool IsValid => _data != null && _data.Valid;
        /// <summary>
        /// Validity is fixed when the record is made, while Loaded can change, so a handle may be
        /// valid but not loaded.
        /// </summary>
        public bool isLoaded => _data != null && _data.Valid && _data.Loaded;
        public int rootCount => _data == null ? 0 : _data.Roots.Count;

        /// <summary>The scene's root objects in root order (the list is cleared first).</summary>
        public void GetRootObjects(List<SceneObject> results)
        {
            results.Clear();
            if (_data == null) return;
            results.AddRange(_data.Roots);
        }

        /// <summary>
        /// Returns a fresh array, so later changes to the scene's roots do not show in it.
        /// </summary>
        public SceneObject[] GetRootObjects() => _data == null ? Array.Empty<SceneObject>() : _data.Roots.ToArray();

        public bool Equals(Scene other) => ReferenceEquals(_data, other._data);
        public override bool Equals(object? obj) => obj is Scene s && Equals(s);
        public override int GetHashCode() => handle;
        public static bool operator ==(Scene a, Scene b) => a.Equals(b);
        public static bool operator !=(Scene a, Scene b) => !a.Equals(b);
        public override string ToString() => IsValid ? name : "(invalid scene)";
    }
}
