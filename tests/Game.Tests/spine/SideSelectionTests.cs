/*
 * Plays the join screens with simulated presses, follows them into the match scene and checks
 * which controller and side the two players end up with. The constructor puts scripted input and
 * persistent fake pads in place before a scene loads. The match tests then plug pads and call
 * Load, Join and StartMatch in that order, because the players' details are read only once the
 * match scene has run. _pads supplies the pad ids and reports state changes, while _sides holds
 * the outcome. Two smaller tests cover the pad state across scene loads and the trimming of
 * joystick numbers from ids.
 */
using System.Collections.Generic;
using Engine;
using Game.Content;
using Game.Content.Spine;
using Xunit;

namespace Game.Tests.Spine
{
    public class SideSelectionTests : StartupFixture
    {
        const string OlympicsSetState = "Test Olympics Set State";
        readonly ScriptedInputSource _keys = new();
        readonly FakePads _pads;
        readonly SideSelectionManager _sides;
        /// <summary>
        /// Holds one "from&gt;to" entry for each announced change, in the order announced, so a
        /// repeated or missing change shows up when the list is compared.
        /// </summary>
        readonly List<string> _changes = new();

        public SideSelectionTests()
        {
            ContentRegistry.RegisterAll();
            // xUnit builds a new instance of the class for each test case, so this constructor
            // runs many times; the lookup keeps the scene from being registered again.
            if (Engine.Scenes.IndexOf(OlympicsSetState) < 0)
                Engine.Scenes.Register(OlympicsSetState, () =>
                    new SceneObject("Set State").AddComponent<GamepadManagerSetState>().state = GamepadManagerState.PlayingOlympics);
            Host.GetSystem<InputSystem>()!.source = _keys;
            var padsObject = new SceneObject(GamepadManager.ObjectName);
            // The tests go on reading the same _pads after several scene loads, so its object must
            // not be unloaded with the scene it was made in.
            Engine.Scenes.MarkPersistent(padsObject);
            _pads = padsObject.AddComponent<FakePads>();
            // Subscribed before the first load, otherwise the check that the first menu announces
            // nothing would prove nothing.
            _pads.stateChanged += (from, to) => _changes.Add(from + ">" + to);
            InputContent.CreateInitialiser();
            _sides = SideSelectionManager.Instance!;
        }

        /// <summary>
        /// Gives the scene two frames in all, one inside LoadAndSettle and one here, before a test
        /// looks at the result.
        /// </summary>
        void Load(string scene)
        {
            LoadAndSettle(scene);
            Host.RunFrame(Frame);
        }

        /// <summary>
        /// Four changes come from seven loads: the first menu, the second match in a row and the
        /// match after the olympics scene add no entry.
        /// </summary>
        static readonly string[] ExpectedChanges = { "MainMenus>JoiningGame", "JoiningGame>PlayingGame", "PlayingGame>PlayingOlympics", "PlayingOlympics>MainMenus" };

        [Fact]
        public void EveryLoadSetsTheStateAndOnlyAChangeIsAnnounced()
        {
            Load(Game.Spine.Scenes.MAIN_MENU);
            Assert.Equal(0, _pads.checks);
            Assert.Empty(_changes);

            Load(Game.Spine.Scenes.JOIN_OLYMPICS);
            Load(Game.Spine.Scenes.AWCGAME);
            Load(Game.Spine.Scenes.AWCGAME);
            Load(OlympicsSetState);
            // an olympic event's match reloads keep the olympics state
            Load(Game.Spine.Scenes.AWCGAME);
            Load(Game.Spine.Scenes.MAIN_MENU);

            Assert.Equal(ExpectedChanges, _changes);
            // Counts the six loads after the first menu, two of which announced nothing, so
            // checking goes on even where the state stays the same.
            Assert.Equal(6, _pads.checks);
        }

        /// <summary>
        /// Holds one side for the given number of frames. A negative side means left and anything
        /// else right. Each press goes to two places: _sides is told which controller pressed, and
        /// the join manager is told which side is pressed. The release mirrors both calls. 100
        /// frames at 1/60 s are about 1.7 s of holding.
        /// </summary>
        void Join(InputControllerType type, int index, int side, int frames)
        {
            JoinGameManager join = JoinGameManager.Instance!;
            if (side < 0) { _sides.OnLeftDown(type, index, false); join.OnPress(-1); }
            else { _sides.OnRightDown(type, index, false); join.OnPress(1); }
            for (int i = 0; i < frames; i++) Host.RunFrame(Frame);
            if (side < 0) { _sides.OnLeftUp(type, index, false); join.OnRelease(-1); }
            else { _sides.OnRightUp(type, index, false); join.OnRelease(1); }
        }

        /// <summary>
        /// Carries a finished Join on into the match, so it must follow one while the join scene is
        /// still active. It fails if the match scene is not active within 400 frames, about 6.7 s.
        /// </summary>
        void StartMatch()
        {
            // the olympics open on a title card; the match scene is where the players are set up
            JoinGameManager.Instance!.gameType = GameType.TheAshesWorldCup;
            // the olympic screen starts on a lit torch rather than a full bar
            OlympicsJoinGameManager? olympics = JoinGameManager.Instance as OlympicsJoinGameManager;
            // The cast gives null on the ordinary join screen, so the torch is lit only where
            // there is one.
            if (olympics) olympics!._leftTorch!.Ignite();
            Assert.True(RunUntil(() => Engine.Scenes.Active.name == Game.Spine.Scenes.AWCGAME, 400));
            Host.RunFrame(Frame);
        }

