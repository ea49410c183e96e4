using System;
using System.Collections.Generic;
using Engine;
using Framework;
using Platform.Achievements;
using Platform.Services;

#pragma warning disable CA1050
/// <summary>
/// The game's side of the platform's achievements: signing in, the loaded records and descriptions, and
/// progress reports. While the services framework is present it asks the platform nothing. Made in the
/// start-up scene and kept for the whole run; on the platforms that have achievements it carries the
/// listener that keeps the statistics. Nothing here awards an achievement.
/// </summary>
public class AchievementManager : AutoSingletonBehaviour<AchievementManager>
{
    public const int k_HattrickSixes = 3;
    public const int k_TestMatchBallsBowled = 10;
    public const float k_AssumeAuthenticatedTime = 60f;
    public const float k_MinAssumeFrameRate = 30f;
    public const float k_MaxAssumeDeltaTime = 1f / k_MinAssumeFrameRate;

    public const string ListenerName = "AchievementListener";
    public const string NotLoggedIn = "Achievements not logged in.";
    public const string AlreadyLoggedIn = "Achievements already logged in.";

    static RuntimePlatform s_platform = Application.platform;

    /// <summary>Failed sign-ins since start.</summary>
    public static int AuthenticateFailCount { get; private set; }

    static AchievementManager() => StaticResets.Register(static () =>
    {
        s_platform = Application.platform;
        AuthenticateFailCount = 0;
    });

    /// <summary>The platform the achievement code believes it runs on; tests set it.</summary>
    public static RuntimePlatform platform { get => s_platform; set => s_platform = value; }

    public static bool IsSupported => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer
        or RuntimePlatform.tvOS or RuntimePlatform.OSXPlayer;

    public AchievementInfo?[] achievementsInfo = Array.Empty<AchievementInfo?>();

