using Engine;

#pragma warning disable CA1050
/// <summary>The fencing duel: a touch of the button kills, the base rules score it; this only teaches the moves.</summary>
public class OlympicFencingRules : OlympicGameRules<OlympicFencingRules>
{
    public Vector2 tipPositionOffset = new(0f, -1.3f);

    public OlympicFencer? LeftFencer => leftCharacter as OlympicFencer;
    public OlympicFencer? RightFencer => rightCharacter as OlympicFencer;

    public override void StartRound()
    {
        base.StartRound();
        OlympicGlobals.Instance!.hasPassedMinimumSkillFloor = true;
    }

    public override void ShowTips()
    {
        if (!IsLeftPlayerAI) ShowDuelTips(this, LeftFencer, tipPositionOffset, "OLYMPIC_INSTRUCTION_LUNGE");
        if (!IsRightPlayerAI) ShowDuelTips(this, RightFencer, tipPositionOffset, "OLYMPIC_INSTRUCTION_LUNGE");
    }

    /// <summary>The tap tip stays until the athlete has retreated, the hold tip until it has lunged.</summary>
    public static void ShowDuelTips(OlympicGameRules rules, OlympicFencer? fencer, Vector2 offset, string lungeKey)
    {
        if (!fencer || !rules.inGameTipTemplate) return;
        int side = fencer!.playerSide;
        // the tip mirrors the offset by the side itself
        Vector2 at = offset;

        OlympicsInGameTip tap = Instantiate(rules.inGameTipTemplate!);
        tap.hideIfReleasedBefore = fencer.advanceThreshold.Value;
        tap.hideIfTrue = () => fencer && fencer!.DidRetreat;
        tap.repeatCount = 1;
        tap.Show(fencer, at, side, "TIP_TAP", "OLYMPIC_INSTRUCTION_RETREAT");

        OlympicsInGameTip hold = Instantiate(rules.inGameTipTemplate!);
        hold.repeatCount = 1;
        hold.hideIfReleasedAfter = fencer.lungeThreshold.Value;
        hold.hideIfTrue = () => fencer && fencer!.DidLunge;
        hold.allowPulseIfHidden = false;
        hold.showReleaseText = true;
        hold.Show(fencer, at + new Vector2(0f, -0.7f), side, "TIP_HOLD", lungeKey);
    }
}
#pragma warning restore CA1050
