using System;
using System.Collections.Generic;

#pragma warning disable CA1050
/// <summary>The player's chosen ladder team: the team asset's name (empty until chosen) and the upgrades owned.</summary>
[Serializable]
public class TeamData
{
    public string teamName = "";
    /// <summary>Asset names of team upgrades under "GameModifiers/Team Upgrades/".</summary>
    public List<string> teamUpgrades = new();
}
#pragma warning restore CA1050
