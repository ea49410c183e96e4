using System;
using System.Buffers;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Engine;
using Platform.Services;

#pragma warning disable CA1050
/// <summary>
/// The single keeper of the player profile, created on first use. The profile is read from the stored
/// preference "key_data" on first access; every save writes it back whole and puts it on disk at once.
/// Callers change the fields of <see cref="Profile"/> and then call <see cref="SaveProfile"/>.
/// </summary>
[SuppressMessage("Performance", "CA1822", Justification = "the manager's own operations, reached through its instance")]
public sealed class PlayerProfileManager
{
    /// <summary>The stored-preference key of the profile.</summary>
    public const string key_data = "key_data";

    /// <summary>Older name of <see cref="key_data"/>.</summary>
    public const string PrefsKey = key_data;

    /// <summary>Unreadable profile texts are kept under this key (then ".2", ".3", …), never deleted.</summary>
    public const string UnreadableKey = key_data + ".unreadable";

    const int ChallengeSlots = 3;

    static PlayerProfileManager? s_instance;

    static PlayerProfileManager() => StaticResets.Register(static () => s_instance = null);

    PlayerProfile? _profile;
    bool _isProfileDataModified;
    readonly ArrayBufferWriter<byte> _saveBuffer = new(4096);

    PlayerProfileManager() => CloudManager.PlayerDataChanged += OnCloudPlayerDataChanged;

    public static PlayerProfileManager Instance => s_instance ??= new PlayerProfileManager();

    public static bool HasInstance => s_instance != null;

    /// <summary>True once a cloud manager exists and has finished initialising.</summary>
    public static bool IsReady
    {
        get
        {
            CloudManager? cloud = CloudManager.Instance;
            return cloud && !cloud!.BusyInitialising;
        }
    }

    /// <summary>The current profile, loaded on first access.</summary>
    public PlayerProfile Profile => _profile ??= LoadProfile();

    // ---- loading and saving ----

    /// <summary>
    /// The profile stored under "key_data", or the implicit first profile when there is none. A text that is
    /// no profile is kept under a backup key and written to disk before anything can save over it; the stored
    /// file's backup is used when its profile reads, and kept aside when it does not, so a fresh profile never
    /// takes the place of one that could still be read.
    /// </summary>
    public PlayerProfile LoadProfile()
    {
        string text = Prefs.GetString(key_data, "");
        PlayerProfile profile = text.Length == 0 && !HeldOtherThanAsText() ? ImplicitFirstProfile() : ReadStoredProfile(text);
        Log.Info("加载存档 ------------------ 01");
        return profile;
    }

    // A key_data that is there but not a string (a number, an object) was a profile once: damaged, not absent.
    const string NotAText = "\0not a text";

    static bool HeldOtherThanAsText()
    {
        // the default is returned only when the key holds another kind of value
        if (Prefs.HasKey(key_data) && Prefs.GetString(key_data, NotAText) == NotAText) return true;
        foreach (string dropped in Prefs.Store.OpenReport.DroppedEntries)
            if (dropped == "strings/" + key_data) return true;
        return false;
    }

    static PlayerProfile ReadStoredProfile(string text)
    {
        var warnings = new List<string>();
        string problem = "it is not a text";
        PlayerProfile? read = text.Length == 0 ? null : PlayerProfileReader.Read(text, warnings, out problem);
        foreach (string warning in warnings) Log.Warning(warning);
        if (read != null) return read;
        // before anything below saves, since a save copies the damaged file over the backup
        PlayerProfile? restored = ReadBackupProfile(text, out string backupText);
        if (restored == null && backupText.Length > 0 && backupText != text) Prefs.Store.KeepBackupAside();
        ProfileNotice.Raise();
        if (restored != null)
        {
            // the damaged text is kept beside the restored profile, in the same save
            if (text.Length > 0) KeepUnreadableText(text, save: false);
            Prefs.SetString(key_data, backupText);
            Prefs.Save();
            Log.Error("PlayerProfileManager: the stored profile could not be read (" + problem + "); the profile of "
                + Prefs.Store.FilePath + ".bak is used");
            return restored;
        }
        string keptUnder = text.Length > 0 ? KeepUnreadableText(text, save: true) : "(nothing: it held no text)";
        Log.Error("PlayerProfileManager: the stored profile could not be read (" + problem + "); its text is kept under \""
            + keptUnder + "\" and a fresh profile starts");
        return ImplicitFirstProfile();
    }

    // The backup file's profile, when it holds one that reads (and is not the damaged text itself).
    static PlayerProfile? ReadBackupProfile(string damaged, out string backupText)
    {
        if (!Prefs.Store.TryGetBackupString(key_data, out backupText) || backupText.Length == 0 || backupText == damaged)
            return null;
        var warnings = new List<string>();
        PlayerProfile? profile = PlayerProfileReader.Read(backupText, warnings, out _);
        foreach (string warning in warnings) Log.Warning(warning);
        return profile;
    }

