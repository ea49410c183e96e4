using Engine;

#pragma warning disable CA1050
/// <summary>
/// What the player must be told about saving, once a session: that this copy of the game will not save
/// (another copy holds the data folder), or that a save failed and why. Later failures stay in the log:
/// saves keep trying, and one that goes through again needs no word.
/// </summary>
public static class SaveNotice
{
    public const string SecondCopyKey = "SAVE_SECOND_COPY";
    public const string NotAllowedKey = "SAVE_FAILED_NOT_ALLOWED";
    public const string DiskFullKey = "SAVE_FAILED_DISK_FULL";
    public const string NameTakenKey = "SAVE_FAILED_NAME_TAKEN";
    public const string OtherKey = "SAVE_FAILED_OTHER";

    static bool s_told;

    static SaveNotice() => StaticResets.Register(static () => s_told = false);

    /// <summary>The string key of the notice to show now, once a session; null when there is none.</summary>
    public static string? TryTake()
    {
        if (s_told) return null;
        PrefsStore store = Prefs.Store;
        string? key = store.HeldByAnotherCopy ? SecondCopyKey : store.FailedSaves > 0 ? KeyOf(store.FirstSaveProblem) : null;
        if (key != null) s_told = true;
        return key;
    }

    // The first failure's cause: a save that went through again since then does not make it untold.
    static string KeyOf(PrefsSaveProblem problem) => problem switch
    {
        PrefsSaveProblem.NotAllowed => NotAllowedKey,
        PrefsSaveProblem.DiskFull => DiskFullKey,
        PrefsSaveProblem.NameTaken => NameTakenKey,
        _ => OtherKey,
    };
}
#pragma warning restore CA1050
