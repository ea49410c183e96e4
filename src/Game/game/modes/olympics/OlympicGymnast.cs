/*
 * Turns button events into the swing, flight and grip of a jointed physics body. Each fixed step
 * tries to close the hands on bars and brakes an overfast spin, while OnPress, OnHold and
 * OnRelease turn input into torque, a recovery impulse or letting go. These paths share the press
 * start times, swingSide and the grip of the two grabbers, and SetPose reads all of them to aim
 * the joints, so it must run after they change. OnCreate finds the hands and settles the control
 * mode before OnStart uses both, and OnStart leaves input ignored until a fresh press.
 */
using System;
using System.Collections.Generic;
using Engine;
using Framework;
using ScriptableData.Variables;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The gymnast on the bars: each hand grabs a bar it touches, a hold swings the body round the bar and
/// letting go flies it on to the next one. With one button a press picks the swing's way and the way flips
/// by itself at the ends of the swing; with two buttons (one player on both) each button swings one way and
/// both together let go.
/// </summary>
public class OlympicGymnast : Character
{
    const float RadToDeg = 57.29578f;
    /// <summary>
    /// The first three are degrees of swingAngle; TurnSpeed is degrees per second, the speed under
    /// which a swing counts as near its turning point.
    /// </summary>
    const float FlipAngleLow = 45f, HangingAngle = 180f, OverSwingAngle = 200f, TurnSpeed = 40f;

    public Rigidbody? lowerTorsoRigidbody;
    public ConfigurableJoint? backUpperArmJoint, backLowerArmJoint, frontUpperArmJoint, frontLowerArmJoint;
    public ConfigurableJoint? backUpperLegJoint, backLowerLegJoint, backFootJoint, frontUpperLegJoint, frontLowerLegJoint, frontFootJoint;
    public ConfigurableJoint? torsoJoint;

    // angles are degrees forward from the parent part; drives are (spring, damper, maximum force)
    public Vector3Reference armAnglesHold = new(Vector3.zero), armAnglesReach = new(Vector3.zero);
    public Vector3Reference armJointDriveHold = new(new Vector3(300f, 10f, 600f)), armJointDriveReach = new(new Vector3(300f, 10f, 600f));
    public Vector3Reference legAnglesCrunch = new(Vector3.zero), legAnglesRelax = new(Vector3.zero),
        legAnglesStick = new(Vector3.zero), legAnglesStretch = new(Vector3.zero);
    public Vector3Reference legJointDriveCrunch = new(new Vector3(800f, 20f, 1000f)), legJointDriveRelax = new(new Vector3(800f, 20f, 1000f)),
        legJointDriveStick = new(new Vector3(800f, 20f, 1000f)), legJointDriveStretch = new(new Vector3(800f, 20f, 1000f));
    public FloatReference torsoAngleCrunch = new(0f), torsoAngleRelax = new(0f), torsoAngleStick = new(0f), torsoAngleStretch = new(0f);
    public Vector3Reference torsoJointDriveCrunch = new(new Vector3(400f, 10f, 1000f)), torsoJointDriveRelax = new(new Vector3(400f, 10f, 1000f)),
        torsoJointDriveStick = new(new Vector3(400f, 10f, 1000f)), torsoJointDriveStretch = new(new Vector3(400f, 10f, 1000f));
    public FloatReference torsoTorqueHold = new(60f);
    /// <summary>
    /// OnHold applies this in both control modes; at the default of 0 it adds no push.
    /// </summary>
    public FloatReference torsoForwardForceSP = new(0f);
    /// <summary>
    /// The limit is compared with the raw angular velocity in radians per second, unlike
    /// requiredAngularVelocity, which is in degrees: 12 here is about 688 degrees per second. A
    /// damping of 0 leaves the brake without effect.
    /// </summary>
    public FloatReference torsoTorqueLimit = new(12f), torsoTorqueDamping = new(0f);
    public FloatReference maxAngularVelocity = new(20f);
    /// <summary>
    /// Impulse given by a press while neither hand holds a bar, with single-button control only.
    /// </summary>
    public Vector3 recoveryForce = new(0f, 40f, 0f);
    // declared for the tuning board; the swing does not read them
    public FloatReference torsoTorqueDuration = new(0f), torsoTorquePress = new(0f), torsoForwardForce = new(0f),
        torsoTorqueHoldSP = new(0f), torsoTorquePressSP = new(0f);
    public ImpactRangeSoundBank? grabSoundBank;
    public ImpactSoundBank? kickSoundBank;
    public EffectSoundBank? releaseSoundBank;

