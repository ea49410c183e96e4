/*
 * Checks the debug tools that jump between scenes and handle save data: the main menu keys, the
 * level picker, the save file tool and the reset key. Keys come from a scripted source installed
 * in the constructor, and the tools poll it as the host runs frames of 0.1 s. Save and load calls
 * answer on later frames, so those tests step the host before reading saveInformation. One test
 * redirects the shared Prefs store to a temporary folder and must put it back to memory when it
 * ends.
 */
using System.Linq;
using Engine;
using Engine.UI;
using Game.Tests.Progression;
using Game.Tests.ScriptableData;
using Platform.Services;
using ScriptableData.Sets;
using Utilities;
using Xunit;
using Zelk.PlatformHandlers;

namespace Game.Tests.Debug
{
    public class JumpAndSaveToolTests : DataFixture
    {
        const float Frame = 0.1f;
        static readonly string[] Levels = { "AWCGame", "MainMenu" };
        readonly ScriptedInputSource _keys = new();

        public JumpAndSaveToolTests() => Host.GetSystem<InputSystem>()!.source = _keys;

        /// <summary>
        /// Builds a menu whose settings panel starts hidden, plus the input tool under test. The
        /// menu component is disabled and only supplies the panel reference. F9 is the one hold key
        /// configured; the 3 key works without being listed.
        /// </summary>
        static (DebugMainMenuInput input, SceneObject panel) MenuInput()
        {
            var panel = new SceneObject("Debug Settings");
            panel.SetActive(false);
            var menu = new SceneObject("Main Menu").AddComponent<MainMenuManager>();
            menu.enabled = false;
            menu.debugSettingsDialog = panel;
            var input = new SceneObject("Debug Input").AddComponent<DebugMainMenuInput>();
            input.holdShowDebugInfo = new[] { new HoldShowDebugInfo { keyCode = KeyCode.F9 } };
            return (input, panel);
        }

        [Fact]
        public void KeyThreeOpensThePanelOnItsPressAndAHeldKeyAfterThreeSeconds()
        {
            var (input, panel) = MenuInput();
            input.OnSceneLoaded("Somewhere");
            // The first scene call may log, so the log is cleared to test only the second one,
            // which moves between two scenes outside the menu.
            Log.Clear();
            input.OnSceneLoaded("Elsewhere");       // still outside the menu: nothing to say
            Assert.Empty(Log.Entries);
            _keys.Press(KeyCode.Alpha3);
            Host.RunFrame(Frame);
            Assert.False(panel.activeSelf);         // outside the menu the keys do nothing

            // The 3 key is still down from before. The tool ignored it outside the menu, so the
            // first frame inside the menu counts as its press and opens the panel.
            input.OnSceneLoaded("MainMenu");
            Assert.Contains(Log.Entries, e => e.Text.Contains("Press 1 or 2 to select players") && e.Text.Contains("F9"));
            Host.RunFrame(Frame);
            Assert.True(panel.activeSelf);
            // The panel is closed by hand with the key still held. If the tool acted on the key
            // being down, the next frame would open it again.
            panel.SetActive(false);
            Host.RunFrame(Frame);
            Assert.False(panel.activeSelf);         // held on: it acted on the press only
            _keys.Release(KeyCode.Alpha3);

            _keys.Press(KeyCode.F9);
            // 29 frames make 2.9 s, just short of the three-second hold. Three more reach 3.2 s,
            // which leaves a margin for rounding in the summed frame times.
            for (int i = 0; i < 29; i++) Host.RunFrame(Frame);
            Assert.False(panel.activeSelf);
            for (int i = 0; i < 3; i++) Host.RunFrame(Frame);
            Assert.True(panel.activeSelf);
        }

        [Fact]
        public void TheLevelPickerMakesAButtonPerSceneAndFollowsItsToggle()
        {
            var root = new SceneObject("Picker");
            var picker = root.AddComponent<DebugLevelPicker>();
            var container = new SceneObject("Container");
            var prototype = new SceneObject("Prototype");
            // The prototype sits inside the container that will hold its copies, with its label as
            // first child.
            prototype.transform.SetParent(container.transform, false);
            new SceneObject("Label").transform.SetParent(prototype.transform, false);
            prototype.transform.GetChild(0).sceneObject.AddComponent<TextLabel>();
            picker.buttonPrototype = prototype.AddComponent<Button>();
            picker.pickerContainer = container.transform;
            picker.toggle = new SceneObject("Toggle").AddComponent<Toggle>();
            var set = Load(() => new StringSet { name = "Levels", DefaultValue = new() { "AWCGame", "MainMenu" } });
            picker.levelSet = set;
            // The picker builds its buttons during this frame, so the prototype, container, toggle
            // and level set must be assigned before it.
            Host.RunFrame(Frame);
            // Inactive objects are included because the container itself is hidden. Filtering on
            // activeSelf then drops the prototype, which is switched off, and leaves the two scene
            // buttons in set order.
            var shown = container.GetComponentsInChildren<Button>(true).Where(b => b.sceneObject.activeSelf).Select(b => b.sceneObject.name);
            Assert.Equal(Levels, shown);
            Assert.False(container.activeSelf);
            // Setting isOn shows the container at once, with no frame in between.
            picker.toggle.isOn = true;
            Assert.True(container.activeSelf);

            set.Clear();
            picker.Populate();
            // No frame runs after Populate, so the old buttons must already be switched off or
            // gone when it returns.
            Assert.DoesNotContain(container.GetComponentsInChildren<Button>(true), b => b.sceneObject.activeSelf);
        }

