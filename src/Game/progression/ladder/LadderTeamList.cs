using System;
using System.Collections.Generic;

#pragma warning disable CA1050
/// <summary>One mode's ladder in the game configuration. A mode has ladder teams when it has an opponent.</summary>
[Serializable]
public class LadderTeamList
{
    public GameType gameType;
    /// <summary>Teams the player may pick, in carousel order.</summary>
    public List<Team> playerTeams = new();
    /// <summary>Opponents in ladder order, the first one first.</summary>
    public List<Team> opponentTeams = new();
    public List<TeamUpgrade> upgrades = new();
}
#pragma warning restore CA1050
