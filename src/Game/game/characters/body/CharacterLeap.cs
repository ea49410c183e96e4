/*
 * Turns button input into physics impulses on a jointed body. SetUp finds the character and
 * mirrors the forces in place, so it has to run before the first press. OnPress goes through
 * OnPressLeap, which tests the ground, starts a righting twist if the torso is tipped, throws the
 * body and sets the fatigue. UpdateLeap then carries the twist on and drains the fatigue frame by
 * frame, the two methods sharing the correction timer, its direction and the fatigue value.
 */
using Engine;
using Framework;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The hop: each press throws the torso forward and up off the ground, a held button keeps pushing, quick
/// taps tire it, and a tipped body gets a righting twist on its next hop. Forces are authored for the left
/// side and mirrored at set-up.
/// </summary>
public class CharacterLeap : Behaviour, IInputListener
{
    const int GroundMask = 1 << 10;
    const float FootTestRadius = 0.16f;
    const float TiltedUpDot = 0.9f;

    [System.NonSerialized] public Character? character;
    [System.NonSerialized] public bool hasPressed;
    public Rigidbody? headRigidbody;
    public Rigidbody? torsoRigidbody;
    public Vector3 leapForce;
    public Vector3 leapForceLocalOffset;
    public float firstPressLeapForceMultiplier = 3f;
    public Vector3 advanceForce;
    public float randomLeapTorqueAmount = 1f;
    public bool canLeapInAir;
    public bool canAdvanceInAir = true;
    public float correctionLeapTorqueAmount;
    public Vector3 correctionLeapForce;
    public float correctionLeapForceDuration = 0.6f;
    public Vector3 correctionLeapForceUpward;
    [System.NonSerialized] public float correctionLeapForceTime;
    [System.NonSerialized] public int correctionLeapForceDirection;
    public Rigidbody? frontUpperLegRigidbody, frontLowerLegRigidbody;
    [System.NonSerialized] public JointDrive frontUpperLegJointSpring, frontLowerLegJointSpring;
    [System.NonSerialized] public ConfigurableJoint? frontUpperLegJoint, frontLowerLegJoint;
    public Transform? frontFootDummy, backFootDummy;
    public EffectSoundBank? leapSound;
    public float torsoBodyMaxAngularVelocity = 24f;
    public float fatigueAmount = 0.5f;
    [System.NonSerialized] public float fatigue;
    public float fatigueRecovery = 3f;
    public float randomLeapExtraAmount;
    public float groundTestScaleM = 1f;

    /// <summary>
    /// Without a character this falls back to -1, the side the forces are authored for.
    /// </summary>
    protected int Side => character ? character!.playerSide : -1;

    protected bool IsAlive => character && !character!.isDead;

    protected override void OnStart() => SetUp();

    protected virtual void SetUp()
    {
        character = GetComponent<Character>();
        // Side -1 gives a flip of 1 and keeps the authored X values; side 1 gives -1 and mirrors
        // them. The fields themselves are overwritten, so a second call would flip them again.
        float flip = -Side;
        leapForce.x *= flip;
        leapForceLocalOffset.x *= flip;
        advanceForce.x *= flip;
        if (torsoRigidbody) torsoRigidbody!.maxAngularVelocity = torsoBodyMaxAngularVelocity;
        if (frontUpperLegRigidbody) frontUpperLegJoint = frontUpperLegRigidbody!.GetComponent<ConfigurableJoint>();
        if (frontLowerLegRigidbody) frontLowerLegJoint = frontLowerLegRigidbody!.GetComponent<ConfigurableJoint>();
        // The drives as they stand now are what RelaxLegs scales and TenseLegs puts back.
        if (frontUpperLegJoint) frontUpperLegJointSpring = frontUpperLegJoint!.angularYZDrive;
        if (frontLowerLegJoint) frontLowerLegJointSpring = frontLowerLegJoint!.angularYZDrive;
    }

    public virtual void OnPress(int side)
    {
        if (!enabled || !IsAlive) return;
        // The leap has to come before the flag is set, because OnPressLeap reads hasPressed to
        // strengthen the first press.
        OnPressLeap(side);
        hasPressed = true;
    }

    public virtual void OnHold(int side)
    {
        if (!enabled || !IsAlive || !torsoRigidbody) return;
        if (!canAdvanceInAir && !CanLeap()) return;
        torsoRigidbody!.AddForceAtPosition(advanceForce, torsoRigidbody.position + leapForceLocalOffset, ForceMode.Force);
    }

    public virtual void OnRelease(int side) { }

    /// <summary>
    /// One foot touching the ground is enough; failing that, a ray down from the torso decides. The
    /// ray reaches 1.1 units without foot markers and 0.7 with them, both times groundTestScaleM,
    /// so a body with feet passes it only when its torso is low.
    /// </summary>
    public bool CanLeap()
    {
        if (canLeapInAir) return true;
        float factor = 1.1f;
        if (frontFootDummy || backFootDummy)
        {
            float radius = FootTestRadius * groundTestScaleM;
            if (frontFootDummy && Physics.CheckSphere(frontFootDummy!.position, radius, GroundMask)) return true;
            if (backFootDummy && Physics.CheckSphere(backFootDummy!.position, radius, GroundMask)) return true;
            factor = 0.7f;
        }
        return torsoRigidbody && Physics.Raycast(torsoRigidbody!.position, Vector3.down, groundTestScaleM * factor, GroundMask);
    }

