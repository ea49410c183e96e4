namespace Platform.Services
{
    /// <summary>The resource store as the framework sees it (path → asset, built once).</summary>
    public interface IResourceSource
    {
        T? Load<T>(string path) where T : class;
        /// <summary>Every asset of type T at the folder or below, in ordinal path order.</summary>
        T[] LoadAll<T>(string folder) where T : class;
    }
}
