using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A bowler that also holds a racket: it serves the held shuttle like a bowl, and once the shuttle is out of
/// hand every press is a swing, aimed by which side of the body the shuttle is on, each held step winding the
/// arm round harder.
/// </summary>
public class TennisPlayer : Bowler
{
    const float FrontUpperArmServeAngularVelocity = 60f;
    const float ArmSwingAngularVelocity = 220f;
    const float RacketAngularVelocity = 120f;
    const float BareArmAngularVelocity = 90f;
    const float RacketJointLimit = 4f;
    const float RacketJointDrive = 20f;
    const float DroppedBackArmDrive = 55f;
    const float SwingImpulseSeconds = 0.33f;
    const float UpperArmAssistM = 0.8f;
    const float UpperArmAssistUpY = -0.3f;

    public Rigidbody? attachBatToBody;
    public Transform? batAnchor;
    public float swingingArmSpring = 70f;
    /// <summary>Torque of a swing, per physics step while held; its sign is set per swing.</summary>
    public float battingForce = 12f;
    /// <summary>Torque impulse rate during the first moment of a swing; its sign is set per swing.</summary>
    public float battingImpulse = 2f;
    [NonSerialized] public Bat? bat;
    [NonSerialized] public ConfigurableJoint? batJoint;
    [NonSerialized] public Rigidbody? swingingRigidbody;
    [NonSerialized] public float frontUpperArmJointPositionSpring;
    [NonSerialized] public CharacterLeap? leap;
    [NonSerialized] public float impulseTime;
    [NonSerialized] public Rigidbody? batRigidbody;
    [NonSerialized] public Ball? followingBall;

    bool _started;

    /// <summary>The shuttle has been served, or was never held.</summary>
    public bool HasReleasedBall => !ball;

    Rigidbody? FrontLowerArm => frontLowerArmJoint ? frontLowerArmJoint!.GetComponent<Rigidbody>() : null;

    protected override void OnStart()
    {
        base.OnStart();
        _started = true;
        if (frontUpperArm) frontUpperArm!.maxAngularVelocity = FrontUpperArmServeAngularVelocity;
        if (frontUpperArmJoint) frontUpperArmJointPositionSpring = frontUpperArmJoint!.angularYZDrive.positionSpring;
        if (frontLowerArmJoint) frontLowerArmJointPositionSpring = frontLowerArmJoint!.angularYZDrive.positionSpring;
        battingForce *= -playerSide;
        battingImpulse *= -playerSide;
        leap = GetComponent<CharacterLeap>();
        swingingRigidbody = frontUpperArm;
        if (frontUpperArm) frontUpperArm!.maxAngularVelocity = ArmSwingAngularVelocity;
        Rigidbody? lower = FrontLowerArm;
        if (lower) lower!.maxAngularVelocity = ArmSwingAngularVelocity;
        if (bat) bat!.sceneObject.SetActive(true);
        if (bat && ball)
        {
            ball!.sceneObject.SetActive(true);
            IgnoreRacketAndShuttle(true);
        }
        followingBall = FindObjectOfType<Ball>();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (impulseTime <= 0f) return;
        float dt = Time.deltaTime;
        impulseTime -= dt;
        Vector3 impulse = Vector3.forward * (battingImpulse * dt);
        if (swingingRigidbody) swingingRigidbody!.AddTorque(impulse, ForceMode.Impulse);
        Rigidbody? lower = FrontLowerArm;
        if (lower) lower!.AddTorque(impulse, ForceMode.Impulse);
        if (batRigidbody) batRigidbody!.AddTorque(impulse, ForceMode.Impulse);
    }

    public override void OnPress(int side)
    {
        if (ball)
        {
            IgnoreRacketAndShuttle(true);
            base.OnPress(side);
            return;
        }
        ChooseSwingDirection();
        SetSpring(frontUpperArmJoint, 0f);
        SetSpring(frontLowerArmJoint, swingingArmSpring);
        if (leap) leap!.TenseLegs();
        impulseTime = SwingImpulseSeconds;
        GameRules? rules = GameRules.Instance;
        if (!rules) return;
        // a swing is a press too: the rally keeps the round alive
        rules!.SetCharacterPressTime(Time.time);
        rules.SetLastClubberPress(Time.time);
    }

