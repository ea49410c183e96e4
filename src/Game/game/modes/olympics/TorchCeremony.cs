/*
 * Runs the ceremony as a round: StartRound finds the camera's limits, snaps the camera to the
 * spawn and throws the bearer in, then each update aims the camera at the torso and moves it
 * closer. IsRoundEnding decides when the round may close, AreVictoryConditionsMet whether the goal
 * was reached, and OnUpdate caps the end timer while narration plays over a lit flame. The
 * narrator is asked through static queries, so whichever clip is speaking holds the round open.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The torch ceremony: one bearer (the left character) staggers along the course a leg a button, the camera
/// follows, the narrator speaks as the bearer passes, and the run ends at the lit cauldron or the course's
/// far end, once the narrator has finished.
/// </summary>
public class TorchCeremony : OlympicGameRules
{
    const string TapKey = "OLYMPICS_INSTRUCTION_TAP", RightLegKey = "OLYMPIC_INSTRUCTION_RIGHT_LEG", LeftLegKey = "OLYMPIC_INSTRUCTION_LEFT_LEG";
    const float CameraSpeed = 6f;
    const float NarrationHoldLongLeft = 0.7f, NarrationHoldShort = 0.3f;
    const int TipRepeats = 3;
    const float TipScale = 0.85f;

    public Transform? cameraHolder;
    [System.NonSerialized] public Bounds cameraBounds;
    [System.NonSerialized] public bool cameraBoundsLimited;
    public float cameraBoundsPadding = 0.1f;
    public ViewportFitter? viewportHandler;
    public Transform? leftEdge, rightEdge;
    public OlympicFlame? flame;
    public Transform? tipsCenterTransform;
    [System.NonSerialized] public float CameraTargetX;

    Rigidbody? BearerTorso => leftCharacter ? leftCharacter!.torsoRigidbody : null;

    public override void StartRound()
    {
        base.StartRound();
        Globals globals = Globals.Instance;
        if (globals.selectedGameType == GameType.None) globals.selectedGameType = GameType.OlympicEvent;
        CalculateCameraBounds();
        // The camera jumps to its start here; left to FollowBearer it would slide over from
        // wherever it stood at 6 units a second.
        CameraTargetX = leftSpawnAnchor ? leftSpawnAnchor!.position.x : 0f;
        if (cameraHolder)
        {
            Vector3 p = cameraHolder!.position;
            cameraHolder.position = new Vector3(CameraTargetX, p.y, p.z);
        }
        ThrowBearerIn();
    }

    // the bearer is pitched into the run: forward and up, tipping over its torch
    void ThrowBearerIn()
    {
        Character? bearer = leftCharacter;
        if (!bearer) return;
        Rigidbody? torso = bearer!.torsoRigidbody;
        if (torso)
        {
            AddTorqueForTime tip = ForceHelpers.AddTimedTorque(torso!, -200f, 0.6f);
            tip.delay = 0.03f;
            torso!.maxAngularVelocity = 120f;
            AddForceForTime shove = ForceHelpers.AddTimedForce(torso, new Vector3(260f, 200f, 0f), 0.5f);
            shove.delay = 0.02f;
        }
        RunningAction? run = bearer.GetComponent<RunningAction>();
        if (run)
        {
            run!.Collapse();
            run.SetCollapsePenalty(1.6f);
        }
    }

    /// <summary>The box the camera's centre keeps to: the course between its edges less a view's width.</summary>
    public void CalculateCameraBounds()
    {
        Log.Info("CalculateCameraBounds ");
        // Cleared first, so a course lacking an edge leaves the flag false and FollowBearer does
        // not clamp.
        cameraBoundsLimited = false;
        cameraBounds = new Bounds(Vector3.zero, new Vector3(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity));
        if (!leftEdge || !rightEdge) return;
        float viewWidth = viewportHandler ? viewportHandler!.Width : 0f;
        float viewHeight = viewportHandler ? viewportHandler!.Height : 0f;
        float l = leftEdge!.position.x, r = rightEdge!.position.x;
        // With edges at 0 and 30, a view 10 wide and padding 0.1, the width is 30 - 10 - 0.2 =
        // 19.8 around 15, so the centre keeps to 5.1 to 24.9. A course narrower than the view
        // gives 0, which pins the camera to the middle.
        float width = Maths.Max(Maths.Abs(r - l) - viewWidth - 2f * cameraBoundsPadding, 0f);
        cameraBounds = new Bounds(new Vector3((l + r) * 0.5f, 0f, 0f), new Vector3(width, viewHeight, 0f));
        cameraBoundsLimited = true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Rigidbody? torso = BearerTorso;
        // Without a torso the last target stands and the camera finishes its move there.
        if (torso) CameraTargetX = torso!.position.x;
        FollowBearer(Time.deltaTime);
        if (flame && flame!.IsIgnited && TorchCeremonyNarration.IsCurrentlyPlayingNarrationAudio())
        {
            // the event closes shortly after the narrator's last word
            float left = TorchCeremonyNarration.GetCurrentlyPlayingNarrationAudioTimeLeft();
            // With 2 s left the cap is 0.3; with 0.5 s left it is 1 - 0.5 = 0.5. Min only lowers
            // the timer, so a smaller value already there is kept.
            roundEndTimer = Maths.Min(roundEndTimer, left > NarrationHoldLongLeft ? NarrationHoldShort : 1f - left);
        }
    }

    public void FollowBearer(float dt)
    {
        if (!cameraHolder) return;
        Vector3 p = cameraHolder!.position;
        float x = Maths.MoveTowards(p.x, CameraTargetX, CameraSpeed * dt);
        // Clamped after the step, so a bearer beyond the limits leaves the camera waiting at the
        // edge while the target runs on.
        if (cameraBoundsLimited) x = Maths.Clamp(x, cameraBounds.min.x, cameraBounds.max.x);
        cameraHolder.position = new Vector3(x, p.y, p.z);
    }

    bool BearerPastEnd()
    {
        Rigidbody? torso = BearerTorso;
        return torso && rightEdge && torso!.position.x > rightEdge!.position.x;
    }

    bool FlameLit => flame && flame!.IsIgnited;

    public override bool IsRoundEnding()
    {
        // Tested before the rest, so not even the bearer's death closes the round while a clip is
        // speaking.
        if (TorchCeremonyNarration.IsCurrentlyPlayingNarrationAudio()) return false;
        bool dead = leftCharacter && leftCharacter!.isDead;
        return dead || FlameLit || BearerPastEnd();
    }

    /// <summary>
    /// Leaves out death and the narrator, so this can be true while IsRoundEnding still answers
    /// false.
    /// </summary>
    public override bool AreVictoryConditionsMet() => FlameLit || BearerPastEnd();

    public override void ShowTips()
    {
        Character? bearer = leftCharacter;
        if (!inGameTipTemplate || !bearer) return;
        Transform anchor = tipsCenterTransform ? tipsCenterTransform! : bearer!.transform;
        if (!IsRightPlayerAI) ShowTip(bearer!, anchor, 1, RightLegKey);
        if (!IsLeftPlayerAI) ShowTip(bearer!, anchor, -1, LeftLegKey);
    }

    void ShowTip(Character bearer, Transform anchor, int side, string legKey)
    {
        OlympicsInGameTip tip = Instantiate(inGameTipTemplate!);
        tip.repeatCount = TipRepeats;
        tip.transform.localScale = new Vector3(TipScale, TipScale, 1f);
        tip.Show(bearer, anchor, new Vector3(2.5f, -2f, 2f), side, TapKey, legKey);
    }
}
#pragma warning restore CA1050
