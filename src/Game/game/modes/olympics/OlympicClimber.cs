/*
 * Runs a small state machine for each hand and writes its poses into the joints as target angles
 * and drives. A press puts the hand in Leap, or straight in Reach, and lets go; OnHold moves Leap
 * on to Reach; a release sets Extend, and the fixed step turns Extend into Pull on a catch.
 * HandFor decides which hand a button works, so the rest of the code deals in hands, +1 front and
 * -1 back. Legs and torso are shared by both hands and read who is pressing, so the press time
 * must be set before the pose.
 */
using System;
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The climber: two hands that take turns on the holds. A press throws a hand up (a short leap, then a reach)
/// and lets go of its hold; a release stretches it out to catch the first hold it touches, then it pulls.
/// The legs and torso bend toward whichever hand is pressed, and a twist on the torso swings the body into
/// each move. With one button a player works both hands in turn; against the computer each side has a hand.
/// </summary>
public class OlympicClimber : Character
{
    public Rigidbody? lowerTorsoRigidbody;
    public Rigidbody? carabinerRigidbody;
    public ConfigurableJoint? backUpperArmJoint, backLowerArmJoint, frontUpperArmJoint, frontLowerArmJoint;
    public ConfigurableJoint? backUpperLegJoint, backLowerLegJoint, frontUpperLegJoint, frontLowerLegJoint, torsoJoint;

    public Vector3Reference armAnglesExtend = new(Vector3.zero), armAnglesLeap = new(Vector3.zero), armAnglesPull = new(Vector3.zero), armAnglesReach = new(Vector3.zero);
    public Vector3Reference armJointSpringExtend = new(Vector3.zero), armJointSpringLeap = new(Vector3.zero), armJointSpringPull = new(Vector3.zero), armJointSpringReach = new(Vector3.zero);
    public Vector3Reference legAnglesLeap = new(Vector3.zero), legAnglesPull = new(Vector3.zero), legAnglesReach = new(Vector3.zero);
    public Vector3Reference legJointDriveLeap = new(Vector3.zero), legJointDrivePull = new(Vector3.zero), legJointDriveReach = new(Vector3.zero);
    public FloatReference torsoAngleLeap = new(0f), torsoAnglePull = new(0f), torsoAngleReach = new(0f);
    public Vector3Reference torsoJointDriveLeap = new(Vector3.zero), torsoJointDrivePull = new(Vector3.zero), torsoJointDriveReach = new(Vector3.zero);
    /// <summary>Seconds a press stays in the leap before it reaches; 0 or less reaches at once.</summary>
    public FloatReference leapDuration = new(0.1f);
    /// <summary>
    /// Spin limit given to the climber's rigidbodies, reapplied whenever the value changes.
    /// </summary>
    public FloatReference maxAngularVelocity = new(20f);
    /// <summary>Spin (radians per second) past which the lower torso is slowed, and how hard.</summary>
    public FloatReference torsoTorqueLimit = new(10f), torsoTorqueDamping = new(0f);
    public FloatReference torsoTorqueLeap = new(0f), torsoTorquePull = new(0f), torsoTorqueReach = new(0f);
    public EffectSoundBank? grabSoundBank, grabReleaseSoundBank;

    [NonSerialized] public Grabber? backGrabber, frontGrabber;
    [NonSerialized] public Dictionary<ConfigurableJoint, JointDrive> originalDriveValues = new();
    /// <summary>When the hand's press began: 0 before any press, -1 once released.</summary>
    [NonSerialized] public float pressStartTimeBack, pressStartTimeFront;
    readonly List<Rigidbody> _bodies = new();
    readonly List<InputReceiver> _receivers = new();

    public ClimbingState BackClimbingState { get; private set; }
    public ClimbingState FrontClimbingState { get; private set; }
    public bool IsSingleButtonControl { get; private set; }
    /// <summary>The hand the one button works: +1 front, -1 back.</summary>
    public int ButtonPhase { get; private set; } = 1;

    public bool BackIsPressing => pressStartTimeBack > 0f;
    public bool FrontIsPressing => pressStartTimeFront > 0f;
    public float BackPressDuration => BackIsPressing ? Time.time - pressStartTimeBack : 0f;
    public float FrontPressDuration => FrontIsPressing ? Time.time - pressStartTimeFront : 0f;

