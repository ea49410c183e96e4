using System;

namespace Platform.Services
{
    /// <summary>The framework's resource manager: what the localisation service reads its banks through.</summary>
    public sealed class ResourceManager
    {
        public ResourceManager(IResourceLoader loader, object? cache = null)
        {
            Loader = loader ?? throw new ArgumentNullException(nameof(loader));
            _ = cache;
        }

        public IResourceLoader Loader { get; }

        public T? Load<T>(string path) where T : class => Loader.Load<T>(path);

        public T[] LoadAll<T>(string folder) where T : class => Loader.LoadAll<T>(folder);
    }
}
