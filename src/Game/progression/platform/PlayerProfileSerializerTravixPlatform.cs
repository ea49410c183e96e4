#pragma warning disable CA1050
/// <summary>The serializer used when the services framework is present. It stores nothing, so it logs no save.</summary>
public sealed class PlayerProfileSerializerTravixPlatform : IPlayerProfileSerializer
{
    public void SaveProfile(PlayerProfile profile) => _ = profile;

    public PlayerProfile LoadProfile() => new();
}
#pragma warning restore CA1050
