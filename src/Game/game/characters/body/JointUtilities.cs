/*
 * The class holds no state: the caller owns the map and must pass the same one to the changing
 * calls and to the restore. Each changing method records the joint's drive before writing a new
 * one, so the first call made with a map decides what a later restore returns to. Where the map
 * may be null, the change is still made but leaves nothing to restore from.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Sets, scales and restores a joint's muscle (its angular YZ drive). Through a map the first drive a
/// joint had is kept, so a pose or penalty can always be undone to the authored strength.
/// </summary>
public static class JointUtilities
{
    /// <summary>
    /// Returns the drive as it is now, not the recorded one, so callers edit the present values.
    /// </summary>
    static JointDrive Remember(Dictionary<ConfigurableJoint, JointDrive>? map, ConfigurableJoint joint)
    {
        JointDrive drive = joint.angularYZDrive;
        // TryAdd does nothing when the joint is already a key, which keeps later, altered drives
        // from replacing the first record.
        if (map != null) map.TryAdd(joint, drive);
        return drive;
    }

    /// <summary>
    /// Changes the spring alone; damper and maximum force carry over from the current drive. The
    /// two setters below work the same way for their own value.
    /// </summary>
    public static void SetAngularDrivePositionSpring(Dictionary<ConfigurableJoint, JointDrive>? originalValueMap, ConfigurableJoint configurableJoint, float positionSpring)
    {
        JointDrive drive = Remember(originalValueMap, configurableJoint);
        drive.positionSpring = positionSpring;
        configurableJoint.angularYZDrive = drive;
    }

    public static void SetAngularDrivePositionDamper(Dictionary<ConfigurableJoint, JointDrive>? originalValueMap, ConfigurableJoint configurableJoint, float positionDamper)
    {
        JointDrive drive = Remember(originalValueMap, configurableJoint);
        drive.positionDamper = positionDamper;
        configurableJoint.angularYZDrive = drive;
    }

    public static void SetAngularDriveMaximumForce(Dictionary<ConfigurableJoint, JointDrive>? originalValueMap, ConfigurableJoint configurableJoint, float maximumForce)
    {
        JointDrive drive = Remember(originalValueMap, configurableJoint);
        drive.maximumForce = maximumForce;
        configurableJoint.angularYZDrive = drive;
    }

    public static void SetAngularDriveValues(Dictionary<ConfigurableJoint, JointDrive>? originalValueMap, ConfigurableJoint configurableJoint, float positionSpring, float positionDamper, float maximumForce)
    {
        // Called only for its record: all three values are replaced, so the returned drive isn't
        // needed. It must run before the assignment, or the new drive would be recorded as the
        // original.
        Remember(originalValueMap, configurableJoint);
        configurableJoint.angularYZDrive = new JointDrive(positionSpring, positionDamper, maximumForce);
    }

    /// <summary>Multiplies the drive as it is now; repeated calls compound.</summary>
    public static void ScaleCurrentAngularDriveValues(Dictionary<ConfigurableJoint, JointDrive>? originalValueMap, ConfigurableJoint configurableJoint, float positionSpring, float positionDamper, float maximumForce)
    {
        JointDrive drive = Remember(originalValueMap, configurableJoint);
        // Spring 100 scaled by 0.5 twice goes to 50, then 25, since each call starts from the last
        // result.
        configurableJoint.angularYZDrive = new JointDrive(drive.positionSpring * positionSpring, drive.positionDamper * positionDamper, drive.maximumForce * maximumForce);
    }

    /// <summary>Multiplies the first-seen drive; repeated calls do not compound.</summary>
    public static void ScaleOriginalAngularDriveValues(Dictionary<ConfigurableJoint, JointDrive> originalValueMap, ConfigurableJoint configurableJoint, float positionSpring, float positionDamper, float maximumForce)
    {
        JointDrive current = configurableJoint.angularYZDrive;
        // On first sight of the joint its current drive becomes the base and is recorded. With a
        // base spring of 100, scaling by 0.5 twice gives 50 both times, and scaling by 1 brings
        // back 100. The map is required here because it holds that base.
        if (!originalValueMap.TryGetValue(configurableJoint, out JointDrive drive))
        {
            drive = current;
            originalValueMap[configurableJoint] = drive;
        }
        configurableJoint.angularYZDrive = new JointDrive(drive.positionSpring * positionSpring, drive.positionDamper * positionDamper, drive.maximumForce * maximumForce);
    }

    /// <summary>Puts back the first-seen drive; the record stays for later restores.</summary>
    public static void RestoreAngularDriveValues(Dictionary<ConfigurableJoint, JointDrive>? originalValueMap, ConfigurableJoint configurableJoint)
    {
        // A joint with no record keeps its present drive.
        if (originalValueMap != null && originalValueMap.TryGetValue(configurableJoint, out JointDrive drive))
            configurableJoint.angularYZDrive = drive;
    }
}
#pragma warning restore CA1050
