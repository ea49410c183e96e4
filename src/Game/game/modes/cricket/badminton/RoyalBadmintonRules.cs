using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Royal badminton: two racket players across the middle, the server serving the floating shuttle like a
/// bowl. Two bounces in a row on one half knock that half's player dead, so the other side takes the point
/// through the ordinary kill rule. First to the target with the scores apart wins.
/// </summary>
public class RoyalBadmintonRules : GameRules
{
    public const int DefaultScoreToWin = 5;
    public const int WarmupScoreToWin = 1000000;
    public static readonly Vector3 ShuttleLift = new(0f, 2.2f, 0f);
    public const float ShuttleDamagerThreshold = 44f;
    const float MaximumBouncesRoundEnd = 1.5f;
    const float IdlePressSeconds = 6f;
    const float IdleHoldSeconds = 4f;

    /// <summary>The modifier of every warm-up round.</summary>
    public GameModifier? normalRoundModifier;

    public override void StartRound()
    {
        Globals globals = Globals.Instance;
        if (globals.scoreToWin == 0) globals.scoreToWin = DefaultScoreToWin;
        if (globals.isWarmupGame) globals.scoreToWin = WarmupScoreToWin;
        // the receiver is the side that bats: the lesson's diagrams turn to face the serve
        globals.batsmanSide = -GetBowlerSide();
        base.StartRound();
        StartRoutine(SetUpShuttle());
    }

    // the shuttle may come a frame or two after the players
    static IEnumerator SetUpShuttle()
    {
        Ball? shuttle = FindObjectOfType<Ball>();
        while (!shuttle)
        {
            yield return null;
            shuttle = FindObjectOfType<Ball>();
        }
        SceneObject obj = shuttle!.sceneObject;
        obj.AddComponent<BadmintonBounceTrigger>();
        obj.AddComponent<AddGravity>().gravity = ShuttleLift;
        // only a very hard smash hurts
        Damager? damager = obj.GetComponent<Damager>();
        if (damager) damager!.velocityThreshold = ShuttleDamagerThreshold;
    }

    public override void GetNewGameModifier()
    {
        if (Globals.Instance.isWarmupGame)
        {
            currentGameModifier = normalRoundModifier;
            return;
        }
        base.GetNewGameModifier();
    }

    /// <summary>
    /// Ends on an idle rally (no press for 6 s and no swing held in the field for 4 s), on the losing bounce
    /// or on a death; neither the clock nor a resting shuttle ends a badminton round.
    /// </summary>
    public override bool IsRoundEnding()
    {
        bool lost = BadmintonBounceCounter.HasReachedMaximumBounces;
        if (lost && roundEndTimer > MaximumBouncesRoundEnd) roundEndTimer = MaximumBouncesRoundEnd;
        float now = Time.time;
        if (characterHasPressed && now - lastCharacterPressTime > IdlePressSeconds && now - lastClubberHoldTime > IdleHoldSeconds) return true;
        return lost || IsEitherCharacterDead();
    }

    public override bool AreVictoryConditionsMet()
    {
        Globals globals = Globals.Instance;
        int left = globals.leftPlayerScore, right = globals.rightPlayerScore;
        return (left >= globals.scoreToWin || right >= globals.scoreToWin) && left != right;
    }
}
#pragma warning restore CA1050
