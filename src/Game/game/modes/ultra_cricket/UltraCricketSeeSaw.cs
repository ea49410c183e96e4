using System.Collections;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A see-saw beam the two wrestlers of a grapple sit on, each held at the hips by a joint that turns fragile a
/// moment after it is made. A wrestler whose last joint snaps falls off and lets go of the grapple; the one
/// left can no longer be thrown off.
/// </summary>
public class UltraCricketSeeSaw : Behaviour, ICenterOfMassAttachable
{
    public const float ArmDelay = 1f, ArmedBreakForce = 4000f, FloorBreakForce = 3500f;
    public const float WeakenInterval = 0.1f, WeakenStep = 5f;
    public static readonly Vector3 HipConnectedAnchor = new(0f, -0.25f, 0f);

    public Collider[] colliders = System.Array.Empty<Collider>();
    public Vector3 pointRightGrip, pointLeftGrip;

    [System.NonSerialized] public Rigidbody? _rigidbody;
    [System.NonSerialized] public List<ConfigurableJoint> joints = new();
    readonly Dictionary<Character, List<ConfigurableJoint>> _jointMap = new();
    [System.NonSerialized] public UltraCenterOfMass? _centerOfMass;
    bool _sortPending;

    public int CharacterCount => _jointMap.Count;

    public IReadOnlyList<ConfigurableJoint> JointsOf(Character character) =>
        _jointMap.TryGetValue(character, out List<ConfigurableJoint>? list) ? list : System.Array.Empty<ConfigurableJoint>();

    public void OnCenterOfMassAttached(Character character, UltraCenterOfMass centerOfMass)
    {
        if (!_rigidbody) _rigidbody = GetComponent<Rigidbody>();
        _centerOfMass = centerOfMass;
        OlympicWrestler? wrestler = character as OlympicWrestler;
        if (!wrestler || !wrestler!.lowerTorsoRigidbody) return;
        // the legs hang either side of the beam
        IgnoreColliderGroups.IgnoreColliders(wrestler.legColliders, colliders, true);
        ConfigurableJoint joint = CreateJoint(wrestler.lowerTorsoRigidbody!, wrestler.transform.position.x >= 0f);
        if (!_jointMap.TryGetValue(character, out List<ConfigurableJoint>? list))
        {
            list = new List<ConfigurableJoint>();
            _jointMap[character] = list;
        }
        list.Add(joint);
    }

    ConfigurableJoint CreateJoint(Rigidbody body, bool right)
    {
        var joint = sceneObject.AddComponent<ConfigurableJoint>();
        joint.connectedBody = body;
        joint.xMotion = ConfigurableJointMotion.Locked;
        joint.yMotion = ConfigurableJointMotion.Locked;
        joint.zMotion = ConfigurableJointMotion.Locked;
        joint.angularXMotion = ConfigurableJointMotion.Locked;
        joint.angularYMotion = ConfigurableJointMotion.Locked;
        joint.autoConfigureConnectedAnchor = false;
        joint.anchor = right ? pointRightGrip : pointLeftGrip;
        joint.connectedAnchor = HipConnectedAnchor;
        StartRoutine(Weaken(joint));
        joints.Add(joint);
        return joint;
    }

    // unbreakable while the pair settles, then fragile, and a little more so every tenth of a second
    static IEnumerator Weaken(ConfigurableJoint joint)
    {
        yield return new WaitSeconds(ArmDelay);
        yield return new WaitForFixedStep();
        if (!joint) yield break;
        joint.breakForce = ArmedBreakForce;
        Log.Info("Joint is now fragile");
        while (joint && joint.breakForce > FloorBreakForce)
        {
            yield return new WaitSeconds(WeakenInterval);
            if (!joint) yield break;
            joint.breakForce = Maths.Max(FloorBreakForce, joint.breakForce - WeakenStep);
        }
    }

    protected override void OnJointBreak(float breakForce)
    {
        if (_sortPending) return;
        _sortPending = true;
        StartRoutine(SortNextFrame());
    }

    // the broken joint is only gone once the step is over
    IEnumerator SortNextFrame()
    {
        yield return null;
        _sortPending = false;
        SortJoints();
    }

    static readonly List<Character> s_fallen = new();

    /// <summary>Forgets snapped joints, drops the wrestlers left without one and locks the survivor on.</summary>
    public void SortJoints()
    {
        joints.RemoveAll(static j => !j);
        foreach (KeyValuePair<Character, List<ConfigurableJoint>> entry in _jointMap)
        {
            entry.Value.RemoveAll(static j => !j);
            if (entry.Value.Count == 0) s_fallen.Add(entry.Key);
        }
        foreach (Character fallen in s_fallen)
        {
            _jointMap.Remove(fallen);
            if (_centerOfMass && fallen) _centerOfMass!.ReleaseCharacter(fallen);
        }
        s_fallen.Clear();
        if (_jointMap.Count != 1) return;
        foreach (List<ConfigurableJoint> survivor in _jointMap.Values)
            foreach (ConfigurableJoint joint in survivor)
                joint.breakForce = float.MaxValue;
    }

    protected override void OnDestroy()
    {
        foreach (ConfigurableJoint joint in joints)
            if (joint) Destroy(joint);
    }
}
#pragma warning restore CA1050
