/*
 * Adds cricket batting to Clubber by extending its press, hold, release, drop and death steps,
 * calling the base version in each. The front arm's height keeper goes on with a press, follows
 * the swinging body's tilt during a hold, and goes off on release. Dropping the bat or dying cuts
 * the joints listed in handConnectionJoints.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The cricket batsman: a clubber whose second hand is tied to the bat, whose front arm is held up while it
/// swings, and whose front leg kicks through on a long hold. Disarmed, its bare arms weaken whoever they strike.
/// </summary>
public class Batsman : Clubber
{
    const float DisarmedForce = 25f;

    public CharacterMaintainHeight? frontLowerArmMaintainHeight;
    public List<ConfigurableJoint> handConnectionJoints = new();
    public Rigidbody? frontUpperLegRigidbody;

    protected override void OnStart()
    {
        base.OnStart();
        if (frontUpperLegRigidbody) frontUpperLegRigidbody!.maxAngularVelocity = 40f;
        SetKeeper(false);
    }

    public override void OnPress(int side)
    {
        base.OnPress(side);
        if (canSwing) SetKeeper(true);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        SetKeeper(false);
    }

    public override void OnHold(int side)
    {
        base.OnHold(side);
        if (!canSwing || !swingingRigidbody) return;
        float dt = Time.fixedDeltaTime;
        Vector3 up = swingingRigidbody!.transform.up;
        // Applies once the swinging body's up axis points well below horizontal; the playerSide
        // factor mirrors the push for a batsman facing the other way.
        if (up.y < -0.75f) swingingRigidbody.AddForce(swingingRigidbody.transform.right * (-playerSide * 20f * dt), ForceMode.Impulse);
        // The leg is turned only while the front foot is on the playerSide side of the torso.
        if (frontUpperLegRigidbody && frontFoot && torsoRigidbody
            && Maths.Approximately(Maths.Sign(frontFoot!.position.x - torsoRigidbody!.position.x), playerSide))
            frontUpperLegRigidbody!.AddTorque(new Vector3(0f, 0f, -2f * playerSide * dt), ForceMode.Impulse);
        SetKeeper(up.y > -0.4f);
    }

    public override void DropBat()
    {
        // Tested before the base call, so the arms are weakened only when a living batsman still
        // has a bat to lose.
        if (!isDead && bat)
        {
            DestroyHandJoints();
            if (frontLowerArmJoint) frontLowerArmJoint!.targetRotation = new Quaternion(0f, 0f, -0.5f, 1f);
            swingingArmSpring = 10f;
            if (frontLowerArm) frontLowerArm!.sceneObject.AddComponent<Weakener>();
            if (backLowerArm) backLowerArm!.sceneObject.AddComponent<Weakener>();
            // Caps the size and keeps the sign: -40 becomes -25, while 10 stays 10.
            battingForce = Maths.Sign(battingForce) * Maths.Min(Maths.Abs(battingForce), DisarmedForce);
        }
        base.DropBat();
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        DestroyHandJoints();
    }

    void DestroyHandJoints()
    {
        // The list is not emptied, so the check skips joints already gone when death follows a
        // drop.
        foreach (ConfigurableJoint j in handConnectionJoints)
            if (j) Destroy(j);
    }

    void SetKeeper(bool on)
    {
        if (frontLowerArmMaintainHeight) frontLowerArmMaintainHeight!.enabled = on;
    }
}
#pragma warning restore CA1050
