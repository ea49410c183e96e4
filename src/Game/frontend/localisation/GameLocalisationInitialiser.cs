using Engine;
using Game.Content.Strings;
using Platform.Localisation;
using Platform.Services;

namespace Game.Frontend
{
    /// <summary>
    /// Brings the text service up with the string banks and the mark filter, waits for the cloud layer (the
    /// profile is read only then), sets the start language once and removes itself.
    /// </summary>
    public class GameLocalisationInitialiser : Behaviour
    {
        public const string DefaultLanguage = "en";
        public const string PlatformStartLanguage = "chinese";

        public LocalizationConfiguration? configuration;

        bool _waiting;

        protected override void OnCreate()
        {
            if (transform.parent == null) Scenes.MarkPersistent(sceneObject);
        }

        protected override void OnStart()
        {
            ResourceManager? resources = GameSystems.ResourceManager;
            // a scene opened on its own may already have the service up through LocalisationStartup
            if (resources == null) LocalisationStartup.EnsureStarted();
            else Localization.Initialize(resources, configuration).WithBank(typeof(StringBank), StringBanks.Folder);
            var mutator = GetComponent<LocalisationMutator>();
            if (mutator) Localization.Instance!.RegisterMutator(mutator!);

            CloudManager? cloud = CloudManager.Instance;
            if (cloud && cloud!.busyInitialising)
            {
                CloudManager.Initialised += OnCloudInitialised;
                _waiting = true;
                return;
            }
            SetStartLanguage();
        }

        void OnCloudInitialised()
        {
            StopWaiting();
            SetStartLanguage();
        }

        void SetStartLanguage()
        {
            string saved = SavedLanguage();
            // the publisher's build opens in Chinese until the player picks another language
            if (string.IsNullOrEmpty(saved) && Singleton<GameSystems>.TryGetInstance(out GameSystems? systems) && systems!.HasTravixPlatform)
                saved = PlatformStartLanguage;
            var detector = GetComponent<SystemLanguageDetector>();
            string choice = detector ? detector!.GetSystemLanguage(saved, DefaultLanguage) : DefaultLanguage;
            if (string.IsNullOrEmpty(choice)) choice = DefaultLanguage;
            Localization.SetLanguage(choice.ToLowerInvariant());
            Destroy(sceneObject);
        }

        static string SavedLanguage()
        {
            try
            {
                return PlayerProfileManager.Instance.Profile?.gameOptions?.language ?? "";
            }
            catch (System.Exception ex)
            {
                // an unreadable profile counts as no choice yet
                Log.Warning("GameLocalisationInitialiser: no saved language (" + ex.Message + ")");
                return "";
            }
        }

        void StopWaiting()
        {
            if (!_waiting) return;
            _waiting = false;
            CloudManager.Initialised -= OnCloudInitialised;
        }

        protected override void OnDestroy() => StopWaiting();
    }
}
