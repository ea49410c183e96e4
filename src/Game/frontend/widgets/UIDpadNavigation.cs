using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Moves the UI selection to its neighbour on the pad's d-pad. The event system moves on the d-pad itself
/// while it sends navigation events, so this steps only when those are off: a press never moves twice.
/// </summary>
public class UIDpadNavigation : Behaviour
{
    public bool disableHorizontalNavigation;
    public bool disableVerticalNavigation;
    public int enabledFrameCount;

    protected override void OnEnable() => enabledFrameCount = Time.frameCount;

    protected override void OnUpdate()
    {
        EventSystem? events = EventSystem.current;
        if (!events || events!.sendNavigationEvents) return;
        bool left = InputWrapper.PressedDpadLeft(), right = InputWrapper.PressedDpadRight();
        bool up = InputWrapper.PressedDpadUp(), down = InputWrapper.PressedDpadDown();
        if (!disableHorizontalNavigation)
        {
            if (left) Move(events, MoveDirection.Left);
            if (right) Move(events, MoveDirection.Right);
        }
        if (!disableVerticalNavigation)
        {
            if (up) Move(events, MoveDirection.Up);
            if (down) Move(events, MoveDirection.Down);
        }
    }

    /// <summary>Selects the current selection's neighbour that way; nothing without a selection or a neighbour.</summary>
    public void Move(EventSystem events, MoveDirection direction)
    {
        if (Time.frameCount == enabledFrameCount) return;
        SceneObject? current = events.currentSelectedGameObject;
        Selectable? selectable = current ? current!.GetComponent<Selectable>() : null;
        if (!selectable) return;
        Selectable? next = direction switch
        {
            MoveDirection.Left => selectable!.FindSelectableOnLeft(),
            MoveDirection.Right => selectable!.FindSelectableOnRight(),
            MoveDirection.Up => selectable!.FindSelectableOnUp(),
            _ => selectable!.FindSelectableOnDown(),
        };
        if (next) events.SetSelectedGameObject(next!.sceneObject);
    }
}
#pragma warning restore CA1050
