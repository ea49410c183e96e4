using Engine;

#pragma warning disable CA1050
/// <summary>The ninja's one swap of places; only whether it has happened is here so far.</summary>
public class NinjaTeleport : Behaviour
{
    public bool hasBeenUsed;
}
#pragma warning restore CA1050
