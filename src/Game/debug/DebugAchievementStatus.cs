/*
 * Separates a waiting attempt from its outcome, which picks the popup's wording and tint.
 */
#pragma warning disable CA1050
public enum DebugAchievementStatus
{
    TryingToAward = 0,
    Succeeded = 1,
    Failed = 2,
}
#pragma warning restore CA1050
