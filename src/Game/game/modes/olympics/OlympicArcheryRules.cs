using System;
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The archery event: one arrow a side a round, points from the target zones and the rival's apple, a kill
/// for a head struck. The field lengthens as the leader pulls ahead, and each medal is announced once.
/// </summary>
public class OlympicArcheryRules : OlympicGameRules<OlympicArcheryRules>
{
    public const int GoldTotal = 15, SilverTotal = 9;
    const float PitchBase = 8f;
    const int PointsPerPitchStep = 3;
    const float ScoreCountdown = 2f;
    static readonly Vector2 AimTipOffset = new(-1.5f, 2f), DrawTipOffset = new(-1.5f, 1.3f);

    public ArcheryTarget? leftArcheryTarget, rightArcheryTarget;
    public Character? singlePlayerOpponent;

    /// <summary>The highest medal level already announced per side; they last the whole event.</summary>
    public static int highestLeftScore { get; private set; }
    public static int highestRightScore { get; private set; }

    static OlympicArcheryRules() => StaticResets.Register(ResetAnnouncedMedals);

    Action<Character?, Vector3, int>? _onTargetScore;
    ArcheryTarget? _leftApple, _rightApple;

    public OlympicArcher? LeftArcher => leftCharacter as OlympicArcher;
    public OlympicArcher? RightArcher => rightCharacter as OlympicArcher;

    public static int MedalLevel(int total) => total >= GoldTotal ? 3 : total >= SilverTotal ? 2 : total > 0 ? 1 : 0;

    public static int PitchLengthFor(int leaderTotal) => leaderTotal / PointsPerPitchStep + (int)PitchBase;

    public static void ResetAnnouncedMedals()
    {
        highestLeftScore = 0;
        highestRightScore = 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _onTargetScore = HandleTargetScore;
    }

    protected override void OnDestroy()
    {
        Unsubscribe(leftArcheryTarget);
        Unsubscribe(rightArcheryTarget);
        Unsubscribe(_leftApple);
        Unsubscribe(_rightApple);
        base.OnDestroy();
    }

    public override void StartRound()
    {
        Globals globals = Globals.Instance;
        PitchManager? pitch = PitchManager.Instance;
        if (pitch)
        {
            pitch!.pitchLength.Value = PitchLengthFor(Maths.Max(globals.leftPlayerScore, globals.rightPlayerScore));
            pitch.ApplyPitchLength();
        }
        // against the computer it shoots at the human: the field target its arrows would score on goes
        if (IsLeftPlayerAI && !IsRightPlayerAI && rightArcheryTarget) rightArcheryTarget!.sceneObject.SetActive(false);
        if (IsRightPlayerAI && !IsLeftPlayerAI && leftArcheryTarget) leftArcheryTarget!.sceneObject.SetActive(false);
        base.StartRound();
        Subscribe(leftArcheryTarget);
        Subscribe(rightArcheryTarget);
        _leftApple = leftCharacter ? leftCharacter!.GetComponentInChildren<ArcheryTarget>() : null;
        _rightApple = rightCharacter ? rightCharacter!.GetComponentInChildren<ArcheryTarget>() : null;
        Subscribe(_leftApple);
        Subscribe(_rightApple);
        PairArrows();
        OlympicGlobals.Instance!.hasPassedMinimumSkillFloor = true;
    }

    // the arrows pass through each other, all but the heads, which can still clash in the air
    void PairArrows()
    {
        OlympicArcher? left = LeftArcher, right = RightArcher;
        if (!left || !right || !left!.Arrow || !right!.Arrow) return;
        Arrow a = left.Arrow!, b = right.Arrow!;
        foreach (Collider ca in a.GetComponentsInChildren<Collider>())
            foreach (Collider cb in b.GetComponentsInChildren<Collider>())
                Physics.IgnoreCollision(ca, cb, !(ca == a.arrowHeadCollider && cb == b.arrowHeadCollider));
    }

