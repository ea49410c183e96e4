/*
 * Ends controller sharing once another input device is used, be it a gamepad or one half of the
 * keyboard. The manager's events drive it: OnSetPlayersInfo looks for a sharing player with a side
 * and switches the per-frame check on, or off when there is none. OnUpdate then polls the other
 * controllers and hands the first one pressed to StopSharingController. Disabling stops only the
 * polling; the handlers stay subscribed until OnDestroy, so a later setup can switch it on again.
 */
using System.Collections.Generic;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// While two players share one gamepad, watches for another gamepad to press a button and gives it its own
/// side (on the persistent object "SideSelectionSharingMonitor"). Off until the players are set up sharing.
/// </summary>
public class SideSelectionSharingMonitor : SingletonBehaviour<SideSelectionSharingMonitor>
{
    public const string ObjectName = "SideSelectionSharingMonitor";

    public SideSelectionManager? sideSelectionManager;
    public bool isMonitoring;
    /// <summary>
    /// The first sharing player found with a side. It can keep its last value after monitoring
    /// stops, so isMonitoring, not this field, tells whether polling is due.
    /// </summary>
    public PlayerSideSelectedInfo? sharedControllerInfo;

    protected override void OnStart()
    {
        // Drops the handlers of an earlier start, so that none is attached twice; while the field
        // is still null this does nothing.
        Unsubscribe();
        sideSelectionManager = SideSelectionManager.Instance;
        if (!sideSelectionManager) return;
        sideSelectionManager!.SetPlayersInfo += OnSetPlayersInfo;
        sideSelectionManager.ReassignedControllers += OnSetPlayersInfo;
        sideSelectionManager.ResetPlayersInfo += OnResetPlayersInfo;
        // the events that set players up may have come before this first frame
        OnSetPlayersInfo();
    }

    void OnSetPlayersInfo()
    {
        SideSelectionManager? manager = sideSelectionManager;
        if (!manager || !manager!.IsSharingController)
        {
            DisableUntilNeeded();
            return;
        }
        sharedControllerInfo = null;
        for (int i = 0; i < manager.PlayerSelectedInfoCount; i++)
        {
            PlayerSideSelectedInfo? info = manager.GetPlayerSelectedInfo(i);
            if (info != null && info.isSharingController && info.side != 0)
            {
                sharedControllerInfo = info;
                break;
            }
        }
        if (sharedControllerInfo == null)
        {
            DisableUntilNeeded();
            return;
        }
        enabled = true;
        isMonitoring = true;
    }

    void OnResetPlayersInfo() => DisableUntilNeeded();

    public void DisableUntilNeeded()
    {
        enabled = false;
        isMonitoring = false;
    }

    /// <summary>
    /// Covers disabling from elsewhere too: merely enabling the component again leaves isMonitoring
    /// false, and polling resumes only after OnSetPlayersInfo has run.
    /// </summary>
    protected override void OnDisable() => isMonitoring = false;

    protected override void OnUpdate()
    {
        SideSelectionManager? manager = sideSelectionManager;
        // Without a gamepad manager the mode check is skipped and gamepads report nothing, but the
        // keyboard halves still work.
        GamepadManager? pads = GamepadManager.Instance;
        if (pads && pads!.State == GamepadManagerState.PlayingOlympics
            && PlayerProfileManager.Instance.Profile.selectedPlayerCount == PlayerCount.OnePlayer) return;
        if (!manager || !manager!.IsSharingController || !isMonitoring || sharedControllerInfo == null) return;

        foreach (InputControllerType type in SideSelectionManager.WalkOrder)
        {
            List<SideSelectionControllerInfo>? list = manager.GetControllerList(type);
            if (list == null) continue;
            for (int i = 0; i < list.Count; i++)
            {
                SideSelectionControllerInfo info = list[i];
                // Presses on the shared controller must not end the sharing. Type and index must
                // both match, so a gamepad with another index still counts.
                if (info.controllerType == sharedControllerInfo.controllerType && info.controllerIndex == sharedControllerInfo.controllerIndex) continue;
                int side;
                if (!ReportsKey(info, pads, out side)) continue;
                // the first controller that pressed ends the walk, keyboard halves included
                if (manager.StopSharingController(sharedControllerInfo, info, side)) DisableUntilNeeded();
                // Leaves even when StopSharingController returned false; monitoring then stays on
                // and a press in a later frame tries again.
                return;
            }
        }
    }

    /// <summary>
    /// Gamepads report side 0, the left keyboard half -1 and the right half 1; a keyboard index
    /// that is neither half reports nothing. Use side only when the result is true, as the keyboard
    /// path sets it before looking at the keys.
    /// </summary>
    static bool ReportsKey(SideSelectionControllerInfo info, GamepadManager? pads, out int side)
    {
        side = 0;
        if (info.controllerType == InputControllerType.Gamepad)
            return pads && pads!.AnyButtonDown(info.controllerIndex);
        if (info.controllerType != InputControllerType.Keyboard) return false;
        InputManager? input = InputManager.Instance;
        if (!input) return false;
        bool left = info.controllerIndex == SideSelectionManager.k_KeyboardLeftIndex;
        if (!left && info.controllerIndex != SideSelectionManager.k_KeyboardRightIndex) return false;
        side = left ? -1 : 1;
        return AnyKeyDown(left ? input!.leftKeys : input!.rightKeys);
    }

    static bool AnyKeyDown(KeyCode[]? keys)
    {
        if (keys == null) return false;
        for (int i = 0; i < keys.Length; i++)
            if (InputWrapper.GetKeyDown(keys[i])) return true;
        return false;
    }

    void Unsubscribe()
    {
        // Works on the stored manager, the one the handlers were added to, instead of looking
        // Instance up again.
        if (!sideSelectionManager) return;
        sideSelectionManager!.SetPlayersInfo -= OnSetPlayersInfo;
        sideSelectionManager.ReassignedControllers -= OnSetPlayersInfo;
        sideSelectionManager.ResetPlayersInfo -= OnResetPlayersInfo;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }
}
#pragma warning restore CA1050
