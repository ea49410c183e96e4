/*
 * Turns gamepad buttons into press and release events for the left and right sides.
 * UpdateInputMapInput serves the mapping layer and UpdateTvOSGamepadsInput the TV boxes; each
 * picks one reader by the manager's State, and in MainMenus no reader runs. Join readers send the
 * Gamepad type and the controller's index, play readers send None and -1. The lock is not tested
 * here but handed on with each event. The olympic reader relies on updateOlympicsInputMap and
 * lastGamepadOlympicsInputFrame, kept between calls, and the TV play readers on each side's down
 * flag and last press time.
 */
using System.Collections.Generic;
using Engine;
using static GamepadManagerInputMap;

#pragma warning disable CA1050
// The gamepad readers: which pad presses which side depends on what the screen is doing. Join screens
// want every pad to say which side it asks for, with its own index; a match wants each player's own pad
// on that player's side; the rocket and the olympic events let one pad work both sides.
public partial class InputManager
{
    static bool IsOnePlayer => PlayerProfileManager.Instance.Profile.selectedPlayerCount == PlayerCount.OnePlayer;

    /// <summary>
    /// A record counts only once its side is set, so callers can split on the sign of side without
    /// meeting 0. Null and keyboard records fail too, which is why callers may use the record
    /// without a null test after a true result.
    /// </summary>
    static bool HasGamepad(PlayerSideSelectedInfo? record) =>
        record != null && record.controllerType == InputControllerType.Gamepad && record.side != 0;

    /// <summary>
    /// Reads one action of one pad. Down is tested before up, so a tap that begins and ends within
    /// one frame arrives as a press and then a release. Callers run it once per action, so several
    /// actions can press the same side.
    /// </summary>
    void CheckLeftSideInput(MappingPlayer player, string action, bool inputIsLocked)
    {
        if (player.GetButtonDown(action)) OnLeftDown(inputIsLocked, InputControllerType.None, -1, false);
        if (player.GetButtonUp(action)) OnLeftUp(inputIsLocked, true, InputControllerType.None, -1, false);
    }

    /// <summary>
    /// Mirror of CheckLeftSideInput. The action and the side are independent: a pad that plays the
    /// right side may be read here with its left trigger.
    /// </summary>
    void CheckRightSideInput(MappingPlayer player, string action, bool inputIsLocked)
    {
        if (player.GetButtonDown(action)) OnRightDown(inputIsLocked, InputControllerType.None, -1, false);
        if (player.GetButtonUp(action)) OnRightUp(inputIsLocked, true, InputControllerType.None, -1, false);
    }

    // ---- over the input-mapping layer

    void UpdateInputMapInput(GamepadManagerInputMap pads, bool inputIsLocked)
    {
        switch (pads.State)
        {
            case GamepadManagerState.JoiningGame:
                UpdateInputMapInputJoiningGameTwoControllers(pads, inputIsLocked);
                break;
            case GamepadManagerState.SelectingScore:
            case GamepadManagerState.PlayingGame:
                UpdateInputMapInputPlayingGameTwoControllers(pads, inputIsLocked);
                break;
            case GamepadManagerState.PlayingRocketAgeSinglePlayer:
                UpdateInputMapInputRocketAgeSinglePlayer(pads, inputIsLocked);
                break;
            case GamepadManagerState.PlayingOlympics:
                UpdateInputMapInputOlympicsPlayingGame(pads, inputIsLocked);
                break;
        }
        // Runs after the reader and in every state, so the olympic reader works with the answer of
        // the previous call, and the flag is already kept up to date before the events begin.
        CheckGamepadSplitInputOlympics();
    }

    /// <summary>
    /// With two players and more than one pad, the pad's place in the list decides the side:
    /// controller 0 asks for the left and controller 1 for the right, whichever trigger is used.
    /// Controllers from index 2 on are not read in that case.
    /// </summary>
    void UpdateInputMapInputJoiningGameTwoControllers(GamepadManagerInputMap pads, bool inputIsLocked)
    {
        // A lone pad or a lone player must be able to ask for either side, so there the trigger
        // picks the side instead of the pad.
        if (pads.Controllers.Count == 1 || IsOnePlayer)
        {
            UpdateInputMapInputJoiningGame(pads, inputIsLocked);
            return;
        }
        MappingPlayer? first = pads.GetInputMapPlayer(0);
        if (first != null)
        {
            // Joining the two tests in one call makes both triggers going down in the same frame a
            // single press.
            if (first.GetButtonDown(k_LeftTrigger) || first.GetButtonDown(k_RightTrigger))
                OnLeftDown(inputIsLocked, InputControllerType.Gamepad, 0, false);
            if (first.GetButtonUp(k_LeftTrigger) || first.GetButtonUp(k_RightTrigger))
                OnLeftUp(inputIsLocked, true, InputControllerType.Gamepad, 0, false);
        }
        MappingPlayer? second = pads.GetInputMapPlayer(1);
        if (second != null)
        {
            if (second.GetButtonDown(k_LeftTrigger) || second.GetButtonDown(k_RightTrigger))
                OnRightDown(inputIsLocked, InputControllerType.Gamepad, 1, false);
            if (second.GetButtonUp(k_LeftTrigger) || second.GetButtonUp(k_RightTrigger))
                OnRightUp(inputIsLocked, true, InputControllerType.Gamepad, 1, false);
        }
    }

