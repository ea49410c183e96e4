using Platform.Achievements;

namespace Platform.Services
{
    /// <summary>The framework's platform services; this edition's are all local.</summary>
    public interface IPlatformServices
    {
        ILanguageProvider LanguageProvider { get; }
        IPlatformAchievementManager AchievementManager { get; }
        ILocalAccountManager LocalAccountManager { get; }
    }
}
