/*
 * A press slackens the front arm's joints, a hold adds torque to backUpperArm, and a release puts
 * the joint springs back. HandSword changes what a hold does by replacing backUpperArm and
 * swingForce, the two fields OnHold reads. It is public, and OnUpdate also calls it once when the
 * sword timer runs out.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>The queen of the ceremony: a hold swings her sword arm round; part way through the scene she can be handed a sword of her own.</summary>
public class Queen : Character
{
    const float ArmMaxAngularVelocity = 120f;
    const float SwordTurn = 85f;

    public Rigidbody? frontUpperArm;
    public ConfigurableJoint? frontUpperArmJoint;
    public Rigidbody? frontLowerArm;
    public ConfigurableJoint? frontLowerArmJoint;
    /// <summary>The arm a hold swings.</summary>
    public Rigidbody? backUpperArm;
    public float swingForce = 60f;
    public bool spawnHandSwordAfterTime;
    public float spawnSwordTimer = 3f;
    public Rigidbody? swordTemplate;
    public Rigidbody? swordHoldingArm;
    public Transform? swordSpawnPoint;
    public Rigidbody? swordSwingingArm;
    public float newSwingForce = 80f;
    public SceneObject? otherSwordToHide;

    [NonSerialized] float frontUpperArmSpring;
    [NonSerialized] float frontLowerArmSpring;
    [NonSerialized] Rigidbody? handedSword;

    public Rigidbody? HandedSword => handedSword;
    public float FrontUpperArmSpring => frontUpperArmSpring;

    protected override void OnStart()
    {
        base.OnStart();
        if (backUpperArm) backUpperArm!.maxAngularVelocity = ArmMaxAngularVelocity;
        // The side must be set before the start, as it gives the swing its direction: 60 stays 60
        // on the left (-1) and becomes -60 on the right (1).
        swingForce *= -playerSide;
    }

    public override void OnPress(int side)
    {
        base.OnPress(side);
        // the springs as authored, taken on the first press only: later presses find them at 0
        if (frontUpperArmSpring == 0f && frontUpperArmJoint) frontUpperArmSpring = frontUpperArmJoint!.angularYZDrive.positionSpring;
        if (frontLowerArmSpring == 0f && frontLowerArmJoint) frontLowerArmSpring = frontLowerArmJoint!.angularYZDrive.positionSpring;
        SetSprings(0f, 0f);
    }

    public override void OnHold(int side)
    {
        base.OnHold(side);
        if (backUpperArm) backUpperArm!.AddTorque(-Vector3.forward * swingForce, ForceMode.Force);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        // Relies on an earlier press, because the saved springs are 0 until the first one reads
        // them from the joints.
        SetSprings(frontUpperArmSpring, frontLowerArmSpring);
    }

    void SetSprings(float upper, float lower)
    {
        if (frontUpperArmJoint) JointUtilities.SetAngularDrivePositionSpring(null, frontUpperArmJoint!, upper);
        if (frontLowerArmJoint) JointUtilities.SetAngularDrivePositionSpring(null, frontLowerArmJoint!, lower);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!spawnHandSwordAfterTime) return;
        spawnSwordTimer -= Time.deltaTime;
        if (spawnSwordTimer > 0f) return;
        // Cleared before the call, so the timer hands over a single sword. A timer authored at 0
        // or below hands it over on the first update.
        spawnHandSwordAfterTime = false;
        HandSword();
    }

    /// <summary>Puts a sword from the template in her hand, locked to the holding arm; the swing takes the new arm and force.</summary>
    public void HandSword()
    {
        // Comes before the template check, so the other sword disappears even when there is no new
        // one to give.
        if (otherSwordToHide) otherSwordToHide!.SetActive(false);
        if (!swordTemplate) return;
        Rigidbody sword = Instantiate(swordTemplate!, transform);
        Transform t = sword.transform;
        t.Reset();
        Transform at = swordSpawnPoint ? swordSpawnPoint! : transform;
        Vector3 angles = at.eulerAngles;
        // The sword is turned back 85 degrees about z from its spawn point: a point at 90 leaves
        // it at 5.
        t.SetPositionAndRotation(at.position, Quaternion.Euler(angles.x, angles.y, angles.z - SwordTurn));
        IgnoreCollider? ignore = sword.GetComponent<IgnoreCollider>();
        if (!ignore) ignore = sword.sceneObject.AddComponent<IgnoreCollider>();
        // The sword appears right against her body, so collisions between the two are turned off
        // before it is joined to the arm.
        ignore!.colliderParentToIgnore = sceneObject;
        ignore.IgnoreColliders();
        if (swordHoldingArm)
        {
            // Made only once the sword is in place, since a fully locked joint holds the relative
            // pose it starts with.
            ConfigurableJoint joint = sword.sceneObject.AddComponent<ConfigurableJoint>();
            joint.connectedBody = swordHoldingArm;
            joint.xMotion = ConfigurableJointMotion.Locked;
            joint.yMotion = ConfigurableJointMotion.Locked;
            joint.zMotion = ConfigurableJointMotion.Locked;
            joint.angularXMotion = ConfigurableJointMotion.Locked;
            joint.angularYMotion = ConfigurableJointMotion.Locked;
            joint.angularZMotion = ConfigurableJointMotion.Locked;
        }
        if (swordSwingingArm)
        {
            backUpperArm = swordSwingingArm;
            // OnStart raised the speed limit only on the arm held then, so the new arm needs it
            // too.
            backUpperArm!.maxAngularVelocity = ArmMaxAngularVelocity;
        }
        swingForce = newSwingForce;
        handedSword = sword;
    }
}
#pragma warning restore CA1050
