using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// A settings asset loaded on first access from a fixed path: "Assets/Resources/" + the category
    /// (the type's title form without a trailing "Settings") + " Settings.asset".
    /// </summary>
    public class ProjectSettingsObject<T> : DataAsset where T : DataAsset
    {
        private static T? _instance;

        /// <summary>SoundManagerSettings gives "Sound Manager".</summary>
        public static readonly string CATEGORY_NAME =
            StringUtils.Titelize(typeof(T).Name).RemoveFromEnd("Settings", StringComparison.Ordinal).Trim();

        public static readonly string ASSET_PATH = "Assets/Resources/" + CATEGORY_NAME + " Settings.asset";

        static ProjectSettingsObject()
        {
            StaticResets.Register(static () => _instance = null);
        }

        public ProjectSettingsObject() { }

        public static T? Instance
        {
            get
            {
                if (!_instance)
                {
                    _instance = Resources.IsRegistered(ASSET_PATH) ? Resources.Load<T>(ASSET_PATH) : null;
                    if (!_instance) Log.Error("Settings asset for " + typeof(T).Name + " not found at: " + ASSET_PATH);
                }
                return _instance ? _instance : null;
            }
        }
    }
}
