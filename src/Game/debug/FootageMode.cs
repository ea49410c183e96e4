using Engine;

#pragma warning disable CA1050
/// <summary>
/// Footage mode for capturing trailers: a developer switch kept in the stored preferences
/// ("FootageMode_Enabled", 1 or 0) so it survives restarts.
/// </summary>
public static class FootageMode
{
    public const string PrefsKey = "FootageMode_Enabled";

    static FootageMode() => StaticResets.Register(static () =>
    {
        s_loaded = false;
        Changed = null;
    });

    static bool s_loaded;
    static bool s_enabled;

    public static bool IsEnabled
    {
        get
        {
            if (!s_loaded)
            {
                s_enabled = Prefs.GetInt(PrefsKey, 0) != 0;
                s_loaded = true;
            }
            return s_enabled;
        }
    }

    /// <summary>Raised after the mode changes, for audio and overlays that follow it.</summary>
    public static event System.Action<bool>? Changed;

    public static void SetEnabled(bool enabled)
    {
        s_enabled = enabled;
        s_loaded = true;
        Prefs.SetInt(PrefsKey, enabled ? 1 : 0);
        Log.Info("Footage mode " + (enabled ? "on" : "off"));
        Changed?.Invoke(enabled);
    }
}
#pragma warning restore CA1050
