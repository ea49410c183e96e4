using System;
using System.Buffers;
using System.Collections.Generic;
using System.IO;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine
{
    /// <summary>
    /// The key-value store behind <see cref="Prefs"/>: in memory, optionally backed by a file that is
    /// replaced atomically (temporary file, flush to disk, rename over; the previous file kept as ".bak").
    /// </summary>
    public sealed class PrefsStore
    {
        public const string FileName = "prefs.json";

        private enum Kind : byte { Int, Float, String }

        private readonly struct Entry
        {
            public Entry(Kind kind, int i, float f, string? s)
            {
                this.kind = kind;
                this.i = i;
                this.f = f;
                this.s = s;
            }

            public readonly Kind kind;
            public readonly int i;
            public readonly float f;
            public readonly string? s;
        }

        private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

        private PrefsStore(string? path) => FilePath = path;

        /// <summary>The backing file, or null for a store kept in memory only.</summary>
        public string? FilePath { get; }

        /// <summary>True when the store changed since it was last written.</summary>
        public bool IsDirty { get; private set; }

        /// <summary>Test seam: called at each stage of a file write, so a test can stop the write there.</summary>
        internal Action<string>? WriteStageHook { get; set; }

        public static PrefsStore InMemory() => new(null);

        /// <summary>Opens the store kept in <paramref name="folder"/> (created when missing).</summary>
        public static PrefsStore OpenFolder(string folder)
        {
            var store = new PrefsStore(Path.Combine(folder, FileName));
            store.Load();
            return store;
        }

        /// <summary>The store in the user's data folder.</summary>
        public static PrefsStore OpenDefault() => OpenFolder(DataFolders.PersistentDataPath);

        public int GetInt(string key, int defaultValue = 0) =>
            entries.TryGetValue(Key(key), out Entry e) && e.kind == Kind.Int ? e.i : defaultValue;

        public float GetFloat(string key, float defaultValue = 0f) =>
            entries.TryGetValue(Key(key), out Entry e) && e.kind == Kind.Float ? e.f : defaultValue;

        public string GetString(string key, string defaultValue = "") =>
            entries.TryGetValue(Key(key), out Entry e) && e.kind == Kind.String ? e.s! : defaultValue;

        public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

        public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

        public void SetString(string key, string? value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

        public bool HasKey(string key) => entries.ContainsKey(Key(key));

        public void DeleteKey(string key)
        {
            if (entries.Remove(Key(key))) IsDirty = true;
        }

        public void DeleteAll()
        {
            if (entries.Count == 0) return;
            entries.Clear();
            IsDirty = true;
        }

        /// <summary>Writes the file now (a store in memory only forgets the change flag).</summary>
        public void Save()
        {
            if (FilePath != null) Write(FilePath);
            IsDirty = false;
        }

        /// <summary>Writes only when something changed since the last write.</summary>
        public void SaveIfDirty()
        {
            if (IsDirty) Save();
        }

        private static string Key(string key) => key ?? throw new ArgumentNullException(nameof(key));

        private void Set(string key, Entry value)
        {
            Key(key);
            if (entries.TryGetValue(key, out Entry old) && old.kind == value.kind && old.i == value.i
                && old.f.Equals(value.f) && string.Equals(old.s, value.s, StringComparison.Ordinal))
                return;
            entries[key] = value;
            IsDirty = true;
        }

        // ---- file form: {"version":1,"ints":{...},"floats":{...},"strings":{...}}, keys sorted ----

        internal byte[] Serialize()
        {
            var keys = new List<string>(entries.Keys);
            keys.Sort(StringComparer.Ordinal);
            var buffer = new ArrayBufferWriter<byte>(256);
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            {
                w.WriteStartObject();
                w.WriteNumber("version", 1);
                foreach ((string section, Kind kind) in Sections)
                {
                    w.WriteStartObject(section);
                    foreach (string k in keys)
                    {
                        Entry e = entries[k];
                        if (e.kind != kind) continue;
                        switch (kind)
                        {
                            case Kind.Int: w.WriteNumber(k, e.i); break;
                            case Kind.Float:
                                if (float.IsFinite(e.f)) w.WriteNumber(k, e.f);
                                else w.WriteString(k, e.f.ToString(System.Globalization.CultureInfo.InvariantCulture));
                                break;
                            default: w.WriteString(k, e.s); break;
                        }
                    }
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
            return buffer.WrittenSpan.ToArray();
        }

        private static readonly (string, Kind)[] Sections = { ("ints", Kind.Int), ("floats", Kind.Float), ("strings", Kind.String) };

        private static bool TryParse(byte[] bytes, Dictionary<string, Entry> into)
        {
            try
            {
                using JsonDocument doc = JsonDocument.Parse(bytes);
                JsonElement root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object) return false;
                foreach ((string section, Kind kind) in Sections)
                {
                    if (!root.TryGetProperty(section, out JsonElement map)) continue;
                    if (map.ValueKind != JsonValueKind.Object) return false;
                    foreach (JsonProperty p in map.EnumerateObject())
                    {
                        JsonElement v = p.Value;
                        switch (kind)
                        {
                            case Kind.Int:
                                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) return false;
                                into[p.Name] = new Entry(Kind.Int, i, 0f, null);
                                break;
                            case Kind.Float:
                                float f;
                                if (v.ValueKind == JsonValueKind.Number) { if (!v.TryGetSingle(out f)) return false; }
                                else if (v.ValueKind != JsonValueKind.String || !float.TryParse(v.GetString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out f)) return false;
                                into[p.Name] = new Entry(Kind.Float, 0, f, null);
                                break;
                            default:
                                if (v.ValueKind != JsonValueKind.String) return false;
                                into[p.Name] = new Entry(Kind.String, 0, 0f, v.GetString());
                                break;
                        }
                    }
                }
                return true;
            }
            catch (JsonException)
            {
                return false;
            }
        }

        private void Load()
        {
            string path = FilePath!;
            if (!File.Exists(path)) return;
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("prefs: cannot read " + path + " (" + e.Message + "); starting with empty preferences");
                MoveAside(path);
                return;
            }
            var loaded = new Dictionary<string, Entry>(StringComparer.Ordinal);
            if (!TryParse(bytes, loaded))
            {
                string? aside = MoveAside(path);
                Log.Error("prefs: " + path + " is corrupt; moved to " + (aside ?? "(could not move)") + ", starting with empty preferences");
                return;
            }
            foreach (KeyValuePair<string, Entry> kv in loaded) entries[kv.Key] = kv.Value;
        }

        /// <summary>Renames a bad file to the first free "prefs.json.corrupt[.N]" so it is kept for inspection.</summary>
        private static string? MoveAside(string path)
        {
            try
            {
                string aside = path + ".corrupt";
                for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
                    aside = path + ".corrupt." + n;
                File.Move(path, aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        private void Write(string path)
        {
            byte[] bytes = Serialize();
            string temp = path + ".tmp";
            try
            {
                string? folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    int half = bytes.Length / 2;
                    fs.Write(bytes, 0, half);
                    fs.Flush(true);
                    WriteStageHook?.Invoke("temp-partial");
                    fs.Write(bytes, half, bytes.Length - half);
                    fs.Flush(true);
                }
                WriteStageHook?.Invoke("temp-written");
                // A torn backup is harmless: the live file is only ever replaced by a rename.
                if (File.Exists(path)) File.Copy(path, path + ".bak", true);
                WriteStageHook?.Invoke("backup-written");
                File.Move(temp, path, true);
                WriteStageHook?.Invoke("renamed");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error("prefs: cannot write " + path + " (" + e.Message + ")");
            }
        }
    }
}
