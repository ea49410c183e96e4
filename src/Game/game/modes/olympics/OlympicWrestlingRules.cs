using Engine;

#pragma warning disable CA1050
/// <summary>
/// The wrestling event: two wrestlers locked through a grapple body, each twisting and kicking on its own
/// button. A kill scores through the base rules; tips stop once the first rounds are done.
/// </summary>
public class OlympicWrestlingRules : OlympicGameRules<OlympicWrestlingRules>
{
    const float TipScale = 0.66f, TipOffsetX = 0.55f, TipDepth = 2f;
    const string TapKey = "TIP_TAP", HoldKey = "TIP_HOLD", WrestleKey = "OLYMPIC_INSTRUCTION_WRESTLE", FlexKey = "OLYMPIC_INSTRUCTION_FLEX";

    public Transform? tipsLeftTransform, tipsRightTransform;

    // blue on the left, yellow on the right, as the scoreboard shows them
    public override Character? SpawnCharacter(Character? characterTemplate, int playerSide, bool attachProp)
    {
        Character? character = base.SpawnCharacter(characterTemplate, playerSide, attachProp);
        if (character) character!.characterSkin = playerSide < 0 ? CharacterSkin.BlueTeam : CharacterSkin.YellowTeam;
        return character;
    }

    public override void StartRound()
    {
        base.StartRound();
        // nothing here to measure skill by: the first rounds' tips are enough
        OlympicGlobals.Instance!.hasPassedMinimumSkillFloor = true;
    }

    public override void ShowTips()
    {
        if (!IsLeftPlayerAI) ShowTips(leftCharacter);
        if (!IsRightPlayerAI) ShowTips(rightCharacter);
    }

    public void ShowTips(Character? character)
    {
        if (!character || !inGameTipTemplate) return;
        int side = character!.playerSide;
        Transform? anchor = side < 1 ? tipsLeftTransform : tipsRightTransform;
        if (!anchor) anchor = character.transform;

        OlympicsInGameTip tap = Instantiate(inGameTipTemplate!);
        tap.transform.localScale = Vector3.one * TipScale;
        tap.repeatCount = 3;
        tap.Show(character, anchor!, new Vector3(TipOffsetX * side, 0f, TipDepth), side, TapKey, WrestleKey);

        OlympicsInGameTip hold = Instantiate(inGameTipTemplate!);
        hold.transform.localScale = Vector3.one * TipScale;
        hold.allowPulseIfHidden = false;
        hold.repeatCount = 1;
        hold.hideIfReleasedAfter = 0.7f;
        hold.showReleaseText = true;
        hold.Show(character, anchor!, new Vector3(-TipOffsetX, 0f, TipDepth), side, HoldKey, FlexKey);
    }
}
#pragma warning restore CA1050
