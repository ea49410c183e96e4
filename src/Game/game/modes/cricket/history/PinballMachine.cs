using Engine;

#pragma warning disable CA1050
/// <summary>Marks the root of a pinball table.</summary>
public class PinballMachine : Behaviour
{
}
#pragma warning restore CA1050
