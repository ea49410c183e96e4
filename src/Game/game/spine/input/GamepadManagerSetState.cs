using Collections;

#pragma warning disable CA1050
/// <summary>A scene that holds one dictates the gamepad manager's state when it loads (the olympic events do).</summary>
public class GamepadManagerSetState : SingletonBehaviour<GamepadManagerSetState>
{
    public GamepadManagerState state = GamepadManagerState.MainMenus;
}
#pragma warning restore CA1050
