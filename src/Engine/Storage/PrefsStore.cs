using System;
using System.Buffers;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine
{
    /// <summary>
    /// The key-value store behind <see cref="Prefs"/>: in memory, optionally backed by a file that is
    /// replaced atomically (temporary file, flush to disk, rename over; the previous file kept as ".bak").
    /// A stored file never stops the game: one that cannot be used is kept aside and the backup (or an
    /// empty store) used instead; <see cref="OpenReport"/> says what happened. A store opened on a folder
    /// another copy of the game holds reads it but writes nothing there.
    /// </summary>
    public sealed class PrefsStore
    {
        public const string FileName = "prefs.json";

        /// <summary>A stored file larger than this is not read (a link to a device would never end).</summary>
        public const int MaxFileBytes = 32 * 1024 * 1024;

        private enum Kind : byte { Int, Float, String }

        private readonly struct Entry
        {
            public Entry(Kind kind, int i, float f, string? s, byte[]? utf8 = null, int utf8Length = 0)
            {
                this.kind = kind;
                this.i = i;
                this.f = f;
                this.s = s;
                this.utf8 = utf8;
                this.utf8Length = utf8Length;
            }

            public readonly Kind kind;
            public readonly int i;
            public readonly float f;
            // A string kept as its UTF-8 text (set as bytes), or also as them once read back: s is made on demand.
            public readonly string? s;
            public readonly byte[]? utf8;
            public readonly int utf8Length;

            public ReadOnlySpan<byte> Utf8 => utf8.AsSpan(0, utf8Length);
        }

        private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

        // The file at the name could not be read nor moved aside: it is not saved over.
        private bool mainHeld;

        // Unique to this store, so two writers never share (or delete) each other's half-written file.
        private readonly string? tempPath;

        private PrefsStore(string? path, bool heldByAnotherCopy = false)
        {
            FilePath = path;
            HeldByAnotherCopy = heldByAnotherCopy;
            OpenReport = new PrefsOpenReport(path == null ? PrefsOpenOutcome.InMemory : PrefsOpenOutcome.NoFile);
            if (path != null)
                tempPath = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-"
                    + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4)) + TempSuffix;
        }

        private const string TempSuffix = ".tmp";

        /// <summary>What the store did with its files when it opened (kept aside, restored, dropped).</summary>
        public PrefsOpenReport OpenReport { get; private set; }

        /// <summary>Why the last write failed, or null when it went through (each failure is also logged).</summary>
        public string? LastSaveError { get; private set; }

        /// <summary>What stopped the last write, in terms for the player; <see cref="PrefsSaveProblem.None"/> when it went through.</summary>
        public PrefsSaveProblem LastSaveProblem { get; private set; }

        /// <summary>How many writes failed since the store opened.</summary>
        public int FailedSaves { get; private set; }

        /// <summary>What stopped the first write that failed since the store opened.</summary>
        public PrefsSaveProblem FirstSaveProblem { get; private set; }

        /// <summary>
        /// True when another running copy of the game holds the folder: this store read what was there and
        /// keeps changes in memory, but writes, moves and copies nothing in the folder.
        /// </summary>
        public bool HeldByAnotherCopy { get; }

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

        /// <summary>
        /// Opens the game's store in <paramref name="folder"/> under its lock: held by this copy, the store
        /// clears what earlier writers left half-written; held by another copy, it only reads.
        /// </summary>
        public static PrefsStore OpenFolder(string folder, DataFolderLock folderLock)
        {
            ArgumentNullException.ThrowIfNull(folderLock);
            var store = new PrefsStore(Path.Combine(folder, FileName), folderLock.HeldByAnotherCopy);
            if (folderLock.Held) store.RemoveStaleTemporaries();
            store.Load();
            if (store.HeldByAnotherCopy)
                Log.Warning("prefs: another copy of the game is using " + folder + "; this copy reads it but saves nothing there");
            return store;
        }

        /// <summary>The store in the user's data folder.</summary>
        public static PrefsStore OpenDefault() => OpenFolder(DataFolders.PersistentDataPath);

        public int GetInt(string key, int defaultValue = 0) =>
            entries.TryGetValue(Key(key), out Entry e) && e.kind == Kind.Int ? e.i : defaultValue;

        public float GetFloat(string key, float defaultValue = 0f) =>
            entries.TryGetValue(Key(key), out Entry e) && e.kind == Kind.Float ? e.f : defaultValue;

        public string GetString(string key, string defaultValue = "")
        {
            if (!entries.TryGetValue(Key(key), out Entry e) || e.kind != Kind.String) return defaultValue;
            if (e.s != null) return e.s;
            string text = Encoding.UTF8.GetString(e.Utf8);
            // the bytes stay, so the next set of the same text is still found unchanged without encoding it
            entries[key] = new Entry(Kind.String, 0, 0f, text, e.utf8, e.utf8Length);
            return text;
        }

        public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

        public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

        public void SetString(string key, string? value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

        /// <summary>
        /// Sets a string from its UTF-8 text. The bytes are copied into the buffer the key already holds when it
        /// is large enough, so a value rewritten often (the profile) costs no new string or array each time.
        /// </summary>
        public void SetUtf8String(string key, ReadOnlySpan<byte> utf8)
        {
            Key(key);
            if (!System.Text.Unicode.Utf8.IsValid(utf8)) throw new ArgumentException("the text is not valid UTF-8", nameof(utf8));
            byte[]? buffer = null;
            if (entries.TryGetValue(key, out Entry old) && old.kind == Kind.String && old.utf8 != null)
            {
                if (old.Utf8.SequenceEqual(utf8)) return;
                if (old.utf8.Length >= utf8.Length) buffer = old.utf8;
            }
            // some room to grow: a profile gains a little with each game
            buffer ??= new byte[utf8.Length + utf8.Length / 4 + 64];
            utf8.CopyTo(buffer);
            entries[key] = new Entry(Kind.String, 0, 0f, null, buffer, utf8.Length);
            IsDirty = true;
        }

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

        /// <summary>Writes the file now (a store in memory only, or one another copy holds, forgets the change flag).</summary>
        public void Save()
        {
            if (FilePath != null && !HeldByAnotherCopy) Write(FilePath);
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

        internal byte[] Serialize() => SerializeInto().ToArray();

        // Reused from one write to the next: a save rewrites the same keys again and again.
        private readonly List<string> sortedKeys = new();
        private readonly ArrayBufferWriter<byte> fileBuffer = new(1024);
        private Utf8JsonWriter? fileWriter;

        private static readonly JsonWriterOptions FileOptions = new() { Indented = true, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

        /// <summary>The file's bytes, in a buffer the next call reuses.</summary>
        private ReadOnlySpan<byte> SerializeInto()
        {
            List<string> keys = sortedKeys;
            keys.Clear();
            keys.AddRange(entries.Keys);
            keys.Sort(StringComparer.Ordinal);
            fileBuffer.ResetWrittenCount();
            if (fileWriter == null) fileWriter = new Utf8JsonWriter(fileBuffer, FileOptions);
            else fileWriter.Reset(fileBuffer);
            Utf8JsonWriter w = fileWriter;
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
                            default:
                                if (e.s != null) w.WriteString(k, e.s);
                                else w.WriteString(k, e.Utf8);
                                break;
                        }
                    }
                    w.WriteEndObject();
                }
                w.WriteEndObject();
                w.Flush();
            }
            return fileBuffer.WrittenSpan;
        }

        private static readonly (string, Kind)[] Sections = { ("ints", Kind.Int), ("floats", Kind.Float), ("strings", Kind.String) };

        private const int FileVersion = 1;

        private enum ReadResult { Missing, NotRegular, Unreadable, Unknown, Read }

        /// <summary>What a read had to leave out: entries of the wrong kind, and keys held more than once.</summary>
        private sealed class ReadNotes
        {
            public readonly List<string> dropped = new();
            public readonly List<string> duplicates = new();

            public void Clear()
            {
                dropped.Clear();
                duplicates.Clear();
            }
        }

        /// <summary>
        /// Reads one stored file into <paramref name="into"/> (only when it reads), noting the entries it had
        /// to drop. Never opens anything but a regular file, and never reads more than <see cref="MaxFileBytes"/>.
        /// </summary>
        private static ReadResult ReadFile(string path, Dictionary<string, Entry> into, ReadNotes notes, out string problem)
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
            return Parse(bytes, into, notes, out problem);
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

        private static ReadResult Parse(byte[] raw, Dictionary<string, Entry> into, ReadNotes notes, out string problem)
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
            var twice = new List<string>();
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
                        // a key twice (a hand edit, a merge by a sync tool): the later one wins, as it always has
                        if (loaded.ContainsKey(p.Name) && !twice.Contains(p.Name)) twice.Add(p.Name);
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
            notes.dropped.AddRange(drops);
            notes.duplicates.AddRange(twice);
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
            var notes = new ReadNotes();
            ReadResult main = ReadFile(path, loaded, notes, out string problem);
            if (main == ReadResult.Read)
            {
                Take(loaded, notes, path, report);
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
            else if (main != ReadResult.Missing && HeldByAnotherCopy)
            {
                Log.Error("prefs: " + path + " " + problem + "; left as it is for the copy of the game that holds the folder");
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
            notes.Clear();
            ReadResult fromBackup = ReadFile(backup, loaded, notes, out string backupProblem);
            if (fromBackup == ReadResult.Read)
            {
                Take(loaded, notes, backup, report);
                report.Outcome = PrefsOpenOutcome.RestoredFromBackup;
                Log.Warning("prefs: restored the preferences from " + backup);
                // Put a good file back under the name as soon as the frame ends.
                IsDirty = nameFree && !HeldByAnotherCopy;
                return;
            }
            report.Outcome = main == ReadResult.Missing ? PrefsOpenOutcome.NoFile : PrefsOpenOutcome.StartedEmpty;
            if (fromBackup != ReadResult.Missing) SetBackupAside(backup, fromBackup, backupProblem, report);
            if (report.Outcome == PrefsOpenOutcome.StartedEmpty) Log.Error("prefs: starting with empty preferences");
        }

        /// <summary>
        /// Uses what was read; a file that lost entries, or holds a key twice, is copied aside first, so what the
        /// next saves rewrite stays on disk as it was.
        /// </summary>
        private void Take(Dictionary<string, Entry> loaded, ReadNotes notes, string from, PrefsOpenReport report)
        {
            foreach (KeyValuePair<string, Entry> kv in loaded) entries[kv.Key] = kv.Value;
            if (notes.dropped.Count == 0 && notes.duplicates.Count == 0) return;
            report.droppedEntries.AddRange(notes.dropped);
            report.duplicateKeys.AddRange(notes.duplicates);
            string? aside = HeldByAnotherCopy ? null : KeepAside(from, ".corrupt", move: false, report);
            foreach (string d in notes.dropped)
                Log.Warning("prefs: dropped the entry \"" + d + "\" of " + from + ": it does not hold the kind of value its section keeps");
            foreach (string d in notes.duplicates)
                Log.Warning("prefs: " + from + " holds the key \"" + d + "\" more than once; the last one is used");
            if (!HeldByAnotherCopy) Log.Warning("prefs: " + from + " as it was is kept at " + (aside ?? "(could not copy)"));
        }

        /// <summary>The backup is written over by the next save, so a bad one is moved aside now.</summary>
        private void CheckBackup(string backup, PrefsOpenReport report)
        {
            if (!StoredFile.NameTaken(backup)) return;
            var notes = new ReadNotes();
            ReadResult result = ReadFile(backup, new Dictionary<string, Entry>(StringComparer.Ordinal), notes, out string problem);
            if (result != ReadResult.Read) SetBackupAside(backup, result, problem, report);
            else if (notes.duplicates.Count > 0 && !HeldByAnotherCopy)
            {
                string? aside = KeepAside(backup, ".corrupt", move: false, report);
                Log.Warning("prefs: " + backup + " holds the key \"" + notes.duplicates[0] + "\" more than once; kept at " + (aside ?? "(could not copy)"));
            }
        }

        private void SetBackupAside(string backup, ReadResult result, string problem, PrefsOpenReport report)
        {
            if (result == ReadResult.NotRegular || HeldByAnotherCopy)
            {
                Log.Warning("prefs: " + backup + " " + problem + "; left as it is" + (HeldByAnotherCopy ? "" : ", no backup will be kept"));
                return;
            }
            string? aside = KeepAside(backup, result == ReadResult.Unknown ? ".unknown" : ".corrupt", move: true, report);
            Log.Warning("prefs: " + backup + " " + problem + "; " + (aside != null ? "moved to " + aside : "could not be moved aside"));
        }

        /// <summary>The string the backup holds under <paramref name="key"/>, when the backup reads and has one.</summary>
        public bool TryGetBackupString(string key, out string value)
        {
            value = "";
            if (FilePath == null) return false;
            var loaded = new Dictionary<string, Entry>(StringComparer.Ordinal);
            if (ReadFile(FilePath + ".bak", loaded, new ReadNotes(), out _) != ReadResult.Read) return false;
            if (!loaded.TryGetValue(Key(key), out Entry e) || e.kind != Kind.String) return false;
            value = e.s ?? Encoding.UTF8.GetString(e.Utf8);
            return true;
        }

        /// <summary>
        /// Copies the backup to "prefs.json.bak.kept[.N]" before a save replaces it (when something in it
        /// is worth more than what the save will put there). Returns the copy, or null when nothing was copied.
        /// </summary>
        public string? KeepBackupAside()
        {
            if (FilePath == null || HeldByAnotherCopy) return null;
            string backup = FilePath + ".bak";
            if (StoredFile.KindOf(backup, followLinks: false) != StoredFile.Kind.Regular) return null;
            string? aside = KeepAside(backup, ".kept", move: false, OpenReport);
            Log.Warning("prefs: " + backup + " is kept at " + (aside ?? "(could not copy)") + " before the next save replaces it");
            return aside;
        }

        /// <summary>Half-written files of writers that stopped (a crash, a kill); only called under the folder's lock.</summary>
        private void RemoveStaleTemporaries()
        {
            string? folder = Path.GetDirectoryName(FilePath);
            if (string.IsNullOrEmpty(folder) || StoredFile.KindOf(folder, followLinks: true) != StoredFile.Kind.Directory) return;
            try
            {
                foreach (string entry in Directory.EnumerateFileSystemEntries(folder, FileName + "*" + TempSuffix))
                {
                    string name = Path.GetFileName(entry);
                    if (name != FileName + TempSuffix && !IsWriterTemporary(name)) continue;
                    if (StoredFile.KindOf(entry, followLinks: false) is StoredFile.Kind.Regular or StoredFile.Kind.Link)
                        StoredFile.RemoveFileOrLink(entry);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("prefs: could not clear old temporary files in " + folder + " (" + e.Message + ")");
            }
        }

        // "prefs.json.<process>-<8 hex digits>.tmp"
        private static bool IsWriterTemporary(string name)
        {
            if (!name.StartsWith(FileName + ".", StringComparison.Ordinal) || name.Length <= FileName.Length + 1 + TempSuffix.Length)
                return false;
            ReadOnlySpan<char> middle = name.AsSpan(FileName.Length + 1, name.Length - FileName.Length - 1 - TempSuffix.Length);
            int dash = middle.IndexOf('-');
            if (dash <= 0 || middle.Length - dash - 1 != 8) return false;
            foreach (char c in middle[..dash]) if (!char.IsAsciiDigit(c)) return false;
            foreach (char c in middle[(dash + 1)..]) if (!char.IsAsciiHexDigitLower(c)) return false;
            return true;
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
            ReadOnlySpan<byte> bytes = SerializeInto();
            string temp = tempPath!;
            string backup = backupPath ??= path + ".bak";
            string? folder = Path.GetDirectoryName(path);
            bool tempCreated = false;
            try
            {
                StoredFile.Kind live = StoredFile.KindOf(path, followLinks: true);
                if (live != StoredFile.Kind.Missing || StoredFile.NameTaken(path))
                {
                    if (live != StoredFile.Kind.Regular) throw new NameTakenException(path + " is not a regular file");
                    if (mainHeld) throw new NameTakenException(path + " could not be read and is kept as it is");
                }
                mainHeld = false;
                if (!string.IsNullOrEmpty(folder))
                {
                    if (FolderBlocked(folder, out string blocker)) throw new NameTakenException(blocker + " is in the way of the folder " + folder);
                    Directory.CreateDirectory(folder);
                }
                // This store's own name only: a write of its that stopped midway left it (never another writer's).
                if (StoredFile.NameTaken(temp)) StoredFile.RemoveFileOrLink(temp);
                // Created exclusively: a link planted under the name fails the write rather than being followed.
                using (FileStream fs = StoredFile.CreateExclusive(temp))
                {
                    tempCreated = true;
                    int half = bytes.Length / 2;
                    fs.Write(bytes[..half]);
                    fs.Flush(true);
                    WriteStageHook?.Invoke("temp-partial");
                    fs.Write(bytes[half..]);
                    fs.Flush(true);
                }
                WriteStageHook?.Invoke("temp-written");
                if (live == StoredFile.Kind.Regular) WriteBackup(path, backup);
                WriteStageHook?.Invoke("backup-written");
                File.Move(temp, path, true);
                tempCreated = false;
                // the rename (and the backup's name) are only durable once the folder is on disk too
                if (!string.IsNullOrEmpty(folder)) StoredFile.FlushFolder(folder);
                WriteStageHook?.Invoke("renamed");
                LastSaveError = null;
                LastSaveProblem = PrefsSaveProblem.None;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (tempCreated) RemoveOwnTemporary(temp);
                LastSaveError = e.Message;
                LastSaveProblem = ProblemOf(e);
                if (FailedSaves++ == 0) FirstSaveProblem = LastSaveProblem;
                Log.Error("prefs: cannot write " + path + " (" + e.Message + ")");
            }
        }

        private string? backupPath;

        private sealed class NameTakenException(string message) : IOException(message);

        // errno values on Linux and macOS, and Windows' disk-full results
        private const int ENOSPC = 28, EROFS = 30, EDQUOT = 122, EDQUOTMac = 69;
        private const int DiskFullWindows = unchecked((int)0x80070070), HandleDiskFullWindows = unchecked((int)0x80070027);

        private static PrefsSaveProblem ProblemOf(Exception e) => e switch
        {
            NameTakenException => PrefsSaveProblem.NameTaken,
            UnauthorizedAccessException => PrefsSaveProblem.NotAllowed,
            IOException { HResult: ENOSPC or EDQUOT or DiskFullWindows or HandleDiskFullWindows } => PrefsSaveProblem.DiskFull,
            IOException { HResult: EDQUOTMac } when OperatingSystem.IsMacOS() => PrefsSaveProblem.DiskFull,
            IOException { HResult: EROFS } => PrefsSaveProblem.NotAllowed,
            _ => PrefsSaveProblem.Other,
        };

        /// <summary>True when a file (or anything but a folder) holds the folder's path or one of its parents.</summary>
        private static bool FolderBlocked(string folder, out string blocker)
        {
            for (string? at = folder; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
            {
                StoredFile.Kind kind = StoredFile.KindOf(at, followLinks: true);
                if (kind == StoredFile.Kind.Directory) break;
                if (kind == StoredFile.Kind.Missing && !StoredFile.NameTaken(at)) continue;
                blocker = at;
                return true;
            }
            blocker = "";
            return false;
        }

        // Only ever this store's own temporary: another writer's is never touched.
        private static void RemoveOwnTemporary(string temp)
        {
            try
            {
                if (StoredFile.KindOf(temp, followLinks: false) == StoredFile.Kind.Regular) File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("prefs: cannot remove the unfinished " + temp + " (" + e.Message + ")");
            }
        }

        /// <summary>
        /// The live file copied to the backup name, replacing whatever is there without following a link, and
        /// put on disk before the rename. A torn backup is harmless: the live file is only ever replaced by a
        /// rename. A backup that cannot be kept does not stop the save.
        /// </summary>
        private static void WriteBackup(string path, string backup)
        {
            try
            {
                if (StoredFile.NameTaken(backup)) StoredFile.RemoveFileOrLink(backup);
                File.Copy(path, backup, overwrite: false);
                StoredFile.FlushFile(backup);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("prefs: cannot keep the backup " + backup + " (" + e.Message + ")");
            }
        }
    }
}
