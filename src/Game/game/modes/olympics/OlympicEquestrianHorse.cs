using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// The show-jumping horse: two halves, each on one button. Side -1 works the back legs, +1 the front. A press
/// swaps which leg of the pair reaches forward and tips that half; pressed with a hoof on the ground the half
/// leaps, pushed every physics step while the button is held, up to <see cref="leapDuration"/>.
/// </summary>
public class OlympicEquestrianHorse : Character
{
    /// <summary>The back half; the torso is the front half.</summary>
    public Rigidbody? rearRigidbody;
    public ConfigurableJoint? backUpperLegJointFar, backLowerLegJointFar, backUpperLegJointNear, backLowerLegJointNear;
    public ConfigurableJoint? frontUpperLegJointFar, frontLowerLegJointFar, frontUpperLegJointNear, frontLowerLegJointNear;
    /// <summary>Leg targets in degrees: x upper leg, y lower leg.</summary>
    public Vector3Reference legAnglesLeap = new(new Vector3(45f, -20f, 0f));
    public Vector3Reference legAnglesStand = new(new Vector3(15f, 0f, 0f));
    /// <summary>Leg muscles: x spring, y damper, z maximum force.</summary>
    public Vector3Reference legJointDriveLeap = new(new Vector3(1500f, 30f, 3000f));
    public Vector3Reference legJointDriveStand = new(new Vector3(800f, 20f, 2000f));
    public FloatReference BackTorsoTorqueLeap = new(0f);
    public FloatReference FrontTorsoTorqueLeap = new(0f);
    /// <summary>Impulses per leaping step, in the body's own axes.</summary>
    public Vector3Reference BackTorsoForceLeap = new(Vector3.zero);
    public Vector3Reference FrontTorsoForceLeap = new(Vector3.zero);
    public Vector3Reference FrontTorsoRearForceLeap = new(Vector3.zero);
    public FloatReference leapDuration = new(0.3f);
    public FloatReference maxAngularVelocity = new(20f);

    [NonSerialized] public Dictionary<ConfigurableJoint, JointDrive> originalDriveValues = new();
    [NonSerialized] public float pressStartTimeBack = -1f, pressStartTimeFront = -1f;
    [NonSerialized] GroundContactDetector? _backFar, _backNear, _frontFar, _frontNear;
    FloatReference.VariableChanged? _onMaxAngularVelocity;

    public bool BackIsLeaping { get; private set; }
    public bool FrontIsLeaping { get; private set; }
    public int BackPhase { get; private set; } = 1;
    public int FrontPhase { get; private set; } = -1;
    public bool BackIsPressing => pressStartTimeBack >= 0f;
    public bool FrontIsPressing => pressStartTimeFront >= 0f;
    public float BackPressDuration => BackIsPressing ? Time.time - pressStartTimeBack : 0f;
    public float FrontPressDuration => FrontIsPressing ? Time.time - pressStartTimeFront : 0f;
    public bool BackIsGrounded => IsGrounded(_backFar) || IsGrounded(_backNear);
    public bool FrontIsGrounded => IsGrounded(_frontFar) || IsGrounded(_frontNear);

    static bool IsGrounded(GroundContactDetector? detector) => detector && detector!.IsGrounded;

    protected override void OnCreate()
    {
        base.OnCreate();
        _backFar = Detector(backLowerLegJointFar);
        _backNear = Detector(backLowerLegJointNear);
        _frontFar = Detector(frontLowerLegJointFar);
        _frontNear = Detector(frontLowerLegJointNear);
    }

    static GroundContactDetector? Detector(ConfigurableJoint? joint) => joint ? joint!.GetComponent<GroundContactDetector>() : null;

    protected override void OnEnable()
    {
        base.OnEnable();
        _onMaxAngularVelocity ??= r => ApplyMaxAngularVelocity(sceneObject, r.Value);
        maxAngularVelocity.AddListener(_onMaxAngularVelocity);
        ApplyMaxAngularVelocity(sceneObject, maxAngularVelocity.Value);
    }

    protected override void OnDisable()
    {
        if (_onMaxAngularVelocity != null) maxAngularVelocity.RemoveListener(_onMaxAngularVelocity);
        base.OnDisable();
    }

    /// <summary>Every rigid body under the object spins no faster than the limit.</summary>
    public static void ApplyMaxAngularVelocity(SceneObject root, float limit)
    {
        foreach (Rigidbody body in root.GetComponentsInChildren<Rigidbody>(true)) body.maxAngularVelocity = limit;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetLegPose(-1);
        SetLegPose(1);
    }

