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

    /// <summary>Developer tools on (the program's --developer): debug keys, the debug settings buttons, cheats and overlays.</summary>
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

    // Lookups are asked of the loaded configuration, like its fields. Names come from the saved profile,
    // so only a bare name inside its folder is looked up.
    [SuppressMessage("Performance", "CA1822", Justification = "read through the configuration instance")]
    public Team? GetTeamAssetByName(string name) => IsBareName(name, TeamsFolder) ? Resources.Load<Team>(TeamsFolder + name) : null;

    [SuppressMessage("Performance", "CA1822", Justification = "read through the configuration instance")]
    public GameModifier? GetGameModifierAssetByName(string name) =>
        IsBareName(name, GameModifiersFolder) ? Resources.Load<GameModifier>(GameModifiersFolder + name) : null;

    [SuppressMessage("Performance", "CA1822", Justification = "read through the configuration instance")]
    public TeamUpgrade? GetTeamUpgradeAssetByName(string name) =>
        IsBareName(name, TeamUpgradesFolder) ? Resources.Load<TeamUpgrade>(TeamUpgradesFolder + name) : null;

    [SuppressMessage("Performance", "CA1822", Justification = "read through the configuration instance")]
    public Unlock? GetUnlockAssetByName(string name) => IsBareName(name, UnlocksFolder) ? Resources.Load<Unlock>(UnlocksFolder + name) : null;

    [SuppressMessage("Performance", "CA1822", Justification = "read through the configuration instance")]
    public Challenge? GetChallengeAssetByName(string name) =>
        IsBareName(name, ChallengesFolder) ? Resources.Load<Challenge>(ChallengesFolder + name) : null;

    public const string TeamsFolder = "Teams/";
    public const string GameModifiersFolder = "GameModifiers/";
    public const string TeamUpgradesFolder = "GameModifiers/Team Upgrades/";
    public const string UnlocksFolder = "Unlocks/";
    public const string ChallengesFolder = "Challenges/";

    // An empty name is simply "none chosen"; a separator or ".." would reach outside the folder.
    static bool IsBareName(string? name, string folder)
    {
        if (string.IsNullOrEmpty(name)) return false;
        if (name.Contains('/') || name.Contains('\\') || name.Contains("..", System.StringComparison.Ordinal))
        {
            Log.Warning("GameConfig: the name \"" + name + "\" is not a bare asset name; nothing is loaded from \"" + folder + "\"");
            return false;
        }
        return true;
    }
}
#pragma warning restore CA1050
