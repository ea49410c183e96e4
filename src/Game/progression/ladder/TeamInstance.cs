using System.Collections.Generic;
using Engine;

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

    /// <summary>Copies the team's rows; the player's team also gets the upgrades its ladder record owns.</summary>
    public void Initialize(GameType type, Team? ofTeam, int side, bool playerTeam)
    {
        gameType = type;
        team = ofTeam;
        playerSide = side;
        isPlayerTeam = playerTeam;
        bowlerTeamModifiers = new List<TeamModifier>();
        batsmenTeamModifiers = new List<TeamModifier>();
        if (ofTeam)
        {
            CopyRows(ofTeam!.bowlerTeamModifiers, bowlerTeamModifiers);
            CopyRows(ofTeam.batsmenTeamModifiers, batsmenTeamModifiers);
        }
        if (playerTeam) AddOwnedUpgrades(type);
    }

    void AddOwnedUpgrades(GameType type)
    {
        List<LadderPositionData> records = PlayerProfileManager.Instance.Profile.ladderPositions;
        LadderPositionData? record = records.Find(r => r != null && r.gameType == type);
        if (record == null || record.playerTeamData == null || record.playerTeamData.teamUpgrades == null) return;
        GameConfig? config = Globals.Instance.GameConfig;
        if (!config) return;
        foreach (string name in record.playerTeamData.teamUpgrades)
        {
            TeamUpgrade? upgrade = config!.GetTeamUpgradeAssetByName(name);
            if (upgrade) AddTeamUpgrade(upgrade);
            else Log.Warning("TeamInstance: the upgrade \"" + name + "\" loads nothing; skipped");
        }
    }

    /// <summary>The upgrade's replacement becomes a row of its own: a ball for the bowler, else a bat for the batsmen.</summary>
    public void AddTeamUpgrade(TeamUpgrade? upgrade)
    {
        if (!upgrade) return;
        CharacterReplacementModifier? replacement = upgrade!.upgradeModifier as CharacterReplacementModifier;
        if (!replacement) return;
        var row = new TeamModifier { modifier = replacement, selectionChance = upgrade.selectionChance, selectionChanceReductionPerUse = 0f };
        if (replacement!.ballTemplate) bowlerTeamModifiers.Add(row);
        else if (replacement.batTemplate) batsmenTeamModifiers.Add(row);
    }

    static void CopyRows(List<TeamModifier>? from, List<TeamModifier> to)
    {
        if (from == null) return;
        for (int i = 0; i < from.Count; i++)
            if (from[i] != null) to.Add(from[i].Copy());
    }
}
#pragma warning restore CA1050