    /// <summary>
    /// Lets each pad ask for both sides: the right trigger of controller 2, for example, ends in
    /// OnRightDown with the Gamepad type and index 2.
    /// </summary>
    void UpdateInputMapInputJoiningGame(GamepadManagerInputMap pads, bool inputIsLocked)
    {
        for (int c = 0; c < pads.Controllers.Count; c++)
        {
            MappingPlayer? player = pads.GetInputMapPlayer(c);
            if (player == null) continue;
            bool leftDown = player.GetButtonDown(k_LeftTrigger), leftUp = player.GetButtonUp(k_LeftTrigger);
            bool rightDown = player.GetButtonDown(k_RightTrigger), rightUp = player.GetButtonUp(k_RightTrigger);
            DeliverJoin(c, leftDown, leftUp, rightDown, rightUp, inputIsLocked);
        }
    }

    // a join screen asks each controller which side it wants, so it names itself
    void DeliverJoin(int c, bool leftDown, bool leftUp, bool rightDown, bool rightUp, bool inputIsLocked)
    {
        // Left events go out before right ones, so a pad that presses both triggers in one frame
        // asks for the left side first.
        if (leftDown) OnLeftDown(inputIsLocked, InputControllerType.Gamepad, c, false);
        if (leftUp) OnLeftUp(inputIsLocked, true, InputControllerType.Gamepad, c, false);
        if (rightDown) OnRightDown(inputIsLocked, InputControllerType.Gamepad, c, false);
        if (rightUp) OnRightUp(inputIsLocked, true, InputControllerType.Gamepad, c, false);
    }

    void UpdateInputMapInputPlayingGameTwoControllers(GamepadManagerInputMap pads, bool inputIsLocked)
    {
        SideSelectionManager? sides = SideSelectionManager.Instance;
        if (!sides) return;
        // Here the side comes from the player's record instead, so someone who joined on the right
        // also plays on the right.
        if (IsOnePlayer || pads.Controllers.Count == 1)
        {
            UpdateInputMapInputPlayingGame(pads, sides!, inputIsLocked);
            return;
        }
        // two players: player 0 is the left side and player 1 the right, whatever their records say
        MappingPlayer? left = PlayerOf(pads, sides!.GetPlayerSelectedInfo(0));
        // Null when player 0 has no record or its controller has no mapping player; the left side
        // then gets nothing from the pads. Otherwise all four actions feed the one side, so either
        // half of the pad works for its owner.
        if (left != null)
        {
            CheckLeftSideInput(left, k_LeftTrigger, inputIsLocked);
            CheckLeftSideInput(left, k_LeftSide, inputIsLocked);
            CheckLeftSideInput(left, k_RightTrigger, inputIsLocked);
            CheckLeftSideInput(left, k_RightSide, inputIsLocked);
        }
        MappingPlayer? right = PlayerOf(pads, sides.GetPlayerSelectedInfo(1));
        if (right != null)
        {
            CheckRightSideInput(right, k_LeftTrigger, inputIsLocked);
            CheckRightSideInput(right, k_LeftSide, inputIsLocked);
            CheckRightSideInput(right, k_RightTrigger, inputIsLocked);
            CheckRightSideInput(right, k_RightSide, inputIsLocked);
        }
    }

    /// <summary>
    /// The record's controllerIndex is a place in the manager's list, not a player number: player 0
    /// may well hold controller 1.
    /// </summary>
    static MappingPlayer? PlayerOf(GamepadManagerInputMap pads, PlayerSideSelectedInfo? record) =>
        record == null ? null : pads.GetInputMapPlayer(record.controllerIndex);

