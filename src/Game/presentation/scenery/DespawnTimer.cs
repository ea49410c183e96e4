#pragma warning disable CA1050
/// <summary>What starts a despawn's countdown.</summary>
public enum DespawnTimer
{
    None = 0,
    OnSpawn = 1,
    OnFirstCollision = 2,
}
#pragma warning restore CA1050
