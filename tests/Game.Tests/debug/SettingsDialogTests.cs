/*
 * Works a debug settings panel through its own buttons and dropdown, and checks the tools, labels
 * and language that result. Most tests open it with OpenCopy, which clones the hidden template and
 * shows the clone, and then act through Press, which finds a button by the name of its scene
 * object. Effects are read back either from the dialog's own fields or by searching the scene for
 * the tool a press has made. The language test goes another way: it registers string banks and
 * sets up Localization first, then shows the template itself without copying it.
 */
using System.Linq;
using Engine;
using Engine.UI;
using Game.Content.Debug;
using Game.Tests.ScriptableData;
using Platform.Localisation;
using Platform.Services;
using Xunit;

namespace Game.Tests.Debug
{
    public class SettingsDialogTests : DataFixture
    {
        const float Frame = 0.1f;

        // The HUD's way: a copy of the hidden panel, shown later.
        static SettingsDialog OpenCopy()
        {
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>().rectTransform;
            var template = SettingsDialogTemplate.Build(canvas);
            var copy = EngineObject.Instantiate(template, canvas);
            var dialog = copy.GetComponent<SettingsDialog>()!;
            // Toggle flips between hidden and shown, so this one call shows the fresh copy. A test
            // that calls it again hides the panel.
            dialog.Toggle();
            // outside debug builds the developer button is hidden: open its section directly
            dialog.GetComponentsInChildren<Transform>(true).First(t => t.sceneObject.name == "Developer").sceneObject.SetActive(true);
            return dialog;
        }

        /// <summary>
        /// Matches the scene object's name, not the visible label. That is why "SHORT ROUNDS: OFF"
        /// still reaches the same button after its label has turned to ON. Inactive children are
        /// searched too, so a closed section is no obstacle, and First throws when no button has
        /// the name.
        /// </summary>
        static void Press(SettingsDialog dialog, string caption) =>
            dialog.GetComponentsInChildren<Button>(true).First(b => b.sceneObject.name == caption).onClick.Invoke();

        /// <summary>
        /// Both switches write the same two fields of one rules object, so at most one can be on:
        /// short rounds mean a score of 1, long rounds 300.
        /// </summary>
        [Fact]
        public void RoundSwitchesTakeTurnsAndTheLabelsFollow()
        {
            var dialog = OpenCopy();
            Press(dialog, "SHORT ROUNDS: OFF");
            var rules = EngineObject.FindObjectOfType<DebugModifyChallengeRules>()!;
            Assert.Equal((true, 1), (rules.modifyDefaultScoreToWin, rules.defaultScoreToWin));
            Assert.Equal("SHORT ROUNDS: ON", dialog.toggleShortRoundsButtonText!.text);
            Press(dialog, "SHORT ROUNDS: OFF");
            // Switching off clears only the flag and leaves the score at 1, so the score means
            // nothing unless modifyDefaultScoreToWin is true.
            Assert.Equal((false, 1), (rules.modifyDefaultScoreToWin, rules.defaultScoreToWin));

            Press(dialog, "SHORT ROUNDS: OFF");
            Press(dialog, "LONG ROUNDS: OFF");
            // Long rounds were pressed while short rounds were on: the flag stays true, the score
            // jumps from 1 to 300, and the other label has to fall back to OFF.
            Assert.Equal((true, 300), (rules.modifyDefaultScoreToWin, rules.defaultScoreToWin));
            Assert.Equal(("SHORT ROUNDS: OFF", "LONG ROUNDS: ON"), (dialog.toggleShortRoundsButtonText.text, dialog.toggleLongRoundsButtonText!.text));
        }

        [Fact]
        public void ToolsAreMadeOnFirstUseAndFlippedAfter()
        {
            var dialog = OpenCopy();
            Press(dialog, "ALWAYS SPAWN DUCKS: OFF");
            var rules = EngineObject.FindObjectOfType<DebugModifyChallengeRules>()!;
            Assert.Equal((true, 1f), (rules.modifyChanceOfDuck, rules.chanceOfDuck));

            // A ball tool already in the scene with its flag on: found, so the press turns it on (it was not known)...
            var existing = new SceneObject("Balls").AddComponent<DebugBallModifier>();
            // Starting from true tells "set on" from "flip": a blind flip would leave false after
            // the first press.
            existing.alwaysHitUp = true;
            Press(dialog, "HIT BALL UP: OFF");
            Assert.True(existing.alwaysHitUp);
            // ...and once known, the next press turns it off.
            Press(dialog, "HIT BALL UP: OFF");
            Assert.False(existing.alwaysHitUp);
            Assert.Equal("HIT BALL UP: OFF", dialog.hitBallUpButtonText!.text);

            Press(dialog, "SHOW SELECTION INFO: OFF");
            Assert.Equal("SHOW SELECTION INFO: ON", dialog.showSideSelectionButtonText!.text);
            Press(dialog, "SHOW SELECTION INFO: OFF");
            Assert.Equal("SHOW SELECTION INFO: OFF", dialog.showSideSelectionButtonText.text);
        }

