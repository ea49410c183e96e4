using System;
using System.IO;

namespace Engine
{
    /// <summary>
    /// One copy of the game per data folder: the first takes an exclusive lock on a file in the folder (the
    /// system frees it when the process ends, however it ends), and a second copy finds it held and leaves the
    /// folder alone. A lock that cannot be taken for another reason (a read-only folder) is not another copy.
    /// </summary>
    public sealed class DataFolderLock : IDisposable
    {
        public const string FileName = "instance.lock";

        // EWOULDBLOCK from flock on Unix; a sharing violation on Windows.
        private const int WouldBlock = 11;
        private const int SharingViolation = unchecked((int)0x80070020);

        private FileStream? stream;

        private DataFolderLock(FileStream? stream, bool heldByAnotherCopy)
        {
            this.stream = stream;
            HeldByAnotherCopy = heldByAnotherCopy;
        }

        /// <summary>True while this copy holds the folder.</summary>
        public bool Held => stream != null;

        /// <summary>True when another running copy of the game holds the folder.</summary>
        public bool HeldByAnotherCopy { get; }

        /// <summary>Takes the lock on <paramref name="folder"/> (created when missing); never throws.</summary>
        public static DataFolderLock Take(string folder)
        {
            string path = Path.Combine(folder, FileName);
            try
            {
                Directory.CreateDirectory(folder);
                if (StoredFile.KindOf(path, followLinks: false) is not (StoredFile.Kind.Missing or StoredFile.Kind.Regular))
                    return new DataFolderLock(null, false);
                // FileShare.None is an exclusive advisory lock on Unix, a sharing lock on Windows.
                return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), false);
            }
            catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
            {
                return new DataFolderLock(null, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new DataFolderLock(null, false);
            }
        }

        public void Dispose()
        {
            stream?.Dispose();
            stream = null;
        }
    }
}
