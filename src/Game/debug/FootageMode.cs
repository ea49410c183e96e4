using Engine;

#pragma warning disable CA1050
/// <summary>
/// Footage mode for capturing trailers: commentary, music, ambience and applause fall silent. A developer
/// switch kept in the stored preferences ("FootageMode_Enabled", 1 or 0) so it survives restarts.
/// </summary>
public static class FootageMode
{
    public const string _EnabledKey = "FootageMode_Enabled";

    static FootageMode() => StaticResets.Register(static () =>
    {
        isInitialized = false;
        isEnabled = false;
        Changed = null;
    });

    static bool isInitialized;
    static bool isEnabled;

    public static bool IsEnabled
    {
        get
        {
            if (!isInitialized) Initialize();
            return isEnabled;
        }
    }

    public static void Initialize()
    {
        isInitialized = true;
        isEnabled = Prefs.GetInt(_EnabledKey, 0) != 0;
    }

    /// <summary>Raised after the mode changes, for overlays that follow it.</summary>
    public static event System.Action<bool>? Changed;

    public static void SetEnabled(bool enabled)
    {
        isEnabled = enabled;
        // a later first read loads what is written here
        Prefs.SetInt(_EnabledKey, enabled ? 1 : 0);
        Log.Info("Footage mode " + (enabled ? "on" : "off"));
        if (Sound.HasInstance) Sound.UpdateAudioOptions();
        Changed?.Invoke(enabled);
    }
}
#pragma warning restore CA1050
