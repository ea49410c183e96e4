#pragma warning disable CA1050
/// <summary>What an equipment dropper does at its limit of live pieces.</summary>
public enum MaxEquipmentBehaviour
{
    StopSpawning = 0,
    RemoveOldest = 1,
}
#pragma warning restore CA1050