    public override void OnPress(int side)
    {
        base.OnPress(side);
        // a dead horse answers nothing, whichever receiver still passes the press on
        if (isDead) return;
        float now = Time.time;
        if (side < 0)
        {
            pressStartTimeBack = now;
            BackPhase = -BackPhase;
            if (BackIsGrounded) BackIsLeaping = true;
        }
        else
        {
            pressStartTimeFront = now;
            FrontPhase = -FrontPhase;
            if (FrontIsGrounded) FrontIsLeaping = true;
        }
        ApplyTorque(side);
        SetLegPose(side);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        if (isDead) return;
        if (side < 0)
        {
            pressStartTimeBack = -1f;
            BackIsLeaping = false;
        }
        else
        {
            pressStartTimeFront = -1f;
            FrontIsLeaping = false;
        }
        SetLegPose(side);
    }

    protected override void OnFixedUpdate()
    {
        if (isDead) return;
        if (BackIsLeaping) LeapStep(-1, BackPressDuration);
        if (FrontIsLeaping) LeapStep(1, FrontPressDuration);
    }

    void LeapStep(int side, float pressed)
    {
        if (pressed >= leapDuration.Value)
        {
            if (side < 0) BackIsLeaping = false;
            else FrontIsLeaping = false;
            SetLegPose(side);
            return;
        }
        if (side < 0)
        {
            if (rearRigidbody) rearRigidbody!.AddRelativeForce(BackTorsoForceLeap.Value, ForceMode.Impulse);
        }
        else
        {
            if (rearRigidbody) rearRigidbody!.AddRelativeForce(FrontTorsoRearForceLeap.Value, ForceMode.Impulse);
            if (torsoRigidbody) torsoRigidbody!.AddRelativeForce(FrontTorsoForceLeap.Value, ForceMode.Impulse);
        }
        ApplyTorque(side);
    }

    void ApplyTorque(int side)
    {
        if (side < 0)
        {
            if (rearRigidbody) rearRigidbody!.AddTorque(new Vector3(0f, 0f, BackTorsoTorqueLeap.Value), ForceMode.Impulse);
        }
        else if (torsoRigidbody) torsoRigidbody!.AddTorque(new Vector3(0f, 0f, FrontTorsoTorqueLeap.Value), ForceMode.Impulse);
    }

    /// <summary>The pair's pose: leaping or standing angles and muscles; the phase picks the leg that reaches forward.</summary>
    public void SetLegPose(int side)
    {
        bool leaping = side < 0 ? BackIsLeaping : FrontIsLeaping;
        int phase = side < 0 ? BackPhase : FrontPhase;
        Vector3 angles = leaping ? legAnglesLeap.Value : legAnglesStand.Value;
        Vector3 drive = leaping ? legJointDriveLeap.Value : legJointDriveStand.Value;
        if (side < 0) Pose(backUpperLegJointFar, backLowerLegJointFar, backUpperLegJointNear, backLowerLegJointNear, angles, drive, phase);
        else Pose(frontUpperLegJointFar, frontLowerLegJointFar, frontUpperLegJointNear, frontLowerLegJointNear, angles, drive, phase);
    }

    void Pose(ConfigurableJoint? upperFar, ConfigurableJoint? lowerFar, ConfigurableJoint? upperNear, ConfigurableJoint? lowerNear, Vector3 angles, Vector3 drive, int phase)
    {
        Aim(upperFar, angles.x * -phase, drive);
        Aim(lowerFar, angles.y, drive);
        Aim(upperNear, angles.x * phase, drive);
        Aim(lowerNear, angles.y, drive);
    }

    void Aim(ConfigurableJoint? joint, float degrees, Vector3 drive)
    {
        if (!joint) return;
        joint!.targetRotation = Quaternion.Euler(0f, 0f, degrees);
        JointUtilities.SetAngularDriveValues(originalDriveValues, joint, drive.x, drive.y, drive.z);
    }

    /// <summary>Both buttons stop reaching the horse, and it lets go of its balance.</summary>
    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        // the rig's receivers pass both buttons down to the horse: a dead horse ends the ride
        OlympicEquestrianRider.SilenceReceivers(GetComponentsInParent<InputReceiver>(true));
        Log.Info("Die   " + (damager ? damager!.name : " Null "));
        if (torsoUpright) torsoUpright!.enabled = false;
    }
}
#pragma warning restore CA1050
