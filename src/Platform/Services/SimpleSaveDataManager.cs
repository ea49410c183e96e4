using System;
using System.IO;
using System.Threading;
using System.Threading.Tasks;

namespace Platform.Services
{
    /// <summary>
    /// Save data in files under a base folder, one folder per account. The work is done at once; the tasks
    /// complete on the main-thread context (in the frame's continuation pump), so awaiting code resumes on
    /// the main thread. Paths that could leave the base folder are refused.
    /// </summary>
    public sealed class SimpleSaveDataManager : ISaveDataManager
    {
        readonly IFileIO _io;

        public SimpleSaveDataManager(IFileIO io, string basePath)
        {
            _io = io ?? throw new ArgumentNullException(nameof(io));
            ArgumentException.ThrowIfNullOrEmpty(basePath);
            BasePath = basePath;
        }

        public string BasePath { get; }

        public bool DataExists(LocalAccount account, string path) => _io.Exists(FullPath(account, path));

        public byte[] LoadData(LocalAccount account, string path) => _io.ReadAllBytes(FullPath(account, path));

        public void SaveData(LocalAccount account, string path, byte[] bytes)
        {
            ArgumentNullException.ThrowIfNull(bytes);
            _io.WriteAllBytes(FullPath(account, path), bytes);
            ServicesLog.Info("SaveData", "saved " + bytes.Length + " bytes to '" + path + "'");
        }

        public Task<bool> DataExistsAsync(LocalAccount account, string path) => OnMainThread(() => DataExists(account, path));

        public Task<byte[]> LoadDataAsync(LocalAccount account, string path) => OnMainThread(() => LoadData(account, path));

        public Task SaveDataAsync(LocalAccount account, string path, byte[] bytes) => OnMainThread(() =>
        {
            SaveData(account, path, bytes);
            return true;
        });

        string FullPath(LocalAccount account, string path)
        {
            ArgumentNullException.ThrowIfNull(account);
            ArgumentException.ThrowIfNullOrEmpty(path);
            string id = account.Id;
            if (string.IsNullOrEmpty(id) || id.Contains("..", StringComparison.Ordinal) || id.IndexOfAny(Separators) >= 0)
                throw new ArgumentException("An account id names one folder inside the save folder: '" + id + "'.", nameof(account));
            if (Path.IsPathRooted(path) || path.Contains("..", StringComparison.Ordinal) || path.Contains('\\', StringComparison.Ordinal))
                throw new ArgumentException("Save paths are relative and stay inside the save folder: '" + path + "'.", nameof(path));
            string full = Path.GetFullPath(Path.Combine(BasePath, id, path));
            // A link inside the save folder must not lead the read or the write somewhere else.
            string root = RealPath(Path.GetFullPath(BasePath));
            string real = RealPath(full);
            if (!real.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new ArgumentException("Save path '" + path + "' leads outside the save folder.", nameof(path));
            return full;
        }

        static readonly char[] Separators = { '/', '\\' };

        /// <summary>The path with every link along it resolved; the parts that do not exist yet are kept as they are.</summary>
        static string RealPath(string fullPath, int hops = 0)
        {
            if (hops > 40) throw new IOException("Too many links along '" + fullPath + "'.");
            string current = Path.GetPathRoot(fullPath)!;
            string[] parts = fullPath[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i < parts.Length; i++)
            {
                current = Path.Combine(current, parts[i]);
                FileSystemInfo info = new FileInfo(current);
                if (info.LinkTarget == null) continue;
                // A dangling link still says where a write would land.
                FileSystemInfo? target = info.ResolveLinkTarget(returnFinalTarget: true);
                string to = target != null ? target.FullName : Path.GetFullPath(info.LinkTarget, Path.GetDirectoryName(current)!);
                current = RealPath(to, hops + 1);
            }
            return current;
        }

        /// <summary>Runs the work now and completes the task through the current (main-thread) context.</summary>
        static Task<T> OnMainThread<T>(Func<T> work)
        {
            var context = SynchronizationContext.Current;
            var tcs = new TaskCompletionSource<T>();
            T result;
            try { result = work(); }
            catch (Exception ex)
            {
                if (context == null) tcs.SetException(ex);
                else context.Post(static s => { var (t, e) = ((TaskCompletionSource<T>, Exception))s!; t.SetException(e); }, (tcs, ex));
                return tcs.Task;
            }
            if (context == null) tcs.SetResult(result);
            else context.Post(static s => { var (t, r) = ((TaskCompletionSource<T>, T))s!; t.SetResult(r); }, (tcs, result));
            return tcs.Task;
        }
    }
}
