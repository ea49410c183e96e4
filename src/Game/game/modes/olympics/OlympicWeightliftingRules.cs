/*
 * Scores the lift by watching whether all loaded weights sit inside a trigger box. StartRound
 * hooks the lifter's snaps, sets the box height and collects the weights. From then on, box events
 * and snaps rerun CheckWeights, which keeps WeightsInBounds and its start time. OnUpdate reads
 * that pair along with the lower half's phase to award the point, while OnLateUpdate steps the
 * music up from the same state. The box and lifter may both be missing, so they are tested before
 * use.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The weightlifting event: one lifter, a target box that rises with the lift's phase, and one point once
/// both halves are overhead and every loaded plate has stayed inside the box long enough. The music builds
/// as the lift comes together.
/// </summary>
public class OlympicWeightliftingRules : OlympicGameRules<OlympicWeightliftingRules>
{
    /// <summary>
    /// The comparison in OnUpdate is strict, so the weights must stay inside for longer than this,
    /// not exactly this long.
    /// </summary>
    const float HoldInBoundsSeconds = 0.6f;
    const int TopMusicIntensity = 4;
    const string TapKey = "TIP_TAP", HoldKey = "TIP_HOLD", LiftKey = "OLYMPIC_INSTRUCTION_LIFT", SnapKey = "OLYMPIC_INSTRUCTION_SNAP";

    static readonly Vector3 TapTipOffset = new(1.4f, -1.7f, 1f), HoldTipOffset = new(2.5f, -1.7f, 1f);

    public BoundsTrigger? boundsTrigger;
    public Color boundsOutColor = new(0.7f, 0.3f, 0.5f, 1f);
    public Color boundsInColor = new(0.3f, 0.8f, 0.5f, 1f);
    /// <summary>Height of the box for each phase of the lift.</summary>
    public float[] phaseTargets = new float[3];
    /// <summary>
    /// Index 0 to 2 is the lower half's phase, so the array needs an entry for each phase the
    /// lifter can report; a shorter one throws when the box is moved.
    /// </summary>
    public Transform? tipsCenterTransform;
    public Transform? leftTipAnchor, rightTipAnchor;

    [NonSerialized] public List<SceneObject> activeWeights = new();
    [NonSerialized] public float weightsInBoundsStartTime;
    int _musicIntensity;
    SpriteRenderer? _boxLook;
    Action<int>? _onSnap;
    Action? _checkWeights;

    public bool LiftQualified { get; private set; }
    public bool WeightsInBounds { get; private set; }
    public int MusicIntensity => _musicIntensity;
    public OlympicWeightlifter? Weightlifter => leftCharacter as OlympicWeightlifter;
    public int MinPhase
    {
        get
        {
            OlympicWeightlifter? lifter = Weightlifter;
            // Falling back to 0 without a lifter keeps the box at the first height and the music
            // below its second step.
            return lifter ? lifter!.MinPhase : 0;
        }
    }
    public int MaxPhase
    {
        get
        {
            OlympicWeightlifter? lifter = Weightlifter;
            return lifter ? lifter!.MaxPhase : 0;
        }
    }
    /// <summary>
    /// Reads 0 while any weight is out, so a stale start time can't count towards the hold.
    /// </summary>
    public float WeightsInBoundsDuration => WeightsInBounds ? Time.time - weightsInBoundsStartTime : 0f;

    public float GetPhaseTarget(int phase) => phaseTargets[phase];

    protected override void OnCreate()
    {
        base.OnCreate();
        // Both delegates are made before the early return, because StartRound subscribes _onSnap
        // even when there is no box.
        _onSnap = OnSnap;
        _checkWeights = CheckWeights;
        if (!boundsTrigger) return;
        boundsTrigger!.onColliderAdd += _checkWeights;
        boundsTrigger.onColliderRemove += _checkWeights;
        _boxLook = boundsTrigger.GetComponentInChildren<SpriteRenderer>();
    }

    protected override void OnDestroy()
    {
        // Unsubscribing keeps a surviving box or lifter from calling into destroyed rules.
        if (boundsTrigger)
        {
            boundsTrigger!.onColliderAdd -= _checkWeights;
            boundsTrigger.onColliderRemove -= _checkWeights;
        }
        OlympicWeightlifter? lifter = Weightlifter;
        if (lifter) lifter!.OnSnap -= _onSnap;
        base.OnDestroy();
    }

    public override void StartRound()
    {
        base.StartRound();
        ResetMusic();
        WeightsInBounds = false;
        OlympicWeightlifter? lifter = Weightlifter;
        if (lifter)
        {
            lifter!.OnSnap += _onSnap;
            // one lifter for both sides: the computer takes the half of whichever side it plays
            AIController? ai = lifter.GetComponent<AIController>();
            if (ai && !ai!.enabled && IsSinglePlayer)
            {
                // The template is assigned first so that it is in place by the time the controller
                // is enabled.
                ai.aiTemplate = aiTemplate;
                ai.enabled = true;
            }
        }
        ApplyTargetHeight();
        activeWeights.Clear();
        if (lifter) lifter!.AppendActiveWeights(activeWeights);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        OlympicWeightlifter? lifter = Weightlifter;
        // All conditions must hold in the same frame: weights that entered at 10.0 s with both
        // halves at phase 2 score on the first update after 10.6 s. LiftQualified latches, so
        // later frames stop here and the point is given once.
        if (LiftQualified || !WeightsInBounds || !lifter || lifter!.MinPhase != 2 || WeightsInBoundsDuration <= HoldInBoundsSeconds) return;
        LiftQualified = true;
        AwardScore(lifter.playerSide, 1, true);
        if (boundsTrigger) boundsTrigger!.sceneObject.SetActive(false);
    }

    protected override void OnLateUpdate() => TryIntensifyMusic();

    // a bubble for the computer's half would wait for a press no one makes: only human sides get them
    public override void ShowTips()
    {
        if (!IsLeftPlayerAI) ShowTips(-1);
        if (!IsRightPlayerAI) ShowTips(1);
    }

    public void ShowTips(int side)
    {
        OlympicWeightlifter? lifter = Weightlifter;
        if (!inGameTipTemplate || !lifter) return;
        // Without an anchor for this side the bubbles follow the lifter itself.
        Transform? anchor = side < 0 ? leftTipAnchor : rightTipAnchor;
        if (!anchor) anchor = lifter!.transform;
        // Both tips share the lifter's snap threshold from opposite sides: the tap tip uses it as
        // a lower limit on release, the hold tip as an upper one.
        float threshold = lifter!.snapThreshold.Value;

        OlympicsInGameTip tap = Instantiate(inGameTipTemplate!);
        tap.repeatCount = 6;
        tap.hideIfReleasedBefore = threshold;
        tap.Show(lifter, anchor!, TapTipOffset, side, TapKey, LiftKey);

        OlympicsInGameTip hold = Instantiate(inGameTipTemplate!);
        hold.repeatCount = 2;
        hold.hideIfReleasedAfter = threshold;
        hold.allowPulseIfHidden = false;
        hold.showReleaseText = true;
        hold.Show(lifter, anchor!, HoldTipOffset, side, HoldKey, SnapKey);
    }

    public override void AwardScore(int playerSide, int score, bool audienceClap)
    {
        base.AwardScore(playerSide, score, audienceClap);
        // The score also makes TryIntensifyMusic hold the level at 0, so the build-up does not
        // restart straight after the point.
        ResetMusic();
    }

    public override void HandleCharacterKilled(Character killedCharacter, DeathType deathType, Damager? damager)
    {
        base.HandleCharacterKilled(killedCharacter, deathType, damager);
        ResetMusic();
    }

    void OnSnap(int side) => ApplyTargetHeight();

    /// <summary>The box goes to the height of the lower half's phase, and the weights are checked afresh.</summary>
    public void ApplyTargetHeight()
    {
        if (boundsTrigger)
        {
            // Only the height changes. With halves at phases 2 and 1, MinPhase is 1 and the box
            // waits at phaseTargets[1] until the slower half catches up.
            Vector3 p = boundsTrigger!.transform.position;
            boundsTrigger.transform.position = new Vector3(p.x, phaseTargets[MinPhase], p.z);
        }
        // Clearing the flag first makes CheckWeights record a new start time even if the weights
        // are still inside, so time held at the old height does not carry over.
        WeightsInBounds = false;
        CheckWeights();
    }

    /// <summary>
    /// One weight outside, or a missing box, is enough to fail the check; an empty list passes it.
    /// </summary>
    public void CheckWeights()
    {
        for (int i = 0; i < activeWeights.Count; i++)
        {
            if (boundsTrigger && boundsTrigger!.Contains(activeWeights[i])) continue;
            if (WeightsInBounds)
            {
                WeightsInBounds = false;
                SetBoxColour(boundsOutColor);
            }
            return;
        }
        // Returning here keeps the first start time, so further collider events during a hold do
        // not restart the clock.
        if (WeightsInBounds) return;
        WeightsInBounds = true;
        weightsInBoundsStartTime = Time.time;
        SetBoxColour(boundsInColor);
        // Being in the box at phase 0 does not count as skill; the lower half must have risen at
        // least one phase.
        if (MinPhase > 0) OlympicGlobals.Instance!.hasPassedMinimumSkillFloor = true;
    }

    void SetBoxColour(Color colour)
    {
        if (_boxLook) _boxLook!.color = colour;
    }

    void TryIntensifyMusic()
    {
        StageStats stage = OlympicGlobals.Instance!.CurrentStageStats;
        // A dead lifter or a score on either side drops the level to 0 and keeps it there.
        if ((leftCharacter && leftCharacter!.isDead) || stage.EitherPlayerHasScore)
        {
            if (_musicIntensity != 0) ResetMusic();
            return;
        }
        // Climbs one level per late update and only in order, so a lift already at phase 2 still
        // passes through levels 2 and 3. No arm lowers it: weights leaving the box at level 4
        // change nothing.
        int next = _musicIntensity switch
        {
            0 when characterHasPressed => 1,
            1 when MinPhase > 0 => 2,
            2 when MinPhase >= 2 => 3,
            3 when WeightsInBounds => TopMusicIntensity,
            _ => _musicIntensity,
        };
        // Stops the same track being requested again every frame.
        if (next == _musicIntensity) return;
        _musicIntensity = next;
        SwitchMusic(_musicIntensity);
    }

    void ResetMusic()
    {
        _musicIntensity = 0;
        SwitchMusic(0);
    }

    static void SwitchMusic(int index)
    {
        ConsistentMusic? music = ConsistentMusic.Instance;
        // The level is tracked even without a music player, so MusicIntensity stays meaningful.
        if (music) music!.SwitchMusicTrackAtNextBar(index);
    }
}
#pragma warning restore CA1050
