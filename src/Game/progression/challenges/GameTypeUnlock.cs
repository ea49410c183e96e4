#pragma warning disable CA1050
/// <summary>An unlock that opens one mode.</summary>
public class GameTypeUnlock : Unlock
{
    public GameType gameTypeToUnlock = GameType.None;

    /// <summary>Adds the mode to the profile, once, and saves.</summary>
    public override void Activate()
    {
        PlayerProfileManager manager = PlayerProfileManager.Instance;
        if (gameTypeToUnlock == GameType.None || manager.Profile.unlockedGameTypes.Contains(gameTypeToUnlock)) return;
        manager.Profile.unlockedGameTypes.Add(gameTypeToUnlock);
        manager.SaveProfile();
    }
}
#pragma warning restore CA1050
