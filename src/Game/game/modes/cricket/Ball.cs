using Engine;

#pragma warning disable CA1050
/// <summary>A ball in play; only a marker until the cricket actors arrive.</summary>
public class Ball : Behaviour
{
}
#pragma warning restore CA1050
