/*
 * Tests the preference store against real files in a temporary folder, plus the static Prefs
 * facade and the host that drives it. Most tests open a PrefsStore, change and save it, then open
 * a second store on the same folder, so what they check came from disk and not from memory. Two
 * tables of named cases describe damaged files and failing saves, and theories look up each case
 * by its name. WriteStageHook lets a test step in at named points of a write to simulate a crash,
 * an I/O error or a rival writer. The log and the current Prefs store are shared static state, so
 * the constructor clears the first and Dispose resets the second.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using Xunit;

namespace Engine.Tests.Storage
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the folder, the cleared log and the
    /// clean-up in Dispose belong to one case.
    /// </summary>
    public sealed class PrefsTests : IDisposable
    {
        /// <summary>
        /// Only the name is made here. The folder does not exist until a test or a store creates
        /// it, which lets tests cover a first start.
        /// </summary>
        private readonly string folder = Path.Combine(Path.GetTempPath(), "fwb-prefs-" + Guid.NewGuid().ToString("N"));
        public PrefsTests() => Log.Clear();

        /// <summary>
        /// Collects error texts only, so warnings, such as the one for a repeated key, do not upset
        /// the tests that expect an empty list.
        /// </summary>
        private static List<string> Errors()
        {
            var errors = new List<string>();
            foreach (LogEntry e in Log.Entries)
                if (e.Level == LogLevel.Error) errors.Add(e.Text);
            return errors;
        }

        public void Dispose()
        {
            // Goes first so that the static Prefs no longer points at a store whose folder is
            // about to be deleted.
            Prefs.UseMemory();
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }

        /// <summary>
        /// Also the stem for the neighbouring names: the tests append .bak for the backup and .tmp
        /// for a stale temporary file.
        /// </summary>
        private string FilePath => Path.Combine(folder, PrefsStore.FileName);

        [Fact]
        public void GetsOfMissingKeysOrOtherTypesReturnTheDefault()
        {
            Prefs.UseMemory();
            Prefs.SetInt("n", 3);
            Prefs.SetString("s", "x");
            Assert.Equal(3, Prefs.GetInt("n"));
            // A number stored as an int is not converted: asking for it as a float gives the
            // caller's default, 9, and not 3.
            Assert.Equal(9f, Prefs.GetFloat("n", 9f));
            Assert.Equal("d", Prefs.GetString("n", "d"));
            Assert.Equal(-1, Prefs.GetInt("s", -1));
            Assert.Equal(7, Prefs.GetInt("missing", 7));
            // A key holds one value of one type. Setting a float replaces the int under the same
            // name, so the int read on the next line falls back to -4.
            Prefs.SetFloat("n", 2.5f);
            Assert.Equal(-4, Prefs.GetInt("n", -4));
            Assert.Equal(2.5f, Prefs.GetFloat("n"));
            // A zero under a fresh key is a value, not the absence of one.
            Prefs.SetInt("zero", 0);
            Prefs.SetFloat("zeroF", 0f);
            Assert.True(Prefs.HasKey("zero") && Prefs.HasKey("zeroF"));
            // The default of 5 differs from the stored 0, so a store that took zero for "missing"
            // would be caught.
            Assert.Equal(0, Prefs.GetInt("zero", 5));
            Assert.Equal(0f, Prefs.GetFloat("zeroF", 5f));
            Prefs.DeleteKey("n");
            Assert.False(Prefs.HasKey("n"));
            Assert.True(Prefs.HasKey("s"));
            Prefs.DeleteAll();
            Assert.False(Prefs.HasKey("s"));
        }

        [Fact]
        public void WriteReopenReadKeepsAnyText()
        {
            // 20,000 letters joined by 19,999 commas, plus 14 characters around them, make 40,013
            // characters. The quotes inside must be escaped when this JSON text is stored as a
            // string in another JSON file.
            string big = "{\"profile\":[" + string.Join(",", new string('a', 20000).ToCharArray()) + "]}";
            var store = PrefsStore.OpenFolder(folder);
            store.SetString("line\nkey é", "two\nlines \"q\" 中文 ✓");
            store.SetString("big", big);
            store.SetFloat("tenth", 0.1f);
            // JSON has no number literal for NaN, so this value and the infinity in the culture
            // test need a form of their own in the file.
            store.SetFloat("nan", float.NaN);
            store.SetInt("min", int.MinValue);
            store.SetString("", "empty key");
            store.SetInt("zero", 0);
            store.Save();

            // A second store has none of the first one's memory, so the reads below depend on the
            // file alone.
            var reopened = PrefsStore.OpenFolder(folder);
            Assert.Equal("two\nlines \"q\" 中文 ✓", reopened.GetString("line\nkey é"));
            Assert.Equal(big, reopened.GetString("big"));
            Assert.Equal(0.1f, reopened.GetFloat("tenth"));
            Assert.True(float.IsNaN(reopened.GetFloat("nan")));
            Assert.Equal(int.MinValue, reopened.GetInt("min"));
            Assert.Equal("empty key", reopened.GetString(""));
            Assert.Equal(0, reopened.GetInt("zero", 5));
            Assert.Empty(Errors());
        }

        [Fact]
        public void AFileWrittenByAnEarlierBuildLoadsAndIsWrittenBackTheSame()
        {
            // The fixture is copied as raw bytes, without decoding, so that the comparison at the
            // end covers encoding and line endings too.
            byte[] committed = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Storage", "Fixtures", PrefsStore.FileName));
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(FilePath, committed);

            var store = PrefsStore.OpenFolder(folder);
            Assert.Equal(PrefsOpenOutcome.Loaded, store.OpenReport.Outcome);
            Assert.True(store.OpenReport.IsClean);
            Assert.Equal(2, store.GetInt("Difficulty"));
            Assert.Equal(0, store.GetInt("Muted", 1));
            Assert.Equal(0.75f, store.GetFloat("MusicVolume"));
            Assert.Equal(-1.5f, store.GetFloat("Sensitivity"));
            Assert.Equal("fr", store.GetString("Language"));
            Assert.Equal("Moths \"B\"", store.GetString("Team"));

            store.Save();
            // Key order, spacing and number format are all part of what is compared. A change to
            // the writer's layout fails here even if the values still load.
            Assert.Equal(committed, File.ReadAllBytes(FilePath));
        }

        [Fact]
        public void FrameEndWriterWritesOnlyAfterAChange()
        {
            var store = PrefsStore.OpenFolder(folder);
            // A newly opened store without a file is not dirty, so merely starting up must not
            // create one.
            store.SaveIfDirty();
            Assert.False(File.Exists(FilePath));
            store.SetInt("a", 1);
            Assert.True(store.IsDirty);
            store.SaveIfDirty();
            Assert.True(File.Exists(FilePath));
            // With the file removed, its presence or absence after the next call shows whether a
            // write took place.
            File.Delete(FilePath);
            store.SetInt("a", 1);   // same value: nothing to write
            store.SaveIfDirty();
            Assert.False(File.Exists(FilePath));
            // Removing a key counts as a change, even though it leaves nothing to store.
            store.DeleteKey("a");
            store.SaveIfDirty();
            Assert.True(File.Exists(FilePath));

            // Cleared preferences must not come back on the next start.
            store.SetInt("b", 2);
            store.Save();
            // The emptied store must still be written, and its file must load as a valid empty
            // one. Otherwise "b" could return from the old file or from the backup.
            store.DeleteAll();
            store.SaveIfDirty();
            Assert.False(PrefsStore.OpenFolder(folder).HasKey("b"));
        }

        [Fact]
        public void HostWritesAChangedStoreAtTheFrameEndAndWhenItShutsDown()
        {
            using (var host = new EngineHost())
            {
                // The host exists before the store is swapped in, so it has to look up the current
                // store at each frame end and not keep the one it started with.
                Prefs.Use(PrefsStore.OpenFolder(folder));
                // Nothing has changed yet, so this frame must leave the folder without a file.
                host.RunFrame(1f / 60f);
                Assert.False(File.Exists(FilePath));
                Prefs.SetString("name", "Ada");
                Assert.False(File.Exists(FilePath));   // not inside the call
                host.RunFrame(1f / 60f);
                Assert.Equal("Ada", PrefsStore.OpenFolder(folder).GetString("name"));
                // No frame runs after this change, so only the host's disposal at the end of the
                // block can write it.
                Prefs.SetInt("volume", 7);
            }
            Assert.Equal(7, PrefsStore.OpenFolder(folder).GetInt("volume"));
            Assert.Null(Prefs.Store.FilePath);   // a finished host leaves a memory store for the next one
        }

        [Theory]
        [InlineData("/data/home", "/data/home")]
        [InlineData("relative/path", null)]
        [InlineData("", null)]
        public void DataFolderFollowsXdgDataHomeWhenItIsAbsolute(string xdg, string? expectedBase)
        {
            // The variable is a Linux convention; elsewhere the case returns at once and passes.
            if (!OperatingSystem.IsLinux()) return;
            // Environment variables belong to the whole process, so the old value is put back in
            // the finally block even when the assertion fails.
            string? saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            try
            {
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
                string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                // An absolute value is used as the base directly: "/data/home" gives a path under
                // /data/home. A null expectedBase, as for "relative/path", means the fallback of
                // .local/share under the home folder.
                string expected = Path.Combine(expectedBase ?? Path.Combine(home, ".local", "share"), "Wicketworks", "Floppy Wicket Brawl");
                // The property is read after the variable is set, so a path cached by an earlier
                // case would fail here.
                Assert.Equal(expected, DataFolders.PersistentDataPath);
            }
            finally
            {
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
            }
        }

        /// <summary>
        /// A private type that Save does not turn into a recorded failure, unlike the I/O and
        /// access exceptions in the failed-save cases. It escapes from Save as if the process had
        /// stopped there.
        /// </summary>
        private sealed class SimulatedCrash : Exception
        {
        }

        [Theory]
        [InlineData("temp-partial", false)]
        [InlineData("temp-written", false)]
        [InlineData("backup-written", false)]
        [InlineData("renamed", true)]
        public void CrashDuringAWriteLeavesTheOldOrTheNewFileNeverATornOne(string stage, bool newExpected)
        {
            var store = PrefsStore.OpenFolder(folder);
            store.SetString("who", "old");
            store.SetInt("round", 1);
            store.Save();

            // The new text is far longer than the old, so a mixture of the two files would not
            // pass for either.
            store.SetString("who", "new " + new string('x', 4000));
            store.SetInt("round", 2);
            store.WriteStageHook = s =>
            {
                // Stops the write at one stage. The rename is the turning point: a crash at the
                // three stages before it must leave round 1, and one after it must leave round 2.
                if (s == stage) throw new SimulatedCrash();
            };
            Assert.Throws<SimulatedCrash>(store.Save);

            // Stands for the next start. Whatever the broken write left behind must not cause an
            // error or replace the live file.
            var after = PrefsStore.OpenFolder(folder);
            Assert.Empty(Errors());
            Assert.Equal(newExpected ? 2 : 1, after.GetInt("round"));
            Assert.Equal(newExpected, after.GetString("who").StartsWith("new", StringComparison.Ordinal));

            // The next write after the crash goes through and keeps the previous file as the backup.
            after.SetInt("round", 3);
            after.Save();
            Assert.Equal(3, PrefsStore.OpenFolder(folder).GetInt("round"));
            // The backup holds what was live just before round 3 was saved: round 2 if the crash
            // came after the rename, otherwise round 1.
            Assert.Contains(newExpected ? "\"round\": 2" : "\"round\": 1", File.ReadAllText(FilePath + ".bak"));
        }

        // ---- bad files: nothing stops the store, nothing unreadable is lost ----

        private static readonly byte[] Good = Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"a\":1},\"strings\":{\"s\":\"ok\"}}");
        /// <summary>
        /// Holds only "b", which Good lacks, so the keys found after opening tell which file was
        /// read. Both arrays must stay above the case table, because static initialisers run in
        /// textual order.
        /// </summary>
        private static readonly byte[] GoodBackup = Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"b\":2}}");

        private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

        /// <summary>
        /// GetBytes does not emit a byte order mark, so the preamble is put in front by hand. In
        /// little-endian UTF-16 the result begins FF FE, then 7B 00 for the opening brace.
        /// </summary>
        private static byte[] WithBom(Encoding encoding, byte[] utf8) =>
            [.. encoding.GetPreamble(), .. encoding.GetBytes(Encoding.UTF8.GetString(utf8))];

        /// <summary>
        /// Passes only names to the theory, since the delegates in the table cannot be serialised
        /// by the test runner. As a property it is evaluated on access, after the table below it
        /// has been initialised.
        /// </summary>
        public static TheoryData<string> BadFiles => new(BadFileCases.Keys);

        // name -> (what is at prefs.json, what is at prefs.json.bak, keys expected after opening, outcome)
        private static readonly Dictionary<string, (Action<string> main, byte[]? backup, string keys, PrefsOpenOutcome outcome)> BadFileCases = new()
        {
            ["garbage"] = (Bytes(Utf8("not json at all")), null, "", PrefsOpenOutcome.StartedEmpty),
            ["truncated"] = (Bytes(Good[..20]), null, "", PrefsOpenOutcome.StartedEmpty),
            ["empty"] = (Bytes([]), null, "", PrefsOpenOutcome.StartedEmpty),
            ["nul bytes"] = (Bytes(new byte[64]), null, "", PrefsOpenOutcome.StartedEmpty),
            ["utf-8 bom"] = (Bytes(WithBom(new UTF8Encoding(true), Good)), null, "a s", PrefsOpenOutcome.Loaded),
            ["utf-16 le bom"] = (Bytes(WithBom(new UnicodeEncoding(false, true), Good)), null, "a s", PrefsOpenOutcome.Loaded),
            ["utf-16 be bom"] = (Bytes(WithBom(new UnicodeEncoding(true, true), Good)), null, "a s", PrefsOpenOutcome.Loaded),
            ["invalid utf-8 in a value"] = (Bytes([.. Utf8("{\"strings\":{\"s\":\""), 0xC3, 0x28, .. Utf8("\"}}")]), null, "", PrefsOpenOutcome.StartedEmpty),
            ["lone surrogate in a value"] = (Bytes(Utf8("{\"version\":1,\"strings\":{\"Lang\":\"\\ud800\"}}")), null, "", PrefsOpenOutcome.StartedEmpty),
            ["lone surrogate in a key"] = (Bytes(Utf8("{\"ints\":{\"\\udc00x\":1}}")), null, "", PrefsOpenOutcome.StartedEmpty),
            ["wrong-typed entries among good ones"] = (Bytes(Utf8("{\"ints\":{\"a\":1,\"b\":\"x\",\"c\":4294967296,\"d\":[1]},\"floats\":5,\"strings\":{\"s\":\"ok\"}}")), null, "a s", PrefsOpenOutcome.Loaded),
            ["deep nesting"] = (Bytes(Utf8("{\"ints\":" + new string('[', 100_000) + new string(']', 100_000) + "}")), null, "", PrefsOpenOutcome.StartedEmpty),
            ["newer version"] = (Bytes(Utf8("{\"version\":2,\"ints\":{\"a\":1}}")), null, "", PrefsOpenOutcome.StartedEmpty),
            ["no known section"] = (Bytes(Utf8("{\"settings\":{\"a\":1}}")), null, "", PrefsOpenOutcome.StartedEmpty),
            ["a folder"] = (p => Directory.CreateDirectory(p), GoodBackup, "b", PrefsOpenOutcome.RestoredFromBackup),
            ["a fifo"] = (p => Run("mkfifo", p), null, "", PrefsOpenOutcome.StartedEmpty),
            ["a link to a device"] = (p => File.CreateSymbolicLink(p, "/dev/zero"), GoodBackup, "b", PrefsOpenOutcome.RestoredFromBackup),
            ["a dangling link"] = (p => File.CreateSymbolicLink(p, p + ".nowhere"), null, "", PrefsOpenOutcome.StartedEmpty),
            ["valid main, bad backup"] = (Bytes(Good), Utf8("{\"ints\":"), "a s", PrefsOpenOutcome.Loaded),
            ["bad main, good backup"] = (Bytes(Utf8("{\"ints\":{\"a\":")), GoodBackup, "b", PrefsOpenOutcome.RestoredFromBackup),
            ["no main, good backup"] = (_ => { }, GoodBackup, "b", PrefsOpenOutcome.RestoredFromBackup),
            ["bad main, bad backup"] = (Bytes(Utf8("[]")), Utf8("{\"version\":\"x\"}"), "", PrefsOpenOutcome.StartedEmpty),
            ["a key twice"] = (Bytes(Utf8("{\"ints\":{\"a\":1},\"strings\":{\"s\":\"first\",\"s\":\"ok\"}}")), null, "a s", PrefsOpenOutcome.Loaded),
            ["a key twice in the backup"] = (Bytes(Good), Utf8("{\"ints\":{\"b\":1,\"b\":2}}"), "a s", PrefsOpenOutcome.Loaded),
        };

        /// <summary>
        /// Each case checks all of these, so a key that appears when it should not fails as surely
        /// as one that is missing.
        /// </summary>
        private static readonly string[] AllKeys = { "a", "s", "b" };
        /// <summary>
        /// Must stay sorted, because the test sorts the report before comparing. The "floats"
        /// section is a number and is dropped whole; under "ints", b is a string, c is 4294967296,
        /// beyond the int maximum of 2147483647, and d is an array.
        /// </summary>
        private static readonly string[] DroppedFromWrongTypes = { "floats", "ints/b", "ints/c", "ints/d" };

        /// <summary>
        /// Returns the write as an action because the table is static, while the path depends on
        /// each test instance's folder.
        /// </summary>
        private static Action<string> Bytes(byte[] bytes) => p => File.WriteAllBytes(p, bytes);

        private static void Run(string tool, string arg)
        {
            // The argument goes in as a list, so a path with spaces needs no quoting. Waiting for
            // the exit makes sure the item exists before the store opens.
            using var process = System.Diagnostics.Process.Start(tool, [arg]);
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
        }

        /// <summary>
        /// Takes a snapshot from full path to content. Links, folders and pipes are left out,
        /// because reading a pipe can block and a link to /dev/zero never ends; the lock file is
        /// not preference data.
        /// </summary>
        private Dictionary<string, byte[]> RegularFiles()
        {
            var files = new Dictionary<string, byte[]>();
            foreach (string f in Directory.GetFileSystemEntries(folder))
                if (Path.GetFileName(f) != DataFolderLock.FileName && new FileInfo(f).LinkTarget == null && StoredFile.KindOf(f, followLinks: false) == StoredFile.Kind.Regular)
                    files[f] = File.ReadAllBytes(f);
            return files;
        }

        [Theory]
        [MemberData(nameof(BadFiles))]
        public void BadFileNeverStopsTheStoreAndIsKeptAside(string name)
        {
            // The "or" belongs to the pattern after "is", so the platform check covers both names.
            if (!OperatingSystem.IsLinux() && name is "a fifo" or "a link to a device") return;
            (Action<string> main, byte[]? backup, string keys, PrefsOpenOutcome outcome) = BadFileCases[name];
            Directory.CreateDirectory(folder);
            main(FilePath);
            if (backup != null) File.WriteAllBytes(FilePath + ".bak", backup);
            // True when the name is taken by something that is not a regular file even after links
            // are followed, such as a folder. The store must then leave it in place, and saves are
            // expected to fail.
            bool heldByOther = StoredFile.NameTaken(FilePath) && StoredFile.KindOf(FilePath, followLinks: true) != StoredFile.Kind.Regular;
            Dictionary<string, byte[]> before = heldByOther ? new() : RegularFiles();

            var store = PrefsStore.OpenFolder(folder);

            PrefsOpenReport report = store.OpenReport;
            Assert.Equal(outcome, report.Outcome);
            Assert.Equal(heldByOther, report.FileLeftAlone);
            // Keys of "a s" require a and s and forbid b. An empty list splits into one empty
            // string, which matches none of the three, so all must be absent.
            foreach (string key in AllKeys)
                Assert.Equal(keys.Split(' ').Contains(key), store.HasKey(key));
            // Every file that was there is still on disk, byte for byte, under its name or kept aside.
            Dictionary<string, byte[]> after = RegularFiles();
            // Looks for the content and not the path, since a file that was set aside now has
            // another name.
            foreach ((string path, byte[] bytes) in before)
                Assert.Contains(after.Values, b => b.AsSpan().SequenceEqual(bytes));
            foreach (string aside in report.KeptAside) Assert.True(after.ContainsKey(aside), aside);
            // Loading the main file is not enough for a clean report: setting any file aside, for
            // instance a bad backup, also makes it unclean.
            Assert.Equal(report.IsClean, report.KeptAside.Count == 0 && outcome == PrefsOpenOutcome.Loaded);
            if (name == "wrong-typed entries among good ones")
                Assert.Equal(DroppedFromWrongTypes, report.DroppedEntries.Order());
            if (name == "a key twice")
            {
                // the later copy wins, as it always has; the file as it was is kept
                Assert.Equal("ok", store.GetString("s"));
                Assert.Equal("s", Assert.Single(report.DuplicateKeys));
                Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("more than once", StringComparison.Ordinal));
            }

            // Remembers the set-aside files as they are now, to show that later saves neither
            // overwrite nor remove them.
            Dictionary<string, byte[]> aside1 = new();
            foreach (string aside in report.KeptAside) aside1[aside] = after[aside];
            // Two saves are needed: the first turns the opened file into the backup and the second
            // replaces that backup. A bad file that survived only as the backup would be lost by
            // then.
            for (int round = 1; round <= 2; round++)
            {
                store.SetInt("later", round);
                store.Save();
                Assert.Equal(heldByOther, store.LastSaveError != null);
                store = PrefsStore.OpenFolder(folder);
            }
            foreach ((string path, byte[] bytes) in aside1) Assert.Equal(bytes, File.ReadAllBytes(path));
            // Good files are rewritten by the saves; every bad one must still be on disk somewhere.
            Dictionary<string, byte[]> end = RegularFiles();
            foreach ((string path, byte[] bytes) in before)
            {
                // A file may vanish if it is one of the two good samples, or if it was the main
                // file and loaded cleanly. Anything else must still be found by its content.
                bool good = bytes.AsSpan().SequenceEqual(Good) || bytes.AsSpan().SequenceEqual(GoodBackup) || (path == FilePath && report.IsClean);
                if (!good) Assert.Contains(end.Values, e => e.AsSpan().SequenceEqual(bytes));
            }
            if (heldByOther)
            {
                Assert.True(StoredFile.NameTaken(FilePath));
                // Links are not followed here, so replacing a link with an ordinary file would be
                // noticed.
                Assert.NotEqual(StoredFile.Kind.Regular, StoredFile.KindOf(FilePath, followLinks: false));
            }
            else
            {
                Assert.Equal(2, store.GetInt("later"));
                // Empty entries are removed because a case with no expected keys would otherwise
                // demand a key with an empty name.
                foreach (string key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.True(store.HasKey(key), key);
                // Once a good file has been written, the earlier damage must not be reported again
                // at the next start.
                Assert.True(store.OpenReport.IsClean);
            }
        }

        [Fact]
        public void SavesToANameHeldByAFolderFailLoudlyThenGoThroughOnceItIsFree()
        {
            Directory.CreateDirectory(FilePath);
            var store = PrefsStore.OpenFolder(folder);
            // Discards what opening the store logged, so the count below covers the two failed
            // saves alone, one error for each.
            Log.Clear();
            store.SetInt("a", 1);
            store.Save();
            store.SetInt("a", 2);
            store.Save();
            Assert.Equal(2, Errors().Count);
            Assert.NotNull(store.LastSaveError);

            Directory.Delete(FilePath);
            // No value is set again. The change must have stayed pending through both failures for
            // this save to write 2.
            store.Save();
            Assert.Null(store.LastSaveError);
            Assert.Equal(StoredFile.Kind.Regular, StoredFile.KindOf(FilePath, followLinks: false));
            Assert.Equal(2, PrefsStore.OpenFolder(folder).GetInt("a"));
        }

        [Fact]
        public void WritesNeverFollowALinkPlantedAtTheTemporaryOrBackupName()
        {
            // The link targets sit in a subfolder of the test folder, so Dispose removes them as
            // well.
            string outside = Path.Combine(folder, "outside");
            Directory.CreateDirectory(outside);
            string tempTarget = Path.Combine(outside, "t"), backupTarget = Path.Combine(outside, "b");
            File.WriteAllText(tempTarget, "mine");
            File.WriteAllText(backupTarget, "mine too");
            var store = PrefsStore.OpenFolder(folder);
            store.SetInt("a", 1);
            // Gives the next save a previous file, without which there would be nothing to put in
            // the backup.
            store.Save();
            // an older build's temporary name, and the backup's
            File.CreateSymbolicLink(FilePath + ".tmp", tempTarget);
            File.CreateSymbolicLink(FilePath + ".bak", backupTarget);

            store.SetInt("a", 2);
            store.Save();

            Assert.Null(store.LastSaveError);
            Assert.Equal("mine", File.ReadAllText(tempTarget));
            Assert.Equal("mine too", File.ReadAllText(backupTarget));
            // The link itself was replaced by a real file holding the earlier value, 1, while its
            // target kept its text.
            Assert.Null(new FileInfo(FilePath + ".bak").LinkTarget);
            Assert.Contains("\"a\": 1", File.ReadAllText(FilePath + ".bak"));
            // The pattern needs a hyphen before .tmp, so it finds leftovers of the store's own
            // temporary files but not the planted link.
            Assert.Empty(Directory.GetFiles(folder, PrefsStore.FileName + ".*-*.tmp"));
            // the game's own open clears the stale name, never what it points to
            using (DataFolderLock held = DataFolderLock.Take(folder))
                Assert.Equal(2, PrefsStore.OpenFolder(folder, held).GetInt("a"));
            Assert.False(StoredFile.NameTaken(FilePath + ".tmp"));
            Assert.Equal("mine", File.ReadAllText(tempTarget));
        }

        [Fact]
        public void CommaDecimalCultureChangesNothingStored()
        {
            CultureInfo saved = CultureInfo.CurrentCulture;
            // InvariantCulture is read-only, so a clone is changed. With these separators 0.75
            // would be written as "0,75", and "0.75" would be read as 75, if the store used the
            // current culture.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            try
            {
                var store = PrefsStore.OpenFolder(folder);
                store.SetFloat("volume", 0.75f);
                store.SetFloat("inf", float.PositiveInfinity);
                store.Save();
                byte[] invariantBytes = File.ReadAllBytes(FilePath);

                CultureInfo.CurrentCulture = comma;
                // Adding and deleting a key marks the store as changed but restores its content,
                // so the save under the new culture should give identical bytes.
                store.SetInt("touch", 1);
                store.DeleteKey("touch");
                store.Save();
                Assert.Equal(invariantBytes, File.ReadAllBytes(FilePath));
                Assert.Contains("\"volume\": 0.75", Encoding.UTF8.GetString(invariantBytes));
                var reopened = PrefsStore.OpenFolder(folder);
                Assert.Equal(0.75f, reopened.GetFloat("volume"));
                Assert.Equal(float.PositiveInfinity, reopened.GetFloat("inf"));
            }
            finally
            {
                CultureInfo.CurrentCulture = saved;
            }
        }

        // ---- two writers, one folder ----

        private void AssertLiveFileParses()
        {
            // Reads the file directly. Opening it through the store could fall back to the backup
            // and hide a half-written main file.
            byte[] bytes = File.ReadAllBytes(FilePath);
            using var doc = System.Text.Json.JsonDocument.Parse(bytes);
            Assert.Equal(1, doc.RootElement.GetProperty("version").GetInt32());
        }

        [Fact]
        public void TwoWritersNeverPublishAHalfFileAndASecondCopyWritesNothing()
        {
            string big = new('x', 20_000);
            // Neither store is given a lock, so both are allowed to write.
            var first = PrefsStore.OpenFolder(folder);
            var second = PrefsStore.OpenFolder(folder);
            first.SetString("who", "first " + big);
            second.SetString("who", "second " + big);
            int interleaved = 0;
            // the second writer saves whole while the first is at every stage of its own write
            first.WriteStageHook = stage =>
            {
                // At this stage the first writer's file is already live; a save by the second
                // would replace it and spoil the check for round 3.
                if (stage == "renamed") return;
                // The counter gives a new value each time, so the second store has a real change
                // to write.
                second.SetInt("n", ++interleaved);
                second.Save();
                AssertLiveFileParses();
            };
            for (int round = 1; round <= 3; round++)
            {
                first.SetInt("round", round);
                first.Save();
                AssertLiveFileParses();
                Assert.Null(first.LastSaveError);
                Assert.Null(second.LastSaveError);
            }
            // Three stages before the rename, in each of three rounds, make nine saves by the
            // second writer.
            Assert.Equal(9, interleaved);
            // The first writer renames last in each round, so its file is the one left in place.
            Assert.Equal(3, PrefsStore.OpenFolder(folder).GetInt("round"));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));

            // with the folder's lock, the copy that comes second reads but writes nothing
            using DataFolderLock game = DataFolderLock.Take(folder);
            using DataFolderLock copy = DataFolderLock.Take(folder);
            // Taking a lock that is already held does not throw; the second object reports that
            // another copy has it.
            Assert.True(game.Held && !game.HeldByAnotherCopy);
            Assert.True(!copy.Held && copy.HeldByAnotherCopy);
            Dictionary<string, byte[]> before = RegularFiles();
            PrefsStore reader = PrefsStore.OpenFolder(folder, copy);
            Assert.True(reader.HeldByAnotherCopy);
            Assert.Equal(3, reader.GetInt("round"));
            reader.SetInt("round", 99);
            reader.Save();
            // The change lives on in memory for this session, and the skipped save does not count
            // as an error.
            Assert.Equal(99, reader.GetInt("round"));
            Assert.Null(reader.LastSaveError);
            Dictionary<string, byte[]> after = RegularFiles();
            Assert.Equal(before.Keys.Order(), after.Keys.Order());
            foreach ((string path, byte[] bytes) in before) Assert.Equal(bytes, after[path]);

            // Releases the lock early. The using declaration disposes of it again at the end of
            // the method, so a second Dispose must do no harm.
            game.Dispose();
            using DataFolderLock next = DataFolderLock.Take(folder);
            Assert.True(next.Held);
        }

        [Fact]
        public void ASecondCopyLeavesEvenABadFileWhereItIs()
        {
            Directory.CreateDirectory(folder);
            // Cut off after the colon, so the main file cannot be parsed and the values must come
            // from the backup.
            File.WriteAllText(FilePath, "{\"ints\":");
            File.WriteAllBytes(FilePath + ".bak", GoodBackup);
            using DataFolderLock game = DataFolderLock.Take(folder);
            using DataFolderLock copy = DataFolderLock.Take(folder);
            Dictionary<string, byte[]> before = RegularFiles();

            PrefsStore reader = PrefsStore.OpenFolder(folder, copy);

            Assert.Equal(PrefsOpenOutcome.RestoredFromBackup, reader.OpenReport.Outcome);
            Assert.Equal(2, reader.GetInt("b"));
            // A restored store might be expected to want saving, but this copy may not write, so
            // nothing is left pending for the frame end.
            Assert.False(reader.IsDirty);
            Assert.Empty(reader.OpenReport.KeptAside);
            // The bad file keeps its name; setting it aside is left to the copy that holds the
            // lock.
            Assert.Equal(before.Keys.Order(), RegularFiles().Keys.Order());
        }

        // ---- saves that fail ----

        public static TheoryData<string> FailedSaveCases => new(FailedSaves.Keys);

        // name -> (how the save is made to fail, what the store says stopped it)
        private static readonly Dictionary<string, (Action<PrefsTests, PrefsStore> fail, PrefsSaveProblem problem)> FailedSaves = new()
        {
            ["read-only folder"] = ((_, s) => s.WriteStageHook = Throw(new UnauthorizedAccessException("Access to the path is denied.")), PrefsSaveProblem.NotAllowed),
            ["read-only file system"] = ((_, s) => s.WriteStageHook = Throw(new IOException("Read-only file system", 30)), PrefsSaveProblem.NotAllowed),
            ["full disk"] = ((_, s) => s.WriteStageHook = Throw(new IOException("No space left on device", 28)), PrefsSaveProblem.DiskFull),
            ["the folder's path a file"] = ((t, _) =>
            {
                // Replaces the whole folder with a file of the same name, so there is no directory
                // to write into.
                Directory.Delete(t.folder, true);
                File.WriteAllText(t.folder, "in the way");
            }, PrefsSaveProblem.NameTaken),
            ["the file's name a folder"] = ((t, _) =>
            {
                File.Delete(t.FilePath);
                Directory.CreateDirectory(t.FilePath);
            }, PrefsSaveProblem.NameTaken),
        };

        /// <summary>
        /// Builds a hook that fails at the first stage, before the live file is touched. This
        /// imitates a full disk or denied access without needing either.
        /// </summary>
        private static Action<string> Throw(Exception e) => stage =>
        {
            if (stage == "temp-partial") throw e;
        };

        private void Unfail()
        {
            // Undoes whichever obstacle a case put on disk. File.Exists is false for a folder and
            // Directory.Exists is false for a file, so the other cases pass through unchanged.
            if (File.Exists(folder)) File.Delete(folder);
            if (Directory.Exists(FilePath)) Directory.Delete(FilePath);
        }

        [Theory]
        [MemberData(nameof(FailedSaveCases))]
        public void AFailedSaveSaysWhyKeepsTheOldFileAndTheNextGoodSaveWrites(string name)
        {
            (Action<PrefsTests, PrefsStore> fail, PrefsSaveProblem problem) = FailedSaves[name];
            var store = PrefsStore.OpenFolder(folder);
            store.SetInt("round", 1);
            store.Save();
            byte[] saved = File.ReadAllBytes(FilePath);
            // Comes after one good save, so there is an old file whose survival can be checked.
            fail(this, store);

            for (int round = 2; round <= 3; round++)
            {
                store.SetInt("round", round);
                store.Save();
            }

            Assert.Equal(2, store.FailedSaves);
            // Both failures have the same cause here; the two properties part after the successful
            // save, where the last is reset and the first is kept.
            Assert.Equal(problem, store.FirstSaveProblem);
            Assert.Equal(problem, store.LastSaveProblem);
            Assert.NotNull(store.LastSaveError);
            Assert.Equal(3, store.GetInt("round"));
            // The two cases that put something in the way have removed the file themselves, so the
            // bytes are compared only where it still exists.
            if (File.Exists(FilePath)) Assert.Equal(saved, File.ReadAllBytes(FilePath));
            if (Directory.Exists(folder)) Assert.Empty(Directory.GetFiles(folder, "*.tmp"));

            store.WriteStageHook = null;
            Unfail();
            // Writes round 3 with no new change, so failed saves must leave the store dirty. Where
            // the folder was replaced by a file, it must also create the folder again.
            store.Save();
            Assert.Equal(PrefsSaveProblem.None, store.LastSaveProblem);
            Assert.Equal(problem, store.FirstSaveProblem);
            Assert.Equal(3, PrefsStore.OpenFolder(folder).GetInt("round"));
        }
    }
}
