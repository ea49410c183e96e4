namespace Platform.Achievements
{
    /// <summary>An achievement record as the framework's reporting takes it.</summary>
    public interface IPlatformAchievement
    {
        string AchievementId { get; }
    }
}
