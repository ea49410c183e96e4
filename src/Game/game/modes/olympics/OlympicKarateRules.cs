using Engine;

#pragma warning disable CA1050
/// <summary>The karate duel: a kick that lands kills, the base rules score it; this only teaches the moves.</summary>
public class OlympicKarateRules : OlympicGameRules<OlympicKarateRules>
{
    public Vector2 tipPositionOffset = new(0f, -1.3f);

    public OlympicKarateer? LeftKarateer => leftCharacter as OlympicKarateer;
    public OlympicKarateer? RightKarateer => rightCharacter as OlympicKarateer;

    public override void StartRound()
    {
        base.StartRound();
        OlympicGlobals.Instance!.hasPassedMinimumSkillFloor = true;
    }

    public override void ShowTips()
    {
        if (!IsLeftPlayerAI) OlympicFencingRules.ShowDuelTips(this, LeftKarateer, tipPositionOffset, "OLYMPIC_INSTRUCTION_KICK");
        if (!IsRightPlayerAI) OlympicFencingRules.ShowDuelTips(this, RightKarateer, tipPositionOffset, "OLYMPIC_INSTRUCTION_KICK");
    }
}
#pragma warning restore CA1050
