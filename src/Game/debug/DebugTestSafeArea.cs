using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>A marker for safe-area checks; the desktop's safe area is the whole window, so it does nothing.</summary>
public class DebugTestSafeArea : SingletonBehaviour<DebugTestSafeArea>
{
    public KeyCode toggleSafeArea = KeyCode.Backspace;
}
#pragma warning restore CA1050
