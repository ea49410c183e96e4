using System;
using Engine;

namespace Platform.Services
{
    /// <summary>
    /// The resource store the framework's loaders read. The program sets the engine's store here at start-up;
    /// tests and tools that run without it get an in-memory one.
    /// </summary>
    public static class PlatformResources
    {
        static IResourceSource s_source = new MemoryResources();

        static PlatformResources() => StaticResets.Register(static () => s_source = new MemoryResources());

        public static IResourceSource Source => s_source;

        public static void Use(IResourceSource source) => s_source = source ?? throw new ArgumentNullException(nameof(source));
    }
}
