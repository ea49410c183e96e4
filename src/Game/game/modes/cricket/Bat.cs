using System;
using System.Collections.Generic;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// A bat, racket or held weapon: who holds it, how it throws a ball back, and what it becomes when it is
/// dropped (a lighter loose prop, harmless when so authored).
/// </summary>
public class Bat : Behaviour
{
    public Vector2 ballBounceMultiplier = Vector2.one;
    /// <summary>Contact flags the computer's batting waits for; once set they stay set.</summary>
    public bool hasHitBall;
    public bool hasHitHuman;
    public bool hurtAfterDropped = true;
    public bool attachToBackHand;

    [NonSerialized] public CharacterMaintainHeight? maintainHeight;
    [NonSerialized] public CharacterUpright? upright;
    [NonSerialized] public ConfigurableJoint? backHandJoint;
    [NonSerialized] public Character? character;

    /// <summary>The holder's collision filter and the joint to its hands, kept on the bat for its next holder.</summary>
    [NonSerialized] public IgnoreCollider? holderIgnore;
    [NonSerialized] public ConfigurableJoint? holdJoint;

    Rigidbody? _rigidbody;
    // set when the bat came from its template's pool: a whole bat put down goes back there
    [NonSerialized] TemplatePool? _pool;
    [NonSerialized] bool _pooled;
    [NonSerialized] bool _dropped;

    static readonly List<Collider> s_holderColliders = new(), s_batColliders = new();
    static readonly List<Damager> s_damagers = new();

    /// <summary>A copy of the template at the anchor (or the holder), held by the holder.</summary>
    public static Bat Spawn(Bat batTemplate, Transform? anchor, Character holder)
    {
        Transform at = anchor ? anchor! : holder.transform;
        Bat bat = Instantiate(batTemplate, at.position, at.rotation);
        bat.character = holder;
        return bat;
    }

    /// <summary>
    /// A bat for a holder in play: a hidden one of the template's pool made like new, or a fresh copy. The
    /// holder's release puts it back with <see cref="PutAway"/>.
    /// </summary>
    public static Bat Take(Bat batTemplate, Vector3 position, Quaternion rotation)
    {
        TemplatePool pool = TemplatePool.For(batTemplate.sceneObject);
        Bat bat = pool.Spawn(position, rotation, null, 0f).GetComponent<Bat>()!;
        bat._pool = pool;
        if (bat._pooled) bat.MakeLikeNew();
        return bat;
    }

    /// <summary>Readies a hidden copy of the template near that place, so a release in play makes none.</summary>
    public static Bat AddSpare(Bat batTemplate, Vector3 position, Quaternion rotation)
    {
        TemplatePool pool = TemplatePool.For(batTemplate.sceneObject);
        Bat bat = pool.AddSpare(position, rotation).GetComponent<Bat>()!;
        bat._pool = pool;
        bat._pooled = true;
        // counted by the bat cap once it is handed out
        DestroyBatsManager? manager = DestroyBatsManager.Instance;
        if (manager) manager!.Forget(bat);
        return bat;
    }

    /// <summary>
    /// Takes away a bat its holder has swapped for another: a whole one from the pool is hidden for a later
    /// release, free of its holder; a broken, dropped or unpooled one is destroyed.
    /// </summary>
    public void PutAway()
    {
        BreakableBat? breaks = GetComponent<BreakableBat>();
        DisableBatPhysics? freezer = GetComponent<DisableBatPhysics>();
        if (_pool == null || _dropped || (breaks && breaks!.hasTriggered) || (freezer && !freezer!.enabled))
        {
            Destroy(sceneObject);
            return;
        }
        if (character)
        {
            s_holderColliders.Clear();
            s_batColliders.Clear();
            character!.GetComponentsInChildren(s_holderColliders, true);
            GetComponentsInChildren(s_batColliders, true);
            CollisionUtilities.IgnoreAllCollision(s_holderColliders, s_batColliders, false);
            s_holderColliders.Clear();
            s_batColliders.Clear();
        }
        // whoever still watches it sees no contacts, as with a bat destroyed
        character = null;
        hasHitBall = false;
        hasHitHuman = false;
        _pooled = true;
        TemplatePool.Release(sceneObject);
    }

    // what a copy changes about itself in play, put back as the template has it
    void MakeLikeNew()
    {
        _pooled = false;
        hasHitBall = false;
        hasHitHuman = false;
        s_damagers.Clear();
        GetComponentsInChildren(s_damagers, true);
        for (int i = 0; i < s_damagers.Count; i++) s_damagers[i].ForgetMotion();
        s_damagers.Clear();
        DisableBatPhysics? freezer = GetComponent<DisableBatPhysics>();
        if (freezer) freezer!.Restart();
        if (Rigidbody)
        {
            _rigidbody!.velocity = Vector3.zero;
            _rigidbody.angularVelocity = Vector3.zero;
        }
        DestroyBatsManager? manager = DestroyBatsManager.Instance;
        if (manager) manager!.OnReusedBat(this);
    }

