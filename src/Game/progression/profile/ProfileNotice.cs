using Engine;

#pragma warning disable CA1050
/// <summary>
/// Whether the player must be told that saved progress could not be read (it was kept aside and a fresh
/// profile started). Raised by the profile's load; taken once by the title screen.
/// </summary>
public static class ProfileNotice
{
    /// <summary>The string key of the notice's text.</summary>
    public const string TextKey = "PROFILE_UNREADABLE";

    static bool s_pending;

    static ProfileNotice() => StaticResets.Register(static () => s_pending = false);

    public static bool IsPending => s_pending;

    internal static void Raise() => s_pending = true;

    /// <summary>True once after a raise: the caller shows the notice.</summary>
    public static bool TryTake()
    {
        if (!s_pending) return false;
        s_pending = false;
        return true;
    }
}
#pragma warning restore CA1050
