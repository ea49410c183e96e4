/*
 * Turns one button into rifle and grenade play for a jointed soldier, pushing rigid bodies with
 * forces and retuning joint springs rather than playing animations. OnPress slackens the front
 * arm, OnHold counts the hold and ends in SpawnBall, and OnRelease either throws the grenade or
 * starts timers that OnUpdate spends as jab, pull-back and leg forces. OnFixedUpdate carries the
 * back arm's follow-through for soldiers flagged for it. SpawnRifle has to run before OnStart,
 * which treats a soldier without a rifle as a grenadier. Die drops the rifle and slackens the body
 * once, and Grenade calls back when one blows up in the hand.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The soldier: a rifle with a bayonet in the front hand, grenades in the back one. A tap jabs or pulls the
/// rifle back, holding on winds the back arm and pulls a grenade, letting go of a grenade throws it.
/// </summary>
public class InfantaryMan : Character
{
    const float ArmMaxAngularVelocity = 120f;
    /// <summary>
    /// Divides a tap from a jab: a release after 0.15 s or less pulls the rifle back, a longer one
    /// drives it forward.
    /// </summary>
    const float JabThreshold = 0.15f;
    const float LegLiftEnd = 0.65f;
    /// <summary>
    /// Hold needed before a grenade is pulled. A rifleman must pass LegLiftEnd first, where his
    /// back hand leaves the rifle; follow-through soldiers and those without a rifle have their own
    /// shorter limits below.
    /// </summary>
    const float GrenadeHold = 0.75f;
    const float GrenadeHoldFollowThrough = 0.15f;
    const float GrenadeHoldNoRifle = 0.2f;
    const float ThrowSpeedScale = 1.4f;
    /// <summary>
    /// A factor on each body's mass, not a mass: a 2 kg limb becomes 0.3 kg.
    /// </summary>
    const float DeadBodyMass = 0.15f;
    // a body of no mass stalls the solver: an assisted bayonet never goes below this
    const float MinBayonetteMass = 0.05f;

    public Transform? batAnchor;
    public Rigidbody? frontUpperArm;
    public ConfigurableJoint? frontUpperArmJoint;
    public Rigidbody? frontLowerArm;
    public ConfigurableJoint? frontLowerArmJoint;
    public Rigidbody? backUpperArm;
    public ConfigurableJoint? backUpperArmJoint;
    public Rigidbody? backLowerArm;
    public ConfigurableJoint? backLowerArmJoint;
    public Rigidbody? frontUpperLeg;
    /// <summary>The grenade in the hand, or none.</summary>
    [NonSerialized] public Ball? grenade;
    public TemplateRoster<Ball> ballTemplateRoster = new();
    /// <summary>
    /// Used in place of the normal roster only for an AI soldier in the world-war rules, when
    /// TestThrowNonExplosive says so and this roster is valid.
    /// </summary>
    public TemplateRoster<Ball> ballTemplateRosterEasy = new();
    public Rigidbody? ballHoldingBody;
    public Transform? ballAnchor;
    public float grenadeSpinningForce = 10f;
    public CharacterMaintainHeight? frontLowerArmMaintainHeight;
    public List<Joint> handConnectionJoints = new();
    public float rifleSpinForce;
    public float rifleForwardForce = 5f;
    public Woundable? noseBleed;
    public float minRotateTime = 0.4f;
    public float pullBackDuration = 0.66f;
    public Rigidbody? helmet;
    /// <summary>The rifle in the hands, or none once dropped.</summary>
    [NonSerialized] public Bat? rifle;
    /// <summary>
    /// Selects the second arm behaviour: grenades come after 0.15 s, the back arm keeps swinging
    /// for 0.2 s after release, and a dying soldier drops the grenade he holds.
    /// </summary>
    public bool followThroughWithArmAfterThrowing;

    /// <summary>
    /// None while the back hand is off the rifle; OnRelease reads that as the sign to join the two
    /// again.
    /// </summary>
    [NonSerialized] ConfigurableJoint? backArmRifleJoint;
    [NonSerialized] ConfigurableJoint? heldBallJoint;
    [NonSerialized] ConfigurableJoint? batJoint;
    [NonSerialized] Rigidbody? batRigidbody;
    // the rifle stays this soldier's after it is dropped, and goes with him
    [NonSerialized] Bat? ownedRifle;
    [NonSerialized] CharacterUpright? rifleUpright;
    [NonSerialized] Rigidbody? bayonette;
    /// <summary>
    /// The bodies found under the soldier in OnStart, kept so that GoLimp can lighten them at
    /// death.
    /// </summary>
    [NonSerialized] readonly List<Rigidbody> rigidbodies = new();
    [NonSerialized] float holdTime;
    [NonSerialized] float rifleForwardForceTime;
    [NonSerialized] float riflePullBackTime;
    [NonSerialized] float legLiftPostJabDelay;
    [NonSerialized] float legLiftPostJabTime;
    /// <summary>
    /// Set to minRotateTime by each press and run down in OnUpdate. While it is above zero the
    /// rifle is not told to keep upright again, and a release leaves the front arm's springs slack.
    /// </summary>
    [NonSerialized] float rotateTime;
    /// <summary>
    /// Zero or less means no follow-through. A press sets it to infinity so it lasts as long as the
    /// hold, and the release cuts it to 0.2 s.
    /// </summary>
    [NonSerialized] float followThroughTime;
    [NonSerialized] float frontUpperArmJointPositionSpring;
    [NonSerialized] float frontLowerArmJointPositionSpring;
    [NonSerialized] JointDrive backArmFollowThroughSpring;
    [NonSerialized] JointDrive backArmNormalSpring;

    // one warning for an empty roster, however many soldiers carry it
    static bool s_warnedEmptyRoster;

    /// <summary>
    /// The flag is static and outlives the soldiers, so it is registered to be cleared with the
    /// other static state.
    /// </summary>
    static InfantaryMan() => StaticResets.Register(static () => s_warnedEmptyRoster = false);

    public bool HoldingBall => grenade;

    /// <summary>Seconds of jab force left; a release after a hold sets it to the hold's length.</summary>
    public float JabTimeLeft => rifleForwardForceTime;

    /// <summary>Seconds of pull-back force left; a tap sets it to what the tap fell short of 0.2 s.</summary>
    public float PullBackTimeLeft => riflePullBackTime;

    public float HoldTime => holdTime;

    public Rigidbody? Bayonette => bayonette;

    protected override void OnStart()
    {
        base.OnStart();
        // The authored springs are read before anything changes them, because OnPress sets the
        // live ones to zero and ResetArmJoint needs these to restore them.
        if (frontUpperArmJoint) frontUpperArmJointPositionSpring = frontUpperArmJoint!.angularYZDrive.positionSpring;
        if (frontLowerArmJoint) frontLowerArmJointPositionSpring = frontLowerArmJoint!.angularYZDrive.positionSpring;
        // The arms and the lifted leg are whipped round by torque impulses, so their spin limit is
        // set explicitly here.
        if (frontUpperArm) frontUpperArm!.maxAngularVelocity = ArmMaxAngularVelocity;
        if (frontUpperLeg) frontUpperLeg!.maxAngularVelocity = ArmMaxAngularVelocity;
        if (backUpperArm) backUpperArm!.maxAngularVelocity = ArmMaxAngularVelocity;

        rifleSpinForce *= -playerSide;
        if (frontLowerArmMaintainHeight) frontLowerArmMaintainHeight!.enabled = true;
        GetComponentsInChildren(rigidbodies);
        // The side's sign is folded into the force once, so SpinTorque must not apply it again and
        // this set-up must not run twice.
        grenadeSpinningForce *= playerSide;
        // Every soldier asks, but a pool that already holds its ready number of grenades gets no
        // more.
        Grenade.ReadyFor(ballTemplateRoster);
        Grenade.ReadyFor(ballTemplateRosterEasy);

        // Relies on SpawnRifle having filled the field already; a rifle given later would leave
        // the soldier with the grenadier's arms.
        if (!rifle)
        {
            // the grenadier: a weaker front arm and a back arm that swings right over
            frontUpperArmJointPositionSpring *= 0.33f;
            frontLowerArmJointPositionSpring *= 0.33f;
            if (frontUpperArmJoint)
            {
                JointDrive d = frontUpperArmJoint!.angularYZDrive;
                // The stored spring is already cut to 0.33, so dividing that out gives 0.3 of the
                // authored one: 100 is stored as 33 and driven at 30. The lower arm takes this
                // same drive, not one based on its own.
                var weak = new JointDrive(frontUpperArmJointPositionSpring / 0.33f * 0.3f, d.positionDamper, d.maximumForce);
                frontUpperArmJoint.angularYZDrive = weak;
                if (frontLowerArmJoint) frontLowerArmJoint!.angularYZDrive = weak;
            }
            if (backUpperArmJoint) backUpperArmJoint!.angularZLimit = new SoftJointLimit { limit = 180f };
        }

        // Only AI soldiers get the rules' bayonet weight and drag. The type check also guards the
        // cast below.
        if (bayonette && GameRules.Is<WorldWarRules>() && WorldWarRules.IsAi(this))
        {
            WorldWarRules rules = (WorldWarRules)GameRules.Instance!;
            bayonette!.mass = Maths.Max(MinBayonetteMass, rules.BayonetteWeight);
            bayonette.drag = rules.BayonetteDrag;
        }

        if (backUpperArmJoint)
        {
            // Both drives are made here, before a press can replace the live one. Follow-through
            // uses a tenth of the spring with the same damper and force limit, so the torque can
            // carry the arm round.
            backArmNormalSpring = backUpperArmJoint!.angularYZDrive;
            backArmFollowThroughSpring = new JointDrive(backArmNormalSpring.positionSpring * 0.1f, backArmNormalSpring.positionDamper, backArmNormalSpring.maximumForce);
        }
    }

    protected override void OnDestroy()
    {
        // A dropped rifle is no longer in the rifle field, so the owned one is destroyed instead.
        // A thrown grenade has left its field too and outlives the soldier.
        if (ownedRifle) Destroy(ownedRifle!.sceneObject);
        if (grenade) Destroy(grenade!.sceneObject);
    }

    // poses are authored for the left side; the right side mirrors them
    Quaternion Pose(float z) => new(0f, 0f, playerSide > 0 ? -z : z, 1f);

    Vector3 SpinTorque(float scale) => Vector3.forward * (grenadeSpinningForce * scale);

    public override void OnPress(int side)
    {
        base.OnPress(side);
        // Without springs the front arm gives way and the rifle can swing; the dampers stay as
        // they were.
        SetSpring(frontUpperArmJoint, 0f);
        SetSpring(frontLowerArmJoint, 0f);
        if (frontLowerArmMaintainHeight) frontLowerArmMaintainHeight!.enabled = false;
        rotateTime = minRotateTime;
        if (rifleUpright) rifleUpright!.keepUpright = false;
        holdTime = 0f;
        if (!followThroughWithArmAfterThrowing) return;
        if (backLowerArmJoint)
        {
            backLowerArmJoint!.angularYZDrive = new JointDrive(500f, 5f, 500f);
            // This pose is a turn of about 33 degrees about Z (twice the arctangent of 0.3),
            // negative for a positive playerSide.
            backLowerArmJoint.targetRotation = Pose(0.3f);
        }
        if (backUpperArmJoint) backUpperArmJoint!.angularYZDrive = backArmFollowThroughSpring;
        // Infinity minus a time step is still infinity, so the countdown cannot end before the
        // release sets a real time.
        followThroughTime = float.PositiveInfinity;
    }

    public override void OnHold(int side)
    {
        base.OnHold(side);
        float dt = Time.fixedDeltaTime;
        // With a grenade in hand the hold only winds the arm: holdTime stands still and no second
        // grenade is pulled.
        if (grenade)
        {
            AddBackArmTorque(dt, 1f);
            if (followThroughWithArmAfterThrowing && backLowerArmJoint) backLowerArmJoint!.targetRotation = Pose(0.3f);
            return;
        }

        holdTime += dt;
        // Follow-through soldiers get half here because OnFixedUpdate adds a full share of its own
        // during the press.
        AddBackArmTorque(dt, followThroughWithArmAfterThrowing ? 0.5f : 1f);
        if (rifle && batRigidbody)
        {
            Rigidbody body = batRigidbody!;
            // Pushes the rifle against the direction of the jab, so a hold draws it back before
            // the release sends it forward.
            body.AddForce(-body.transform.up * (rifleForwardForce * dt), ForceMode.Impulse);
            if (holdTime > JabThreshold && holdTime < LegLiftEnd && frontUpperLeg)
                frontUpperLeg!.AddTorque(Vector3.forward * (-playerSide * rifleForwardForce * 0.5f * dt), ForceMode.Impulse);
            // The back hand leaves the rifle here, ahead of the grenade at 0.75 s, and the arm
            // gets a second share of torque to wind it up. Later steps find the joint already
            // gone.
            if (holdTime > LegLiftEnd)
            {
                if (backLowerArmJoint) backLowerArmJoint!.targetRotation = Pose(0.3f);
                DestroyBackArmRifleJoint();
                AddBackArmTorque(dt, 1f);
            }
        }

        // If SpawnBall gives none, holdTime goes on growing and the pull is tried again on each
        // further hold step.
        if (holdTime > GrenadeHold || (followThroughWithArmAfterThrowing && holdTime > GrenadeHoldFollowThrough)
            || (!rifle && holdTime > GrenadeHoldNoRifle))
            SpawnBall(null);
    }

    void AddBackArmTorque(float dt, float scale)
    {
        // Impulse mode does not scale by the time step, so callers multiply it in through dt.
        if (backUpperArm) backUpperArm!.AddTorque(SpinTorque(scale * dt), ForceMode.Impulse);
    }

    public override void OnRelease(int side)
    {
        base.OnRelease(side);
        if (grenade)
        {
            // The throw takes its speed from the swinging grenade itself, so the moment of release
            // sets its direction. A grenade moving at (5, 3) leaves at (7, 4.2).
            Rigidbody? body = grenade!.Rigidbody;
            Vector3 v = body ? body!.velocity : Vector3.zero;
            ThrowBall(new Vector3(v.x, v.y, 0f));
        }
        else if (rifle)
        {
            if (rotateTime <= 0f)
            {
                ResetArmJoint();
                if (rifleUpright) rifleUpright!.keepUpright = true;
            }
            // A 0.5 s hold gives 0.5 s of jab, while a 0.05 s tap gives 0.15 s of pull-back. At
            // the threshold itself 0.05 s is left, so the pull-back time never falls below that.
            if (holdTime > JabThreshold) rifleForwardForceTime = holdTime;
            else riflePullBackTime = 0.2f - holdTime;
            // The leg waits 0.3 s for the jab to get under way, then is pushed for 0.5 s by
            // OnUpdate.
            legLiftPostJabDelay = 0.3f;
            legLiftPostJabTime = 0.5f;
        }

        if (followThroughWithArmAfterThrowing) followThroughTime = 0.2f;
        else
        {
            // Undoes the free swing SpawnBall allowed. For follow-through soldiers OnFixedUpdate
            // does this when their time runs out.
            if (backUpperArmJoint) backUpperArmJoint!.angularZMotion = ConfigurableJointMotion.Limited;
            if (backLowerArmJoint) backLowerArmJoint!.targetRotation = Quaternion.identity;
        }

        if (frontLowerArmMaintainHeight) frontLowerArmMaintainHeight!.enabled = true;
        // Brings the back hand back after a long hold or a throw. A dead soldier has no rifle, so
        // a late release makes no joint.
        if (rifle && !backArmRifleJoint) CreateBackArmRifleJoint();
        holdTime = 0f;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        float dt = Time.deltaTime;
        // Once rotateTime is spent this decides every frame, even with the button still down: the
        // rifle is kept upright only while the torso leans less than about 26 degrees (cosine
        // 0.9).
        if (!isDead && rotateTime <= 0f && rifleUpright && torsoRigidbody)
            rifleUpright!.keepUpright = torsoRigidbody!.transform.up.y > 0.9f;

        if (rifle && batRigidbody && !isDead)
        {
            Rigidbody body = batRigidbody!;
            if (riflePullBackTime > 0f)
            {
                riflePullBackTime -= dt;
                // Towards the soldier's own side and back along the rifle, the sideways part
                // weighing double.
                body.AddForce((Vector3.right * (2f * playerSide) - body.transform.up) * (dt * rifleForwardForce), ForceMode.Impulse);
            }
            if (rifleForwardForceTime > 0f)
            {
                rifleForwardForceTime -= dt;
                // Twice the force of the draw in OnHold. With a force of 5, a 0.5 s hold pulls
                // back with an impulse of 2.5 and the jab answers with about 5.
                body.AddForce(body.transform.up * (dt * 2f * rifleForwardForce), ForceMode.Impulse);
            }
            if (legLiftPostJabDelay > 0f) legLiftPostJabDelay -= dt;
            else if (legLiftPostJabTime > 0f)
            {
                legLiftPostJabTime -= dt;
                if (frontUpperLeg) frontUpperLeg!.AddTorque(Vector3.forward * (dt * rifleForwardForce * 1.5f * -playerSide), ForceMode.Impulse);
            }
        }

        if (!isDead && rotateTime > 0f) rotateTime -= dt;
    }

    protected override void OnFixedUpdate()
    {
        // A held grenade pauses the countdown, since OnHold swings the arm then; it resumes after
        // the throw.
        if (isDead || followThroughTime <= 0f || grenade) return;
        float dt = Time.fixedDeltaTime;
        followThroughTime -= dt;
        AddBackArmTorque(dt, 1f);
        // The restoring below runs once, on the step that uses up the time.
        if (followThroughTime > 0f) return;
        if (backLowerArmJoint)
        {
            backLowerArmJoint!.angularYZDrive = new JointDrive(0f, 1f, 0f);
            backLowerArmJoint.targetRotation = Quaternion.identity;
        }
        if (backUpperArmJoint)
        {
            backUpperArmJoint!.angularZMotion = ConfigurableJointMotion.Limited;
            backUpperArmJoint.angularYZDrive = backArmNormalSpring;
        }
    }

    /// <summary>The rifle arm's authored springs back.</summary>
    public void ResetArmJoint()
    {
        SetSpring(frontUpperArmJoint, frontUpperArmJointPositionSpring);
        SetSpring(frontLowerArmJoint, frontLowerArmJointPositionSpring);
    }

    /// <summary>Creates a grenade in the back hand from the template, or from the roster's next one.</summary>
    public virtual Ball? SpawnBall(Ball? ballTemplate)
    {
        if (!ballTemplate)
        {
            bool easy = GameRules.Is<WorldWarRules>() && WorldWarRules.IsAi(this) && ((WorldWarRules)GameRules.Instance!).TestThrowNonExplosive;
            TemplateRoster<Ball> roster = easy && ballTemplateRosterEasy.IsValid ? ballTemplateRosterEasy : ballTemplateRoster;
            if (!roster.TryGetNextTemplate(out ballTemplate) || !ballTemplate)
            {
                if (!roster.IsValid && !s_warnedEmptyRoster)
                {
                    s_warnedEmptyRoster = true;
                    Log.Warning("InfantaryMan \"" + sceneObject.name + "\" has no grenades to pull.");
                }
                return null;
            }
        }
        if (!ballHoldingBody) return null;

        // Lets the arm swing right over with the grenade; the release or the end of follow-through
        // limits it again.
        if (backUpperArmJoint) backUpperArmJoint!.angularZMotion = ConfigurableJointMotion.Free;
        // The fuse starts with the pull, so a grenade held too long goes off in the hand.
        Ball ball = Grenade.Pull(ballTemplate!, ballAnchor, this);
        ball.sceneObject.SetActive(true);
        if (ball.randomRotationOnSpawn)
            ball.transform.rotation *= Quaternion.AngleAxis(Engine.Random.Range(0f, 360f), Vector3.forward);
        grenade = ball;

        // The grenade sits within the soldier's and rifle's colliders and would be pushed out of
        // the hand by them. Grenade readies three ignores per spare for these, so more of them
        // here need that number raised.
        IgnoreWith(ball.sceneObject, sceneObject);
        if (rifle)
        {
            IgnoreWith(ball.sceneObject, rifle!.sceneObject);
            DisappearOffScreen? remover = rifle.GetComponent<DisappearOffScreen>();
            if (remover)
                foreach (SceneObject linked in remover!.linkedObjectsToDisappear)
                    if (linked) IgnoreWith(ball.sceneObject, linked);
        }

        ConfigurableJoint joint = BuildHeldBallJoint(ball, ballHoldingBody!);
        var hold = joint.angularYZDrive;
        heldBallJoint = joint;
        if (backLowerArmJoint) backLowerArmJoint!.angularYZDrive = hold;
        ball.sceneObject.SetActive(true);
        return ball;
    }

    /// <summary>The grenade held in the hand: free to turn on the play plane, sprung to it.</summary>
    internal static ConfigurableJoint BuildHeldBallJoint(Ball ball, Rigidbody hand) => ball.HoldIn(hand, new JointDrive(500f, 5f, 500f));

    internal static void IgnoreWith(SceneObject ball, SceneObject other)
    {
        Ball? held = ball.GetComponent<Ball>();
        if (held)
        {
            // The ball keeps track of this itself for as long as it is held; only an object
            // without a Ball gets a component of its own below.
            held!.IgnoreWhileHeld(other);
            return;
        }
        var ignore = ball.AddComponent<IgnoreCollider>();
        ignore.colliderParentToIgnore = other;
        ignore.IgnoreColliders();
    }

    /// <summary>The grenade in the hand blew: the hand lets go of it as of one destroyed.</summary>
    public void LetGoOfBlownGrenade(Ball blown)
    {
        // A grenade thrown earlier may blow while a new one is in the hand, and that one must stay
        // held.
        if (grenade != blown) return;
        // A pooled grenade is hidden and reused, not destroyed, so the joint has to be removed
        // explicitly.
        if (heldBallJoint) Destroy(heldBallJoint!);
        heldBallJoint = null;
        grenade = null;
    }

    /// <summary>Lets the grenade go at 1.4 times the velocity, on the play plane.</summary>
    public void ThrowBall(Vector3 velocity)
    {
        if (!grenade) return;
        Ball thrown = grenade!;
        if (heldBallJoint) Destroy(heldBallJoint!);
        heldBallJoint = null;
        thrown.Release(this, new Vector3(ThrowSpeedScale * velocity.x, ThrowSpeedScale * velocity.y, 0f));
        Damager? damager = thrown.GetComponent<Damager>();
        // Hits by the thrown grenade count as this soldier's.
        if (damager) damager!.ownerCharacter = this;
        Sound.PlayBallThrow(thrown.transform.position, 0.8f, 1f);
        if (backLowerArmJoint) backLowerArmJoint!.angularYZDrive = new JointDrive(0f, 0f, 0f);
        grenade = null;
    }

    /// <summary>The back hand sprung to the rifle's stock.</summary>
    public void CreateBackArmRifleJoint()
    {
        if (!backLowerArm || !batRigidbody) return;
        backArmRifleJoint = BuildBackArmRifleJoint(backLowerArm!, batRigidbody!);
    }

    internal static ConfigurableJoint BuildBackArmRifleJoint(Rigidbody backLowerArm, Rigidbody rifle)
    {
        // The hand is drawn to the rifle by springs on X and Y with no locked position, so it can
        // lag behind a swinging rifle instead of jerking it. Only turning about Z is free.
        var joint = backLowerArm.sceneObject.AddComponent<ConfigurableJoint>();
        joint.connectedBody = rifle;
        joint.autoConfigureConnectedAnchor = false;
        joint.anchor = new Vector3(0f, -0.25f, 0f);
        joint.connectedAnchor = new Vector3(0f, -0.25f, 0f);
        joint.xMotion = ConfigurableJointMotion.Free;
        joint.yMotion = ConfigurableJointMotion.Free;
        joint.zMotion = ConfigurableJointMotion.Free;
        joint.angularXMotion = ConfigurableJointMotion.Locked;
        joint.angularYMotion = ConfigurableJointMotion.Locked;
        joint.angularZMotion = ConfigurableJointMotion.Free;
        joint.enableCollision = false;
        var pull = new JointDrive(425f, 10f, 425f);
        joint.xDrive = pull;
        joint.yDrive = pull;
        return joint;
    }

    void DestroyBackArmRifleJoint()
    {
        if (backArmRifleJoint) Destroy(backArmRifleJoint!);
        // Cleared straight away, so OnRelease sees that a new joint is due.
        backArmRifleJoint = null;
    }

    /// <summary>Creates the rifle at the anchor, jointed to the front hand; no template gives none.</summary>
    public virtual Bat? SpawnRifle(Bat? batTemplate)
    {
        if (!batTemplate || !batAnchor || !frontLowerArm) return null;
        Transform anchor = batAnchor!;
        // In the world-war rules the rifle is taken from the rules; elsewhere it is spawned
        // directly.
        Bat spawned = GameRules.Is<WorldWarRules>()
            ? ((WorldWarRules)GameRules.Instance!).TakeRifle(batTemplate!, anchor, this)
            : Bat.Spawn(batTemplate!, anchor, this);
        rifle = spawned;
        ownedRifle = spawned;
        foreach (Damager damager in spawned.GetComponentsInChildren<Damager>(true))
        {
            damager.ownerCharacter = this;
            // The bayonet is found by its object's name, case included. Renaming it in the
            // template leaves the field empty, and OnStart then skips the AI's weight and drag.
            if (damager.sceneObject.name.Contains("Bayonette", StringComparison.Ordinal))
                bayonette = damager.GetComponentInParent<Rigidbody>();
        }
        spawned.sceneObject.SetActive(true);
        spawned.SetCharacter(this);

        batRigidbody = spawned.Rigidbody;
        if (batRigidbody)
        {
            batRigidbody!.maxAngularVelocity = ArmMaxAngularVelocity;
            batJoint = BuildRifleJoint(spawned, frontLowerArm!, anchor.localPosition);
            CreateBackArmRifleJoint();
        }

        rifleUpright = spawned.GetComponent<CharacterUpright>();
        if (rifleUpright)
        {
            // Points the rifle at the opponent's side, raised about 31 degrees (0.6 up for 1
            // across).
            rifleUpright!.uprightDirection = new Vector3(-playerSide, 0.6f, 0f);
            rifleUpright.keepUpright = true;
        }
        return spawned;
    }

    /// <summary>The rifle in the front hand: it only rocks a little on the play plane.</summary>
    internal static ConfigurableJoint BuildRifleJoint(Bat rifle, Rigidbody frontLowerArm, Vector3 anchor)
    {
        var joint = rifle.sceneObject.AddComponent<ConfigurableJoint>();
        joint.axis = Vector3.right;
        joint.secondaryAxis = Vector3.up;
        joint.connectedBody = frontLowerArm;
        joint.anchor = Vector3.zero;
        joint.autoConfigureConnectedAnchor = false;
        joint.connectedAnchor = anchor;
        joint.xMotion = ConfigurableJointMotion.Locked;
        joint.yMotion = ConfigurableJointMotion.Locked;
        joint.zMotion = ConfigurableJointMotion.Locked;
        joint.angularXMotion = ConfigurableJointMotion.Locked;
        joint.angularYMotion = ConfigurableJointMotion.Locked;
        joint.angularZMotion = ConfigurableJointMotion.Limited;
        // Three degrees either way, softened by the spring below, so the rifle follows the
        // forearm's swing almost rigidly.
        joint.angularZLimit = new SoftJointLimit { limit = 3f };
        joint.angularYZLimitSpring = new SoftJointLimitSpring { spring = 100f, damper = 1f };
        joint.enableCollision = false;
        return joint;
    }

    public override void Die(Damager? damager, Rigidbody? hitBody, Vector3 hitPoint, Vector3 hitVelocity)
    {
        // Read before the base call, which may set it. A repeated death still reaches the base but
        // not the rest, which would otherwise scale the masses again, from 0.15 to 0.0225 of the
        // start.
        bool wasDead = isDead;
        base.Die(damager, hitBody, hitPoint, hitVelocity);
        if (wasDead) return;
        Globals.Instance.consecutiveInfantryDeaths++;

        if (rifleUpright) rifleUpright!.enabled = false;
        DropBat();
        GoLimp(handConnectionJoints, frontUpperArmJoint, frontLowerArmJoint, rigidbodies, helmet);
        followThroughTime = 0f;

        // Dropped with no speed of its own. Soldiers without follow-through keep the grenade in
        // the dead hand, its fuse still burning.
        if (followThroughWithArmAfterThrowing && grenade) ThrowBall(Vector3.zero);
        DestroyBackArmRifleJoint();
        if (noseBleed) noseBleed!.Wound();
    }

    /// <summary>Lets the rifle fall behind the body, to be cleared once it leaves the screen.</summary>
    public void DropBat()
    {
        if (!rifle) return;
        LetRifleFall(rifle!);
        DestroyBackArmRifleJoint();
        if (batJoint) Destroy(batJoint!);
        batJoint = null;
        // Without a body or a rifle the jab and pull-back forces in OnUpdate stop. The owned rifle
        // stays set for OnDestroy.
        batRigidbody = null;
        rifle = null;
    }

    /// <summary>A dead soldier: hands off the rifle, arms slack, the body light enough to fly.</summary>
    internal static void GoLimp(List<Joint> handJoints, ConfigurableJoint? upperArm, ConfigurableJoint? lowerArm, List<Rigidbody> bodies, Rigidbody? helmet)
    {
        foreach (Joint joint in handJoints)
            if (joint) Destroy(joint);
        handJoints.Clear();
        // A trace of spring is left, so the arms hang loosely.
        SetSpring(upperArm, 0.5f);
        SetSpring(lowerArm, 0.5f);
        foreach (Rigidbody body in bodies)
            if (body) body.mass *= DeadBodyMass;
        // a helmet still strapped on is one of the bodies already lightened
        if (helmet && !bodies.Contains(helmet!)) helmet!.mass *= DeadBodyMass;
    }

    /// <summary>The dropped rifle falls behind the bodies and goes once it is off the screen.</summary>
    internal static void LetRifleFall(Bat dropped)
    {
        // The remover is switched on only now, so a rifle still in the hands is not cleared by it.
        DisappearOffScreen? remover = dropped.GetComponent<DisappearOffScreen>();
        if (remover) remover!.enabled = true;
        dropped.DropBat();
        Vector3 p = dropped.transform.position;
        dropped.transform.position = new Vector3(p.x, p.y, p.z - 4f);
    }

    internal static void SetSpring(ConfigurableJoint? joint, float spring)
    {
        if (!joint) return;
        // The drive is a value, so a changed one must be assigned back to take effect; damper and
        // force limit carry over.
        JointDrive d = joint!.angularYZDrive;
        joint.angularYZDrive = new JointDrive(spring, d.positionDamper, d.maximumForce);
    }
}
#pragma warning restore CA1050
