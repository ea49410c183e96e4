using Engine;

#pragma warning disable CA1050
/// <summary>Marks an object whose sprites are hair; the colorizer's lists do the colouring.</summary>
public class HairColors : Behaviour
{
}
#pragma warning restore CA1050
