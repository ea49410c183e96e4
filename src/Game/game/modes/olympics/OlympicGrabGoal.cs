using Engine;

#pragma warning disable CA1050
/// <summary>
/// A hold that scores when a hand takes it: enough to bring the side's total to the stage's number, so the
/// top of a taller wall is worth a better medal.
/// </summary>
public class OlympicGrabGoal : GrabResponse
{
    public bool _onlyFirstPlayerScores = true;

    public bool CanAwardScore(Character? character)
    {
        if (!character || character!.isDead) return false;
        return OlympicGameRules.StageAllowsScore(character.playerSide, _onlyFirstPlayerScores);
    }

    public override void OnGrabStart(Grabbable grabbable, Grabber grabber)
    {
        OlympicGameRules? rules = OlympicGameRules.Instance;
        if (!rules) return;
        Character? character = grabber.GetComponentInParent<Character>();
        if (!CanAwardScore(character)) return;
        int side = character!.playerSide;
        if (side != -1 && side != 1) return;
        Globals globals = Globals.Instance;
        int stage = OlympicGlobals.Instance!.CurrentStage;
        int total = side == -1 ? globals.leftPlayerScore : globals.rightPlayerScore;
        int amount = stage + 1 - total;
        // a total already past the stage (an endless run) takes nothing away
        if (amount <= 0) return;
        rules!.AwardScore(side, amount, true);
    }

    public override void OnGrabEnd(Grabbable grabbable, Grabber grabber) { }
}
#pragma warning restore CA1050
