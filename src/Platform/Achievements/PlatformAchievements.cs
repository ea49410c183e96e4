using System;
using Platform.Services;

namespace Platform.Achievements
{
    /// <summary>An achievement record as the framework's reporting takes it.</summary>
    public interface IPlatformAchievement
    {
        string AchievementId { get; }
    }

    public interface IPlatformAchievementManager
    {
        /// <summary>Reports progress (percent); the handler gets (achievement, progress, awarded, exception).</summary>
        void UpdateAchievementAsync(IPlatformAchievement achievement, LocalAccount account, double progress, Action<IPlatformAchievement, double, bool, Exception?>? handler);
    }

    /// <summary>The framework's reporting over the local social platform: it answers inside the call.</summary>
    public sealed class LocalPlatformAchievementManager : IPlatformAchievementManager
    {
        public void UpdateAchievementAsync(IPlatformAchievement achievement, LocalAccount account, double progress, Action<IPlatformAchievement, double, bool, Exception?>? handler)
        {
            ArgumentNullException.ThrowIfNull(achievement);
            bool stored = false;
            SocialPlatform.ReportProgress(achievement.AchievementId, progress, ok => stored = ok);
            bool awarded = stored && SocialPlatform.Service.Progress(achievement.AchievementId) >= 100.0;
            handler?.Invoke(achievement, progress, awarded, null);
        }
    }
}
