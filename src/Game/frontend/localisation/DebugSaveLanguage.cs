/*
 * Three triggers, the language event, the scene event and a timer in OnUpdate, all lead to
 * CheckLanguage, which compares the current language with both the cached one and the profile's.
 * Nothing is compared or saved until Initialise has run, either straight from OnStart or when the
 * cloud layer reports that it is ready. OnDestroy detaches whichever handlers are still attached.
 */
using Collections;
using Engine;
using Platform.Localisation;
using Platform.Services;

namespace Game.Frontend
{
    /// <summary>
    /// Keeps the profile's language in step with the current one for the whole run: on a language change, on
    /// every scene load and every 5 s it writes and saves a language that differs. This is what stores the
    /// language chosen at start-up.
    /// </summary>
    public class DebugSaveLanguage : SingletonBehaviour<DebugSaveLanguage>
    {
        public const float CheckInterval = 5f;

        public bool dontDestroyOnLoad = true;
        public bool unparent = true;
        public bool logToConsole = true;
        [System.NonSerialized] public bool initialised;
        [System.NonSerialized] public string? language;
        /// <summary>
        /// Starts at 0, so the first update already calls CheckLanguage.
        /// </summary>
        [System.NonSerialized] public float nextCheckTime;

        bool _waitingForCloud, _subscribed;

        protected override void OnCreate()
        {
            base.OnCreate();
            if (Instance != this || !dontDestroyOnLoad) return;
            if (unparent) transform.SetParent(null);
            // Only a root object is marked persistent; with unparent off, a parented one is left
            // as it is.
            if (transform.parent == null) Scenes.MarkPersistent(sceneObject);
        }

        protected override void OnStart()
        {
            Scenes.sceneLoaded += OnSceneLoaded;
            Localization.LanguageChanged += OnLanguageChanged;
            _subscribed = true;
            CloudManager? cloud = CloudManager.Instance;
            if (cloud && cloud!.busyInitialising)
            {
                CloudManager.Initialised += Initialise;
                _waitingForCloud = true;
            }
            else Initialise();
        }

        /// <summary>
        /// Reached directly or through the cloud event; in the second case it detaches itself
        /// first, so it runs once. It only caches the language, and saving is left to
        /// CheckLanguage.
        /// </summary>
        void Initialise()
        {
            if (_waitingForCloud)
            {
                _waitingForCloud = false;
                CloudManager.Initialised -= Initialise;
            }
            language = Localization.CurrentLanguage;
            initialised = true;
            if (logToConsole) Log.Info(string.Format("INITIAL LANGUAGE: {0}", language));
        }

        protected override void OnUpdate()
        {
            if (Time.realtimeSinceStartup >= nextCheckTime) CheckLanguage();
        }

        void OnSceneLoaded(Scene scene, LoadSceneMode mode) => CheckLanguage();

        void OnLanguageChanged(string newLanguage) => CheckLanguage();

        public void CheckLanguage()
        {
            // Any check, including one made by an event or before initialisation, restarts the
            // interval: a check at 12 s sets the next for 17 s, and a scene load at 14 s moves
            // that to 19 s.
            nextCheckTime = Time.realtimeSinceStartup + CheckInterval;
            if (!initialised) return;
            string current = Localization.CurrentLanguage;
            GameOptionsData options = PlayerProfileManager.Instance.Profile.gameOptions;
            // Both must match to skip the save. After Initialise the cached value already equals
            // the current one, so it is the profile's differing value, say an empty one against
            // "en", that causes the first save.
            if (language == current && options.language == current) return;
            language = current;
            options.language = current;
            PlayerProfileManager.Instance.SaveProfile();
            if (logToConsole) Log.Info(string.Format("LANGUAGE CHANGED AND SAVED: {0}", current));
        }

        protected override void OnDestroy()
        {
            if (_subscribed)
            {
                Scenes.sceneLoaded -= OnSceneLoaded;
                Localization.LanguageChanged -= OnLanguageChanged;
                _subscribed = false;
            }
            // Still true only if the object goes before the cloud layer has finished; the static
            // event would otherwise keep calling a destroyed component.
            if (_waitingForCloud)
            {
                _waitingForCloud = false;
                CloudManager.Initialised -= Initialise;
            }
            base.OnDestroy();
        }
    }
}
