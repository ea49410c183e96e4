using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>The two pose tables of one limb in a gait: one for its forward swing, one for its push back.</summary>
[Serializable]
public class GaitPhase
{
    public string name = "";
    public Limb _limbId;
    public List<Phase> forwardPhase = new();
    public List<Phase> backwardPhase = new();

    public Limb Limb => _limbId;

    public List<Phase> Table(bool forward) => forward ? forwardPhase : backwardPhase;

    /// <summary>
    /// The first pose from <paramref name="startIndex"/> on whose range holds the bend: its index, target and
    /// hold; -1 with the bend itself as target when none does.
    /// </summary>
    public int GetAngle(bool forward, int startIndex, float localAngle, out float targetAngle, out float holdTime)
    {
        List<Phase> table = Table(forward);
        for (int i = Maths.Max(0, startIndex); i < table.Count; i++)
        {
            Phase pose = table[i];
            if (!pose.activationRange.InRange(localAngle)) continue;
            targetAngle = pose.targetAngle;
            holdTime = pose.holdTime;
            return i;
        }
        targetAngle = localAngle;
        holdTime = 0f;
        return -1;
    }

    /// <summary>The pose's spring multiplier; an index outside the table throws.</summary>
    public float GetSpring(bool forward, int phaseIndex) => Table(forward)[phaseIndex].springMultiplier;

    /// <summary>Takes the limb from the name ("Front Upper Leg" reads as <see cref="Limb.FrontUpperLeg"/>).</summary>
    public void LinkEnum(RunnerGait gait)
    {
        string compact = name.Replace(" ", "", StringComparison.Ordinal);
        if (Enum.TryParse(compact, out Limb parsed) && Enum.IsDefined(parsed))
        {
            if (parsed == _limbId) return;
            _limbId = parsed;
            Log.Info(string.Format("{0} matched", parsed));
        }
        else Log.Warning(string.Format("Couldn't match limb {0} in {1}", name, gait ? gait.name : ""));
    }
}
#pragma warning restore CA1050
