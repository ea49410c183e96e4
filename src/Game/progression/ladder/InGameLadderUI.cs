using System.Collections.Generic;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>The in-game ladder screen of a match scene. The team choice and the ladder display grow here.</summary>
public class InGameLadderUI : SingletonBehaviour<InGameLadderUI>
{
    /// <summary>Whether the screen watches for the pause button; off while a tutorial tip holds the game.</summary>
    public bool AllowPauseChecking { get; set; } = true;

    /// <summary>Opens the team choice for a ladder record that has no team yet; the choice itself grows here.</summary>
    public virtual void ShowTeamSelection(LadderPositionData ladderPositionData)
    {
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board)
        {
            board!.HideScores();
            board.HideBallCounters();
        }
        Log.Info("InGameLadderUI: team selection for " + ladderPositionData.gameType);
    }

    /// <summary>Shows the ladder; in this edition it goes straight back into the arena for the next game.</summary>
    public virtual void ShowLadder(int ladderIncrement, List<TeamUpgrade> teamUpgrades, bool firstTime)
    {
        _ = ladderIncrement;
        _ = teamUpgrades;
        _ = firstTime;
        Engine.Scenes.Load(Engine.Scenes.Active.buildIndex);
    }
}
#pragma warning restore CA1050
