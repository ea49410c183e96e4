/*
 * Reports achievements through the platform services held by the base adapter. AwardAchievement
 * wraps the achievement in a SteamAchievement record and passes it, with the primary account and
 * the progress, to the achievement manager. Services must be assigned beforehand, or the award is
 * only logged as a warning. This class sets no save-data or account manager, so the base's save
 * and load calls give nothing until those fields are filled.
 */
using System;
using System.Threading.Tasks;
using Engine;
using Platform.Achievements;
using Platform.Services;

namespace Zelk.PlatformHandlers
{
    /// <summary>The store build that reports achievements through the framework.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "the store's interface, reached through the adapter")]
    public class PlatformSteam : TravixPlatform
    {
        public const int AchievementCount = 5;

        public SteamAchievement?[] steamAchievements = new SteamAchievement?[AchievementCount];

        public override bool EnableAchievementsSettingsButton() => true;

        public override bool UseTravixAchievements() => true;

        /// <summary>
        /// Reports the progress; true only when the platform answered before this returns. Without platform
        /// services there is nobody to report to, so nothing is awarded.
        /// </summary>
        public override bool AwardAchievement(Achievement achievement, float progress)
        {
            IPlatformServices? services = Services;
            if (services == null)
            {
                Log.Warning("PlatformSteam: no platform services; " + achievement + " is not reported");
                return false;
            }
            bool awarded = false;
            var record = new SteamAchievement(achievement);
            // The callback writes to a captured local that is read straight after the call. An
            // answer arriving later changes only that local, so false can also mean that the
            // result is not known yet.
            services.AchievementManager.UpdateAchievementAsync(record, services.LocalAccountManager.GetPrimaryAccount(), progress,
                (_, _, wasAwarded, _) => awarded = wasAwarded);
            return awarded;
        }

        /// <summary>
        /// Runs synchronously and hands back the services already assigned, possibly null, in a
        /// completed task. An exception becomes a faulted task, so the caller meets it on awaiting.
        /// </summary>
        public Task<IPlatformServices?> BuildServices()
        {
            try
            {
                Log.Info("PlatformsSteam Build services");
                _ = new DotNetIO();
                return Task.FromResult(Services);
            }
            catch (Exception e)
            {
                return Task.FromException<IPlatformServices?>(e);
            }
        }

        // the store answers neither list
        public void GetAchievements(Action<AchievementState[]>? callback) => _ = callback;

        /// <summary>
        /// The callback is dropped without being called, so no caller may wait for it.
        /// </summary>
        public void GetAchievementDescriptions(Action<AchievementDescription[]>? callback) => _ = callback;

        /// <summary>One achievement as the store's reporting takes it; every text is the achievement's name.</summary>
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "members of the store's achievement record")]
        public sealed class SteamAchievement : IPlatformAchievement
        {
            public SteamAchievement(Achievement achievement)
            {
                // This text is also the reported id, so changing what ToString gives changes which
                // achievement is addressed.
                string name = achievement.ToString();
                AchievementId = name;
                id = name;
                title = name;
                achievedDescription = name;
                unachievedDescription = name;
            }

            public string AchievementId { get; }
            public string id { get; }
            public string title { get; }
            public string achievedDescription { get; }
            public string unachievedDescription { get; }
            /// <summary>
            /// Without a setter or initialiser, this stays false and the interval below stays 0.
            /// </summary>
            public bool ShowProgressOverlay { get; }
            public int DisplayOverlayInterval { get; }
            public uint MaxProgressValue { get; } = 100;
            public double percentCompleted { get; private set; }
            public bool completed { get; private set; }
            public bool hidden => false;
            public DateTime lastReportedDate => Calendar.Now;
            public Sprite? image => null;
            public int points => 0;

            /// <summary>
            /// Stores both values as given, without deriving one from the other: (false, 100)
            /// leaves completed false at 100 percent.
            /// </summary>
            public void SetAchievementCompletedStatus(bool isCompleted, double percent)
            {
                completed = isCompleted;
                percentCompleted = percent;
            }

            /// <summary>
            /// Sends nothing and never calls back; progress goes out through AwardAchievement.
            /// </summary>
            public void ReportProgress(Action<bool>? callback) => _ = callback;
        }
    }
}
