using System;
using System.Collections.Generic;

namespace Platform.Services
{
    /// <summary>Save files held in memory, for a run that keeps its data in memory: nothing reaches the disk.</summary>
    public sealed class MemoryIO : IFileIO
    {
        readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);

        public bool Exists(string path) => _files.ContainsKey(path);

        public byte[] ReadAllBytes(string path) =>
            _files.TryGetValue(path, out byte[]? bytes) ? (byte[])bytes.Clone() : throw new System.IO.FileNotFoundException("no such save file", path);

        public void WriteAllBytes(string path, byte[] bytes) => _files[path] = (byte[])bytes.Clone();
    }
}
