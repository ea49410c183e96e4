/*
 * Drives a one-time dive from button input by changing joint targets. Each press bends the legs
 * and swings the arms, and the release straightens them with stiffer drives, pushes the torso and
 * raises OnLeap. Ready guards both steps, and hasDived shuts them off after the first release.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>The swimmer's start: each press crouches deeper, the release dives.</summary>
public class DivingBoardLeap : Behaviour, IInputListener
{
    [NonSerialized] public Character? character;
    public bool hasDived;
    public List<ConfigurableJoint> upperLegJoints = new();
    public List<ConfigurableJoint> lowerLegJoints = new();
    public ConfigurableJoint? leftArmJoint, rightArmJoint;
    public float diveForce = 6f;

    public event Action<Character>? OnLeap;

    public bool HasDived => hasDived;

    protected override void OnStart() => character = GetComponent<Character>();

    /// <summary>
    /// Input for the other side, a dead character or a finished dive is ignored, as is input before
    /// OnStart has found the character.
    /// </summary>
    bool Ready(int side) => character && side == character!.playerSide && !character.isDead && !hasDived;

    public void OnPress(int side)
    {
        if (!Ready(side)) return;
        // the crouch's targets are used as they stand, not normalised
        foreach (ConfigurableJoint j in upperLegJoints)
        {
            if (!j) continue;
            Quaternion q = j.targetRotation;
            // This builds on the current target, so presses add up: a Z of 0 becomes -0.5, then
            // -1. The lower legs and arms get fixed targets and don't deepen.
            j.targetRotation = new Quaternion(q.x, q.y, q.z - 0.5f, q.w);
        }
        foreach (ConfigurableJoint j in lowerLegJoints)
            if (j) j.targetRotation = new Quaternion(1.1f, 0f, 0f, j.targetRotation.w);
        if (leftArmJoint) leftArmJoint!.targetRotation = new Quaternion(0f, 0f, 1.2f, 1f);
        if (rightArmJoint) rightArmJoint!.targetRotation = new Quaternion(0f, 0f, -1.2f, 1f);
    }

    public void OnHold(int side) { }

    public void OnRelease(int side)
    {
        if (!Ready(side)) return;
        // Set before OnLeap is raised, so listeners already see the dive as done.
        hasDived = true;
        foreach (ConfigurableJoint j in upperLegJoints)
        {
            if (!j) continue;
            j.targetRotation = new Quaternion(0f, 0f, 0f, j.targetRotation.w);
            // The stiffer spring snaps the leg straight, while the joint keeps its own damping.
            j.angularYZDrive = new JointDrive(700f, j.angularYZDrive.positionDamper, 300f);
        }
        foreach (ConfigurableJoint j in lowerLegJoints)
        {
            if (!j) continue;
            j.targetRotation = new Quaternion(0f, 0f, 0f, j.targetRotation.w);
            j.angularXDrive = new JointDrive(700f, j.angularYZDrive.positionDamper, 300f);
        }
        if (leftArmJoint) leftArmJoint!.targetRotation = new Quaternion(0f, 0f, 0f, 1f);
        if (rightArmJoint) rightArmJoint!.targetRotation = new Quaternion(0f, 0f, 0f, 1f);
        Character c = character!;
        // Side -1 pushes toward positive X and side 1 toward negative X, by 6 with the default
        // force.
        c.AddTorsoForce(Vector3.right * (-c.playerSide * diveForce));
        OnLeap?.Invoke(c);
    }
}
#pragma warning restore CA1050
