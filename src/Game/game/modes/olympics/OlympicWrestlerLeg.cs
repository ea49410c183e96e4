using Engine;

#pragma warning disable CA1050
/// <summary>
/// The wrestler's button on its legs and shoulders: a press flexes them into the second pose with strong
/// thighs, a release returns to the first pose, and released thighs go weaker the further the torso tips.
/// </summary>
public class OlympicWrestlerLeg : Behaviour, IInputListener
{
    public Rigidbody? torso;
    public ConfigurableJoint[] legFrontJoints = System.Array.Empty<ConfigurableJoint>();
    public ConfigurableJoint[] legBackJoints = System.Array.Empty<ConfigurableJoint>();
    public Quaternion[] legTargetAngles1 = System.Array.Empty<Quaternion>();
    public Quaternion[] legTargetAngles2 = System.Array.Empty<Quaternion>();
    public ConfigurableJoint[] shoulderJoints = System.Array.Empty<ConfigurableJoint>();
    public Quaternion shoulderAngle1 = Quaternion.identity, shoulderAngle2 = Quaternion.identity;

    [System.NonSerialized] public OlympicWrestler? wrestler;
    [System.NonSerialized] public float thighDrive;
    [System.NonSerialized] public bool buttonIsDown;

    protected override void OnStart()
    {
        if (legFrontJoints.Length > 0 && legFrontJoints[0]) thighDrive = legFrontJoints[0].angularYZDrive.positionSpring;
        wrestler = GetComponent<OlympicWrestler>();
        Pose(legTargetAngles1, shoulderAngle1);
    }

    public void OnPress(int side)
    {
        Pose(legTargetAngles2, shoulderAngle2);
        buttonIsDown = true;
    }

    public void OnHold(int side) { }

    public void OnRelease(int side)
    {
        Pose(legTargetAngles1, shoulderAngle1);
        buttonIsDown = false;
    }

    public void Disable() => enabled = false;

    // the poses are authored facing right: the right wrestler swings the other way
    Quaternion Facing(Quaternion q) => wrestler && wrestler!.playerSide > 0 ? new Quaternion(q.x, q.y, -q.z, q.w) : q;

    /// <summary>The share of the thigh's strength kept while released, from the torso's up Y.</summary>
    public static float ReleasedThighFactor(float torsoUpY)
    {
        float c = Maths.Clamp01((torsoUpY + 1f) * 0.7f);
        return c * c * 0.25f + 0.01f;
    }

    protected override void OnUpdate()
    {
        if (legFrontJoints.Length == 0 || !legFrontJoints[0]) return;
        ConfigurableJoint thigh = legFrontJoints[0];
        float spring = thighDrive;
        if (!buttonIsDown)
        {
            float upY = torso ? (torso!.rotation * Vector3.up).y : 1f;
            spring = thighDrive * ReleasedThighFactor(upY);
        }
        JointDrive d = thigh.angularYZDrive;
        var drive = new JointDrive(spring, d.positionDamper, d.maximumForce);
        thigh.angularYZDrive = drive;
        if (legBackJoints.Length > 0 && legBackJoints[0]) legBackJoints[0].angularYZDrive = drive;
    }

    void Pose(Quaternion[] legs, Quaternion shoulder)
    {
        for (int i = 0; i < legs.Length; i++)
        {
            if (i < legFrontJoints.Length && legFrontJoints[i]) legFrontJoints[i].targetRotation = Facing(legs[i]);
            if (i < legBackJoints.Length && legBackJoints[i]) legBackJoints[i].targetRotation = Facing(legs[i]);
        }
        foreach (ConfigurableJoint joint in shoulderJoints)
            if (joint) joint.targetRotation = Facing(shoulder);
    }
}
#pragma warning restore CA1050
