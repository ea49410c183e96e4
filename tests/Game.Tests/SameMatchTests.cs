using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Xunit;

namespace Game.Tests
{
    /// <summary>
    /// The same seed and inputs play the same match in every process, whatever the data folder, its path, HOME
    /// or USER. Each run is a process of its own: what parted matches lived in process state (a hash seeded
    /// per process), which two hosts in one test process share.
    /// </summary>
    public sealed class SameMatchTests : IDisposable
    {
        readonly string _root = Path.Combine(Path.GetTempPath(), "same-match-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            try { Directory.Delete(_root, true); }
            catch (IOException) { }
        }

        // about a seventh of an ultra match, some 35 rounds with their reloads: enough for the suite; CI plays a whole one
        const int Frames = 24000;

        [Fact]
        public void TwoDataFoldersOfDifferentPathsPlayTheSameMatch()
        {
            string near = Path.Combine(_root, "d");
            string far = Path.Combine(_root, "a much longer data folder", "with spaces in it", "several levels down", "data");
            Directory.CreateDirectory(near);
            Directory.CreateDirectory(far);
            using var first = Start(near, home: null);
            using var second = Start(far, home: _root);
            Assert.True(first.WaitForExit(TimeSpan.FromMinutes(4)) && second.WaitForExit(TimeSpan.FromMinutes(4)), "a run did not finish");
            Assert.Equal(0, first.ExitCode);
            Assert.Equal(0, second.ExitCode);

            // the line naming the prefs file names the folder
            string[] Log(string folder) => File.ReadAllLines(Path.Combine(folder, "Player.log")).Where(l => !l.Contains("prefs: ", StringComparison.Ordinal)).ToArray();
            var a = Log(near);
            var b = Log(far);
            Assert.Contains(a, l => l.StartsWith("Ultra round 30 over", StringComparison.Ordinal));
            int parted = Enumerable.Range(0, Math.Min(a.Length, b.Length)).FirstOrDefault(i => a[i] != b[i], -1);
            Assert.True(parted < 0 && a.Length == b.Length, parted < 0 ? "one log is longer" : $"the logs part at line {parted}: '{a[parted]}' / '{b[parted]}'");
            Assert.Equal(File.ReadAllText(Path.Combine(near, "prefs.json")), File.ReadAllText(Path.Combine(far, "prefs.json")));
        }

        static Process Start(string folder, string? home)
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FloppyWicketBrawl.dll"));
            foreach (var arg in new[] { "--headless", "--autoplay", "--seed", "1", "--scene", "JoinUltraCricket", "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-folder", folder })
                start.ArgumentList.Add(arg);
            if (home != null)
            {
                start.Environment["HOME"] = home;
                start.Environment["USER"] = "somebody-else";
            }
            var process = Process.Start(start)!;
            // drained, so a full pipe never blocks the run
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return process;
        }
    }
}
