/*
 * Answers key, button and menu-command queries through static members that forward to one live
 * instance. Initialise builds that instance with its settings and platform wrapper and lists the
 * joystick button codes; InitialiseKeys then passes on the keyboard halves once a platform wrapper
 * exists. Submit, cancel and options try the configured keys first and ask the gamepad manager
 * only if none went down this frame, while bumpers and the d-pad come from the manager alone. A
 * submit also records which key or device gave it, in state that lasts until the next submit.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The one place keys and buttons are read, created once at start-up on the persistent object
/// "InputWrapper". Key queries go to the platform wrapper; the UI's commands combine the settings' keys
/// with the gamepad manager. Every query answers false before start-up.
/// </summary>
public class InputWrapper : Behaviour
{
    public const string ObjectName = "InputWrapper";

    /// <summary>
    /// Clears the static state on a reset, so that Initialise and InitialiseKeys can take effect
    /// again; with the flags left set, both would return at once.
    /// </summary>
    static InputWrapper() => StaticResets.Register(static () =>
    {
        instance = null;
        initialised = false;
        initilisedKeys = false;
        LastSubmitWasGamepad = false;
    });

    public static InputWrapper? instance { get; private set; }
    public static bool initialised { get; private set; }
    public static bool initilisedKeys { get; private set; }

    public static bool LastSubmitWasGamepad { get; set; }

    public InputSettings? inputSettings;
    public IInputWrapper? platformWrapper;
    public readonly List<KeyCode> joystickKeyCodes = new();
    /// <summary>
    /// The key behind the latest submit. None means either no submit yet or one reported by the
    /// gamepad manager; LastSubmitWasGamepad tells the two apart.
    /// </summary>
    public KeyCode lastSubmitKeycode = KeyCode.None;

    /// <summary>Creates the wrapper with platform wrapper T; later calls do nothing.</summary>
    public static void Initialise<T>(InputSettings? settings) where T : Behaviour, IInputWrapper
    {
        if (initialised) return;
        // Set before anything is built, so a nested call made while the components are being added
        // cannot create a second wrapper.
        initialised = true;
        var obj = new SceneObject(ObjectName);
        Scenes.MarkPersistent(obj);
        instance = obj.AddComponent<InputWrapper>();
        instance.inputSettings = settings;
        T platform = obj.AddComponent<T>();
        // Stored before its own Initialise runs, so key queries made during that call already
        // reach it.
        instance.platformWrapper = platform;
        platform.Initialise(settings);
        foreach (KeyCode code in KeyCodes.All)
        {
            // Both words must occur in the lower-cased name: Joystick1Button3 would pass, a name
            // with only one of them would not.
            string name = KeyCodes.NameOf(code).ToLowerInvariant();
            if (name.Contains("joystick", System.StringComparison.Ordinal) && name.Contains("button", System.StringComparison.Ordinal))
                instance.joystickKeyCodes.Add(code);
        }
        // IsGamepadKeyCode searches this list by halves, so it must stay sorted; a code added
        // later needs another sort.
        instance.joystickKeyCodes.Sort();
    }

    /// <summary>Hands the keyboard halves to the platform wrapper, once in the run.</summary>
    public static void InitialiseKeys(KeyCode[]? leftKeys, KeyCode[]? rightKeys)
    {
        // The flag stays unset while there is no platform wrapper, so a call made too early is not
        // used up and a later InputManager can still deliver its keys. After one success, other
        // managers' halves are ignored.
        if (initilisedKeys || !instance || instance!.platformWrapper == null) return;
        initilisedKeys = true;
        instance.platformWrapper.InitialiseKeys(leftKeys, rightKeys);
    }

    public static InputSettings? ActiveInputSettings => instance ? instance!.inputSettings : null;

    static IInputWrapper? Platform => instance ? instance!.platformWrapper : null;

    public static bool GetKeyDown(KeyCode keyCode) => Platform?.GetKeyDown(keyCode) ?? false;
    public static bool GetKeyUp(KeyCode keyCode) => Platform?.GetKeyUp(keyCode) ?? false;
    public static bool GetKey(KeyCode keyCode) => Platform?.GetKey(keyCode) ?? false;
    public static bool GetButtonDown(string buttonName) => Platform?.GetButtonDown(buttonName) ?? false;
    public static bool GetButtonUp(string buttonName) => Platform?.GetButtonUp(buttonName) ?? false;
    public static bool GetButton(string buttonName) => Platform?.GetButton(buttonName) ?? false;
    public static bool AnyKeyOrButtonDown() => Platform?.AnyKeyOrButtonDown() ?? false;

    static bool Ready => initialised && instance;

    static GamepadManager? Pads => GamepadManager.Instance;

    static UIInputSettings? Ui
    {
        get
        {
            InputSettings? settings = ActiveInputSettings;
            return settings ? settings!.uiInputSettings : null;
        }
    }

    /// <summary>
    /// The first configured key that went down wins, in array order, and the gamepad manager is
    /// then not asked. A call that finds nothing leaves the previous submit's record as it was.
    /// </summary>
    public static bool PressedSubmit()
    {
        if (!Ready) return false;
        KeyCode[]? keys = Ui?.submitKeyCodes;
        if (keys != null)
            foreach (KeyCode key in keys)
            {
                if (!GetKeyDown(key)) continue;
                instance!.lastSubmitKeycode = key;
                LastSubmitWasGamepad = IsGamepadKeyCode(key);
                return true;
            }
        GamepadManager? pads = Pads;
        if (pads && pads!.PressedSubmit())
        {
            instance!.lastSubmitKeycode = KeyCode.None;
            LastSubmitWasGamepad = true;
            return true;
        }
        return false;
    }

    public static bool PressedCancel()
    {
        if (!Ready) return false;
        if (AnyDown(Ui?.cancelKeyCodes)) return true;
        GamepadManager? pads = Pads;
        return pads && pads!.PressedCancel();
    }

    public static bool PressedOptions()
    {
        if (!Ready) return false;
        UIInputSettings? ui = Ui;
        // Without UI settings the gamepads are not asked either, whereas PressedCancel still asks
        // them.
        if (ui == null) return false;
        if (AnyDown(ui.optionsKeyCodes)) return true;
        GamepadManager? pads = Pads;
        return pads && pads!.PressedOptions();
    }

    static bool AnyDown(KeyCode[]? keys)
    {
        if (keys == null) return false;
        foreach (KeyCode key in keys)
            if (GetKeyDown(key)) return true;
        return false;
    }

    /// <summary>
    /// Runs the query only on a live gamepad manager, so the callers' lambdas need no null check.
    /// </summary>
    static bool PadAnswer(System.Func<GamepadManager, bool> query)
    {
        if (!Ready) return false;
        GamepadManager? pads = Pads;
        return pads && query(pads!);
    }

    public static bool PressedLeftBumper() => PadAnswer(static p => p.PressedLeftBumper());
    public static bool PressedRightBumper() => PadAnswer(static p => p.PressedRightBumper());
    public static bool PressedDpadLeft() => PadAnswer(static p => p.PressedDpadLeft());
    public static bool PressedDpadRight() => PadAnswer(static p => p.PressedDpadRight());
    public static bool PressedDpadUp() => PadAnswer(static p => p.PressedDpadUp());
    public static bool PressedDpadDown() => PadAnswer(static p => p.PressedDpadDown());

    /// <summary>
    /// BinarySearch gives a negative number for a missing code and an index from 0 for a found one,
    /// so 0 counts as a hit.
    /// </summary>
    public static bool IsGamepadKeyCode(KeyCode keyCode) => instance && instance!.joystickKeyCodes.BinarySearch(keyCode) >= 0;

    public static bool LastSubmitWasTvRemote => false;

    public static bool HasKeyboard => Application.isEditor || Application.platform switch
    {
        RuntimePlatform.OSXPlayer or RuntimePlatform.WindowsPlayer or RuntimePlatform.LinuxPlayer or RuntimePlatform.tvOS => true,
        RuntimePlatform.OSXEditor or RuntimePlatform.WindowsEditor or RuntimePlatform.LinuxEditor => true,
        _ => false,
    };

    public static bool HasGamepads
    {
        get
        {
            GamepadManager? pads = Pads;
            if (pads && pads!.HasGamepads) return true;
            // consoles and the TV box always have a pad, even before the manager has listed one
            return Application.isConsolePlatform || Application.platform == RuntimePlatform.tvOS;
        }
    }

    public static bool HasKeyboardOrGamepads => HasKeyboard || HasGamepads;

    public static bool DoesUiSupportSwipes => UiSwitch(static ui => ui.supportsSwipes);

    public static bool DoesUiSupportAxesSwipes => UiSwitch(static ui => ui.supportsAxesSwipes);

    /// <summary>
    /// A switch that is off wins outright. One that is on still gives false if
    /// onlyUseWhenKeyboardOrGamepad is set and neither device is present: on a phone without pads
    /// supportsSwipes then reads false, and it turns true once the manager lists a pad.
    /// </summary>
    static bool UiSwitch(System.Func<UIInputSettings, bool> flag)
    {
        UIInputSettings? ui = Ui;
        if (ui == null || !flag(ui)) return false;
        return !ui.onlyUseWhenKeyboardOrGamepad || HasKeyboardOrGamepads;
    }
}
#pragma warning restore CA1050
