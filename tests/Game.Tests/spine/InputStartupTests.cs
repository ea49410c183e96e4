/*
 * Checks how input comes up and how its first commands behave: the lasting objects made at
 * start-up, the fallback without settings, submit keys from pad and keyboard, and the on-screen
 * button. The constructor puts a scripted source into the input system before a test body runs, so
 * keys change only as a test says. A press or release is scripted first and seen by the wrapper
 * and managers once Host.RunFrame has run, which is why a frame stands between a key change and
 * its checks.
 */
using System.Linq;
using Engine;
using Game.Content.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Spine
{
    public class InputStartupTests : GameFixture
    {
        readonly ScriptedInputSource _keys = new();

        public InputStartupTests() => Host.GetSystem<InputSystem>()!.source = _keys;

        static readonly string[] Persistent = { "InputWrapper", "GamepadManager", "SideSelectionManager", "SideSelectionSharingMonitor" };

        [Fact]
        public void StartUpMakesTheLastingObjectsOnceWithKeysClearOfTheDeveloperKeys()
        {
            GameStartup.BeforeFirstScene();
            // The second call must find the lasting objects and add none, which the single
            // InputWrapper root below confirms.
            GameStartup.BeforeFirstScene();
            Host.RunFrame(1f / 60);
            foreach (string name in Persistent)
            {
                SceneObject? obj = SceneObject.Find(name);
                Assert.True(obj, name);
                Assert.Equal(Engine.Scenes.Persistent, obj!.scene);
            }
            Assert.Single(Engine.Scenes.Persistent.GetRootObjects(), o => o.name == "InputWrapper");
            Assert.IsType<GamepadManagerInputMap>(GamepadManager.Instance);

            InputSettings settings = InputWrapper.ActiveInputSettings!;
            // Neither player's slot may share one of these keys, or a single press would both play
            // and act as a developer key. They are cast below because AllKeyCodes yields ints.
            KeyCode[] developer = { KeyCode.F1, KeyCode.F2, KeyCode.F5, KeyCode.F12, KeyCode.Return, KeyCode.Alpha2, KeyCode.Backspace };
            for (int slot = 0; slot < 2; slot++)
            {
                PlayerInputSettings player = settings.GetPlayerInputSettings(slot)!;
                Assert.NotEmpty(player.actionKeyCodes!);
                Assert.Empty(player.AllKeyCodes()!.Intersect(developer.Select(k => (int)k)));
            }
            Assert.Null(settings.GetPlayerInputSettings(2));
            Assert.Null(settings.GetPlayerInputSettings(-1));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void WithoutSettingsTheErrorIsLoggedAndEveryCommandIsFalse()
        {
            var obj = new SceneObject("InputInitialiser");
            // The object is active, so the initialiser runs inside AddComponent with no settings,
            // and the error is already logged when the next line looks for it.
            obj.AddComponent<InputInitialiser>();
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("ERROR: No input settings were found for runtime platform (", System.StringComparison.Ordinal));
            Assert.True(InputWrapper.instance);
            Assert.False(GamepadManager.HasInstance);
            Assert.True(SideSelectionManager.HasInstance);
            _keys.Press(KeyCode.Return);
            Host.RunFrame(1f / 60);
            // The raw key still comes through the wrapper, so PressedSubmit is false for want of
            // configured keys and not for want of input.
            Assert.True(InputWrapper.GetKeyDown(KeyCode.Return));
            Assert.False(InputWrapper.PressedSubmit());
            Assert.False(InputWrapper.PressedCancel());
            Assert.False(InputWrapper.DoesUiSupportAxesSwipes);
            Assert.Null(InputWrapper.ActiveInputSettings);
        }

        [Fact]
        public void SubmitRemembersWhetherItCameFromAPad()
        {
            var settings = DataAsset.CreateInstance<InputSettings>();
            settings.uiInputSettings = new UIInputSettings { submitKeyCodes = new[] { KeyCode.JoystickButton0, KeyCode.Space } };
            InputWrapper.Initialise<InputWrapperDefault>(settings);

            _keys.Connect(0, "Pad");
            _keys.Press(0, GamepadButton.South);
            Host.RunFrame(1f / 60);
            Assert.True(InputWrapper.PressedSubmit());
            Assert.True(InputWrapper.LastSubmitWasGamepad);
            Assert.Equal(KeyCode.JoystickButton0, InputWrapper.instance!.lastSubmitKeycode);

            // Both changes fall in one frame: with the pad button up, Space is the submit key that
            // went down, and the flag has to turn back to false.
            _keys.Release(0, GamepadButton.South);
            _keys.Press(KeyCode.Space);
            Host.RunFrame(1f / 60);
            Assert.True(InputWrapper.PressedSubmit());
            Assert.False(InputWrapper.LastSubmitWasGamepad);

            // one key going down and another going up in the same frame give both flags
            _keys.Release(KeyCode.Space);
            _keys.Press(KeyCode.A);
            Host.RunFrame(1f / 60);
            PlayerInputSettings.GetKeysDownOrUp(new[] { KeyCode.Space, KeyCode.A }, out bool down, out bool up);
            Assert.True(down && up);
            var player = new PlayerInputSettings { gamepadJoinLeft = new[] { KeyCode.A } };
            // No frame runs between the two calls, so A is going down in both; the gamepadJoinLeft
            // list answers for index -1 and not for 0.
            player.GetJoinDownOrUp(false, 0, out down, out up);
            Assert.False(down || up);
            player.GetJoinDownOrUp(false, -1, out down, out _);
            Assert.True(down);
        }

        [Fact]
        public void F12TogglesFootageModeAndTheOnScreenButtonPlaysTheLeftSide()
        {
            InputContent.CreateInitialiser();
            // Made before the manager, whose first frame binds the button, so that there is a
            // button to bind.
            MyButton button = Game.Content.Frontend.OnScreenButtonTemplate.Ensure().m_btn2!;
            var pointer = new Engine.UI.PointerEventData();
            InputManager manager = InputContent.AddInputManager();
            Host.RunFrame(1f / 60); // the button is bound at the end of the manager's first frame

            _keys.Press(KeyCode.F12);
            Host.RunFrame(1f / 60);
            Assert.True(FootageMode.IsEnabled);
            Assert.Equal(1, Prefs.GetInt("FootageMode_Enabled"));
            _keys.Release(KeyCode.F12);
            // A release and a press within one frame still count as a new key-down, so the mode
            // flips back and the stored value goes from 1 to 0.
            _keys.Press(KeyCode.F12);
            Host.RunFrame(1f / 60);
            Assert.False(FootageMode.IsEnabled);
            Assert.Equal(0, Prefs.GetInt("FootageMode_Enabled"));

            // The button reaches the manager directly, so leftIsDown changes without a frame in
            // between.
            button.OnPointerDown(pointer);
            Assert.True(manager.leftIsDown);
            button.OnPointerUp(pointer);
            Assert.False(manager.leftIsDown);
            // the button passes on the lock its manager saw in the latest frame update
            manager.LockInputTemporarily(1f);
            Host.RunFrame(1f / 60);
            button.OnPointerDown(pointer);
            // A press under the lock is only remembered, in leftIsDownWhileLocked, and does not
            // put the side down.
            Assert.False(manager.leftIsDown);
            Assert.True(manager.leftIsDownWhileLocked);
        }
    }
}
