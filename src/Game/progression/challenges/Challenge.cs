using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A challenge asset, found by name under "Challenges/": its goals and the reward for meeting them.</summary>
public class Challenge : DataAsset
{
    /// <summary>Granted on completion; its asset name is copied into the player's progress.</summary>
    public Unlock? unlock;
    public List<ChallengeRequirement> challengeRequirements = new();
}
#pragma warning restore CA1050
