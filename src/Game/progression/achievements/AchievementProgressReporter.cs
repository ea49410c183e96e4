#pragma warning disable CA1050
/// <summary>Carries which achievement a progress report was for until the platform answers it.</summary>
public sealed class AchievementProgressReporter
{
    public AchievementManager? manager;
    public Achievement achievement;

    public void OnReportCompleted(bool success)
    {
        if (manager) manager!.RaiseAwardedAchievement(success, achievement);
    }
}
#pragma warning restore CA1050
