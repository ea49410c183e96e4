/*
 * Checks how the program gets from launch to its first real scene, and how platform-specific
 * components decide whether to stay enabled. The launch test runs the start-up hooks and then the
 * start-up scene, collecting log lines and scene loads in one list so that their order can be
 * compared. The other two tests build single components by hand, set their fields and let a frame
 * or an activation trigger the decision.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Framework;
using Platform.Services;
using Xunit;

namespace Game.Tests.Spine
{
    public class StartupTests : StartupFixture
    {
        [Fact]
        public void LaunchRunsTheHooksThenTheStartupSceneThenLoadsTheSceneItNames()
        {
            var trace = new List<string>();
            // Both handlers are attached before the hooks run, so nothing logged or loaded during
            // launch is missed.
            Log.EntryAdded += e => trace.Add(e.Text);
            Engine.Scenes.sceneLoaded += (scene, _) => trace.Add("loaded " + scene.name);

            // what the program does at launch
            GameStartup.BeforeFirstScene();
            // The entry records whether the pump object already exists once the hooks return,
            // before a scene is loaded.
            trace.Add(SceneObject.Find(Runtime.PumpObjectName) ? "hooks ran" : "no pump");
            Engine.Scenes.Load(Game.Spine.Scenes.STARTUP);

            // the first run plays the whole splash clip
            Assert.True(RunUntil(() => Engine.Scenes.Active.name == Game.Spine.Scenes.TITLE_SCREEN, maxFrames: 200));

            string[] expected =
            {
                "hooks ran",
                "GameSystems: services set up",
                "loaded Startup",
                // the cloud is ready long before the splash is over, so start-up goes on at once
                "[Cloud] initialised (no cloud in this edition)",
                "Startup: loading TitleScreen",
                "loaded TitleScreen",
            };
            // Drops unrelated log lines but keeps order and repeats, so a title screen loaded
            // twice would fail the comparison as surely as a wrong order.
            List<string> seen = trace.Where(expected.Contains).ToList();
            Assert.Equal(expected, seen);

            // the systems built at start-up outlive the start-up scene
            GameSystems systems = Platform.Services.Singleton<GameSystems>.Instance!;
            Assert.True(systems);
            Assert.True(systems.HasTravixPlatform);
            Assert.NotNull(systems.State);
            Assert.NotNull(GameSystems.ResourceManager);
            Assert.IsType<PlayerProfileSerializerTravixPlatform>(systems.CreatePlayerProfileSerializer());
            Assert.True(CloudManager.Instance!.IsInitialised);
            Assert.Equal(60, Application.targetFrameRate);
            // The loader must sit in the persistent scene, since the start-up scene is gone by
            // now.
            Assert.Equal("Persistent", SceneObject.Find(SceneLoader.ObjectName)!.scene.name);
            Assert.Equal(0, Errors);
        }

        public static readonly TheoryData<bool, string, bool, string> NextSceneCases = new()
        {
            // exhibition build, exhibition scene, config given -> scene loaded
            { true, Game.Spine.Scenes.MAIN_MENU, true, Game.Spine.Scenes.MAIN_MENU },
            { false, Game.Spine.Scenes.MAIN_MENU, true, Game.Spine.Scenes.TITLE_SCREEN },
            { true, Game.Spine.Scenes.MAIN_MENU, false, Game.Spine.Scenes.TITLE_SCREEN },
            // an exhibition build without its own scene still starts
            { true, "", true, Game.Spine.Scenes.TITLE_SCREEN },
        };

        /// <summary>
        /// The exhibition scene is chosen only if the config exists, marks an exhibition build and
        /// the scene has a name. With one of these missing, TITLE_SCREEN is loaded.
        /// </summary>
        [Theory]
        [MemberData(nameof(NextSceneCases))]
        public void AStartupAfterTheCloudIsReadyLoadsItsSceneInTheSameFrame(bool exhibition, string exhibitionScene, bool withConfig, string expected)
        {
            _ = new SceneObject("CloudManager").AddComponent<CloudManager>();
            // This frame lets the cloud manager finish initialising before Startup exists, so
            // Startup finds it ready and has nothing to wait for.
            Host.RunFrame(Frame);
            Assert.True(CloudManager.Instance!.IsInitialised);

            var config = DataAsset.CreateInstance<GameConfig>();
            config.isExhibitionBuild = exhibition;
            var startup = new SceneObject("Startup").AddComponent<Startup>();
            startup.nextScene = Game.Spine.Scenes.TITLE_SCREEN;
            startup.nextSceneExhibition = exhibitionScene;
            startup.config = withConfig ? config : null;

            // A single frame has to be enough for both the decision and the load.
            Host.RunFrame(Frame);
            Assert.Equal(expected, Engine.Scenes.Active.name);
            Assert.Equal(0, Errors);
        }
            /// <summary>
            /// Lets a test dictate the input settings' answer. The field is static so that it can
            /// be set before the component is created; each case sets it anew, since the value
            /// stays from one case to the next.
            /// </summary>
            sealed class OnlySomewhere : PlatformSpecificBehaviour
        {
            public static bool fromInputSettings;
            public override bool EnabledFromInputSettings => fromInputSettings;
        }

        public static readonly TheoryData<bool, bool, RuntimePlatform[], bool> PlatformCases = new()
        {
            // use input settings, their answer, platforms -> stays enabled
            { false, false, System.Array.Empty<RuntimePlatform>(), true },
            { false, false, new[] { RuntimePlatform.Android, RuntimePlatform.IPhonePlayer }, false },
            { false, false, new[] { RuntimePlatform.Android, Application.platform }, true },
            { true, true, new[] { RuntimePlatform.Android }, true },
            { true, false, System.Array.Empty<RuntimePlatform>(), false },
        };

        /// <summary>
        /// When input settings are in use their answer decides alone: true keeps the component even
        /// though only Android is listed. Otherwise the platform list decides, and an empty list
        /// allows every platform. Using Application.platform in one case makes it match on whatever
        /// machine runs the test.
        /// </summary>
        [Theory]
        [MemberData(nameof(PlatformCases))]
        public void APlatformSpecificComponentStaysOnlyWhereItBelongs(bool useInputSettings, bool inputAnswer, RuntimePlatform[] platforms, bool expected)
        {
            OnlySomewhere.fromInputSettings = inputAnswer;
            var obj = new SceneObject("Platform Specific");
            // The object is inactive while the fields are filled in, so the check made on
            // activation sees the case's values and not the defaults.
            obj.SetActive(false);
            var component = obj.AddComponent<OnlySomewhere>();
            component.useInputSettingsToEnable = useInputSettings;
            component.enableOnPlatforms = platforms;
            obj.SetActive(true);
            Assert.Equal(expected, component.enabled);
        }
    }
}
