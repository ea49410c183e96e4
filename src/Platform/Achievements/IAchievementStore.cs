using System.Collections.Generic;

namespace Platform.Achievements
{
    /// <summary>
    /// Where achievement progress is kept: the engine's stored preferences in the game (wire with
    /// <see cref="AchievementStore.Use"/>), a dictionary in tests.
    /// </summary>
    public interface IAchievementStore
    {
        string GetString(string key, string defaultValue);
        void SetString(string key, string value);
        void Save();
    }

    /// <summary>A store kept in memory; two services over one instance see the same progress, like a reopened file.</summary>
    public sealed class MemoryAchievementStore : IAchievementStore
    {
        readonly Dictionary<string, string> _values = new(System.StringComparer.Ordinal);

        public int Saves { get; private set; }

        public string GetString(string key, string defaultValue) => _values.TryGetValue(key, out var v) ? v : defaultValue;

        public void SetString(string key, string value) => _values[key] = value ?? "";

        public void Save() => Saves++;
    }

    /// <summary>A store over two functions, for the engine's Prefs: <c>new DelegateAchievementStore(Prefs.GetString, Prefs.SetString, Prefs.Save)</c>.</summary>
    public sealed class DelegateAchievementStore : IAchievementStore
    {
        readonly System.Func<string, string, string> _get;
        readonly System.Action<string, string> _set;
        readonly System.Action _save;

        public DelegateAchievementStore(System.Func<string, string, string> get, System.Action<string, string> set, System.Action save)
        {
            _get = get;
            _set = set;
            _save = save;
        }

        public string GetString(string key, string defaultValue) => _get(key, defaultValue);
        public void SetString(string key, string value) => _set(key, value);
        public void Save() => _save();
    }
}
