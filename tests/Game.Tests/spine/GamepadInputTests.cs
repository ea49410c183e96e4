/*
 * Checks how the gamepad manager hands pads to players, switches their input maps and passes
 * presses on to the receivers of each side. The constructor adds one receiver for the left side
 * (-1) and one for the right (1), and the fixture supplies the scripted keys, the frame step and
 * the log of events. A test plugs pads in, waits out the detection delay, sets a state and presses
 * buttons. Presses and releases are seen only when a frame runs, so the order of calls and frames
 * matters throughout.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Xunit;
using static InputMapConsts;

namespace Game.Tests.Spine
{
    /// <summary>Pads through the mapping layer: who gets which pad, which map is on, and which side a press reaches.</summary>
    public class GamepadInputTests : InputFixture
    {
        readonly GamepadManagerInputMap _pads;
        /// <summary>
        /// Counts finished detections and not pads: three pads plugged in together give 1.
        /// </summary>
        int _changed;

        public GamepadInputTests()
        {
            // The cast relies on the fixture having installed the mapping version of the manager
            // as the shared instance.
            _pads = (GamepadManagerInputMap)GamepadManager.Instance!;
            _pads.gamepadsChanged += () => _changed++;
            AddReceiver(-1);
            AddReceiver(1);
        }

        /// <summary>
        /// Connects the pads before any frame runs, so that one detection covers them all; ten
        /// frames outlast its five-frame delay. A count of 0 only lets time pass.
        /// </summary>
        void Plug(int count)
        {
            for (int i = 0; i < count; i++) Keys.Connect(i, "Pad " + i);
            for (int i = 0; i < 10; i++) Frame();
        }

        [Theory]
        [InlineData(3, new[] { "0", "1" }, new[] { 0, 1 })]
        [InlineData(1, new[] { "0" }, new[] { 0 })]
        public void DetectionHandsTheFirstTwoPadsToThePlayersInOrder(int connected, string[] ids, int[] players)
        {
            Plug(connected);

            Assert.Equal(ids, _pads.Controllers.Select(c => c.controllerId));
            Assert.Equal(players, Enumerable.Range(0, _pads.Controllers.Count).Select(i => _pads.GetInputMapPlayer(i)!.id));
            // An index outside the list gives null instead of an exception, both below it and
            // above it.
            Assert.Null(_pads.GetInputMapPlayer(-1));
            Assert.Null(_pads.GetInputMapPlayer(connected));
            // the third pad is nobody's
            if (connected == 3) Assert.Null(InputMapping.joysticks[2].player);
            Assert.Equal(1, _changed);
        }

        [Fact]
        public void WithoutPadsDetectionLeavesTheListEmptyAndStillTells()
        {
            Plug(0);
            // No pad connects here, so detection is asked for by hand; its event must come even
            // though it finds nothing.
            _pads.DetectGamespadsDelayed();
            for (int i = 0; i < 5; i++) Frame();
            Assert.Empty(_pads.Controllers);
            Assert.Equal(1, _changed);
        }

        [Fact]
        public void APadPluggedInDuringPlayIsDetectedFiveFramesLater()
        {
            Plug(1);
            Keys.Connect(1, "Late pad");
            // Four frames test the near side of the delay: the list must still hold one pad, and
            // the next frame brings the second.
            for (int i = 0; i < 4; i++) Frame();
            Assert.Single(_pads.Controllers);
            Frame();
            Assert.Equal(2, _pads.Controllers.Count);
            Assert.Equal(1, _pads.GetInputMapPlayer(1)!.id);
        }

        /// <summary>
        /// Fills in a player's side selection as if it had been made on the join screen. It changes
        /// the manager's own record in place, so nothing has to be stored back.
        /// </summary>
        static PlayerSideSelectedInfo Record(int player, int pad, int side)
        {
            PlayerSideSelectedInfo info = SideSelectionManager.Instance!.GetPlayerSelectedInfo(player)!;
            info.controllerType = InputControllerType.Gamepad;
            info.controllerIndex = pad;
            info.side = side;
            return info;
        }

        // state; players' (pad, side), or -1 for no record; the buttons pressed; the sides that answer
        public static readonly TheoryData<string, GamepadManagerState, int[], (int, GamepadButton)[], string[]> ReaderCases = new()
        {
            { "menus read no pad", GamepadManagerState.MainMenus, new[] { 0, -1, -1, 0 },
                new[] { (0, GamepadButton.LeftTrigger), (0, GamepadButton.RightTrigger), (0, GamepadButton.South) }, System.Array.Empty<string>() },
            { "a join screen hears each pad's triggers", GamepadManagerState.JoiningGame, new[] { -1, 0, -1, 0 },
                new[] { (0, GamepadButton.LeftTrigger), (1, GamepadButton.RightBumper) }, new[] { "P-1", "P1", "R-1", "R1" } },
            { "a match hears the player's own pad on its side", GamepadManagerState.PlayingGame, new[] { 1, -1, -1, 0 },
                new[] { (1, GamepadButton.LeftTrigger) }, new[] { "P-1", "R-1" } },
            { "its shoulder plays the side too", GamepadManagerState.PlayingGame, new[] { 1, -1, -1, 0 },
                new[] { (1, GamepadButton.LeftBumper) }, new[] { "P-1", "R-1" } },
            { "the other side and the other pad are the computer's", GamepadManagerState.PlayingGame, new[] { 1, 1, -1, 0 },
                new[] { (1, GamepadButton.LeftTrigger), (1, GamepadButton.RightTrigger), (0, GamepadButton.RightTrigger) }, new[] { "P1", "R1" } },
            { "the rocket's pad works both sides", GamepadManagerState.PlayingRocketAgeSinglePlayer, new[] { 0, -1, -1, 0 },
                new[] { (0, GamepadButton.LeftTrigger), (0, GamepadButton.RightTrigger) }, new[] { "P-1", "P1", "R-1", "R1" } },
            { "an olympic event's shared pad is read once a frame", GamepadManagerState.PlayingOlympics, new[] { 0, -1, 0, 1 },
                new[] { (0, GamepadButton.LeftTrigger), (0, GamepadButton.RightTrigger) }, new[] { "P-1", "P1", "R-1", "R1" } },
        };

        [Theory]
        [MemberData(nameof(ReaderCases))]
        public void EachStateReadsThePadsItsScreenNeeds(string name, GamepadManagerState state, int[] records, (int, GamepadButton)[] presses, string[] expected)
        {
            _ = name;
            Plug(2);
            _pads.SetState(state);
            // Each case has four numbers, a pad and a side for either player. { 1, -1, -1, 0 }
            // puts player 0 on pad 1 at the left, and player 1 gets no record because its pad is
            // -1.
            for (int p = 0; p < 2; p++)
                if (records[p * 2] >= 0) Record(p, records[p * 2], records[p * 2 + 1]);
            SideSelectionManager.Instance!.RecordKeys = state == GamepadManagerState.JoiningGame;
            // Lets the state and the records take effect before any button goes down.
            Frame();
            foreach (var (pad, button) in presses) Keys.Press(pad, button);
            Frame();
            if (state == GamepadManagerState.JoiningGame)
            {
                // side selection learns which pad asked for which side
                List<SideSelectionControllerInfo> pads = SideSelectionManager.Instance.GetControllerList(InputControllerType.Gamepad)!;
                // Read while the buttons are still down. Pad 0 pressed a trigger and pad 1 a
                // bumper, so both kinds of button must count as asking for a side.
                Assert.Equal((true, false), (pads[0].leftIsDown, pads[0].rightIsDown));
                Assert.Equal((false, true), (pads[1].leftIsDown, pads[1].rightIsDown));
            }
            foreach (var (pad, button) in presses) Keys.Release(pad, button);
            Frame();

            // An entry is a letter and a side: P-1 is a press on the left, R1 a release on the
            // right. Entries with H are left out. In the olympic case both players share pad 0, so
            // reading it twice would double the entries.
            Assert.Equal(expected, Events.Where(e => !e.StartsWith('H')));
            Assert.Equal(state == GamepadManagerState.PlayingOlympics, Manager.updateOlympicsInputMap);
        }

        /// <summary>
        /// Gives the menus', the match's and the join screen's map in that order, so (false, true,
        /// false) means that only the match's map is on.
        /// </summary>
        static (bool, bool, bool) Maps(MappingPlayer player) =>
            (player.maps.GetMapsEnabled(CategoryDefault), player.maps.GetMapsEnabled(CategoryGameplay), player.maps.GetMapsEnabled(CategoryJoinScreen));

        [Fact]
        public void TheMapFollowsTheStateThePauseAndAConnection()
        {
            Plug(1);
            MappingPlayer first = _pads.GetInputMapPlayer(0)!;
            Globals globals = Globals.Instance;

            _pads.SetState(GamepadManagerState.JoiningGame);
            Assert.Equal((false, false, true), Maps(first));

            globals.PauseGame();
            Assert.Equal((true, false, false), Maps(first));
            // a second pause raised before the first one's unpause
            globals.isPaused = false;
            // If this pause took the current map as the one to return to, that would be the menus'
            // map, and the unpause would leave the player stuck in it.
            globals.PauseGame();
            globals.UnpauseGame();
            Assert.Equal((false, false, true), Maps(first));

            // an unpause with no pause before it changes nothing
            _pads.SetState(GamepadManagerState.PlayingGame);
            globals.UnpauseGame();
            Assert.Equal((false, true, false), Maps(first));

            // the pause keeps the menus' map through a state change, which the unpause then applies
            globals.PauseGame();
            _pads.SetState(GamepadManagerState.PlayingOlympics);
            // Two changes during one pause: the later one counts, so the unpause brings the join
            // screen's map.
            _pads.SetState(GamepadManagerState.JoiningGame);
            Assert.Equal((true, false, false), Maps(first));
            globals.UnpauseGame();
            Assert.Equal((false, false, true), Maps(first));

            // a connection puts the state's map back at once, and the new pad joins it
            _pads.SetState(GamepadManagerState.PlayingGame);
            // Turns the menus' map on without changing the state, so that the connection has
            // something to put back.
            _pads.SetActiveMapToDefault();
            Keys.Connect(1, "Second pad");
            Frame();
            Assert.Equal((false, true, false), Maps(first));
            for (int i = 0; i < 5; i++) Frame();
            Assert.Equal((false, true, false), Maps(_pads.GetInputMapPlayer(1)!));
        }

        [Fact]
        public void UiQueriesAskOnlyThePadsPlayersAndTheirMaps()
        {
            // With no pad there is no player to ask, and the answer is a plain false.
            Assert.False(_pads.PressedSubmit());
            Plug(1);
            _pads.SetActiveMapToDefault();
            Keys.Press(0, GamepadButton.South);
            Frame();
            Assert.True(_pads.PressedSubmit());
            Assert.True(_pads.AnyButtonDown());
            Assert.True(_pads.AnyButtonDown(0));
            // The index narrows the question to one pad, and 1 has none behind it, so pad 0's
            // press must not count.
            Assert.False(_pads.AnyButtonDown(1));

            Keys.Press(0, GamepadButton.DpadDown);
            // Switched before the frame runs, so the new press is looked up in the match's map.
            _pads.SetActiveMapToGameplay();
            Frame();
            // the match's map has no d-pad down, so the player selection stays shut
            Assert.False(_pads.PressedOpenPlayerSelectButton());
        }
    }
}
