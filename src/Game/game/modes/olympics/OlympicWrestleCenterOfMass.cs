/*
 * Ties two wrestlers together by adding joints to its own object, each connected to a torso or
 * lower arm. OnStart tries to attach at once, and OnUpdate keeps polling until the rules have a
 * left character. TryAttach then runs the shared binding in UltraCenterOfMass and builds the
 * joints, keeping them in a list that OnDestroy empties from the scene.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The plain grapple body: both wrestlers' torsos held at arm's length either side of it and all four hands
/// sprung to its centre, with nothing that moves or lets go. Its joints go with it.
/// </summary>
public class OlympicWrestleCenterOfMass : Behaviour
{
    /// <summary>
    /// Applied as -0.7 for the left torso and +0.7 for the right, which puts their anchors 1.4
    /// apart on the body's local X.
    /// </summary>
    public const float TorsoDistance = 0.7f;

    Rigidbody? _rigidbody;
    /// <summary>
    /// Means an attempt was made, not that it succeeded; it only stops the polling in OnUpdate.
    /// </summary>
    [System.NonSerialized] public bool attached;
    [System.NonSerialized] public List<ConfigurableJoint> joints = new();

    protected override void OnStart()
    {
        _rigidbody = GetComponent<Rigidbody>();
        GameRules? rules = GameRules.Instance;
        if (rules && rules!.leftCharacter) TryAttach(rules.leftCharacter, rules.rightCharacter);
    }

    protected override void OnUpdate()
    {
        if (attached) return;
        GameRules? rules = GameRules.Instance;
        if (rules && rules!.leftCharacter) TryAttach(rules.leftCharacter, rules.rightCharacter);
    }

    protected override void OnDestroy()
    {
        foreach (ConfigurableJoint joint in joints)
            if (joint) Destroy(joint);
    }

    public void TryAttach(Character? leftCharacter, Character? rightCharacter)
    {
        // Set before the type check, so a pair that are not both wrestlers gives one warning
        // instead of one per frame.
        attached = true;
        OlympicWrestler? left = leftCharacter as OlympicWrestler, right = rightCharacter as OlympicWrestler;
        if (!left || !right)
        {
            Log.Warning("OlympicWrestleCenterOfMass: both sides must be wrestlers to grapple.");
            return;
        }
        // Covers a call to TryAttach that comes before OnStart has fetched the body.
        if (!_rigidbody) _rigidbody = GetComponent<Rigidbody>();
        UltraCenterOfMass.BindWrestlers(sceneObject, _rigidbody, left!, right!);

        if (left!.torsoRigidbody) joints.Add(TorsoJoint(left.torsoRigidbody!, -1));
        if (right!.torsoRigidbody) joints.Add(TorsoJoint(right.torsoRigidbody!, 1));
        HandJoint(left.frontLowerArm);
        HandJoint(right.frontLowerArm);
        HandJoint(left.backLowerArm);
        HandJoint(right.backLowerArm);
    }

    ConfigurableJoint TorsoJoint(Rigidbody torso, int direction)
    {
        ConfigurableJoint joint = NewJoint(torso);
        // Locking all three linear axes fixes the distance to the torso; rotation is not
        // restricted here.
        joint.xMotion = ConfigurableJointMotion.Locked;
        joint.yMotion = ConfigurableJointMotion.Locked;
        joint.zMotion = ConfigurableJointMotion.Locked;
        joint.anchor = new Vector3(direction * TorsoDistance, 0f, 0f);
        joint.connectedAnchor = UltraCenterOfMass.TorsoConnectedAnchor;
        return joint;
    }

    void HandJoint(Rigidbody? hand)
    {
        // A wrestler lacking this arm simply gets no joint for it.
        if (!hand) return;
        ConfigurableJoint joint = NewJoint(hand!);
        // X and Y are left unlocked so the drives below can pull the hand towards the centre with
        // some give, while depth and rotation stay rigid.
        joint.zMotion = ConfigurableJointMotion.Locked;
        joint.angularXMotion = ConfigurableJointMotion.Locked;
        joint.angularYMotion = ConfigurableJointMotion.Locked;
        joint.angularZMotion = ConfigurableJointMotion.Locked;
        joint.anchor = Vector3.zero;
        joint.connectedAnchor = UltraCenterOfMass.HandConnectedAnchor;
        var drive = new JointDrive(UltraCenterOfMass.GripSpring, UltraCenterOfMass.GripDamper, UltraCenterOfMass.GripMaxForce);
        joint.xDrive = drive;
        joint.yDrive = drive;
        joints.Add(joint);
    }

    ConfigurableJoint NewJoint(Rigidbody body)
    {
        var joint = sceneObject.AddComponent<ConfigurableJoint>();
        // With right and up as axes, the joint's X, Y and Z line up with the body's own, which the
        // motion locks and drives rely on.
        joint.axis = Vector3.right;
        joint.secondaryAxis = Vector3.up;
        joint.connectedBody = body;
        // Must be off so that the connected anchors set by the callers are used rather than
        // computed ones.
        joint.autoConfigureConnectedAnchor = false;
        return joint;
    }
}
#pragma warning restore CA1050
