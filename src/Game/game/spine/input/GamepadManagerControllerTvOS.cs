#pragma warning disable CA1050
/// <summary>A TV controller: its joystick slot, whether it is a remote, and that slot's player keys.</summary>
public class GamepadManagerControllerTvOS : GamepadManagerController
{
    public PlayerInputSettings? playerInputSettings;
    public int joystickIndex;
    public bool isTvRemoteOrRemoteApp;
}
#pragma warning restore CA1050
