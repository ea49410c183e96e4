#pragma warning disable CA1050
/// <summary>An unlock that opens one mode.</summary>
public class GameTypeUnlock : Unlock
{
    public GameType gameTypeToUnlock = GameType.None;
}
#pragma warning restore CA1050
