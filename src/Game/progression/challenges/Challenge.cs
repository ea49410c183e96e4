using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A challenge asset, found by name under "Challenges/": its goals and the reward for meeting them.</summary>
public class Challenge : DataAsset
{
    /// <summary>Shown on the challenge's card.</summary>
    public Sprite? challengeIcon;
    /// <summary>Granted on completion; its asset name is copied into the player's progress.</summary>
    public Unlock? unlock;
    /// <summary>Kept with the asset; nothing gates a challenge on it.</summary>
    public Unlock? requiredUnlock;
    /// <summary>The mode the card's play button starts.</summary>
    public GameType gameTypeToPlay = GameType.None;
    public List<ChallengeRequirement> challengeRequirements = new();
}
#pragma warning restore CA1050