    [NonSerialized] public Grabber? backGrabber, frontGrabber;
    /// <summary>
    /// Shared by every Drive call, so all poses hand JointUtilities the same record for a joint.
    /// </summary>
    [NonSerialized] public Dictionary<ConfigurableJoint, JointDrive> originalDriveValues = new();
    [NonSerialized] public bool ignorePress;
    /// <summary>
    /// Time.time of the press, or -1 after a release; zero or less reads as not pressed.
    /// </summary>
    [NonSerialized] public float pressStartTimeBack, pressStartTimeFront;
    /// <summary>
    /// Way the swing is pumped: 1 or -1, and 0 until a way is picked. SetPose stretches for -1 and
    /// crunches for anything else.
    /// </summary>
    [NonSerialized] public int swingSide;
    [NonSerialized] public float swingAngle;
    [NonSerialized] public float requiredAngularVelocity = 180f;

    FloatReference.VariableChanged? _maxSpinChanged;
    readonly List<Rigidbody> _bodies = new();

    /// <summary>
    /// OnStart reads this once to decide on the second input receiver, so changing it later neither
    /// adds nor removes one.
    /// </summary>
    public bool IsSingleButtonControl { get; set; }

    public bool IsBothGrabbing => IsHolding(backGrabber) && IsHolding(frontGrabber);
    public bool IsEitherGrabbing => IsHolding(backGrabber) || IsHolding(frontGrabber);

    /// <summary>The swing in degrees per second, mirrored so both sides read alike.</summary>
    public float AngularVelocity => lowerTorsoRigidbody ? lowerTorsoRigidbody!.angularVelocity.z * playerSide * RadToDeg : 0f;

    public bool BackIsPressing => pressStartTimeBack > 0f;
    public bool FrontIsPressing => pressStartTimeFront > 0f;
    public float BackPressDuration => BackIsPressing ? Time.time - pressStartTimeBack : 0f;
    public float FrontPressDuration => FrontIsPressing ? Time.time - pressStartTimeFront : 0f;

    // poses are authored facing right; the right side mirrors them
    float Facing => playerSide > 0 ? -1f : 1f;

    static bool IsHolding(Grabber? grabber) => grabber && grabber!.IsGrabbing;

    /// <summary>
    /// Reports nothing while ignorePress is set, whereas GetPressDuration does not look at that
    /// flag.
    /// </summary>
    public bool SideIsPressing(int side)
    {
        if (ignorePress) return false;
        return side switch { 1 => FrontIsPressing, -1 => BackIsPressing, _ => false };
    }

    public float GetPressDuration(int side) => side switch { 1 => FrontPressDuration, -1 => BackPressDuration, _ => 0f };

    public Grabber? GetGrabber(int side) => side switch { 1 => frontGrabber, -1 => backGrabber, _ => null };

    /// <summary>The bar in the back hand, else the one in the front hand, else the front hand itself.</summary>
    public Vector3 GetGrabWorldPosition()
    {
        if (IsHolding(backGrabber)) return backGrabber!.Grabbable!.transform.position;
        if (IsHolding(frontGrabber)) return frontGrabber!.Grabbable!.transform.position;
        return frontGrabber ? frontGrabber!.transform.position : transform.position;
    }

    protected override void OnCreate()
    {
        OlympicGameRules? rules = OlympicGameRules.Instance;
        // Without rules the gymnast falls back to one button; only a single-player game gives two.
        IsSingleButtonControl = !rules || !rules!.IsSinglePlayer;
        backGrabber = FindGrabber(backLowerArmJoint);
        frontGrabber = FindGrabber(frontLowerArmJoint);
        // The delegate is kept in a field so that OnDisable removes the very one OnEnable added.
        _maxSpinChanged = _ => ApplyMaxAngularVelocity();
    }

    static Grabber? FindGrabber(ConfigurableJoint? joint) => joint ? joint!.GetComponentInChildren<Grabber>() : null;

    protected override void OnEnable()
    {
        // Nothing to subscribe until OnCreate has built the listener.
        if (_maxSpinChanged == null) return;
        maxAngularVelocity.AddListener(_maxSpinChanged);
        ApplyMaxAngularVelocity();
    }

