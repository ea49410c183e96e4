using System;

namespace Engine
{
    /// <summary>
    /// Stored preferences: ints, floats and strings by key. A get of a missing key, or of a key stored
    /// with another type, returns the default. Kept in memory until a file store is opened.
    /// </summary>
    public static class Prefs
    {
        private static PrefsStore store = PrefsStore.InMemory();

        /// <summary>The store in use: in memory by default (tests); the desktop program opens the file store.</summary>
        public static PrefsStore Store => store;

        /// <summary>Switches to another store (the previous one is not written).</summary>
        public static void Use(PrefsStore newStore) => store = newStore ?? throw new ArgumentNullException(nameof(newStore));

        /// <summary>Starts a fresh store kept in memory only.</summary>
        public static void UseMemory() => store = PrefsStore.InMemory();

        public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
        public static void SetInt(string key, int value) => store.SetInt(key, value);
        public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
        public static void SetFloat(string key, float value) => store.SetFloat(key, value);
        public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
        public static void SetString(string key, string? value) => store.SetString(key, value);
        public static void SetUtf8String(string key, ReadOnlySpan<byte> utf8) => store.SetUtf8String(key, utf8);
        public static bool HasKey(string key) => store.HasKey(key);
        public static void DeleteKey(string key) => store.DeleteKey(key);
        public static void DeleteAll() => store.DeleteAll();
        public static void Save() => store.Save();
    }
}
