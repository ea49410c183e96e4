using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The gamepad manager for TV boxes, where a player may hold the box's remote (with a touch surface) or a
/// phone's remote app instead of a pad. It reads the engine's joystick names, tells remotes by name, gives
/// each controller the player keys of its joystick slot, and looks for changes every minute and whenever
/// focus, the pause or a scene load may have changed them. The initialiser does not create it on the desktop.
/// </summary>
public class GamepadManagerTvOS : GamepadManager
{
    public const int k_MaxGamepads = 3;
    public const float k_DetectGamepadsIntervals = 60f;
    public const string k_RemoteSubString = "basic,wireless";
    const string JoystickWord = "joystick", ButtonWord = "button";

    protected float detectGamepadsTime;
    protected int lastDetectGamepadsArrayCount;
    protected int lastDetectGamepadsValidCount;
    protected int remoteCount;
    protected readonly List<int> detectGamepadsIndices = new();
    protected readonly List<bool> detectGamepadsIsRemote = new();
    protected readonly List<string> detectGamepadsNames = new();

    /// <summary>Touches of the remote are ignored; every scene load clears it.</summary>
    public bool DisableTouches { get; set; }

    public int RemoteCount => remoteCount;

    public override int MaxGamepads => k_MaxGamepads;
    public override bool DetectOnGetFocus => true;
    public override bool DetectOnSceneLoaded => true;
    public override bool DetectOnInGamePause => true;

    static float CheckInterval => Application.isEditor ? 1f : k_DetectGamepadsIntervals;

    protected override IEnumerator Initialise()
    {
        yield return new WaitEndOfFrame();
        yield return new WaitEndOfFrame();
        DetectGamepads();
    }

    protected override void OnUpdate()
    {
        if (detectGamepadsDelay > 0)
        {
            int was = detectGamepadsDelay--;
            if (was == 1) DetectGamepads();
        }
        if (detectGamepadsTime < Time.realtimeSinceStartup) CheckIfGamepadsChanged();
    }

