#pragma warning disable CA1050
/// <summary>The television console serializer. It stores nothing.</summary>
public sealed class PlayerProfileSerializerTvOS : IPlayerProfileSerializer
{
    public void SaveProfile(PlayerProfile profile) => _ = profile;

    public PlayerProfile LoadProfile() => new();
}
#pragma warning restore CA1050
