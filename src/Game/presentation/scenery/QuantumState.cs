#pragma warning disable CA1050
/// <summary>What the background spawner's scattered objects are meant to be.</summary>
public enum QuantumState
{
    None = 0,
    Snake = 1,
}
#pragma warning restore CA1050
