using Engine;
using ScriptableData.Events;

#pragma warning disable CA1050
/// <summary>
/// The dash: two tap-to-run runners race for the stage's one point; the first through the ribbon takes it
/// and the other is felled where it stands. While the two are close they jostle in a gait of their own.
/// </summary>
public class OlympicDashRules : OlympicGameRules<OlympicDashRules>
{
    const string TapKey = "TIP_TAP";
    const float FellTorque = 220f, FellSpin = 100f;
    static readonly Vector2 TipOffset = new(0f, -2f);

    /// <summary>Horizontal distance between the runners below which they count as close.</summary>
    public float _checkDistance = 1.2f;
    /// <summary>Pushed onto both runners while close; without it closeness is not watched.</summary>
    public RunnerGait? _distanceGait;
    public CharacterEventData? _onComplete;
    [System.NonSerialized] public RunningAction? _leftRunner, _rightRunner;
    [System.NonSerialized] public float _distance;
    [System.NonSerialized] public bool _inRange;

    EventData<Character>.EventReceived? _onCompleteListener;

    public bool InRange => _inRange;

    protected override void OnCreate()
    {
        base.OnCreate();
        _inRange = false;
        _onCompleteListener = (_, character) => OnComplete(character);
        if (_onComplete) _onComplete!.AddListener(_onCompleteListener);
    }

    protected override void OnDestroy()
    {
        if (_onComplete && _onCompleteListener != null) _onComplete!.RemoveListener(_onCompleteListener);
        base.OnDestroy();
    }

    public override void StartRound()
    {
        base.StartRound();
        OlympicCamera? camera = OlympicCamera.Instance;
        if (camera)
        {
            camera!.AddTarget(leftCharacter);
            camera.AddTarget(rightCharacter);
        }
        _leftRunner = leftCharacter ? leftCharacter!.GetComponent<RunningAction>() : null;
        _rightRunner = rightCharacter ? rightCharacter!.GetComponent<RunningAction>() : null;
        OlympicGlobals.Instance!.hasPassedMinimumSkillFloor = true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_distanceGait || !_leftRunner || !_rightRunner) return;
        UpdateRange(Maths.Abs(JostleRange.CentreX(_leftRunner!) - JostleRange.CentreX(_rightRunner!)));
    }

    /// <summary>Closer than the check distance starts the jostle, further ends it; exactly at it changes nothing.</summary>
    public void UpdateRange(float distance)
    {
        _distance = distance;
        _inRange = JostleRange.Update(_inRange, _checkDistance, distance, _leftRunner, _rightRunner, _distanceGait);
    }

    /// <summary>Only the stage's first finisher scores.</summary>
    public void OnComplete(Character? character)
    {
        if (!character) return;
        Globals globals = Globals.Instance;
        StageStats stage = OlympicGlobals.Instance!.CurrentStageStats;
        if (character == leftCharacter && !stage.EitherPlayerHasScore)
            AwardScore(-1, 1, globals.leftPlayerScore >= globals.scoreToWin);
        else if (character == rightCharacter && !stage.EitherPlayerHasScore)
            AwardScore(1, 1, globals.rightPlayerScore >= globals.scoreToWin);
    }

    public override void AwardScore(int playerSide, int score, bool audienceClap)
    {
        if (playerSide == 1 || playerSide == -1)
        {
            Character? scorer = GetCharacterByPlayerSide(playerSide);
            Character? loser = GetCharacterByPlayerSide(-playerSide);
            if (scorer && !scorer!.isDead && loser && !loser!.isDead) Fell(loser, playerSide);
        }
        base.AwardScore(playerSide, score, audienceClap);
    }

    // the loser goes down where it stands, spun away from the winner's side
    static void Fell(Character loser, int scoringSide)
    {
        Rigidbody? torso = loser.torsoRigidbody;
        Vector3 at = torso ? torso!.position : loser.transform.position;
        loser.Die(null, torso, at + Vector3.down, Vector3.up);
        if (!torso) return;
        ForceHelpers.AddTimedTorque(torso!, FellTorque * scoringSide, 0.3f);
        torso!.maxAngularVelocity = FellSpin;
    }

    public override bool IsRoundEnding() => base.IsRoundEnding() || EitherReachedScoreToWin();

    public override bool AreVictoryConditionsMet() => hasFacedChallenger || EitherReachedScoreToWin();

    static bool EitherReachedScoreToWin()
    {
        Globals globals = Globals.Instance;
        return globals.leftPlayerScore >= globals.scoreToWin || globals.rightPlayerScore >= globals.scoreToWin;
    }

    public override void ShowTips()
    {
        if (!inGameTipTemplate) return;
        if (leftCharacter && !IsLeftPlayerAI) ShowTip(leftCharacter!);
        if (rightCharacter && !IsRightPlayerAI) ShowTip(rightCharacter!);
    }

    void ShowTip(Character character)
    {
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        tip.repeatCount = 5;
        tip.Show(character, TipOffset, character.playerSide, TapKey, "");
    }
}
#pragma warning restore CA1050
