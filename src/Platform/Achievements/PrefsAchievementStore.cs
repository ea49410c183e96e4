using Engine;

namespace Platform.Achievements
{
    /// <summary>The engine's stored preferences: progress lives in the same file as the game's other settings.</summary>
    public sealed class PrefsAchievementStore : IAchievementStore
    {
        public string GetString(string key, string defaultValue) => Prefs.GetString(key, defaultValue);
        public void SetString(string key, string value) => Prefs.SetString(key, value);
        public void Save() => Prefs.Save();
    }
}
