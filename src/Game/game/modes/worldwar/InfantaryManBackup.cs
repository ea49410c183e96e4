/*
 * Drives one physics soldier whose rifle and grenade are worked by a single press, hold and
 * release. SpawnRifle joins a rifle to the front forearm and ties the back arm to it. A press
 * slackens the front arm and flicks the rifle; holding feeds HoldStep, which spins the front arm,
 * then frees the back arm, then puts a grenade in it for the release to throw. rotateTime lets a
 * short tap swing on in OnUpdate. OnStart has to run before the first press, as it records the
 * springs and turns the forces to the soldier's side.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The earlier soldier, kept for templates that still carry it: the rifle spins on a press instead of
/// jabbing, and holding on pulls the one grenade template after 0.65 s.
/// </summary>
public class InfantaryManBackup : Character
{
    const float ArmMaxAngularVelocity = 120f;
    const float BackArmFree = 0.45f;
    const float GrenadeHold = 0.65f;
    const float ThrowSpeedScale = 1.4f;

    public Transform? batAnchor;
    public Rigidbody? frontUpperArm;
    public ConfigurableJoint? frontUpperArmJoint;
    public Rigidbody? frontLowerArm;
    public ConfigurableJoint? frontLowerArmJoint;
    public Rigidbody? backUpperArm;
    public ConfigurableJoint? backUpperArmJoint;
    public Rigidbody? backLowerArm;
    public ConfigurableJoint? backLowerArmJoint;
    [System.NonSerialized] public Ball? grenade;
    public Ball? grenadeTemplate;
    public Rigidbody? ballHoldingBody;
    public Transform? ballAnchor;
    public float grenadeSpinningForce = 10f;
    public CharacterMaintainHeight? frontLowerArmMaintainHeight;
    public List<Joint> handConnectionJoints = new();
    public float rifleSpinForce;
    public float rifleForwardForce = 5f;
    public Woundable? noseBleed;
    public float minRotateTime = 0.4f;
    public Rigidbody? helmet;
    [System.NonSerialized] public Bat? rifle;

    [System.NonSerialized] ConfigurableJoint? backArmRifleJoint;
    [System.NonSerialized] ConfigurableJoint? heldBallJoint;
    [System.NonSerialized] ConfigurableJoint? batJoint;
    [System.NonSerialized] Rigidbody? batRigidbody;
    /// <summary>
    /// Keeps hold of the spawned rifle after DropBat clears rifle, so OnDestroy can still remove
    /// one lying on the ground.
    /// </summary>
    [System.NonSerialized] Bat? ownedRifle;
    [System.NonSerialized] CharacterUpright? rifleUpright;
    [System.NonSerialized] readonly List<Rigidbody> rigidbodies = new();
    [System.NonSerialized] float holdTime;
    /// <summary>
    /// Seconds left of the current swing: each press sets it to minRotateTime and OnUpdate runs it
    /// down. At zero or below, a press may flick the rifle again.
    /// </summary>
    [System.NonSerialized] float rotateTime;
    [System.NonSerialized] bool releasedHold;
    /// <summary>
    /// Rest springs of the front arm, read in OnStart because a press sets the live ones to 0;
    /// ResetArmJoint puts them back.
    /// </summary>
    [System.NonSerialized] float frontUpperArmJointPositionSpring;
    [System.NonSerialized] float frontLowerArmJointPositionSpring;

    public bool HoldingBall => grenade;

    public float HoldTime => holdTime;

    protected override void OnStart()
    {
        base.OnStart();
        if (frontUpperArmJoint) frontUpperArmJointPositionSpring = frontUpperArmJoint!.angularYZDrive.positionSpring;
        if (frontLowerArmJoint) frontLowerArmJointPositionSpring = frontLowerArmJoint!.angularYZDrive.positionSpring;
        if (frontUpperArm) frontUpperArm!.maxAngularVelocity = ArmMaxAngularVelocity;
        if (backUpperArm) backUpperArm!.maxAngularVelocity = ArmMaxAngularVelocity;
        // With playerSide -1 on the left and +1 on the right, a force of 10 stays 10 on the left
        // and becomes -10 on the right; the grenade force below takes the opposite sign. The
        // product overwrites the field, so this may run just once per soldier.
        rifleSpinForce *= -playerSide;
        if (frontLowerArmMaintainHeight) frontLowerArmMaintainHeight!.enabled = true;
        rigidbodies.Clear();
        rigidbodies.AddRange(GetComponentsInChildren<Rigidbody>());
        grenadeSpinningForce *= playerSide;
    }

    protected override void OnDestroy()
    {
        if (ownedRifle) Destroy(ownedRifle!.sceneObject);
        if (grenade) Destroy(grenade!.sceneObject);
    }

    /// <summary>
    /// With the springs at 0 and the height keeper off, the arm is loose enough for torque to turn
    /// it. A second press inside rotateTime gives no new flick; it restarts the swing time and the
    /// hold count.
    /// </summary>
    public override void OnPress(int side)
    {
        base.OnPress(side);
        InfantaryMan.SetSpring(frontUpperArmJoint, 0f);
        InfantaryMan.SetSpring(frontLowerArmJoint, 0f);
        if (frontLowerArmMaintainHeight) frontLowerArmMaintainHeight!.enabled = false;
        if (rotateTime <= 0f)
        {
            releasedHold = false;
            if (rifle && batRigidbody)
            {
                // a flick: spun about the hand and tipped back upright
                Rigidbody body = batRigidbody!;
                body.AddTorque(Vector3.forward * (rifleSpinForce * 0.1f), ForceMode.Impulse);
                // The push is the gap between straight up and the rifle's own up: nothing for an
                // upright rifle, (-1, 1, 0) for one lying along +x, so the correction grows with
                // the lean.
                body.AddForceAtPosition((Vector3.up - body.transform.up) * (rifleForwardForce * 0.5f), RiflePoint(1f), ForceMode.Impulse);
            }
        }
        rotateTime = minRotateTime;
        if (rifleUpright) rifleUpright!.keepUpright = false;
        holdTime = 0f;
    }

    public override void OnHold(int side)
    {
        base.OnHold(side);
        HoldStep(Time.fixedDeltaTime);
    }

    /// <summary>
    /// Up to 0.45 s this turns the front arm alone; from there the back arm is freed and swung too,
    /// and past 0.65 s a grenade is asked for. If SpawnBall gives none, the request repeats each
    /// step. Once a grenade is held, holdTime stands still and the torque goes to the back arm
    /// alone.
    /// </summary>
    void HoldStep(float dt)
    {
        if (grenade)
        {
            AddBackArmTorque(dt);
            return;
        }
        if (frontUpperArm) frontUpperArm!.AddTorque(Vector3.forward * (rifleSpinForce * dt), ForceMode.Impulse);
        holdTime += dt;
        if (holdTime > BackArmFree)
        {
            DestroyBackArmRifleJoint();
            AddBackArmTorque(dt);
        }
        if (holdTime > GrenadeHold) SpawnBall(grenadeTemplate);
    }

    void AddBackArmTorque(float dt)
    {
        if (backUpperArm) backUpperArm!.AddTorque(Vector3.forward * (grenadeSpinningForce * dt), ForceMode.Impulse);
    }

    Vector3 RiflePoint(float up) => batRigidbody!.transform.TransformPoint(new Vector3(0f, up, 0f));

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        if (grenade)
        {
            Rigidbody? body = grenade!.Rigidbody;
            Vector3 v = body ? body!.velocity : Vector3.zero;
            ThrowBall(new Vector3(v.x, v.y, 0f));
        }
        else if (rotateTime <= 0f) ResetArmJoint();
        if (frontLowerArmMaintainHeight) frontLowerArmMaintainHeight!.enabled = true;
        if (rifle && !backArmRifleJoint) CreateBackArmRifleJoint();
        releasedHold = true;
        // The count restarts, so with minRotateTime at 0.4 s the swing left over from a tap
        // normally ends before the 0.45 s that would free the back arm.
        holdTime = 0f;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isDead) return;
        float dt = Time.deltaTime;
        // At rest the rifle is kept upright only while the torso leans less than about 26 degrees,
        // whose cosine is 0.9.
        if (rotateTime <= 0f && rifleUpright && torsoRigidbody)
            rifleUpright!.keepUpright = torsoRigidbody!.transform.up.y > 0.9f;
        if (rotateTime <= 0f) return;

        // With minRotateTime 0.4, the first 0.08 s pull the tip upright and the last 0.16 s thrust
        // it forward and a little up, with no push between. The thrust needs a tip already leaning
        // towards the enemy, for the left soldier up.x above 0.3, and not pointing far down (up.y
        // above -0.4).
        if (rifle && batRigidbody)
        {
            Rigidbody body = batRigidbody!;
            Vector3 up = body.transform.up;
            if (rotateTime > 0.8f * minRotateTime)
                body.AddForceAtPosition((Vector3.up - up) * (dt * rifleForwardForce * 3f), RiflePoint(1f), ForceMode.Impulse);
            else if (rotateTime < 0.4f * minRotateTime && Maths.Sign(up.x + 0.3f * playerSide) == -playerSide && up.y > -0.4f)
                body.AddForceAtPosition((Vector3.right * -playerSide + Vector3.up * 0.4f) * (dt * rifleForwardForce * 2.5f), RiflePoint(2f), ForceMode.Impulse);
        }

        // a tap's spin runs on for the rest of the rotate time, then the arm settles
        if (releasedHold) HoldStep(dt);
        rotateTime -= dt;
        // If the button is still down when the time runs out, nothing settles here; a release
        // without a grenade then restores the springs itself.
        if (rotateTime <= 0f && releasedHold)
        {
            ResetArmJoint();
            if (rifleUpright) rifleUpright!.keepUpright = true;
        }
    }

    public void ResetArmJoint()
    {
        InfantaryMan.SetSpring(frontUpperArmJoint, frontUpperArmJointPositionSpring);
        InfantaryMan.SetSpring(frontLowerArmJoint, frontLowerArmJointPositionSpring);
    }

    /// <summary>A grenade from the template in the back hand; no template or no hand gives none.</summary>
    public virtual Ball? SpawnBall(Ball? ballTemplate)
    {
        if (!ballTemplate || !ballHoldingBody) return null;
        if (backUpperArmJoint) backUpperArmJoint!.angularZMotion = ConfigurableJointMotion.Free;
        Ball ball = Ball.Spawn(ballTemplate!, ballAnchor, this);
        ball.sceneObject.SetActive(true);
        if (ball.randomRotationOnSpawn)
            ball.transform.rotation *= Quaternion.AngleAxis(Engine.Random.Range(0f, 360f), Vector3.forward);
        grenade = ball;
        InfantaryMan.IgnoreWith(ball.sceneObject, sceneObject);
        if (rifle) InfantaryMan.IgnoreWith(ball.sceneObject, rifle!.sceneObject);
        ConfigurableJoint joint = InfantaryMan.BuildHeldBallJoint(ball, ballHoldingBody!);
        heldBallJoint = joint;
        if (backLowerArmJoint) backLowerArmJoint!.angularYZDrive = joint.angularYZDrive;
        return ball;
    }

    public void ThrowBall(Vector3 velocity)
    {
        if (!grenade) return;
        Ball thrown = grenade!;
        // The hand's joint is let go before Release so that it does not hold the ball back. A
        // velocity of (5, 2) leaves as (7, 2.8).
        if (heldBallJoint) Destroy(heldBallJoint!);
        heldBallJoint = null;
        thrown.Release(this, new Vector3(ThrowSpeedScale * velocity.x, ThrowSpeedScale * velocity.y, 0f));
        Sound.PlayBallThrow(thrown.transform.position, 0.8f, 1f);
        if (backLowerArmJoint) backLowerArmJoint!.angularYZDrive = new JointDrive(0f, 0f, 0f);
        grenade = null;
    }

    public void CreateBackArmRifleJoint()
    {
        if (backLowerArm && batRigidbody) backArmRifleJoint = InfantaryMan.BuildBackArmRifleJoint(backLowerArm!, batRigidbody!);
    }

    void DestroyBackArmRifleJoint()
    {
        if (backArmRifleJoint) Destroy(backArmRifleJoint!);
        backArmRifleJoint = null;
    }

    public virtual Bat? SpawnRifle(Bat? batTemplate)
    {
        if (!batTemplate || !batAnchor || !frontLowerArm) return null;
        Transform anchor = batAnchor!;
        Bat spawned = Bat.Spawn(batTemplate!, anchor, this);
        rifle = spawned;
        ownedRifle = spawned;
        spawned.sceneObject.SetActive(true);
        spawned.SetCharacter(this);
        batRigidbody = spawned.Rigidbody;
        if (batRigidbody)
        {
            batRigidbody!.maxAngularVelocity = ArmMaxAngularVelocity;
            batJoint = InfantaryMan.BuildRifleJoint(spawned, frontLowerArm!, anchor.localPosition);
            CreateBackArmRifleJoint();
        }
        rifleUpright = spawned.GetComponent<CharacterUpright>();
        if (rifleUpright)
        {
            // Towards the enemy and up: (1, 0.6) for the left soldier, about 31 degrees above
            // level.
            rifleUpright!.uprightDirection = new Vector3(-playerSide, 0.6f, 0f);
            rifleUpright.keepUpright = true;
        }
        return spawned;
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        // Read before base.Die, so that a further fatal hit on a dead soldier does not drop the
        // rifle and slacken the body again.
        bool wasDead = isDead;
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        if (wasDead) return;
        if (rifleUpright) rifleUpright!.enabled = false;
        DropBat();
        InfantaryMan.GoLimp(handConnectionJoints, frontUpperArmJoint, frontLowerArmJoint, rigidbodies, helmet);
        DestroyBackArmRifleJoint();
        if (noseBleed) noseBleed!.Wound();
    }

    public void DropBat()
    {
        if (!rifle) return;
        // Needs the rifle, so it comes before the fields are cleared. Once batRigidbody is null,
        // CreateBackArmRifleJoint does nothing and the arm cannot be tied to the fallen rifle.
        InfantaryMan.LetRifleFall(rifle!);
        DestroyBackArmRifleJoint();
        if (batJoint) Destroy(batJoint!);
        batJoint = null;
        batRigidbody = null;
        rifle = null;
    }
}
#pragma warning restore CA1050
