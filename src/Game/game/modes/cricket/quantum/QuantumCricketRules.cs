#pragma warning disable CA1050
/// <summary>The plain quantum match: first to twenty, unless the mode has already set a target.</summary>
public class QuantumCricketRules : GameRules
{
    public const int DefaultScoreToWin = 20;

    public override void StartRound()
    {
        Globals globals = Globals.Instance;
        if (globals.scoreToWin == 0) globals.scoreToWin = DefaultScoreToWin;
        base.StartRound();
    }

    /// <summary>The scene after a won match starts a match of its own, not this one's score.</summary>
    public override void LoadNextScene()
    {
        Globals.Instance.ResetGameStats();
        base.LoadNextScene();
    }

    public override bool AreVictoryConditionsMet()
    {
        Globals globals = Globals.Instance;
        return globals.leftPlayerScore >= globals.scoreToWin || globals.rightPlayerScore >= globals.scoreToWin;
    }
}
#pragma warning restore CA1050
