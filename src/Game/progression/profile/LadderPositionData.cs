using System;
using System.Collections.Generic;

#pragma warning disable CA1050
/// <summary>The player's chosen ladder team: the team asset's name (empty until chosen) and the upgrades owned.</summary>
[Serializable]
public class TeamData
{
    public string teamName = "";
    public List<string> teamUpgrades = new();
}

/// <summary>How far up one mode's ladder the player is: an index into the mode's opponent list.</summary>
[Serializable]
public class LadderPositionData
{
    public GameType gameType = GameType.None;
    public TeamData playerTeamData = new();
    public int currentLadderPosition;
}
#pragma warning restore CA1050
