/*
 * Runs the ladder side of the rules: which opponent comes next, which team the player has, and
 * which upgrades are offered after a game. StartRound calls SetupLadderGame before it spawns the
 * characters, and EndGame calls CompleteLadderGame once the game is decided. Both work on the
 * saved ladder record for the game type and pass the teams on through Globals. When a ladder
 * screen opens they set disableCharactersForLadder, which StartRound and EndGame read afterwards
 * to switch off character input and this component.
 */
using System.Collections.Generic;
using Engine;
using Platform.Localisation;

#pragma warning disable CA1050
public partial class GameRules
{
    /// <summary>Picks the ladder opponent and the player's team for a ladder game, or hands over to the team choice.</summary>
    public void SetupLadderGame(GameType type)
    {
        Globals globals = Globals.Instance;
        if (!globals.GameTypeHasLadderTeams(type))
        {
            Log.Info("=============================================== 09 -1");
            return;
        }

        Log.Info("=============================================== 09-2-Setting up ladder game");
        LadderTeamList list = FindLadderTeamList(type)!;
        List<Team> opponents = list.opponentTeams;
        LadderPositionData? record = FindLadderPosition(type);
        Log.Info("=============================================== 09-3");

        if (record == null)
        {
            record = new LadderPositionData { gameType = type, playerTeamData = new TeamData(), currentLadderPosition = 0 };
            PlayerProfileManager.Instance.Profile.ladderPositions.Add(record);
            PlayerProfileManager.Instance.SaveProfile();
            // StartRound adds one to this total after the set-up, so the first round of a new
            // ladder counts as 1.
            ZeroRoundTotal(globals, type);
        }
        // A finished ladder is saved with a position equal to the opponent count. With 5
        // opponents, 5 is pulled back to 4, so the last opponent is played again.
        if (record.currentLadderPosition >= opponents.Count)
        {
            record.currentLadderPosition = opponents.Count - 1;
            PlayerProfileManager.Instance.SaveProfile();
        }

        globals.opponentTeam = opponents[record.currentLadderPosition];
        // Each round reloads the scene, so the instance in Globals is kept while the opponent is
        // unchanged and rebuilt only for a different team. The opponent takes side -1 when the
        // left player is the AI, otherwise 1.
        if (globals.opponentTeamInstance == null || globals.opponentTeamInstance.team != globals.opponentTeam)
            globals.opponentTeamInstance = new TeamInstance(globals.selectedGameType, globals.opponentTeam, IsLeftPlayerAI ? -1 : 1, false);

        InGameLadderUI? ladder = InGameLadderUI.Instance;
        // No saved team name means the player has yet to choose, so team selection opens and the
        // player's team and the sides are left unset here.
        if (string.IsNullOrEmpty(record.playerTeamData.teamName))
        {
            ScoreboardUI? board = ScoreboardUI.Instance;
            if (board)
            {
                board!.HideVersusText();
                board.HideBallCounters();
            }
            if (ladder)
            {
                disableCharactersForLadder = true;
                ladder!.ShowTeamSelection(record);
            }
        }
        else
        {
            GameConfig? config = globals.GameConfig;
            globals.playerTeam = config ? config!.GetTeamAssetByName(record.playerTeamData.teamName) : null;
            if (globals.playerTeamInstance == null || !globals.playerTeamInstance.team)
                globals.playerTeamInstance = new TeamInstance(globals.selectedGameType, globals.playerTeam, IsLeftPlayerAI ? 1 : -1, true);
            SetLadderSides(globals);
            // The ladder is shown only on the first set-up after a ladder game starts; later
            // rounds go straight into play because the flag is cleared below.
            if (globals.justStartedLadderGame && ladder)
            {
                disableCharactersForLadder = true;
                ladder!.ShowLadder(0, new List<TeamUpgrade>(), false);
            }
        }

        globals.justStartedLadderGame = false;
        if (globals.opponentTeam && globals.opponentTeam!.aiTemplateOverride) aiTemplate = globals.opponentTeam.aiTemplateOverride;
    }

