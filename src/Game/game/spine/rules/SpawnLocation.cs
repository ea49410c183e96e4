#pragma warning disable CA1050
/// <summary>Where spawned balls appear.</summary>
public enum SpawnLocation
{
    BetweenPlayers = 0,
    ViewportTopCenter = 1,
}
#pragma warning restore CA1050