    /// <summary>
    /// In this and the other lookups by side, anything but 1 and -1 gets an empty answer, so
    /// callers can pass a side unchecked.
    /// </summary>
    public Grabber? GetGrabber(int side) => side == 1 ? frontGrabber : side == -1 ? backGrabber : null;

    public ClimbingState GetClimbingState(int side) => side == 1 ? FrontClimbingState : side == -1 ? BackClimbingState : ClimbingState.None;

    public void SetClimbingState(int side, ClimbingState state)
    {
        if (side == 1) FrontClimbingState = state;
        else if (side == -1) BackClimbingState = state;
    }

    public float GetPressDuration(int side) => side == 1 ? FrontPressDuration : side == -1 ? BackPressDuration : 0f;

    public bool SideIsPressing(int side) => side == 1 ? FrontIsPressing : side == -1 && BackIsPressing;

    public void SetPressStartTime(int side, float value)
    {
        if (side == 1) pressStartTimeFront = value;
        else if (side == -1) pressStartTimeBack = value;
    }

    /// <summary>Whether the hand holds a hold.</summary>
    public bool IsHolding(int side)
    {
        Grabber? grabber = GetGrabber(side);
        return grabber && grabber!.IsGrabbing;
    }

    protected override void OnCreate()
    {
        GameRules? rules = GameRules.Instance;
        // Without rules the climber falls back to one button for both hands.
        IsSingleButtonControl = !(rules && rules!.IsSinglePlayer);
        ButtonPhase = 1;
        // The hands are looked up below the lower arms. An arm without a joint or grabber leaves
        // null, and that hand can be posed but never catches.
        if (backLowerArmJoint) backGrabber = backLowerArmJoint!.GetComponentInChildren<Grabber>();
        if (frontLowerArmJoint) frontGrabber = frontLowerArmJoint!.GetComponentInChildren<Grabber>();
    }

    protected override void OnEnable()
    {
        maxAngularVelocity.AddListener(OnMaxAngularVelocityChanged);
        // The value may have changed while the listener was off.
        ApplyMaxAngularVelocity();
    }

    protected override void OnDisable() => maxAngularVelocity.RemoveListener(OnMaxAngularVelocityChanged);

    void OnMaxAngularVelocityChanged(FloatReference reference) => ApplyMaxAngularVelocity();