    public Rigidbody? Rigidbody
    {
        get
        {
            if (!_rigidbody) _rigidbody = GetComponent<Rigidbody>();
            return _rigidbody;
        }
    }

    protected override void OnCreate()
    {
        DestroyBatsManager? manager = DestroyBatsManager.Instance;
        if (manager) manager!.OnSpawnedBat(this);
        Damager? damager = GetComponent<Damager>();
        if (damager) damager!.OnHitDamageables += NoteHitDamageables;
    }

    protected override void OnStart()
    {
        maintainHeight = GetComponent<CharacterMaintainHeight>();
        upright = GetComponent<CharacterUpright>();
    }

    void NoteHitDamageables(Damager damager, System.Collections.Generic.List<IDamageable> hit, Collision collision)
    {
        for (int i = 0; i < hit.Count; i++)
        {
            Character? struck = hit[i] as Character;
            if (struck && struck != character) hasHitHuman = true;
        }
    }

    /// <summary>
    /// Joins the bat at its origin to the hand: fixed in place and in its own plane, free to give only a few
    /// degrees about the play plane's normal, sprung back by <paramref name="drive"/>. A joint to
    /// <paramref name="reuse"/> (one the bat had before) is set afresh instead of adding another.
    /// </summary>
    public static ConfigurableJoint JoinToHand(SceneObject batObject, Rigidbody? hand, Vector3 connectedAnchor, float zLimit, float drive,
        ConfigurableJoint? reuse = null)
    {
        ConfigurableJoint joint = reuse ? reuse! : batObject.AddComponent<ConfigurableJoint>();
        joint.axis = Vector3.right;
        joint.secondaryAxis = Vector3.up;
        joint.connectedBody = hand;
        joint.anchor = Vector3.zero;
        joint.xMotion = ConfigurableJointMotion.Locked;
        joint.yMotion = ConfigurableJointMotion.Locked;
        joint.zMotion = ConfigurableJointMotion.Locked;
        joint.angularXMotion = ConfigurableJointMotion.Locked;
        joint.angularYMotion = ConfigurableJointMotion.Locked;
        joint.angularZMotion = ConfigurableJointMotion.Limited;
        joint.angularZLimit = new SoftJointLimit { limit = zLimit, bounciness = 0f, contactDistance = 0f };
        joint.enableCollision = false;
        joint.autoConfigureConnectedAnchor = false;
        joint.connectedAnchor = connectedAnchor;
        joint.angularYZDrive = new JointDrive(drive, 0f, drive);
        return joint;
    }

    /// <summary>Takes the holder: its colliders miss the bat's, and a bat with its own input acts for the holder's side.</summary>
    public void SetCharacter(Character holder)
    {
        character = holder;
        s_holderColliders.Clear();
        s_batColliders.Clear();
        holder.GetComponentsInChildren(s_holderColliders, true);
        GetComponentsInChildren(s_batColliders, true);
        CollisionUtilities.IgnoreAllCollision(s_holderColliders, s_batColliders, true);
        s_holderColliders.Clear();
        s_batColliders.Clear();
        InputReceiver? input = GetComponent<InputReceiver>();
        if (input) input!.inputSide = holder.playerSide;

        Clubber? clubber = holder as Clubber;
        if (!attachToBackHand || !clubber || !clubber!.backLowerArm)
        {
            // a bat put away by a clubber with a back hand, taken by one without
            if (backHandJoint) Destroy(backHandJoint!);
            backHandJoint = null;
            return;
        }
        ConfigurableJoint joint = backHandJoint ? backHandJoint! : sceneObject.AddComponent<ConfigurableJoint>();
        backHandJoint = joint;
        joint.connectedBody = clubber.backLowerArm;
        joint.autoConfigureConnectedAnchor = false;
        var pull = new JointDrive(100f, 3f, 250f);
        joint.xDrive = pull;
        joint.yDrive = pull;
        joint.zDrive = pull;
        joint.anchor = Vector3.up * 0.2f;
        joint.connectedAnchor = Vector3.up * -0.3f;
    }

    /// <summary>Lets the bat fall: no height or upright help, lighter, flat on the play plane.</summary>
    public void DropBat()
    {
        _dropped = true;
        if (maintainHeight) maintainHeight!.enabled = false;
        if (upright) upright!.enabled = false;
        // a loose bat is not left hanging from the back hand
        if (backHandJoint) Destroy(backHandJoint!);
        backHandJoint = null;
        if (!hurtAfterDropped)
        {
            Damager? damager = GetComponent<Damager>();
            if (damager)
            {
                damager!.causesDeath = false;
                damager.causesKnock = false;
            }
        }
        if (!_rigidbody) return;
        _rigidbody!.mass *= 0.4f;
        _rigidbody.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
    }

    /// <summary>Pushes the holder's torso, as a batted ball pushes back on the arms.</summary>
    public void AddForceToCharacter(Vector3 velocity, float ballKnockM)
    {
        if (character) character!.AddTorsoForce(velocity * ballKnockM);
    }
}
#pragma warning restore CA1050
