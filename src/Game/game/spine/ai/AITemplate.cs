using Engine;

#pragma warning disable CA1050
/// <summary>
/// The tuning of one computer opponent: reaction times, throwing accuracy and the match's difficulty span.
/// The rules hold one; every controller they switch on gets it.
/// </summary>
public class AITemplate : DataAsset
{
    // Batsman variables
    public float earlyBatChance;
    public FloatRange earlyBatPressTime = new();
    public FloatRange earlyBatReleaseTime = new();
    public FloatRange batPressTime = new();
    public IntRange numPostHitSwings = new();
    public FloatRange postBatPressTime = new();
    public FloatRange postBatReleaseTime = new();
    public FloatRange halwayReactionTime = new();
    /// <summary>Extra reaction time at difficulty 0, less as the difficulty rises.</summary>
    public float difficultyModifierBattingDelay;

    // Bowler variables
    public FloatRange bowlerPressTime = new();
    public FloatRange bowlerReleaseTime = new();
    /// <summary>Cosine between the ball's motion and the aim needed to let go.</summary>
    public float ballReleaseAccuracy = 0.95f;
    public float ballDirectionVariance;
    public WeightedAimTargetTable aimTargets = new();
    public float delayedReleaseChance;
    public FloatRange delayedReleaseDelay = new();
    /// <summary>Extra aim offset at difficulty 0, less as the difficulty rises.</summary>
    public float difficultyModifierBallDirectionVariance;

    // Difficulty
    public float startingDifficultyScalar = 0.5f;
    public float minDifficultyScalar = 0.3f;
    public float maxDifficultyScalar = 1f;

    public void OnValidate() => aimTargets.ValidateTable();
}
#pragma warning restore CA1050
