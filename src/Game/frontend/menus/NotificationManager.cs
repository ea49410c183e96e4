using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The reminder planner, as far as start-up needs it today: the count of runs, kept in stored preferences,
/// which tells the splash whether this is the player's very first run.
/// </summary>
public class NotificationManager : SingletonBehaviour<NotificationManager>
{
    public const string RunCountKey = "Notification_RunCount";

    static bool didIncrementRunCount;

    static NotificationManager() => StaticResets.Register(static () => didIncrementRunCount = false);

    /// <summary>True on the first run of the game; counts this run first.</summary>
    public static bool IsFirstRun
    {
        get
        {
            IncrementRunCount();
            return Prefs.GetInt(RunCountKey, 0) < 2;
        }
    }

    /// <summary>Counts this run once, however often it is asked.</summary>
    public static void IncrementRunCount()
    {
        if (didIncrementRunCount) return;
        didIncrementRunCount = true;
        IncrementInt(RunCountKey);
    }

    public static void IncrementInt(string key) => Prefs.SetInt(key, Prefs.GetInt(key, 0) + 1);

    protected override void OnCreate()
    {
        base.OnCreate();
        IncrementRunCount();
    }
}
#pragma warning restore CA1050
