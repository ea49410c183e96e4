using System;

#pragma warning disable CA1050
/// <summary>An interlude won by the first side to six points; the scene decides what earns them.</summary>
public class UltraCricketIntermissionTeaDrinkerVictoryCondition : UltraIntermissionVictoryCondition
{
    public const int WinningScore = 6;

    [NonSerialized] public bool _wasEnding;

    public override void StartRound()
    {
        // the mini-game counts its own points in the match scores, which the next game clears anyway
        Globals globals = Globals.Instance;
        globals.leftPlayerScore = 0;
        globals.rightPlayerScore = 0;
        HideClappingHands();
    }

    public override bool IsRoundEnding()
    {
        if (_wasEnding) return true;
        Globals globals = Globals.Instance;
        if (globals.leftPlayerScore < WinningScore && globals.rightPlayerScore < WinningScore) return false;
        _wasEnding = true;
        Celebrate();
        return true;
    }
}
#pragma warning restore CA1050