    protected override void OnDisable()
    {
        if (_maxSpinChanged != null) maxAngularVelocity.RemoveListener(_maxSpinChanged);
    }

    /// <summary>Where the whole body is and how it moves: what a let-go throws, not just the torso.</summary>
    public void GetCentreOfMass(out Vector3 position, out Vector3 velocity)
    {
        // The list is filled only when empty and is shared with ApplyMaxAngularVelocity, which
        // refills it. A body added in between is not counted, and a destroyed one is skipped
        // below.
        if (_bodies.Count == 0) sceneObject.GetComponentsInChildren(_bodies);
        float mass = 0f;
        position = Vector3.zero;
        velocity = Vector3.zero;
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody body = _bodies[i];
            if (!body) continue;
            position += body.worldCenterOfMass * body.mass;
            velocity += body.velocity * body.mass;
            mass += body.mass;
        }
        if (mass <= 0f) return;
        position /= mass;
        velocity /= mass;
    }

    /// <summary>
    /// Gathers the bodies afresh, then gives each the current limit; runs on enable and again
    /// whenever the tuning value changes.
    /// </summary>
    void ApplyMaxAngularVelocity()
    {
        sceneObject.GetComponentsInChildren(_bodies);
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].maxAngularVelocity = maxAngularVelocity.Value;
    }

    protected override void OnStart()
    {
        base.OnStart();
        FreeGrabJoint(backGrabber);
        FreeGrabJoint(frontGrabber);
        if (!IsSingleButtonControl)
        {
            // one player on both buttons: a second receiver for the other side
            int first = inputReceiver ? inputReceiver!.inputSide : playerSide;
            var second = sceneObject.AddComponent<InputReceiver>();
            second.inputSide = -first;
        }
        // a button still down from the last round counts only once it is pressed again
        ignorePress = true;
        SetPose();
    }

    // the grip is a pivot: the hand hangs on it, it does not steer the body
    static void FreeGrabJoint(Grabber? grabber)
    {
        if (!grabber || !grabber!.GrabJoint) return;
        grabber.GrabJoint!.angularYZDrive = new JointDrive(0f, 0f, 0f);
    }

    public override void OnPress(int side)
    {
        // A press on either side ends the ignoring for both.
        ignorePress = false;
        base.OnPress(side);
        SetPressStartTime(side, Time.time);
        if (IsSingleButtonControl)
        {
            if (IsEitherGrabbing)
            {
                // Negated to match AddTorsoTorque: torque for side 1 drives v up and torque for
                // side -1 drives it down, so the sign of v is the side that is already winning.
                float v = -AngularVelocity;
                // A still body counts as positive. With the default threshold of 180, v = 200
                // gives swingSide 1, v = 100 gives -1 and v = 0 gives -1.
                float sign = v >= 0f ? 1f : -1f;
                // fast enough: keep pumping that way; near the end of a swing: the way back
                swingSide = (int)(Maths.Abs(v) > requiredAngularVelocity ? sign : -sign);
                // Clears the previous reading, so UpdateSwingSide cannot take an angle from before
                // this press for a crossing of the hanging point.
                swingAngle = 0f;
            }
            else if (torsoRigidbody) torsoRigidbody!.AddForce(recoveryForce, ForceMode.Impulse);
        }
        // Comes last because the pose depends on the press time and swingSide set above.
        SetPose();
    }

    public override void OnHold(int side)
    {
        if (ignorePress) return;
        base.OnHold(side);
        // One hand is not enough to pump; a press held while flying or hanging by one hand adds no
        // torque and does not refresh the press time below.
        if (!IsBothGrabbing) return;
        if (IsSingleButtonControl)
        {
            // Must precede the torque, so that a flip takes effect in this same call.
            UpdateSwingSide();
            AddTorsoTorque(swingSide, torsoTorqueHold.Value);
            AddTorsoForwardForce(swingSide, torsoForwardForceSP.Value);
        }
        else if (BackIsPressing && FrontIsPressing) GrabRelease();
        else
        {
            AddTorsoTorque(side, torsoTorqueHold.Value);
            AddTorsoForwardForce(side, torsoForwardForceSP.Value);
        }
        // a long hold is play, not idling
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.SetCharacterPressTime(Time.time);
    }

    public override void OnRelease(int side)
    {
        // The button was down before the round began, so letting it go must not drop the bar or
        // touch the press times.
        if (ignorePress)
        {
            ResetIdle();
            return;
        }
        base.OnRelease(side);
        SetPressStartTime(side, -1f);
        // With two buttons, lifting one only ends its swing; there the bar is let go by holding
        // both, in OnHold.
        if (IsSingleButtonControl) GrabRelease();
        SetPose();
    }

    void SetPressStartTime(int side, float time)
    {
        if (side == 1) pressStartTimeFront = time;
        else if (side == -1) pressStartTimeBack = time;
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        if (damager && damager!.ownerCharacter as OlympicGymnast) kickSoundBank.Play(hitPoint, hitVelocity.magnitude);
        // Covers the second receiver of two-button play too. Side 0 matches no hand, and
        // SetPressStartTime ignores it.
        foreach (InputReceiver receiver in GetComponents<InputReceiver>()) receiver.inputSide = 0;
        if (torsoUpright) torsoUpright!.enabled = false;
        GrabRelease();
    }

    protected override void OnFixedUpdate()
    {
        if (isDead) return;
        // The back hand goes first, and when it takes a bar the front hand is not tried until a
        // later step. The pose changes only on a new grip.
        if (TryGrabSide(-1) || TryGrabSide(1)) SetPose();
        if (!IsBothGrabbing || !lowerTorsoRigidbody) return;
        // a spin past the limit is braked, or a hard pump winds the body round the bar like a propeller
        float a = lowerTorsoRigidbody!.angularVelocity.z;
        // The loss grows with the square of the spin: a step of 0.02, a spin of 15 and a damping
        // of 0.1 keep 1 - 0.02 * 225 * 0.1 = 0.55 of the velocity. The clamp stops a large loss
        // from reversing the motion.
        if (Maths.Abs(a) > torsoTorqueLimit.Value)
            lowerTorsoRigidbody.velocity *= Maths.Clamp01(1f - Time.fixedDeltaTime * a * a * torsoTorqueDamping.Value);
    }

    /// <summary>Near the ends of a held swing the pumping way flips, so one held button keeps the swing growing.</summary>
    public void UpdateSwingSide()
    {
        float v = -AngularVelocity;
        float previous = swingAngle;
        Vector3 torso = torsoRigidbody ? torsoRigidbody!.position : transform.position;
        float angle = (torso - GetGrabWorldPosition()).Angle();
        // Mirrored for the right side, so 90 becomes 270 and the thresholds below serve both
        // sides. It is stored before the speed check, so the next call has a previous angle even
        // after a fast step.
        swingAngle = playerSide == 1 ? 360f - angle : angle;
        if (Maths.Abs(v) >= requiredAngularVelocity) return;
        int before = swingSide;
        if (swingSide == 1)
        {
            // At 90 degrees v = 30 flips the way, while v = 100 keeps pumping.
            if (swingAngle > FlipAngleLow && swingAngle < HangingAngle && v < TurnSpeed) swingSide = -1;
        }
        else if (swingSide == -1)
        {
            // Needs two readings in a row past hanging. At 190 degrees v = -30 flips and v = -100
            // does not; past 200 any speed that got through the check above flips.
            if (swingAngle > HangingAngle && previous > HangingAngle)
            {
                if (swingAngle > OverSwingAngle || v > -TurnSpeed) swingSide = 1;
            }
            else if (swingAngle <= HangingAngle && previous > HangingAngle && v < 0f) swingSide = 1;
        }
        if (swingSide != before) SetPose();
    }

    public void AddTorsoTorque(int side, float value)
    {
        // The sign turns with playerSide: side 1 with a value of 60 gives -60 about z for the
        // right player and +60 for the left.
        if (torsoRigidbody) torsoRigidbody!.AddTorque(new Vector3(0f, 0f, side * value * -playerSide), ForceMode.Force);
    }

    public void AddTorsoForwardForce(int side, float value)
    {
        if (torsoRigidbody) torsoRigidbody!.AddForce(torsoRigidbody.transform.right * (side * value), ForceMode.Force);
    }

    public void GrabRelease()
    {
        // Checked before the hands open, since afterwards there would be no grip left to sound
        // for.
        if (IsEitherGrabbing) releaseSoundBank.Play(transform);
        if (backGrabber) backGrabber!.GrabRelease();
        if (frontGrabber) frontGrabber!.GrabRelease();
    }

    public bool TryGrabSide(int side)
    {
        if (isDead) return false;
        Grabber? grabber = GetGrabber(side);
        if (!grabber || !grabber!.TryGrabHold()) return false;
        // The hand's speed sets the impact passed to the sound; a hand without a body counts as
        // still.
        float speed = grabber.Rigidbody ? grabber.Rigidbody!.velocity.magnitude : 0f;
        grabSoundBank.Play(grabber.transform.position, speed);
        return true;
    }

    // ---- poses

    public void SetPose()
    {
        if (IsEitherGrabbing) SetArmPoseHold();
        else SetArmPoseReach();
        if (pressStartTimeBack > 0f || pressStartTimeFront > 0f)
        {
            if (swingSide < 0) SetPoseStretch();
            else SetPoseCrunch();
        }
        else if (IsEitherGrabbing) SetPoseRelax();
        else SetPoseStick();
    }

    public void SetArmPoseHold() => SetArms(armAnglesHold.Value, armJointDriveHold.Value);

    public void SetArmPoseReach() => SetArms(armAnglesReach.Value, armJointDriveReach.Value);

    public void SetPoseCrunch() => SetLegsAndTorso(legAnglesCrunch.Value, legJointDriveCrunch.Value, torsoAngleCrunch.Value, torsoJointDriveCrunch.Value);

    public void SetPoseRelax() => SetLegsAndTorso(legAnglesRelax.Value, legJointDriveRelax.Value, torsoAngleRelax.Value, torsoJointDriveRelax.Value);

    public void SetPoseStick() => SetLegsAndTorso(legAnglesStick.Value, legJointDriveStick.Value, torsoAngleStick.Value, torsoJointDriveStick.Value);

    public void SetPoseStretch() => SetLegsAndTorso(legAnglesStretch.Value, legJointDriveStretch.Value, torsoAngleStretch.Value, torsoJointDriveStretch.Value);

    void SetArms(Vector3 angles, Vector3 drive)
    {
        SetArmAngles(angles);
        Drive(backUpperArmJoint, drive);
        Drive(backLowerArmJoint, drive);
        Drive(frontUpperArmJoint, drive);
        Drive(frontLowerArmJoint, drive);
    }

    void SetLegsAndTorso(Vector3 legAngles, Vector3 legDrive, float torsoAngle, Vector3 torsoDrive)
    {
        SetLegAngles(legAngles);
        Drive(backUpperLegJoint, legDrive);
        Drive(backLowerLegJoint, legDrive);
        Drive(backFootJoint, legDrive);
        Drive(frontUpperLegJoint, legDrive);
        Drive(frontLowerLegJoint, legDrive);
        Drive(frontFootJoint, legDrive);
        SetTorsoAngle(torsoAngle);
        Drive(torsoJoint, torsoDrive);
    }

    /// <summary>
    /// x aims both upper arms and y both lower arms; z is not read.
    /// </summary>
    public void SetArmAngles(Vector3 angles)
    {
        Aim(backUpperArmJoint, angles.x);
        Aim(backLowerArmJoint, angles.y);
        Aim(frontUpperArmJoint, angles.x);
        Aim(frontLowerArmJoint, angles.y);
    }

    /// <summary>
    /// x aims the upper legs, y the lower legs and z the feet, the same for back and front.
    /// </summary>
    public void SetLegAngles(Vector3 angles)
    {
        Aim(backUpperLegJoint, angles.x);
        Aim(backLowerLegJoint, angles.y);
        Aim(backFootJoint, angles.z);
        Aim(frontUpperLegJoint, angles.x);
        Aim(frontLowerLegJoint, angles.y);
        Aim(frontFootJoint, angles.z);
    }

    public void SetTorsoAngle(float angle) => Aim(torsoJoint, angle);

    // the drive holds the part at minus the target's angle
    void Aim(ConfigurableJoint? joint, float degrees)
    {
        // An angle of 30 becomes a target of -30 for the left side and +30 for the right. A
        // missing joint is skipped, as in Drive.
        if (joint) joint!.targetRotation = Quaternion.Euler(0f, 0f, -degrees * Facing);
    }

    void Drive(ConfigurableJoint? joint, Vector3 drive)
    {
        if (joint) JointUtilities.SetAngularDriveValues(originalDriveValues, joint!, drive.x, drive.y, drive.z);
    }
}
#pragma warning restore CA1050
