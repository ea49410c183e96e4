/*
 * Drives each half of a jointed body from its own button: side -1 is the back half, side 1 the
 * front. OnPress steps the leg and pushes the hand, OnHold checks the time and calls TrySnap, and
 * OnRelease makes the next snap possible. TrySnap charges any penalty, sets the pose and moves the
 * phase on, while OnUpdate sinks the legs and shows progress on the cheeks.
 * OlympicWeightliftingRules supplies each phase's target height and says when the lift qualifies;
 * from then on a press takes the overhead pose and a release drops the bar.
 */
using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The weightlifter: one athlete with a loaded bar, each button working one half of the body (left the back
/// arm and leg, right the front). A tap pushes that hand up and straightens that leg a step; a hold past the
/// threshold snaps that half's arms into the next pose of the lift. Each half goes from phase 0 to 2.
/// </summary>
public class OlympicWeightlifter : Character
{
    const float CheekAlpha = 0.5f;
    const float PenaltyBelow = 0.8f;
    const float LowestWeightHeight = 0.38f;
    const float TargetMargin = 0.1f;
    const int DroppedBarSortingRaise = 50;

    public ConfigurableJoint? backUpperArmJoint, backLowerArmJoint, frontUpperArmJoint, frontLowerArmJoint;
    public ConfigurableJoint? backUpperLegJoint, backLowerLegJoint, frontUpperLegJoint, frontLowerLegJoint;
    /// <summary>The grips on the bar; each sits on its half's hand.</summary>
    public ConfigurableJoint? backBarJoint, frontBarJoint;
    public FloatReference legAngleDecayRate = new(20f);
    public FloatReference legAngleDecayVariance = new(5f);
    public FloatReference legAngleMax = new(-5f);
    public FloatReference legAngleMin = new(-60f);
    public FloatReference legAngleStep = new(12f);
    public FloatReference legAngleStepVariance = new(3f);
    public FloatReference penaltyArmPositionSpring = new(0.25f);
    public FloatReference penaltyDecayRate = new(5f);
    public FloatReference penaltySquat = new(10f);
    public FloatReference snapThreshold = new(0.3f);
    public Vector3 liftForce = new(0f, 6f, 0f);
    public FloatReference weightMass = new(2f);
    /// <summary>
    /// x is the upper arm's angle and y the lower arm's, in degrees; SetArmAngles leaves z unused.
    /// </summary>
    public Vector3 armAngles1 = new(9f, 206f, 0f);
    public Vector3 armAngles2 = new(-100f, 315f, 0f);
    public SpriteRenderer? cheekBack, cheekFront;
    public FootCollision? backFootCollision, frontFootCollision;
    public EffectSoundBank? liftPartialSoundBank, liftFullSoundBank;
    public SceneObject[] backWeights = Array.Empty<SceneObject>();
    public SceneObject[] frontWeights = Array.Empty<SceneObject>();
    public SceneObject? weightsBar;

    [NonSerialized] public Dictionary<ConfigurableJoint, JointDrive> originalDriveValues = new();
    /// <summary>
    /// Time of the press, or 0 and below while the button is up; release writes -1.
    /// </summary>
    [NonSerialized] public float pressStartTimeBack, pressStartTimeFront;
    [NonSerialized] public float backLegAngle, frontLegAngle;
    [NonSerialized] public Rigidbody? backHandRigidbody, frontHandRigidbody;
    /// <summary>
    /// Penalty totals shared by both halves, so a poor snap on one also makes the other's leg sink
    /// faster.
    /// </summary>
    [NonSerialized] public float activePenaltyArmPositionSpring, activePenaltyDecayRate, activePenaltySquat;
    [NonSerialized] public KillOnGroundCollision? barKiller;

    FloatReference.VariableChanged? _massChanged;

    public int BackPhase { get; private set; }
    public int FrontPhase { get; private set; }
    public bool BackHasSnapped { get; private set; }
    public bool FrontHasSnapped { get; private set; }
    public int MinPhase => Maths.Min(BackPhase, FrontPhase);
    public int MaxPhase => Maths.Max(BackPhase, FrontPhase);
    public bool BackIsPressing => pressStartTimeBack > 0f;
    public bool FrontIsPressing => pressStartTimeFront > 0f;
    public float BackPressDuration => BackIsPressing ? Time.time - pressStartTimeBack : 0f;
    public float FrontPressDuration => FrontIsPressing ? Time.time - pressStartTimeFront : 0f;
    /// <summary>Both grips are gone: the bar is loose.</summary>
    public bool HasDroppedBar => !backBarJoint && !frontBarJoint;

    /// <summary>(side) after every snap.</summary>
    public event Action<int>? OnSnap;

    static OlympicWeightliftingRules? Rules => OlympicGameRules<OlympicWeightliftingRules>.Instance;

    static bool LiftQualified
    {
        get
        {
            OlympicWeightliftingRules? rules = Rules;
            return rules && rules!.LiftQualified;
        }
    }

    /// <summary>
    /// Anything but -1 reads the front half, here and in the other side getters.
    /// </summary>
    public int GetPhase(int side) => side == -1 ? BackPhase : FrontPhase;
    public bool GetHasSnapped(int side) => side == -1 ? BackHasSnapped : FrontHasSnapped;

    public void SetHasSnapped(int side, bool value)
    {
        if (side == -1) BackHasSnapped = value;
        else FrontHasSnapped = value;
    }

    public void SetPressStartTime(int side, float value)
    {
        if (side == -1) pressStartTimeBack = value;
        else pressStartTimeFront = value;
    }

    public float PressDurationOf(int side) => side == -1 ? BackPressDuration : FrontPressDuration;

    /// <summary>The lowest of that half's loaded weights; infinity with none loaded.</summary>
    public float GetMinWeightHeight(int side)
    {
        SceneObject[] weights = side == -1 ? backWeights : frontWeights;
        float lowest = float.PositiveInfinity;
        for (int i = 0; i < weights.Length; i++)
            if (weights[i] && weights[i].activeInHierarchy) lowest = Maths.Min(lowest, weights[i].transform.position.y);
        return lowest;
    }

    public void AppendActiveWeights(List<SceneObject> list)
    {
        Append(list, backWeights);
        Append(list, frontWeights);
    }

    static void Append(List<SceneObject> list, SceneObject[] weights)
    {
        for (int i = 0; i < weights.Length; i++)
            if (weights[i] && weights[i].activeSelf) list.Add(weights[i]);
    }

    protected override void OnCreate()
    {
        // Held in a field because OnDestroy must remove the same delegate that was added.
        _massChanged = _ => ApplyWeightMass();
        weightMass.AddListener(_massChanged);
        ApplyWeightMass();

        // one more plate on each end for every stage passed
        int loaded = OlympicGlobals.Instance!.CurrentStage + 1;
        // Stage 0 loads one plate an end, stage 2 three; a stage beyond the array just loads them
        // all.
        for (int i = 0; i < backWeights.Length; i++)
            if (backWeights[i]) backWeights[i].SetActive(i < loaded);
        for (int i = 0; i < frontWeights.Length; i++)
            if (frontWeights[i]) frontWeights[i].SetActive(i < loaded);

        // Taken while the grips exist, since DropBar destroys them and AddBarForce still needs the
        // hands.
        if (backBarJoint) backHandRigidbody = backBarJoint!.GetComponent<Rigidbody>();
        if (frontBarJoint) frontHandRigidbody = frontBarJoint!.GetComponent<Rigidbody>();
    }

    protected override void OnDestroy()
    {
        if (_massChanged != null) weightMass.RemoveListener(_massChanged);
    }

    void ApplyWeightMass()
    {
        // Each plate gets the full mass: at 2 apiece, three an end weigh 12 in all.
        SetMass(backWeights, weightMass.Value);
        SetMass(frontWeights, weightMass.Value);
    }

    static void SetMass(SceneObject[] weights, float mass)
    {
        for (int i = 0; i < weights.Length; i++)
        {
            Rigidbody? body = weights[i] ? weights[i].GetComponent<Rigidbody>() : null;
            if (body) body!.mass = mass;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Cleared first, because SetLegAngle lowers its floor by the squat penalty. An untouched
        // angle of 0 is then clamped to the maximum, -5.
        activePenaltyDecayRate = 0f;
        activePenaltySquat = 0f;
        SetLegAngle(-1, backLegAngle);
        SetLegAngle(1, frontLegAngle);
        SetCheek(0, 0f);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        SetCheek(-1, GetTargetPercentage(-1));
        SetCheek(1, GetTargetPercentage(1));
        DecayLeg(-1, backLegAngle, backFootCollision);
        DecayLeg(1, frontLegAngle, frontFootCollision);
    }

    // a grounded leg sinks under the load, faster once penalised
    void DecayLeg(int side, float angle, FootCollision? foot)
    {
        // Sinking stops at the minimum, and a foot in the air spares its leg.
        if (angle <= legAngleMin.Value || !foot || !foot!.IsGrounded) return;
        // Around 20 degrees a second, 5 more per penalty, with up to 5 either way drawn anew each
        // frame. From -5 to -60 takes about 2.75 s unpenalised, and just under two taps a second,
        // at about 12 degrees each, hold a leg level.
        float rate = legAngleDecayRate.Value + activePenaltyDecayRate + Engine.Random.Range(-legAngleDecayVariance.Value, legAngleDecayVariance.Value);
        SetLegAngle(side, angle - Time.deltaTime * rate);
    }

    public override void OnPress(int side)
    {
        SetPressStartTime(side, Time.time);
        AdjustLegAngle(side, legAngleStep.Value + Engine.Random.Range(-legAngleStepVariance.Value, legAngleStepVariance.Value));
        AddBarForce(side);
        if (LiftQualified)
        {
            SetArmAngles(side, armAngles2);
            // Both halves are marked, not just the pressed one, so holding on after this press
            // starts no snap on either.
            BackHasSnapped = true;
            FrontHasSnapped = true;
        }
        base.OnPress(side);
    }

    public override void OnHold(int side)
    {
        base.OnHold(side);
        if (side != -1 && side != 1) return;
        // Strictly longer than 0.3 s. The test passes on every later call of the same hold, and
        // the snapped flag lets only the first through.
        if (PressDurationOf(side) > snapThreshold.Value) TrySnap(side);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        SetPressStartTime(side, -1f);
        // Clearing the flag allows the next snap, so going from phase 0 to 2 takes two separate
        // holds.
        SetHasSnapped(side, false);
        if (LiftQualified)
        {
            DropBar();
            SetArmAngles(side, armAngles1);
        }
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        Log.Info("Die   " + (damager ? damager!.name : " Null "));
        if (torsoUpright) torsoUpright!.enabled = false;
        DropBar();
    }

    public void TrySnap(int side)
    {
        if (GetHasSnapped(side)) return;
        SetHasSnapped(side, true);
        // Comes before the phase moves on, because the height is judged against the current
        // phase's target.
        TryApplyPenalties(side);
        int phase = GetPhase(side);
        // Phase 0 takes armAngles1 and becomes 1, phase 1 takes armAngles2 and becomes 2. At 2 the
        // pose stays, but the penalty check, event and bar push still happen.
        if (phase == 0 || phase == 1)
        {
            SetArmAngles(side, phase == 0 ? armAngles1 : armAngles2);
            // The leg drops to its deepest unpenalised bend, so taps have to straighten it again.
            SetLegAngle(side, legAngleMin.Value);
            SetPhase(side, phase + 1);
            PlayPhaseSound();
        }
        // Raised after the phase has changed, so a listener reads the new one.
        OnSnap?.Invoke(side);
        AddBarForce(side);
    }

    public void SetPhase(int side, int value)
    {
        if (side == -1) BackPhase = value;
        else FrontPhase = value;
        // from the overhead pose on, dropping the bar on the floor fells the lifter
        if (BackPhase > 1 && FrontPhase > 1 && !barKiller && weightsBar)
        {
            barKiller = weightsBar!.AddComponent<KillOnGroundCollision>();
            barKiller.character = this;
        }
    }

    /// <summary>
    /// Judged after SetPhase: the first half to reach phase 1 gives the partial sound, the second,
    /// drawing level, the full one.
    /// </summary>
    void PlayPhaseSound() => (BackPhase == FrontPhase ? liftFullSoundBank : liftPartialSoundBank).Play();

    void TryApplyPenalties(int side)
    {
        if (GetTargetPercentage(side) >= PenaltyBelow) return;
        ApplyPenaltyArmPositionSpring(side);
        activePenaltyDecayRate += penaltyDecayRate.Value;
        activePenaltySquat += penaltySquat.Value;
    }

    // the accumulator is shared by both halves and scales the current spring, so penalties compound
    void ApplyPenaltyArmPositionSpring(int side)
    {
        activePenaltyArmPositionSpring += penaltyArmPositionSpring.Value;
        if (penaltyArmPositionSpring.Value <= 0f) return;
        // At 0.25 a penalty the factors run 0.75, 0.5, 0.25, 0. The first two on the same half
        // leave 0.75 times 0.5, or 0.375, of its spring, and the fourth leaves none to the half it
        // falls on.
        float factor = 1f - Maths.Clamp01(activePenaltyArmPositionSpring);
        if (side <= 0)
        {
            ScaleSpring(backUpperArmJoint, factor);
            ScaleSpring(backLowerArmJoint, factor);
        }
        if (side >= 0)
        {
            ScaleSpring(frontUpperArmJoint, factor);
            ScaleSpring(frontLowerArmJoint, factor);
        }
    }

    void ScaleSpring(ConfigurableJoint? joint, float factor)
    {
        if (joint) JointUtilities.ScaleCurrentAngularDriveValues(originalDriveValues, joint!, factor, 1f, 1f);
    }

    /// <summary>
    /// The push needs the foot of the same side on the ground; with that foot in the air the hand
    /// gets nothing.
    /// </summary>
    public void AddBarForce(int side)
    {
        FootCollision? foot = side == -1 ? backFootCollision : frontFootCollision;
        Rigidbody? hand = side == -1 ? backHandRigidbody : frontHandRigidbody;
        if (foot && foot!.IsGrounded && hand) hand!.AddForce(liftForce, ForceMode.Impulse);
    }

    public void SetArmAngles(int side, Vector3 angles)
    {
        if (side == 1)
        {
            SetTarget(frontUpperArmJoint, angles.x);
            SetTarget(frontLowerArmJoint, angles.y);
        }
        else if (side == -1)
        {
            SetTarget(backUpperArmJoint, -angles.x);
            SetTarget(backLowerArmJoint, -angles.y);
        }
    }

    public void SetLegAngle(int side, float angle)
    {
        if (side != -1 && side != 1) return;
        // Each penalty lowers the floor by 10, from -60 to -70 after the first. The clamped angle
        // is what gets stored, so taps and sinking start from it.
        angle = Maths.Clamp(angle, legAngleMin.Value - activePenaltySquat, legAngleMax.Value);
        if (side == -1)
        {
            backLegAngle = angle;
            // Upper and lower leg turn by opposite amounts: at -60 the back leg gets 60 and -60,
            // the front leg -60 and 60.
            SetTarget(backUpperLegJoint, -angle);
            SetTarget(backLowerLegJoint, angle);
        }
        else
        {
            frontLegAngle = angle;
            SetTarget(frontUpperLegJoint, angle);
            SetTarget(frontLowerLegJoint, -angle);
        }
    }

    public void AdjustLegAngle(int side, float delta) => SetLegAngle(side, (side == -1 ? backLegAngle : frontLegAngle) + delta);

    static void SetTarget(ConfigurableJoint? joint, float degrees)
    {
        if (joint) joint!.targetRotation = Quaternion.Euler(0f, 0f, degrees);
    }

    /// <summary>
    /// Side 0 sets both cheeks. Full progress gives half opacity, so 0.8 shows as 0.4.
    /// </summary>
    public void SetCheek(int side, float value)
    {
        float alpha = Maths.Clamp01(value) * CheekAlpha;
        if (side <= 0) SetAlpha(cheekBack, alpha);
        if (side >= 0) SetAlpha(cheekFront, alpha);
    }

    static void SetAlpha(SpriteRenderer? cheek, float alpha)
    {
        if (!cheek) return;
        Color c = cheek!.color;
        c.a = alpha;
        cheek.color = c;
    }

    /// <summary>How far that half's lowest weight has come from the floor to just under its phase's target, 0 to 1.</summary>
    public float GetTargetPercentage(int side)
    {
        OlympicWeightliftingRules? rules = Rules;
        if (!rules) return 0f;
        // With a phase target of 1.48 the scale runs from 0.38 to 1.38: a lowest weight at 0.88
        // gives 0.5, and 1.18 gives the 0.8 that escapes a penalty.
        float target = rules!.GetPhaseTarget(GetPhase(side)) - TargetMargin;
        return Maths.Clamp01(Maths.InverseLerp(LowestWeightHeight, target, GetMinWeightHeight(side)));
    }

    public void DropBar()
    {
        if (HasDroppedBar) return;
        if (backBarJoint) Destroy(backBarJoint);
        if (frontBarJoint) Destroy(frontBarJoint);
        // Destroy takes effect only at the end of the frame; clearing the fields makes
        // HasDroppedBar true now, so a second call returns before it can raise the sorting order
        // again.
        backBarJoint = null;
        frontBarJoint = null;
        if (!weightsBar) return;
        // the loose bar falls in front of the lifter
        foreach (SpriteRenderer r in weightsBar!.GetComponentsInChildren<SpriteRenderer>())
            r.sortingOrder += DroppedBarSortingRaise;
    }
}
#pragma warning restore CA1050
