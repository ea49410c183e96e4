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
