using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The interlude's cup clinker: a clubber whose bat is a teacup held out in front. A press kicks the front leg
/// through, a hold keeps driving it while the foot is behind, a release stands him straight again; the cup is
/// brought to the other side's by hopping, never swung. Killed or disarmed, the cup falls free.
/// </summary>
public class TeaClinker : Clubber
{
    const float KickHip = -30f, KickKnee = 30f;
    const float HoldLegTorque = 2f;
    const float DisarmedForce = 25f;

    public ConfigurableJoint? frontUpperLegJoint;
    public ConfigurableJoint? frontLowerLegJoint;
    public CharacterMaintainHeight? frontLowerArmMaintainHeight;
    public List<ConfigurableJoint> handConnectionJoints = new();
    public Rigidbody? frontUpperLegRigidbody;

    /// <summary>The cup's detector, found when the cup is put in the hand.</summary>
    public ClinkDetector? ClinkDetector { get; private set; }

    public bool HasClinked => ClinkDetector && ClinkDetector!.HasClinked;

    public override void OnPress(int side)
    {
        // the clubber's swing has no part here: only the character's own press bookkeeping and hop
        using (new NoSwing(this)) base.OnPress(side);
        if (frontUpperLegJoint) frontUpperLegJoint!.targetRotation = Quaternion.Euler(0f, 0f, KickHip);
        if (frontLowerLegJoint) frontLowerLegJoint!.targetRotation = Quaternion.Euler(0f, 0f, KickKnee);
    }

    public override void OnHold(int side)
    {
        using (new NoSwing(this)) base.OnHold(side);
        if (!frontUpperLegRigidbody || !frontFoot || !torsoRigidbody) return;
        // only while the foot is still behind: it drives the kick through, not past
        if (Maths.Sign(frontFoot!.position.x - torsoRigidbody!.position.x) == playerSide)
            frontUpperLegRigidbody!.AddTorque(new Vector3(0f, 0f, Time.fixedDeltaTime * -HoldLegTorque * playerSide), ForceMode.Impulse);
    }

    public override void OnRelease(int side)
    {
        using (new NoSwing(this)) base.OnRelease(side);
        if (frontUpperLegJoint) frontUpperLegJoint!.targetRotation = Quaternion.identity;
        if (frontLowerLegJoint) frontLowerLegJoint!.targetRotation = Quaternion.identity;
        ResetIdle();
    }

    public override Bat? SpawnBat(Bat? batTemplate)
    {
        Bat? cup = base.SpawnBat(batTemplate);
        if (batJoint)
        {
            // the cup turns a little in the fingers but never tips over them
            batJoint!.angularXMotion = ConfigurableJointMotion.Locked;
            batJoint.angularYMotion = ConfigurableJointMotion.Locked;
            batJoint.angularZMotion = ConfigurableJointMotion.Limited;
        }
        ClinkDetector = cup ? cup!.GetComponentInChildren<ClinkDetector>(true) : null;
        return cup;
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        DestroyHandJoints();
    }

    public override void DropBat()
    {
        if (!isDead && bat)
        {
            DestroyHandJoints();
            if (frontLowerArmJoint) frontLowerArmJoint!.targetRotation = new Quaternion(0f, 0f, -0.5f, 1f);
            swingingArmSpring = 10f;
            if (frontLowerArm) frontLowerArm!.sceneObject.AddComponent<Weakener>();
            if (backLowerArm) backLowerArm!.sceneObject.AddComponent<Weakener>();
            battingForce = Maths.Sign(battingForce) * Maths.Min(Maths.Abs(battingForce), DisarmedForce);
        }
        base.DropBat();
    }

    void DestroyHandJoints()
    {
        foreach (ConfigurableJoint j in handConnectionJoints)
            if (j) Destroy(j);
    }

    // holds the clubber's swing off for one call of its input handlers
    readonly struct NoSwing : System.IDisposable
    {
        readonly TeaClinker _clinker;
        readonly bool _could;

        public NoSwing(TeaClinker clinker)
        {
            _clinker = clinker;
            _could = clinker.canSwing;
            clinker.canSwing = false;
        }

        public void Dispose() => _clinker.canSwing = _could;
    }
}
#pragma warning restore CA1050
