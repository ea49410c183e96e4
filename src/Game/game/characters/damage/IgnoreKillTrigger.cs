using Engine;

#pragma warning disable CA1050
/// <summary>Marks an object the kill triggers leave alone.</summary>
public class IgnoreKillTrigger : Behaviour
{
}
#pragma warning restore CA1050
