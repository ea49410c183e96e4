using Engine;

namespace Platform.Services
{
    /// <summary>The registered instance of a framework singleton component.</summary>
    public static class Singleton<T> where T : Behaviour
    {
        static T? s_instance;

        static Singleton() => StaticResets.Register(static () => s_instance = null);

        /// <summary>The live instance, or null.</summary>
        public static T? Instance => s_instance == null ? null : s_instance;

        public static bool HasInstance => s_instance == true;

        public static bool TryGetInstance(out T? instance)
        {
            instance = Instance;
            return instance == true;
        }

        /// <summary>True when this became the instance; false when another live one holds the place.</summary>
        internal static bool Register(T candidate)
        {
            if (s_instance == true && !ReferenceEquals(s_instance, candidate)) return false;
            s_instance = candidate;
            return true;
        }

        internal static void Unregister(T candidate)
        {
            if (ReferenceEquals(s_instance, candidate)) s_instance = null;
        }
    }
}
