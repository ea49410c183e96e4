/*
 * Forwards the game's achievement and user calls to one service held in a static field. Members
 * read that field at each call, so a service swapped in by Use or a static reset takes effect at
 * once, even through the single LocalUser object. A caller that keeps the Service reference goes
 * on using the replaced instance.
 */
using System;
using Engine;

namespace Platform.Achievements
{
    /// <summary>
    /// The engine's social-platform interface as the game calls it, over one <see cref="LocalAchievementService"/>
    /// that keeps progress in the stored preferences.
    /// </summary>
    public static class SocialPlatform
    {
        static LocalAchievementService s_service = new(new PrefsAchievementStore());

        /// <summary>
        /// Unlike Use, a reset copies no descriptions, so they must be registered again afterwards.
        /// </summary>
        static SocialPlatform() => StaticResets.Register(static () => s_service = new LocalAchievementService(new PrefsAchievementStore()));

        public static LocalAchievementService Service => s_service;

        /// <summary>Opens the service again over a store (after the preferences were reopened); registered descriptions are kept.</summary>
        public static void Use(IAchievementStore store)
        {
            // Held so its descriptions can be registered with the new service; nothing else is
            // copied across here.
            var old = s_service;
            s_service = new LocalAchievementService(store);
            foreach (var d in old.Descriptions) s_service.RegisterDescription(d);
        }

        public static LocalUser localUser { get; } = new();

        public static void LoadAchievements(Action<AchievementState[]> done) => s_service.LoadAchievements(done);
        public static void LoadAchievementDescriptions(Action<AchievementDescription[]> done) => s_service.LoadAchievementDescriptions(done);
        public static void ReportProgress(string id, double progress, Action<bool>? done) => s_service.ReportProgress(id, progress, done);
        public static void ShowAchievementsUI() => s_service.ShowAchievementsUI(null);
        public static void ShowAchievementsUI(Action<bool, string>? done) => s_service.ShowAchievementsUI(done);

        public sealed class LocalUser
        {
            internal LocalUser() { }

            public bool authenticated => s_service.authenticated;
            public string id => s_service.userId;
            public string userName => s_service.userName;

            /// <summary>
            /// A null callback stays null, because a wrapper around it would throw when invoked;
            /// otherwise the second argument is dropped.
            /// </summary>
            public void Authenticate(Action<bool> done) => s_service.Authenticate(done == null ? null : (ok, _) => done(ok));
            public void Authenticate(Action<bool, string?> done) => s_service.Authenticate(done);
        }
    }
}
