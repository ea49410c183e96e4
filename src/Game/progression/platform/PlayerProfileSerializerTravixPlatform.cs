#pragma warning disable CA1050
/// <summary>The serializer used when the services framework is present.</summary>
public sealed class PlayerProfileSerializerTravixPlatform : PlayerProfileSerializer
{
}
#pragma warning restore CA1050
