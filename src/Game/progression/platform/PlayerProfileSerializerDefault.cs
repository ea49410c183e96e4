#pragma warning disable CA1050
/// <summary>The plain serializer used without the services framework.</summary>
public sealed class PlayerProfileSerializerDefault : PlayerProfileSerializer
{
}
#pragma warning restore CA1050
