/*
 * Builds a panel in code as a switched-off object tree and fills one SettingsDialog with the
 * controls it creates. Build makes the left column, then the developer grid, then two switched-off
 * holders of templates to be copied out later. No click listeners are added here: Bind, Bound and
 * Spawner attach a SettingsDialogButton that stores what to do as plain fields, and that component
 * hooks itself to its Button or Dropdown when it is created. The dialog therefore has to exist
 * before the first button is bound, and a button's target has to exist before the button is
 * pointed at it.
 */
using _Debug;
using Engine;
using Engine.UI;
using static Game.Content.Debug.DebugUi;

namespace Game.Content.Debug
{
    /// <summary>
    /// The settings and developer panel: build information, the achievements screen and close on the
    /// left; the developer switches on the right, shown by "DEVELOPER" with the developer tools on.
    /// </summary>
    public static class SettingsDialogTemplate
    {
        public const string Name = "Settings Dialog";
        /// <summary>
        /// Three of these across with 12 between and 12 at each side take 3 * 190 + 4 * 12 = 618,
        /// which fits the 640 wide developer area. A wider switch or a fourth column needs a wider
        /// area too.
        /// </summary>
        static readonly Vector2 SwitchSize = new(190, 38);

        /// <summary>The panel under the parent, hidden; the menu shows it, the HUD copies it.</summary>
        public static SceneObject Build(RectTransform parent)
        {
            var root = Rect(parent, Name, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
            // Switched off before any component is added, so the dialog and the button bindings
            // get their fields while asleep and wake with them filled.
            root.sceneObject.SetActive(false);
            Paint(root, new Color(0f, 0f, 0f, 0.55f));
            var panel = Rect(root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1000, 600));
            Paint(panel, Panel);
            var dialog = root.sceneObject.AddComponent<SettingsDialog>();

            Label(panel, "Title", "SETTINGS", 32, Accent, TextAnchor.MiddleLeft, new Vector2(0, 1), new Vector2(24, -16), new Vector2(300, 44), new Vector2(0, 1));
            dialog.buildInfoText = Label(panel, "Build Info", "", 18, Dim, TextAnchor.UpperLeft, new Vector2(0, 1), new Vector2(24, -72), new Vector2(260, 60), new Vector2(0, 1));
            var left = Rect(panel, "Player", new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -150), new Vector2(260, 300), new Vector2(0, 1));
            // The action travels as a string that SettingsDialog.Act looks up, and nameof ties it
            // to the method, so renaming the method breaks the build here instead of leaving a
            // button with a stale name.
            dialog.achievementsUIButton = Bind(Button(left, "ACHIEVEMENTS", new Vector2(0, -20), new Vector2(240, 46), 20, new Vector2(0, 1)), dialog, nameof(SettingsDialog.OnAchievementsUI));
            // Left unbound for now because it opens the developer area, which is made further
            // down.
            dialog.debugOptionsButton = Button(left, "DEVELOPER", new Vector2(0, -80), new Vector2(240, 46), 20, new Vector2(0, 1));
            Bind(Button(left, "CLOSE", new Vector2(0, -140), new Vector2(240, 46), 20, new Vector2(0, 1)), dialog, nameof(SettingsDialog.Toggle));
            dialog.languageDropdown = LanguageList(left, dialog);

            var developer = Rect(panel, "Developer", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-20, -20), new Vector2(640, 560), new Vector2(1, 1));
            Paint(developer, Row);
            developer.sceneObject.SetActive(false);
            // The empty action makes Click skip the dialog, so this button does nothing but flip
            // the developer area between shown and hidden.
            Bound(dialog.debugOptionsButton, dialog, "").showsAndHides = developer.sceneObject;

            // Shared by the calls to Next below, so their order is the grid order. A call put in
            // the middle moves each later button one place on.
            int slot = 0;
            Button Next(string caption, string action)
            {
                // Fills rows left to right, three to a row, with y going down. Slot 4 is column 1,
                // row 1: x = 12 + 202 = 214 and y = -12 - 46 = -58. The last button made below is
                // slot 30, in row 10 at y = -472; row 11 would end at -556, still inside the 560
                // high area.
                var button = Button(developer, caption, new Vector2(12 + slot % 3 * (SwitchSize.x + 12), -12 - slot / 3 * (SwitchSize.y + 8)), SwitchSize, 14, new Vector2(0, 1));
                // An empty action leaves the button with no binding, so the caller can attach its
                // own or leave the wiring to the dialog.
                if (action.Length > 0) Bind(button, dialog, action);
                slot++;
                return button;
            }

