using Engine;

#pragma warning disable CA1050
/// <summary>Marks the palm of a clapping hand; it does nothing itself.</summary>
public class ClappingPalm : Behaviour
{
}
#pragma warning restore CA1050