    public virtual void OnPressLeap(int side)
    {
        if (!CanLeap() || !torsoRigidbody) return;
        Rigidbody torso = torsoRigidbody!;
        // A leap sets fatigue rather than adding to it. With the defaults, a press 0.1 seconds
        // after the last leap finds 0.5 - 3 * 0.1 = 0.2 left and has 0.8 of full strength. The
        // clamp also covers fatigue that has run slightly below zero.
        float strength = Maths.Clamp01(1f - fatigue);
        int facing = Side;

        // A dot product below 0.9 is a lean of more than about 26 degrees.
        if (correctionLeapTorqueAmount > 0f && Vector3.Dot(torso.transform.up, Vector3.up) < TiltedUpDot)
        {
            correctionLeapForceTime = correctionLeapForceDuration;
            // A lean toward positive X gets a positive Z twist, which brings the up axis back
            // toward vertical. The impulse here is only the start; UpdateLeap gives the rest while
            // the timer runs.
            correctionLeapForceDirection = torso.transform.up.x > 0f ? 1 : -1;
            torso.AddTorque(new Vector3(0f, 0f, correctionLeapForceDirection * correctionLeapTorqueAmount * 0.12f), ForceMode.Impulse);
            // tipped backward: a shorter twist does it
            if (correctionLeapForceDirection == facing) correctionLeapForceTime *= 0.6f;
            torso.AddForceAtPosition(correctionLeapForce, torso.transform.TransformPoint(Vector3.up), ForceMode.Impulse);
        }

        Vector3 force = leapForce;
        if (!hasPressed) force.x *= firstPressLeapForceMultiplier;
        // An extra amount of 0.2 would scale the force by a random factor from 1 to 1.2.
        float extra = 1f + Random.value * randomLeapExtraAmount;
        Vector3 at = torso.transform.TransformPoint(leapForceLocalOffset);
        torso.AddForceAtPosition(strength * extra * force, at, ForceMode.Impulse);
        DebugUtils.DrawArrow(at, at + force * 0.1f, Color.green);

        torso.AddTorque(new Vector3(0f, 0f, strength * Random.value * randomLeapTorqueAmount), ForceMode.Impulse);
        // kick the front leg forward
        if (frontUpperLegRigidbody)
            frontUpperLegRigidbody!.AddTorque(new Vector3(0f, 0f, strength * correctionLeapTorqueAmount * -facing * 2.1f), ForceMode.Impulse);

        fatigue = fatigueAmount;
        if (leapSound) leapSound.Play();
    }

    protected override void OnUpdate() => UpdateLeap(Time.deltaTime);

    protected virtual void UpdateLeap(float dt)
    {
        if (correctionLeapForceTime > 0f && torsoRigidbody)
        {
            correctionLeapForceTime -= dt;
            Rigidbody torso = torsoRigidbody!;
            int direction = correctionLeapForceDirection;
            // Impulses scaled by dt add up to about the same push per second whatever the frame
            // rate.
            torso.AddForceAtPosition(correctionLeapForceUpward * dt, torso.transform.TransformPoint(Vector3.up), ForceMode.Impulse);
            torso.AddTorque(new Vector3(0f, 0f, dt * correctionLeapTorqueAmount * direction), ForceMode.Impulse);
            // The leg helps only when the twist runs against the character's side, the case in
            // which OnPressLeap keeps the full duration.
            if (frontUpperLegRigidbody && Side == -direction)
            {
                frontUpperLegRigidbody!.AddTorque(new Vector3(0f, 0f, dt * correctionLeapTorqueAmount * direction * 0.1f), ForceMode.Impulse);
                // The lower leg turns against the torso's twist at first, then with it once 0.15
                // seconds or less remain.
                int d = correctionLeapForceTime > 0.15f ? -direction : direction;
                if (frontLowerLegRigidbody)
                    frontLowerLegRigidbody!.AddTorque(new Vector3(0f, 0f, dt * correctionLeapTorqueAmount * d * 0.06f), ForceMode.Impulse);
            }
        }
        if (fatigue > 0f) fatigue -= fatigueRecovery * dt;
    }

    /// <summary>A stumble: the next frames twist the body as a correction would.</summary>
    public void ForceFallOver(int direction)
    {
        // UpdateLeap does the actual twisting. The direction should be 1 or -1, since it both
        // scales the torque and is compared with the side.
        correctionLeapForceTime = 0.6f;
        correctionLeapForceDirection = direction;
    }

    public void RelaxLegs()
    {
        // Scaling the recorded drive, not the current one, keeps repeated calls from weakening the
        // leg further: a spring of 1000 gives 30 each time.
        if (frontUpperLegJoint) frontUpperLegJoint!.angularYZDrive = Relaxed(frontUpperLegJointSpring);
        if (frontLowerLegJoint) frontLowerLegJoint!.angularYZDrive = Relaxed(frontLowerLegJointSpring);
    }

    public void TenseLegs()
    {
        if (!frontUpperLegJoint) return;
        frontUpperLegJoint!.angularYZDrive = frontUpperLegJointSpring;
        if (frontLowerLegJoint) frontLowerLegJoint!.angularYZDrive = frontLowerLegJointSpring;
    }

    static JointDrive Relaxed(JointDrive d) => new(d.positionSpring * 0.03f, d.positionDamper, d.maximumForce);
}
#pragma warning restore CA1050
