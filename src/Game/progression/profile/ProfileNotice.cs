using Engine;

#pragma warning disable CA1050
/// <summary>
/// Whether the player must be told that saved progress could not be read (it was kept aside and the game
/// goes on from what could be). Raised by the profile's load, or by the stored preferences having had to set
/// their file aside when they opened; taken once by the title screen.
/// </summary>
public static class ProfileNotice
{
    /// <summary>The string key of the notice's text.</summary>
    public const string TextKey = "PROFILE_UNREADABLE";

    static bool s_pending;
    static bool s_storeChecked;

    static ProfileNotice() => StaticResets.Register(static () =>
    {
        s_pending = false;
        s_storeChecked = false;
    });

    public static bool IsPending => s_pending;

    internal static void Raise() => s_pending = true;

    // A bad file the store moved aside (it fell back to its backup or started empty, or lost some entries)
    // is lost progress to the player just as an unreadable profile is. A bad backup alone is not.
    static void CheckStore()
    {
        if (s_storeChecked) return;
        s_storeChecked = true;
        PrefsOpenReport report = Prefs.Store.OpenReport;
        if (report.Outcome is PrefsOpenOutcome.RestoredFromBackup or PrefsOpenOutcome.StartedEmpty || report.DroppedEntries.Count > 0)
            s_pending = true;
    }

    /// <summary>True once after a raise: the caller shows the notice.</summary>
    public static bool TryTake()
    {
        CheckStore();
        if (!s_pending) return false;
        s_pending = false;
        return true;
    }
}
#pragma warning restore CA1050
