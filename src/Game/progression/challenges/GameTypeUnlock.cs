#pragma warning disable CA1050
/// <summary>An unlock that opens one mode.</summary>
public class GameTypeUnlock : Unlock
{
    public GameType gameTypeToUnlock = GameType.None;

    public override bool IsAlreadyUnlocked() => PlayerProfileManager.Instance.Profile.unlockedGameTypes.Contains(gameTypeToUnlock);

    /// <summary>Adds the mode to the profile when it is missing, and saves.</summary>
    public override void ActivateUnlock()
    {
        // the olympics unlock opens ultra cricket from then on
        if (gameTypeToUnlock == GameType.OlympicEvent) gameTypeToUnlock = GameType.UltraCricket;
        PlayerProfileManager manager = PlayerProfileManager.Instance;
        if (!manager.Profile.unlockedGameTypes.Contains(gameTypeToUnlock)) manager.Profile.unlockedGameTypes.Add(gameTypeToUnlock);
        manager.SaveProfile(true);
    }
}
#pragma warning restore CA1050
