/*
 * Bundles the language, achievement and account services into one object whose members are fixed
 * at construction.
 */
using Platform.Achievements;

namespace Platform.Services
{
    public sealed class LocalPlatformServices : IPlatformServices
    {
        /// <summary>
        /// An argument left null gets its local default, so a caller can replace one service and
        /// keep the other two.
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
