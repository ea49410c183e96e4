using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// The canoe: one boat, two paddlers, one crew. The back paddler is side -1 and the front one +1; bringing
/// the boat over the finish line gives the crew three points and a shared gold.
/// </summary>
public class OlympicCanoeRules : OlympicGameRules
{
    const int FinishScore = 3;
    const int GoldLevel = 3;
    const string TapKey = "TIP_TAP", RowKey = "OLYMPIC_INSTRUCTION_ROW";
    static readonly Vector2 TipOffset = new(1.5f, -1.5f);

    public Canoe? dualCanoePrefab;
    [System.NonSerialized] public Canoe? leftCanoe;
    public Transform? StartLine;
    public Transform? FinishLine;
    /// <summary>Seconds since the round started, shown by the clock; it stops once the crew has finished.</summary>
    public FloatReference eventTimer = new(0f);
    public BoolReference timerIsRunning = new(false);

    /// <summary>One boat a round, at the left anchor: the front paddler is the left character, the back one the right.</summary>
    public override Character? SpawnCharacter(Character? characterTemplate, int playerSide, bool attachProp)
    {
        if (!dualCanoePrefab || !leftSpawnAnchor) return null;
        Canoe canoe = Instantiate(dualCanoePrefab!, leftSpawnAnchor!.position, leftSpawnAnchor.rotation);
        canoe.sceneObject.SetActive(true);
        leftCanoe = canoe;
        leftCharacter = Seat(canoe.canoeistFront, 1);
        rightCharacter = Seat(canoe.canoeistBack, -1);
        return playerSide < 1 ? leftCharacter : rightCharacter;
    }

    OlympicCanoeist? Seat(OlympicCanoeist? paddler, int side)
    {
        if (!paddler) return null;
        paddler!.playerSide = side;
        paddler.sceneObject.SetActive(true);
        AddPlayerSidePrefixToName(paddler, "Canoeist");
        AIController? ai = paddler.GetComponent<AIController>();
        if (ai)
        {
            bool computer = side == -1 ? IsLeftPlayerAI : IsRightPlayerAI;
            ai!.aiTemplate = aiTemplate;
            ai.enabled = computer;
        }
        return paddler;
    }

    public override void StartRound()
    {
        base.StartRound();
        timerIsRunning.Value = true;
        OlympicCamera? camera = OlympicCamera.Instance;
        if (!camera) return;
        camera!.AddTarget(leftCharacter);
        camera.AddTarget(rightCharacter);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        OlympicGlobals olympics = OlympicGlobals.Instance!;
        if (!olympics.HasCurrentStageStats || olympics.CurrentStageStats.EitherPlayerHasScore) return;
        Character? crew = leftCharacter;
        if (crew && !crew!.isDead && !Globals.Instance.isWarmupGame && crew.torsoRigidbody)
        {
            float x = crew.torsoRigidbody!.position.x;
            if (FinishLine && x > FinishLine!.position.x)
            {
                AwardScore(-1, FinishScore, true);
                timerIsRunning.Value = false;
            }
            else if (!olympics.hasPassedMinimumSkillFloor && StartLine && FinishLine
                     && x > (StartLine!.position.x + FinishLine!.position.x) * 0.5f)
                olympics.hasPassedMinimumSkillFloor = true;
        }
        eventTimer.Value = RoundDuration;
    }

    /// <summary>The crew shares one medal: gold for a finish, none without.</summary>
    // the crew scores together, on the left
    protected override bool ShowsRightScore => false;

    public override void AwardMedals() =>
        OlympicGlobals.Instance!.AddSharedMedal(olympicEventName, Globals.Instance.leftPlayerScore > 0 ? GoldLevel : 0);

    public override void ShowTips()
    {
        if (!inGameTipTemplate) return;
        ShowTip(leftCharacter);
        ShowTip(rightCharacter);
    }

    void ShowTip(Character? paddler)
    {
        if (!paddler) return;
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        tip.repeatCount = 3;
        tip.allowPulseIfHidden = true;
        tip.disableAfterDistance = 3f;
        tip.Show(paddler!, TipOffset, paddler!.playerSide, TapKey, RowKey);
    }
}
#pragma warning restore CA1050
