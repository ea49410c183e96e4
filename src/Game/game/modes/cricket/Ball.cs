using System;
using System.Collections.Generic;
using Engine;
using Game.Spine;

#pragma warning disable CA1050
/// <summary>
/// Every thrown ball. Held by its thrower until released; then a plain body that keeps missing its thrower
/// until it is clear of every body part, gets knocked on by bats, puffs dust on the turf, and keeps the
/// bookkeeping the rules, the catcher and the computer read. While active it is in the rules' ball list.
/// </summary>
public class Ball : Behaviour
{
    const float MaxAngularVelocity = 60f;
    const float EffectSpeed = 1.5f;
    const float ShakeSpeed = 10f;
    const float KnockSpeed = 1f;
    const float KnockInterval = 0.1f;
    const float BallClashSpeed = 16f;
    const float BounceSpeed = 2f;

    public float releaseAngularVelocity;
    public float massWhenHeld = 0.1f;
    public float clearanceRadius = 0.5f;
    public float clearanceCooldown = 0.3f;
    public float extraBatKnockVelocity;
    public float extraBatKnockVelocityM = 1f;
    public float extraKnockVelocityToBat;
    public float extraKnockVelocityToBatM;
    public bool randomRotationOnSpawn;
    public float extraBowlerSpinForce;
    /// <summary>Size of its sprite in world units; the view test allows half of it beyond the edge.</summary>
    public float rendererSize = 0.3f;
    public bool slowDownOnGround;
    public bool sparksOnGround;
    public float cameraShakeM = 1f;

    [NonSerialized] public bool hasBeenHit;
    [NonSerialized] public int batHitCount;
    [NonSerialized] public Bat? hitByBat;
    [NonSerialized] public bool hitStumps;
    [NonSerialized] public bool hasBeenCaught;
    [NonSerialized] public int numGroundBounces;
    [NonSerialized] public int numGroundBouncesAfterHit;

    [NonSerialized] public bool released;
    [NonSerialized] public Character? heldBy;
    [NonSerialized] public Character? thrower;
    [NonSerialized] protected bool hasBeenClearedOfThrower;
    [NonSerialized] protected float releaseMass;
    [NonSerialized] protected Vector3 launchVelocity;
    [NonSerialized] protected bool doneFirstFrame;
    [NonSerialized] protected bool reappliedVelocity;
    [NonSerialized] protected float lastKnockTime = float.NegativeInfinity;

    Rigidbody? _rigidbody;
    float _clearanceCooldown;
    static readonly Collider[] s_near = new Collider[32];

    /// <summary>A bat contact began: the ball and the bat (null when the struck object has no bat component).</summary>
    public event Action<Ball, Bat?>? batHitBallAction;
    public event Action<Ball>? releasedAction;

    /// <summary>A copy of the template at the anchor (or the holder), held by the holder.</summary>
    public static Ball Spawn(Ball ballTemplate, Transform? anchor, Character holder)
    {
        Transform at = anchor ? anchor! : holder.transform;
        Ball ball = Instantiate(ballTemplate, at.position, at.rotation);
        ball.AssignHeldBy(holder);
        return ball;
    }

    /// <summary>
    /// A copy held in <paramref name="hand"/>: active, turned at random when the template asks, touching
    /// nothing of its holder, jointed to the hand with <paramref name="drive"/>.
    /// </summary>
    public static Ball SpawnHeld(Ball ballTemplate, Transform? anchor, Character holder, Rigidbody? hand, JointDrive drive, out ConfigurableJoint joint)
    {
        Ball spawned = Spawn(ballTemplate, anchor, holder);
        spawned.sceneObject.SetActive(true);
        if (spawned.randomRotationOnSpawn)
            spawned.transform.rotation *= Quaternion.AngleAxis(Engine.Random.Range(0f, 360f), Vector3.forward);
        var ignore = spawned.sceneObject.AddComponent<IgnoreCollider>();
        ignore.colliderParentToIgnore = holder.sceneObject;
        ignore.IgnoreColliders();
        joint = spawned.HoldIn(hand, drive);
        spawned.sceneObject.SetActive(true);
        return spawned;
    }

