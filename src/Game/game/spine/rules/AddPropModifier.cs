/*
 * Spawns copies of one prop when the modifier is applied, at a point and rotation that Anchor
 * works out from the world origin or the spawn anchors. ApplyModifier picks the sides,
 * SpawnForSideOf mirrors the offset for each, and Spawn makes the copy. Without a prop nothing
 * happens, and an unknown enum value throws.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Puts a prop in the arena for the round, by the batsman, the bowler, both, or in the middle.</summary>
public class AddPropModifier : GameModifier
{
    public SceneObject? prop;
    public SpawnForSide spawnForSide;
    public SpawnRelativeTo spawnRelativeTo;
    /// <summary>
    /// Offset along the world axes, not turned by the anchor's rotation. x is multiplied by the
    /// side: 2 becomes -2 on side -1 and stays 2 on side 1; for Neither it is used as it is.
    /// </summary>
    public Vector3 position;
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;
    public Vector3 localScale = Vector3.one;

    public override void ApplyModifier()
    {
        if (!prop) return;
        if (spawnForSide is < SpawnForSide.Neither or > SpawnForSide.Both)
            throw new ArgumentOutOfRangeException(null, spawnForSide, "not a SpawnForSide");
        Quaternion extra = Quaternion.Euler(rotation);
        if (spawnForSide == SpawnForSide.Neither)
        {
            Anchor(0, out Vector3 p, out Quaternion q);
            Spawn(p + position, q * extra);
            return;
        }
        int s = Globals.Instance.batsmanSide;
        // Side 0 would make Anchor return the middle and cancel the x offset for both props, so it
        // counts as -1, which puts the bowler on 1.
        if (s == 0) s = -1;
        if (spawnForSide is SpawnForSide.BatsmanOnly or SpawnForSide.Both) SpawnForSideOf(s, extra);
        if (spawnForSide is SpawnForSide.BowlerOnly or SpawnForSide.Both) SpawnForSideOf(-s, extra);
    }

    void SpawnForSideOf(int side, Quaternion extra)
    {
        Anchor(side, out Vector3 p, out Quaternion q);
        Spawn(p + new Vector3(position.x * side, position.y, position.z), q * extra);
    }

    void Spawn(Vector3 at, Quaternion rotationAt)
    {
        SceneObject spawned = Instantiate(prop!, at, rotationAt);
        spawned.transform.localScale = localScale;
        // The copy takes over the template's active state, so an inactive template needs this to
        // appear.
        spawned.SetActive(true);
    }

    /// <summary>Where a side's prop is measured from; side 0 is the middle of the two anchors.</summary>
    public void Anchor(int side, out Vector3 p, out Quaternion q)
    {
        // These defaults stand when the rules or the wanted side's anchor are missing.
        p = Vector3.zero;
        q = Quaternion.identity;
        GameRules? rules = GameRules.Instance;
        switch (spawnRelativeTo)
        {
            case SpawnRelativeTo.WorldOrigin:
                return;
            case SpawnRelativeTo.SpawnAnchor:
            case SpawnRelativeTo.SpawnAnchorAtGroundLevel:
                if (!rules) return;
                if (side == 0)
                {
                    // A missing anchor counts as the origin: with only a right anchor at x = 5,
                    // the middle comes out at x = 2.5.
                    Vector3 l = rules!.leftSpawnAnchor ? rules.leftSpawnAnchor!.position : Vector3.zero;
                    Vector3 r = rules.rightSpawnAnchor ? rules.rightSpawnAnchor!.position : Vector3.zero;
                    p = (l + r) * 0.5f;
                }
                else
                {
                    Transform? anchor = side < 0 ? rules!.leftSpawnAnchor : rules!.rightSpawnAnchor;
                    if (anchor)
                    {
                        p = anchor!.position;
                        q = anchor.rotation;
                    }
                }
                if (spawnRelativeTo == SpawnRelativeTo.SpawnAnchorAtGroundLevel) p.z = 0f;
                return;
            default:
                throw new ArgumentOutOfRangeException(null, spawnRelativeTo, "not a SpawnRelativeTo");
        }
    }
}
#pragma warning restore CA1050
