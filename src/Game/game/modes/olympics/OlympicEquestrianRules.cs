using Engine;

#pragma warning disable CA1050
/// <summary>
/// Show jumping: one rider on one horse, the back legs on the left button and the front legs on the right.
/// The course's goals give the points, and the two sides share the medal: any point is gold for both.
/// </summary>
public class OlympicEquestrianRules : OlympicGameRules<OlympicEquestrianRules>
{
    const string TapKey = "TIP_TAP", BackKey = "OLYMPIC_INSTRUCTION_KLIP", FrontKey = "OLYMPIC_INSTRUCTION_KLOP";
    const float TipDisableDistance = 2f;
    const int TipRepeats = 2;
    // beside the rider's shoulders, clear of the horse's head and of the ground
    static readonly Vector2 TipOffset = new(1.5f, 1.4f);

    /// <summary>Stays at the foremost of the rider and the horse; the camera follows it.</summary>
    public ConstrainToLeader? constrainToLeader;

    public OlympicEquestrianRider? EquestrianRider => leftCharacter as OlympicEquestrianRider;

    public override void StartRound()
    {
        base.StartRound();
        OlympicEquestrianRider? rider = EquestrianRider;
        if (constrainToLeader)
        {
            constrainToLeader!.AddTarget(rider);
            if (rider && rider!.Horse) constrainToLeader.AddTarget(rider.Horse);
            constrainToLeader.Follow();
            OlympicCamera? camera = OlympicCamera.Instance;
            if (camera)
            {
                camera!.AddTarget(constrainToLeader.transform);
                Vector3 at = constrainToLeader.transform.position;
                camera.SetCameraPosition(new Vector3(at.x, at.y, camera.transform.position.z));
            }
        }
        // the tips show in the first rounds only
        OlympicGlobals.Instance!.hasPassedMinimumSkillFloor = true;
    }

    /// <summary>A dead horse ends the attempt as a fallen rider does.</summary>
    public override bool IsRoundEnding()
    {
        if (base.IsRoundEnding()) return true;
        OlympicEquestrianRider? rider = EquestrianRider;
        return rider && rider!.Horse && rider.Horse!.isDead;
    }

    // a bubble for the computer's half would wait for a press no one makes: only human sides get one
    public override void ShowTips()
    {
        OlympicEquestrianRider? rider = EquestrianRider;
        if (!rider || !inGameTipTemplate) return;
        if (!IsLeftPlayerAI) ShowTip(rider!, -1, BackKey);
        if (!IsRightPlayerAI) ShowTip(rider!, 1, FrontKey);
    }

    void ShowTip(OlympicEquestrianRider rider, int side, string verb)
    {
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        tip.disableAfterDistance = TipDisableDistance;
        tip.repeatCount = TipRepeats;
        tip.Show(rider, TipOffset, side, TapKey, verb);
    }

    /// <summary>One entry for both sides: gold once the pair has any point, else nothing.</summary>
    public override void AwardMedals()
    {
        OlympicGlobals.Instance!.AddSharedMedal(olympicEventName, Globals.Instance.leftPlayerScore > 0 ? 3 : 0);
    }
}
#pragma warning restore CA1050
