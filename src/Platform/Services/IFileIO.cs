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
}
