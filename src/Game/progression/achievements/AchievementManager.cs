using System;
using System.Collections.Generic;
using Engine;
using Framework;
using Platform.Achievements;

#pragma warning disable CA1050
/// <summary>
/// The game's side of the platform's achievements: the known ids, the player's records and the platform's
/// descriptions, refreshed on request. Awards are not reported from this edition's modes.
/// </summary>
public class AchievementManager : AutoSingletonBehaviour<AchievementManager>
{
    static RuntimePlatform s_platform = Application.platform;

    static AchievementManager() => StaticResets.Register(static () => s_platform = Application.platform);

    /// <summary>The platform the achievement code believes it runs on; tests set it.</summary>
    public static RuntimePlatform platform { get => s_platform; set => s_platform = value; }

    public static bool IsSupported => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer
        or RuntimePlatform.tvOS or RuntimePlatform.OSXPlayer;

    [NonSerialized] public string[] achievementIds = Array.Empty<string>();
    [NonSerialized] readonly Dictionary<string, AchievementState> statuses = new();
    [NonSerialized] readonly Dictionary<string, AchievementDescription> descriptions = new();

    /// <summary>Raised after the platform answered a progress report: success, then which achievement.</summary>
    public event Action<bool, Achievement>? awardedAchievement;

    public static string AchievementToId(Achievement achievement) => achievement.ToString();

    /// <summary>Reloads ids, records and descriptions, then calls back (at once when there is nothing to ask).</summary>
    public void RefreshAchievementData(Action callback, SceneObject? requester)
    {
        _ = requester; // the local platform answers inside the call: nothing waits on the requester
        if (!IsSupported)
        {
            callback();
            return;
        }
        if (!SocialPlatform.localUser.authenticated) SocialPlatform.localUser.Authenticate(_ => { });
        if (!SocialPlatform.localUser.authenticated)
        {
            callback();
            return;
        }
        SocialPlatform.LoadAchievementDescriptions(loaded =>
        {
            descriptions.Clear();
            var ids = new string[loaded.Length];
            for (int i = 0; i < loaded.Length; i++)
            {
                ids[i] = loaded[i].id;
                descriptions[loaded[i].id] = loaded[i];
            }
            achievementIds = ids;
        });
        SocialPlatform.LoadAchievements(states =>
        {
            statuses.Clear();
            foreach (AchievementState state in states) statuses[state.id] = state;
        });
        callback();
    }

    public AchievementState? GetAchievementStatus(string id) => statuses.TryGetValue(id, out AchievementState? s) ? s : null;

    public AchievementDescription? GetAchievementDescription(string id) =>
        descriptions.TryGetValue(id, out AchievementDescription? d) ? d : null;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "callers ask the manager instance")]
    public AchievementInfo? GetAchievementInfo(string id)
    {
        string path = AchievementInfo.Folder + id;
        return Resources.IsRegistered(path) ? Resources.Load<AchievementInfo>(path) : null;
    }

    /// <summary>Tells the listeners how a progress report ended.</summary>
    internal void RaiseAwardedAchievement(bool success, Achievement achievement) => awardedAchievement?.Invoke(success, achievement);
}
#pragma warning restore CA1050
