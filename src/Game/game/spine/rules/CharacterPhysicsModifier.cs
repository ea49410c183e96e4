/*
 * Changes the two round characters in place when the modifier is applied, so both must already
 * exist. Multipliers act on the current values: a second run on the same characters would
 * compound, with 1.5 giving 2.25.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Stiffer or floppier athletes: joint springs, balance and leaps scaled, and a shove at the start.</summary>
public class CharacterPhysicsModifier : GameModifier
{
    public bool applyToCharacterTypeOnly;
    public CharacterType characterType;
    public float uprightForceMultiplier = 1f;
    public Vector3 extraLeapForce;
    public Vector3 extraAdvanceForce;
    public float randomTorsoForceOnStart;
    public float jointSpringMultiplier = 1f;

    /// <summary>
    /// Scratch list shared by all instances, cleared after use so that it keeps no reference to the
    /// joints.
    /// </summary>
    static readonly List<ConfigurableJoint> s_joints = new();

    public override void ApplyModifier()
    {
        GameRules rules = GameRules.Instance!;
        Change(rules.leftCharacter!);
        Change(rules.rightCharacter!);
    }

    void Change(Character character)
    {
        if (applyToCharacterTypeOnly && character.characterType != characterType) return;
        if (jointSpringMultiplier != 1f)
        {
            character.GetComponentsInChildren(s_joints, true);
            for (int i = 0; i < s_joints.Count; i++)
            {
                // Only the spring is scaled; damper and force limit carry over. A spring of 100
                // with a multiplier of 2 becomes 200.
                JointDrive d = s_joints[i].angularYZDrive;
                s_joints[i].angularYZDrive = new JointDrive(d.positionSpring * jointSpringMultiplier, d.positionDamper, d.maximumForce);
            }
            s_joints.Clear();
        }
        CharacterUpright? upright = character.GetComponentInChildren<CharacterUpright>(true);
        if (upright) upright!.uprightForce *= uprightForceMultiplier;
        CharacterLeap? leap = character.GetComponentInChildren<CharacterLeap>(true);
        if (leap)
        {
            leap!.leapForce += extraLeapForce;
            leap.advanceForce += extraAdvanceForce;
        }
        // The random vector is at most 1 long, so randomTorsoForceOnStart is the upper limit of
        // the impulse, and 0 gives no shove.
        if (character.torsoRigidbody)
            character.torsoRigidbody!.AddForce(Engine.Random.insideUnitSphere * randomTorsoForceOnStart, ForceMode.Impulse);
    }
}
#pragma warning restore CA1050
