using System.Collections.Generic;

#pragma warning disable CA1050
/// <summary>The mutable copy of a team used for one match; it lives in <see cref="Globals"/> across round reloads.</summary>
public class TeamInstance
{
    public Team? team;
    /// <summary>-1 left, +1 right.</summary>
    public int playerSide;
    public bool isPlayerTeam;
    public GameType gameType;
    /// <summary>Copies of the team's rows: their chances wear down here, never in the asset.</summary>
    public List<TeamModifier> bowlerTeamModifiers = new();
    public List<TeamModifier> batsmenTeamModifiers = new();

    public TeamInstance() { }

    public TeamInstance(GameType gameType, Team? team, int playerSide, bool isPlayerTeam) =>
        Initialize(gameType, team, playerSide, isPlayerTeam);

    public void Initialize(GameType type, Team? ofTeam, int side, bool playerTeam)
    {
        gameType = type;
        team = ofTeam;
        playerSide = side;
        isPlayerTeam = playerTeam;
        bowlerTeamModifiers.Clear();
        batsmenTeamModifiers.Clear();
        if (!ofTeam) return;
        CopyRows(ofTeam!.bowlerTeamModifiers, bowlerTeamModifiers);
        CopyRows(ofTeam.batsmenTeamModifiers, batsmenTeamModifiers);
    }

    static void CopyRows(List<TeamModifier>? from, List<TeamModifier> to)
    {
        if (from == null) return;
        for (int i = 0; i < from.Count; i++)
            if (from[i] != null) to.Add(from[i].Copy());
    }
}
#pragma warning restore CA1050
