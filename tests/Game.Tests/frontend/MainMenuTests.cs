/*
 * Loads the real main menu scene and checks its paging, dialogs, keyboard handling and game start.
 * OpenMenu is the usual way in: it creates a CloudManager, loads the scene and waits until
 * MainMenuManager accepts navigation. Tests that need keys call Keys before OpenMenu, then send
 * them with Tap, which runs the frames itself. The top-most menu test is the exception, building a
 * bare ModalMenuMonitor over three plain objects. Much of the menu's reaction takes frames to
 * arrive, so the waits between action and assertion matter.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Framework;
using Game.Content;
using Game.Content.Frontend;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Frontend
{
    public class MainMenuTests : StartupFixture
    {
        public MainMenuTests()
        {
            // Registers the game's content before a test loads a scene or looks up a manager.
            ContentRegistry.RegisterAll();
        }

        // Each step: open (+index) or close (-index) a menu, then frames to run; expected top-most index (-1 none).
        public static readonly TheoryData<string, int[], int> TopMostCases = new()
        {
            { "settled: the panel", System.Array.Empty<int>(), 0 },
            { "opening hides the top for two frames", new[] { 1 }, -1 },
            { "then the dialog", new[] { 1, 9, 9 }, 1 },
            { "higher entry wins whatever the order", new[] { 2, 1, 9, 9 }, 2 },
            { "closing gives the top back below", new[] { 1, 9, 9, -1, 9, 9 }, 0 },
        };

        /// <summary>
        /// In the steps, 9 runs one frame and other numbers are menu indices, positive to open and
        /// negative to close. For { 1, 9, 9, -1, 9, 9 } Options opens, takes the top after two
        /// frames, closes, and two frames later the top is Panel, index 0. Index 0 has no sign, so
        /// a step of 0 would close the panel.
        /// </summary>
        [Theory]
        [MemberData(nameof(TopMostCases))]
        public void TheTopMostMenuFollowsPriorityAfterATwoFrameGap(string name, int[] steps, int expected)
        {
            _ = name;
            var menus = new SceneObject?[] { new("Panel"), new("Options"), new("Quit") };
            menus[1]!.SetActive(false);
            menus[2]!.SetActive(false);
            var monitorObject = new SceneObject("Monitor");
            // The monitor stays inactive until its menu list is assigned, so it never becomes
            // active without one.
            monitorObject.SetActive(false);
            var monitor = monitorObject.AddComponent<ModalMenuMonitor>();
            monitor.modalMenus = menus;
            monitorObject.SetActive(true);
            // One frame lets the monitor settle on the panel, which the case with no steps relies
            // on.
            Host.RunFrame(Frame);
            foreach (int step in steps)
            {
                if (step == 9) Host.RunFrame(Frame);
                else menus[System.Math.Abs(step)]!.SetActive(step > 0);
            }
            if (expected < 0) Assert.True(monitor.TopMostMenu == null);
            else Assert.True(monitor.TopMostMenu == menus[expected], "top: " + (monitor.TopMostMenu ? monitor.TopMostMenu!.name : "none"));
        }

        MainMenuManager OpenMenu()
        {
            _ = new SceneObject("CloudManager").AddComponent<Platform.Services.CloudManager>();
            LoadAndSettle(Game.Spine.Scenes.MAIN_MENU);
            // Instance is tested before canNavigate because it may not exist yet. Asserting the
            // wait makes a menu that never becomes ready fail here and not in a later, less clear
            // check.
            Assert.True(RunUntil(() => MainMenuManager.Instance && MainMenuManager.Instance!.canNavigate, 30));
            return MainMenuManager.Instance!;
        }

        [Fact]
        public void TheCarouselStepsWrapAndMovePagesRound()
        {
            MainMenuManager menu = OpenMenu();
            MenuScreenCamera cam = menu.menuScreenCamera!;
            int count = cam.menuScreens.Count;
            Assert.Equal(9, count);
            Assert.Equal(0, cam.selectedScreenIndex);
            float startX = cam.targetPosition.x;

            // Stepping back from page 0 selects page 8, yet the target moves just one page width
            // to the left: the camera goes on in the direction of the arrow and does not run back
            // across eight pages.
            menu.OnNavigationArrow(-1);
            Assert.Equal(count - 1, cam.selectedScreenIndex);
            Assert.Equal(startX - MainMenuPages.PageWidth, cam.targetPosition.x);
            RunUntil(() => !cam.isMovingToScreen, 120);
            // the last page was carried round to the left of the first
            Assert.True(cam.menuScreens[count - 1].transform.position.x < cam.menuScreens[0].transform.position.x);

            // Nine steps forward make a full round, so the index is 8 again. The target does not
            // wrap: it was one width left of the start, and nine widths to the right leave it at
            // startX + 8 widths. No frames run between the arrows, so steps must add up even
            // before the camera has moved.
            for (int i = 0; i < count; i++) menu.OnNavigationArrow(1);
            Assert.Equal(count - 1, cam.selectedScreenIndex);
            Assert.Equal(startX + (count - 1) * MainMenuPages.PageWidth, cam.targetPosition.x);
            Assert.Equal(0, Errors);
        }

        static readonly string[] Modifiers = { "No Modifier", "Missing" };

        public static readonly TheoryData<GameType, string> JoinCases = new()
        {
            { GameType.Bramblewick, "JoinBramblewick" },
            { GameType.TheAshesWorldCup, "JoinAshesWorldCup" },
            { GameType.OlympicEvent, "JoinOlympics" },
            { GameType.UltraCricket, "JoinUltraCricket" },
        };

        [Theory]
        [MemberData(nameof(JoinCases))]
        public void StartGameLoadsTheJoinSceneAndSetsTheMatchUp(GameType type, string scene)
        {
            // The names go into the profile before the game starts, so that StartGame meets one it
            // cannot resolve.
            PlayerProfileManager.Instance.Profile.unlockedGameModifiers.AddRange(Modifiers);
            MainMenuManager menu = OpenMenu();
            menu.StartGame(type);
            // The scene change takes effect during a frame, not inside StartGame.
            Host.RunFrame(Frame);
            Assert.Equal(scene, Engine.Scenes.Active.name);
            Globals globals = Globals.Instance;
            Assert.Equal(type, globals.selectedGameType);
            // Of the four game types here, only the Olympic event makes the right player an AI.
            Assert.Equal(type == GameType.OlympicEvent, globals.isRightPlayerAI);
            if (type == GameType.TheAshesWorldCup)
            {
                // a name without an asset is left out, never a null entry
                Assert.DoesNotContain(null, globals.selectedGameModifiers!);
                Assert.True(Log.Count(LogLevel.Warning) > 0);
            }
        }

        /// <summary>
        /// Swaps the input system's source for a scripted one, then creates the input initialiser.
        /// Call it before OpenMenu so that the menu starts with these keys in place.
        /// </summary>
        ScriptedInputSource Keys()
        {
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            Game.Content.Spine.InputContent.CreateInitialiser();
            return keys;
        }

        /// <summary>
        /// The key is down for one frame and up for the next. Without the second frame, two taps in
        /// a row would look like a single hold.
        /// </summary>
        void Tap(ScriptedInputSource keys, KeyCode key)
        {
            keys.Press(key);
            Host.RunFrame(Frame);
            keys.Release(key);
            Host.RunFrame(Frame);
        }

        [Fact]
        public void TheLanguageKeyOpensTheDialogWithoutTurningThePage()
        {
            ScriptedInputSource keys = Keys();
            MainMenuManager menu = OpenMenu();
            int page = menu.menuScreenCamera!.selectedScreenIndex;
            Tap(keys, KeyCode.L);
            Assert.True(menu.languageDialog!.sceneObject.activeInHierarchy);
            Assert.Equal(page, menu.menuScreenCamera.selectedScreenIndex);

            // Right Shift, the right side's other key, still turns it
            menu.languageDialog.ToggleVisibility();
            // After the dialog closes, navigation comes back only some frames later, and a tap
            // sent before that would be lost.
            RunUntil(() => menu.canNavigate, 30);
            Tap(keys, KeyCode.RightShift);
            Assert.NotEqual(page, menu.menuScreenCamera.selectedScreenIndex);
        }

        [Fact]
        public void TheOptionsDialogOverTheChallengeCardsKeepsTheArrowsToItself()
        {
            ScriptedInputSource keys = Keys();
            MainMenuManager menu = OpenMenu();
            MenuScreenCamera cam = menu.menuScreenCamera!;
            cam.SnapToScreen(cam.challengeScreen);
            Assert.True(RunUntil(() => cam.challengesDialog!.sceneObject.activeInHierarchy, 120));
            // A condition that is never true makes RunUntil use up its whole allowance, so this is
            // a plain wait.
            RunUntil(() => false, 10);

            menu.optionsDialog!.ToggleVisibility();
            RunUntil(() => false, 10);
            // The challenge cards behind also take arrow keys, so two presses give the selection a
            // chance to escape to them if the options dialog does not hold it.
            for (int i = 0; i < 2; i++) Tap(keys, KeyCode.DownArrow);
            SceneObject? selected = EventSystem.current!.currentSelectedGameObject;
            Assert.True(selected && selected!.transform.IsChildOf(menu.optionsDialog.transform),
                "selected: " + (selected ? selected!.name : "none"));
        }

        [Fact]
        public void TheFootageSwitchShowsOffWhileOffEvenWhenSetWithoutAnEvent()
        {
            MainMenuManager menu = OpenMenu();
            menu.optionsDialog!.ToggleVisibility();
            Host.RunFrame(Frame);
            Toggle footage = menu.optionsDialog.footageModeToggle!;
            var icons = footage.GetComponent<ToggleStateIcons>()!;
            // SetIsOnWithoutNotify raises no change event, so the icons can only be right if they
            // follow the toggle's state by themselves within a frame.
            foreach (bool on in new[] { true, false })
            {
                footage.SetIsOnWithoutNotify(on);
                Host.RunFrame(Frame);
                Assert.Equal(on, icons.onIcon!.activeSelf);
                Assert.Equal(!on, icons.offIcon!.activeSelf);
            }
        }

        [Fact]
        public void StartGameIsRefusedWhileADialogIsOnTopAndTheFlashingOptionSurvivesAReload()
        {
            MainMenuManager menu = OpenMenu();
            menu.optionsDialog!.ToggleVisibility();
            menu.StartGame(GameType.Bramblewick);
            // An accepted StartGame would have changed scene within this one frame, as the join
            // scene test shows, so still being on the main menu means the call was refused.
            Host.RunFrame(Frame);
            Assert.Equal(Game.Spine.Scenes.MAIN_MENU, Engine.Scenes.Active.name);

            menu.optionsDialog.OnToggleDisableLights();
            menu.optionsDialog.ToggleVisibility();
            // The check reads the profile that LoadProfile returns, so the option must have been
            // stored by the time the dialog has closed. True is expected after one toggle because
            // the option starts off.
            PlayerProfile reloaded = PlayerProfileManager.Instance.LoadProfile();
            Assert.True(reloaded.gameOptions.disableFlasingLights);
        }
    }
}
