using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// The loaded scenes of a host, in load order, plus the persistent pseudo-scene and the holder of
    /// dormant template trees. Loading itself is built on top of this by the scenes code.
    /// </summary>
    internal sealed class SceneList
    {
        public const string PersistentName = "Persistent";
        public const string DefaultName = "Default";

        readonly List<SceneData> _loaded = new();
        readonly SceneData _persistent;
        readonly SceneData _dormant;
        SceneData _active;
        int _nextHandle;

        internal SceneList()
        {
            _persistent = new SceneData(PersistentName, -1, ++_nextHandle, valid: true);
            _dormant = new SceneData("", -1, ++_nextHandle, valid: false);
            _active = new SceneData(DefaultName, -1, ++_nextHandle, valid: true);
            _loaded.Add(_active);
        }

        /// <summary>When set, new objects become roots of this scene instead of the active one (additive builds).</summary>
        internal SceneData? BuildTarget { get; set; }

        internal SceneData TargetForNewObjects => BuildTarget ?? _active;

        internal IReadOnlyList<SceneData> Loaded => _loaded;
        internal int LoadedCount => _loaded.Count;
        internal Scene GetLoadedScene(int index) => new(_loaded[index]);

        /// <summary>Every root of every loaded scene, scenes in load order, roots in order (persistent ones excluded).</summary>
        internal void CollectLoadedRoots(List<SceneObject> results)
        {
            results.Clear();
            for (int s = 0; s < _loaded.Count; s++) results.AddRange(_loaded[s].Roots);
        }
        internal Scene ActiveScene => new(_active);
        internal Scene PersistentScene => new(_persistent);
        internal SceneData PersistentData => _persistent;
        internal SceneData Dormant => _dormant;

        internal Scene CreateScene(string name, int buildIndex)
        {
            var data = new SceneData(name, buildIndex, ++_nextHandle, valid: true);
            _loaded.Add(data);
            return new Scene(data);
        }

        internal bool SetActiveScene(Scene scene)
        {
            var data = scene.Data;
            if (data == null || !data.Valid || !data.Loaded || data == _persistent) return false;
            _active = data;
            return true;
        }

        /// <summary>Marks a scene unloaded and drops it from the list; its objects must already be destroyed.</summary>
        internal void RemoveScene(Scene scene)
        {
            var data = scene.Data;
            if (data == null || data == _persistent || data == _dormant) return;
            data.Loaded = false;
            _loaded.Remove(data);
            if (BuildTarget == data) BuildTarget = null;
            if (_active == data)
            {
                // a host always has an active scene to put new objects in
                if (_loaded.Count == 0) _loaded.Add(new SceneData(DefaultName, -1, ++_nextHandle, valid: true));
                _active = _loaded[0];
            }
        }

        /// <summary>Moves a root object (and its subtree) to the persistent pseudo-scene.</summary>
        internal bool MoveToPersistent(SceneObject root)
        {
            if (!EngineObject.Alive(root) || root.transform._parent != null) return false;
            var from = root._rootScene;
            if (from == _persistent) return true;
            if (from != null) from.Roots.Remove(root);
            root._rootScene = _persistent;
            _persistent.Roots.Add(root);
            return true;
        }

        internal T? FindFirst<T>(bool includeInactive) where T : class
        {
            for (int s = 0; s < _loaded.Count; s++)
            {
                var found = FindIn<T>(_loaded[s], includeInactive);
                if (found != null) return found;
            }
            return FindIn<T>(_persistent, includeInactive);
        }

        static T? FindIn<T>(SceneData scene, bool includeInactive) where T : class
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = roots[i].GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
            return null;
        }

        internal void FindAll<T>(List<T> results, bool includeInactive) where T : class
        {
            for (int s = 0; s < _loaded.Count; s++) CollectIn(_loaded[s], results, includeInactive);
            CollectIn(_persistent, results, includeInactive);
        }

        static void CollectIn<T>(SceneData scene, List<T> results, bool includeInactive) where T : class
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++) roots[i].AppendComponentsInChildren(results, includeInactive);
        }
    }
}
