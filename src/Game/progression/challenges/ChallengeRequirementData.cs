using System;

#pragma warning disable CA1050
/// <summary>Progress of one requirement of a challenge, kept in the profile; play counts against it.</summary>
[Serializable]
public class ChallengeRequirementData
{
    public GameEvent gameEvent;
    public int currentValue;
    public int requiredValue;

    /// <summary>How far along the goal is, 1 when met (a goal of 0 reads as infinity or NaN: authored goals are positive).</summary>
    public float CurrentRequirementValueNormalized => currentValue / (float)requiredValue;
}
#pragma warning restore CA1050
