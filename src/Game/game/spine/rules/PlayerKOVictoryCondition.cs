using System.Collections;

#pragma warning disable CA1050
/// <summary>The round is over as soon as either fighter is down; a missing rules object or fighter counts as over.</summary>
public class PlayerKOVictoryCondition : VictoryCondition
{
    [System.NonSerialized] public GameRules? gameRules;

    // the rules spawn their characters in their own start, so they are looked up a frame later
    protected override IEnumerator? OnStartRoutine() => StoreRulesNextFrame();

    IEnumerator StoreRulesNextFrame()
    {
        yield return null;
        gameRules = GameRules.Instance;
    }

    public override void StartRound()
    {
        if (instructionText && modifier) instructionText!.Set(modifier!.LocalisedMessage, true);
    }

    public override bool IsRoundEnding()
    {
        if (!gameRules) return true;
        Character? left = gameRules!.leftCharacter, right = gameRules.rightCharacter;
        if (!left || !right) return true;
        return left!.isDead || right!.isDead;
    }
}
#pragma warning restore CA1050