    /// <summary>Moves the ladder on after a ladder game: up a place on a win, and offers up to three new upgrades.</summary>
    protected void CompleteLadderGame(GameType type)
    {
        // EndRound and ForceEndGame test this name after EndGame returns. Empty means no scene is
        // loaded, so the ladder screen stays up.
        nextSceneName = "";
        Globals globals = Globals.Instance;
        // The player must be strictly ahead: with the AI on the left, 2-3 is a win, while 2-2
        // counts as lost.
        bool won = (IsLeftPlayerAI && globals.leftPlayerScore < globals.rightPlayerScore)
                   || (IsRightPlayerAI && globals.rightPlayerScore < globals.leftPlayerScore);

        LadderTeamList? list = FindLadderTeamList(type);
        LadderPositionData? record = FindLadderPosition(globals.selectedGameType);
        if (record == null)
        {
            Log.Warning("No ladder position data found for game type " + type);
            return;
        }

        record.currentLadderPosition += won ? 1 : 0;
        PlayerProfileManager.Instance.SaveProfile();

        // Without a list the count is 0, so the test below treats the ladder as complete.
        List<Team> opponents = list != null ? list.opponentTeams : new List<Team>();
        Log.Info("Ladder game " + (won ? "won" : "lost") + ": " + record.currentLadderPosition + " of " + opponents.Count + " opponents beaten");
        if (record.currentLadderPosition >= opponents.Count)
        {
            // the last opponent is beaten: the ladder is complete
            globals.opponentTeam = null;
        }
        else
        {
            // The result is taken from the scores above, before this reset.
            globals.ResetGameStats();
            globals.opponentTeam = opponents[record.currentLadderPosition];
            globals.opponentTeamInstance = new TeamInstance(globals.selectedGameType, globals.opponentTeam, IsLeftPlayerAI ? -1 : 1, false);
        }

        // Needed on both paths, since the opponent has changed. After the last win the opponent's
        // side becomes null, and LeftTeam or RightTeam falls back to its default.
        SetLadderSides(globals);
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board)
        {
            board!.HideVersusText();
            board.HideBallCounters();
        }

        InGameLadderUI? ladder = InGameLadderUI.Instance;
        if (!ladder) return;
        ladder!.ShowLadder(won ? 1 : 0, OfferedUpgrades(list, record), false);
        disableCharactersForLadder = true;
    }

    // Upgrades not owned yet and unlocked by the number owned, at most three of them.
    internal static List<TeamUpgrade> OfferedUpgrades(LadderTeamList? list, LadderPositionData record)
    {
        // A copy, so the removals below leave the configured upgrade list intact.
        var offered = list != null && list.upgrades != null ? new List<TeamUpgrade>(list.upgrades) : new List<TeamUpgrade>();
        List<string> owned = record.playerTeamData.teamUpgrades;
        // With 2 upgrades owned, one with minLevelToAppear 2 stays and one with 3 goes. If 5
        // remain, two are then dropped at random.
        offered.RemoveAll(u => !u || owned.Contains(u.name) || u.minLevelToAppear > owned.Count);
        while (offered.Count > 3) offered.RemoveAt(Engine.Random.Range(0, offered.Count));
        return offered;
    }

    void IntroduceTeams()
    {
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board)
        {
            Globals globals = Globals.Instance;
            Team? left = IsLeftPlayerAI ? globals.opponentTeam : globals.playerTeam;
            Team? right = IsRightPlayerAI ? globals.opponentTeam : globals.playerTeam;
            board!.ShowVersusText(TeamName(left), TeamName(right));
        }
        // OnUpdate counts this down in unscaled time and then hides the text, so slow motion does
        // not prolong it.
        versusTextHideTimer = 2f;
    }

    static string TeamName(Team? team) => team ? Localization.GetOrKey(team!.teamName) : "";

    void SetLadderSides(Globals globals)
    {
        globals.leftTeam = IsLeftPlayerAI ? globals.opponentTeam : globals.playerTeam;
        globals.rightTeam = IsLeftPlayerAI ? globals.playerTeam : globals.opponentTeam;
    }

    /// <summary>
    /// Returns the profile's own record, not a copy, so changes made by callers are stored by the
    /// next SaveProfile. Null means this ladder has not been started.
    /// </summary>
    static LadderPositionData? FindLadderPosition(GameType type)
    {
        List<LadderPositionData> records = PlayerProfileManager.Instance.Profile.ladderPositions;
        for (int i = 0; i < records.Count; i++)
            if (records[i].gameType == type) return records[i];
        return null;
    }

    static LadderTeamList? FindLadderTeamList(GameType type)
    {
        GameConfig? config = Globals.Instance.GameConfig;
        if (!config || config!.ladderTeamLists == null) return null;
        for (int i = 0; i < config.ladderTeamLists.Count; i++)
            if (config.ladderTeamLists[i] != null && config.ladderTeamLists[i].gameType == type) return config.ladderTeamLists[i];
        return null;
    }

    /// <summary>
    /// Other game types have no total of their own; GetRoundCountInThisGameType uses roundNumber
    /// for them.
    /// </summary>
    static void ZeroRoundTotal(Globals globals, GameType type)
    {
        switch (type)
        {
            case GameType.RoyalBadminton: globals.totalBadmintonRoundsCount = 0; break;
            case GameType.EnglandPremierLeague: globals.totalEPLRoundsCount = 0; break;
            case GameType.TheAshesWorldCup: globals.totalAshesRoundsCount = 0; break;
        }
    }
}
#pragma warning restore CA1050