        [Fact]
        public void TheSaveToolShowsWhatItWroteAndWhatItFound()
        {
            var platform = new SceneObject("Platform").AddComponent<TravixPlatform>();
            // Saves go to memory here, so the first Load finds nothing and reports that.
            platform.saveDataManager = new MemorySaveData();
            platform.accountManager = new SimpleLocalAccountManager();
            var tool = new SceneObject("Files").AddComponent<DebugFileIO>();
            tool.platform = platform;

            tool.Load();
            Host.RunFrame(Frame);
            Assert.Equal("No save data found", tool.saveInformation);
            Assert.True(tool.ShowGui);

            for (int i = 0; i < 3; i++) PlayerProfileManager.Instance.Profile.completedGames.Add(new CompletedGameData());
            tool.Save();
            Host.RunFrame(Frame);
            Assert.StartsWith("Completed Games 3\n", tool.saveInformation, System.StringComparison.Ordinal);
            // Blanked so that the text checked next can only come from Load, not from the Save
            // before it.
            tool.saveInformation = "";
            tool.Load();
            Host.RunFrame(Frame);
            Assert.StartsWith("Completed Games 3\n", tool.saveInformation, System.StringComparison.Ordinal);
        }

        // the file calls answer on the main loop, one hop per await
        void Settle()
        {
            for (int i = 0; i < 3; i++) Host.RunFrame(Frame);
        }

        // Without an adapter in the scenes the tool brings its own, writing beside the run's stored preferences.
        [Fact]
        public void TheTestFileLandsInTheRunsDataFolderOrStaysInMemory()
        {
            // A random name keeps this run's files apart from those of other runs, so exactly one
            // file can be expected.
            string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "fwb-save-test-" + System.Guid.NewGuid().ToString("N"));
            try
            {
                // The store is chosen before the tool is created, because the tool brings its own
                // adapter and writes beside these preferences.
                Prefs.Use(PrefsStore.OpenFolder(folder));
                var tool = new SceneObject("Files").AddComponent<DebugFileIO>();
                tool.Save();
                Settle();
                Assert.StartsWith("Completed Games 0\n", tool.saveInformation, System.StringComparison.Ordinal);
                // Subfolders are searched too, so the check does not depend on where below the
                // run's folder the file lands.
                Assert.Single(System.IO.Directory.GetFiles(folder, DebugFileIO.SaveName, System.IO.SearchOption.AllDirectories));

                // a run that keeps its data in memory keeps the test file there too
                Prefs.UseMemory();
                // A second tool is made after the switch to memory, so it sets itself up against
                // the new store rather than the folder.
                var inMemory = new SceneObject("Memory Files").AddComponent<DebugFileIO>();
                inMemory.Save();
                Settle();
                inMemory.saveInformation = "";
                inMemory.Load();
                Settle();
                Assert.StartsWith("Completed Games 0\n", inMemory.saveInformation, System.StringComparison.Ordinal);
                Assert.Single(System.IO.Directory.GetFiles(folder, DebugFileIO.SaveName, System.IO.SearchOption.AllDirectories));
            }
            finally
            {
                // Prefs is shared, so it returns to memory even when an assertion fails, and
                // before the folder it points to is deleted. The existence check covers a failure
                // before the folder was created.
                Prefs.UseMemory();
                if (System.IO.Directory.Exists(folder)) System.IO.Directory.Delete(folder, true);
            }
        }

        [Fact]
        public void HoldingRResetsTheProfileOncePerPress()
        {
            new SceneObject("Keys").AddComponent<DebugResetSaveInput>();
            var profiles = PlayerProfileManager.Instance;
            profiles.Profile.completedGames.Add(new CompletedGameData());
            _keys.Press(KeyCode.R);
            Host.RunFrame(Frame);
            Assert.Empty(profiles.Profile.completedGames);
            // R is still down from the first press. A game added now must survive the next frame,
            // which shows that holding the key does not reset the profile again.
            profiles.Profile.completedGames.Add(new CompletedGameData());
            Host.RunFrame(Frame);
            Assert.Single(profiles.Profile.completedGames);
            Assert.NotNull(SceneObject.Find("DebugShortGuiToast"));
        }
    }
}
