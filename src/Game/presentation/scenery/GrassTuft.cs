using Engine;

#pragma warning disable CA1050
/// <summary>Marks a child that a grass placement spreads along its row.</summary>
public class GrassTuft : Behaviour
{
}
#pragma warning restore CA1050
