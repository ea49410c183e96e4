/*
 * Drives a drinking arm by torque on the forearm. OnCreate picks cup or mug and the matching
 * force, and OnStart gives that force its direction and reads the joint's resting spring. A press
 * then loosens the joint, each hold step adds growing torque, and a release stiffens the joint and
 * starts a short timer that OnUpdate spends on the swing back. The cup is kept upright only
 * between holds.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The character who lifts a cup to its mouth by spinning the forearm: a hold turns the arm ever harder, a
/// release lets it swing back. The league hands him a beer mug, and a mug's own force, instead.
/// </summary>
public class TeaDrinker : Character
{
    const float ArmMaxAngularVelocity = 120f;
    const float LooseArmM = 0.1f;
    const float StartForceM = 0.2f;
    const float SpinBackDuration = 0.25f;

    public Transform? ballAnchor;
    public Rigidbody? spinningUpperArm;
    public Rigidbody? spinningLowerArm;
    public Rigidbody? ballHoldingBody;
    public ConfigurableJoint? frontUpperArmJoint;
    public ConfigurableJoint? frontLowerArmJoint;
    public float teaDrinkingForce = 50f;
    public float beerDrinkingForce = 50f;
    public float bowlingForceIncrementRate = 1f;
    public float spinBackForceM = -1f;
    public SceneObject? teaCup;
    public SceneObject? beerMug;
    /// <summary>The cup or mug in the hand.</summary>
    [NonSerialized] public Transform? heldObject;

    [NonSerialized] float spinningForce = 30f;
    [NonSerialized] float currentBowlingForce;
    [NonSerialized] float frontLowerArmJointPositionSpring;
    [NonSerialized] float spinBackTime;
    [NonSerialized] CharacterUpright? teaCupUpright;

    public float SpinningForce => spinningForce;
    public float CurrentBowlingForce => currentBowlingForce;

    protected override void OnCreate()
    {
        base.OnCreate();
        GameRules? rules = GameRules.Instance;
        bool league = rules && rules!.gameType == GameType.EnglandPremierLeague;
        if (teaCup) teaCup!.SetActive(!league);
        if (beerMug) beerMug!.SetActive(league);
        // The league leaves before teaCupUpright is fetched, so KeepCupUpright does nothing for
        // the mug.
        if (league)
        {
            spinningForce = beerDrinkingForce;
            heldObject = beerMug ? beerMug!.transform : null;
            return;
        }
        if (teaCup) teaCupUpright = teaCup!.GetComponent<CharacterUpright>();
        KeepCupUpright(true);
        spinningForce = teaDrinkingForce;
        heldObject = teaCup ? teaCup!.transform : null;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (spinningUpperArm) spinningUpperArm!.maxAngularVelocity = ArmMaxAngularVelocity;
        if (spinningLowerArm) spinningLowerArm!.maxAngularVelocity = ArmMaxAngularVelocity;
        // Kept as the reference value: a press scales it down and a release puts it back, so
        // repeated presses do not weaken the joint further.
        if (frontLowerArmJoint) frontLowerArmJointPositionSpring = frontLowerArmJoint!.angularYZDrive.positionSpring;
        // The sign must be set before the starting force is derived from it. With a force of 50,
        // side 1 gives -50 and a start of -10, while side -1 gives 50 and 10.
        spinningForce *= -playerSide;
        currentBowlingForce = StartForceM * spinningForce;
    }

    public override void OnPress(int side)
    {
        base.OnPress(side);
        // A tenth of the spring lets the torque move the forearm instead of fighting the joint.
        SetFrontLowerArmSpring(frontLowerArmJointPositionSpring * LooseArmM);
        // Cancels a swing back still running, which would otherwise push against the new hold.
        spinBackTime = 0f;
        KeepCupUpright(false);
    }

    // the force keeps building from hold to hold: the longer he drinks, the faster the cup comes up
    public override void OnHold(int side)
    {
        base.OnHold(side);
        // Each step closes a fraction of the gap to the full force. At rate 1 and a step of 0.02
        // that is 2 percent, so 10 heading for 50 becomes 10.8. Neither press nor release resets
        // it.
        currentBowlingForce = Maths.Lerp(currentBowlingForce, spinningForce, Time.fixedDeltaTime * bowlingForceIncrementRate);
        if (spinningLowerArm) spinningLowerArm!.AddTorque(Vector3.forward * currentBowlingForce, ForceMode.Force);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        SetFrontLowerArmSpring(frontLowerArmJointPositionSpring);
        spinBackTime = SpinBackDuration;
        KeepCupUpright(true);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (spinBackTime <= 0f) return;
        spinBackTime -= Time.deltaTime;
        // Uses the full force rather than the built-up one, so a short hold swings back as hard as
        // a long one; the default factor of -1 reverses the direction.
        if (spinningLowerArm) spinningLowerArm!.AddTorque(Vector3.forward * (spinningForce * spinBackForceM), ForceMode.Force);
    }

    void SetFrontLowerArmSpring(float spring)
    {
        if (frontLowerArmJoint) JointUtilities.SetAngularDrivePositionSpring(null, frontLowerArmJoint!, spring);
    }

    void KeepCupUpright(bool keep)
    {
        if (teaCupUpright && teaCup && teaCup!.activeSelf) teaCupUpright!.enabled = keep;
    }
}
#pragma warning restore CA1050