    void Subscribe(ArcheryTarget? target)
    {
        if (target) target!.OnScore += _onTargetScore;
    }

    void Unsubscribe(ArcheryTarget? target)
    {
        if (target) target!.OnScore -= _onTargetScore;
    }

    public void HandleTargetScore(Character? character, Vector3 hitPoint, int score)
    {
        if (!character) return;
        AwardScore(character!.playerSide, score, hitPoint, true, false);
    }

    /// <summary>Timed out, somebody down, or both arrows away (a missing archer counts as having shot).</summary>
    public override bool IsRoundEnding()
    {
        if (HasRoundTimedOut()) return true;
        if ((leftCharacter && leftCharacter!.isDead) || (rightCharacter && rightCharacter!.isDead)) return true;
        OlympicArcher? left = LeftArcher, right = RightArcher;
        return (!left || left!.DidFireArrow) && (!right || right!.DidFireArrow) && ArrowsAtRest();
    }

    // an arrow still in the air may yet score: the round waits for both to land or stick
    bool ArrowsAtRest() => ArrowAtRest(LeftArcher) && ArrowAtRest(RightArcher);

    static bool ArrowAtRest(OlympicArcher? archer)
    {
        if (!archer) return true;
        Rigidbody? body = archer!.ArrowRigidbody;
        return !body || archer.Arrow!.IsAttached || body!.velocity.sqrMagnitude < 1f;
    }

    public override void ModifyScore(int playerSide, int amount, bool audienceClap = true)
    {
        base.ModifyScore(playerSide, amount, audienceClap);
        if (roundEndTimer < ScoreCountdown) roundEndTimer = ScoreCountdown;
    }

    /// <summary>A side's popup shows its medal only when the total has just reached a higher one.</summary>
    protected override IEnumerator ShowMedalPopupRoutine(Vector3 position, int pointSide, int score)
    {
        if (pointSide == -1 || pointSide == 1) score = AnnounceLevel(pointSide, score);
        return base.ShowMedalPopupRoutine(position, pointSide, score);
    }

    public static int AnnounceLevel(int side, int total)
    {
        int level = MedalLevel(total);
        if (side < 0)
        {
            if (level <= highestLeftScore) return 0;
            highestLeftScore = level;
        }
        else
        {
            if (level <= highestRightScore) return 0;
            highestRightScore = level;
        }
        return level;
    }

    public override void EndGame()
    {
        base.EndGame();
        ResetAnnouncedMedals();
    }

    public override void AwardMedals()
    {
        Globals globals = Globals.Instance;
        OlympicGlobals.Instance!.AddMedals(olympicEventName, MedalLevel(globals.leftPlayerScore), MedalLevel(globals.rightPlayerScore));
    }

    public override void ShowTips()
    {
        ShowTips(LeftArcher);
        ShowTips(RightArcher);
    }

    void ShowTips(OlympicArcher? archer)
    {
        if (!archer || !inGameTipTemplate) return;
        // a bubble for the computer's archer would wait for a press no one makes
        if (archer!.playerSide < 0 ? IsLeftPlayerAI : IsRightPlayerAI) return;
        int side = archer.playerSide;
        float threshold = archer.holdThreshold.Value;

        OlympicsInGameTip aim = Instantiate(inGameTipTemplate!);
        aim.repeatCount = 2;
        aim.allowPulseIfHidden = true;
        aim.hideIfReleasedBefore = threshold;
        aim.Show(archer, AimTipOffset, side, "TIP_TAP", "OLYMPIC_INSTRUCTION_AIM");

        OlympicsInGameTip draw = Instantiate(inGameTipTemplate!);
        draw.repeatCount = 1;
        draw.hideIfReleasedAfter = threshold;
        draw.showReleaseText = true;
        draw.Show(archer, DrawTipOffset, side, "TIP_HOLD", "OLYMPIC_INSTRUCTION_DRAW");
    }
}
#pragma warning restore CA1050
