using Engine;

namespace Framework
{
    /// <summary>A plain object made on first access; main thread only, so no lock.</summary>
    public abstract class Singleton<T> where T : class, new()
    {
        private static T? _instance;

        static Singleton()
        {
            StaticResets.Register(static () => _instance = null);
        }

        protected Singleton() { }

        public static T Instance => _instance ??= new T();

        public static bool HasInstance => _instance != null;
    }
}
