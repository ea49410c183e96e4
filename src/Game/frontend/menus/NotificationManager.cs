using System;
using System.Collections;
using System.Globalization;
using Collections;
using Engine;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// Plans the player's reminders, counted in days from the first planning, from what they have played. This
/// platform hands nothing to the operating system: each reminder still ahead is a log line. The run count,
/// the on/off choice and the start date live in stored preferences.
/// </summary>
public class NotificationManager : SingletonBehaviour<NotificationManager>
{
    public const string RunCountKey = "Notification_RunCount";
    public const string EnableAlertsKey = "Notification_EnableAlerts";
    public const string StartDateKey = "Notification_StartDate";

    // the invariant culture's general date and time: 03/14/2025 16:05:09
    const string DateFormat = "G";

    static bool didIncrementRunCount;

    static NotificationManager() => StaticResets.Register(static () => didIncrementRunCount = false);

    public static bool AllowNotificationsOnPlatform => false;

    public static bool IsAuthorized => false;

    public static bool IsAlertsEnabled => Prefs.GetInt(EnableAlertsKey, 0) > 0;

    /// <summary>True on the first run of the game; counts this run first.</summary>
    public static bool IsFirstRun
    {
        get
        {
            IncrementRunCount();
            return Prefs.GetInt(RunCountKey, 0) < 2;
        }
    }

    /// <summary>The question is due from the second run until the player has answered it.</summary>
    public static bool NeedsAuthorization => Prefs.GetInt(RunCountKey, 0) >= 2 && !Prefs.HasKey(EnableAlertsKey);

    /// <summary>Counts this run once, however often it is asked.</summary>
    public static void IncrementRunCount()
    {
        if (didIncrementRunCount) return;
        didIncrementRunCount = true;
        IncrementInt(RunCountKey);
    }

    public static void IncrementInt(string key) => Prefs.SetInt(key, Prefs.GetInt(key, 0) + 1);

    public static void EnableAlerts(bool value)
    {
        Prefs.SetInt(EnableAlertsKey, value ? 1 : 0);
        RescheduleAlerts();
    }

    public static void RescheduleAlerts()
    {
        if (!IsAlertsEnabled) return;
        DateTime start = StartDate();

        OlympusData olympus = PlayerProfileManager.Instance.Profile.olympus;
        if (olympus.hasPlayedOnePlayer || olympus.hasPlayedTwoPlayer)
        {
            if (olympus.highestMedalCount <= 11) Plan(5, start.AddDays(7));
            if (!olympus.hasPlayedTwoPlayer) Plan(6, start.AddDays(14));
            return;
        }
        Plan(1, start.AddDays(1));
        Plan(2, start.AddDays(5));
        Plan(3, start.AddDays(8));
        Plan(4, start.AddDays(14));
    }

    // the first planning fixes the start; one that cannot be read is replaced rather than stopping every start-up
    static DateTime StartDate()
    {
        if (Prefs.HasKey(StartDateKey))
        {
            string stored = Prefs.GetString(StartDateKey, "");
            if (DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime parsed)) return parsed;
            Log.Error("NotificationManager: the stored start date \"" + stored + "\" could not be read; starting the reminders from now");
        }
        DateTime now = Engine.Calendar.Now;
        Prefs.SetString(StartDateKey, now.ToString(DateFormat, CultureInfo.InvariantCulture));
        return now;
    }

    static void Plan(int reminder, DateTime when) =>
        ScheduleAlert(GetLocalisedText("NOTIFICATION_TITLE_" + reminder), GetLocalisedText("NOTIFICATION_BODY_" + reminder), "", when, "");

    public static void RemoveAllAlerts() { }

    public static bool HasPlayedGameType(GameType gameType)
    {
        foreach (CompletedGameData game in PlayerProfileManager.Instance.Profile.completedGames)
            if (game.gameType == gameType) return true;
        return false;
    }

    public static string GetLocalisedText(string key)
    {
        if (Localization.IsInitialised) return Localization.Get(key);
        Log.Error("Unable to localise notifications! Localization not Initialized");
        return "";
    }

    /// <summary>Plans one reminder for a date; one already past is dropped.</summary>
    public static void ScheduleAlert(string title, string body, string subtitle, DateTime dateTime, string identifier)
    {
        if (dateTime < Engine.Calendar.Now) return;
        LogAlert(dateTime.ToString(DateFormat, CultureInfo.InvariantCulture), title, body, subtitle, identifier);
    }

    /// <summary>Plans one reminder a span from now.</summary>
    public static void ScheduleAlert(string title, string body, string subtitle, TimeSpan timeSpan, string identifier) =>
        LogAlert(timeSpan.ToString("c", CultureInfo.InvariantCulture), title, body, subtitle, identifier);

    static void LogAlert(string when, string title, string body, string subtitle, string identifier) =>
        Log.Info("Scheduled an alert for " + when + "Title: " + title + "\nBody: " + body + "\nSubtitle: " + subtitle + "\nIdentifier: " + identifier + "\n");

    /// <summary>No permission can be granted here: the answer ends with reminders off.</summary>
    public void RequestAuthorization() => StartRoutine(Authorize());

    static IEnumerator Authorize()
    {
        yield return null;
        EnableAlerts(false);
        RescheduleAlerts();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this) return;
        IncrementRunCount();
    }

    protected override void OnStart() => RescheduleAlerts();
}
#pragma warning restore CA1050
