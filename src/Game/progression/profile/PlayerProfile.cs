using System;
using System.Collections.Generic;

#pragma warning disable CA1050
/// <summary>The saved player record, written whole as one JSON text. Fields grow with the profile's own work.</summary>
[Serializable]
public class PlayerProfile
{
    public List<GameType> unlockedGameTypes = new();
    public GameType selectedGameType = GameType.None;
    /// <summary>Names of the modifier assets under "GameModifiers/" the player has unlocked.</summary>
    public List<string> unlockedGameModifiers = new();
    public GameOptionsData gameOptions = new();
    /// <summary>Every game played to its end, oldest first.</summary>
    public List<CompletedGameData> completedGames = new();
    /// <summary>One record per mode whose ladder has been started.</summary>
    public List<LadderPositionData> ladderPositions = new();
    /// <summary>The stored player count; only one player is ever stored in this edition.</summary>
    public PlayerCount m_playerCount = PlayerCount.OnePlayer;

    /// <summary>Always one player here: the two-player screens exist, but a second person never joins.</summary>
    public PlayerCount selectedPlayerCount
    {
        get => PlayerCount.OnePlayer;
        set
        {
            _ = value;
            m_playerCount = PlayerCount.OnePlayer;
        }
    }
}
#pragma warning restore CA1050
