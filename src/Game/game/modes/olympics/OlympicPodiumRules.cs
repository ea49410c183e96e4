using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The podium race: the two athletes run for the podium, and whoever holds the top step long enough takes
/// gold. Close together they jostle in a gait of their own. The round waits for a winner, then ends.
/// </summary>
public class OlympicPodiumRules : OlympicGameRules<OlympicPodiumRules>
{
    const string TapKey = "TIP_TAP", RightLegKey = "OLYMPIC_INSTRUCTION_RIGHT_LEG", LeftLegKey = "OLYMPIC_INSTRUCTION_LEFT_LEG";
    const int GoldScore = 3, TipRepeats = 2;
    const float LongestFrame = 0.0334f, NarrationHold = 2f, NobodyScoredHold = 4f;
    static readonly Vector3 TipOffset = new(2.5f, -2.5f, 2f);

    /// <summary>Horizontal distance between the runners below which they count as close.</summary>
    public float _checkDistance = 1.2f;
    /// <summary>Pushed onto both runners while close; without it closeness is not watched.</summary>
    public RunnerGait? _distanceGait;
    public OlympicPodium? _podium;
    /// <summary>Seconds before the round may count as ending at all.</summary>
    public float forcedFinishLevelDelay = 1f;
    public SceneObject? clappingHands;
    public Transform? tipsCenterTransform;

    [NonSerialized] public RunningAction? _leftRunner, _rightRunner;
    [NonSerialized] public float _distance;
    [NonSerialized] public bool _inRange;
    [NonSerialized] public Character? _victor;

    Action<Character>? _onCompleted;

    public bool InRange => _inRange;
    public Character? Victor => _victor;

    protected override void OnCreate()
    {
        base.OnCreate();
        _victor = null;
        _inRange = false;
        _onCompleted = OnPodiumCompleted;
        if (_podium) _podium!.onCompleted += _onCompleted;
    }

    protected override void OnDestroy()
    {
        if (_podium && _onCompleted != null) _podium!.onCompleted -= _onCompleted;
        base.OnDestroy();
    }

    public override void StartRound()
    {
        base.StartRound();
        _leftRunner = leftCharacter ? leftCharacter!.GetComponent<RunningAction>() : null;
        _rightRunner = rightCharacter ? rightCharacter!.GetComponent<RunningAction>() : null;
        if (_podium)
        {
            _podium!.AddCharacter(leftCharacter);
            _podium.AddCharacter(rightCharacter);
        }
        if (clappingHands) clappingHands!.SetActive(false);
    }

    /// <summary>The first to complete the podium is the victor; a gold goes to each side completing it while the stage is unscored.</summary>
    public void OnPodiumCompleted(Character? character)
    {
        if (!character) return;
        if (!_victor) _victor = character;
        Globals globals = Globals.Instance;
        // straight into the totals: the race is decided here, not on the scoreboard
        if (!OlympicGlobals.Instance!.CurrentStageStats.EitherPlayerHasScore)
        {
            int score;
            if (character!.playerSide < 0) score = globals.leftPlayerScore = GoldScore;
            else score = globals.rightPlayerScore = GoldScore;
            StartRoutine(ShowMedalPopupRoutine(Vector3.zero, 0, score));
        }
        if (clappingHands) clappingHands!.SetActive(true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_distanceGait && _leftRunner && _rightRunner)
            UpdateRange(Maths.Abs(JostleRange.CentreX(_leftRunner!) - JostleRange.CentreX(_rightRunner!)));
        if (forcedFinishLevelDelay > 0f) forcedFinishLevelDelay -= Maths.Min(Time.deltaTime, LongestFrame);
        // the end waits for the speaker, and for somebody to have won at all
        if (NarrationTimeLeft() > 0f) roundEndTimer = Maths.Max(roundEndTimer, NarrationHold);
        Globals globals = Globals.Instance;
        if (globals.leftPlayerScore == 0 && globals.rightPlayerScore == 0) roundEndTimer = Maths.Max(roundEndTimer, NobodyScoredHold);
    }

    // a narrator still speaking holds the round's end a little
    static float NarrationTimeLeft() => TorchCeremonyNarration.GetCurrentlyPlayingNarrationAudioTimeLeft();

    /// <summary>Closer than the check distance starts the jostle, further ends it; exactly at it changes nothing.</summary>
    public void UpdateRange(float distance)
    {
        _distance = distance;
        _inRange = JostleRange.Update(_inRange, _checkDistance, distance, _leftRunner, _rightRunner, _distanceGait);
    }

    public override bool IsRoundEnding() => forcedFinishLevelDelay < 0f || _victor;

    public override bool AreVictoryConditionsMet()
    {
        if (forcedFinishLevelDelay < 0f) return true;
        Globals globals = Globals.Instance;
        return globals.leftPlayerScore >= globals.scoreToWin || globals.rightPlayerScore >= globals.scoreToWin;
    }

    // a bubble for the computer's runner would wait for a press no one makes: only human sides get one
    public override void ShowTips()
    {
        Character? athlete = leftCharacter;
        if (!inGameTipTemplate || !athlete) return;
        Transform centre = tipsCenterTransform ? tipsCenterTransform! : athlete!.transform;
        if (!IsRightPlayerAI) ShowTip(athlete!, centre, 1, RightLegKey);
        if (!IsLeftPlayerAI) ShowTip(athlete!, centre, -1, LeftLegKey);
    }

    void ShowTip(Character athlete, Transform centre, int side, string verb)
    {
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        tip.repeatCount = TipRepeats;
        tip.Show(athlete, centre, TipOffset, side, TapKey, verb);
    }
}
#pragma warning restore CA1050
