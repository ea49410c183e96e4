using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The archery athlete: taps raise the bow a step and it sinks back on its own; a hold draws the string and
/// the release looses the arrow at a speed that grows with the draw. Aim angles are degrees below level.
/// </summary>
public class OlympicArcher : Character
{
    public ConfigurableJoint? backUpperArmJoint, backLowerArmJoint, frontUpperArmJoint, frontLowerArmJoint;
    /// <summary>The back hand's hold on the arrow; the arrow has flown once it is gone.</summary>
    public ConfigurableJoint? backHandJoint;
    /// <summary>The bow's hold on the arrow; its connected body is the arrow's.</summary>
    public ConfigurableJoint? arrowJoint;
    public float aimAngleMin = 30f;
    public float aimAngleMax = -90f;
    public float aimAngleInc = -10f;
    public float aimAngleDecPerSecond = -30f;
    public float firedUpperArmTargetRotation = -90f;
    public float firedLowerArmTargetRotation = -90f;
    public FloatReference drawTime = new(0.5f);
    public FloatReference fireSpeed = new(20f);
    public FloatReference holdThreshold = new(0.3f);
    public SceneObject? apple;
    public EffectSoundBank? drawBow, holdBow, fireBow;

    [NonSerialized] Bow? _bow;
    [NonSerialized] Rigidbody? _arrowRigidbody;
    [NonSerialized] CharacterLeap? _characterLeap;
    [NonSerialized] public readonly Dictionary<ConfigurableJoint, JointDrive> originalDriveValues = new();
    [NonSerialized] float _pressStartTime = -1f;
    [NonSerialized] float _aimAngle;
    [NonSerialized] EffectSoundInstance? _drawSoundInstance;
    // the holds go at the next processing point: the shot waits for the first physics step without them
    [NonSerialized] Joint? _releasingHand, _releasingBow;
    [NonSerialized] float _launchSpeed;
    [NonSerialized] bool _launchPending;

    public Arrow? Arrow { get; private set; }
    public bool DidDraw { get; private set; }
    /// <summary>The draw the arrow left the bow with.</summary>
    public float ShotDraw { get; private set; }
    public bool DidFireArrow => !backHandJoint;
    public bool IsPressing => _pressStartTime > 0f;
    public float PressDuration => IsPressing ? Time.time - _pressStartTime : 0f;
    public float DrawPercent => IsPressing ? Maths.Clamp01((Time.time - _pressStartTime - holdThreshold.Value) / drawTime.Value) : 0f;
    public float AimAngle => _aimAngle;
    public Bow? Bow => _bow;
    public Rigidbody? ArrowRigidbody => _arrowRigidbody;

    protected override void OnCreate()
    {
        base.OnCreate();
        Arrow = GetComponentInChildren<Arrow>();
        _bow = GetComponentInChildren<Bow>();
        _characterLeap = GetComponent<CharacterLeap>();
        if (arrowJoint) _arrowRigidbody = arrowJoint!.connectedBody;
        if (Arrow) Arrow!.archer = this;
    }

    protected override void OnStart()
    {
        GameRules? rules = GameRules.Instance;
        if (apple && rules)
        {
            // the apple is a duel between two human archers, never a decider's
            Character? other = rules!.GetCharacterByPlayerSide(-playerSide);
            bool otherIsComputer = playerSide < 0 ? rules.IsRightPlayerAI : rules.IsLeftPlayerAI;
            if (!(other as OlympicArcher) || Globals.Instance.IsDeciderRound || otherIsComputer) apple!.SetActive(false);
        }
        base.OnStart();
        Game.Content.Characters.Athlete.FaceOtherSide(this);
        if (apple && apple!.activeSelf)
        {
            ArcheryTarget? target = apple.GetComponentInChildren<ArcheryTarget>();
            if (target) target!.awardScoreToSide = -playerSide;
        }
        if (_characterLeap) _characterLeap!.enabled = false;
        Slacken(backLowerArmJoint);
        Slacken(backUpperArmJoint);
        SetAimAngle(aimAngleMin);
    }

