/*
 * Walks a ragdoll by alternating presses. OnPress picks a leg by side and a step by the parity of
 * that side's press count, then kicks the shin with timed torques and pushes the torso. Each
 * physics step reads the ground's slope for Lean, then Balance either waits out a pause, recovers
 * from a fall or checks for a new one. FallOver slackens the joints, and GetUp or SetNotFallenOver
 * stiffens them again. OnStart must come first: it sets up the legs and saves the joint drives
 * that all later limpness is worked out from.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The torch bearer's walk: each side's presses alternate its leg between a step back and a step forward,
/// each with a kick of the shin, and the steps push the torso on. The bearer leans with the ground, folds
/// when its legs give way, lies limp while down and gets up with a press or by itself.
/// </summary>
public class TorchRunningAction : Behaviour, IInputListener
{
    const int GroundMask = 1024;
    const float SlopeThreshold = 0.05f;
    const float TorsoTorqueTime = 0.4f;
    const float FallPause = 0.2f, GetUpPause = 0.6f;
    const float LimpLegs = 0.97f, LimpBody = 0.03f, LimpStart = 0.93f, LimpRecovery = 0.6f;
    const float RecoveredUpY = 0.7f;
    const float FallTorque = 120f;

    public Character? character;
    public Rigidbody? lowerTorso;
    public ConfigurableJoint? frontUpperLeg, backUpperLeg, frontLowerLeg, backLowerLeg, backUpperArm, frontUpperArm;
    /// <summary>
    /// Only the parity matters: an even count makes the next press a step back, an odd one a step
    /// forward, matching a walk where each side starts at 0.
    /// </summary>
    [System.NonSerialized] public int leftPresses, rightPresses;
    [System.NonSerialized] public List<ConfigurableJoint> allJoints = new();
    /// <summary>
    /// Runs parallel to allJoints: entry i is the drive joint i had at the start, so the two lists
    /// must be filled and cleared together.
    /// </summary>
    [System.NonSerialized] public List<JointDrive> allDrives = new();
    [System.NonSerialized] public CharacterUpright[] uprights = System.Array.Empty<CharacterUpright>();
    [System.NonSerialized] public CharacterUprightTemporary? tempUpright;
    /// <summary>
    /// One countdown for two pauses: 0.2 s after a fall, when a press cannot raise the bearer, and
    /// 0.6 s after getting up, when it cannot collapse.
    /// </summary>
    [System.NonSerialized] public float disableCollapseTime;
    [System.NonSerialized] public bool fallenOver;
    public float uprightForce = 50f;
    public float torqueForwardOnStepForce = 30f;
    /// <summary>
    /// From 1 for slack down to 0 for full spring; RunLimpness lowers it while the bearer is down.
    /// </summary>
    [System.NonSerialized] public float limpnessMultiplier;
    [System.NonSerialized] public int walkingSide = 1;
    public TorchRunningLeg? frontLeg, backLeg;
    [System.NonSerialized] public AddTorqueForTime? torsoTorque;
    public CharacterUpright? mainUpright, mainUprightUpper, torchUpright;
    public CharacterMaintainHeight? torchHeight;

    Rigidbody? Torso => character ? character!.torsoRigidbody : null;

    // a getting up adds a short-lived righting; its type is made ready with the bearer, not at the first fall
    static TorchRunningAction() => Component.PrepareType(typeof(CharacterUprightTemporary));

    protected override void OnStart()
    {
        if (!character) character = GetComponent<Character>();
        uprights = GetComponentsInChildren<CharacterUpright>();
        foreach (ConfigurableJoint? j in new[] { frontUpperLeg, backUpperLeg, frontLowerLeg, backLowerLeg, backUpperArm, frontUpperArm })
        {
            Rigidbody? body = j ? j!.GetComponent<Rigidbody>() : null;
            if (body) body!.maxAngularVelocity = 50f;
        }
        // The legs get their joints before the first steps below, which set the starting stance of
        // front leg forward, back leg back.
        if (frontLeg) frontLeg!.Setup(frontUpperLeg, frontLowerLeg);
        if (backLeg) backLeg!.Setup(backUpperLeg, backLowerLeg);
        allJoints.Clear();
        allDrives.Clear();
        foreach (ConfigurableJoint joint in GetComponentsInChildren<ConfigurableJoint>())
        {
            // Leg joints stay out of the list because each leg is given its limpness through its
            // own TorchRunningLeg; hair is never slackened. The name match is case-sensitive.
            if (joint.sceneObject.tag == "Hair" || joint.sceneObject.name.Contains("Leg", System.StringComparison.Ordinal)) continue;
            allJoints.Add(joint);
            allDrives.Add(DriveOf(joint));
        }
        if (frontLeg) frontLeg!.StepForward();
        if (backLeg) backLeg!.StepBackward();
        // every step pushes the torso on: its twist is made now and started again at each step
        Rigidbody? torso = Torso;
        if (torso && !torsoTorque) torsoTorque = ForceHelpers.OwnTimedTorque(torso!);
        // and a getting up swings an arm and lifts the torso: what it starts rests there from the first
        if (torso) ForceHelpers.ReadyTimedForce(torso!);
        Rigidbody? backArm = BodyOf(backUpperArm), frontArm = BodyOf(frontUpperArm);
        if (backArm) ForceHelpers.ReadyTimedTorque(backArm!);
        if (frontArm) ForceHelpers.ReadyTimedTorque(frontArm!);
    }

    // the joint's working drive: the YZ one when it turns about its local right axis
    static bool UsesYZ(ConfigurableJoint joint) => joint.axis == Vector3.right;
    /// <summary>
    /// Shares its axis test with SetDrive, so a drive is written back to the same slot it was read
    /// from.
    /// </summary>
    static JointDrive DriveOf(ConfigurableJoint joint) => UsesYZ(joint) ? joint.angularYZDrive : joint.angularXDrive;

    public void OnPress(int side)
    {
        if (side == 0) return;
        bool right = side > 0;
        int presses = right ? rightPresses : leftPresses;
        // Comes before GetUp, which clears fallenOver: a right press that raises the bearer
        // therefore does not push the torso as well. The right side pushes on odd presses, the
        // left on each press further down.
        if (!fallenOver && right && presses % 2 == 1) AddTorsoTorque();
        // During the pause after a fall the press does not raise the bearer, yet it still moves
        // the leg and is counted.
        if (fallenOver && disableCollapseTime <= 0f) GetUp();
        TorchRunningLeg? leg = right ? frontLeg : backLeg;
        ConfigurableJoint? shin = right ? frontLowerLeg : backLowerLeg;
        if (presses % 2 == 1)
        {
            // Lean reads this to tilt the body on flat ground according to the leg that last
            // stepped forward.
            walkingSide = right ? 1 : -1;
            KickForward(shin);
            if (leg) leg!.StepForward();
        }
        else
        {
            KickBackward(shin);
            if (leg) leg!.StepBackward();
        }
        if (right) rightPresses++;
        else
        {
            leftPresses++;
            AddTorsoTorque();
        }
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) { }

    void AddTorsoTorque()
    {
        // A push still running only has its time set back to 0.4 s, so quick presses prolong it
        // and do not add up. A finished one is restarted at 0.66 * 30 = 19.8 with the default
        // force.
        if (torsoTorque && torsoTorque!.enabled)
        {
            torsoTorque.time = TorsoTorqueTime;
            return;
        }
        Rigidbody? torso = Torso;
        if (!torso) return;
        if (!torsoTorque) torsoTorque = ForceHelpers.OwnTimedTorque(torso!);
        torsoTorque!.Restart(0.66f * torqueForwardOnStepForce, TorsoTorqueTime);
        torsoTorque.extraAdaptiveTorqueLeaningLeft = 0.4f * torqueForwardOnStepForce;
    }

    static void KickForward(ConfigurableJoint? shin)
    {
        Rigidbody? body = shin ? shin!.GetComponent<Rigidbody>() : null;
        if (!body) return;
        // Two equal and opposite swings: -40 for 0.2 s, then 40, which Settle delays by 0.2 s so
        // that it starts as the first ends.
        ForceHelpers.ReuseTimedTorque(body!, -40f, 0.2f);
        Settle(ForceHelpers.ReuseTimedTorque(body!, 40f, 0.2f));
    }

    // a shin still kicking is left to finish
    static void KickBackward(ConfigurableJoint? shin)
    {
        Rigidbody? body = shin ? shin!.GetComponent<Rigidbody>() : null;
        if (!body || ForceHelpers.HasRunningTimedTorque(body!)) return;
        ForceHelpers.ReuseTimedTorque(body!, -90f, 0.2f);
        Settle(ForceHelpers.ReuseTimedTorque(body!, 40f, 0.2f));
    }

    static void Settle(AddTorqueForTime second)
    {
        // Equals the length of the first kick; a shorter delay would make the two torques overlap
        // and partly cancel.
        second.delay = 0.2f;
        second.strengthenJointOnDeath = true;
        second.jointStrengthOnDeath = 300f;
    }

    protected override void OnFixedUpdate()
    {
        Rigidbody? torso = Torso;
        float slope = 0f;
        // A ray that hits nothing within 100 units leaves the slope at 0, which Lean treats as
        // flat ground.
        if (torso && Physics.Raycast(torso!.position, Vector3.down, out RaycastHit hit, 100f, GroundMask)) slope = hit.normal.x;
        Lean(slope);
        Balance(Time.fixedDeltaTime);
    }

    public void Lean(float slopeX)
    {
        Vector3 lower, upper;
        // Ground rising to the right has a normal pointing left, so a negative x means uphill and
        // the body leans right into it. Downhill it stands straight; on the flat it tilts by 0.1
        // against the walking side.
        if (slopeX < -SlopeThreshold) (lower, upper) = (new Vector3(0.4f, 1f, 0f), new Vector3(0.3f, 1f, 0f));
        else if (slopeX > SlopeThreshold) lower = upper = Vector3.up;
        else lower = upper = new Vector3(-0.1f * walkingSide, 1f, 0f);
        if (mainUpright) mainUpright!.uprightDirection = lower;
        if (mainUprightUpper) mainUprightUpper!.uprightDirection = upper;
    }

    public void Balance(float dt)
    {
        // The step that brings the countdown to zero still returns, so falling and recovery are
        // looked at from the next step on.
        if (disableCollapseTime > 0f)
        {
            disableCollapseTime -= dt;
            return;
        }
        if (fallenOver)
        {
            Rigidbody? torso = Torso;
            // The y of the torso's up axis is the cosine of its tilt: above 0.7, within about 45
            // degrees of upright, the bearer counts as recovered without a press. Until then the
            // joints keep stiffening.
            if (torso && (torso!.rotation * Vector3.up).y > RecoveredUpY) SetNotFallenOver();
            else RunLimpness(dt);
        }
        else if (CheckForCollapse()) FallOver();
    }

    float LowerTorsoUpY => lowerTorso ? (lowerTorso!.rotation * Vector3.up).y : 1f;

    public bool CheckForCollapse()
    {
        if (disableCollapseTime > 0f || !lowerTorso) return false;
        float up = LowerTorsoUpY;
        // Below 0.2 the lower torso is tipped more than about 78 degrees, which is a fall wherever
        // the legs are.
        if (up < 0.2f) return true;
        float x = lowerTorso!.position.x;
        float a = x - BodyX(frontLowerLeg), b = x - BodyX(backLowerLeg);
        // Both shins on one side of the hips means nothing props the body up on the other. With
        // the hips at 5 and shins at 4.5 and 4.4 the gaps are 0.5 and 0.6, so an up value of 0.3
        // is a collapse by the last test.
        bool sameSide = Maths.Sign(a) == Maths.Sign(b);
        if (UpDot(frontUpperLeg) < 0.5f && UpDot(backUpperLeg) < 0.5f && up < 0.6f && sameSide) return true;
        return Maths.Abs(a) > 0.4f && Maths.Abs(b) > 0.4f && up < 0.4f && sameSide;
    }

    static float BodyX(ConfigurableJoint? joint) => joint ? joint!.transform.position.x : 0f;

    /// <summary>
    /// A missing joint answers 1, fully upright, so it cannot help bring on a collapse.
    /// </summary>
    static float UpDot(ConfigurableJoint? joint) => joint ? Vector3.Dot(Vector3.up, joint!.transform.rotation * Vector3.up) : 1f;

    public void FallOver()
    {
        fallenOver = true;
        disableCollapseTime = FallPause;
        // Righting has to stop here, or it would hold up the body that the slackened joints are
        // meant to let fall.
        SetUprightForce(0f);
        GoLimp();
        Rigidbody? torso = Torso;
        if (!torso || !lowerTorso) return;
        float x = lowerTorso!.position.x;
        float a = x - BodyX(frontLowerLeg), b = x - BodyX(backLowerLeg);
        // The torque's sign follows the side on which both shins lie; with a shin on either side,
        // no torque is added.
        if (a < 0f && b < 0f) ForceHelpers.ReuseTimedTorque(torso!, FallTorque, 0.3f);
        else if (a > 0f && b > 0f) ForceHelpers.ReuseTimedTorque(torso!, -FallTorque, 0.3f);
    }

    public void GoLimp()
    {
        // Only the starting point for RunLimpness. Through the pause the body keeps 97% of its
        // spring and the legs 3%; the first step after it, at 0.02 s, puts both at 0.93 - 0.012 =
        // 0.918 limpness.
        limpnessMultiplier = LimpStart;
        SetLimpness(LimpBody);
        if (frontLeg) frontLeg!.SetLimpness(LimpLegs);
        if (backLeg) backLeg!.SetLimpness(LimpLegs);
        SetTorchHold(false);
    }

    public void RunLimpness(float dt)
    {
        // At 0 the springs are already full, so the drives are not written again. From 0.93 at 0.6
        // a second that takes about 1.55 s.
        if (limpnessMultiplier <= 0f) return;
        limpnessMultiplier = Maths.Clamp01(limpnessMultiplier - LimpRecovery * dt);
        SetLimpness(limpnessMultiplier);
        if (frontLeg) frontLeg!.SetLimpness(limpnessMultiplier);
        if (backLeg) backLeg!.SetLimpness(limpnessMultiplier);
    }

    public void SetNotFallenOver()
    {
        SetUprightForce(uprightForce);
        fallenOver = false;
        SetAllLimpness(0f);
        limpnessMultiplier = 0f;
    }

    /// <summary>Up by a press: the arms swing the body round, a short righting couple lifts it.</summary>
    public void GetUp()
    {
        fallenOver = false;
        disableCollapseTime = GetUpPause;
        limpnessMultiplier = 0f;
        SetAllLimpness(0f);
        SetTorchHold(true);
        Rigidbody? torso = Torso;
        if (torso)
        {
            // Which way the torso lies decides the arm that swings: the back one when its right
            // side points up, otherwise the front one, with the opposite sign and half the torque.
            bool rightUp = (torso!.rotation * Vector3.right).y > 0f;
            Rigidbody? arm = rightUp ? BodyOf(backUpperArm) : BodyOf(frontUpperArm);
            if (arm) ForceHelpers.ReuseTimedTorque(arm!, rightUp ? -1200f : 600f, 0.3f);
            // One righting helper at a time: while the last still lives, another getting up only
            // sets its life to 0.5 s and adds no second lift.
            if (!tempUpright)
            {
                tempUpright = torso.sceneObject.AddComponent<CharacterUprightTemporary>();
                tempUpright.uprightForce = 230f;
                tempUpright.life = 0.9f;
                tempUpright.dieWhenUpright = true;
                ForceHelpers.ReuseTimedForce(torso, new Vector3(0f, 150f, 0f), 0.2f);
            }
            else tempUpright!.life = 0.5f;
        }
        for (int i = 0; i < allJoints.Count; i++)
            if (allJoints[i]) SetDrive(allJoints[i], allDrives[i]);
    }

    static Rigidbody? BodyOf(ConfigurableJoint? joint) => joint ? joint!.GetComponent<Rigidbody>() : null;

    void SetAllLimpness(float amount)
    {
        SetLimpness(amount);
        if (frontLeg) frontLeg!.SetLimpness(amount);
        if (backLeg) backLeg!.SetLimpness(amount);
    }

    /// <summary>Every body joint at its saved drive with the spring scaled by 1 − amount.</summary>
    public void SetLimpness(float amount)
    {
        for (int i = 0; i < allJoints.Count; i++)
        {
            ConfigurableJoint joint = allJoints[i];
            if (!joint) continue;
            JointDrive d = allDrives[i];
            // Scaled from the saved drive, not the current one, so calls do not compound: 0.9 and
            // then 0.5 leaves half the spring, not a twentieth. Damper and maximum force stay as
            // saved.
            SetDrive(joint, new JointDrive(d.positionSpring * (1f - amount), d.positionDamper, d.maximumForce));
        }
    }

    static void SetDrive(ConfigurableJoint joint, JointDrive drive)
    {
        if (UsesYZ(joint)) joint.angularYZDrive = drive;
        else joint.angularXDrive = drive;
    }

    public void SetUprightForce(float force)
    {
        foreach (CharacterUpright upright in uprights)
            if (upright) upright.uprightForce = force;
    }

    public static void SetUpperStrength(ConfigurableJoint joint, float spring)
    {
        // The drive is read, rebuilt and assigned whole, so only the spring changes. This one
        // writes the YZ drive whatever the joint's axis, without the test SetDrive makes.
        JointDrive d = joint.angularYZDrive;
        joint.angularYZDrive = new JointDrive(spring, d.positionDamper, d.maximumForce);
    }

    public static void SetLowerStrength(ConfigurableJoint joint, float spring)
    {
        JointDrive d = joint.angularXDrive;
        joint.angularXDrive = new JointDrive(spring, d.positionDamper, d.maximumForce);
    }

    void SetTorchHold(bool on)
    {
        // Both helpers that keep the torch up are switched together: off when the body goes limp,
        // on when a press raises it.
        if (torchUpright) torchUpright!.enabled = on;
        if (torchHeight) torchHeight!.enabled = on;
    }
}
#pragma warning restore CA1050
