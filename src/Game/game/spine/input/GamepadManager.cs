using System;
using System.Collections.Generic;
using Collections;

#pragma warning disable CA1050
/// <summary>
/// Knows which gamepads are connected, for the whole run (on the persistent object "GamepadManager").
/// Detection and the per-screen state grow with the join screens; the input manager and the wrapper
/// only need the controller list, its change notice and the UI button queries.
/// </summary>
public abstract class GamepadManager : SingletonBehaviour<GamepadManager>
{
    public const string ObjectName = "GamepadManager";
    public const int k_DetectGamepadsDelay = 5;

    public InputSettings? inputSettings;
    protected readonly List<GamepadManagerController> controllerInfo = new();
    protected int detectGamepadsDelay;

    public GamepadManagerState State { get; protected set; } = GamepadManagerState.MainMenus;

    /// <summary>Raised after every detection.</summary>
    public event Action? gamepadsChanged;

    public bool HasGamepads => controllerInfo.Count > 0;

    public IReadOnlyList<GamepadManagerController> Controllers => controllerInfo;

    public abstract int MaxGamepads { get; }

    public abstract bool PressedLeftBumper();
    public abstract bool PressedRightBumper();
    public abstract bool PressedSubmit();
    public abstract bool PressedCancel();
    public abstract bool PressedOptions();
    public abstract bool PressedDpadLeft();
    public abstract bool PressedDpadRight();
    public abstract bool PressedDpadUp();
    public abstract bool PressedDpadDown();
    public abstract bool AnyButtonDown();

    /// <summary>Rebuilds the controller list from the devices.</summary>
    protected abstract void DetectGamepads();

    protected override void OnStart() => inputSettings = InputWrapper.ActiveInputSettings;

    /// <summary>Detects in that many frames; a later trigger restarts the wait.</summary>
    protected void ScheduleDetection() => detectGamepadsDelay = k_DetectGamepadsDelay;

    protected override void OnUpdate()
    {
        if (detectGamepadsDelay <= 0) return;
        if (--detectGamepadsDelay > 0) return;
        DetectGamepads();
        gamepadsChanged?.Invoke();
    }
}
#pragma warning restore CA1050
