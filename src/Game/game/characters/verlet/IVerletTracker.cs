#pragma warning disable CA1050
/// <summary>Something that follows a verlet structure's points.</summary>
public interface IVerletTracker
{
    void UpdateVerlet(VerletStructure structure);

    bool RemoveAfterBake();
}
#pragma warning restore CA1050
