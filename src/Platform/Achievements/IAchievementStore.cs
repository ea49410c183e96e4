/*
 * Keeps text by key; LocalAchievementService calls Save after each SetString to commit the
 * progress.
 */
namespace Platform.Achievements
{
    /// <summary>Where achievement progress is kept.</summary>
    public interface IAchievementStore
    {
        string GetString(string key, string defaultValue);
        void SetString(string key, string value);
        void Save();
    }
}
