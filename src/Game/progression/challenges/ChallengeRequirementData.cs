using System;

#pragma warning disable CA1050
/// <summary>Progress of one requirement of a challenge, kept in the profile; play counts against it.</summary>
[Serializable]
public class ChallengeRequirementData
{
    public GameEvent gameEvent;
    public int currentValue;
    public int requiredValue;
}
#pragma warning restore CA1050
