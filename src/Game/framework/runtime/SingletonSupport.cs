using System;
using Engine;

namespace Framework
{
    internal static class SingletonSupport
    {
        /// <summary>Playing means a host runs the game: outside one nothing may create scene objects.</summary>
        public static bool IsPlaying => Application.isPlaying && EngineHost.Current != null;

        public static string FullName(Type type) => type.FullName ?? type.Name;
    }
}
