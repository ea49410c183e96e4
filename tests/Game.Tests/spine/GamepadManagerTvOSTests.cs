/*
 * Drives the TV box's gamepad manager with a scripted input source and a hand-moved real-time
 * clock, and checks which controllers it lists, which it tells as remotes and which presses reach
 * a listener. Start connects the joysticks, builds settings, manager and a left-side listener and
 * runs a few frames, so a test calls it first and reads _tv afterwards. Frames moves the clock and
 * the host together. What the listener hears gathers in _events, which Held returns without the
 * hold entries.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Content.Spine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Spine
{
    /// <summary>The TV box's manager: controllers found by joystick name, remotes told by name, the remote app's echo.</summary>
    public sealed class GamepadManagerTvOSTests : GameFixture
    {
        const string Remote = "Living room Basic,Wireless remote";
        readonly ScriptedInputSource _keys = new();
        readonly List<string> _events = new();
        double _realTime;
        GamepadManagerTvOS? _tv;

        public GamepadManagerTvOSTests()
        {
            Host.GetSystem<InputSystem>()!.source = _keys;
            Host.RealClock = () => _realTime;
        }

        /// <summary>
        /// The position in names is the joystick index: null leaves that slot unconnected, while an
        /// empty string connects a pad without a name.
        /// </summary>
        void Start(params string?[] names)
        {
            for (int i = 0; i < names.Length; i++)
                if (names[i] != null) _keys.Connect(i, names[i]!);
            InputSettings settings = InputContent.CreateDesktopSettings();
            settings.gamepadSettings.dontUseInputMap = true;
            // each joystick slot plays with its south button
            settings.playerSettings = Enumerable.Range(0, 3)
                .Select(i => new PlayerInputSettings { actionKeyCodes = new[] { KeyCodes.JoystickButton(i, (int)GamepadButton.South) } })
                .ToArray<PlayerInputSettings?>();
            settings.OnAfterLoad();
            var init = new SceneObject("Init");
            // Kept inactive until inputSettings is set, because the initialiser looks for its
            // settings as soon as it is added to an active object and logs an error when it has
            // none.
            init.SetActive(false);
            init.AddComponent<InputInitialiser>().inputSettings = new[] { settings };
            init.SetActive(true);
            var pads = new SceneObject(GamepadManager.ObjectName);
            Engine.Scenes.MarkPersistent(pads);
            _tv = pads.AddComponent<GamepadManagerTvOS>();
            InputManager manager = InputContent.AddInputManager();
            _ = manager;
            var obj = new SceneObject("Listener");
            // The receiver gathers its listeners in its set-up on activation, so the listener, its
            // log and the side have to be in place before then.
            obj.SetActive(false);
            obj.AddComponent<RecordingListener>().log = _events;
            obj.AddComponent<InputReceiver>().inputSide = -1;
            obj.SetActive(true);
            Frames(3);
        }

        /// <summary>
        /// Game time advances by a sixtieth of a second per frame whatever realSeconds is, so
        /// Frames(1, 60) lets a real minute pass within one game frame.
        /// </summary>
        void Frames(int n, double realSeconds = 1.0 / 60)
        {
            for (int i = 0; i < n; i++)
            {
                _realTime += realSeconds;
                Host.RunFrame(1f / 60);
            }
        }

        public static readonly TheoryData<string?[], int[], bool[]> DetectionCases = new()
        {
            // gaps and nameless pads are skipped; the last of the first three comes first
            { new[] { null, "Pad", "", Remote }, new[] { 3, 1 }, new[] { true, false } },
            { new[] { "A", "B", "C", "D" }, new[] { 2, 1, 0 }, new[] { false, false, false } },
            { new[] { "LIVING ROOM basic,WIRELESS" }, new[] { 0 }, new[] { true } },
            { System.Array.Empty<string?>(), System.Array.Empty<int>(), System.Array.Empty<bool>() },
        };

        [Theory]
        [MemberData(nameof(DetectionCases))]
        public void ControllersComeFromTheJoystickNamesLastFirst(string?[] names, int[] joysticks, bool[] remotes)
        {
            Start(names);
            GamepadManagerTvOS tv = _tv!;
            Assert.Equal(joysticks, Enumerable.Range(0, tv.Controllers.Count).Select(i => tv.GetControllerInfo(i)!.joystickIndex));
            Assert.Equal(remotes, Enumerable.Range(0, tv.Controllers.Count).Select(i => tv.GetControllerInfo(i)!.isTvRemoteOrRemoteApp));
            Assert.Equal(remotes.Count(r => r), tv.RemoteCount);
            // a joystick slot past the settings' slots plays with no keys
            Assert.All(Enumerable.Range(0, tv.Controllers.Count),
                i => Assert.Equal(tv.GetControllerInfo(i)!.joystickIndex < 3, tv.GetPlayerInputSettings(i) != null));
        }

        [Fact]
        public void KeyCodesOfARemotesSlotAreTheRemotes()
        {
            Start(null, "Pad", "", Remote);
            GamepadManagerTvOS tv = _tv!;
            // Joystick key codes count from one and joystick indices from zero: Joystick4Button0
            // belongs to index 3, the remote, and Joystick2Button5 to index 1, the plain pad.
            Assert.True(tv.IsTvRemoteKeyCode(KeyCode.Joystick4Button0));
            Assert.False(tv.IsTvRemoteKeyCode(KeyCode.Joystick2Button5));
            // a slot without a controller, the any-pad codes and keys are no one's
            Assert.False(tv.IsTvRemoteKeyCode(KeyCode.Joystick3Button1));
            Assert.False(tv.IsTvRemoteKeyCode(KeyCode.JoystickButton5));
            Assert.False(tv.IsTvRemoteKeyCode(KeyCode.A));
            Assert.Null(tv.GetControllerInfoByJoystickIndex(-1));
        }

        [Fact]
        public void AChangeIsLookedForEveryMinuteOfRealTime()
        {
            Start("Pad");
            _keys.Connect(1, "Second pad");
            // Thirty frames are only half a second of real time, so the second pad stays unseen;
            // the 60-second frame below makes the next look due.
            Frames(30);
            Assert.Single(_tv!.Controllers);
            Frames(1, 60);
            Frames(5);
            Assert.Equal(2, _tv.Controllers.Count);
        }

        [Fact]
        public void TheRemoteAppsEchoOfAPressIsDroppedButItsReleaseIsNot()
        {
            Start(Remote);
            _tv!.SetState(GamepadManagerState.PlayingGame);
            PlayerSideSelectedInfo player = SideSelectionManager.Instance!.GetPlayerSelectedInfo(0)!;
            // Puts player 0 on the left with controller 0 played through the remote app, the
            // set-up in which one tap arrives both as a touch and as a button press.
            player.controllerType = InputControllerType.Gamepad;
            player.controllerIndex = 0;
            player.side = -1;
            player.controllerSubType = InputControllerSubType.RemoteApp;

            _keys.AddTouch(new Touch(0, TouchPhase.Began, 100, 100));
            Frames(1);
            // the app's key for the same tap, a frame later, the finger still on and the side still down
            _keys.AddTouch(new Touch(0, TouchPhase.Stationary, 100, 100));
            _keys.Press(0, GamepadButton.South);
            Frames(1);
            _keys.Release(0, GamepadButton.South);
            Frames(1);
            Assert.Equal(EchoDropped, Held());

            // a second press while down, but past the window, is a press of its own
            _keys.AddTouch(new Touch(1, TouchPhase.Began, 100, 100));
            Frames(1);
            // The button now comes about 0.22 s of real time after the touch (0.2 + 1/60), against
            // about 0.017 s for the echo above, so it is told as a second P-1 with no release
            // between.
            Frames(1, 0.2);
            _keys.AddTouch(new Touch(1, TouchPhase.Stationary, 100, 100));
            _keys.Press(0, GamepadButton.South);
            Frames(1);
            Assert.Equal(LateSecondPress, Held());
        }

        static readonly string[] EchoDropped = { "P-1", "R-1" };
        static readonly string[] LateSecondPress = { "P-1", "R-1", "P-1", "P-1" };

        /// <summary>
        /// Hold entries repeat while the side is down, so they are left out to keep the expected
        /// lists free of step counts.
        /// </summary>
        List<string> Held() => _events.Where(e => !e.StartsWith('H')).ToList();
    }
}
