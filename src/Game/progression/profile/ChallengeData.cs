using System;
using System.Collections.Generic;

#pragma warning disable CA1050
/// <summary>The player's progress on one challenge; its requirements line up with the challenge asset's.</summary>
[Serializable]
public class ChallengeData
{
    /// <summary>Asset name of the challenge under "Challenges/".</summary>
    public string challengeName = "";
    public List<ChallengeRequirementData> challengeRequirements = new();
    /// <summary>Asset name of the reward under "Unlocks/".</summary>
    public string unlockName = "";
    /// <summary>A frozen challenge gains nothing from play.</summary>
    public bool isFrozen;

    /// <summary>Every goal is met (true for a challenge without goals).</summary>
    public bool IsCompleted
    {
        get
        {
            foreach (ChallengeRequirementData requirement in challengeRequirements)
                if (requirement.currentValue < requirement.requiredValue) return false;
            return true;
        }
    }
}
#pragma warning restore CA1050
