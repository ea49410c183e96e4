/*
 * Defines the contracts for the system language and the platform services, with their local
 * implementations. LocalPlatformServices is the entry point: it takes or creates the three
 * services once, and callers then reach them through IPlatformServices. The language is not
 * stored; each GetLanguageCode call reads the device culture again.
 */
using System;
using Engine;
using Platform.Achievements;

namespace Platform.Services
{
    /// <summary>The system language as a code the framework understands ("fr-CA", or "en" when unknown).</summary>
    public interface ILanguageProvider
    {
        string GetLanguageCode();
    }

    public sealed class DeviceLanguageProvider : ILanguageProvider
    {
        public string GetLanguageCode()
        {
            string culture = Application.deviceCultureName;
            // Only an empty name falls back to "en"; a name such as "fr-CA" passes through with
            // its region.
            return culture.Length == 0 ? "en" : culture;
        }
    }

    /// <summary>The framework's platform services; this edition's are all local.</summary>
    public interface IPlatformServices
    {
        ILanguageProvider LanguageProvider { get; }
        IPlatformAchievementManager AchievementManager { get; }
        ILocalAccountManager LocalAccountManager { get; }
    }

    public sealed class LocalPlatformServices : IPlatformServices
    {
        /// <summary>
        /// Defaults are chosen per argument: passing only a language provider still creates the
        /// local account and achievement managers.
        /// </summary>
        public LocalPlatformServices(ILocalAccountManager? accounts = null, ILanguageProvider? language = null, IPlatformAchievementManager? achievements = null)
        {
            LocalAccountManager = accounts ?? new SimpleLocalAccountManager();
            LanguageProvider = language ?? new DeviceLanguageProvider();
            AchievementManager = achievements ?? new LocalPlatformAchievementManager();
        }

        public ILanguageProvider LanguageProvider { get; }
        public IPlatformAchievementManager AchievementManager { get; }
        public ILocalAccountManager LocalAccountManager { get; }
    }
}
