using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// The build list (scene builders registered by content in build order) and scene loading. Loads are
    /// queued and take effect at the end of the frame; a single load tears the loaded scenes down (persistent
    /// objects excepted) before the new scene's objects are built.
    /// </summary>
    public static class Scenes
    {
        private static readonly List<string> Names = new();
        private static readonly List<Action> Builders = new();
        private static readonly Dictionary<string, int> Indices = new(StringComparer.Ordinal);

        /// <summary>After a scene was built and its objects created and enabled.</summary>
        public static event Action<Scene, LoadSceneMode>? sceneLoaded;

        /// <summary>After a scene's objects were destroyed.</summary>
        public static event Action<Scene>? sceneUnloaded;

        /// <summary>The active scene changed (old, new).</summary>
        public static event Action<Scene, Scene>? activeSceneChanged;

        /// <summary>Adds a scene at the end of the build list; registering a known name again replaces its builder.</summary>
        public static void Register(string name, Action build)
        {
            ArgumentException.ThrowIfNullOrEmpty(name);
            ArgumentNullException.ThrowIfNull(build);
            if (Indices.TryGetValue(name, out int index))
            {
                Builders[index] = build;
                return;
            }
            Indices[name] = Names.Count;
            Names.Add(name);
            Builders.Add(build);
        }

        /// <summary>Scenes in the build list.</summary>
        public static int Count => Names.Count;

        /// <summary>The build-list name at that index, or null.</summary>
        public static string? NameOf(int buildIndex) => buildIndex >= 0 && buildIndex < Names.Count ? Names[buildIndex] : null;

        /// <summary>The build index of that name, or -1.</summary>
        public static int IndexOf(string name) => name != null && Indices.TryGetValue(name, out int i) ? i : -1;

        /// <summary>The loaded scene with that build index (first in load order), else a valid, unloaded handle; invalid when out of range.</summary>
        public static Scene GetByIndex(int buildIndex)
        {
            if (buildIndex < 0 || buildIndex >= Names.Count) return default;
            return Loader.Handle(buildIndex, Names[buildIndex]);
        }

        /// <summary>As <see cref="GetByIndex"/>, by name; the invalid handle when the name is unknown.</summary>
        public static Scene GetByName(string name)
        {
            int index = IndexOf(name);
            if (index >= 0) return GetByIndex(index);
            // the host's default scene and the persistent pseudo-scene have names too
            var scenes = EngineHost.RequireCurrent().Scenes;
            foreach (SceneData data in scenes.Loaded)
                if (string.Equals(data.Name, name, StringComparison.Ordinal)) return new Scene(data);
            return string.Equals(name, SceneList.PersistentName, StringComparison.Ordinal) ? scenes.PersistentScene : default;
        }

        public static Scene Active => EngineHost.RequireCurrent().Scenes.ActiveScene;

        /// <summary>The pseudo-scene of the objects kept across single loads.</summary>
        public static Scene Persistent => EngineHost.RequireCurrent().Scenes.PersistentScene;

        /// <summary>Loaded scenes, in load order.</summary>
        public static int loadedCount => EngineHost.RequireCurrent().Scenes.Loaded.Count;

        public static Scene GetLoaded(int index) => new(EngineHost.RequireCurrent().Scenes.Loaded[index]);

        /// <summary>Makes a loaded scene the one new objects go to; false unless it is loaded.</summary>
        public static bool SetActive(Scene scene)
        {
            var scenes = EngineHost.RequireCurrent().Scenes;
            Scene old = scenes.ActiveScene;
            if (!scenes.SetActiveScene(scene)) return false;
            if (old != scene) RaiseActiveSceneChanged(old, scene);
            return true;
        }

        /// <summary>Queues a load; it takes effect at the end of this frame. An unknown name logs an error and does nothing.</summary>
        public static void Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => Queue(IndexOf(name), name, mode, async: false);

        public static void Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Queue(buildIndex, null, mode, async: false);

        /// <summary>Queues a load and returns its operation at once (null, with an error, when the scene is unknown).</summary>
        public static SceneLoadOperation? LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Queue(IndexOf(name), name, mode, async: true);

        public static SceneLoadOperation? LoadAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Queue(buildIndex, null, mode, async: true);

        /// <summary>Queues the unload of one loaded scene (its objects are disabled, then destroyed).</summary>
        public static SceneLoadOperation? UnloadAsync(Scene scene)
        {
            var scenes = EngineHost.RequireCurrent().Scenes;
            SceneData? data = scene.Data;
            if (data == null || !scene.isLoaded || data == scenes.PersistentData)
            {
                Log.Error("Scenes: cannot unload '" + scene.name + "': it is not a loaded scene.");
                return null;
            }
            if (scenes.Loaded.Count == 1)
            {
                Log.Warning("Scenes: '" + scene.name + "' is the only loaded scene; load another one instead of unloading it.");
                return null;
            }
            return Loader.QueueUnload(data);
        }

        public static SceneLoadOperation? UnloadAsync(string name) => UnloadAsync(GetByName(name));

        /// <summary>Keeps a root object (and its subtree) across single loads. A child logs a warning: detach it first.</summary>
        public static void MarkPersistent(SceneObject obj)
        {
            if (!obj) return;
            var scenes = EngineHost.RequireCurrent().Scenes;
            if (!ReferenceEquals(obj._transform._parent, null))
            {
                Log.Warning("Scenes: only root objects can be kept across loads; '" + obj.name + "' has a parent. Detach it first.", obj);
                return;
            }
            if (obj._rootScene == scenes.Dormant)
            {
                Log.Warning("Scenes: '" + obj.name + "' is a template; keep a copy instead.", obj);
                return;
            }
            scenes.MoveToPersistent(obj);
        }

        private static SceneLoader Loader => EngineHost.RequireCurrent().GetSystem<SceneLoader>()
            ?? throw new InvalidOperationException("The scene loader system is missing from this host.");

        private static SceneLoadOperation? Queue(int index, string? name, LoadSceneMode mode, bool async)
        {
            if (index < 0 || index >= Names.Count)
            {
                Log.Error(name != null
                    ? "Scenes: no scene named '" + name + "' is in the build list."
                    : "Scenes: no scene has build index " + index + " (the build list has " + Names.Count + ").");
                return null;
            }
            return Loader.QueueLoad(index, Names[index], mode, async);
        }

        internal static Action BuilderOf(int index) => Builders[index];

        internal static void RaiseLoaded(Scene scene, LoadSceneMode mode)
        {
            var handler = sceneLoaded;
            if (handler == null) return;
            foreach (Delegate d in handler.GetInvocationList())
            {
                try { ((Action<Scene, LoadSceneMode>)d)(scene, mode); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }

        internal static void RaiseUnloaded(Scene scene)
        {
            var handler = sceneUnloaded;
            if (handler == null) return;
            foreach (Delegate d in handler.GetInvocationList())
            {
                try { ((Action<Scene>)d)(scene); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }

        internal static void RaiseActiveSceneChanged(Scene from, Scene to)
        {
            var handler = activeSceneChanged;
            if (handler == null) return;
            foreach (Delegate d in handler.GetInvocationList())
            {
                try { ((Action<Scene, Scene>)d)(from, to); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }

        /// <summary>A host that ends drops the listeners of its objects.</summary>
        internal static void ClearEvents()
        {
            sceneLoaded = null;
            sceneUnloaded = null;
            activeSceneChanged = null;
        }
    }
}