        // (scene, controller type, index, expected player 0 type and index, sharing)
        public static readonly TheoryData<string, InputControllerType, int, InputControllerType, int, bool> SetupCases = new()
        {
            // touch and the on-screen button name no controller: the default one is used
            { Game.Spine.Scenes.JOIN_ASHES_WORLD_CUP, InputControllerType.None, 0, InputControllerType.Keyboard, 0, false },
            { Game.Spine.Scenes.JOIN_ASHES_WORLD_CUP, InputControllerType.Keyboard, 1, InputControllerType.Keyboard, 1, false },
            { Game.Spine.Scenes.JOIN_ASHES_WORLD_CUP, InputControllerType.Gamepad, 1, InputControllerType.Gamepad, 1, false },
            // one player who needs both sides: one pad counts for both and is shared, a keyboard never is
            { Game.Spine.Scenes.JOIN_OLYMPICS, InputControllerType.Gamepad, 1, InputControllerType.Gamepad, 1, true },
            { Game.Spine.Scenes.JOIN_OLYMPICS, InputControllerType.Keyboard, 0, InputControllerType.Keyboard, 0, false },
        };

        /// <summary>
        /// Joins on the left with the given controller, then checks both players in the match.
        /// Index 1 in the pad cases is the pad plugged in with id "11".
        /// </summary>
        [Theory]
        [MemberData(nameof(SetupCases))]
        public void TheControllerThatFilledTheBarGetsTheSide(string scene, InputControllerType type, int index, InputControllerType expectedType, int expectedIndex, bool sharing)
        {
            _pads.Plug("10", "11");
            Load(scene);
            Join(type, index, -1, 100);
            StartMatch();

            Assert.True(_sides.DidSetupPlayersInfoForInGame);
            Assert.False(_sides.RecordKeys);
            PlayerSideSelectedInfo p0 = _sides.GetPlayerSelectedInfo(0)!, p1 = _sides.GetPlayerSelectedInfo(1)!;
            Assert.Equal(-1, p0.side);
            Assert.Equal(expectedType, p0.controllerType);
            Assert.Equal(expectedIndex, p0.controllerIndex);
            Assert.Equal(sharing, _sides.IsSharingController);
            bool simulated = scene == Game.Spine.Scenes.JOIN_OLYMPICS;
            // On the olympics screen player 1 is placed on the right (1) with player 0's
            // controller index, even for a keyboard, which still does not count as sharing. On the
            // other screen player 1 has no side (0).
            Assert.Equal(simulated ? 1 : 0, p1.side);
            if (simulated) Assert.Equal(expectedIndex, p1.controllerIndex);
            Assert.Equal(sharing, SideSelectionSharingMonitor.Instance!.isMonitoring);
        }

        /// <summary>
        /// Starts with pad index 1 (id "11") shared by both players, then presses a button on pad
        /// index 0 (id "10"). Player 0 keeps "11" on the left and player 1 gets "10" on the right.
        /// </summary>
        [Fact]
        public void ASecondPadEndsTheSharingAndReconnectsHandEachPlayerItsOwnPad()
        {
            _pads.Plug("10", "11");
            Load(Game.Spine.Scenes.JOIN_OLYMPICS);
            Join(InputControllerType.Gamepad, 1, -1, 100);
            StartMatch();
            Assert.True(_sides.IsSharingController);

            // a keyboard key never takes a side from the shared pad
            _keys.Tap(KeyCode.LeftShift);
            Host.RunFrame(Frame);
            Assert.True(_sides.IsSharingController);

            _pads.buttonDownIndex = 0;
            Host.RunFrame(Frame);
            // The button is down for one frame only; -1 stands for no pad pressing.
            _pads.buttonDownIndex = -1;
            // These two references are read again after each Plug below, so the reconnects have to
            // update the same objects rather than replace them.
            PlayerSideSelectedInfo p0 = _sides.GetPlayerSelectedInfo(0)!, p1 = _sides.GetPlayerSelectedInfo(1)!;
            Assert.False(_sides.IsSharingController);
            Assert.False(SideSelectionSharingMonitor.Instance!.enabled);
            Assert.Equal(("11", -1), (p0.controllerId, p0.side));
            Assert.Equal(("10", 1), (p1.controllerId, p1.side));

            // the first reconnect hands pads out in order and remembers them; the next goes by id
            _pads.Plug("10", "11");
            _pads.Plug("11", "10");
            // The first Plug gives player 0 "10" and player 1 "11". The second swaps the order, so
            // "10" is now at index 1 and "11" at index 0: the indices follow the ids and the sides
            // stay put.
            Assert.Equal(("10", 1, -1), (p0.controllerId, p0.controllerIndex, p0.side));
            Assert.Equal(("11", 0, 1), (p1.controllerId, p1.controllerIndex, p1.side));
            // A third pad must not push out either player's own.
            _pads.Plug("11", "10", "12");
            Assert.Equal("10", p0.controllerId);
            Assert.Equal("11", p1.controllerId);
        }

        /// <summary>
        /// Only digits after the word "joystick" go, so "pad 3" is left alone. Taking 12 out of
        /// "joystick 12 left" leaves both spaces around it, while a space left at the end is
        /// trimmed.
        /// </summary>
        [Theory]
        [InlineData("[pad] joystick 3", "[pad] joystick")]
        [InlineData("[pad] joystick ", "[pad] joystick")]
        [InlineData("[pad] joystick 12 left", "[pad] joystick  left")]
        [InlineData("[pad] JOYSTICK x", "[pad] JOYSTICK x")]
        [InlineData("pad 3", "pad 3")]
        public void JoystickNumbersComeOutOfIds(string id, string expected) =>
            Assert.Equal(expected, SideSelectionManager.RemoveJoystickNumber(id));
    }
}
