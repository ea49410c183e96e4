using Engine;

#pragma warning disable CA1050
/// <summary>The catching hand of a bowler: a caught ball is fixed to its <see cref="parentBody"/>.</summary>
public class Catcher : Behaviour
{
    public Rigidbody? parentBody;
}
#pragma warning restore CA1050
