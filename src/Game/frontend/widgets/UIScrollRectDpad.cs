/*
 * Polls the four d-pad directions each update and passes presses to the inherited steps, which
 * ignore the frame of enabling and clamp at the ends.
 */
#pragma warning disable CA1050
/// <summary>Pages its scroll view with the pad's d-pad.</summary>
public class UIScrollRectDpad : UIScrollRectNavigation
{
    protected override void OnUpdate()
    {
        if (InputWrapper.PressedDpadLeft()) ScrollLeft();
        if (InputWrapper.PressedDpadRight()) ScrollRight();
        if (InputWrapper.PressedDpadUp()) ScrollUp();
        if (InputWrapper.PressedDpadDown()) ScrollDown();
    }
}
#pragma warning restore CA1050
