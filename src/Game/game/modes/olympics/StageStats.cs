#pragma warning disable CA1050
/// <summary>One stage of the current event: its attempts and whether each side has scored in it.</summary>
public struct StageStats
{
    public int leftPlayerScore;
    public int rightPlayerScore;
    public int attempts;
    public int maxAttempts;

    public readonly bool EitherPlayerHasScore => leftPlayerScore > 0 || rightPlayerScore > 0;
    public readonly bool HasRemainingAttempts => attempts < maxAttempts;
    public readonly bool LeftPlayerHasScore => leftPlayerScore > 0;
    public readonly bool RightPlayerHasScore => rightPlayerScore > 0;

    public readonly int GetScore(int side) => side switch
    {
        1 => rightPlayerScore,
        -1 => leftPlayerScore,
        _ => 0,
    };

    public readonly bool HasScore(int side) => GetScore(side) > 0;
}
#pragma warning restore CA1050