    /// <summary>
    /// Serves a single player or a single pad, and the olympic events when two players hold
    /// different controllers. With a record of side 1 on controller 0, that pad's right trigger and
    /// k_RightSide press the right side, and its left trigger does nothing.
    /// </summary>
    void UpdateInputMapInputPlayingGame(GamepadManagerInputMap pads, SideSelectionManager sides, bool inputIsLocked)
    {
        for (int p = 0; p < k_MaxPlayers; p++)
        {
            PlayerSideSelectedInfo? record = sides.GetPlayerSelectedInfo(p);
            if (!HasGamepad(record)) continue;
            MappingPlayer? player = pads.GetInputMapPlayer(record!.controllerIndex);
            if (player == null) continue;
            // only the pad's own side: the other one belongs to the computer
            if (record.side > 0)
            {
                CheckRightSideInput(player, k_RightTrigger, inputIsLocked);
                CheckRightSideInput(player, k_RightSide, inputIsLocked);
            }
            else
            {
                CheckLeftSideInput(player, k_LeftTrigger, inputIsLocked);
                CheckLeftSideInput(player, k_LeftSide, inputIsLocked);
            }
        }
    }

    /// <summary>
    /// The record's side matters only in that it must not be 0; each pad found works both sides,
    /// whichever one its player chose.
    /// </summary>
    void UpdateInputMapInputRocketAgeSinglePlayer(GamepadManagerInputMap pads, bool inputIsLocked)
    {
        SideSelectionManager? sides = SideSelectionManager.Instance;
        if (!sides) return;
        bool onePlayer = IsOnePlayer;
        for (int p = 0; p < k_MaxPlayers; p++)
        {
            PlayerSideSelectedInfo? record = sides!.GetPlayerSelectedInfo(p);
            if (!HasGamepad(record)) continue;
            MappingPlayer? player = pads.GetInputMapPlayer(record!.controllerIndex);
            if (player == null) continue;
            // the rocket's two boosters: one pad's left trigger the left one, its right trigger the right
            CheckLeftSideInput(player, k_LeftTrigger, inputIsLocked);
            CheckRightSideInput(player, k_RightTrigger, inputIsLocked);
            // With two players only the triggers count; the k_LeftSide and k_RightSide actions are
            // added for a lone player.
            if (!onePlayer) continue;
            CheckLeftSideInput(player, k_LeftSide, inputIsLocked);
            CheckRightSideInput(player, k_RightSide, inputIsLocked);
        }
    }

    void UpdateInputMapInputOlympicsPlayingGame(GamepadManagerInputMap pads, bool inputIsLocked)
    {
        SideSelectionManager? sides = SideSelectionManager.Instance;
        if (!sides) return;
        // Two players whose records name different controllers each keep to their own side. A lone
        // player, or two players on the same controller, go on to the loop below, where one pad's
        // two triggers press the two sides.
        if (!updateOlympicsInputMap && !IsOnePlayer)
        {
            UpdateInputMapInputPlayingGame(pads, sides!, inputIsLocked);
            return;
        }
        for (int p = 0; p < k_MaxPlayers; p++)
        {
            PlayerSideSelectedInfo? record = sides!.GetPlayerSelectedInfo(p);
            if (!HasGamepad(record)) continue;
            MappingPlayer? player = pads.GetInputMapPlayer(record!.controllerIndex);
            if (player == null) continue;
            // a pad both records point at is read once a frame
            if (lastGamepadOlympicsInputFrame == Time.frameCount) return;
            if (player.GetButtonDown(k_LeftTrigger)) OnLeftDown(inputIsLocked, InputControllerType.None, -1, false);
            if (player.GetButtonUp(k_LeftTrigger)) OnLeftUp(inputIsLocked, true, InputControllerType.None, -1, false);
            if (player.GetButtonDown(k_RightTrigger)) OnRightDown(inputIsLocked, InputControllerType.None, -1, false);
            if (player.GetButtonUp(k_RightTrigger)) OnRightUp(inputIsLocked, true, InputControllerType.None, -1, false);
            // Stamped only after a pad was really read, so a keyboard record for player 0 does not
            // use up the frame. With both players on controller 0 in frame 500, player 0 stamps
            // 500 and the loop returns at player 1; without the stamp each trigger would be
            // delivered twice.
            lastGamepadOlympicsInputFrame = Time.frameCount;
        }
    }

