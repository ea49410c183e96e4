using System;
using Engine;

namespace Platform.Services
{
    /// <summary>The resource store the framework's loaders read: the engine's, unless a tool or test swaps it.</summary>
    public static class PlatformResources
    {
        static IResourceSource s_source = EngineResources.Instance;

        static PlatformResources() => StaticResets.Register(static () => s_source = EngineResources.Instance);

        public static IResourceSource Source => s_source;

        public static void Use(IResourceSource source) => s_source = source ?? throw new ArgumentNullException(nameof(source));
    }

    /// <summary>The engine's <see cref="Resources"/>; a path that was never registered is simply absent here.</summary>
    public sealed class EngineResources : IResourceSource
    {
        public static readonly EngineResources Instance = new();

        EngineResources() { }

        public T? Load<T>(string path) where T : class => Resources.IsRegistered(path) ? Resources.Load<T>(path) : null;

        public T[] LoadAll<T>(string folder) where T : class => Resources.LoadAll<T>(folder);
    }
}
