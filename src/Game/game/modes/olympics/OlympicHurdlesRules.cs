/*
 * Times the left athlete from the start of the round to the finishing line and pays points for the
 * time. StartRound zeroes the clock and raises _isTiming, OnUpdate writes the elapsed time while
 * that flag is up, and the finish event lowers it and scores. The event is listened to only while
 * the component is enabled.
 */
using Engine;
using ScriptableData.Events;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// The hurdles: the left athlete runs the row of hurdles against the clock; crossing the line scores 3, 2
/// or 1 by the time it took, and the rules turn the totals into medals.
/// </summary>
public class OlympicHurdlesRules : OlympicGameRules<OlympicHurdlesRules>
{
    const string TapKey = "TIP_TAP", RunKey = "OLYMPIC_INSTRUCTION_RUN";
    static readonly Vector3 TipOffset = new(-1.5f, 2.5f, 0f);

    /// <summary>
    /// Upper limits in seconds, with gold tested first, so it should stay below silver. At 10 and
    /// 13, a run of 10 scores 3, 10.1 scores 2 and 13.1 scores 1.
    /// </summary>
    public float goldTime = 10f;
    public float silverTime = 13f;
    /// <summary>Elapsed run time, shown by the clock.</summary>
    public FloatVariable? _timer;
    public BoolVariable? _isTiming;
    public CharacterEventData? _onCrossedFinishingLine;
    [System.NonSerialized] public float _startTime;

    EventData<Character>.EventReceived? _onCrossed;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Created once and kept, because OnDisable must hand RemoveListener the same delegate that
        // was added.
        _onCrossed ??= (_, character) => OnCrossedFinishingLine(character);
        if (_onCrossedFinishingLine) _onCrossedFinishingLine!.AddListener(_onCrossed);
    }

    protected override void OnDisable()
    {
        if (_onCrossedFinishingLine && _onCrossed != null) _onCrossedFinishingLine!.RemoveListener(_onCrossed);
        base.OnDisable();
    }

    public override void StartRound()
    {
        base.StartRound();
        if (_timer) _timer!.Value = 0f;
        _startTime = Time.time;
        if (_isTiming != null) _isTiming.Value = true;
        OlympicCamera? camera = OlympicCamera.Instance;
        if (camera) camera!.AddTarget(leftCharacter);
        OlympicGlobals.Instance!.hasPassedMinimumSkillFloor = true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Taken from the start time rather than summed per frame, so no rounding error builds up.
        if (_isTiming != null && _isTiming.Value && _timer) _timer!.Value = Time.time - _startTime;
    }

    /// <summary>Points for a run of <paramref name="time"/> seconds: both limits count in.</summary>
    public int MedalScore(float time) => time <= goldTime ? 3 : time <= silverTime ? 2 : 1;

    public void OnCrossedFinishingLine(Character? character)
    {
        if (_isTiming != null) _isTiming.Value = false;
        // The score uses the time the clock last showed, so the two agree; only without a clock
        // variable is it measured afresh.
        float time = _timer ? _timer!.Value : Time.time - _startTime;
        Character? runner = leftCharacter;
        // The popup goes half a unit above the torso, or failing that the athlete's root, or the
        // world origin when there is no athlete.
        Vector3 at = runner ? runner!.transform.position : Vector3.zero;
        Rigidbody? torso = runner ? runner!.torsoRigidbody : null;
        if (torso) at = torso!.position;
        AwardScore(-1, MedalScore(time), at + new Vector3(0f, 0.5f, 0f), true, true);
    }

    public override void ShowTips()
    {
        Character? runner = leftCharacter;
        if (!inGameTipTemplate || !runner || IsLeftPlayerAI) return;
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        tip.repeatCount = 2;
        int side = runner!.playerSide;
        tip.Show(runner, runner.transform, TipOffset, side, TapKey, RunKey);
    }
}
#pragma warning restore CA1050
