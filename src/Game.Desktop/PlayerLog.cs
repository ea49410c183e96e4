using System;
using System.IO;
using System.Text;
using Engine;

namespace Game.Desktop
{
    /// <summary>
    /// The program's log: every entry to "Player.log" in the data folder (the previous run's kept as
    /// "Player-prev.log"), warnings and errors to stderr as well. A second copy of the game on the same folder
    /// writes "Player-copy.log" instead, leaving the first copy's logs alone. A log file that cannot be opened
    /// only costs the file: the game goes on and says so on stderr.
    /// </summary>
    public sealed class PlayerLog : IDisposable
    {
        public const string FileName = "Player.log";
        public const string PreviousFileName = "Player-prev.log";
        public const string CopyFileName = "Player-copy.log";

        StreamWriter? _file;

        PlayerLog(StreamWriter? file) => _file = file;

        /// <summary>Path of the log file, or null when entries only go to stderr.</summary>
        public string? FilePath { get; private set; }

        /// <summary>
        /// Starts listening; with a folder, entries are also written to its log file (to <see cref="CopyFileName"/>
        /// when <paramref name="secondCopy"/>: another copy of the game writes the folder's own log).
        /// </summary>
        public static PlayerLog Start(string? folder, bool secondCopy = false)
        {
            var log = new PlayerLog(null);
            if (folder != null)
            {
                if (secondCopy) log.OpenCopyLog(folder);
                else log.Open(folder);
            }
            Log.EntryAdded += log.Write;
            return log;
        }

        // Exclusive, so a third copy cannot cut short the second's log; it goes without a file instead.
        void OpenCopyLog(string folder)
        {
            string path = Path.Combine(folder, CopyFileName);
            try
            {
                if (new FileInfo(path).LinkTarget != null) File.Delete(path);
                var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
                _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("[warning] cannot write the log file " + path + " (" + e.Message + ")");
            }
        }

        void Open(string folder)
        {
            string path = Path.Combine(folder, FileName);
            try
            {
                Directory.CreateDirectory(folder);
                // Renames never follow a link, and the new file is created fresh, so a planted link is not written through.
                if (File.Exists(path) || new FileInfo(path).LinkTarget != null)
                    File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
                var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
                _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
                FilePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("[warning] cannot write the log file " + path + " (" + e.Message + ")");
            }
        }

        void Write(LogEntry e)
        {
            string text = e.ToString();
            if (e.Level != LogLevel.Info) Console.Error.WriteLine(text);
            if (_file == null) return;
            try
            {
                _file.WriteLine(text);
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException)
            {
                // A full disk ends the file, not the game.
                _file = null;
                Console.Error.WriteLine("[warning] the log file stopped (" + ex.Message + ")");
            }
        }

        public void Dispose()
        {
            Log.EntryAdded -= Write;
            _file?.Dispose();
            _file = null;
        }
    }
}
