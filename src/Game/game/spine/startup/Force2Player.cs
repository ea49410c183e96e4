using Engine;

#pragma warning disable CA1050
/// <summary>Asks for the two-player count when its scene starts. The profile keeps one player in this edition, so this saves it.</summary>
public class Force2Player : Behaviour
{
    protected override void OnStart()
    {
        PlayerProfileManager profiles = PlayerProfileManager.Instance;
        profiles.Profile.selectedPlayerCount = PlayerCount.TwoPlayer;
        profiles.SaveProfile(false);
    }
}
#pragma warning restore CA1050
