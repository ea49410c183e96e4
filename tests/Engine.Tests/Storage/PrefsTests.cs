using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using Xunit;

namespace Engine.Tests.Storage
{
    public sealed class PrefsTests : IDisposable
    {
        private readonly string folder = Path.Combine(Path.GetTempPath(), "fwb-prefs-" + Guid.NewGuid().ToString("N"));
        public PrefsTests() => Log.Clear();

        private static List<string> Errors()
        {
            var errors = new List<string>();
            foreach (LogEntry e in Log.Entries)
                if (e.Level == LogLevel.Error) errors.Add(e.Text);
            return errors;
        }

        public void Dispose()
        {
            Prefs.UseMemory();
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }

        private string FilePath => Path.Combine(folder, PrefsStore.FileName);

        [Fact]
        public void GetsOfMissingKeysOrOtherTypesReturnTheDefault()
        {
            Prefs.UseMemory();
            Prefs.SetInt("n", 3);
            Prefs.SetString("s", "x");
            Assert.Equal(3, Prefs.GetInt("n"));
            Assert.Equal(0f, Prefs.GetFloat("n"));
            Assert.Equal("d", Prefs.GetString("n", "d"));
            Assert.Equal(-1, Prefs.GetInt("s", -1));
            Assert.Equal(7, Prefs.GetInt("missing", 7));
            Prefs.SetFloat("n", 2.5f);
            Assert.Equal(0, Prefs.GetInt("n"));
            Assert.Equal(2.5f, Prefs.GetFloat("n"));
            Prefs.DeleteKey("n");
            Assert.False(Prefs.HasKey("n"));
            Assert.True(Prefs.HasKey("s"));
            Prefs.DeleteAll();
            Assert.False(Prefs.HasKey("s"));
        }

        [Fact]
        public void WriteReopenReadKeepsAnyText()
        {
            string big = "{\"profile\":[" + string.Join(",", new string('a', 20000).ToCharArray()) + "]}";
            var store = PrefsStore.OpenFolder(folder);
            store.SetString("line\nkey é", "two\nlines \"q\" 中文 ✓");
            store.SetString("big", big);
            store.SetFloat("tenth", 0.1f);
            store.SetFloat("nan", float.NaN);
            store.SetInt("min", int.MinValue);
            store.SetString("", "empty key");
            store.Save();

            var reopened = PrefsStore.OpenFolder(folder);
            Assert.Equal("two\nlines \"q\" 中文 ✓", reopened.GetString("line\nkey é"));
            Assert.Equal(big, reopened.GetString("big"));
            Assert.Equal(0.1f, reopened.GetFloat("tenth"));
            Assert.True(float.IsNaN(reopened.GetFloat("nan")));
            Assert.Equal(int.MinValue, reopened.GetInt("min"));
            Assert.Equal("empty key", reopened.GetString(""));
            Assert.Empty(Errors());
        }

        [Fact]
        public void FrameEndWriterWritesOnlyAfterAChange()
        {
            var store = PrefsStore.OpenFolder(folder);
            store.SaveIfDirty();
            Assert.False(File.Exists(FilePath));
            store.SetInt("a", 1);
            Assert.True(store.IsDirty);
            store.SaveIfDirty();
            Assert.True(File.Exists(FilePath));
            File.Delete(FilePath);
            store.SetInt("a", 1);   // same value: nothing to write
            store.SaveIfDirty();
            Assert.False(File.Exists(FilePath));
            store.DeleteKey("a");
            store.SaveIfDirty();
            Assert.True(File.Exists(FilePath));
        }

        [Fact]
        public void HostWritesAChangedStoreAtTheFrameEndAndWhenItShutsDown()
        {
            using (var host = new EngineHost())
            {
                Prefs.Use(PrefsStore.OpenFolder(folder));
                host.RunFrame(1f / 60f);
                Assert.False(File.Exists(FilePath));
                Prefs.SetString("name", "Ada");
                Assert.False(File.Exists(FilePath));   // not inside the call
                host.RunFrame(1f / 60f);
                Assert.Equal("Ada", PrefsStore.OpenFolder(folder).GetString("name"));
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
            if (!OperatingSystem.IsLinux()) return;
            string? saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            try
            {
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
                string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                string expected = Path.Combine(expectedBase ?? Path.Combine(home, ".local", "share"), "Wicketworks", "Floppy Wicket Brawl");
                Assert.Equal(expected, DataFolders.PersistentDataPath);
            }
            finally
            {
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
            }
        }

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

            store.SetString("who", "new " + new string('x', 4000));
            store.SetInt("round", 2);
            store.WriteStageHook = s =>
            {
                if (s == stage) throw new SimulatedCrash();
            };
            Assert.Throws<SimulatedCrash>(store.Save);

            var after = PrefsStore.OpenFolder(folder);
            Assert.Empty(Errors());
            Assert.Equal(newExpected ? 2 : 1, after.GetInt("round"));
            Assert.Equal(newExpected, after.GetString("who").StartsWith("new", StringComparison.Ordinal));

            // The next write after the crash goes through and keeps the previous file as the backup.
            after.SetInt("round", 3);
            after.Save();
            Assert.Equal(3, PrefsStore.OpenFolder(folder).GetInt("round"));
            Assert.Contains(newExpected ? "\"round\": 2" : "\"round\": 1", File.ReadAllText(FilePath + ".bak"));
        }

        [Theory]
        [InlineData("not json at all")]
        [InlineData("{\"ints\":{\"a\":\"text\"}}")]
        [InlineData("{\"ints\":{\"a\":1}")]
        [InlineData("[]")]
        public void CorruptFileIsLoggedMovedAsideAndReplacedByAnEmptyStore(string content)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(FilePath, content);

            var store = PrefsStore.OpenFolder(folder);

            string error = Assert.Single(Errors());
            Assert.Contains("corrupt", error, StringComparison.Ordinal);
            Assert.False(store.HasKey("a"));
            Assert.False(File.Exists(FilePath));
            Assert.Equal(content, File.ReadAllText(FilePath + ".corrupt"));

            store.SetInt("a", 5);
            store.Save();
            Assert.Equal(5, PrefsStore.OpenFolder(folder).GetInt("a"));
            Assert.Single(Errors());
        }

        [Fact]
        public void CommaDecimalCultureChangesNothingStored()
        {
            CultureInfo saved = CultureInfo.CurrentCulture;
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
    }
}