    // The first free backup name, or the one already holding this very text (a relaunch before any save).
    static string KeepUnreadableText(string text, bool save)
    {
        string name = UnreadableKey;
        for (int n = 2; Prefs.HasKey(name); n++)
        {
            if (Prefs.GetString(name, "") == text) return name;
            name = UnreadableKey + "." + n;
        }
        Prefs.SetString(name, text);
        if (save) Prefs.Save();
        return name;
    }

    // Only the history of cricket, nothing selected; stored by the first save.
    static PlayerProfile ImplicitFirstProfile()
    {
        var profile = new PlayerProfile();
        profile.unlockedGameTypes.Add(GameType.Bramblewick);
        return profile;
    }

    /// <summary>Writes the whole profile and puts it on disk before returning. The cloud flag has no effect here.</summary>
    public void SaveProfile(bool forceSyncCloud = false)
    {
        _ = forceSyncCloud;
        // every kill or point moves a challenge and saves: the text goes to the store as bytes, in reused buffers
        _saveBuffer.ResetWrittenCount();
        Json.WriteTo(Profile, _saveBuffer);
        Prefs.SetUtf8String(key_data, _saveBuffer.WrittenSpan);
        Prefs.Save();
        Log.Info("写入存档 ------------------ 01");
    }

    /// <summary>Marks the profile for the next <see cref="ConditionalSaveProfile"/>.</summary>
    public void ProfileDataIsModified() => _isProfileDataModified = true;

    /// <summary>Saves only when something marked the profile modified since the last conditional save.</summary>
    public void ConditionalSaveProfile(bool forceSyncCloud = false)
    {
        if (!_isProfileDataModified) return;
        _isProfileDataModified = false;
        SaveProfile(forceSyncCloud);
    }

    /// <summary>
    /// Replaces the profile with a fresh one built from the game configuration (objects holding the old one
    /// keep it), and saves it when asked.
    /// </summary>
    public void CreateNewPlayerProfile(bool saveProfile)
    {
        var profile = new PlayerProfile { selectedGameType = GameType.Bramblewick };
        GameConfig? config = Globals.Instance.GameConfig;
        if (config)
        {
            profile.unlockedGameTypes.AddRange(config!.startingGameTypes);
            foreach (GameModifier? modifier in config.startingGameModifiers)
                if (modifier) profile.unlockedGameModifiers.Add(modifier!.name);
        }
        _profile = profile;
        if (saveProfile) SaveProfile();
    }

    // ---- challenges ----

    /// <summary>
    /// Gives a profile that has never had a challenge the first three of the configuration's pool, and saves it,
    /// so that play has goals to count towards. Returns whether it seeded anything.
    /// </summary>
    public bool SeedStartingChallenges()
    {
        PlayerProfile profile = Profile;
        if (profile.challenges?.Count > 0 || profile.completedChallenges?.Count > 0) return false;
        profile.challenges ??= new List<ChallengeData>(ChallengeSlots);
        GameConfig? config = Globals.Instance.GameConfig;
        if (!config) return false;
        foreach (Challenge? challenge in config!.challenges)
        {
            if (profile.challenges.Count >= ChallengeSlots) break;
            if (challenge) AddChallenge(challenge!, profile.challenges.Count, false, false);
        }
        if (profile.challenges.Count == 0) return false;
        SaveProfile();
        return true;
    }

