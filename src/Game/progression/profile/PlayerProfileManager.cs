using System;
using System.Diagnostics.CodeAnalysis;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The single keeper of the player profile, created on first use. The profile is read from the stored
/// preference "key_data" on first access and written back whole on every save.
/// </summary>
public sealed class PlayerProfileManager
{
    public const string PrefsKey = "key_data";

    static PlayerProfileManager? s_instance;

    static PlayerProfileManager() => StaticResets.Register(static () => s_instance = null);

    PlayerProfile? _profile;
    bool _modified;

    public static PlayerProfileManager Instance => s_instance ??= new PlayerProfileManager();

    public static bool HasInstance => s_instance != null;

    public PlayerProfile Profile => _profile ??= LoadProfile();

    [SuppressMessage("Performance", "CA1822", Justification = "the manager's own operation, reached through its instance")]
    public PlayerProfile LoadProfile()
    {
        string text = Prefs.GetString(PrefsKey, "");
        if (text.Length > 0)
        {
            try { return Json.FromJson<PlayerProfile>(text); }
            catch (FormatException ex)
            {
                // keep the unreadable text under another key so nothing is lost, and start afresh
                Log.Error("PlayerProfileManager: the stored profile could not be read: " + ex.Message);
                Prefs.SetString(PrefsKey + ".unreadable", text);
            }
        }
        return NewProfile();
    }

    static PlayerProfile NewProfile()
    {
        var profile = new PlayerProfile();
        GameConfig? config = Globals.Instance.GameConfig;
        if (config) profile.unlockedGameTypes.AddRange(config!.startingGameTypes);
        return profile;
    }

    /// <summary>Writes the whole profile; there is no cloud to sync with.</summary>
    public void SaveProfile(bool forceSyncCloud = false)
    {
        _ = forceSyncCloud;
        Prefs.SetString(PrefsKey, Json.ToJson(Profile));
    }

    /// <summary>The profile can be trusted once the cloud layer has finished starting.</summary>
    public static bool IsReady
    {
        get
        {
            Platform.Services.CloudManager? cloud = Platform.Services.CloudManager.Instance;
            return cloud && cloud!.IsInitialised;
        }
    }

    /// <summary>Marks the profile for the next <see cref="ConditionalSaveProfile"/>.</summary>
    public void ProfileDataIsModified() => _modified = true;

    /// <summary>Saves only when something marked the profile modified since the last conditional save.</summary>
    public void ConditionalSaveProfile(bool forceSyncCloud = false)
    {
        if (!_modified) return;
        _modified = false;
        SaveProfile(forceSyncCloud);
    }

    /// <summary>Grants an unlock asset.</summary>
    public static void Unlock(Unlock? unlock)
    {
        if (unlock == null) return;
        Log.Info("Unlocking " + unlock);
        unlock.Activate();
    }

    public bool IsUnlockedGameType(GameType gameType) => Profile.unlockedGameTypes.Contains(gameType);
}
#pragma warning restore CA1050
