using System.Collections.Generic;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// A two-choice prompt for one-button play: a side press shows that side's confirmation, a second press of
/// the same side (at least 0.3 s and 5 frames later) clicks it, and a press of the other side cancels it and
/// starts its own. Submit on a focused choice counts as its side. It takes submit for its buttons itself,
/// so Return never also clicks them.
/// </summary>
public class TwoOptionSelector : Behaviour, ISubmitTaker
{
    public const int k_ActionDelayFrameCount = 5;
    /// <summary>How long a confirmation must show before the same side can take it.</summary>
    public const float ConfirmDelay = 0.3f;

    public Button? leftButton1, leftButtonReally, rightButton1, rightButtonReally;
    public bool currentButtonSelected;
    public bool isLeftPressed, isRightPressed;
    public float inputDelay = 0.6f;
    public BounceOnEnable? leftBounce1, leftBounceReally1, rightBounce1, rightBounceReally1;
    public readonly Dictionary<Button, BounceOnEnable> buttonInfo = new();
    public int nextActionFrameCount;
    public SceneObject? previousFocusedObject;
    public GamepadManagerTvOS? gamepadManagerTvOs;

    public static bool HasKeyboardOrGamepads => InputWrapper.HasKeyboardOrGamepads;

    protected override void OnCreate()
    {
        GamepadManager? pads = GamepadManager.Instance;
        gamepadManagerTvOs = pads ? pads as GamepadManagerTvOS : null;
    }

    protected override void OnStart()
    {
        Show(leftButtonReally, false);
        Show(rightButtonReally, false);
        leftBounce1 = Register(leftButton1);
        leftBounceReally1 = Register(leftButtonReally);
        rightBounce1 = Register(rightButton1);
        rightBounceReally1 = Register(rightButtonReally);
        Focus(leftButton1);
    }

    BounceOnEnable? Register(Button? button)
    {
        if (!button) return null;
        BounceOnEnable? bounce = button!.GetComponent<BounceOnEnable>();
        if (bounce) buttonInfo[button] = bounce!;
        return bounce;
    }

    void Focus(Button? button)
    {
        EventSystem? events = EventSystem.current;
        if (!button || !HasKeyboardOrGamepads || !events) return;
        events!.SetSelectedGameObject(button!.sceneObject);
        // the focused button holds still: the marker and the pulse show it
        if (buttonInfo.TryGetValue(button, out BounceOnEnable? bounce) && bounce) bounce.PauseBounce = true;
    }

    protected override void OnEnable()
    {
        nextActionFrameCount = Time.frameCount + k_ActionDelayFrameCount;
        previousFocusedObject = null;
        if (gamepadManagerTvOs) gamepadManagerTvOs!.DisableTouches = true;
    }

    protected override void OnDisable()
    {
        if (gamepadManagerTvOs) gamepadManagerTvOs!.DisableTouches = false;
    }

    protected override void OnUpdate()
    {
        inputDelay -= Time.unscaledDeltaTime;
        if (inputDelay <= 0f) SelectionStep();
        // the step compares against last frame's sides
        isLeftPressed = InputManager.SceneLeftPressedWhileLocked;
        isRightPressed = InputManager.SceneRightPressedWhileLocked;
    }

    void SelectionStep()
    {
        EventSystem? events = EventSystem.current;
        SceneObject? selected = events ? events!.currentSelectedGameObject : null;
        bool submit = HasKeyboardOrGamepads && InputWrapper.PressedSubmit() && !SharingController();
        bool leftSubmit = submit && (Is(selected, leftButton1) || Is(selected, leftButtonReally));
        bool rightSubmit = submit && (Is(selected, rightButton1) || Is(selected, rightButtonReally));

        if (selected != previousFocusedObject)
        {
            previousFocusedObject = selected;
            nextActionFrameCount = Time.frameCount + k_ActionDelayFrameCount;
            // whichever button the arrows reach holds still too, so its pulse is not fought by its bounce
            foreach (KeyValuePair<Button, BounceOnEnable> pair in buttonInfo)
                if (pair.Value) pair.Value.PauseBounce = Is(selected, pair.Key);
        }

        int frame = Time.frameCount;
        if (!isLeftPressed && frame >= nextActionFrameCount && (leftSubmit || InputManager.SceneLeftPressedWhileLocked))
            Choose(leftButton1, leftButtonReally, rightButton1, rightButtonReally);
        if (!isRightPressed && frame >= nextActionFrameCount && (rightSubmit || InputManager.SceneRightPressedWhileLocked))
            Choose(rightButton1, rightButtonReally, leftButton1, leftButtonReally);
    }

    void Choose(Button? choice, Button? really, Button? otherChoice, Button? otherReally)
    {
        nextActionFrameCount = Time.frameCount + k_ActionDelayFrameCount;
        if (Showing(otherReally))
        {
            Show(otherReally, false);
            Show(otherChoice, true);
            Focus(otherChoice);
        }
        if (Showing(choice))
        {
            Show(choice, false);
            Show(really, true);
            inputDelay = ConfirmDelay;
            Focus(really);
        }
        else if (really) really!.onClick.Invoke();
    }

    static bool SharingController()
    {
        SideSelectionManager? sides = SideSelectionManager.Instance;
        return sides && sides!.IsSharingController;
    }

    static bool Is(SceneObject? selected, Button? button) => selected && button && selected == button!.sceneObject;

    static bool Showing(Button? button) => button && button!.sceneObject.activeSelf;

    static void Show(Button? button, bool show)
    {
        if (button) button!.sceneObject.SetActive(show);
    }
}
#pragma warning restore CA1050
