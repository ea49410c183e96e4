using Engine;

namespace Collections
{
    /// <summary>
    /// A scene-wide manager: the first component created registers in its type's slot; a later duplicate
    /// destroys its own object (at the end of the phase, so its set-up still runs to its end). The slot is
    /// keyed by T, so a class derived from a manager registers in its base's slot. Subclasses that must
    /// survive a scene load mark themselves persistent; all others leave with their scene.
    /// </summary>
    public abstract class SingletonBehaviour<T> : Behaviour where T : Behaviour
    {
        private static T? _instance;

        static SingletonBehaviour()
        {
            // test hosts drop their worlds without callbacks; the next host starts with an empty slot
            StaticResets.Register(static () => _instance = null);
        }

        /// <summary>The registered instance, or null; nothing is created.</summary>
        public static T? Instance => _instance ? _instance : null;

        public static bool HasInstance => _instance;

        /// <summary>Fills an empty slot with an active T found in the loaded scenes.</summary>
        public static T? FindInstance
        {
            get
            {
                if (!_instance) _instance = FindObjectOfType<T>();
                return Instance;
            }
        }

        /// <summary>Empties the slot at once, for a manager whose object is going but must not be found meanwhile.</summary>
        protected static void ClearInstance() => _instance = null;

        protected override void OnCreate()
        {
            if (!_instance) _instance = (T)(Behaviour)this;
            else if (!ReferenceEquals(_instance, this)) Destroy(sceneObject);
        }

        protected override void OnDestroy()
        {
            // a destroyed duplicate leaves the slot alone
            if (_instance == this) _instance = null;
        }
    }
}