    [NonSerialized] public string[] achievementIds = Array.Empty<string>();
    [NonSerialized] public bool loadingAchievements;
    [NonSerialized] public Action? achievementsLoadedCallback;
    [NonSerialized] public SceneObject? achievementsLoadedCallbackSceneObject;
    [NonSerialized] public LoggingInState loggingInState = LoggingInState.Idle;
    [NonSerialized] public float loggedInTime;
    [NonSerialized] public readonly Dictionary<Achievement, PendingAchievementProgress> pendingAchievementsProgress = new();
    [NonSerialized] AchievementState[] _achievements = Array.Empty<AchievementState>();
    [NonSerialized] AchievementDescription[] _descriptions = Array.Empty<AchievementDescription>();
    [NonSerialized] bool _initialised;

#pragma warning disable CS0067 // never raised: nothing in the game tries to award
    public event Action<Achievement>? triedToAwardAchievement;
#pragma warning restore CS0067
    /// <summary>Raised after the platform answered a progress report: success, then which achievement.</summary>
    public event Action<bool, Achievement>? awardedAchievement;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "asked of the manager")]
    public bool LoggedIn => SocialPlatform.localUser.authenticated;

    public AchievementListener? Listener { get; private set; }

    static bool HasServicesPlatform => Platform.Services.Singleton<GameSystems>.TryGetInstance(out GameSystems? systems) && systems!.HasTravixPlatform;

    static bool HasGameSystems => Platform.Services.Singleton<GameSystems>.TryGetInstance(out _);

    public static string AchievementToId(Achievement achievement) => achievement.ToString();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this) return;
        Engine.Scenes.MarkPersistent(sceneObject);
        // made on first use rather than in the start-up scene: take the game's registered words
        if (achievementsInfo.Length == 0) achievementsInfo = RegisteredInfos();
        if (!IsSupported) return;
        var listenerObject = new SceneObject(ListenerName);
        listenerObject.transform.SetParent(transform, false);
        Listener = listenerObject.AddComponent<AchievementListener>();
    }

    protected override void OnStart() => Initialise();

    static AchievementInfo?[] RegisteredInfos()
    {
        var list = new List<AchievementInfo?>();
        foreach (Achievement achievement in Enum.GetValues<Achievement>())
        {
            string path = AchievementInfo.Folder + AchievementToId(achievement);
            if (Resources.IsRegistered(path)) list.Add(Resources.Load<AchievementInfo>(path));
        }
        return list.ToArray();
    }

    void Initialise()
    {
        if (_initialised) return;
        _initialised = true;
        foreach (AchievementInfo? info in achievementsInfo)
            if (info) info!.AchievementId = AchievementToId(info.achievement);
    }

    public void Login()
    {
        Initialise();
        if (HasServicesPlatform) return;
        if (LoggedIn)
        {
            Log.Error(AlreadyLoggedIn);
            return;
        }
        if (loggingInState != LoggingInState.Idle) return;
        loggingInState = LoggingInState.Authenticating;
        loggedInTime = 0f;
        SocialPlatform.localUser.Authenticate(success =>
        {
            if (success) CompleteLogin();
            else
            {
                AuthenticateFailCount++;
                loggingInState = LoggingInState.Idle;
            }
        });
    }

    protected override void OnUpdate()
    {
        if (loggingInState != LoggingInState.Authenticating || !LoggedIn) return;
        // the platform says yes but its answer never came: take it as lost after a minute
        loggedInTime += Math.Min(Time.unscaledDeltaTime, k_MaxAssumeDeltaTime);
        if (loggedInTime > k_AssumeAuthenticatedTime) CompleteLogin();
    }

    void CompleteLogin()
    {
        if (HasServicesPlatform) return;
        loggingInState = LoggingInState.Authenticated;
        foreach (PendingAchievementProgress pending in pendingAchievementsProgress.Values)
            ProgressAchievement(pending.achievement, pending.progress);
        pendingAchievementsProgress.Clear();
    }

    /// <summary>Loads records and descriptions, then calls back; calls back at once when nothing can be loaded.</summary>
    public void RefreshAchievementData(Action callback, SceneObject? sceneObjectCallback)
    {
        bool possible = _initialised && IsSupported && (HasGameSystems || LoggedIn);
        if (!possible)
        {
            callback();
            return;
        }
        achievementsLoadedCallback = callback;
        achievementsLoadedCallbackSceneObject = sceneObjectCallback;
        // the services framework keeps its own records: nothing is asked, and the caller keeps waiting
        if (HasServicesPlatform || loadingAchievements) return;
        loadingAchievements = true;
        SocialPlatform.LoadAchievements(OnAchievementsLoaded);
    }

    void OnAchievementsLoaded(AchievementState[] states)
    {
        _achievements = states ?? Array.Empty<AchievementState>();
        if (HasServicesPlatform) return;
        SocialPlatform.LoadAchievementDescriptions(OnDescriptionsLoaded);
    }

    void OnDescriptionsLoaded(AchievementDescription[] descriptions)
    {
        _descriptions = descriptions ?? Array.Empty<AchievementDescription>();
        CompleteLogin();
        var ids = new string[_descriptions.Length];
        for (int i = 0; i < ids.Length; i++) ids[i] = _descriptions[i].id;
        achievementIds = ids;
        loadingAchievements = false;
        Action? callback = achievementsLoadedCallback;
        SceneObject? owner = achievementsLoadedCallbackSceneObject;
        achievementsLoadedCallback = null;
        achievementsLoadedCallbackSceneObject = null;
        if (callback != null && owner) callback();
    }

    public AchievementState? GetAchievementStatus(string id)
    {
        foreach (AchievementState state in _achievements)
            if (state.id == id) return state;
        return null;
    }

    public AchievementState? GetAchievementStatus(Achievement achievement) => GetAchievementStatus(AchievementToId(achievement));

    public AchievementDescription? GetAchievementDescription(string id)
    {
        foreach (AchievementDescription description in _descriptions)
            if (description.id == id) return description;
        return null;
    }

    public AchievementDescription? GetAchievementDescription(Achievement achievement) => GetAchievementDescription(AchievementToId(achievement));

    public AchievementInfo? GetAchievementInfo(string id)
    {
        foreach (AchievementInfo? info in achievementsInfo)
            if (info && info!.AchievementId == id) return info;
        return null;
    }

    public AchievementInfo? GetAchievementInfo(Achievement achievement)
    {
        foreach (AchievementInfo? info in achievementsInfo)
            if (info && info!.achievement == achievement) return info;
        return null;
    }

    public string[] GetAllAchievementIds() => achievementIds;

    /// <summary>Awards nothing in this edition; the developer panel calls it.</summary>
    public static bool AwardAchievement(Achievement achievement)
    {
        _ = achievement;
        return false;
    }

    /// <summary>Advances nothing in this edition.</summary>
    public static bool AdvanceAchievement(Achievement achievement, double progress)
    {
        _ = achievement;
        _ = progress;
        return false;
    }

    public static void ClearAchievements() { }

    /// <summary>Reports progress (percent) for a signed-in user; the answer raises <see cref="awardedAchievement"/>.</summary>
    public void ProgressAchievement(Achievement achievement, double progress)
    {
        if (!LoggedIn)
        {
            Log.Error(NotLoggedIn);
            return;
        }
        var reporter = new AchievementProgressReporter { manager = this, achievement = achievement };
        SocialPlatform.ReportProgress(AchievementToId(achievement), progress, reporter.OnReportCompleted);
    }

    /// <summary>Keeps the progress to report once the sign-in completes; a later call for the same achievement replaces it.</summary>
    public void ProgressAchievementAfterLogin(Achievement achievement, double progress) =>
        pendingAchievementsProgress[achievement] = new PendingAchievementProgress { achievement = achievement, progress = progress };

    /// <summary>Tells the listeners how a progress report ended.</summary>
    internal void RaiseAwardedAchievement(bool success, Achievement achievement) => awardedAchievement?.Invoke(success, achievement);
}
#pragma warning restore CA1050
