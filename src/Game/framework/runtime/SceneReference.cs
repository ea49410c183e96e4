using System;
using Engine;

namespace Framework
{
    /// <summary>A scene named in authored data. An empty name is no scene.</summary>
    [Serializable]
    public class SceneReference
    {
        [Authored] private string? _sceneName;

        public SceneReference() { }

        public SceneReference(string sceneName) => _sceneName = sceneName;

        public bool IsValid => !string.IsNullOrEmpty(_sceneName);

        public string? SceneName => _sceneName;

        /// <summary>Queued like every load; an unknown or empty name logs an error and loads nothing.</summary>
        public void Load(LoadSceneMode mode = LoadSceneMode.Single) => Scenes.Load(_sceneName ?? "", mode);

        public SceneLoadOperation? LoadAsync(LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadAsync(_sceneName ?? "", mode);

        public bool SetAsActiveScene()
        {
            if (string.IsNullOrEmpty(_sceneName)) return false;
            return Scenes.SetActive(Scenes.GetByName(_sceneName));
        }

        /// <summary>True when a loaded scene has exactly this name, whether it came alone or beside others.</summary>
        public bool IsLoaded()
        {
            int count = Scenes.loadedCount;
            for (int i = 0; i < count; i++)
                if (string.Equals(Scenes.GetLoaded(i).name, _sceneName, StringComparison.Ordinal)) return true;
            return false;
        }

        public override string ToString() => _sceneName ?? "";
    }
}
