using Engine;

#pragma warning disable CA1050
/// <summary>Something a lit torch sets on fire.</summary>
public interface IFlamable
{
    bool IsIgnited { get; }
    void OnIgnite(Character? instigator, Collider? collider);
}
#pragma warning restore CA1050