            // The dialog is handed the caption label rather than the button, which gives it the
            // text to reword. OFF is just the starting text and is not read from any setting.
            dialog.toggleShortRoundsButtonText = Caption(Next("SHORT ROUNDS: OFF", nameof(SettingsDialog.OnToggleShortRounds)));
            dialog.toggleMediumRoundsButtonText = Caption(Next("MEDIUM ROUNDS: OFF", nameof(SettingsDialog.OnToggleMediumRounds)));
            dialog.toggleLongRoundsButtonText = Caption(Next("LONG ROUNDS: OFF", nameof(SettingsDialog.OnToggleLongRounds)));
            dialog.toggleSpawnDucksButtonText = Caption(Next("ALWAYS SPAWN DUCKS: OFF", nameof(SettingsDialog.OnToggleSpawnDucks)));
            dialog.footbowlersOnlyButtonText = Caption(Next("FOOTBOWLERS ONLY: OFF", nameof(SettingsDialog.OnFootbowlersOnly)));
            // Kept in a local because the dialog needs both the button and its caption; calling
            // Next twice would place two buttons.
            var popup = Next("ACHIEVEMENTS POP-UP: OFF", nameof(SettingsDialog.OnAchievementsPopup));
            dialog.achievementsPopupButton = popup;
            dialog.achievementsPopupButtonText = Caption(popup);
            dialog.flagNamesButtonText = Caption(Next("SHOW FLAG NAMES: OFF", nameof(SettingsDialog.OnFlagNames)));
            dialog.hitBallUpButtonText = Caption(Next("HIT BALL UP: OFF", nameof(SettingsDialog.OnHitBallUp)));
            dialog.ballToBatButtonText = Caption(Next("BALL TO BAT: OFF", nameof(SettingsDialog.OnBallToBat)));
            var fps = Next("SHOW FPS: OFF", nameof(SettingsDialog.OnShowFps));
            dialog.showFpsButton = fps;
            dialog.showFpsButtonText = Caption(fps);
            var console = Next("SHOW CONSOLE: OFF", nameof(SettingsDialog.OnShowConsole));
            dialog.showConsoleButton = console;
            dialog.showConsoleText = Caption(console);
            dialog.showSideSelectionButtonText = Caption(Next("SHOW SELECTION INFO: OFF", nameof(SettingsDialog.OnShowSideSelection)));
            dialog.goToRocketButtonText = Caption(Next("GO STRAIGHT TO ROCKET: OFF", nameof(SettingsDialog.OnGoToRocket)));
            dialog.disablePostProcessingButtonText = Caption(Next("DISABLE POST-PROCESSING: OFF", nameof(SettingsDialog.OnDisablePostProcessing)));
            // the save-file checks are wired by the panel itself to the tool it attaches
            dialog.debugSaveTestFile = Next("SAVE TEST FILE", "");
            dialog.debugLoadTestFile = Next("LOAD TEST FILE", "");
            // From here to CLEAR ACHIEVEMENTS the returned button is dropped, as the dialog holds
            // no reference to these buttons or their captions.
            Next("UNLOCK ALL MODES", nameof(SettingsDialog.UnlockAllGameTypes));
            Next("UNLOCK ALL ROUNDS", nameof(SettingsDialog.UnlockAllGameModifiers));
            Next("RESET SAVE", nameof(SettingsDialog.ResetSave));
            Next("RESET CUP LADDER", nameof(SettingsDialog.ResetAshesWorldCupLadder));
            Next("RESET LEAGUE LADDER", nameof(SettingsDialog.ResetEnglandPremierLeagueLadder));
            Next("RESET WAR LADDER", nameof(SettingsDialog.ResetWorldWarLadder));
            Next("UNLOCK SCREENS", nameof(SettingsDialog.AddUnlockScreensButtons));
            Next("OLYMPIC SCREENS", nameof(SettingsDialog.AddOlympicsMedalsScreensButtons));
            Next("QUEENS", nameof(SettingsDialog.SkipToQueens));
            Next("CLEAR ACHIEVEMENTS", nameof(SettingsDialog.ClearAchievements));

