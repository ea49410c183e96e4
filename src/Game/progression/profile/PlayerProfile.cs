using System;
using System.Collections.Generic;

#pragma warning disable CA1050
/// <summary>
/// The saved player record, stored as one compact JSON text under "key_data" and rewritten whole on every
/// save. Field order is the stored key order: the unlocks of the cloud part first.
/// </summary>
[Serializable]
public class PlayerProfile : PlayerProfileCloudData
{
    public GameOptionsData gameOptions = new();
    public OlympusData olympus = new();
    /// <summary>The mode the main menu shows and starts.</summary>
    public GameType selectedGameType = GameType.None;
    // not stored: only one player is ever stored in this edition
    PlayerCount m_playerCount = PlayerCount.OnePlayer;
    /// <summary>At most one record per mode whose ladder has been started.</summary>
    public List<LadderPositionData> ladderPositions = new();
    /// <summary>The active challenges, in card order.</summary>
    public List<ChallengeData> challenges = new(3);
    /// <summary>In the order they were completed.</summary>
    public List<ChallengeData> completedChallenges = new();
    /// <summary>Every game played to its end, oldest first.</summary>
    public List<CompletedGameData> completedGames = new();
    /// <summary>The next quantum challenge scene.</summary>
    public int quantumChallengeIndex;

    /// <summary>Always one player here: the two-player screens exist, but a second person never joins.</summary>
    public PlayerCount selectedPlayerCount
    {
        get => PlayerCount.OnePlayer;
        set
        {
            if (value == PlayerCount.OnePlayer) m_playerCount = value;
        }
    }
}
#pragma warning restore CA1050
