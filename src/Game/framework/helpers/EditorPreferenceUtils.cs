using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;

namespace Framework
{
    /// <summary>
    /// Preferences of developer tools. There is no separate editor, so while <see cref="Available"/> they
    /// live in the game's own stored preferences under "Editor." keys; without it (release builds) reads
    /// log the attempt and return the caller's default, and writes log and store nothing.
    /// </summary>
    public static class EditorPreferenceUtils
    {
        public const string KEY_PREFIX = "Editor.";
        private const string BUILD_MESSAGE = "Trying to use editor preference in build: ";

        /// <summary>Whether developer preferences are kept; on in DEBUG builds only.</summary>
#if DEBUG
        public static bool Available { get; set; } = true;
#else
        public static bool Available { get; set; }
#endif

        public static bool GetBool(string name, bool defaultValue)
            => Allowed(name) ? Prefs.GetInt(GetKey(name), defaultValue ? 1 : 0) != 0 : defaultValue;

        public static void SetBool(string name, bool value) { if (Allowed(name)) Prefs.SetInt(GetKey(name), value ? 1 : 0); }

        public static string GetString(string name, string defaultValue)
            => Allowed(name) && Prefs.HasKey(GetKey(name)) ? Prefs.GetString(GetKey(name), defaultValue) : defaultValue;

        public static void SetString(string name, string value) { if (Allowed(name)) Prefs.SetString(GetKey(name), value); }

        public static int GetInt(string name, int defaultValue)
            => Allowed(name) ? Prefs.GetInt(GetKey(name), defaultValue) : defaultValue;

        public static void SetInt(string name, int value) { if (Allowed(name)) Prefs.SetInt(GetKey(name), value); }

        public static float GetFloat(string name, float defaultValue)
            => Allowed(name) ? Prefs.GetFloat(GetKey(name), defaultValue) : defaultValue;

        public static void SetFloat(string name, float value) { if (Allowed(name)) Prefs.SetFloat(GetKey(name), value); }

        public static T GetEnum<T>(string name, T defaultValue) where T : struct, Enum
        {
            if (!Allowed(name) || !Prefs.HasKey(GetKey(name))) return defaultValue;
            return Enum.TryParse(Prefs.GetString(GetKey(name)), out T value) ? value : defaultValue;
        }

        public static void SetEnum<T>(string name, T value) where T : struct, Enum
        {
            if (Allowed(name)) Prefs.SetString(GetKey(name), value.ToString());
        }

        public static Color GetColour(string name) => GetColour(name, Color.white);

        public static Color GetColour(string name, Color defaultValue)
            => Allowed(name) && Prefs.HasKey(GetKey(name)) ? StringToColour(Prefs.GetString(GetKey(name))) : defaultValue;

        public static void SetColour(string name, Color value) { if (Allowed(name)) Prefs.SetString(GetKey(name), ColourToString(value)); }

        public static List<string> GetStringList(string name, List<string> defaultValue)
        {
            if (!Allowed(name)) return defaultValue;
            string key = GetKey(name);
            if (!Prefs.HasKey(key + ".Count")) return defaultValue;
            int count = Prefs.GetInt(key + ".Count");
            var list = new List<string>(Math.Max(0, count));
            for (int i = 0; i < count; i++) list.Add(Prefs.GetString(key + "." + i.ToString(CultureInfo.InvariantCulture)));
            return list;
        }

        public static void SetStringList(string name, List<string> list)
        {
            if (!Allowed(name)) return;
            string key = GetKey(name);
            // Entries past the new end would otherwise linger in the store.
            int old = Prefs.GetInt(key + ".Count");
            for (int i = list.Count; i < old; i++) Prefs.DeleteKey(key + "." + i.ToString(CultureInfo.InvariantCulture));
            Prefs.SetInt(key + ".Count", list.Count);
            for (int i = 0; i < list.Count; i++) Prefs.SetString(key + "." + i.ToString(CultureInfo.InvariantCulture), list[i]);
        }

        /// <summary>Assets are kept by their resource path and loaded back through <see cref="Resources"/>.</summary>
        public static List<T> GetAssetList<T>(string name, List<T> defaultValue) where T : EngineObject
        {
            if (!Allowed(name) || !Prefs.HasKey(GetKey(name) + ".Count")) return defaultValue;
            var list = new List<T>();
            foreach (string path in GetStringList(name, new List<string>()))
            {
                T? asset = Resources.Load<T>(path);
                if (asset) list.Add(asset!);
            }
            return list;
        }

        public static void SetAssetList<T>(string name, List<T> list) where T : EngineObject
        {
            if (!Allowed(name)) return;
            var names = new List<string>(list.Count);
            foreach (T asset in list)
                if (asset) names.Add(asset.name);
            SetStringList(name, names);
        }

        private static bool Allowed(string name)
        {
            if (Available) return true;
            Log.Error(BUILD_MESSAGE + name);
            return false;
        }

        private static string GetKey(string name) => KEY_PREFIX + name;

        internal static Color StringToColour(string text)
            => ColorUtility.TryParseHtmlString("#" + text, out Color colour) ? colour : Color.white;

        internal static string ColourToString(Color colour)
            => Channel(colour.r) + Channel(colour.g) + Channel(colour.b) + Channel(colour.a);

        private static string Channel(float value)
            => ((int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f, MidpointRounding.ToEven)).ToString("X2", CultureInfo.InvariantCulture);
    }
}
