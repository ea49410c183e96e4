using Engine;
using ScriptableData.Events;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// The high jump: one jumper, each leg on its own button, over a bar onto the pad. A clean landing is a
/// point and a higher bar next stage; under the bar or the bar off, the jumper is done for.
/// </summary>
public class OlympicHighJumpRules : OlympicGameRules<OlympicHighJumpRules>
{
    const string TapKey = "TIP_TAP", RightLegKey = "OLYMPIC_INSTRUCTION_RIGHT_LEG", LeftLegKey = "OLYMPIC_INSTRUCTION_LEFT_LEG";

    public float[] _barHeights = { 1.5f, 2.25f, 2.75f };
    public EventData? _successEvent;
    public EventData? _onFailEvent;
    public EventData? _onBarEvent;
    public Transform? tipsCenterTransform;
    /// <summary>The current bar height, read by the bar's placement.</summary>
    public FloatVariable? _barHeight;
    public SceneObject? clappingHands;
    [System.NonSerialized] public HighJumpPole? _pole;

    EventData.EventCallback? _onSuccess, _onFail, _onBar;

    public int MaxWins => _barHeights.Length;

    protected override void OnCreate()
    {
        base.OnCreate();
        _onSuccess = _ => OnSuccess();
        _onFail = _ => OnFail();
        _onBar = _ => OnBar();
        if (_successEvent) _successEvent!.AddListener(_onSuccess);
        if (_onFailEvent) _onFailEvent!.AddListener(_onFail);
        if (_onBarEvent) _onBarEvent!.AddListener(_onBar);
        _pole = FindObjectOfType<HighJumpPole>();
    }

    protected override void OnDestroy()
    {
        if (_successEvent && _onSuccess != null) _successEvent!.RemoveListener(_onSuccess);
        if (_onFailEvent && _onFail != null) _onFailEvent!.RemoveListener(_onFail);
        if (_onBarEvent && _onBar != null) _onBarEvent!.RemoveListener(_onBar);
        base.OnDestroy();
    }

    /// <summary>The bar for a stage; a stage past the table keeps the top height.</summary>
    public float BarHeightFor(int stage) => _barHeights.Length == 0 ? 0f : _barHeights[Maths.Clamp(stage, 0, _barHeights.Length - 1)];

    public override void StartRound()
    {
        DelayedCall(1, ApplyBarHeight);
        base.StartRound();
        RunningAction? run = leftCharacter ? leftCharacter!.GetComponent<RunningAction>() : null;
        if (run) run!.SetAsCoop();
        OlympicGlobals.Instance!.hasPassedMinimumSkillFloor = true;
        if (clappingHands) clappingHands!.SetActive(false);
    }

    void ApplyBarHeight()
    {
        if (_barHeight) _barHeight!.Value = BarHeightFor(OlympicGlobals.Instance!.CurrentStage);
    }

    public void OnSuccess()
    {
        AwardScore(1, 1, false);
        if (clappingHands) clappingHands!.SetActive(true);
    }

    public void OnFail() => FellJumper();

    public void OnBar() => FellJumper();

    void FellJumper()
    {
        if (leftCharacter && !leftCharacter!.isDead) leftCharacter.Die(null, null, Vector3.zero, Vector3.zero);
    }

    // no score popup: the clapping hands say it
    protected override void AwardScore(int playerSide, int score, Vector3 hitPoint, bool audienceClap, bool clampToSides) =>
        AwardScore(playerSide, score, audienceClap);

    public override void ShowTips()
    {
        Character? jumper = leftCharacter;
        if (!inGameTipTemplate || !jumper) return;
        Transform anchor = tipsCenterTransform ? tipsCenterTransform! : jumper!.transform;
        if (!IsRightPlayerAI) ShowTip(jumper!, anchor, 1, RightLegKey);
        if (!IsLeftPlayerAI) ShowTip(jumper!, anchor, -1, LeftLegKey);
    }

    void ShowTip(Character jumper, Transform anchor, int side, string verb)
    {
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        tip.repeatCount = 2;
        tip.Show(jumper, anchor, new Vector3(2.5f, -2f, 2f), side, TapKey, verb);
    }
}
#pragma warning restore CA1050
