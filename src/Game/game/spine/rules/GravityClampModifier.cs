/*
 * Clamps the physics gravity on each axis when applied and puts the saved value back on revert, so
 * ApplyModifier has to run before RevertModifier.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Holds the physics gravity within bounds, component by component, for the round.</summary>
public class GravityClampModifier : GameModifier
{
    public Vector3 maxGravity = new(0f, 20f, 0f);
    public Vector3 minGravity = new(0f, -20f, 0f);
    [System.NonSerialized] public Vector3 defaultGravity;

    public override void ApplyModifier()
    {
        defaultGravity = Physics.gravity;
        Vector3 g = defaultGravity;
        // With the default bounds, a gravity of (3, -30, 0) becomes (0, -20, 0).
        Physics.gravity = new Vector3(
            Maths.Clamp(g.x, minGravity.x, maxGravity.x),
            Maths.Clamp(g.y, minGravity.y, maxGravity.y),
            Maths.Clamp(g.z, minGravity.z, maxGravity.z));
    }

    public override void RevertModifier() => Physics.gravity = defaultGravity;
}
#pragma warning restore CA1050
