/*
 * Checks the layer that routes controllers to players and their buttons to named actions. Pads
 * connected on the scripted source reach InputMapping when rig.Frame samples them; there they are
 * given to players and connection events are raised. A player's action reads true only if a pad it
 * owns has a bound button down and the binding's category is enabled. Changes to maps or ownership
 * act on the next read, while button changes need another Frame.
 */
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Input
{
    public class MappingTests
    {
        /// <summary>
        /// Asserts that the player exists, so use it only with ids 0 and 1; GetPlayer(2) returns
        /// null.
        /// </summary>
        static MappingPlayer Player(int id) => InputMapping.GetPlayer(id)!;

        // East is "cancel" in menus and "rightSide" in play; only enabled categories route it.
        [Theory]
        [InlineData(true, false, false, "cancel", true)]
        [InlineData(true, false, false, "rightSide", false)]
        [InlineData(false, true, false, "rightSide", true)]
        [InlineData(false, true, false, "cancel", false)]
        [InlineData(false, false, true, "cancel", true)]
        [InlineData(false, false, false, "cancel", false)]
        [InlineData(true, true, false, "rightSide", true)]
        public void AGamepadButtonReachesItsActionOnlyThroughEnabledMaps(bool menus, bool play, bool join, string action, bool expected)
        {
            using var rig = new InputRig();
            rig.source.Connect(0, "pad");
            rig.Frame();
            var p = Player(0);
            // All three categories are set in each row, so the result doesn't depend on which ones
            // start enabled. JoinScreen binds East to "cancel" as well, which is why the join row
            // expects it.
            p.maps.SetMapsEnabled(menus, MapCategories.Default);
            p.maps.SetMapsEnabled(play, MapCategories.Gameplay);
            p.maps.SetMapsEnabled(join, MapCategories.JoinScreen);

            rig.source.Press(0, GamepadButton.East);
            rig.Frame();
            Assert.Equal(expected, p.GetButtonDown(action));
            Assert.Equal(expected, p.GetButton(action));
            rig.source.Release(0, GamepadButton.East);
            rig.Frame();
            // The up edge is routed like the down edge: with its category disabled, the action
            // reports neither.
            Assert.Equal(expected, p.GetButtonUp(action));
        }

        [Fact]
        public void DisablingACategoryWhileHeldStopsTheAction()
        {
            using var rig = new InputRig();
            rig.source.Connect(0, "pad");
            rig.source.Press(0, GamepadButton.East);
            rig.Frame();
            Assert.True(Player(0).GetButton("cancel"));
            // No Frame follows, so the read below shows that the category is checked when the
            // action is queried, even with the button still held.
            Player(0).maps.SetMapsEnabled(false, MapCategories.Default);
            Assert.False(Player(0).GetButton("cancel"));
        }

        [Fact]
        public void AnActionWithTwoBindingsGoesDownOnceAndUpWithTheLast()
        {
            using var rig = new InputRig();
            rig.source.Connect(0, "pad");
            var p = Player(0);
            var downs = new List<string>();
            // Samples once and then records the action's edges under a label. Frames without an
            // edge leave no entry, which is how the missing ones are checked.
            void Frame(string label)
            {
                rig.Frame();
                if (p.GetButtonDown("lefttrigger")) downs.Add(label + " down");
                if (p.GetButtonUp("lefttrigger")) downs.Add(label + " up");
            }
            rig.source.Press(0, GamepadButton.LeftBumper);
            Frame("bumper");
            // The bumper already holds the action, so the trigger passing its threshold adds no
            // second down.
            rig.source.SetAxis(0, GamepadAxis.LeftTrigger, 0.9f);
            Frame("trigger");
            // The trigger still holds the action, so letting go of the bumper gives no up.
            rig.source.Release(0, GamepadButton.LeftBumper);
            Frame("bumper off");
            // 0.2 counts as released and 0.9 as pressed. This was the last binding held, so the up
            // comes here.
            rig.source.SetAxis(0, GamepadAxis.LeftTrigger, 0.2f);
            Frame("trigger off");
            // A tap gives the down in its own frame and the up in the next, which therefore needs
            // its own Frame call.
            rig.source.Tap(0, GamepadButton.LeftBumper);
            Frame("tap");
            Frame("after tap");
            Assert.Equal("bumper down, trigger off up, tap down, after tap up", string.Join(", ", downs));
        }

        [Fact]
        public void AddControllerMovesAPadBetweenPlayers()
        {
            using var rig = new InputRig();
            rig.source.Connect(0, "first");
            rig.source.Connect(1, "second");
            rig.Frame();
            // In pad order, each of the two players has been given one pad.
            var (p0, p1) = (Player(0), Player(1));
            var first = InputMapping.joysticks[0];
            Assert.Equal(new[] { first }, p0.controllers.Joysticks);
            Assert.Equal("second", Assert.Single(p1.controllers.Joysticks).name);

            // Adding a pad to one player takes it from the previous owner, so a pad has one player
            // at a time.
            p1.controllers.AddController(first);
            Assert.Equal(0, p0.controllers.joystickCount);
            Assert.Equal(2, p1.controllers.joystickCount);
            Assert.Same(p1, first.player);

            rig.source.Press(0, GamepadButton.South);
            rig.Frame();
            Assert.False(p0.GetButtonDown("submit"));
            Assert.True(p1.GetButtonDown("submit"));
            // The controller reports its own buttons regardless of which player owns it.
            Assert.True(first.GetAnyButtonDown());

            // South is still held, yet "submit" stops at once, without a new sample, because the
            // player has no pad left to read.
            p1.controllers.RemoveAllControllers();
            Assert.Equal(0, p1.controllers.joystickCount);
            Assert.False(p1.GetButton("submit"));
            Assert.Null(first.player);
        }

        [Fact]
        public void ConnectionEventsAreRaisedInTheSamplingStep()
        {
            using var rig = new InputRig();
            var log = new List<string>();
            InputMapping.ControllerConnected += e => log.Add($"+{e.controllerType} {e.controllerId} {e.name} joysticks={InputMapping.joystickCount}");
            InputMapping.ControllerDisconnected += e => log.Add($"-{e.controllerId} owner={(e.controller.player is null ? "none" : "some")}");

            rig.source.Connect(1, "pad B");
            // Connecting only queues the change; the event waits for the sample.
            Assert.Empty(log);
            rig.Frame();
            // The joystick count is already 1 inside the handler, so handlers can look the new pad
            // up.
            Assert.Equal("+Joystick 1 pad B joysticks=1", Assert.Single(log));
            // Names are listed by pad index, so the empty slot 0 comes before "pad B".
            Assert.Equal("|pad B", string.Join("|", Engine.Input.GetJoystickNames()));
            // Pads go to players by who lacks one, not by index: pad 1 lands with player 0.
            Assert.Equal(1, Player(0).controllers.joystickCount);

            rig.Frame();
            rig.source.Disconnect(1);
            rig.Frame();
            // The pad has lost its player before the event is raised, so a handler can't learn the
            // former owner from it.
            Assert.Equal("-1 owner=none", log[^1]);
            Assert.Equal(0, InputMapping.joystickCount);
            Assert.Empty(Engine.Input.GetJoystickNames());
            Assert.Equal(0, Player(0).controllers.joystickCount);
        }

        [Fact]
        public void AHandlerAddedLateHearsOfPadsAlreadyThereOnce()
        {
            using var rig = new InputRig();
            rig.source.Connect(0, "early");
            rig.Frame();
            var heard = new List<string>();
            InputMapping.ControllerConnected += e => heard.Add(e.name);
            // Subscribing doesn't call the handler on the spot; the early pad is announced with
            // the next sample.
            Assert.Empty(heard);
            rig.source.Connect(1, "late");
            rig.Frame();
            // An extra sample shows that neither pad is announced twice, and the order is the
            // already connected pad first.
            rig.Frame();
            Assert.Equal("early late", string.Join(" ", heard));
        }

        [Fact]
        public void ControllersListKindsAndTheSystemPlayerOwnsKeyboardAndMouse()
        {
            using var rig = new InputRig();
            rig.source.Connect(0, "a");
            rig.source.Connect(1, "b");
            rig.source.Connect(2, "c");
            rig.Frame();
            // The keyboard and mouse are listed first, then the joysticks in pad order.
            Assert.Equal(new[] { ControllerType.Keyboard, ControllerType.Mouse, ControllerType.Joystick, ControllerType.Joystick, ControllerType.Joystick },
                System.Linq.Enumerable.ToArray(System.Linq.Enumerable.Select(InputMapping.controllers, c => c.type)));
            Assert.Equal(2, InputMapping.playerCount);
            Assert.True(InputMapping.GetPlayer(InputMapping.SystemPlayerId)!.controllers.hasKeyboard);
            Assert.Null(InputMapping.GetPlayer(2));
            // The third pad is left for the game to hand out.
            Assert.Null(InputMapping.joysticks[2].player);

            rig.source.Press(KeyCode.Q);
            rig.Frame();
            // A key press counts for the keyboard controller only and must not show up on a pad.
            Assert.True(InputMapping.keyboard.GetAnyButtonDown());
            Assert.False(InputMapping.joysticks[0].GetAnyButtonDown());
        }
    }
}
