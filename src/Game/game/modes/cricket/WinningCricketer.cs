/*
 * Controls the front arm of a character through the springs of its two joints. OnStart remembers
 * the springs, a press sets them to zero so the arm hangs free, and a release restores them. Death
 * gives both a weak spring and makes the bodies lighter.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>The cricketer who won: a press lets his arm fly up in a wave; killed, he goes light as a feather and drops what he held.</summary>
public class WinningCricketer : Character
{
    const float ArmMaxAngularVelocity = 120f;
    const float DeadSpring = 0.5f;
    const float DeadMassM = 0.15f;

    public Rigidbody? frontUpperArm;
    public ConfigurableJoint? frontUpperArmJoint;
    public Rigidbody? frontLowerArm;
    public ConfigurableJoint? frontLowerArmJoint;
    public SceneObject? objectToDeparentOnDeath;

    [NonSerialized] float frontUpperArmSpring;
    [NonSerialized] float frontLowerArmSpring;

    protected override void OnStart()
    {
        base.OnStart();
        // These values are what OnRelease restores; a missing joint leaves its value at zero and
        // SetSprings skips it.
        if (frontUpperArmJoint) frontUpperArmSpring = frontUpperArmJoint!.angularYZDrive.positionSpring;
        if (frontLowerArmJoint) frontLowerArmSpring = frontLowerArmJoint!.angularYZDrive.positionSpring;
        if (frontUpperArm) frontUpperArm!.maxAngularVelocity = ArmMaxAngularVelocity;
    }

    public override void OnPress(int side)
    {
        base.OnPress(side);
        SetSprings(0f, 0f);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        SetSprings(frontUpperArmSpring, frontLowerArmSpring);
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        // Must come before the mass loop: once out of the hierarchy, the object's bodies are not
        // found there and keep their weight. It stays where it is in the world.
        if (objectToDeparentOnDeath) objectToDeparentOnDeath!.transform.SetParent(null, true);
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        SetSprings(DeadSpring, DeadSpring);
        // Scales rather than sets, so the proportions between body parts survive: a mass of 2
        // becomes 0.3.
        foreach (Rigidbody body in GetComponentsInChildren<Rigidbody>()) body.mass *= DeadMassM;
    }

    void SetSprings(float upper, float lower)
    {
        if (frontUpperArmJoint) JointUtilities.SetAngularDrivePositionSpring(null, frontUpperArmJoint!, upper);
        if (frontLowerArmJoint) JointUtilities.SetAngularDrivePositionSpring(null, frontLowerArmJoint!, lower);
    }
}
#pragma warning restore CA1050
