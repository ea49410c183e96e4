/*
 * Chooses one of three fencing moves from how long the button is down. OnPress stamps the time and
 * clears the Did flags, OnHold starts an advance or a lunge once its threshold is passed, and
 * OnRelease either ends that move or, if none began, retreats. Each move pushes the lower torso
 * and then sets joint targets through SetPair and SetAngle. IsAdvancing and IsLunging keep a move
 * from repeating within one press, while the Did flags outlive the release so that the tips in
 * OlympicFencingRules can see what was done.
 */
using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The duelling athlete: a tap hops back, a hold steps in, a longer hold lunges. Every move is an impulse on
/// the hips plus a pose for the limbs, so the body does the rest.
/// </summary>
public class OlympicFencer : Character
{
    /// <summary>
    /// Compared with the cosine of the torso's lean: 0.6 is about 53 degrees from upright, and a
    /// lower value means a deeper lean.
    /// </summary>
    const float RecoveryTilt = 0.6f;

    public Rigidbody? lowerTorsoRigidbody;
    public ConfigurableJoint? backUpperArmJoint, backLowerArmJoint, frontUpperArmJoint, frontLowerArmJoint;
    public ConfigurableJoint? backUpperLegJoint, backLowerLegJoint, frontUpperLegJoint, frontLowerLegJoint;
    public FloatReference armAngleVariance = new(0f);
    public FloatReference legAngleVariance = new(0f);
    /// <summary>
    /// In every set of pose angles x is the upper joint and y the lower one, in degrees; z is not
    /// read.
    /// </summary>
    public Vector3 advanceBackArmAngles, advanceBackLegAngles, advanceFrontArmAngles, advanceFrontLegAngles;
    public Vector3Reference advanceForce = new(Vector3.zero);
    /// <summary>
    /// Seconds of holding before a step. The tap tip reads it too, so a change here also shifts
    /// what the tip counts as a tap.
    /// </summary>
    public FloatReference advanceThreshold = new(0.15f);
    public Vector3 lungeBackArmAngles, lungeBackLegAngles, lungeFrontArmAngles, lungeFrontLegAngles;
    public Vector3Reference lungeForce = new(Vector3.zero);
    /// <summary>
    /// Seconds of holding before a lunge, also read by the hold tip. It should stay above
    /// advanceThreshold if the step is to come first.
    /// </summary>
    public FloatReference lungeThreshold = new(0.45f);
    public BoolReference lungeNeedsContact = new(false);
    public Vector3 retreatBackArmAngles, retreatBackLegAngles, retreatFrontArmAngles, retreatFrontLegAngles;
    public Vector3Reference retreatForce = new(Vector3.zero);
    /// <summary>
    /// Applied as an impulse just as it is set, not mirrored by side as the move forces are.
    /// </summary>
    public Vector3 recoveryForce;
    public FootCollision? frontFootCollision, backFootCollision;
    public EffectSoundBank? movementSoundBank, lungeSoundBank;
    // kept for the template's sake: the moves are pushes, not turns
    public float advanceTorque;

    /// <summary>
    /// The first spring value seen for each joint, which the restore method puts back.
    /// </summary>
    [NonSerialized] readonly Dictionary<ConfigurableJoint, float> _angularDrivePositionSpringValue = new();
    /// <summary>
    /// Starts below the release time of 0, so IsPressing is false before the first press.
    /// </summary>
    [NonSerialized] protected float _pressStartTime = -1f;
    [NonSerialized] protected float _releaseStartTime;

    public bool IsAdvancing { get; protected set; }
    public bool IsLunging { get; protected set; }
    public bool DidAdvance { get; protected set; }
    public bool DidLunge { get; protected set; }
    public bool DidRetreat { get; protected set; }
    /// <summary>
    /// Whichever time is later wins. A press and release in the same frame have equal times and
    /// count as not pressing.
    /// </summary>
    public bool IsPressing => _pressStartTime > _releaseStartTime;
    public float PressDuration => IsPressing ? Time.time - _pressStartTime : 0f;
    public float ReleaseDuration => IsPressing ? 0f : Time.time - _releaseStartTime;
    /// <summary>
    /// Keeps counting during a new press, where ReleaseDuration reads 0.
    /// </summary>
    public float SecondsSinceRelease => Time.time - _releaseStartTime;
    public bool IsEitherFootGrounded => (frontFootCollision && frontFootCollision!.IsGrounded) || (backFootCollision && backFootCollision!.IsGrounded);
    public bool AreBothFeetGrounded => frontFootCollision && frontFootCollision!.IsGrounded && backFootCollision && backFootCollision!.IsGrounded;