        [Fact]
        public void ShowingThePanelKeepsTheCounterAndConsoleOutOfReach()
        {
            var dialog = OpenCopy();
            Assert.False(dialog.showFpsButton!.interactable);
            Assert.False(dialog.showConsoleButton!.interactable);
            Assert.StartsWith("BUILD INFO:\nVERSION ", dialog.buildInfoText!.text, System.StringComparison.Ordinal);
            Assert.NotNull(dialog.debugSaveData);

            // Raised by hand so that hiding the panel has something to clear; the next Toggle must
            // hide the dialog and lower ShowGui with it.
            dialog.debugSaveData!.ShowGui = true;
            dialog.Toggle();
            Assert.False(dialog.sceneObject.activeSelf);
            Assert.False(dialog.debugSaveData.ShowGui);
            dialog.Toggle();
            // Checked again after hiding and showing, since a second showing must not make the
            // button usable.
            Assert.False(dialog.showFpsButton.interactable);
        }

        /// <summary>
        /// The captions expected from the list en, "", fr, de once the empty entry is dropped,
        /// which puts fr on row 1.
        /// </summary>
        static readonly string[] Rows = { "LANGUAGE: en", "LANGUAGE: fr", "LANGUAGE: de" };

        sealed class Bank : IStringBank
        {
            public Bank(string language) => Language = language;
            public string Language { get; }
            /// <summary>
            /// Misses on each key: only the bank's Language matters here, and the out value has to
            /// be assigned even when the answer is false.
            /// </summary>
            public bool TryGet(string key, out string value) { value = ""; return false; }
        }

        // A supported list with an empty entry in it: the rows close up, and each still names its own language.
        [Fact]
        public void AnEmptyLanguageEntryShiftsNoRowOntoAnotherLanguage()
        {
            // The gap makes list positions and rows differ: fr is entry 2 but row 1, and de is
            // entry 3 but row 2.
            string[] listed = { "en", "", "fr", "de" };
            for (int i = 0; i < listed.Length; i++)
            {
                // Copied to a local because the lambda may run after the loop, when the shared i
                // is already 4 and listed[i] would be out of range.
                string language = listed[i];
                Resources.Register("Panel Strings/" + i, () => new Bank(language));
            }
            var queue = new ContentLoadQueueProcessor<ContentLoadOperation>(new ServiceUpdater(), 0);
            Localization.Initialize(new ResourceManager(new ResourcesContentLoader(queue)), null).WithBank(typeof(Bank), "Panel Strings");
            // Chosen before the panel is shown, so the dropdown has to open on row 1 and not on
            // its first row.
            Localization.SetLanguage("fr");

            var canvas = new SceneObject("Canvas").AddComponent<Canvas>().rectTransform;
            var dialog = SettingsDialogTemplate.Build(canvas).GetComponent<SettingsDialog>()!;
            dialog.Toggle();
            var dropdown = dialog.languageDropdown!;

            Assert.Equal(Rows, dropdown.options.Select(o => o.text));
            Assert.Equal(1, dropdown.value);                 // the row that reads fr
            // Starting from row 1, the order 2, 0, 1 makes each assignment a real change of value.
            // Using the row as an index into the unfiltered list would give fr for row 2 and an
            // empty language for row 1.
            foreach ((int row, string chosen) in new[] { (2, "de"), (0, "en"), (1, "fr") })
            {
                dropdown.value = row;                        // as a click on that row of the list
                Assert.Equal(chosen, Localization.CurrentLanguage);
            }
        }

        // The TOOLS buttons copy their tool out of the panel; a second copy of a one-only tool goes again.
        [Fact]
        public void ToolButtonsCopyTheirToolOutOfThePanel()
        {
            var dialog = OpenCopy();
            Press(dialog, "LOG KEYS");
            Press(dialog, "LOG KEYS");
            Press(dialog, "LEVEL PICKER");
            // The surplus key logger is counted only after a frame has passed, which gives its
            // removal time to take effect.
            Host.RunFrame(Frame);

            Assert.Single(EngineObject.FindObjectsOfType<DebugLogKeyCodes>());
            var picker = EngineObject.FindObjectOfType<DebugLevelPicker>()!;
            // No parent means the copy stands at the top of the scene, so hiding the panel does
            // not hide the tool.
            Assert.Null(picker.transform.parent);
            // The container is closed, so inactive children must be included in the search;
            // activeSelf then looks at each button's own switch, which the closed parent does not
            // affect.
            var listed = picker.pickerContainer!.GetComponentsInChildren<Button>(true).Where(b => b.sceneObject.activeSelf).Select(b => b.sceneObject.name);
            Assert.Equal(DeveloperToolTemplates.PickerScenes, listed);
            Assert.False(picker.pickerContainer.sceneObject.activeSelf);      // the column opens on its switch
        }
    }
}
