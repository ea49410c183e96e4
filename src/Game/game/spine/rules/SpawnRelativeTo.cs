#pragma warning disable CA1050
/// <summary>What a prop's offset is measured from.</summary>
public enum SpawnRelativeTo
{
    WorldOrigin = 0,
    SpawnAnchor = 1,
    SpawnAnchorAtGroundLevel = 2,
}
#pragma warning restore CA1050
