#pragma warning disable CA1050
/// <summary>Something that follows a rope's points: a drawn line, beads.</summary>
public interface IVerletDependant
{
    void UpdateVerlet(VerletStaticRope rope);

    /// <summary>Whether a bake should destroy or disable this follower.</summary>
    bool RemoveAfterBake();
}
#pragma warning restore CA1050
