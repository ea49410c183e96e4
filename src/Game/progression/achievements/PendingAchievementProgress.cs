#pragma warning disable CA1050
/// <summary>Progress asked for before the user was signed in, reported once the sign-in completes.</summary>
public sealed class PendingAchievementProgress
{
    public Achievement achievement;
    /// <summary>Percent.</summary>
    public double progress;
}
#pragma warning restore CA1050
