using Engine;

namespace Platform.Services
{
    /// <summary>The engine's <see cref="Resources"/>; a path that was never registered is simply absent here.</summary>
    public sealed class EngineResources : IResourceSource
    {
        public static readonly EngineResources Instance = new();

        EngineResources() { }

        public T? Load<T>(string path) where T : class => Resources.IsRegistered(path) ? Resources.Load<T>(path) : null;

        public T[] LoadAll<T>(string folder) where T : class => Resources.LoadAll<T>(folder);
    }
}