    protected override void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        base.OnSceneLoaded(scene, mode);
        DisableTouches = false;
    }

    /// <summary>
    /// Non-empty names in the engine's joystick list; the list's length comes out as arrayCount. The lists,
    /// when given, are refilled with each such name's slot, whether it is a remote, and the name.
    /// </summary>
    public static int GetGamepadsCount(out int arrayCount, List<int>? indices, List<bool>? isRemote, List<string>? names)
    {
        indices?.Clear();
        isRemote?.Clear();
        names?.Clear();
        arrayCount = 0;
        string[]? joysticks = Input.GetJoystickNames();
        if (joysticks == null || joysticks.Length == 0) return 0;
        arrayCount = joysticks.Length;
        int valid = 0;
        for (int i = 0; i < joysticks.Length; i++)
        {
            string? name = joysticks[i];
            if (string.IsNullOrEmpty(name)) continue;
            indices?.Add(i);
            isRemote?.Add(IsRemoteName(name));
            names?.Add(name);
            valid++;
        }
        return valid;
    }

    public static bool IsRemoteName(string? name) =>
        name != null && name.Contains(k_RemoteSubString, StringComparison.OrdinalIgnoreCase);

    protected override void CheckIfGamepadsChanged()
    {
        detectGamepadsTime = Time.realtimeSinceStartup + CheckInterval;
        int valid = GetGamepadsCount(out int arrayCount, null, null, null);
        if (arrayCount != lastDetectGamepadsArrayCount || valid != lastDetectGamepadsValidCount)
            DetectGamespadsDelayed();
    }

    protected override void DetectGamepads()
    {
        detectGamepadsDelay = 0;
        remoteCount = 0;
        controllerInfo.Clear();
        detectGamepadsTime = Time.realtimeSinceStartup + CheckInterval;
        lastDetectGamepadsValidCount = GetGamepadsCount(out lastDetectGamepadsArrayCount, detectGamepadsIndices, detectGamepadsIsRemote, detectGamepadsNames);
        int n = Math.Min(lastDetectGamepadsValidCount, k_MaxGamepads);
        // the last of the first three comes first
        for (int d = n - 1; d >= 0; d--)
        {
            int joystick = detectGamepadsIndices[d];
            bool remote = detectGamepadsIsRemote[d];
            if (remote) remoteCount++;
            controllerInfo.Add(new GamepadManagerControllerTvOS
            {
                controllerType = InputControllerType.Gamepad,
                controllerIndex = controllerInfo.Count,
                controllerId = detectGamepadsNames[d],
                controllerName = detectGamepadsNames[d],
                playerInputSettings = inputSettings ? inputSettings!.GetPlayerInputSettings(joystick) : null,
                isTvRemoteOrRemoteApp = remote,
                joystickIndex = joystick,
            });
        }
        OnDetectedGamepads();
    }

    public GamepadManagerControllerTvOS? GetControllerInfo(int controllerIndex)
    {
        if (controllerIndex < 0 || controllerIndex >= controllerInfo.Count) return null;
        return controllerInfo[controllerIndex] as GamepadManagerControllerTvOS;
    }

    public GamepadManagerControllerTvOS? GetControllerInfoByJoystickIndex(int joystickIndex)
    {
        if (joystickIndex < 0) return null;
        for (int i = 0; i < controllerInfo.Count; i++)
            if (controllerInfo[i] is GamepadManagerControllerTvOS tv && tv.joystickIndex == joystickIndex) return tv;
        return null;
    }

    public PlayerInputSettings? GetPlayerInputSettings(int controllerIndex) => GetControllerInfo(controllerIndex)?.playerInputSettings;

    /// <summary>Whether that controller's touch surface may press a side: only a lone remote's.</summary>
    public bool CanUseTouchesForController(int controllerIndex)
    {
        if (DisableTouches) return false;
        bool onePlayer = PlayerProfileManager.Instance.Profile.selectedPlayerCount == PlayerCount.OnePlayer;
        if (onePlayer ? remoteCount < 1 : remoteCount != 1) return false;
        if (Input.touchCount == 0) return false;
        GamepadManagerControllerTvOS? record = GetControllerInfo(controllerIndex);
        return record != null && record.isTvRemoteOrRemoteApp;
    }

    /// <summary>Whether a touch began, and whether one ended, this frame on the remote's surface.</summary>
    public void GetTouchDownOrUp(out bool touchDown, out bool touchUp, int controllerIndex, bool skipValidation)
    {
        touchDown = false;
        touchUp = false;
        if (DisableTouches) return;
        if (!skipValidation && !CanUseTouchesForController(controllerIndex)) return;
        for (int i = 0; i < Input.touchCount; i++)
        {
            TouchPhase phase = Input.GetTouch(i).phase;
            if (phase == TouchPhase.Began) touchDown = true;
            else if (phase == TouchPhase.Ended || phase == TouchPhase.Canceled) touchUp = true;
            if (touchDown && touchUp) return;
        }
    }

    /// <summary>Whether a joystick-button code ("joystick2button5") is a remote's; the any-pad codes are no one's.</summary>
    public bool IsTvRemoteKeyCode(KeyCode keyCode)
    {
        if (controllerInfo.Count == 0) return false;
        string name = KeyCodes.NameOf(keyCode).ToLowerInvariant();
        int joystick = name.IndexOf(JoystickWord, StringComparison.Ordinal);
        if (joystick < 0) return false;
        int from = joystick + JoystickWord.Length;
        int button = name.IndexOf(ButtonWord, from, StringComparison.Ordinal);
        if (button <= from) return false;
        if (!int.TryParse(name.AsSpan(from, button - from), NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return false;
        GamepadManagerControllerTvOS? record = GetControllerInfoByJoystickIndex(number - 1);
        return record != null && record.isTvRemoteOrRemoteApp;
    }

    public override bool PressedOpenPlayerSelectButton()
    {
        InputSettings? settings = InputWrapper.ActiveInputSettings;
        if (!settings || settings!.playerSettings == null) return false;
        foreach (PlayerInputSettings? player in settings.playerSettings)
        {
            if (player == null) continue;
            player.GetDpadDownDownOrUp(out bool down, out _);
            if (down) return true;
        }
        return false;
    }

    public override bool AnyButtonDown(int controllerIndex)
    {
        if (!HasGamepads) return false;
        List<int>? keys = GetPlayerInputSettings(controllerIndex)?.AllKeyCodes();
        if (keys == null) return false;
        for (int i = 0; i < keys.Count; i++)
            if (InputWrapper.GetKeyDown((KeyCode)keys[i])) return true;
        return false;
    }

    // the remote's buttons reach the menus through the key settings, not these
    public override bool PressedLeftBumper() => false;
    public override bool PressedRightBumper() => false;
    public override bool PressedSubmit() => false;
    public override bool PressedCancel() => false;
    public override bool PressedOptions() => false;
    public override bool PressedDpadLeft() => false;
    public override bool PressedDpadRight() => false;
    public override bool PressedDpadUp() => false;
    public override bool PressedDpadDown() => false;
    public override bool AnyButtonDown() => false;
}
#pragma warning restore CA1050