    /// <summary>Notes whether both players' records name the same controller.</summary>
    void CheckGamepadSplitInputOlympics()
    {
        SideSelectionManager? sides = SideSelectionManager.Instance;
        if (!sides) return;
        PlayerSideSelectedInfo? first = sides!.GetPlayerSelectedInfo(0), second = sides.GetPlayerSelectedInfo(1);
        if (first == null) return;
        foreach (InputControllerType type in SideSelectionManager.WalkOrder)
        {
            if (type != first.controllerType) continue;
            List<SideSelectionControllerInfo>? list = sides.GetControllerList(type);
            // An index outside the current list leaves the flag at its last value instead of
            // clearing it.
            if (list == null || first.controllerIndex < 0 || first.controllerIndex >= list.Count) continue;
            // Type and index must both match: Gamepad 0 with Gamepad 0 gives true, Gamepad 0 with
            // Gamepad 1 or with Keyboard 0 gives false, and so does a missing second record.
            updateOlympicsInputMap = second != null && second.controllerType == type && second.controllerIndex == first.controllerIndex;
        }
    }

    // ---- TV boxes: remotes, remote apps and pads through their slots' keys

    void UpdateTvOSGamepadsInput(GamepadManagerTvOS pads, bool inputIsLocked)
    {
        // The olympic events use the match reader here. It recognises a shared controller by the
        // record's isSharingController, not by updateOlympicsInputMap.
        switch (pads.State)
        {
            case GamepadManagerState.JoiningGame:
                UpdateTvOSGamepadsInputJoiningGame(pads, inputIsLocked);
                break;
            case GamepadManagerState.SelectingScore:
            case GamepadManagerState.PlayingGame:
            case GamepadManagerState.PlayingOlympics:
                UpdateTvOSGamepadsInputPlayingGame(pads, inputIsLocked);
                break;
            case GamepadManagerState.PlayingRocketAgeSinglePlayer:
                UpdateTvOSGamepadsInputRocketAgeSinglePlayer(pads, inputIsLocked);
                break;
        }
    }

    /// <summary>
    /// Asks each controller's keys about both sides, -1 for the left and 1 for the right. The loop
    /// index can be sent as the controller's index because DetectGamepads numbers its records in
    /// list order.
    /// </summary>
    void UpdateTvOSGamepadsInputJoiningGame(GamepadManagerTvOS pads, bool inputIsLocked)
    {
        for (int c = 0; c < pads.Controllers.Count; c++)
        {
            GamepadManagerControllerTvOS? record = pads.GetControllerInfo(c);
            PlayerInputSettings? keys = record?.playerInputSettings;
            if (keys == null) continue;
            keys.GetJoinDownOrUp(record!.isTvRemoteOrRemoteApp, -1, out bool leftDown, out bool leftUp);
            keys.GetJoinDownOrUp(record.isTvRemoteOrRemoteApp, 1, out bool rightDown, out bool rightUp);
            DeliverJoin(c, leftDown, leftUp, rightDown, rightUp, inputIsLocked);
        }
    }

    /// <summary>
    /// Presses only the side in each player's record, read in one of three ways: touches plus keys
    /// for a remote app, the side's own share keys for a shared controller, or the keys of both
    /// halves for a controller with one owner.
    /// </summary>
    void UpdateTvOSGamepadsInputPlayingGame(GamepadManagerTvOS pads, bool inputIsLocked)
    {
        SideSelectionManager? sides = SideSelectionManager.Instance;
        if (!sides) return;
        for (int p = 0; p < k_MaxPlayers; p++)
        {
            PlayerSideSelectedInfo? record = sides!.GetPlayerSelectedInfo(p);
            if (!HasGamepad(record)) continue;
            PlayerInputSettings? keys = pads.GetPlayerInputSettings(record!.controllerIndex);
            if (keys == null) continue;
            int side = record.side;
            bool remoteLike = record.controllerSubType != InputControllerSubType.None;
            bool remoteApp = record.controllerSubType == InputControllerSubType.RemoteApp;
            bool sharing = record.isSharingController;
            // The left player on a shared remote app skips CanUseTouchesForController, which in a
            // two-player game refuses touches unless remoteCount is exactly 1. DisableTouches
            // still applies, since GetTouchDownOrUp tests it first.
            bool touchWithoutTest = side == -1 && sharing && remoteApp;
            bool down = false, up = false;
            // CanUseTouchesForController is false while there are no touches, so on such frames a
            // remote app that must pass the test is read by the key branches below, without the
            // repeat test.
            if (remoteApp && (touchWithoutTest || pads.CanUseTouchesForController(record.controllerIndex)))
            {
                bool touchDown = false, touchUp = false, keyDown, keyUp;
                // On a shared controller the surface belongs to the left side alone, so one tap
                // cannot press both sides; the right player has the share keys.
                if (!sharing || side == -1) pads.GetTouchDownOrUp(out touchDown, out touchUp, record.controllerIndex, touchWithoutTest);
                if (sharing) keys.GetShareDownOrUp(true, side, out keyDown, out keyUp);
                else keys.GetActionDownOrUp(out keyDown, out keyUp);
                down = touchDown || keyDown;
                up = touchUp || keyUp;
                // Only the press is dropped. A release in the same frame still goes through, so
                // the side is let go as usual.
                if (RepeatedTooSoon(side)) down = false;
            }
            else if (sharing)
            {
                // The opposite share keys are left out because they belong to the other player on
                // this controller.
                keys.GetShareDownOrUp(remoteLike, side, out down, out up);
            }
            else
            {
                ReadActionAndShareKeys(keys, remoteLike, side, out down, out up);
            }
            Deliver(side, down, up, inputIsLocked);
        }
    }

