using Engine;

#pragma warning disable CA1050
/// <summary>
/// The swimming race: both athletes dive from their boards and swim for the far wall. The pool's touch
/// pads give the points; these rules start the round, teach the dive and the stroke, and drop the camera
/// under the surface once both are in.
/// </summary>
public class OlympicSwimmingRules : OlympicGameRules<OlympicSwimmingRules>
{
    const string HoldKey = "TIP_HOLD", DiveKey = "OLYMPIC_INSTRUCTION_DIVE", TapKey = "TIP_TAP", SwimKey = "OLYMPIC_INSTRUCTION_SWIM";
    const float UnderwaterCameraY = -0.3f;
    static readonly Vector3 TipOffset = new(2.5f, -2f, 2f);

    public Transform? tipsCenterTransform;
    public Transform? cameraTarget;
    [System.NonSerialized] public DivingBoardLeap? _leftDivingBoardLeap, _rightDivingBoardLeap;

    System.Action<Character>? _onLeap;
    // a tip may leave more than once; the stroke's tip comes once a side
    readonly bool[] _swimTipShown = new bool[2];

    public override void StartRound()
    {
        base.StartRound();
        OlympicGlobals.Instance!.hasPassedMinimumSkillFloor = true;
        _onLeap ??= OnLeap;
        _leftDivingBoardLeap = Hook(leftCharacter);
        _rightDivingBoardLeap = Hook(rightCharacter);
    }

    DivingBoardLeap? Hook(Character? character)
    {
        DivingBoardLeap? leap = character ? character!.GetComponent<DivingBoardLeap>() : null;
        if (leap) leap!.OnLeap += _onLeap;
        return leap;
    }

    protected override void OnDestroy()
    {
        if (_leftDivingBoardLeap) _leftDivingBoardLeap!.OnLeap -= _onLeap;
        if (_rightDivingBoardLeap) _rightDivingBoardLeap!.OnLeap -= _onLeap;
        base.OnDestroy();
    }

    /// <summary>Once both are in, the camera looks a little under the surface.</summary>
    public void OnLeap(Character character)
    {
        bool leftIn = !_leftDivingBoardLeap || _leftDivingBoardLeap!.HasDived;
        bool rightIn = !_rightDivingBoardLeap || _rightDivingBoardLeap!.HasDived;
        if (!leftIn || !rightIn || !cameraTarget) return;
        Vector3 p = cameraTarget!.position;
        cameraTarget.position = new Vector3(p.x, UnderwaterCameraY, p.z);
        CameraShake? shake = CameraShake.Instance;
        if (shake) shake!.SetCenterPos(cameraTarget.position);
    }

    public override void ShowTips()
    {
        if (!inGameTipTemplate) return;
        if (!IsLeftPlayerAI) ShowDiveTip(-1);
        if (!IsRightPlayerAI) ShowDiveTip(1);
    }

    void ShowDiveTip(int side)
    {
        Character? swimmer = GetCharacterByPlayerSide(side);
        if (!swimmer) return;
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        tip.repeatCount = 1;
        tip.showReleaseText = true;
        tip.hideIfReleasedAfter = 0.2f;
        tip.disableAfterDistance = 3f;
        tip.Show(swimmer!, Anchor(swimmer!), TipOffset, side, HoldKey, DiveKey);
        tip.disappearEvent.AddListener(ShowNewTip);
    }

    Transform Anchor(Character swimmer) => tipsCenterTransform ? tipsCenterTransform! : swimmer.transform;

    /// <summary>After the dive's tip, the stroke's.</summary>
    public void ShowNewTip(int side)
    {
        Character? swimmer = GetCharacterByPlayerSide(side);
        int index = side < 0 ? 0 : 1;
        if (!swimmer || !inGameTipTemplate || _swimTipShown[index]) return;
        _swimTipShown[index] = true;
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        tip.repeatCount = 2;
        tip.Show(swimmer!, Anchor(swimmer!), TipOffset, side, TapKey, SwimKey);
    }
}
#pragma warning restore CA1050
