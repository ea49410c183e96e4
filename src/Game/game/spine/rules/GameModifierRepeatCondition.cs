#pragma warning disable CA1050
/// <summary>When a round's modifier is played again in the next round.</summary>
public enum GameModifierRepeatCondition
{
    None = 0,
    /// <summary>Always, until the drawn number of extra rounds is used up.</summary>
    ExtraRounds = 1,
    /// <summary>After a round whose last ball was out.</summary>
    BowledOut = 2,
    /// <summary>After a round whose last ball was wide.</summary>
    Wide = 3,
    /// <summary>Gets an allowance but no repeat test answers it.</summary>
    NoScore = 4,
}
#pragma warning restore CA1050
