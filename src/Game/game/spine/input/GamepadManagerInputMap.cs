/*
 * Keeps two things in step with the game: which pad belongs to which mapping player, and which map
 * category those players have enabled. Connection reports from the mapping layer start a delayed
 * detection, which rebuilds controllerInfo and then applies currentGamepadMap to the new pads.
 * State changes and pauses go through SwitchActionMapActive, the one place that sets
 * currentGamepadMap after construction. While a pause is held, previousGamepadMap carries the map
 * to return to. The button queries at the end read the players stored in controllerInfo, so they
 * answer false until a detection has found a pad.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using static InputMapConsts;

#pragma warning disable CA1050
/// <summary>
/// The gamepad manager over the engine's input-mapping layer: the first two pads go to mapping players 0
/// and 1, the UI queries ask those players for the layer's named actions, and the players' map category
/// follows the game's state (menus, join screens, play) and the pause.
/// </summary>
public class GamepadManagerInputMap : GamepadManager
{
    /// <summary>
    /// Caps both the pads collected and the players served. MaxGamepads gives the same number as
    /// its own literal, so the two have to change together.
    /// </summary>
    public const int k_MaxPlayers = 2;
    public const string k_ActionButton = "action";
    public const string k_LeftTrigger = "lefttrigger";
    public const string k_RightTrigger = "righttrigger";
    public const string k_Submit = "submit";
    public const string k_Cancel = "cancel";
    public const string k_DpadLeft = "dpadleft";
    public const string k_DpadRight = "dpadright";
    public const string k_DpadUp = "dpadup";
    public const string k_DpadDown = "dpaddown";
    public const string k_Options = "options";
    public const string k_LeftSide = "leftSide";
    public const string k_RightSide = "rightSide";

    /// <summary>
    /// Scratch list for one detection: filled, handed out by position and emptied again, so it
    /// holds no pads between detections.
    /// </summary>
    protected readonly List<Controller> findJoysticks = new(k_MaxPlayers);
    protected int detectGamepadsCount;
    protected GamepadMaps currentGamepadMap = GamepadMaps.Default;
    protected GamepadMaps previousGamepadMap = GamepadMaps.Default;

    /// <summary>
    /// Record which subscriptions were really made, since Initialise can end early or be cut off
    /// during its waits; OnDestroy undoes only those.
    /// </summary>
    bool _subscribedToMapping, _subscribedToState;
    // the pause that stored previousGamepadMap has not been undone yet
    bool _holdingPausedMap;
    /// <summary>
    /// The object whose pause event was joined, kept so that OnDestroy leaves that same one without
    /// asking for Globals.Instance again.
    /// </summary>
    Globals? _pauseState;

    public override int MaxGamepads => 2;
    // only the layer's own connection reports start a detection
    public override bool DetectOnGetFocus => false;
    public override bool DetectOnSceneLoaded => false;
    public override bool DetectOnInGamePause => false;

    public int DetectGamepadsCount => detectGamepadsCount;
    public GamepadMaps CurrentGamepadMap => currentGamepadMap;
    public GamepadMaps PreviousGamepadMap => previousGamepadMap;

    protected override IEnumerator Initialise()
    {
        // With the mapping layer turned off in the settings nothing is subscribed, so neither
        // connections, states nor pauses change the maps.
        if (inputSettings && inputSettings!.gamepadSettings.dontUseInputMap) yield break;
        // Connections are listened for before the two waits, so a pad reported during them still
        // gets its detection. State changes and pauses are followed only after them.
        SubscribeToInputMapEvents();
        yield return new WaitEndOfFrame();
        yield return new WaitEndOfFrame();
        stateChanged += OnStateChanged;
        _subscribedToState = true;
        _pauseState = Globals.Instance;
        _pauseState.TogglePaused += OnPaused;
        previousGamepadMap = GamepadMaps.Default;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnsubscribeFromInputMapEvents();
        if (_subscribedToState) stateChanged -= OnStateChanged;
        _subscribedToState = false;
        if (_pauseState) _pauseState!.TogglePaused -= OnPaused;
        _pauseState = null;
    }

    void SubscribeToInputMapEvents()
    {
        if (_subscribedToMapping) return;
        _subscribedToMapping = true;
        InputMapping.ControllerConnected += OnControllerConnected;
        InputMapping.ControllerDisconnected += OnControllerDisconnected;
    }

    void UnsubscribeFromInputMapEvents()
    {
        if (!_subscribedToMapping) return;
        _subscribedToMapping = false;
        InputMapping.ControllerConnected -= OnControllerConnected;
        InputMapping.ControllerDisconnected -= OnControllerDisconnected;
    }

    void OnControllerConnected(ControllerStatusChangedEventArgs args)
    {
        _ = args;
        // Waits five frames, and another report in that time restarts the wait, so two pads
        // reported together lead to one detection.
        DetectGamespadsDelayed();
        // Passing the current state as both old and new recomputes the map without a real change.
        // This also covers a state set before Initialise had subscribed to stateChanged; the later
        // detection then applies that map to the new pad.
        OnStateChanged(State, State);
    }

    void OnControllerDisconnected(ControllerStatusChangedEventArgs args)
    {
        _ = args;
        DetectGamespadsDelayed();
    }

    /// <summary>
    /// Empty because the base class calls it only behind the three DetectOn flags, all false here.
    /// </summary>
    protected override void CheckIfGamepadsChanged() { }

    protected override void DetectGamepads()
    {
        // Cancels a pending delayed detection, which would only repeat this one.
        detectGamepadsDelay = 0;
        detectGamepadsCount++;
        controllerInfo.Clear();
        findJoysticks.Clear();
        // Never asks for a player the layer does not have: with one mapping player only the first
        // joystick is used, however many are connected.
        int n = Math.Min(InputMapping.playerCount, k_MaxPlayers);
        // With no joystick at all the list simply stays empty, which makes HasGamepads false, and
        // the players' own controllers are left untouched.
        if (n > 0 && InputMapping.joystickCount > 0)
        {
            IReadOnlyList<Controller> all = InputMapping.controllers;
            for (int i = 0; i < all.Count && findJoysticks.Count < n; i++)
                if (all[i].type == ControllerType.Joystick) findJoysticks.Add(all[i]);
            for (int id = 0; id < n; id++)
            {
                MappingPlayer? player = InputMapping.GetPlayer(id);
                if (player == null) continue;
                // Each player is emptied before getting the joystick at its own position, so a pad
                // from an earlier detection cannot linger. With one pad, player 0 gets it, player
                // 1 ends with none, and the list has one entry.
                player.controllers.RemoveAllControllers();
                if (id < findJoysticks.Count) player.controllers.AddController(findJoysticks[id], true);
                if (player.controllers.joystickCount == 0) continue;
                Controller pad = player.controllers.Joysticks[0];
                // The index is the place in this list, not the player's id. If player 0 were
                // missing, player 1's pad would be entry 0, so callers should go through
                // GetInputMapPlayer with the list index.
                controllerInfo.Add(new GamepadManagerControllerInputMap
                {
                    controllerType = InputControllerType.Gamepad,
                    controllerIndex = controllerInfo.Count,
                    controllerId = pad.id.ToString(CultureInfo.InvariantCulture),
                    controllerName = pad.name,
                    player = player,
                });
            }
            findJoysticks.Clear();
        }
        // a pad handed out just now takes the map in force, not the one its player had before
        SwitchActionMapActive(currentGamepadMap);
    }

    /// <summary>The mapping player of the pad at that place in the list; null when there is none.</summary>
    public MappingPlayer? GetInputMapPlayer(int controllerIndex)
    {
        if (controllerIndex < 0 || controllerIndex >= controllerInfo.Count) return null;
        return controllerInfo[controllerIndex] is GamepadManagerControllerInputMap record ? record.player : null;
    }

    /// <summary>
    /// This and the gameplay variant act at once, even during a pause, and do not touch
    /// previousGamepadMap; the unpause still restores the stored map.
    /// </summary>
    public void SetActiveMapToDefault() => SwitchActionMapActive(GamepadMaps.Default);

    public void SetActiveMapToGameplay() => SwitchActionMapActive(GamepadMaps.Gameplay);

    public void SwitchActionMapActive(GamepadMaps activeMap)
    {
        // Stored before the loop so that a choice made with no pads connected is kept, and
        // DetectGamepads can apply it when one arrives.
        currentGamepadMap = activeMap;
        for (int i = 0; i < controllerInfo.Count; i++)
        {
            MappingPlayer? player = GetInputMapPlayer(i);
            if (player == null) return;
            // The three calls form one switch: exactly one comparison is true, so one category
            // goes on and the other two off. JoinScreen, for example, disables Default and
            // Gameplay. A new map value needs its own call here.
            player.maps.SetMapsEnabled(activeMap == GamepadMaps.Default, CategoryDefault);
            player.maps.SetMapsEnabled(activeMap == GamepadMaps.Gameplay, CategoryGameplay);
            player.maps.SetMapsEnabled(activeMap == GamepadMaps.JoinScreen, CategoryJoinScreen);
        }
    }

    /// <summary>The map category a state plays with.</summary>
    public static GamepadMaps MapForState(GamepadManagerState newState) => newState switch
    {
        GamepadManagerState.MainMenus => GamepadMaps.Default,
        GamepadManagerState.JoiningGame => GamepadMaps.JoinScreen,
        GamepadManagerState.SelectingScore or GamepadManagerState.PlayingGame
            or GamepadManagerState.PlayingRocketAgeSinglePlayer or GamepadManagerState.PlayingOlympics => GamepadMaps.Gameplay,
        _ => throw new ArgumentOutOfRangeException(nameof(newState), newState, "not a gamepad manager state"),
    };

    void OnStateChanged(GamepadManagerState oldState, GamepadManagerState newState)
    {
        _ = oldState;
        // Leaving a paused match for the main menus stores Default here, so the unpause that
        // follows does not bring the gameplay map back.
        GamepadMaps map = MapForState(newState);
        // the pause keeps the menus' map; the new state's map waits for the unpause
        if (_holdingPausedMap) previousGamepadMap = map;
        else SwitchActionMapActive(map);
    }

    void OnPaused(bool paused)
    {
        // Example: in play the map is Gameplay. The first pause stores it and switches to Default,
        // a second pause changes nothing, and one unpause returns to Gameplay however many pauses
        // came before.
        if (paused)
        {
            // a second pause must not store the pause's own map as the one to return to
            if (!_holdingPausedMap) previousGamepadMap = currentGamepadMap;
            _holdingPausedMap = true;
            SwitchActionMapActive(GamepadMaps.Default);
        }
        else
        {
            // an unpause with no pause before it has nothing to restore
            if (!_holdingPausedMap) return;
            _holdingPausedMap = false;
            SwitchActionMapActive(previousGamepadMap);
        }
    }

    /// <summary>Whether some pad's player pressed that action this frame.</summary>
    public bool PressedSpecificAction(string actionName)
    {
        // The pads are not told apart: the first player that reports the action settles the
        // answer. Use AnyButtonDown with an index when it matters which pad was pressed.
        if (!HasGamepads) return false;
        for (int i = 0; i < controllerInfo.Count; i++)
        {
            MappingPlayer? player = GetInputMapPlayer(i);
            if (player != null && player.GetButtonDown(actionName)) return true;
        }
        return false;
    }

    /// <summary>
    /// The bumper queries ask for the trigger actions, so what the player must press depends on how
    /// the layer binds those action names.
    /// </summary>
    public override bool PressedLeftBumper() => PressedSpecificAction(k_LeftTrigger);
    public override bool PressedRightBumper() => PressedSpecificAction(k_RightTrigger);
    public override bool PressedSubmit() => PressedSpecificAction(k_Submit);
    public override bool PressedCancel() => PressedSpecificAction(k_Cancel);
    public override bool PressedOptions() => PressedSpecificAction(k_Options);
    public override bool PressedDpadLeft() => PressedSpecificAction(k_DpadLeft);
    public override bool PressedDpadRight() => PressedSpecificAction(k_DpadRight);
    public override bool PressedDpadUp() => PressedSpecificAction(k_DpadUp);
    public override bool PressedDpadDown() => PressedSpecificAction(k_DpadDown);
    /// <summary>
    /// Shares the d-pad down action, so one press answers both queries in the same frame; a screen
    /// that uses both must choose which to act on.
    /// </summary>
    public override bool PressedOpenPlayerSelectButton() => PressedDpadDown();

    public override bool AnyButtonDown()
    {
        if (!HasGamepads) return false;
        for (int i = 0; i < controllerInfo.Count; i++)
            if (PlayerAnyButtonDown(GetInputMapPlayer(i))) return true;
        return false;
    }

    /// <summary>
    /// An index outside the list gives a null player, which counts as no button, so callers need no
    /// range check.
    /// </summary>
    public override bool AnyButtonDown(int controllerIndex) => HasGamepads && PlayerAnyButtonDown(GetInputMapPlayer(controllerIndex));

    static bool PlayerAnyButtonDown(MappingPlayer? player)
    {
        if (player == null) return false;
        // The player's mapped actions are asked first, then the raw buttons of its controllers, so
        // a button without an action in the enabled map counts too.
        if (player.GetAnyButtonDown()) return true;
        IReadOnlyList<Controller> assigned = player.controllers.Controllers;
        for (int i = 0; i < assigned.Count; i++)
            if (assigned[i].GetAnyButtonDown()) return true;
        return false;
    }
}
#pragma warning restore CA1050
