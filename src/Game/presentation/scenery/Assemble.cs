using Engine;

#pragma warning disable CA1050
/// <summary>A marker on a prop assembled from parts; it does nothing itself.</summary>
public class Assemble : Behaviour
{
}
#pragma warning restore CA1050
