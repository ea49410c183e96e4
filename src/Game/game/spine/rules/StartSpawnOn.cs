#pragma warning disable CA1050
/// <summary>When the spawned-ball modifier starts dropping balls.</summary>
public enum StartSpawnOn
{
    ApplyModifier = 0,
    CharacterKilled = 1,
}
#pragma warning restore CA1050
