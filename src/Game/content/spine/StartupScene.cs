using Engine;
using Zelk.Profiles.StateProvider;
using Platform.Services;

namespace Game.Content.Spine
{
    /// <summary>
    /// The first scene of the build: the game's systems, the cloud layer and the start-up script that moves on
    /// to the title screen once the splash clip is over and the cloud has initialised. A line of text shows under the clip.
    /// </summary>
    public static class StartupScene
    {
        public const string StartupObjectName = "Startup";

        static readonly Color Backdrop = new(0.09f, 0.11f, 0.15f, 1f);

        public static void Build()
        {
            InputContent.CreateInitialiser();
            // a side release reaches the splash through this
            InputContent.AddInputManager();

            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().backgroundColor = Backdrop;
            cam.AddComponent<ViewportFitter>().UnitsSize = 16f;

            var label = new SceneObject("Loading Label");
            var text = label.AddComponent<WorldText>();
            text.text = "Loading…";
            text.fontSize = 0.6f;
            text.horizontalAlignment = HorizontalTextAlignment.Center;
            text.verticalAlignment = VerticalTextAlignment.Middle;

            var systems = new SceneObject("GameSystems").AddComponent<GameSystems>();
            systems.configurationSelector = Resources.Load<RuntimePlatformConfigurationSelector>(StartupContent.ConfigurationSelectorPath);
            systems.stateProvider = Resources.Load<DefaultStateProvider>(StartupContent.StateProviderPath);

            _ = new SceneObject("CloudManager").AddComponent<CloudManager>();
            AddAchievements();
            Game.Content.Frontend.LocalisationContent.AddToStartup();

            // held back until the splash is over
            var startupObject = new SceneObject(StartupObjectName);
            startupObject.SetActive(false);
            var startup = startupObject.AddComponent<Startup>();
            startup.nextScene = Game.Spine.Scenes.TITLE_SCREEN;
            // exhibition stands skip the title and open on the menu
            startup.nextSceneExhibition = Game.Spine.Scenes.MAIN_MENU;
            startup.config = Resources.Load<GameConfig>(GameConfig.ResourcePath);

            var splash = cam.AddComponent<PlaySplashVideo>();
            splash.startup = startupObject;
            cam.AddComponent<InputReceiver>().inputSide = -1;
            cam.AddComponent<InputReceiver>().inputSide = 1;
        }

        /// <summary>The persistent achievement manager with the game's five achievements, and the sign-in asked once per run.</summary>
        static void AddAchievements()
        {
            Game.Content.Frontend.CustomAndAchievementDialogs.RegisterAchievements();
            var obj = new SceneObject("AchievementManager");
            obj.SetActive(false);
            var infos = new System.Collections.Generic.List<AchievementInfo?>();
            foreach (Achievement achievement in System.Enum.GetValues<Achievement>())
                infos.Add(Resources.Load<AchievementInfo>(AchievementInfo.Folder + AchievementManager.AchievementToId(achievement)));
            obj.AddComponent<AchievementManager>().achievementsInfo = infos.ToArray();
            obj.AddComponent<AchievementInitialiser>();
            obj.SetActive(true);
        }
    }
}
