using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The build's configuration, loaded from the resource "GameConfig": build flags, what a new profile starts
/// with, the ladders and the challenges. Required in every build.
/// </summary>
public class GameConfig : DataAsset
{
    public const string ResourcePath = "GameConfig";

    /// <summary>Developer build: debug keys and the debug settings button.</summary>
    public bool debugMode;
    public bool isExhibitionBuild;
    /// <summary>Footage build: tips and popups stay hidden.</summary>
    public bool isScreenCaptureBuild;
    /// <summary>Only <see cref="limitedGameTypes"/> are offered on the main menu.</summary>
    public bool limitGameTypes;
    public List<GameType> limitedGameTypes = new();
    public bool vibrateOnScreenshake;
    /// <summary>Modes unlocked in a new profile.</summary>
    public List<GameType> startingGameTypes = new();
    /// <summary>Modifiers unlocked in a new profile.</summary>
    public List<GameModifier> startingGameModifiers = new();
    public List<LadderTeamList> ladderTeamLists = new();
    public List<Challenge> challenges = new();

    // Lookups are asked of the loaded configuration, like its fields.
    [SuppressMessage("Performance", "CA1822", Justification = "read through the configuration instance")]
    public Team? GetTeamAssetByName(string name) => Resources.Load<Team>("Teams/" + name);

    [SuppressMessage("Performance", "CA1822", Justification = "read through the configuration instance")]
    public GameModifier? GetGameModifierAssetByName(string name) => Resources.Load<GameModifier>("GameModifiers/" + name);

    [SuppressMessage("Performance", "CA1822", Justification = "read through the configuration instance")]
    public TeamUpgrade? GetTeamUpgradeAssetByName(string name) => Resources.Load<TeamUpgrade>("GameModifiers/Team Upgrades/" + name);

    [SuppressMessage("Performance", "CA1822", Justification = "read through the configuration instance")]
    public Unlock? GetUnlockAssetByName(string name) => Resources.Load<Unlock>("Unlocks/" + name);

    [SuppressMessage("Performance", "CA1822", Justification = "read through the configuration instance")]
    public Challenge? GetChallengeAssetByName(string name) => Resources.Load<Challenge>("Challenges/" + name);
}
#pragma warning restore CA1050
