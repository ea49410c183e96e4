/*
 * Forwards a report to SocialPlatform and hands the handler the outcome, with the progress as
 * reported and no exception.
 */
using System;
using Platform.Services;

namespace Platform.Achievements
{
    /// <summary>The framework's reporting over the local social platform: it answers inside the call.</summary>
    public sealed class LocalPlatformAchievementManager : IPlatformAchievementManager
    {
        public void UpdateAchievementAsync(IPlatformAchievement achievement, LocalAccount account, double progress, Action<IPlatformAchievement, double, bool, Exception?>? handler)
        {
            ArgumentNullException.ThrowIfNull(achievement);
            bool stored = false;
            SocialPlatform.ReportProgress(achievement.AchievementId, progress, ok => stored = ok);
            // Reads the flag the callback has just set, so the report must answer before
            // returning. The kept progress decides: with 100 kept, an accepted report of 30 still
            // counts as awarded.
            bool awarded = stored && SocialPlatform.Service.Progress(achievement.AchievementId) >= 100.0;
            handler?.Invoke(achievement, progress, awarded, null);
        }
    }
}