    public override void OnPress(int side)
    {
        base.OnPress(side);
        _pressStartTime = Time.time;
        // Cleared on the press and not on the release, so the result of a move stays readable
        // until the next press.
        DidAdvance = DidLunge = DidRetreat = false;
        // a press while toppled rights the torso instead of pushing it further over
        if (torsoRigidbody && Vector3.Dot(Vector3.up, torsoRigidbody!.transform.up) < RecoveryTilt)
            torsoRigidbody.AddForce(recoveryForce, ForceMode.Impulse);
    }

    public override void OnHold(int side)
    {
        base.OnHold(side);
        if (CanLungeNow()) Lunge(side);
        // With the default thresholds a hold steps at just over 0.15 s and lunges at just over
        // 0.45 s. The lunge has its own test and does not need an advance before it.
        if (!IsAdvancing && PressDuration > advanceThreshold.Value && IsEitherFootGrounded) Advance(side);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        _releaseStartTime = Time.time;
        // A hold that already moved the fencer only ends here; without this return every step or
        // lunge would be followed by a hop back.
        if (IsAdvancing || IsLunging)
        {
            IsAdvancing = IsLunging = false;
            return;
        }
        // Reached when no move began during the press. With both feet off the ground the tap does
        // nothing.
        if (IsEitherFootGrounded) Retreat(side);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Game.Content.Characters.Athlete.FaceOtherSide(this);
        // Only the arms get a starting pose; the legs keep the joints' own targets until the first
        // move.
        SetFrontArmAngles(retreatFrontArmAngles);
        SetBackArmAngles(retreatBackArmAngles);
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        if (torsoUpright) torsoUpright!.enabled = false;
    }

    /// <summary>
    /// PressDuration is 0 when the button is up, so this needs a current press. IsLunging limits it
    /// to one lunge per press.
    /// </summary>
    public virtual bool CanLungeNow() => !IsLunging && PressDuration > lungeThreshold.Value;

    public void Retreat(int side)
    {
        DidRetreat = true;
        Vector3 f = retreatForce.Value;
        // With a positive x, say 5, the left fencer (side -1) is pushed by -5 and the right one by
        // +5, each away from the middle. Advance and Lunge use -side and so go the opposite way.
        Push(new Vector3(f.x * side, f.y, f.z));
        SetFrontArmAngles(retreatFrontArmAngles);
        SetFrontLegAngles(retreatFrontLegAngles);
        SetBackArmAngles(retreatBackArmAngles);
        SetBackLegAngles(retreatBackLegAngles);
        movementSoundBank.Play();
    }

    public virtual void Advance(int side)
    {
        // IsAdvancing blocks further steps in OnHold until the release clears it.
        DidAdvance = IsAdvancing = true;
        Vector3 f = advanceForce.Value;
        var push = new Vector3(f.x * -side, f.y, f.z);
        Push(push);
        // The foot gets an extra 10 to 30 percent of the push, drawn anew for each step: a push of
        // 10 adds 1 to 3.
        PushFrontFoot(push * Engine.Random.Range(0.1f, 0.3f));
        SetAdvancePose();
        movementSoundBank.Play();
    }

    public virtual void SetAdvancePose()
    {
        SetFrontArmAngles(advanceFrontArmAngles);
        SetFrontLegAngles(advanceFrontLegAngles);
        SetBackArmAngles(advanceBackArmAngles);
        SetBackLegAngles(advanceBackLegAngles);
    }

