#pragma warning disable CA1050
/// <summary>A file or platform store of the profile. The game saves and loads only through the stored preference.</summary>
public interface IPlayerProfileSerializer
{
    void SaveProfile(PlayerProfile profile);

    PlayerProfile LoadProfile();
}
#pragma warning restore CA1050
