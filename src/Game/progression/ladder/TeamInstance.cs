#pragma warning disable CA1050
/// <summary>The mutable copy of a team used for one match; it lives in <see cref="Globals"/> across round reloads.</summary>
public class TeamInstance
{
    public Team? team;
    /// <summary>-1 left, +1 right.</summary>
    public int playerSide;
}
#pragma warning restore CA1050
