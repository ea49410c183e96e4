using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Engine
{
    /// <summary>
    /// What sits at a path, without opening it: opening a FIFO blocks and reading a device never ends, so a
    /// stored file is only read once it is known to be a regular file.
    /// </summary>
    internal static partial class StoredFile
    {
        internal enum Kind { Missing, Regular, Directory, Link, Other }

        /// <summary>What is at <paramref name="path"/>; with <paramref name="followLinks"/> a link reports what it leads to.</summary>
        internal static Kind KindOf(string path, bool followLinks)
        {
            if (OperatingSystem.IsLinux()) return KindOnLinux(path, followLinks);
            try
            {
                var info = new FileInfo(path);
                if (info.LinkTarget != null)
                {
                    if (!followLinks) return Kind.Link;
                    FileSystemInfo? target = info.ResolveLinkTarget(returnFinalTarget: true);
                    if (target == null || !target.Exists) return Kind.Missing;
                    return (target.Attributes & FileAttributes.Directory) != 0 ? Kind.Directory : Kind.Regular;
                }
                if (Directory.Exists(path)) return Kind.Directory;
                return info.Exists ? Kind.Regular : Kind.Missing;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Kind.Other;
            }
        }

        /// <summary>True when something (a file, a folder, a link, even a dangling one) holds the name.</summary>
        internal static bool NameTaken(string path) => KindOf(path, followLinks: false) != Kind.Missing;

        /// <summary>Removes a file or a link (never what the link points to); a folder stays and fails the call.</summary>
        internal static void RemoveFileOrLink(string path)
        {
            if (KindOf(path, followLinks: false) == Kind.Directory)
                throw new IOException(path + " is a folder");
            File.Delete(path);
        }

        /// <summary>Creates a new file, failing when anything, a planted link included, already holds the name.</summary>
        internal static FileStream CreateExclusive(string path) =>
            new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

        /// <summary>
        /// Puts a folder's entries (a rename, a new file) on disk, as a file's flush puts its bytes; best effort,
        /// and nothing to do where the system keeps renames durable itself.
        /// </summary>
        internal static void FlushFolder(string folder)
        {
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
            int fd;
            try
            {
                // read-only, no other flag: their values differ between architectures
                fd = Open(folder, 0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return;
            }
            if (fd < 0) return;
            _ = Fsync(fd);
            _ = Close(fd);
        }

        /// <summary>Puts a file's bytes on disk (a copy made by the system is not flushed by it).</summary>
        internal static void FlushFile(string path)
        {
            using var fs = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            fs.Flush(true);
        }

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
        private static partial int Fsync(int fd);

        [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
        private static partial int Close(int fd);

        // statx: the one stat whose buffer layout is the same on every Linux architecture.
        private const int AtFdCwd = -100;
        private const int AtSymlinkNoFollow = 0x100;
        private const uint StatxType = 0x1;
        private const int ModeOffset = 28;
        private const int ENOENT = 2;
        private const int ENOTDIR = 20;

        private static Kind KindOnLinux(string path, bool followLinks)
        {
            Span<byte> buffer = stackalloc byte[256];
            int result;
            try
            {
                result = Statx(AtFdCwd, path, followLinks ? 0 : AtSymlinkNoFollow, StatxType, ref MemoryMarshal.GetReference(buffer));
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return File.Exists(path) ? Kind.Regular : Directory.Exists(path) ? Kind.Directory : Kind.Missing;
            }
            if (result != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                return errno is ENOENT or ENOTDIR ? Kind.Missing : Kind.Other;
            }
            int type = BitConverter.ToUInt16(buffer.Slice(ModeOffset, 2)) & 0xF000;
            return type switch
            {
                0x8000 => Kind.Regular,
                0x4000 => Kind.Directory,
                0xA000 => Kind.Link,
                _ => Kind.Other,
            };
        }

        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Statx(int dirFd, string path, int flags, uint mask, ref byte buffer);
    }
}