            // the tools a developer drops in where needed, copied out of the panel on each press
            var tools = Rect(root, "Tool Templates", Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero);
            // A switched-off parent keeps the templates from running inside the panel.
            // SettingsDialogButton.Click takes its copy out to the top of the scene and switches
            // it on.
            tools.sceneObject.SetActive(false);
            // Next gets an empty action here so that Spawner's binding is the only one on the
            // button.
            Spawner(Next("LOG KEYS", ""), DeveloperToolTemplates.KeyLogger(tools));
            Spawner(Next("SHOW SELECTED UI", ""), DeveloperToolTemplates.SelectedItem(tools));
            Spawner(Next("SHOW SCENE NAME", ""), DeveloperToolTemplates.SceneName(tools));
            Spawner(Next("LEVEL PICKER", ""), DeveloperToolTemplates.LevelPicker(tools));
            Spawner(Next("SAMPLE PROFILE (J)", ""), DeveloperToolTemplates.SampleProfile(tools));

            // the jump bars, copied out of the panel when asked for
            var templates = Rect(root, "Jump Bars", Vector2.zero, Vector2.zero, Vector2.zero, Vector2.zero);
            templates.sceneObject.SetActive(false);
            dialog.unlockScreensTemplate = Bar<UnlockScreenSkip>(templates, "Unlock Screens");
            dialog.OlympicsMedalsScreenDebug = Bar<DebugOlympicsMedalsScreen>(templates, "Olympic Screens");
            dialog.skipToQueens = Bar<DebugQueens>(templates, "Queens");
            // Still switched off when returned; showing it is up to the caller.
            return root.sceneObject;
        }

        // The language choice under CLOSE: the row shows the current language, a press drops the list below it.
        static Dropdown LanguageList(RectTransform parent, SettingsDialog dialog)
        {
            // Continues the column's 60 step: the buttons above sit at -20, -80 and -140, each 46
            // high with 14 between.
            var row = Rect(parent, "Language", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, -200), new Vector2(240, 46), new Vector2(0, 1));
            var back = Paint(row, Field);
            var dropdown = row.sceneObject.AddComponent<Dropdown>();
            dropdown.targetGraphic = back;
            dropdown.captionText = Label(row, "Caption", "", 16, Ink, TextAnchor.MiddleCenter, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(230, 46), new Vector2(0.5f, 0.5f));
            // Anchored along the row's bottom edge at full width with its pivot at the top, so the
            // list hangs downwards from the row.
            dropdown.template = Rect(row, "List Template", new Vector2(0, 0), new Vector2(1, 0), Vector2.zero, Vector2.zero, new Vector2(0.5f, 1));
            dropdown.itemHeight = 32;
            // Has to sit on the same object as the Dropdown, because the binding finds the list
            // with GetComponent. There is no Button on this object, so no click is hooked up, just
            // the change of choice.
            row.sceneObject.AddComponent<SettingsDialogButton>().dialog = dialog;
            return dropdown;
        }

        /// <summary>
        /// Dialog and action stay unset, so a press does nothing except copy the template.
        /// </summary>
        static void Spawner(Button button, SceneObject template) => button.sceneObject.AddComponent<SettingsDialogButton>().spawns = template;

        /// <summary>
        /// Hands the button back so that a call can be assigned straight to a dialog field. The
        /// lookup finds it because the binding was added to the button's own object.
        /// </summary>
        static Button Bind(Button button, SettingsDialog dialog, string action) => Bound(button, dialog, action).GetComponent<Button>()!;

        /// <summary>
        /// Returns the binding itself, for callers that still have to set a field such as
        /// showsAndHides.
        /// </summary>
        static SettingsDialogButton Bound(Button button, SettingsDialog dialog, string action)
        {
            var binding = button.sceneObject.AddComponent<SettingsDialogButton>();
            binding.dialog = dialog;
            binding.action = action;
            return binding;
        }

        /// <summary>
        /// The bar's own switch stays on and just the holder above keeps it asleep, so a copy
        /// placed outside the holder is awake at once.
        /// </summary>
        static SceneObject Bar<T>(RectTransform parent, string name) where T : Behaviour
        {
            var bar = new SceneObject(name);
            bar.transform.SetParent(parent, false);
            bar.AddComponent<T>();
            return bar;
        }
    }
}
