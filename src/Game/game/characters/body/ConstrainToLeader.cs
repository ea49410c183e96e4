using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Keeps its object at the foremost of the transforms it tracks (the largest X and/or Y, plus an offset), so a
/// camera that follows it follows whoever is ahead.
/// </summary>
public class ConstrainToLeader : Behaviour
{
    public bool constrainX = true;
    public bool constrainY = true;
    public Vector3 offset;
    public List<Transform> targets = new();

    /// <summary>Tracks the character's torso, or the character itself without one.</summary>
    public void AddTarget(Character? character)
    {
        if (!character) return;
        AddTarget(character!.torsoRigidbody ? character.torsoRigidbody!.transform : character.transform);
    }

    public void AddTarget(Transform? target)
    {
        if (!target || targets.Contains(target!)) return;
        targets.Add(target!);
    }

    protected override void OnLateUpdate() => Follow();

    /// <summary>Moves to the leader now; without a live target it stays where it is.</summary>
    public void Follow()
    {
        float maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
        for (int i = 0; i < targets.Count; i++)
        {
            Transform t = targets[i];
            if (!t) continue;
            Vector3 p = t.position;
            if (p.x > maxX) maxX = p.x;
            if (p.y > maxY) maxY = p.y;
        }
        if (float.IsNegativeInfinity(maxX)) return;
        Vector3 at = transform.position;
        if (constrainX) at.x = maxX + offset.x;
        if (constrainY) at.y = maxY + offset.y;
        transform.position = at;
    }
}
#pragma warning restore CA1050