    public bool IsReleased => released;
    public bool HasBeenThrown => thrower;
    public bool IsClearedOfThrower => hasBeenClearedOfThrower;
    public int HitBySide => hitByBat && hitByBat!.character ? hitByBat.character!.playerSide : 0;
    public int ThrownBySide => thrower ? thrower!.playerSide : 0;

    public Rigidbody? Rigidbody
    {
        get
        {
            if (!_rigidbody) _rigidbody = GetComponent<Rigidbody>();
            return _rigidbody;
        }
    }

    public Vector3 Velocity => CurrentVelocity;

    public Vector3 CurrentVelocity
    {
        get
        {
            Rigidbody? body = Rigidbody;
            return body ? body!.velocity : Vector3.zero;
        }
    }

    public float CurrentSpeed => CurrentVelocity.magnitude;

    public Character? GetCharacter() => thrower;

    public void AssignHeldBy(Character? character) => heldBy = character;

    protected override void OnCreate()
    {
        Rigidbody? body = Rigidbody;
        if (body)
        {
            body!.maxAngularVelocity = MaxAngularVelocity;
            releaseMass = body.mass;
            body.mass = massWhenHeld;
        }
        sceneObject.tag = Tags.BALL;
        Globals.Instance.wasLastBallReleased = false;
        _clearanceCooldown = clearanceCooldown;
    }

    static readonly List<Joint> s_joints = new();
    static readonly List<Damager> s_damagers = new();

    /// <summary>
    /// A pooled copy handed out again, just shown: as a fresh copy starts, still and held by nobody, its
    /// earlier holder's ignores let go and its earlier joints gone.
    /// </summary>
    public void ReadyForHand()
    {
        hasBeenHit = false;
        batHitCount = 0;
        hitByBat = null;
        hitStumps = false;
        hasBeenCaught = false;
        numGroundBounces = 0;
        numGroundBouncesAfterHit = 0;
        released = false;
        heldBy = null;
        thrower = null;
        hasBeenClearedOfThrower = false;
        launchVelocity = Vector3.zero;
        doneFirstFrame = false;
        reappliedVelocity = false;
        lastKnockTime = float.NegativeInfinity;
        clearanceCooldown = _clearanceCooldown;
        batHitBallAction = null;
        releasedAction = null;
        Globals.Instance.wasLastBallReleased = false;
        Rigidbody? body = Rigidbody;
        if (body)
        {
            body!.mass = massWhenHeld;
            body.velocity = Vector3.zero;
            body.angularVelocity = Vector3.zero;
        }
        GetComponents(s_ignores);
        for (int i = 0; i < s_ignores.Count; i++)
        {
            if (!s_ignores[i].colliderParentToIgnore) continue;
            s_ignores[i].UnignoreColliders();
            s_ignores[i].colliderParentToIgnore = null;
        }
        s_ignores.Clear();
        GetComponents(s_joints);
        for (int i = 0; i < s_joints.Count; i++) Destroy(s_joints[i]);
        s_joints.Clear();
        GetComponentsInChildren(s_damagers, true);
        for (int i = 0; i < s_damagers.Count; i++)
        {
            Damager d = s_damagers[i];
            d.ForgetMotion();
            d.ownerCharacter = null;
            d.enabled = true;
        }
        s_damagers.Clear();
    }

    /// <summary>Touches nothing of <paramref name="other"/> until it is cleared of its thrower, reusing a spare ignore.</summary>
    public void IgnoreWhileHeld(SceneObject other)
    {
        GetComponents(s_ignores);
        IgnoreCollider? free = null;
        for (int i = 0; i < s_ignores.Count && !free; i++)
            if (!s_ignores[i].colliderParentToIgnore) free = s_ignores[i];
        s_ignores.Clear();
        if (!free)
        {
            free = sceneObject.AddComponent<IgnoreCollider>();
            // ignored here and now; its start would only ignore the same pairs again
            free.ignoreOnStart = false;
        }
        free!.IgnoreCollidersOf(other);
    }

    protected override void OnEnable()
    {
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.RegisterBall(this);
    }

    protected override void OnDisable()
    {
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.DeregisterBall(this);
    }

