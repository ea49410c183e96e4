/*
 * Applies one set of joint tunings to a character by matching the names of its body parts.
 * ApplyToCharacter walks the joints below the character and passes each to ModifyJointForces,
 * which looks up its JointConfig through ConfigFor and overwrites the joint's limit, drive and
 * target. It then sets the upright force and, if asked, ties the two lower arms together. The name
 * of a joint's object is the only link between a body and its settings, so renaming a part cuts it
 * off from them.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>One body part's muscle and range, as the physics set-up asset applies it.</summary>
[Serializable]
public class JointConfig
{
    /// <summary>
    /// When false, the joint keeps the limit, drive and target it already has.
    /// </summary>
    public bool useSettings = true;
    /// <summary>Degrees; 0 leaves the in-plane rotation free.</summary>
    public float angularLimit;
    public float angularDriveSpring;
    public float angularDriveDamper;
    /// <summary>
    /// The default puts no practical cap on the drive, leaving spring and damper to set its
    /// strength.
    /// </summary>
    public float angularDriveMaxForce = float.MaxValue;
    public float targetRotationAngle;
}

/// <summary>
/// A tuning asset holding every standard body part's muscle, the torso's upright force and an optional
/// soft spring between the hands, applied to a whole character at once.
/// </summary>
public class CharacterPhysicsSetup : DataAsset
{
    public float uprightForce;
    public bool connectHands;
    public Vector2 ballOffset;
    public Vector2 batOffset;
    public float batRotation;
    public float maxArmAngularVelocity;
    public JointConfig headConfig = new();
    public JointConfig neckConfig = new();
    public JointConfig lowerTorsoConfig = new();
    public JointConfig backUpperArmConfig = new();
    public JointConfig backLowerArmConfig = new();
    public JointConfig frontUpperArmConfig = new();
    public JointConfig frontLowerArmConfig = new();
    public JointConfig backUpperLegConfig = new();
    public JointConfig backLowerLegConfig = new();
    public JointConfig backFootConfig = new();
    public JointConfig frontUpperLegConfig = new();
    public JointConfig frontLowerLegConfig = new();
    public JointConfig frontFootConfig = new();

    public void ApplyToCharacter(Character character)
    {
        // The array is taken before the hand joint is added below, so this pass doesn't retune
        // that joint.
        ConfigurableJoint[] joints = character.sceneObject.GetComponentsInChildren<ConfigurableJoint>();
        ConfigurableJoint? backHand = null, frontHand = null;
        foreach (ConfigurableJoint joint in joints)
        {
            ModifyJointForces(joint);
            string name = joint.sceneObject.name.ToLowerInvariant();
            // The first match for each arm is kept. Lowercasing lets BackLowerArm and backLowerArm
            // both match.
            if (name == "backlowerarm" && !backHand) backHand = joint;
            else if (name == "frontlowerarm" && !frontHand) frontHand = joint;
        }

        CharacterUpright? upright = character.sceneObject.GetComponentInChildren<CharacterUpright>();
        if (upright) upright!.uprightForce = uprightForce;

        // The limits and the upright force are already applied here; a missing arm or body only
        // skips the hand spring.
        if (!connectHands || !backHand || !frontHand) return;
        Rigidbody? frontBody = frontHand!.GetComponent<Rigidbody>();
        if (!frontBody) return;
        // the hands held together by a soft spring in the play plane
        var hands = backHand!.sceneObject.AddComponent<ConfigurableJoint>();
        // Automatic anchoring has to be off, or the connected anchor set below could be replaced
        // by a computed one.
        hands.autoConfigureConnectedAnchor = false;
        hands.connectedBody = frontBody;
        // Both anchors lie 0.35 down the local Y axis of their lower arm, so the spring draws
        // those two points together rather than the arms' origins.
        hands.anchor = new Vector3(0f, -0.35f, 0f);
        hands.connectedAnchor = new Vector3(0f, -0.35f, 0f);
        hands.xMotion = ConfigurableJointMotion.Free;
        hands.yMotion = ConfigurableJointMotion.Free;
        // X and Y stay free for the drives to pull on, while the lock stops the hands from parting
        // in depth.
        hands.zMotion = ConfigurableJointMotion.Locked;
        hands.xDrive = new JointDrive(300f, 1f, 300f);
        hands.yDrive = new JointDrive(300f, 1f, 300f);
    }

    public void ModifyJointForces(ConfigurableJoint configurableJoint)
    {
        JointConfig? config = ConfigFor(configurableJoint.sceneObject.name.ToLowerInvariant());
        // The config fields start out filled, so null here normally means a name that ConfigFor
        // doesn't list.
        if (config == null)
        {
            Log.Warning("Couldn't modify a joint named " + configurableJoint.sceneObject.name + ". Check the naming of the joint.");
            return;
        }
        if (!config.useSettings) return;

        // A limit of 30 holds the part within 30 degrees either way; exactly 0 frees the rotation
        // instead of locking it.
        configurableJoint.angularZMotion = config.angularLimit == 0f ? ConfigurableJointMotion.Free : ConfigurableJointMotion.Limited;
        // The limit is read, changed and written back so that its other settings survive.
        SoftJointLimit limit = configurableJoint.angularZLimit;
        limit.limit = config.angularLimit;
        configurableJoint.angularZLimit = limit;
        configurableJoint.angularYZDrive = new JointDrive(config.angularDriveSpring, config.angularDriveDamper, config.angularDriveMaxForce);
        configurableJoint.targetRotation = Quaternion.Euler(0f, 0f, config.targetRotationAngle);
    }

    /// <summary>
    /// Names must match in full: "head" finds its config, but "head2" gives null and the joint is
    /// left as it is.
    /// </summary>
    JointConfig? ConfigFor(string lowerName) => lowerName switch
    {
        "head" => headConfig,
        "neck" => neckConfig,
        "lowertorso" => lowerTorsoConfig,
        "backupperarm" => backUpperArmConfig,
        "backlowerarm" => backLowerArmConfig,
        "frontupperarm" => frontUpperArmConfig,
        "frontlowerarm" => frontLowerArmConfig,
        "backupperleg" => backUpperLegConfig,
        "backlowerleg" => backLowerLegConfig,
        "backfoot" => backFootConfig,
        "frontupperleg" => frontUpperLegConfig,
        "frontlowerleg" => frontLowerLegConfig,
        "frontfoot" => frontFootConfig,
        _ => null,
    };
}
#pragma warning restore CA1050
