/*
 * Builds and looks after the joints that tie two wrestlers to one shared body. OnStart tries to
 * attach the pair named by the game rules, and OnUpdate keeps trying until TryAttach has run once.
 * TryAttach binds the pair, creates torso and hand joints, and files each joint by side, by owner
 * and in one flat list. From then on OnUpdate slides the anchors through the side lists,
 * ReleaseCharacter uses the owner map to drop one wrestler, and OnDestroy clears up through the
 * flat list. A joint must therefore be entered in each of these places to be moved, released and
 * destroyed properly.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The free body two wrestlers grip between them: both pairs of hands and, unless switched off, both torsos
/// are jointed to it. The grip slides from its start to its final points over a short time. Releasing a
/// wrestler drops its joints (and by default kills it); the one left keeps a sprung grip but no longer twists.
/// </summary>
public class UltraCenterOfMass : Behaviour
{
    public const float GripSpring = 1200f, GripDamper = 1f, GripMaxForce = 500f;
    public const float HandAngularSpring = 100f;
    public static readonly Vector3 TorsoConnectedAnchor = new(0f, 0.2609538f, 0f);
    public static readonly Vector3 HandConnectedAnchor = new(0f, -0.3f, 0f);

    public Vector3 pointRightGrip, pointLeftGrip;
    public Vector3 finalPointRightGrip, finalpointLeftGrip;
    public float finalGripPointTime = 1f;
    public bool ignoreTorsoJoint;
    public float torsoJointDistance = 0.7f;
    public bool ignoreHandDrive;
    public bool killCharacterOnRelease = true;

    [System.NonSerialized] public float gripPointCounter;
    readonly List<ConfigurableJoint> _leftJoints = new(), _rightJoints = new();
    readonly List<ConfigurableJoint> _leftTorsoJoints = new(), _rightTorsoJoints = new();
    /// <summary>
    /// Holds the joints of both wrestlers for OnDestroy. A release does not take entries out, so it
    /// can contain joints that are already destroyed, and readers must check each one.
    /// </summary>
    [System.NonSerialized] public List<ConfigurableJoint> joints = new();
    /// <summary>
    /// Its count tells how many wrestlers are still held, which is why an entry exists even when
    /// its list is empty.
    /// </summary>
    readonly Dictionary<Character, List<ConfigurableJoint>> _jointMap = new();
    Rigidbody? _rigidbody;
    [System.NonSerialized] public bool attached;

    public IReadOnlyList<ConfigurableJoint> LeftJoints => _leftJoints;
    public IReadOnlyList<ConfigurableJoint> RightJoints => _rightJoints;
    public int AttachedCount => _jointMap.Count;

    protected override void OnStart()
    {
        _rigidbody = GetComponent<Rigidbody>();
        GameRules? rules = GameRules.Instance;
        if (rules && rules!.leftCharacter) TryAttach(rules.leftCharacter, rules.rightCharacter);
    }

    protected override void OnUpdate()
    {
        // The slide waits for a hand joint, so the counter does not run down before the wrestlers
        // are gripped. Torso anchors move only as part of this slide.
        if (_leftJoints.Count + _rightJoints.Count > 0)
        {
            gripPointCounter += Time.deltaTime;
            // The counter goes on growing after the slide ends, and the clamp holds the grip at
            // its final points: with a time of 2, 0.5 seconds gives 0.25 and 3 seconds gives 1.
            SetGripPoints(Maths.Clamp01(gripPointCounter / finalGripPointTime));
        }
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
        // Set before the type check, so a pair that are not both wrestlers gets one warning and no
        // retry on later frames.
        attached = true;
        OlympicWrestler? left = leftCharacter as OlympicWrestler, right = rightCharacter as OlympicWrestler;
        if (!left || !right)
        {
            Log.Warning("UltraCenterOfMass: both sides must be wrestlers to grapple.");
            return;
        }
        // TryAttach is public and may run before OnStart has fetched the body.
        if (!_rigidbody) _rigidbody = GetComponent<Rigidbody>();
        BindWrestlers(sceneObject, _rigidbody, left!, right!);

        if (!ignoreTorsoJoint)
        {
            // Direction -1 stands for the left side and 1 for the right; it picks the grip point
            // and the sign of the torso offset.
            if (left!.torsoRigidbody) _leftTorsoJoints.Add(MapJoint(left, CreateTorsoJoint(left.torsoRigidbody!, -1)));
            if (right!.torsoRigidbody) _rightTorsoJoints.Add(MapJoint(right, CreateTorsoJoint(right.torsoRigidbody!, 1)));
        }
        AddHand(left!, left!.frontLowerArm, -1, _leftJoints);
        AddHand(left, left.backLowerArm, -1, _leftJoints);
        AddHand(right!, right!.frontLowerArm, 1, _rightJoints);
        AddHand(right, right.backLowerArm, 1, _rightJoints);
        // keep the map even for a wrestler without joints: a release still settles the other
        if (!_jointMap.ContainsKey(left)) _jointMap[left] = new List<ConfigurableJoint>();
        if (!_jointMap.ContainsKey(right)) _jointMap[right] = new List<ConfigurableJoint>();

        // The pair's legs must not collide with this body's own colliders, inactive children
        // included.
        Collider[] mine = GetComponentsInChildren<Collider>(true);
        IgnoreGroups(left.legColliders, mine);
        IgnoreGroups(right.legColliders, mine);

        List<ICenterOfMassAttachable> attachables = new();
        GetComponentsInChildren(attachables, true);
        // Every attachable hears about the left wrestler before any hears about the right, and by
        // now the joints and map entries exist.
        foreach (ICenterOfMassAttachable a in attachables) a.OnCenterOfMassAttached(left, this);
        foreach (ICenterOfMassAttachable a in attachables) a.OnCenterOfMassAttached(right, this);
    }

    /// <summary>
    /// What every grapple body does to the pair it holds: their limb bursts turn it, they know it as their
    /// centre, and their hands and limbs stop catching on each other.
    /// </summary>
    public static void BindWrestlers(SceneObject centre, Rigidbody? body, OlympicWrestler left, OlympicWrestler right)
    {
        foreach (OlympicWrestler w in new[] { left, right })
        {
            RotateWrestlerLimbBurst? burst = w.GetComponent<RotateWrestlerLimbBurst>();
            if (burst) burst!.limb = body;
            w.centerOfMassObject = centre;
        }
        Ignore(left.frontLowerArm, right.frontLowerArm);
        Ignore(left.frontLowerArm, right.backLowerArm);
        Ignore(right.frontLowerArm, left.backLowerArm);
        IgnoreGroups(left.legColliders, right.armColliders);
        IgnoreGroups(left.armColliders, right.legColliders);
    }

    static void Ignore(Rigidbody? a, Rigidbody? b)
    {
        if (a && b) CollisionUtilities.IgnoreAllCollision(a!.sceneObject, b!.sceneObject, true);
    }

    static void IgnoreGroups(Collider[] a, Collider[] b) => IgnoreColliderGroups.IgnoreColliders(a, b, true);

    void AddHand(Character character, Rigidbody? hand, int direction, List<ConfigurableJoint> side)
    {
        if (!hand) return;
        side.Add(MapJoint(character, CreateJoint(hand!, direction)));
    }

    /// <summary>
    /// Files the joint under its owner, for release, and in the flat list, for destruction. The
    /// caller must still add the returned joint to a side list, or SetGripPoints will not move it.
    /// </summary>
    public ConfigurableJoint MapJoint(Character character, ConfigurableJoint joint)
    {
        if (!_jointMap.TryGetValue(character, out List<ConfigurableJoint>? list))
        {
            list = new List<ConfigurableJoint>();
            _jointMap[character] = list;
        }
        list.Add(joint);
        joints.Add(joint);
        return joint;
    }

    Vector3 GripStart(int direction) => direction < 1 ? pointLeftGrip : pointRightGrip;

    public ConfigurableJoint CreateTorsoJoint(Rigidbody body, int direction)
    {
        ConfigurableJoint joint = NewJoint(body);
        joint.xMotion = ConfigurableJointMotion.Locked;
        joint.yMotion = ConfigurableJointMotion.Locked;
        joint.zMotion = ConfigurableJointMotion.Locked;
        // Uses the same offset as SetGripPoints, so the slide starts without a jump: a left grip
        // at x = 0 with distance 0.7 puts the left torso anchor at -0.7.
        joint.anchor = GripStart(direction) + new Vector3(torsoJointDistance * direction, 0f, 0f);
        joint.connectedAnchor = TorsoConnectedAnchor;
        return joint;
    }

    public ConfigurableJoint CreateJoint(Rigidbody body, int direction)
    {
        ConfigurableJoint joint = NewJoint(body);
        joint.zMotion = ConfigurableJointMotion.Locked;
        // Either the hand's position is fully locked and its rotation left alone, or its rotation
        // is locked and x and y are left to the drives set below. Z is locked in both cases.
        if (ignoreHandDrive)
        {
            joint.xMotion = ConfigurableJointMotion.Locked;
            joint.yMotion = ConfigurableJointMotion.Locked;
        }
        else
        {
            joint.angularXMotion = ConfigurableJointMotion.Locked;
            joint.angularYMotion = ConfigurableJointMotion.Locked;
            joint.angularZMotion = ConfigurableJointMotion.Locked;
        }
        joint.anchor = direction <= 0 ? pointLeftGrip : pointRightGrip;
        joint.connectedAnchor = HandConnectedAnchor;
        joint.xDrive = new JointDrive(GripSpring, GripDamper, GripMaxForce);
        joint.yDrive = new JointDrive(GripSpring, GripDamper, GripMaxForce);
        joint.angularYZDrive = new JointDrive(HandAngularSpring, GripDamper, GripMaxForce);
        return joint;
    }

    ConfigurableJoint NewJoint(Rigidbody body)
    {
        var joint = sceneObject.AddComponent<ConfigurableJoint>();
        joint.axis = Vector3.right;
        joint.secondaryAxis = Vector3.up;
        joint.connectedBody = body;
        // Switched off so that the connected anchors the callers set are kept as given.
        joint.autoConfigureConnectedAnchor = false;
        return joint;
    }

    public void SetGripPoints(float m)
    {
        m = Maths.Clamp01(m);
        Vector3 left = Vector3.Lerp(pointLeftGrip, finalpointLeftGrip, m);
        Vector3 right = Vector3.Lerp(pointRightGrip, finalPointRightGrip, m);
        // Torsos sit outside the hands by this distance. With the right grip going from x = 0.1 to
        // 0.3, m = 0.5 puts the right hands at 0.2 and the right torso at 0.9.
        var offset = new Vector3(torsoJointDistance, 0f, 0f);
        SetAnchors(_leftJoints, left);
        SetAnchors(_rightJoints, right);
        SetAnchors(_leftTorsoJoints, left - offset);
        SetAnchors(_rightTorsoJoints, right + offset);
    }

    static void SetAnchors(List<ConfigurableJoint> list, Vector3 anchor)
    {
        // Unchanged anchors are not written again, so a finished slide stops touching the joints.
        foreach (ConfigurableJoint joint in list)
            if (joint && joint.anchor != anchor) joint.anchor = anchor;
    }

    public void ReleaseCharacter(Character character)
    {
        GameRules? rules = GameRules.Instance;
        bool isLeft = rules && rules!.leftCharacter == character;
        List<ConfigurableJoint> hands = isLeft ? _leftJoints : _rightJoints;
        List<ConfigurableJoint> torsos = isLeft ? _leftTorsoJoints : _rightTorsoJoints;
        if (_jointMap.TryGetValue(character, out List<ConfigurableJoint>? mapped))
        {
            foreach (ConfigurableJoint joint in mapped)
            {
                // A mapped joint is in the hand list or the torso list, and removing it from the
                // other does nothing. Taking it out here keeps the slide from visiting it.
                hands.Remove(joint);
                torsos.Remove(joint);
                if (joint) Destroy(joint);
            }
            // The entry goes before Die is called, so a nested release of the same character would
            // find nothing to destroy and would not kill again.
            _jointMap.Remove(character);
            if (killCharacterOnRelease && !character.isDead)
                character.Die(null, _rigidbody, Vector3.zero, Vector3.up);
        }
        // Goes on only when exactly one wrestler remains; after the second release the count is 0
        // and there is nobody to settle.
        if (_jointMap.Count != 1) return;
        // Here "left" means the one remaining, from either side. The map has a single entry, so
        // the loop runs once.
        foreach (KeyValuePair<Character, List<ConfigurableJoint>> left in _jointMap)
        {
            foreach (ConfigurableJoint joint in left.Value)
            {
                if (!joint) continue;
                joint.xDrive = new JointDrive(GripSpring, GripDamper, GripMaxForce);
                joint.yDrive = new JointDrive(GripSpring, GripDamper, GripMaxForce);
            }
            RotateWrestlerLimbBurst? burst = left.Key.GetComponent<RotateWrestlerLimbBurst>();
            // Undoes the link BindWrestlers made, so the remaining wrestler's burst no longer has
            // this body as its limb.
            if (burst) burst!.limb = null;
        }
    }
}
#pragma warning restore CA1050