    void ApplyMaxAngularVelocity()
    {
        // Refills the same list each time and includes inactive bodies, so parts switched on later
        // have the limit too.
        sceneObject.GetComponentsInChildren(_bodies, true);
        float value = maxAngularVelocity.Value;
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].maxAngularVelocity = value;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // one climber for both buttons: the other side gets a receiver of its own
        if (!IsSingleButtonControl && inputReceiver)
            sceneObject.AddComponent<InputReceiver>().inputSide = -inputReceiver!.inputSide;
    }

    /// <summary>The hand a button works: in single-button control the button's current hand, else the side's.</summary>
    int HandFor(int side) => IsSingleButtonControl ? ButtonPhase : side;

    public override void OnPress(int side)
    {
        base.OnPress(side);
        // the button moves to the other hand only once this one has caught a hold
        if (IsSingleButtonControl && IsHolding(ButtonPhase)) ButtonPhase = -ButtonPhase;
        int hand = HandFor(side);
        if (hand != 1 && hand != -1) return;
        // Comes before the pose, because the legs and torso bend by who is pressing at that
        // moment.
        SetPressStartTime(hand, Time.time);
        if (leapDuration.Value > 0f) SetPoseLeap(hand);
        else SetPoseReach(hand);
        // Comes after the pose, which reaches the grip joint only while the hand still holds.
        GrabRelease(GetGrabber(hand));
    }

    public override void OnHold(int side)
    {
        base.OnHold(side);
        int hand = HandFor(side);
        // With a leap of 0.1 s, a hold call at 0.08 s does nothing and one at 0.12 s starts the
        // reach. A press let go sooner skips Reach and goes from Leap to Extend.
        if (GetClimbingState(hand) == ClimbingState.Leap && GetPressDuration(hand) > leapDuration.Value) SetPoseReach(hand);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        int hand = HandFor(side);
        if (hand != 1 && hand != -1) return;
        // Cleared before the pose, so this hand no longer bends the legs and torso. With the other
        // hand up as well they go straight.
        SetPressStartTime(hand, -1f);
        SetPoseExtend(hand);
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        // Goes through all receivers on the object, since OnStart may have added a second one for
        // the other hand.
        GetComponents(_receivers);
        for (int i = 0; i < _receivers.Count; i++) _receivers[i].inputSide = 0;
        Log.Info("Die   " + (damager ? damager!.name : " Null "), this);
        if (torsoUpright) torsoUpright!.enabled = false;
        GrabRelease(backGrabber);
        GrabRelease(frontGrabber);
    }

    /// <summary>
    /// Does nothing for an empty hand, so the sound plays only when a hold is really let go.
    /// </summary>
    public void GrabRelease(Grabber? grabber)
    {
        if (!grabber || !grabber!.IsGrabbing) return;
        grabber.GrabRelease();
        if (grabReleaseSoundBank) grabReleaseSoundBank.Play(grabber.transform.position);
    }

    /// <summary>
    /// The side gives the sign: the front hand turns the torso positively about z, the back hand
    /// negatively, so equal torques from both cancel.
    /// </summary>
    public void AddTorsoTorque(int side, float value)
    {
        if (torsoRigidbody) torsoRigidbody!.AddTorque(new Vector3(0f, 0f, side * value));
    }

    protected override void OnFixedUpdate()
    {
        HandStep(-1);
        HandStep(1);
        DampTorsoSpin();
    }

    /// <summary>
    /// Runs once per physics step for each hand. A hand in None, as before its first press, does
    /// nothing.
    /// </summary>
    void HandStep(int hand)
    {
        Grabber? grabber = GetGrabber(hand);
        switch (GetClimbingState(hand))
        {
            case ClimbingState.Extend:
                // Tried on each step until something is caught. The pose follows the catch so that
                // the new grip joint gets its angle and drive as well; the pull torque begins on
                // the next step.
                if (grabber && grabber!.TryGrabHold())
                {
                    SetPosePull(hand);
                    if (grabSoundBank) grabSoundBank.Play(grabber.transform.position);
                }
                break;
            case ClimbingState.Leap:
                AddTorsoTorque(hand, torsoTorqueLeap.Value);
                break;
            case ClimbingState.Pull:
                // The result is not used: the hand stays in Pull, torque included, until the next
                // press, whether or not it holds.
                if (grabber) grabber!.TryGrabHold();
                AddTorsoTorque(hand, torsoTorquePull.Value);
                break;
            case ClimbingState.Reach:
                // the swing needs something to swing from
                Grabber? other = GetGrabber(-hand);
                // The other hand must hold something that is still attached. Grabbable is read
                // only after IsGrabbing has passed.
                if (other && other!.IsGrabbing && !other.Grabbable!.IsDetached) AddTorsoTorque(hand, torsoTorqueReach.Value);
                break;
        }
    }

    void DampTorsoSpin()
    {
        if (!lowerTorsoRigidbody) return;
        float a = lowerTorsoRigidbody!.angularVelocity.z;
        if (Maths.Abs(a) <= torsoTorqueLimit.Value) return;
        // The loss grows with the square of the spin: at 12 rad/s, a damping of 0.1 and a 0.02 s
        // step, the factor is 1 - 0.288 = 0.712. The clamp stops a very fast spin from reversing
        // the velocity, and a damping of 0 changes nothing.
        lowerTorsoRigidbody.velocity *= Maths.Clamp01(1f - Time.fixedDeltaTime * a * a * torsoTorqueDamping.Value);
    }

    // ---- poses

    public void SetPoseExtend(int hand) => SetPose(hand, ClimbingState.Extend, armAnglesExtend, armJointSpringExtend, legAnglesPull, legJointDrivePull, torsoAnglePull, torsoJointDrivePull);

    public void SetPoseLeap(int hand) => SetPose(hand, ClimbingState.Leap, armAnglesLeap, armJointSpringLeap, legAnglesLeap, legJointDriveLeap, torsoAngleLeap, torsoJointDriveLeap);

    public void SetPosePull(int hand) => SetPose(hand, ClimbingState.Pull, armAnglesPull, armJointSpringPull, legAnglesPull, legJointDrivePull, torsoAnglePull, torsoJointDrivePull);

    public void SetPoseReach(int hand) => SetPose(hand, ClimbingState.Reach, armAnglesReach, armJointSpringReach, legAnglesReach, legJointDriveReach, torsoAngleReach, torsoJointDriveReach);

    /// <summary>
    /// The arm settings go to this hand alone, but legs and torso have one pose between both hands,
    /// so the latest call from either hand decides it.
    /// </summary>
    void SetPose(int hand, ClimbingState state, Vector3Reference arm, Vector3Reference armDrive, Vector3Reference legs, Vector3Reference legDrive, FloatReference torso, Vector3Reference torsoDrive)
    {
        SetClimbingState(hand, state);
        SetArmAngles(hand, arm.Value);
        SetArmAngularDrive(hand, armDrive.Value);
        SetLegAngles(legs.Value);
        SetLegAngularDrive(legDrive.Value);
        SetTorsoAngle(torso.Value);
        SetTorsoAngularDrive(torsoDrive.Value);
    }

    /// <summary>Upper arm x, lower arm y and, while holding, the grip z; the back arm turns the other way.</summary>
    public void SetArmAngles(int hand, Vector3 angles)
    {
        if (hand != 1 && hand != -1) return;
        // Opposite axes mirror the arms: an angle of 30 turns the front arm by +30 about z and the
        // back arm by -30.
        Vector3 axis = hand == 1 ? Vector3.forward : Vector3.back;
        SetTarget(hand == 1 ? frontUpperArmJoint : backUpperArmJoint, Quaternion.AngleAxis(angles.x, axis));
        SetTarget(hand == 1 ? frontLowerArmJoint : backLowerArmJoint, Quaternion.AngleAxis(angles.y, axis));
        Grabber? grabber = GetGrabber(hand);
        if (grabber && grabber!.IsGrabbing) SetTarget(grabber.GrabJoint, Quaternion.AngleAxis(angles.z, axis));
    }

    public void SetArmAngularDrive(int hand, Vector3 drive)
    {
        if (hand != 1 && hand != -1) return;
        SetDrive(hand == 1 ? frontUpperArmJoint : backUpperArmJoint, drive);
        SetDrive(hand == 1 ? frontLowerArmJoint : backLowerArmJoint, drive);
        Grabber? grabber = GetGrabber(hand);
        if (grabber && grabber!.IsGrabbing) SetDrive(grabber.GrabJoint, drive);
    }

    /// <summary>The legs bend toward the pressed hand: back subtracts, front adds, so none or both is straight.</summary>
    public void SetLegAngles(Vector3 angles)
    {
        float upper = PressedSum(angles.x), lower = PressedSum(angles.y);
        Quaternion u = Quaternion.AngleAxis(upper, Vector3.forward), l = Quaternion.AngleAxis(lower, Vector3.forward);
        SetTarget(backUpperLegJoint, u);
        SetTarget(frontUpperLegJoint, u);
        SetTarget(backLowerLegJoint, l);
        SetTarget(frontLowerLegJoint, l);
    }

    public void SetTorsoAngle(float angle) => SetTarget(torsoJoint, Quaternion.AngleAxis(PressedSum(angle), Vector3.forward));

    public void SetLegAngularDrive(Vector3 drive)
    {
        SetDrive(backUpperLegJoint, drive);
        SetDrive(backLowerLegJoint, drive);
        SetDrive(frontUpperLegJoint, drive);
        SetDrive(frontLowerLegJoint, drive);
    }

    public void SetTorsoAngularDrive(Vector3 drive) => SetDrive(torsoJoint, drive);

    /// <summary>
    /// For a value of 40: front pressed gives 40, back pressed -40, both or neither 0. The angles
    /// are worked out only when a pose is set, not on each step.
    /// </summary>
    float PressedSum(float value)
    {
        float sum = 0f;
        if (BackIsPressing) sum -= value;
        if (FrontIsPressing) sum += value;
        return sum;
    }

    static void SetTarget(ConfigurableJoint? joint, Quaternion target)
    {
        if (joint) joint!.targetRotation = target;
    }

    /// <summary>
    /// Absent joints are skipped, so a climber with missing limbs can still take every pose. All
    /// joints share the one dictionary of drives.
    /// </summary>
    void SetDrive(ConfigurableJoint? joint, Vector3 drive)
    {
        if (joint) JointUtilities.SetAngularDriveValues(originalDriveValues, joint!, drive.x, drive.y, drive.z);
    }
}
#pragma warning restore CA1050