    public virtual void Lunge(int side)
    {
        // in the air a lunge waits for the feet: the next step of the hold tries again
        if (lungeNeedsContact.Value && !AreBothFeetGrounded) return;
        // Set only past the contact test, so a refused lunge leaves CanLungeNow true.
        DidLunge = IsLunging = true;
        Vector3 f = lungeForce.Value;
        var push = new Vector3(f.x * -side, f.y, f.z);
        Push(push);
        PushFrontFoot(push * 0.1f);
        SetLungePose();
        lungeSoundBank.Play();
    }

    public virtual void SetLungePose()
    {
        SetBackArmAngles(lungeBackArmAngles);
        SetBackLegAngles(lungeBackLegAngles);
        SetFrontArmAngles(lungeFrontArmAngles);
        SetFrontLegAngles(lungeFrontLegAngles);
    }

    protected void Push(Vector3 impulse)
    {
        if (lowerTorsoRigidbody) lowerTorsoRigidbody!.AddForce(impulse, ForceMode.Impulse);
    }

    protected void PushFrontFoot(Vector3 impulse)
    {
        // Without a foot sensor or its body the extra push is dropped and the rest of the move
        // goes on.
        Rigidbody? foot = frontFootCollision ? frontFootCollision!.Rigidbody : null;
        if (foot) foot!.AddForce(impulse, ForceMode.Impulse);
    }

    protected Rigidbody? BackFootBody => backFootCollision ? backFootCollision!.Rigidbody : null;

    public void SetFrontArmAngles(Vector3 angles) => SetPair(frontUpperArmJoint, frontLowerArmJoint, angles, armAngleVariance.Value);
    public void SetBackArmAngles(Vector3 angles) => SetPair(backUpperArmJoint, backLowerArmJoint, angles, armAngleVariance.Value);
    public void SetFrontLegAngles(Vector3 angles) => SetPair(frontUpperLegJoint, frontLowerLegJoint, angles, legAngleVariance.Value);
    public void SetBackLegAngles(Vector3 angles) => SetPair(backUpperLegJoint, backLowerLegJoint, angles, legAngleVariance.Value);

    /// <summary>
    /// Draws a separate offset for each joint, so the same pose varies a little between moves. With
    /// a variance of 5, an angle of 40 lands between 35 and 45; a variance of 0 gives the set
    /// angles exactly.
    /// </summary>
    void SetPair(ConfigurableJoint? upper, ConfigurableJoint? lower, Vector3 angles, float variance)
    {
        SetAngle(upper, angles.x + Engine.Random.Range(-variance, variance));
        SetAngle(lower, angles.y + Engine.Random.Range(-variance, variance));
    }

    /// <summary>Poses are authored facing right; on the right side forward is the other way.</summary>
    protected void SetAngle(ConfigurableJoint? joint, float degrees)
    {
        // On the right side a target of 30 becomes -30; side 0 is treated like the left.
        float facing = playerSide > 0 ? -1f : 1f;
        if (joint) joint!.targetRotation = Quaternion.Euler(0f, 0f, degrees * facing);
    }

    public void ClearAngularDrivePositionSpring(ConfigurableJoint joint)
    {
        // Stored only once, since a second call would otherwise record the 0 set below and lose
        // the real spring.
        if (!_angularDrivePositionSpringValue.ContainsKey(joint)) _angularDrivePositionSpringValue[joint] = joint.angularYZDrive.positionSpring;
        // The drive is a struct, so it is copied, changed and assigned back; editing the copy
        // alone would not reach the joint. Damper and maximum force stay as they were.
        JointDrive d = joint.angularYZDrive;
        d.positionSpring = 0f;
        joint.angularYZDrive = d;
    }

    public void RestoreAngularDrivePositionSpring(ConfigurableJoint joint)
    {
        // A joint that was never cleared is left alone. The entry stays after a restore, so later
        // clears and restores go on using the first recorded spring, even if the joint's spring
        // was changed in between.
        if (!_angularDrivePositionSpringValue.TryGetValue(joint, out float spring)) return;
        JointDrive d = joint.angularYZDrive;
        d.positionSpring = spring;
        joint.angularYZDrive = d;
    }
}
#pragma warning restore CA1050
