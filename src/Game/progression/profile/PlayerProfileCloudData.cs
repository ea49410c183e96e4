using System;
using System.Collections.Generic;
using Platform.Services;

#pragma warning disable CA1050
/// <summary>The part of the profile a cloud record carries: what has been unlocked. Stored first in the profile.</summary>
[Serializable]
public class PlayerProfileCloudData : CloudPlayerData
{
    /// <summary>Membership is what counts; kept in the order they were unlocked.</summary>
    public List<GameType> unlockedGameTypes = new();
    public List<GameFeatureType> unlockedGameFeatures = new();
    /// <summary>Asset names of the modifiers under "GameModifiers/".</summary>
    public List<string> unlockedGameModifiers = new();
}
#pragma warning restore CA1050