    /// <summary>Held in a hand: pinned to it, free to turn on the play plane, sprung by <paramref name="drive"/>.</summary>
    public ConfigurableJoint HoldIn(Rigidbody? hand, JointDrive drive)
    {
        var joint = sceneObject.AddComponent<ConfigurableJoint>();
        joint.connectedBody = hand;
        joint.anchor = Vector3.zero;
        joint.xMotion = ConfigurableJointMotion.Locked;
        joint.yMotion = ConfigurableJointMotion.Locked;
        joint.zMotion = ConfigurableJointMotion.Locked;
        joint.angularXMotion = ConfigurableJointMotion.Locked;
        joint.angularYMotion = ConfigurableJointMotion.Locked;
        joint.angularZMotion = ConfigurableJointMotion.Free;
        joint.angularYZDrive = drive;
        return joint;
    }

    /// <summary>Lets go with the given velocity; also drops a held ball with the velocity it has.</summary>
    public virtual void Release(Character? thrower, Vector3 throwVelocity)
    {
        released = true;
        Globals.Instance.wasLastBallReleased = true;
        this.thrower = thrower;
        hasBeenClearedOfThrower = false;
        launchVelocity = throwVelocity;
        doneFirstFrame = false;
        reappliedVelocity = false;
        Rigidbody? body = Rigidbody;
        if (body)
        {
            body!.mass = releaseMass;
            body.velocity = throwVelocity;
            body.angularVelocity = new Vector3(0f, 0f, releaseAngularVelocity * ThrownBySide);
        }
        releasedAction?.Invoke(this);
    }

    protected override void OnFixedUpdate()
    {
        // the joint that held the ball still drags on the first step: the launch is applied again on the second
        if (doneFirstFrame && !reappliedVelocity)
        {
            Rigidbody? body = Rigidbody;
            if (body) body!.velocity = launchVelocity;
            reappliedVelocity = true;
        }
        if (HasBeenThrown && !doneFirstFrame) doneFirstFrame = true;
        if (!HasBeenThrown || hasBeenClearedOfThrower) return;

        clearanceCooldown -= Time.fixedDeltaTime;
        hasBeenClearedOfThrower = IsClearOfThrower();
        if (hasBeenClearedOfThrower) UnignoreCollisionWithThrower();
    }

    static readonly List<IgnoreCollider> s_ignores = new();

    public virtual void UnignoreCollisionWithThrower()
    {
        GetComponents(s_ignores);
        for (int i = 0; i < s_ignores.Count; i++) s_ignores[i].UnignoreColliders();
        s_ignores.Clear();
    }

    /// <summary>True once the cooldown is over and no body part of anyone is within the clearance radius.</summary>
    public bool IsClearOfThrower()
    {
        if (!HasBeenThrown || clearanceCooldown > 0f) return false;
        int n = Physics.OverlapSphereNonAlloc(transform.position, clearanceRadius, s_near, Physics.AllLayers);
        for (int i = 0; i < n; i++)
        {
            Collider c = s_near[i];
            s_near[i] = null!;
            Rigidbody? body = c.attachedRigidbody;
            if (!body) body = c.sceneObject.GetComponentInParent<Rigidbody>();
            if (body && body!.sceneObject.CompareTag(Tags.BODY_PART))
            {
                Array.Clear(s_near, i, n - i);
                return false;
            }
        }
        return true;
    }

    protected override void OnContactBegin(Collision collision)
    {
        float r = collision.relativeVelocity.magnitude;
        float strength = Maths.Min(1f, r / ShakeSpeed) * cameraShakeM;
        // a contact before the second step cancels the launch's second application
        reappliedVelocity = true;

        SceneObject other = collision.gameObject;
        if (other.CompareTag(Tags.BAT)) HitBat(collision, other, r, strength);
        else if (other.CompareTag(Tags.BALL))
        {
            if (r > BallClashSpeed)
            {
                EffectsManager? effects = EffectsManager.Instance;
                if (effects) effects!.DoImpactCameraShake(strength);
                ShowBatHitEffect(collision, r);
            }
        }
        else if (other.CompareTag(Tags.GROUND)) HitGround(collision, other, r);
        else if (other.CompareTag(Tags.STUMPS)) hitStumps = true;
    }

