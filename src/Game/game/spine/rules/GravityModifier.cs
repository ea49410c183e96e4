using Engine;

#pragma warning disable CA1050
/// <summary>Sets the physics gravity for the round; the old one comes back at its end.</summary>
public class GravityModifier : GameModifier
{
    public Vector3 gravity;
    [System.NonSerialized] public Vector3 defaultGravity;

    public override void ApplyModifier()
    {
        defaultGravity = Physics.gravity;
        Physics.gravity = gravity;
    }

    public override void RevertModifier() => Physics.gravity = defaultGravity;
}
#pragma warning restore CA1050
