using Engine;
using Zelk.Profiles.StateProvider;
using Platform.Services;

namespace Game.Content.Spine
{
    /// <summary>
    /// The start-up group: the "Startup" scene with its splash, the title screen and its sounds, the scene loader's settings and the
    /// platform set-up. Register after the build list, so both scenes keep their places in it.
    /// </summary>
    public static class StartupContent
    {
        public const string ConfigurationSelectorPath = "Platform/ConfigurationSelector";
        public const string StateProviderPath = "Platform/DefaultStateProvider";

        public static void Register()
        {
            Resources.Register(SceneLoaderConfig.ResourcePath, CreateSceneLoaderConfig);
            Resources.Register(ConfigurationSelectorPath, CreateConfigurationSelector);
            Resources.Register(StateProviderPath, static () => new DefaultStateProvider { name = "DefaultStateProvider" });
            Engine.Scenes.Register(Game.Spine.Scenes.STARTUP, StartupScene.Build);
            Frontend.TitleScreenScene.Register();
            Frontend.SplashVideos.Register();
            Frontend.TitleSounds.Register();
        }

        static SceneLoaderConfig CreateSceneLoaderConfig() => new()
        {
            name = SceneLoaderConfig.ResourcePath,
            loadingScreenScene = Game.Spine.Scenes.LOADING_SCREEN,
            // loads are quick from memory; a loading screen would only flash
            showLoadingScreenOnMobileOnly = true,
            loadingScreenDuration = SceneLoader.k_DefaultLoadingScreenDuration,
            alwaysUseAsync = false,
        };

        static RuntimePlatformConfigurationSelector CreateConfigurationSelector()
        {
            var selector = new RuntimePlatformConfigurationSelector { name = "ConfigurationSelector" };
            // desktops draw at a steady 60 frames a second; phones would save battery at 30
            selector.Add(new FrameRateConfiguration(60),
                RuntimePlatform.LinuxPlayer, RuntimePlatform.WindowsPlayer, RuntimePlatform.OSXPlayer,
                RuntimePlatform.LinuxEditor, RuntimePlatform.WindowsEditor, RuntimePlatform.OSXEditor);
            selector.Add(new FrameRateConfiguration(30), RuntimePlatform.Android, RuntimePlatform.IPhonePlayer);
            return selector;
        }
    }
}
