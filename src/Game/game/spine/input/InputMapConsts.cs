using Engine;

#pragma warning disable CA1050
/// <summary>
/// What the game asks of the input-mapping layer's authored data: its action ids, its three map categories
/// and its players. The content's action table is written against these.
/// </summary>
public static class InputMapConsts
{
    /// <summary>The three map categories: menus, matches and join screens.</summary>
    public enum GamepadMaps
    {
        Default = 0,
        Gameplay = 1,
        JoinScreen = 2,
    }

    public const int ActionAction = 0;
    public const int ActionLeftTrigger = 1;
    public const int ActionRightTrigger = 2;
    public const int ActionSubmit = 3;
    public const int ActionCancel = 4;
    public const int ActionDpadLeft = 5;
    public const int ActionDpadRight = 6;
    public const int ActionDpadUp = 7;
    public const int ActionDpadDown = 8;
    public const int ActionOptions = 9;
    public const int ActionRightSide = 10;
    public const int ActionLeftSide = 11;

    /// <summary>Action names by id.</summary>
    public static readonly string[] ActionNames =
    {
        "action", "lefttrigger", "righttrigger", "submit", "cancel", "dpadleft", "dpadright", "dpadup", "dpaddown",
        "options", "rightSide", "leftSide",
    };

    public const int CategoryDefault = (int)GamepadMaps.Default;
    public const int CategoryGameplay = (int)GamepadMaps.Gameplay;
    public const int CategoryJoinScreen = (int)GamepadMaps.JoinScreen;

    public const int Player0 = 0;
    public const int Player1 = 1;
    public const int SystemPlayer = InputMapping.SystemPlayerId;

    /// <summary>The one layout every controller kind uses.</summary>
    public const int LayoutDefault = 0;
}
#pragma warning restore CA1050