    /// <summary>Swings outward when the shuttle is on the player's outer side, inward otherwise.</summary>
    void ChooseSwingDirection()
    {
        if (!followingBall || !torsoRigidbody) return;
        float towardsShuttle = followingBall!.transform.position.x - torsoRigidbody!.position.x;
        float sign = Maths.Approximately(Maths.Sign(playerSide), Maths.Sign(towardsShuttle)) ? playerSide : -playerSide;
        battingForce = Maths.Abs(battingForce) * sign;
        battingImpulse = Maths.Abs(battingImpulse) * sign;
    }

    public override void OnHold(int side)
    {
        if (ball)
        {
            base.OnHold(side);
            return;
        }
        GameRules? rules = GameRules.Instance;
        if (rules && torsoRigidbody && GameRules.IsWithinBattleField(torsoRigidbody!.position.x)) rules!.SetLastClubberHold(Time.time);
        if (!swingingRigidbody) return;
        Rigidbody swinging = swingingRigidbody!;
        swinging.AddTorque(Vector3.forward * battingForce, ForceMode.Force);
        Vector3 up = swinging.transform.up;
        if (frontUpperArm && up.y > UpperArmAssistUpY && Maths.Approximately(Maths.Sign(up.x), -Maths.Sign(playerSide)))
            frontUpperArm!.AddTorque(Vector3.forward * (battingForce * UpperArmAssistM), ForceMode.Force);
    }

    public override void OnRelease(int side)
    {
        if (ball)
        {
            IgnoreRacketAndShuttle(false);
            base.OnRelease(side);
        }
        if (!ball)
        {
            SetSpring(frontUpperArmJoint, frontUpperArmJointPositionSpring);
            SetSpring(frontLowerArmJoint, frontLowerArmJointPositionSpring);
        }
        ResetIdle();
    }

    /// <summary>Creates the racket at the anchor, jointed to the hand; without a template the bare arm swings and none is returned.</summary>
    public virtual Bat? SpawnBat(Bat? batTemplate)
    {
        if (!batTemplate)
        {
            swingingRigidbody = FrontLowerArm;
            if (swingingRigidbody) swingingRigidbody!.maxAngularVelocity = BareArmAngularVelocity;
            return null;
        }
        Bat racket = Bat.Spawn(batTemplate!, batAnchor, this);
        // the racket switches on with the player's own first frame
        if (!_started) racket.sceneObject.SetActive(false);
        var ignore = racket.sceneObject.AddComponent<IgnoreCollider>();
        ignore.colliderParentToIgnore = sceneObject;
        ignore.IgnoreColliders();
        bat = racket;
        batRigidbody = racket.Rigidbody;
        if (batRigidbody)
        {
            batRigidbody!.maxAngularVelocity = RacketAngularVelocity;
            Vector3 at = batAnchor ? batAnchor!.localPosition : Vector3.zero;
            batJoint = Bat.JoinToHand(racket.sceneObject, attachBatToBody, at, RacketJointLimit, RacketJointDrive);
        }
        racket.SetCharacter(this);
        return racket;
    }

    /// <summary>Lets the racket go: the hand swings on its own from here.</summary>
    public virtual void DropBat()
    {
        if (!bat) return;
        if (batJoint) swingingRigidbody = batJoint!.connectedBody;
        if (swingingRigidbody) swingingRigidbody!.maxAngularVelocity = BareArmAngularVelocity;
        if (backLowerArm) backLowerArm!.maxAngularVelocity = BareArmAngularVelocity;
        if (backLowerArmJoint)
        {
            JointDrive d = backLowerArmJoint!.angularYZDrive;
            backLowerArmJoint.angularYZDrive = new JointDrive(DroppedBackArmDrive, d.positionDamper, DroppedBackArmDrive);
        }
        if (mountedJoint) Dismount();
        bat!.DropBat();
        if (batJoint) Destroy(batJoint!);
        batJoint = null;
        bat = null;
        batRigidbody = null;
    }

    public override Ball? SpawnBall(Ball? ballTemplate)
    {
        Ball? spawned = base.SpawnBall(ballTemplate);
        if (bat && ball)
        {
            ball!.sceneObject.SetActive(true);
            IgnoreRacketAndShuttle(true);
        }
        return spawned;
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        // nothing holds the loser up: he falls where he stood
        foreach (CharacterUpright upright in sceneObject.GetComponentsInChildren<CharacterUpright>(true)) upright.enabled = false;
    }

    void IgnoreRacketAndShuttle(bool ignore)
    {
        if (!bat || !ball) return;
        IgnoreColliderGroups.IgnoreColliders(bat!.sceneObject, ball!.sceneObject, ignore);
    }
}
#pragma warning restore CA1050
