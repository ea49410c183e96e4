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
}
