using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The TV box's key wrapper: it keeps its own four-state record of every key it was told to watch and
/// answers "went down" and "went up" from that record, one frame each. A key pressed and released
/// between two updates is never held, so it is never seen. The desktop uses the default wrapper.
/// </summary>
// before anything reads the states this frame
[ExecutionOrder(-20000)]
public class InputWrapperTvOS : InputWrapperPlatform
{
    public enum KeyState
    {
        Up = 0,
        DownThisFrame = 1,
        Down = 2,
        UpThisFrame = 3,
    }

    public readonly Dictionary<KeyCode, KeyState> keyStates = new();
    public readonly Dictionary<string, KeyState> buttonStates = new();
    // the next states, gathered while the maps are walked and written back after
    public readonly Dictionary<KeyCode, KeyState> changeKeyStates = new();
    public readonly Dictionary<string, KeyState> changeButtonStates = new();

    public override void Initialise(InputSettings? settings)
    {
        base.Initialise(settings);
        if (!settings) return;
        RegisterKeys(settings!.anyKeys);
        UIInputSettings? ui = settings.uiInputSettings;
        if (ui != null)
        {
            RegisterKeys(ui.submitKeyCodes);
            RegisterKeys(ui.cancelKeyCodes);
        }
        if (settings.playerSettings == null) return;
        foreach (PlayerInputSettings? player in settings.playerSettings)
        {
            if (player == null) continue;
            RegisterKeys(player.actionKeyCodes);
            RegisterKeys(player.leftBumpers);
            RegisterKeys(player.rightBumpers);
            RegisterKeys(player.dpadLeft);
            RegisterKeys(player.dpadRight);
            RegisterKeys(player.dpadDown);
            RegisterKeys(player.remoteJoinLeft);
            RegisterKeys(player.remoteJoinRight);
            RegisterKeys(player.gamepadJoinLeft);
            RegisterKeys(player.gamepadJoinRight);
            RegisterKeys(player.remoteShareLeft);
            RegisterKeys(player.remoteShareRight);
            RegisterKeys(player.gamepadShareLeft);
            RegisterKeys(player.gamepadShareRight);
        }
    }

    public override void InitialiseKeys(KeyCode[]? leftKeys, KeyCode[]? rightKeys)
    {
        RegisterKeys(leftKeys);
        RegisterKeys(rightKeys);
    }

    /// <summary>Starts watching the keys not watched yet, as up.</summary>
    public void RegisterKeys(KeyCode[]? keyCodes)
    {
        if (keyCodes == null) return;
        foreach (KeyCode key in keyCodes) keyStates.TryAdd(key, KeyState.Up);
    }

    /// <summary>Starts watching the virtual buttons not watched yet, as up.</summary>
    public void RegisterButtons(string[]? buttonNames)
    {
        if (buttonNames == null) return;
        foreach (string name in buttonNames) buttonStates.TryAdd(name, KeyState.Up);
    }

    /// <summary>The state after one update, from the state before and whether the key is held now.</summary>
    public static KeyState NextState(KeyState state, bool held) => state switch
    {
        KeyState.Up => held ? KeyState.DownThisFrame : KeyState.Up,
        KeyState.DownThisFrame => held ? KeyState.Down : KeyState.UpThisFrame,
        KeyState.Down => held ? KeyState.Down : KeyState.UpThisFrame,
        KeyState.UpThisFrame => held ? KeyState.DownThisFrame : KeyState.Up,
        _ => KeyState.Up,
    };

    protected override void OnUpdate()
    {
        changeKeyStates.Clear();
        foreach (KeyValuePair<KeyCode, KeyState> pair in keyStates)
            changeKeyStates[pair.Key] = NextState(pair.Value, Input.GetKey(pair.Key));
        WriteBack(changeKeyStates, keyStates);

        changeButtonStates.Clear();
        foreach (KeyValuePair<string, KeyState> pair in buttonStates)
            changeButtonStates[pair.Key] = NextState(pair.Value, Input.GetButton(pair.Key));
        WriteBack(changeButtonStates, buttonStates);
    }

    static void WriteBack<T>(Dictionary<T, KeyState> changes, Dictionary<T, KeyState> states) where T : notnull
    {
        foreach (KeyValuePair<T, KeyState> pair in changes) states[pair.Key] = pair.Value;
    }

    static void AllUp<T>(Dictionary<T, KeyState> changes, Dictionary<T, KeyState> states) where T : notnull
    {
        changes.Clear();
        foreach (KeyValuePair<T, KeyState> pair in states) changes[pair.Key] = KeyState.Up;
        WriteBack(changes, states);
    }

    public override bool GetKeyDown(KeyCode keyCode) => keyStates.TryGetValue(keyCode, out KeyState state) && state == KeyState.DownThisFrame;
    public override bool GetKeyUp(KeyCode keyCode) => keyStates.TryGetValue(keyCode, out KeyState state) && state == KeyState.UpThisFrame;
    public override bool GetKey(KeyCode keyCode) => Input.GetKey(keyCode);
    public override bool GetButtonDown(string buttonName) => buttonStates.TryGetValue(buttonName, out KeyState state) && state == KeyState.DownThisFrame;
    public override bool GetButtonUp(string buttonName) => buttonStates.TryGetValue(buttonName, out KeyState state) && state == KeyState.UpThisFrame;
    public override bool GetButton(string buttonName) => Input.GetButton(buttonName);

    public override bool AnyKeyOrButtonDown()
    {
        foreach (KeyValuePair<KeyCode, KeyState> pair in keyStates)
            if (pair.Value == KeyState.DownThisFrame) return true;
        foreach (KeyValuePair<string, KeyState> pair in buttonStates)
            if (pair.Value == KeyState.DownThisFrame) return true;
        return false;
    }

    // a key let go while the game was away never sends its release: start every key over as up
    protected override void OnApplicationFocus(bool focused) => ResetStates();

    protected override void OnApplicationPause(bool paused) => ResetStates();

    void ResetStates()
    {
        AllUp(changeKeyStates, keyStates);
        AllUp(changeButtonStates, buttonStates);
    }
}
#pragma warning restore CA1050
