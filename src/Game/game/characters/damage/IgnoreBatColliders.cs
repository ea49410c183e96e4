using Engine;

#pragma warning disable CA1050
/// <summary>Keeps this object's colliders out of the bat holder's.</summary>
public class IgnoreBatColliders : Behaviour
{
    public Bat? bat;

    protected override void OnStart()
    {
        if (bat && bat!.character) CollisionUtilities.IgnoreAllCollision(this, bat.character!, true);
    }
}
#pragma warning restore CA1050
