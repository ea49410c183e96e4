using Collections;

#pragma warning disable CA1050
/// <summary>The in-game ladder screen of a match scene. The team choice and the ladder display grow here.</summary>
public class InGameLadderUI : SingletonBehaviour<InGameLadderUI>
{
    /// <summary>Whether the screen watches for the pause button; off while a tutorial tip holds the game.</summary>
    public bool AllowPauseChecking { get; set; } = true;
}
#pragma warning restore CA1050
