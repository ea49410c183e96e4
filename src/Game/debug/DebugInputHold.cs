/*
 * Records side input in public flags as the listener calls arrive, and copies them into four
 * labels from OnUpdate. The locked flag is not sent here but read from InputManager each pass. The
 * shown fields remember what the labels last said, so unchanged state costs no text work.
 */
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Shows a character's side presses and holds as they arrive, and the input manager's press-while-locked flag.</summary>
public class DebugInputHold : Behaviour, IInputListener
{
    public bool leftPressDown, rightPressDown, leftHold, rightHold;
    public TextLabel? rightPressText, leftPressText, leftHoldText, inputLockedText;

    /// <summary>
    /// What the labels last said; shown itself is false until they have been written once.
    /// </summary>
    private bool shownLeft, shownRight, shownLeftHold, shownRightHold, shownLocked, shown;

    public void OnPress(int side)
    {
        // A negative side is left; zero and above count as right, here and in the other two calls.
        if (side < 0) leftPressDown = true;
        else rightPressDown = true;
    }

    public void OnHold(int side)
    {
        if (side < 0) leftHold = true;
        else rightHold = true;
    }

    public void OnRelease(int side)
    {
        if (side < 0) leftPressDown = false;
        else rightPressDown = false;
    }

    protected override void OnUpdate()
    {
        // All four labels are needed; with one missing, none is updated.
        if (rightPressText == null || leftPressText == null || leftHoldText == null || inputLockedText == null) return;
        var manager = InputManager.Instance;
        // Without an input manager the flag reads as false.
        bool locked = manager != null && manager.leftIsDownWhileLocked;
        // Texts are rewritten only when what they say changes.
        if (shown && shownLeft == leftPressDown && shownRight == rightPressDown && shownLeftHold == leftHold && shownRightHold == rightHold && shownLocked == locked) return;
        // Without this flag the first pass would be skipped, because the starting state, all
        // false, equals the remembered defaults and the labels would keep their initial text.
        shown = true;
        (shownLeft, shownRight, shownLeftHold, shownRightHold, shownLocked) = (leftPressDown, rightPressDown, leftHold, rightHold, locked);
        rightPressText.text = rightPressDown ? "Right: <color=blue>true</color>" : "Right: <color=red>false</color>";
        leftPressText.text = leftPressDown ? "Left: <color=blue>true</color>" : "Left: <color=red>false</color>";
        leftHoldText.text = "Left Hold: " + (leftHold ? "True" : "False") + " Right Hold: " + (rightHold ? "True" : "False");
        inputLockedText.text = "Is Left Pressed While locked: " + (locked ? "True" : "False");
    }

    public static void WasteLoop(int count)
    {
        // Writes one empty log entry per turn; a count of zero or less writes none.
        for (int i = 0; i < count; i++) Log.Info("");
    }
}
#pragma warning restore CA1050
