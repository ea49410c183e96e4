using System;
using System.Collections;
using System.Collections.Generic;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Turns the devices into the game's only gameplay input: press, hold and release of the left side (-1)
/// and the right side (+1). One per scene that takes button input; every round reloads the scene, so
/// every round starts with a fresh manager, nothing down and no lock.
/// Presses and releases go out in the frame update, holds once per physics step. While input is locked
/// (the lock timer runs, or the game is paused) a press is remembered and played once the lock is over;
/// a release made during a lock ends the side at once and is delivered when the lock is over, so a
/// released button never goes on holding.
/// </summary>
public partial class InputManager : SingletonBehaviour<InputManager>
{
    public const int k_MaxPlayers = 2;
    /// <summary>Window in which a remote's second press of a side already down is dropped.</summary>
    public const float k_DelayBetweenTouchAndActionRealtime = 0.15f;

    /// <summary>Mouse emulation of split-screen touch; nothing reads it on the desktop.</summary>
    public bool doFakeTouch;
    /// <summary>The keyboard's halves, handed once to the key wrapper and read by side selection.</summary>
    public KeyCode[] leftKeys = Array.Empty<KeyCode>();
    public KeyCode[] rightKeys = Array.Empty<KeyCode>();

    // run-time state from here on: a copied manager starts at rest
    /// <summary>Direction of a fast drag (-1, 0, +1); 0 after every release.</summary>
    [NonSerialized] public float quickSwipeDirection;
    /// <summary>Drag offset in pixels from the drag's start; zero after every release.</summary>
    [NonSerialized] public Vector2 currentSwipeOffset;
    [NonSerialized] public bool wasPointerOverSceneObject;
    public readonly List<InputReceiver> inputReceivers = new();
    [NonSerialized] public float halfScreenWidth;

    [NonSerialized] public bool leftIsDown;
    [NonSerialized] public bool rightIsDown;
    /// <summary>Seconds; input is locked while above 0. Writing it is the same as <see cref="LockInputTemporarily"/>.</summary>
    [NonSerialized] public float inputLockTimer;
    /// <summary>The side was pressed during a lock and not released since.</summary>
    [NonSerialized] public bool leftIsDownWhileLocked;
    [NonSerialized] public bool rightIsDownWhileLocked;
    [NonSerialized] public bool updateOlympicsInputMap;
    [NonSerialized] public bool isSwiping;
    [NonSerialized] public Vector2 swipeStartPosition;
    [NonSerialized] public bool wasMouseDown;
    [NonSerialized] public Vector2 lastMousePosition;
    [NonSerialized] public float lastLeftDownRealtime;
    [NonSerialized] public float lastRightDownRealtime;
    [NonSerialized] public int lastGamepadOlympicsInputFrame;
    [NonSerialized] public InputSettings? inputSettings;
    public readonly List<int> leftTouchIds = new();
    public readonly List<int> rightTouchIds = new();
    /// <summary>The lock as the latest frame update saw it; the on-screen button passes it on.</summary>
    [NonSerialized] public bool b_inputIsLocked;

    // Releases made during a lock, owed to the receivers once it is over.
    bool _leftReleaseOwed, _rightReleaseOwed;

    Action? _buttonDown, _buttonUp;
    GamepadManager? _subscribedPads;

    public bool IsInputLocked => inputLockTimer > 0f || (Globals.HasInstance && Globals.Instance.isPaused);

    public void LockInputTemporarily(float duration) => inputLockTimer = duration;

    public void UnlockInput() => inputLockTimer = 0f;

    public void ClearLockedInput()
    {
        leftIsDownWhileLocked = false;
        rightIsDownWhileLocked = false;
    }

    /// <summary>Locks the scene's input for that many seconds, replacing any running lock; a scene without a manager has nothing to lock.</summary>
    internal static void LockSceneInput(float seconds)
    {
        InputManager? manager = Instance;
        if (manager) manager!.inputLockTimer = seconds;
    }

    /// <summary>Forgets the scene's presses made while locked and unlocks.</summary>
    internal static void ClearLockedInputAndUnlockScene()
    {
        InputManager? manager = Instance;
        if (!manager) return;
        manager!.ClearLockedInput();
        manager.UnlockInput();
    }

    internal static bool SceneLeftPressedWhileLocked
    {
        get { InputManager? manager = Instance; return manager && manager!.leftIsDownWhileLocked; }
    }

    internal static bool SceneRightPressedWhileLocked
    {
        get { InputManager? manager = Instance; return manager && manager!.rightIsDownWhileLocked; }
    }

    public void RegisterInputReceiver(InputReceiver receiver)
    {
        if (!inputReceivers.Contains(receiver)) inputReceivers.Add(receiver);
    }

