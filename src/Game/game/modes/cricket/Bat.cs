using System;
using Engine;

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

    Rigidbody? _rigidbody;

    /// <summary>A copy of the template at the anchor (or the holder), held by the holder.</summary>
    public static Bat Spawn(Bat batTemplate, Transform? anchor, Character holder)
    {
        Transform at = anchor ? anchor! : holder.transform;
        Bat bat = Instantiate(batTemplate, at.position, at.rotation);
        bat.character = holder;
        return bat;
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
    }

    protected override void OnStart()
    {
        Damager? damager = GetComponent<Damager>();
        if (damager) damager!.OnHitDamageables += NoteHitDamageables;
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
    /// degrees about the play plane's normal, sprung back by <paramref name="drive"/>.
    /// </summary>
    public static ConfigurableJoint JoinToHand(SceneObject batObject, Rigidbody? hand, Vector3 connectedAnchor, float zLimit, float drive)
    {
        var joint = batObject.AddComponent<ConfigurableJoint>();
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
        CollisionUtilities.IgnoreAllCollision(holder.GetComponentsInChildren<Collider>(true), GetComponentsInChildren<Collider>(true), true);
        InputReceiver? input = GetComponent<InputReceiver>();
        if (input) input!.inputSide = holder.playerSide;

        Clubber? clubber = holder as Clubber;
        if (!attachToBackHand || !clubber || !clubber!.backLowerArm) return;
        backHandJoint = sceneObject.AddComponent<ConfigurableJoint>();
        backHandJoint.connectedBody = clubber.backLowerArm;
        backHandJoint.autoConfigureConnectedAnchor = false;
        var pull = new JointDrive(100f, 3f, 250f);
        backHandJoint.xDrive = pull;
        backHandJoint.yDrive = pull;
        backHandJoint.zDrive = pull;
        backHandJoint.anchor = Vector3.up * 0.2f;
        backHandJoint.connectedAnchor = Vector3.up * -0.3f;
    }

    /// <summary>Lets the bat fall: no height or upright help, lighter, flat on the play plane.</summary>
    public void DropBat()
    {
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
