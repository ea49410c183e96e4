using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine
{
    /// <summary>
    /// The key-value store behind <see cref="Prefs"/>: in memory, optionally backed by a file that is
    /// replaced atomically (temporary file, flush to disk, rename over; the previous file kept as ".bak").
    /// A stored file never stops the game: one that cannot be used is kept aside and the backup (or an
    /// empty store) used instead; <see cref="OpenReport"/> says what happened.
    /// </summary>
    public sealed class PrefsStore
    {
        public const string FileName = "prefs.json";

        /// <summary>A stored file larger than this is not read (a link to a device would never end).</summary>
        public const int MaxFileBytes = 32 * 1024 * 1024;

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

        // The file at the name could not be read nor moved aside: it is not saved over.
        private bool mainHeld;

        private PrefsStore(string? path)
        {
            FilePath = path;
            OpenReport = new PrefsOpenReport(path == null ? PrefsOpenOutcome.InMemory : PrefsOpenOutcome.NoFile);
        }

        /// <summary>What the store did with its files when it opened (kept aside, restored, dropped).</summary>
        public PrefsOpenReport OpenReport { get; private set; }

        /// <summary>Why the last write failed, or null when it went through (each failure is also logged).</summary>
        public string? LastSaveError { get; private set; }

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

        private const int FileVersion = 1;

        private enum ReadResult { Missing, NotRegular, Unreadable, Unknown, Read }

        /// <summary>
        /// Reads one stored file into <paramref name="into"/> (only when it reads), listing the entries it had
        /// to drop. Never opens anything but a regular file, and never reads more than <see cref="MaxFileBytes"/>.
        /// </summary>
        private static ReadResult ReadFile(string path, Dictionary<string, Entry> into, List<string> dropped, out string problem)
        {
            problem = "";
            switch (StoredFile.KindOf(path, followLinks: true))
            {
                case StoredFile.Kind.Missing:
                    if (!StoredFile.NameTaken(path)) return ReadResult.Missing;
                    problem = "is a link to nothing";
                    return ReadResult.NotRegular;
                case StoredFile.Kind.Regular: break;
                case StoredFile.Kind.Directory:
                    problem = "is a folder, not a file";
                    return ReadResult.NotRegular;
                default:
                    problem = "is not a regular file";
                    return ReadResult.NotRegular;
            }
            byte[] bytes;
            try
            {
                using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                bytes = ReadCapped(fs);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or OutOfMemoryException)
            {
                problem = "cannot be read (" + e.Message + ")";
                return ReadResult.Unreadable;
            }
            if (bytes.Length > MaxFileBytes)
            {
                problem = "is larger than " + (MaxFileBytes / (1024 * 1024)) + " MB";
                return ReadResult.Unreadable;
            }
            return Parse(bytes, into, dropped, out problem);
        }

        private static byte[] ReadCapped(FileStream fs)
        {
            // One byte past the cap tells a too-large file without reading all of it.
            var buffer = new byte[Math.Min(fs.Length, MaxFileBytes + 1L)];
            int total = 0;
            while (total < buffer.Length)
            {
                int n = fs.Read(buffer, total, buffer.Length - total);
                if (n == 0) break;
                total += n;
            }
            return total == buffer.Length ? buffer : buffer.AsSpan(0, total).ToArray();
        }

        private static ReadResult Parse(byte[] raw, Dictionary<string, Entry> into, List<string> dropped, out string problem)
        {
            problem = "";
            byte[]? bytes = ToUtf8(raw);
            if (bytes == null || !System.Text.Unicode.Utf8.IsValid(bytes))
            {
                problem = "is not valid UTF-8 or UTF-16 text";
                return ReadResult.Unreadable;
            }
            var loaded = new Dictionary<string, Entry>(StringComparer.Ordinal);
            var drops = new List<string>();
            try
            {
                using JsonDocument doc = JsonDocument.Parse(bytes);
                JsonElement root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object)
                {
                    problem = "is not a JSON object";
                    return ReadResult.Unreadable;
                }
                if (root.TryGetProperty("version", out JsonElement version)
                    && (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int v) || v > FileVersion))
                {
                    problem = "has a version this game does not know (" + version.GetRawText() + ")";
                    return ReadResult.Unknown;
                }
                bool known = false;
                foreach ((string section, Kind kind) in Sections)
                {
                    if (!root.TryGetProperty(section, out JsonElement map)) continue;
                    if (map.ValueKind != JsonValueKind.Object)
                    {
                        drops.Add(section);
                        continue;
                    }
                    known = true;
                    foreach (JsonProperty p in map.EnumerateObject())
                    {
                        if (TryEntry(p.Value, kind, out Entry e)) loaded[p.Name] = e;
                        else drops.Add(section + "/" + p.Name);
                    }
                }
                if (!known)
                {
                    problem = "holds no preferences this version knows";
                    return ReadResult.Unknown;
                }
            }
            // A lone surrogate escape only shows when its text is read (InvalidOperationException).
            catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
            {
                problem = "is not valid JSON (" + e.Message + ")";
                return ReadResult.Unreadable;
            }
            foreach (KeyValuePair<string, Entry> kv in loaded) into[kv.Key] = kv.Value;
            dropped.AddRange(drops);
            return ReadResult.Read;
        }

        /// <summary>The text as UTF-8 without a byte-order mark; a UTF-16 file (it has one) is converted; null when it does not decode.</summary>
        private static byte[]? ToUtf8(byte[] raw)
        {
            ReadOnlySpan<byte> span = raw;
            if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) return span[3..].ToArray();
            Encoding? utf16 = null;
            if (span.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE])) utf16 = new UnicodeEncoding(false, false, true);
            else if (span.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF])) utf16 = new UnicodeEncoding(true, false, true);
            if (utf16 == null) return raw;
            try
            {
                return Encoding.UTF8.GetBytes(utf16.GetString(raw, 2, raw.Length - 2));
            }
            catch (DecoderFallbackException)
            {
                return null;
            }
        }

        private static bool TryEntry(JsonElement v, Kind kind, out Entry entry)
        {
            entry = default;
            switch (kind)
            {
                case Kind.Int:
                    if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) return false;
                    entry = new Entry(Kind.Int, i, 0f, null);
                    return true;
                case Kind.Float:
                    float f;
                    if (v.ValueKind == JsonValueKind.Number) { if (!v.TryGetSingle(out f)) return false; }
                    else if (v.ValueKind != JsonValueKind.String || !float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f)) return false;
                    entry = new Entry(Kind.Float, 0, f, null);
                    return true;
                default:
                    if (v.ValueKind != JsonValueKind.String) return false;
                    entry = new Entry(Kind.String, 0, 0f, v.GetString());
                    return true;
            }
        }

        private void Load()
        {
            string path = FilePath!;
            var report = new PrefsOpenReport(PrefsOpenOutcome.Loaded);
            OpenReport = report;
            var loaded = new Dictionary<string, Entry>(StringComparer.Ordinal);
            var dropped = new List<string>();
            ReadResult main = ReadFile(path, loaded, dropped, out string problem);
            if (main == ReadResult.Read)
            {
                Take(loaded, dropped, path, report);
                CheckBackup(path + ".bak", report);
                return;
            }
            bool nameFree = true;
            if (main == ReadResult.NotRegular)
            {
                report.FileLeftAlone = true;
                nameFree = false;
                Log.Error("prefs: " + path + " " + problem + "; left as it is, preferences will not be saved until the name is free");
            }
            else if (main != ReadResult.Missing)
            {
                string? aside = KeepAside(path, main == ReadResult.Unknown ? ".unknown" : ".corrupt", move: true, report);
                nameFree = aside != null;
                if (!nameFree) mainHeld = true;
                Log.Error("prefs: " + path + " " + problem + "; " + (aside != null ? "moved to " + aside : "could not be moved aside, so it is left as it is and not saved over"));
            }
            if (main != ReadResult.Missing) report.Problem = problem;

            string backup = path + ".bak";
            loaded.Clear();
            dropped.Clear();
            ReadResult fromBackup = ReadFile(backup, loaded, dropped, out string backupProblem);
            if (fromBackup == ReadResult.Read)
            {
                Take(loaded, dropped, backup, report);
                report.Outcome = PrefsOpenOutcome.RestoredFromBackup;
                Log.Warning("prefs: restored the preferences from " + backup);
                // Put a good file back under the name as soon as the frame ends.
                IsDirty = nameFree;
                return;
            }
            report.Outcome = main == ReadResult.Missing ? PrefsOpenOutcome.NoFile : PrefsOpenOutcome.StartedEmpty;
            if (fromBackup != ReadResult.Missing) SetBackupAside(backup, fromBackup, backupProblem, report);
            if (report.Outcome == PrefsOpenOutcome.StartedEmpty) Log.Error("prefs: starting with empty preferences");
        }

        /// <summary>Uses what was read; a file that lost entries is copied aside first, so they stay on disk.</summary>
        private void Take(Dictionary<string, Entry> loaded, List<string> dropped, string from, PrefsOpenReport report)
        {
            foreach (KeyValuePair<string, Entry> kv in loaded) entries[kv.Key] = kv.Value;
            if (dropped.Count == 0) return;
            report.droppedEntries.AddRange(dropped);
            string? aside = KeepAside(from, ".corrupt", move: false, report);
            foreach (string d in dropped)
                Log.Warning("prefs: dropped the entry \"" + d + "\" of " + from + ": it does not hold the kind of value its section keeps");
            Log.Warning("prefs: " + from + " as it was is kept at " + (aside ?? "(could not copy)"));
        }

        /// <summary>The backup is written over by the next save, so a bad one is moved aside now.</summary>
        private static void CheckBackup(string backup, PrefsOpenReport report)
        {
            if (!StoredFile.NameTaken(backup)) return;
            ReadResult result = ReadFile(backup, new Dictionary<string, Entry>(StringComparer.Ordinal), new List<string>(), out string problem);
            if (result != ReadResult.Read) SetBackupAside(backup, result, problem, report);
        }

        private static void SetBackupAside(string backup, ReadResult result, string problem, PrefsOpenReport report)
        {
            if (result == ReadResult.NotRegular)
            {
                Log.Warning("prefs: " + backup + " " + problem + "; left as it is, no backup will be kept");
                return;
            }
            string? aside = KeepAside(backup, result == ReadResult.Unknown ? ".unknown" : ".corrupt", move: true, report);
            Log.Warning("prefs: " + backup + " " + problem + "; " + (aside != null ? "moved to " + aside : "could not be moved aside"));
        }

        /// <summary>Renames (or copies) a file to the first free "name.suffix[.N]", so it is kept for inspection.</summary>
        private static string? KeepAside(string path, string suffix, bool move, PrefsOpenReport report)
        {
            try
            {
                string aside = path + suffix;
                for (int n = 1; StoredFile.NameTaken(aside); n++)
                    aside = path + suffix + "." + n;
                if (move) File.Move(path, aside);
                else File.Copy(path, aside);
                report.keptAside.Add(aside);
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
            string backup = path + ".bak";
            try
            {
                StoredFile.Kind live = StoredFile.KindOf(path, followLinks: true);
                if (live != StoredFile.Kind.Missing || StoredFile.NameTaken(path))
                {
                    if (live != StoredFile.Kind.Regular) throw new IOException(path + " is not a regular file");
                    if (mainHeld) throw new IOException(path + " could not be read and is kept as it is");
                }
                mainHeld = false;
                string? folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                // A stale temporary (or a link planted under its name) goes; the new one is created exclusively.
                if (StoredFile.NameTaken(temp)) StoredFile.RemoveFileOrLink(temp);
                using (FileStream fs = StoredFile.CreateExclusive(temp))
                {
                    int half = bytes.Length / 2;
                    fs.Write(bytes, 0, half);
                    fs.Flush(true);
                    WriteStageHook?.Invoke("temp-partial");
                    fs.Write(bytes, half, bytes.Length - half);
                    fs.Flush(true);
                }
                WriteStageHook?.Invoke("temp-written");
                if (live == StoredFile.Kind.Regular) WriteBackup(path, backup);
                WriteStageHook?.Invoke("backup-written");
                File.Move(temp, path, true);
                WriteStageHook?.Invoke("renamed");
                LastSaveError = null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LastSaveError = e.Message;
                Log.Error("prefs: cannot write " + path + " (" + e.Message + ")");
            }
        }

        /// <summary>
        /// The live file copied to the backup name, replacing whatever is there without following a link.
        /// A torn backup is harmless: the live file is only ever replaced by a rename. A backup that cannot
        /// be kept does not stop the save.
        /// </summary>
        private static void WriteBackup(string path, string backup)
        {
            try
            {
                if (StoredFile.NameTaken(backup)) StoredFile.RemoveFileOrLink(backup);
                File.Copy(path, backup, overwrite: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("prefs: cannot keep the backup " + backup + " (" + e.Message + ")");
            }
        }
    }
}
