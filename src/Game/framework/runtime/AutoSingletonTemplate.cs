/*
 * Holds one registered component per type T, copied from a template when Instance or
 * EnsureInstanceExists finds the slot empty during play. A component that starts by itself claims
 * an empty slot in OnCreate, while a surplus one destroys its own object. OnDestroy empties the
 * slot so a later access can copy again. Subclasses overriding either method must call the base
 * version to keep this.
 */
using Engine;

namespace Framework
{
    /// <summary>
    /// A manager copied on first access from the template named after its type's title form (or the first
    /// resource of type T). The copy is named after the type's full name.
    /// </summary>
    public abstract class AutoSingletonTemplate<T> : Behaviour where T : Behaviour
    {
        private static T? _instance;

        /// <summary>
        /// Statics exist separately for each T, so each closed type registers its own reset.
        /// </summary>
        static AutoSingletonTemplate()
        {
            StaticResets.Register(static () => _instance = null);
        }

        public static T? Instance
        {
            get
            {
                if (!_instance && SingletonSupport.IsPlaying) CreateInstance();
                // A reference failing the engine's bool test becomes plain null, so callers can
                // use ?. on the result.
                return _instance ? _instance : null;
            }
        }

        public static bool HasInstance => _instance;

        public static void EnsureInstanceExists()
        {
            if (!_instance && SingletonSupport.IsPlaying) CreateInstance();
        }

        /// <summary>
        /// Failure logs an error and leaves the slot empty, so the next access tries again.
        /// </summary>
        private static void CreateInstance()
        {
            string fullName = SingletonSupport.FullName(typeof(T));
            string path = StringUtils.Titelize(typeof(T).Name);
            SceneObject? template = Templates.IsRegistered(path) ? Templates.Get(path) : null;
            if (!template)
            {
                T[] found = Resources.LoadAll<T>("");
                if (found.Length > 0 && found[0]) template = found[0].sceneObject;
            }
            if (!template)
            {
                Log.Error("Could not load AutoSingletonTemplate: " + fullName + " - Make sure it exists in the Resources directory.");
                return;
            }
            SceneObject copy = Instantiate(template!);
            _instance = copy.GetComponent<T>();
            if (!_instance)
            {
                Log.Error("Could not load AutoSingletonTemplate: " + fullName + " - Template does not have the component.");
                return;
            }
            copy.name = fullName;
        }

        protected override void OnCreate()
        {
            // The slot may already hold this very component, which must not destroy itself as a
            // duplicate.
            if (!_instance) _instance = (T)(Behaviour)this;
            else if (!ReferenceEquals(_instance, this))
            {
                Log.Info("Destroying additional SingletonBehaviour: " + SingletonSupport.FullName(typeof(T)));
                Destroy(sceneObject);
            }
        }

        protected override void OnDestroy()
        {
            // A duplicate being destroyed must leave the registered instance alone.
            if (_instance == this)
            {
                Destroy(_instance!.sceneObject);
                _instance = null;
            }
        }
    }
}
