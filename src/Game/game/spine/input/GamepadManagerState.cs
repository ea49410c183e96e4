#pragma warning disable CA1050
/// <summary>What kind of screen is showing, as the gamepad readers and side selection need to know.</summary>
public enum GamepadManagerState
{
    MainMenus = 0,
    JoiningGame = 1,
    SelectingScore = 2,
    PlayingGame = 3,
    PlayingRocketAgeSinglePlayer = 4,
    PlayingOlympics = 5,
}

/// <summary>A detected gamepad; its index is its place in the manager's list.</summary>
public class GamepadManagerController : InputControllerInfo
{
}
#pragma warning restore CA1050
