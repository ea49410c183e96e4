namespace Platform.Services
{
    /// <summary>
    /// The engine's resource store as the framework sees it (path → asset, built once). Until the engine's
    /// <c>Resources</c> is wired in, <see cref="PlatformResources"/> holds an in-memory one.
    /// </summary>
    public interface IResourceSource
    {
        T? Load<T>(string path) where T : class;
        /// <summary>Every asset of type T at the folder or below, in ordinal path order.</summary>
        T[] LoadAll<T>(string folder) where T : class;
    }
}
