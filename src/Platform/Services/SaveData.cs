using System;
using System.IO;
using System.Threading;
using System.Threading.Tasks;

namespace Platform.Services
{
    /// <summary>File access for save data.</summary>
    public interface IFileIO
    {
        bool Exists(string path);
        byte[] ReadAllBytes(string path);
        /// <summary>Replaces the file whole: written beside it, then renamed over it.</summary>
        void WriteAllBytes(string path, byte[] bytes);
    }

    public sealed class DotNetIO : IFileIO
    {
        public bool Exists(string path) => File.Exists(path);

        public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

        public void WriteAllBytes(string path, byte[] bytes)
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            string temp = path + ".tmp";
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
    }

    /// <summary>Bytes stored per account and path. Failures surface as exceptions.</summary>
    public interface ISaveDataManager
    {
        bool DataExists(LocalAccount account, string path);
        byte[] LoadData(LocalAccount account, string path);
        void SaveData(LocalAccount account, string path, byte[] bytes);
        Task<bool> DataExistsAsync(LocalAccount account, string path);
        Task<byte[]> LoadDataAsync(LocalAccount account, string path);
        Task SaveDataAsync(LocalAccount account, string path, byte[] bytes);
    }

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
            if (Path.IsPathRooted(path) || path.Contains("..", StringComparison.Ordinal) || path.Contains('\\', StringComparison.Ordinal))
                throw new ArgumentException("Save paths are relative and stay inside the save folder: '" + path + "'.", nameof(path));
            return Path.Combine(BasePath, account.Id, path);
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
