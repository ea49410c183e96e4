/*
 * Adds a snapping claw to the bowler's press, hold and release handling, calling the base method
 * first in each. OnStart records the claw joints' resting drives and targets; a press loosens the
 * first joint and turns the second, and OnUpdate puts the drives back when the timer runs out.
 * That timer, clawSlackTime, links input to OnUpdate: a press starts it, and holding without a
 * ball refills it. OnStart must run before the first press, which reads the recorded arrays.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A bowler with a big claw: every press snaps the claw open and an eighth of a second later it clacks shut;
/// holding without a ball keeps it open and swings the arm. Letting go without a ball clacks.
/// </summary>
public class Crab : Bowler
{
    const float ArmMaxAngularVelocity = 100f;
    const float OpenSpringM = 0.06f, SnapSpringM = 2f;
    const float ClawOpenZ = 0.3f;
    const float SnapTime = 0.125f, HeldOpenTime = 0.25f;

    public Rigidbody? lowerClawRigidbody;
    public Vector3 clawThrustForceOnPress = new(-2f, 1f, 0f);
    public ConfigurableJoint[] clawArmJoints = Array.Empty<ConfigurableJoint>();
    public PlaySoundOnPress? clackSound;

    /// <summary>
    /// Seconds until the claw closes; at zero or below it counts as shut until a press or hold sets
    /// it again.
    /// </summary>
    [NonSerialized] float clawSlackTime;
    [NonSerialized] Quaternion[] clawArmJointsTargets = Array.Empty<Quaternion>();
    [NonSerialized] JointDrive[] clawArmDrives = Array.Empty<JointDrive>();
    [NonSerialized] Rigidbody? frontLowerArmRigidbody;
    [NonSerialized] bool _canSnap;

    public bool ClawIsOpen => clawSlackTime > 0f;

    protected override void OnStart()
    {
        base.OnStart();
        if (frontLowerArmJoint) frontLowerArmRigidbody = frontLowerArmJoint!.GetComponent<Rigidbody>();
        SetMaxAngularVelocity(frontLowerArmRigidbody);
        SetMaxAngularVelocity(bowlingSpinningBody);
        SetMaxAngularVelocity(frontUpperArm);
        // Mirrors the push for the side played: the default x of -2 stays for side -1 and becomes
        // 2 for side 1. The field is changed in place, so a second run would flip it back.
        clawThrustForceOnPress.x *= -playerSide;

        _canSnap = clawArmJoints.Length >= 2 && clawArmJoints[0] && clawArmJoints[1];
        if (_canSnap)
        {
            clawArmDrives = new JointDrive[clawArmJoints.Length];
            clawArmJointsTargets = new Quaternion[clawArmJoints.Length];
            for (int i = 0; i < clawArmJoints.Length; i++)
            {
                // Entries past the first two may be empty; OnUpdate skips the same ones.
                if (!clawArmJoints[i]) continue;
                clawArmDrives[i] = clawArmJoints[i].angularYZDrive;
                clawArmJointsTargets[i] = clawArmJoints[i].targetRotation;
            }
        }
        else Log.Warning("Crab '" + sceneObject.name + "' has fewer than two claw joints: it bowls without snapping.", this);
        if (clackSound) clackSound!.enabled = false;
    }

    static void SetMaxAngularVelocity(Rigidbody? body)
    {
        if (body) body!.maxAngularVelocity = ArmMaxAngularVelocity;
    }

    public override void OnPress(int side)
    {
        base.OnPress(side);
        if (isDead) return;
        if (!ball)
        {
            if (lowerClawRigidbody) lowerClawRigidbody!.AddForce(clawThrustForceOnPress, ForceMode.Impulse);
            GameRules? rules = GameRules.Instance;
            if (rules && torsoRigidbody && GameRules.IsWithinBattleField(torsoRigidbody!.position.x)) rules!.SetLastClubberPress(Time.time);
        }
        if (!_canSnap) return;
        // from the remembered drives, so quick presses do not compound
        clawArmJoints[0].angularYZDrive = ForceHelpers.ScaleSpring(clawArmDrives[0], OpenSpringM);
        clawArmJoints[1].targetRotation = OffsetZ(clawArmJointsTargets[1], ClawOpenZ);
        clawArmJoints[1].angularYZDrive = ForceHelpers.ScaleSpring(clawArmDrives[1], SnapSpringM);
        clawSlackTime = SnapTime;
    }

    public override void OnHold(int side)
    {
        base.OnHold(side);
        if (ball) return;
        // While calls come less than 0.25 s apart the countdown cannot reach zero, so the claw
        // shuts about 0.25 s after the last one.
        clawSlackTime = HeldOpenTime;
        if (frontUpperArm) frontUpperArm!.AddTorque(-Vector3.forward * currentBowlingForce, ForceMode.Force);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        // Read after the base call, so what counts is whether a ball is set once the base has
        // handled the release.
        if (clackSound) clackSound!.enabled = !ball;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isDead || clawSlackTime <= 0f) return;
        clawSlackTime -= Time.deltaTime;
        if (clawSlackTime > 0f || !_canSnap) return;
        for (int i = 0; i < clawArmJoints.Length; i++)
            if (clawArmJoints[i]) clawArmJoints[i].angularYZDrive = clawArmDrives[i];
        // past the rest pose, so the claw clacks shut rather than easing closed
        clawArmJoints[1].targetRotation = OffsetZ(clawArmJointsTargets[1], -ClawOpenZ);
    }

    /// <summary>
    /// Shifts the raw z component, not an angle, and leaves the result unnormalised: (0, 0, 0, 1)
    /// with 0.3 becomes (0, 0, 0.3, 1), the direction of a turn of about 33 degrees.
    /// </summary>
    static Quaternion OffsetZ(Quaternion q, float dz) => new(q.x, q.y, q.z + dz, q.w);
}
#pragma warning restore CA1050