    void HitBat(Collision collision, SceneObject other, float r, float strength)
    {
        if (!released && heldBy) heldBy!.CollisionReleaseBall(Rigidbody!, collision.relativeVelocity);

        Vector3 v = CurrentVelocity;
        hasBeenHit = true;
        batHitCount++;
        Bat? bat = BatOf(other);
        if (bat)
        {
            hitByBat = bat;
            bat!.hasHitBall = true;
        }

        if (r > EffectSpeed) ShowBatHitEffect(collision, r);
        if (r > ShakeSpeed)
        {
            EffectsManager? effects = EffectsManager.Instance;
            if (effects) effects!.DoImpactCameraShake(strength);
        }

        if (r > KnockSpeed && Time.time - lastKnockTime > KnockInterval && collision.contactCount > 0)
        {
            lastKnockTime = Time.time;
            Vector3 point = collision.GetContact(0).point;
            Rigidbody? batBody = collision.rigidbody;
            Vector3 p = batBody ? batBody!.GetPointVelocity(point) : Vector3.zero;
            Vector3 dir = p.normalized;
            Rigidbody? body = Rigidbody;
            if (body) body!.AddForce(dir * extraBatKnockVelocity + p * extraBatKnockVelocityM, ForceMode.Impulse);
            Rigidbody? own = collision.rigidbody;
            if (own) own!.AddForceAtPosition(-v * extraKnockVelocityToBatM - dir * extraKnockVelocityToBat, point, ForceMode.Impulse);
            if (bat) bat!.AddForceToCharacter(-v, 2f * extraKnockVelocityToBatM);
        }
        batHitBallAction?.Invoke(this, bat ? bat : null);
    }

    // a bat may keep its blade's collider on a child
    static Bat? BatOf(SceneObject struck)
    {
        Bat? bat = struck.GetComponent<Bat>();
        return bat ? bat : struck.GetComponentInParent<Bat>();
    }

    void ShowBatHitEffect(Collision collision, float r)
    {
        EffectsManager? effects = EffectsManager.Instance;
        if (!effects || collision.contactCount == 0) return;
        ContactPoint c = collision.GetContact(0);
        float speed = CurrentSpeed;
        effects!.ShowHitEffect(c.point, (int)Maths.Clamp(speed, 5f, 13f), speed * 0.2f, c.normal * (r * 0.3f));
    }

    void HitGround(Collision collision, SceneObject ground, float r)
    {
        numGroundBounces++;
        if (hasBeenHit) numGroundBouncesAfterHit++;

        EffectsManager? effects = EffectsManager.Instance;
        if (!effects || collision.contactCount == 0) return;
        ContactPoint c = collision.GetContact(0);
        Vector3 velocity = CurrentVelocity;
        float speed = velocity.magnitude;
        if (Maths.Clamp(speed * releaseMass, 1f, 5f) >= 3f)
        {
            if (ground.layer == Layers.GROUND_INT)
                effects!.ShowDustPuffEffect(c.point, c.normal, (int)Maths.Clamp(speed, 3f, 8f), speed * 0.03f,
                    new Vector3(velocity.x, 0f, velocity.z) * 0.05f);
            else
                effects!.ShowHitEffect(c.point, (int)Maths.Clamp(speed, 4f, 13f), speed * 0.2f, velocity * 0.2f);
        }
        if (sparksOnGround && speed > BounceSpeed)
            effects!.ShowHitEffect(c.point + c.normal * 0.04f, (int)Maths.Clamp(speed, 5f, 9f), speed, c.normal * ((r + 3f) * 0.4f));
    }

    protected override void OnContactEnd(Collision collision)
    {
        SceneObject other = collision.gameObject;
        if (!other.CompareTag(Tags.BAT) || CurrentSpeed <= BounceSpeed) return;
        Bat? bat = BatOf(other);
        Rigidbody? body = Rigidbody;
        if (!bat || !body) return;
        Vector3 v = body!.velocity;
        Vector2 m = bat!.ballBounceMultiplier;
        body.velocity = new Vector3(v.x * m.x, v.y * m.y, v.z);
    }

    protected override void OnContactStay(Collision collision)
    {
        if (!collision.gameObject.CompareTag(Tags.GROUND)) return;
        // batted off the turf while rolling on it: that counts as bounced after the hit
        if (hasBeenHit && numGroundBouncesAfterHit == 0)
        {
            numGroundBounces++;
            numGroundBouncesAfterHit = 1;
        }
        if (slowDownOnGround)
        {
            Rigidbody? body = Rigidbody;
            if (body) body!.velocity *= 1f - 8f * Time.fixedDeltaTime;
        }
    }
}
#pragma warning restore CA1050
