#pragma warning disable CA1050
/// <summary>
/// How a round's modifier is carried into the next round. The counts live in <see cref="Globals"/> so they
/// survive the scene reload between rounds; the rules call these at round start.
/// </summary>
public static class GameModifierRepeats
{
    /// <summary>
    /// Extra rounds allowed for a freshly chosen modifier: a draw from <c>minRepeatCount</c> (inclusive) to
    /// <c>maxRepeatCount</c> (exclusive) for extra rounds, <c>maxRepeatCount</c> for the other conditions,
    /// none without a modifier or a condition.
    /// </summary>
    public static int DrawAllowance(GameModifier? modifier)
    {
        if (!modifier || modifier!.repeatCondition == GameModifierRepeatCondition.None) return 0;
        if (modifier.repeatCondition != GameModifierRepeatCondition.ExtraRounds) return modifier.maxRepeatCount;
        return modifier.minRepeatCount == modifier.maxRepeatCount
            ? modifier.minRepeatCount
            : Engine.Random.Range(modifier.minRepeatCount, modifier.maxRepeatCount);
    }

    /// <summary>The base test of whether the last round's modifier is played again.</summary>
    public static bool ShouldRepeatLast(Globals globals)
    {
        GameModifier? last = globals.lastGameModifier;
        if (!last) return false;
        if (globals.gameModifierRepeatCount >= globals.maxGameModifierRepeatCount) return false;
        return last!.repeatCondition switch
        {
            GameModifierRepeatCondition.ExtraRounds => true,
            GameModifierRepeatCondition.BowledOut => globals.wasLastBallOut,
            GameModifierRepeatCondition.Wide => globals.wasLastBallWide,
            _ => false,
        };
    }
}
#pragma warning restore CA1050