    void UpdateTvOSGamepadsInputRocketAgeSinglePlayer(GamepadManagerTvOS pads, bool inputIsLocked)
    {
        SideSelectionManager? sides = SideSelectionManager.Instance;
        if (!sides) return;
        bool leftAI = Globals.Instance.isLeftPlayerAI, rightAI = Globals.Instance.isRightPlayerAI;
        // The right side is tested first: rightAI gives -1 whatever leftAI is, leftAI alone gives
        // 1, and neither gives 0.
        int human = rightAI ? -1 : leftAI ? 1 : 0;
        for (int p = 0; p < k_MaxPlayers; p++)
        {
            PlayerSideSelectedInfo? record = sides!.GetPlayerSelectedInfo(p);
            if (!HasGamepad(record)) continue;
            PlayerInputSettings? keys = pads.GetPlayerInputSettings(record!.controllerIndex);
            if (keys == null) continue;
            bool down, up;
            // Sharing is not looked at in this state, so touches count only when
            // CanUseTouchesForController allows them.
            if (record.controllerSubType == InputControllerSubType.RemoteApp && pads.CanUseTouchesForController(record.controllerIndex))
            {
                pads.GetTouchDownOrUp(out bool touchDown, out bool touchUp, record.controllerIndex, false);
                keys.GetActionDownOrUp(out bool keyDown, out bool keyUp);
                down = (touchDown || keyDown) && !RepeatedTooSoon(human);
                up = touchUp || keyUp;
            }
            else
            {
                ReadActionAndShareKeys(keys, record.controllerSubType != InputControllerSubType.None, human, out down, out up);
            }
            // with both sides human (or both computer) there is no booster to press
            if (human != 0) Deliver(human, down, up, inputIsLocked);
        }
    }

    /// <summary>
    /// Any action key, or a share key of either half, presses the given side. For side 1 the share
    /// keys are read for 1 and then for -1, so the owner need not care which half is pressed.
    /// </summary>
    static void ReadActionAndShareKeys(PlayerInputSettings keys, bool remoteLike, int side, out bool down, out bool up)
    {
        keys.GetActionDownOrUp(out bool actionDown, out bool actionUp);
        keys.GetShareDownOrUp(remoteLike, side, out bool ownDown, out bool ownUp);
        keys.GetShareDownOrUp(remoteLike, -side, out bool otherDown, out bool otherUp);
        down = actionDown || ownDown || otherDown;
        up = actionUp || ownUp || otherUp;
    }

    // a remote app sends a touch and a key for one tap: the second press of a side still down is an echo
    bool RepeatedTooSoon(int side)
    {
        if (side == 0) return false;
        bool isDown = side < 0 ? leftIsDown : rightIsDown;
        float last = side < 0 ? lastLeftDownRealtime : lastRightDownRealtime;
        // Both conditions must hold: a side already released takes a new press at once, and a side
        // still down takes one when the delay is over. With the last press at 10 s, another is
        // dropped while the real time is below 10 s plus k_DelayBetweenTouchAndActionRealtime.
        // Real time is used, so the game's time scale does not stretch the window.
        return isDown && last + k_DelayBetweenTouchAndActionRealtime > Time.realtimeSinceStartup;
    }

    /// <summary>
    /// Sends the press before the release, so a tap that falls within one frame ends with the side
    /// up. Side 0 sends nothing.
    /// </summary>
    void Deliver(int side, bool down, bool up, bool inputIsLocked)
    {
        if (side < 0)
        {
            if (down) OnLeftDown(inputIsLocked, InputControllerType.None, -1, false);
            if (up) OnLeftUp(inputIsLocked, true, InputControllerType.None, -1, false);
        }
        else if (side > 0)
        {
            if (down) OnRightDown(inputIsLocked, InputControllerType.None, -1, false);
            if (up) OnRightUp(inputIsLocked, true, InputControllerType.None, -1, false);
        }
    }
}
#pragma warning restore CA1050