    /// <summary>Puts a new progress record for the challenge at the slot (clamped to the list) and returns it.</summary>
    public ChallengeData AddChallenge(Challenge challenge, int index, bool isFrozen, bool saveProfile)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        PlayerProfile profile = Profile;
        profile.challenges ??= new List<ChallengeData>(ChallengeSlots);
        // beyond the list's end an insert would throw: the card goes last instead
        int slot = Math.Clamp(index, 0, Math.Min(ChallengeSlots, profile.challenges.Count));
        Unlock? unlock = challenge.unlock;
        var data = new ChallengeData
        {
            challengeName = challenge.name,
            unlockName = unlock ? unlock!.name : "",
            isFrozen = isFrozen,
        };
        foreach (ChallengeRequirement requirement in challenge.challengeRequirements)
            data.challengeRequirements.Add(new ChallengeRequirementData
            {
                gameEvent = requirement.gameEvent,
                requiredValue = requirement.requiredValue,
            });
        profile.challenges.Insert(slot, data);
        if (saveProfile) SaveProfile();
        return data;
    }

    /// <summary>
    /// Moves the challenge to the completed ones, grants its unlock, unfreezes the rest and fills the freed slot
    /// with the first challenge of the pool that is neither active nor completed. Returns that one, or null.
    /// </summary>
    public ChallengeData? CompleteChallenge(ChallengeData challengeData)
    {
        ArgumentNullException.ThrowIfNull(challengeData);
        PlayerProfile profile = Profile;
        profile.challenges ??= new List<ChallengeData>(ChallengeSlots);
        profile.completedChallenges ??= new List<ChallengeData>();

        int position = profile.challenges.IndexOf(challengeData);
        if (position >= 0) profile.challenges.RemoveAt(position);
        profile.completedChallenges.Add(challengeData);
        foreach (ChallengeData active in profile.challenges) active.isFrozen = false;

        GameConfig? config = Globals.Instance.GameConfig;
        ChallengeData? replacement = null;
        if (config)
        {
            Unlock(config!.GetUnlockAssetByName(challengeData.unlockName));
            Challenge? next = FirstUnusedChallenge(config.challenges, profile);
            if (next) replacement = AddChallenge(next!, position, false, true);
        }
        SaveProfile();
        return replacement;
    }

    static Challenge? FirstUnusedChallenge(List<Challenge> pool, PlayerProfile profile)
    {
        foreach (Challenge? candidate in pool)
        {
            if (!candidate) continue;
            if (HoldsChallenge(profile.challenges, candidate!.name) || HoldsChallenge(profile.completedChallenges, candidate.name)) continue;
            return candidate;
        }
        return null;
    }

    static bool HoldsChallenge(List<ChallengeData> list, string name)
    {
        foreach (ChallengeData data in list)
            if (data.challengeName == name) return true;
        return false;
    }

    /// <summary>Grants an unlock asset; a missing one is ignored.</summary>
    public static void Unlock(Unlock? unlock)
    {
        if (!unlock) return;
        Log.Info("Unlocking " + unlock);
        unlock!.ActivateUnlock();
    }

    // ---- modes, ladders and games ----

    /// <summary>Forgets one mode's ladder progress; saves only when there was some.</summary>
    public void ResetLadder(GameType gameType)
    {
        List<LadderPositionData> ladders = Profile.ladderPositions;
        int index = ladders.FindIndex(l => l.gameType == gameType);
        if (index < 0) return;
        ladders.RemoveAt(index);
        SaveProfile();
    }

    public bool IsUnlockedGameType(GameType gameType) => Profile.unlockedGameTypes.Contains(gameType);

    /// <summary>Records a finished game of that type at 0 to 0, not a ladder game, and saves.</summary>
    public void AddDummyCompletedGame(GameType gameType)
    {
        Profile.completedGames.Add(new CompletedGameData { gameType = gameType });
        SaveProfile();
    }

    /// <summary>Developer panel: every mode and the cup customisation.</summary>
    public void UnlockAllGameTypes()
    {
        PlayerProfile profile = Profile;
        for (var type = GameType.Bramblewick; type <= GameType.UltraCricketIntermission; type++)
            if (!profile.unlockedGameTypes.Contains(type)) profile.unlockedGameTypes.Add(type);
        if (!profile.unlockedGameFeatures.Contains(GameFeatureType.CustomizeAshesWorldCupGame))
            profile.unlockedGameFeatures.Add(GameFeatureType.CustomizeAshesWorldCupGame);
        SaveProfile();
    }

    /// <summary>Developer panel: every modifier asset under "GameModifiers", sub-folders included.</summary>
    public void UnlockAllGameModifiers()
    {
        List<string> names = Profile.unlockedGameModifiers;
        foreach (GameModifier modifier in Resources.LoadAll<GameModifier>("GameModifiers"))
            if (!names.Contains(modifier.name)) names.Add(modifier.name);
        SaveProfile();
    }

    // ---- cloud ----

    /// <summary>Adds what the cloud record unlocked and the profile lacks (nothing is removed). Does not save.</summary>
    public void UpdateProfileFromCloud()
    {
        CloudManager? cloud = CloudManager.Instance;
        if (!cloud || cloud!.BusyInitialising) return;
        if (cloud.GetPlayerCloudData() is not PlayerProfileCloudData data) return;
        PlayerProfile profile = Profile;
        AddMissing(profile.unlockedGameTypes, data.unlockedGameTypes);
        AddMissing(profile.unlockedGameFeatures, data.unlockedGameFeatures);
        AddMissing(profile.unlockedGameModifiers, data.unlockedGameModifiers);
    }

    static void AddMissing<T>(List<T> into, List<T>? from)
    {
        if (from == null) return;
        foreach (T item in from)
            if (!into.Contains(item)) into.Add(item);
    }

    /// <summary>Hands the profile's cloud part to the cloud manager, when there is one.</summary>
    public void SaveProfileToCloud(bool forceSyncCloud)
    {
        CloudManager? cloud = CloudManager.Instance;
        if (cloud) cloud!.SavePlayerCloudData(Profile, forceSyncCloud);
    }

    public void OnCloudPlayerDataChanged(CloudPlayerData? data)
    {
        _ = data;
        UpdateProfileFromCloud();
    }
}
#pragma warning restore CA1050
