using Engine;

namespace Framework
{
    /// <summary>A data asset loaded on first access from the resource named after its type (else the first of its type).</summary>
    public abstract class ScriptableAssetSingleton<T> : DataAsset where T : DataAsset
    {
        private static T? _instance;

        static ScriptableAssetSingleton()
        {
            StaticResets.Register(static () => _instance = null);
        }

        /// <summary>The asset; a failed load logs and gives null, and the next access tries again.</summary>
        public static T? Instance
        {
            get
            {
                if (_instance) return _instance;
                string path = typeof(T).Name;
                _instance = Resources.IsRegistered(path) ? Resources.Load<T>(path) : null;
                if (!_instance)
                {
                    T[] all = Resources.LoadAll<T>("");
                    _instance = all.Length > 0 ? all[0] : null;
                }
                if (!_instance)
                    Log.Error("Could not load ScriptableAssetSingleton: " + SingletonSupport.FullName(typeof(T)) + " - Make sure it exists in a Resources directory.");
                return _instance ? _instance : null;
            }
        }

        public static bool HasInstance => _instance;
    }
}
