/*
 * Exercises the profile's trip through Json and Prefs: OnStart stores a sample with Chinese text
 * and a few options set, and pressing J parses the stored string into a second field for
 * comparison with the first.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Writes a sample profile with non-Latin text to its own stored entry and reads it back on J.</summary>
public class TestSave : Behaviour
{
    public const string PrefsKey = "key_playerData";

    public PlayerProfile? m_profileData;
    public PlayerProfile? m_loadDataFromPlayerPref;

    protected override void OnStart()
    {
        var profile = new PlayerProfile();
        profile.challenges.Add(new ChallengeData { isFrozen = true, unlockName = "人不问" });
        profile.gameOptions.disableFlasingLights = true;
        profile.gameOptions.disableGameCenterMessage = true;
        profile.gameOptions.language = "简体中文";
        m_profileData = profile;
        Prefs.SetString(PrefsKey, Json.ToJson(profile));
    }

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(KeyCode.J)) return;
        // Text that is not valid Json gives a warning, and m_loadDataFromPlayerPref keeps what it
        // held before, since the assignment is not reached.
        try
        {
            m_loadDataFromPlayerPref = Json.FromJson<PlayerProfile>(Prefs.GetString(PrefsKey));
        }
        catch (JsonFormatException e)
        {
            Log.Warning("TestSave: the stored sample profile is not readable: " + e.Message, this);
        }
    }
}
#pragma warning restore CA1050
