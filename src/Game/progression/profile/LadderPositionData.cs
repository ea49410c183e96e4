using System;

#pragma warning disable CA1050
/// <summary>How far up one mode's ladder the player is: an index into the mode's opponent list.</summary>
[Serializable]
public class LadderPositionData
{
    public GameType gameType = GameType.None;
    public TeamData playerTeamData = new();
    public int currentLadderPosition;
}
#pragma warning restore CA1050