    public void DeregisterInputReceiver(InputReceiver receiver) => inputReceivers.Remove(receiver);

    public bool IsLeftPressed => leftIsDown;
    public bool IsRightPressed => rightIsDown;
    public bool IsLeftPressedWhileLocked => leftIsDownWhileLocked;
    public bool IsRightPressedWhileLocked => rightIsDownWhileLocked;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!ReferenceEquals(Instance, this)) return;
        halfScreenWidth = Screen.width * 0.5f;
        InputWrapper.InitialiseKeys(leftKeys, rightKeys);
        inputSettings = InputWrapper.ActiveInputSettings;
        // a press between this scene's end and the next manager's binding goes nowhere
        _buttonDown = () =>
        {
            if (this) OnLeftDown(b_inputIsLocked, InputControllerType.Keyboard, 0, false);
        };
        _buttonUp = () =>
        {
            if (this) OnLeftUp(b_inputIsLocked, true, InputControllerType.Keyboard, 0, false);
        };
    }

    protected override void OnStart()
    {
        GamepadManager? pads = GamepadManager.Instance;
        if (!pads) return;
        _subscribedPads = pads;
        pads!.gamepadsChanged += OnGamepadsChanged;
    }

    protected override void OnEnable()
    {
        if (_buttonDown != null) StartRoutine(BindOnScreenButton());
    }

    // after this frame, so the newest manager's binding is the one in force
    IEnumerator BindOnScreenButton()
    {
        yield return new WaitEndOfFrame();
        MyInputCtrl? button = MyInputCtrl.Ins;
        if (button) button!.RegistBtn(_buttonDown!, _buttonUp!);
    }

    protected override void OnDestroy()
    {
        if (_subscribedPads) _subscribedPads!.gamepadsChanged -= OnGamepadsChanged;
        _subscribedPads = null;
        base.OnDestroy();
    }

    void OnGamepadsChanged() => ResetInput();

    protected override void OnApplicationFocus(bool focused) => ResetInput();

    protected override void OnApplicationPause(bool paused) => ResetInput();

    protected override void OnUpdate()
    {
        if (inputLockTimer > 0f) inputLockTimer -= Time.deltaTime;

        // a developer key: read from the keyboard itself, locked or not
        if (Input.GetKeyDown(KeyCode.F12)) FootageMode.SetEnabled(!FootageMode.IsEnabled);

        bool locked = IsInputLocked;
        if (!locked) PayOwedReleases();

        if (MyInputCtrl.Ins) b_inputIsLocked = locked;

        GamepadManager? pads = GamepadManager.Instance;
        bool hasPads = pads && pads!.HasGamepads;
        var tv = pads as GamepadManagerTvOS;
        var mapped = pads as GamepadManagerInputMap;
        // a TV box's remotes and pads speak through the key settings of their own slots instead
        if (hasPads && tv) UpdateTvOSGamepadsInput(tv!, locked);
        else if (inputSettings)
        {
            ReadSlot(0, locked);
            ReadSlot(1, locked);
        }
        if (hasPads && mapped && inputSettings && !inputSettings!.gamepadSettings.dontUseInputMap)
            UpdateInputMapInput(mapped!, locked);

        ReplayLockedPresses();
    }

    void ReadSlot(int slot, bool locked)
    {
        PlayerInputSettings? player = inputSettings!.GetPlayerInputSettings(slot);
        if (player?.actionKeyCodes == null) return;
        foreach (KeyCode key in player.actionKeyCodes)
        {
            if (InputWrapper.GetKeyDown(key))
            {
                if (slot == 0) OnLeftDown(locked, InputControllerType.Keyboard, 0, false);
                else OnRightDown(locked, InputControllerType.Keyboard, 1, false);
            }
            if (InputWrapper.GetKeyUp(key))
            {
                if (slot == 0) OnLeftUp(locked, true, InputControllerType.Keyboard, 0, false);
                else OnRightUp(locked, true, InputControllerType.Keyboard, 1, false);
            }
        }
    }

    // A remembered press is played once the lock is over, pause included: a press made behind the
    // pause dialog must not reach the characters while it is open.
    void ReplayLockedPresses()
    {
        for (int i = 0; i < inputReceivers.Count; i++)
        {
            if (!Live(inputReceivers[i])) continue;
            if (IsInputLocked) return;
            if (!leftIsDown && leftIsDownWhileLocked)
            {
                Log.Info("Press Left Side based on held press while locked.");
                leftIsDown = true;
                HandlePress(-1);
            }
            if (!rightIsDown && rightIsDownWhileLocked)
            {
                Log.Info("Press Right Side based on held press while locked.");
                rightIsDown = true;
                HandlePress(1);
            }
        }
    }

    void PayOwedReleases()
    {
        if (_leftReleaseOwed)
        {
            _leftReleaseOwed = false;
            HandleRelease(-1);
        }
        if (_rightReleaseOwed)
        {
            _rightReleaseOwed = false;
            HandleRelease(1);
        }
    }

    protected override void OnFixedUpdate()
    {
        if (inputLockTimer > 0f) return;
        for (int i = 0; i < inputReceivers.Count; i++)
        {
            InputReceiver receiver = inputReceivers[i];
            if (!Live(receiver)) continue;
            if (leftIsDown) receiver.OnHold(-1);
            if (rightIsDown) receiver.OnHold(1);
        }
    }

    public void OnLeftDown(bool inputIsLocked, InputControllerType controllerType, int controllerIndex, bool shareController) =>
        Down(-1, inputIsLocked, controllerType, controllerIndex, shareController);

    public void OnRightDown(bool inputIsLocked, InputControllerType controllerType, int controllerIndex, bool shareController) =>
        Down(1, inputIsLocked, controllerType, controllerIndex, shareController);

    public void OnLeftUp(bool inputIsLocked, bool checkIsDown, InputControllerType controllerType, int controllerIndex, bool shareController) =>
        Up(-1, inputIsLocked, checkIsDown, controllerType, controllerIndex, shareController);

    public void OnRightUp(bool inputIsLocked, bool checkIsDown, InputControllerType controllerType, int controllerIndex, bool shareController) =>
        Up(1, inputIsLocked, checkIsDown, controllerType, controllerIndex, shareController);

    void Down(int side, bool inputIsLocked, InputControllerType type, int index, bool share)
    {
        bool left = side < 0;
        if (inputIsLocked)
        {
            if (left) leftIsDownWhileLocked = true;
            else rightIsDownWhileLocked = true;
        }
        else
        {
            // the on-screen button can press before this frame's update paid what the lock owed
            PayOwedReleases();
            HandlePress(side);
            if (left)
            {
                leftIsDown = true;
                lastLeftDownRealtime = Time.realtimeSinceStartup;
            }
            else
            {
                rightIsDown = true;
                lastRightDownRealtime = Time.realtimeSinceStartup;
            }
        }
        SideSelectionManager? sides = SideSelectionManager.Instance;
        if (!sides) return;
        if (left) sides!.OnLeftDown(type, index, share);
        else sides!.OnRightDown(type, index, share);
    }

    void Up(int side, bool inputIsLocked, bool checkIsDown, InputControllerType type, int index, bool share)
    {
        bool left = side < 0;
        bool down = left ? leftIsDown : rightIsDown;
        if (!checkIsDown || down)
        {
            // the side ends now either way; only the telling waits for the lock
            if (left) leftIsDown = false;
            else rightIsDown = false;
            if (inputIsLocked)
            {
                if (left) _leftReleaseOwed = true;
                else _rightReleaseOwed = true;
            }
            else
            {
                if (left) _leftReleaseOwed = false;
                else _rightReleaseOwed = false;
                HandleRelease(side);
            }
        }
        if (left) leftIsDownWhileLocked = false;
        else rightIsDownWhileLocked = false;

        SideSelectionManager? sides = SideSelectionManager.Instance;
        if (!sides) return;
        if (left) sides!.OnLeftUp(type, index, share);
        else sides!.OnRightUp(type, index, share);
    }

    void HandlePress(int side)
    {
        for (int i = 0; i < inputReceivers.Count; i++)
            if (Live(inputReceivers[i])) inputReceivers[i].OnPress(side);
    }

    void HandleRelease(int side)
    {
        for (int i = 0; i < inputReceivers.Count; i++)
            if (Live(inputReceivers[i])) inputReceivers[i].OnRelease(side);
        quickSwipeDirection = 0f;
        isSwiping = false;
        currentSwipeOffset = Vector2.zero;
    }

    /// <summary>Releases every side that is down: focus changes, application pauses, controllers changing.</summary>
    public void ResetInput()
    {
        if (leftIsDown)
        {
            leftTouchIds.Clear();
            OnLeftUp(IsInputLocked, true, InputControllerType.None, -1, false);
            leftIsDown = false;
        }
        if (rightIsDown)
        {
            rightTouchIds.Clear();
            OnRightUp(IsInputLocked, true, InputControllerType.None, -1, false);
            rightIsDown = false;
        }
    }

    // enabled receivers only; a destroyed one still listed is skipped
    static bool Live(InputReceiver receiver) => receiver && receiver.enabled;
}
#pragma warning restore CA1050
