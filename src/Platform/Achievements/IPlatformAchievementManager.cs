using System;
using Platform.Services;

namespace Platform.Achievements
{
    public interface IPlatformAchievementManager
    {
        /// <summary>Reports progress (percent); the handler gets (achievement, progress, awarded, exception).</summary>
        void UpdateAchievementAsync(IPlatformAchievement achievement, LocalAccount account, double progress, Action<IPlatformAchievement, double, bool, Exception?>? handler);
    }
}
