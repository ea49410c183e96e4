using System;
using System.IO;
using Engine;

namespace Platform.Services
{
    public sealed class DotNetIO : IFileIO
    {
        /// <summary>A record larger than this is not read: records are a few kilobytes, and a huge one is no record.</summary>
        public const int MaxRecordBytes = 4 * 1024 * 1024;

        public bool Exists(string path) => File.Exists(path);

        /// <summary>
        /// The file's bytes, only from a regular file (a link to one is fine) of at most <see cref="MaxRecordBytes"/>:
        /// opening a FIFO waits for a writer that never comes, and a device never ends.
        /// </summary>
        public byte[] ReadAllBytes(string path)
        {
            switch (StoredFile.KindOf(path, followLinks: true))
            {
                case StoredFile.Kind.Regular: break;
                case StoredFile.Kind.Missing: throw new FileNotFoundException("Could not find file '" + path + "'.", path);
                default: throw new IOException("'" + path + "' is not a regular file");
            }
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // one byte past the cap tells a too-large file without reading it all, whatever its length claims
            var buffer = new byte[Math.Min(fs.Length, MaxRecordBytes + 1L)];
            int total = 0;
            for (int n; total < buffer.Length && (n = fs.Read(buffer, total, buffer.Length - total)) > 0;) total += n;
            if (total > MaxRecordBytes) throw new IOException("'" + path + "' is larger than " + (MaxRecordBytes / (1024 * 1024)) + " MB");
            return total == buffer.Length ? buffer : buffer.AsSpan(0, total).ToArray();
        }

        public void WriteAllBytes(string path, byte[] bytes)
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            string temp = path + ".tmp";
            // A stale temporary, or a link planted under its name, is removed (never followed); the new one is created exclusively.
            File.Delete(temp);
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            File.Move(temp, path, overwrite: true);
        }
    }
}
