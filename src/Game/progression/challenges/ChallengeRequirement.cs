using System;

#pragma warning disable CA1050
/// <summary>One goal of a challenge asset: so many of one game event.</summary>
[Serializable]
public class ChallengeRequirement
{
    public GameEvent gameEvent;
    public int requiredValue;
}
#pragma warning restore CA1050
