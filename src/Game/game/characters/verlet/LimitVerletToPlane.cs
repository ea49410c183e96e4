/*
 * Holds chosen verlet points at one depth, which InitializeEffector reads from the structure's
 * transform and LateUpdateEffector writes back to each listed point.
 */
#pragma warning disable CA1050
/// <summary>Keeps its points in the play plane: after integration their depth is put back to the structure's.</summary>
public class LimitVerletToPlane : VerletEffector
{
    /// <summary>
    /// Read once, so a later move of the structure in depth is not followed.
    /// </summary>
    float _depth;

    public override VerletAffectComponent AffectsComponents => VerletAffectComponent.Points;

    public override void InitializeEffector(VerletStructure structure, VerletStructure.VerletModifier modifier)
        => _depth = structure.transform.position.z;

    public override void LateUpdateEffector(VerletStructure structure, VerletStructure.VerletModifier modifier)
    {
        var points = structure.points;
        if (points == null) return;
        for (int i = 0; i < modifier.points.Count; i++)
        {
            int index = modifier.points[i];
            if (index < 0 || index >= points.Count) continue;
            VerletStructure.VerletPoint p = points[index];
            p.pos.z = _depth;
            // Matching the previous depth as well leaves no speed across the plane.
            p.lastPos.z = _depth;
        }
    }
}
#pragma warning restore CA1050