    void Slacken(ConfigurableJoint? joint)
    {
        if (!joint) return;
        JointDrive drive = joint!.angularYZDrive;
        originalDriveValues[joint] = drive;
        drive.positionSpring = 0f;
        joint.angularYZDrive = drive;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!DidFireArrow && !IsPressing) SetAimAngle(_aimAngle - aimAngleDecPerSecond * Time.deltaTime);
    }

    protected override void OnFixedUpdate()
    {
        base.OnFixedUpdate();
        if (!_launchPending || _releasingHand || _releasingBow) return;
        _launchPending = false;
        if (_arrowRigidbody) _arrowRigidbody!.AddForce(_arrowRigidbody.transform.right * _launchSpeed, ForceMode.VelocityChange);
    }

    public override void OnPress(int side)
    {
        _pressStartTime = Time.time;
        base.OnPress(side);
    }

    public override void OnHold(int side)
    {
        base.OnHold(side);
        if (DidFireArrow || PressDuration < holdThreshold.Value) return;
        if (!DidDraw)
        {
            DidDraw = true;
            _drawSoundInstance = drawBow.Play();
        }
        else if (!_drawSoundInstance || !_drawSoundInstance!.IsPlaying)
        {
            // the held creak repeats for as long as the hold lasts
            _drawSoundInstance = holdBow.Play();
        }
        if (_bow) _bow!.SetDraw(DrawPercent);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        if (!DidFireArrow)
        {
            if (PressDuration < holdThreshold.Value) SetAimAngle(_aimAngle + aimAngleInc);
            else FireArrow();
        }
        _pressStartTime = -1f;
    }

    /// <summary>Clamped between straight up and the resting aim; right-side archers mirror it.</summary>
    public void SetAimAngle(float value)
    {
        _aimAngle = Maths.Clamp(value, aimAngleMax, aimAngleMin);
        // the arm hangs at rest: a level aim swings it forward a quarter turn
        float facing = playerSide > 0 ? -1f : 1f;
        if (frontUpperArmJoint) frontUpperArmJoint!.targetRotation = Quaternion.Euler(0f, 0f, (_aimAngle - 90f) * facing);
    }

    public void FireArrow()
    {
        if (DidFireArrow) return;
        float draw = DrawPercent;
        ShotDraw = draw;
        if (Arrow && Arrow!.Damager) Arrow.Damager!.enabled = true;
        if (_drawSoundInstance) _drawSoundInstance!.StopAndDestroy();
        _drawSoundInstance = null;
        fireBow.Play();
        _releasingHand = backHandJoint;
        _releasingBow = arrowJoint;
        if (backHandJoint) Destroy(backHandJoint!);
        backHandJoint = null;
        if (arrowJoint) Destroy(arrowJoint!);
        arrowJoint = null;
        if (_bow) _bow!.Rest();
        _launchSpeed = fireSpeed.Value * draw;
        _launchPending = true;
        Restore(backUpperArmJoint, draw > 0.5f ? firedUpperArmTargetRotation : (float?)null);
        Restore(backLowerArmJoint, draw > 0.5f ? firedLowerArmTargetRotation : (float?)null);
        if (_characterLeap) _characterLeap!.enabled = true;
        IsReadyToEndRound = true;
    }

    void Restore(ConfigurableJoint? joint, float? followThrough)
    {
        if (!joint) return;
        if (originalDriveValues.TryGetValue(joint!, out JointDrive drive)) joint!.angularYZDrive = drive;
        float facing = playerSide > 0 ? -1f : 1f;
        if (followThrough.HasValue) joint!.targetRotation = Quaternion.Euler(0f, 0f, followThrough.Value * facing);
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        Log.Info("Die   " + (damager ? damager!.name : " Null "));
        // an undrawn arrow simply drops
        FireArrow();
        if (arrowJoint) Destroy(arrowJoint!);
        if (apple)
        {
            Joint? hold = apple!.GetComponent<Joint>();
            if (hold) Destroy(hold!);
        }
        if (torsoUpright) torsoUpright!.enabled = false;
    }
}
#pragma warning restore CA1050
