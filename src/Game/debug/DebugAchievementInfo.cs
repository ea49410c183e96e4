#pragma warning disable CA1050
/// <summary>One award attempt and how it went.</summary>
public class DebugAchievementInfo
{
    public Achievement achievement;
    public DebugAchievementStatus status;
}
#pragma warning restore CA1050
