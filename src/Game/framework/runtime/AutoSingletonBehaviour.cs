using Engine;

namespace Framework
{
    /// <summary>
    /// A manager that creates itself on first access, on its own object named after its type's title form
    /// ("Olympic Globals"). Destroying the registered component takes its object with it; the next access
    /// creates a fresh one. The base never marks the object persistent: subclasses that must survive a
    /// scene load do that in their own set-up.
    /// </summary>
    public abstract class AutoSingletonBehaviour<T> : Behaviour where T : Behaviour
    {
        private static T? _instance;

        static AutoSingletonBehaviour()
        {
            StaticResets.Register(static () => _instance = null);
        }

        /// <summary>The instance, created when missing while the game runs.</summary>
        public static T? Instance
        {
            get
            {
                if (!_instance && SingletonSupport.IsPlaying) CreateInstance();
                return _instance ? _instance : null;
            }
        }

        public static bool HasInstance => _instance;

        public static void EnsureInstanceExists()
        {
            if (!_instance && SingletonSupport.IsPlaying) CreateInstance();
        }

        private static void CreateInstance()
        {
            var obj = new SceneObject(StringUtils.Titelize(SingletonSupport.FullName(typeof(T))));
            _instance = obj.AddComponent<T>();
        }

        protected override void OnCreate()
        {
            // Inside a scene build the set-up runs after CreateInstance filled the slot with this very
            // component: only a different live one makes this a duplicate.
            if (_instance && !ReferenceEquals(_instance, this)) Destroy(sceneObject);
            else _instance = (T)(Behaviour)this;
        }

        protected override void OnDestroy()
        {
            if (_instance == this)
            {
                Destroy(_instance!.sceneObject);
                _instance = null;
            }
        }
    }
}
