/*
 * Grants one feature by adding it to the profile's list of unlocked features and saving; the same
 * list answers whether it was already granted.
 */
#pragma warning disable CA1050
/// <summary>An unlock that opens one game feature.</summary>
public class GameFeatureUnlock : Unlock
{
    public GameFeatureType gameFeatureTypeToUnlock;

    public override bool IsAlreadyUnlocked() => PlayerProfileManager.Instance.Profile.unlockedGameFeatures.Contains(gameFeatureTypeToUnlock);

    public override void ActivateUnlock()
    {
        PlayerProfileManager manager = PlayerProfileManager.Instance;
        // Granting twice leaves one entry, and the save runs either way.
        if (!manager.Profile.unlockedGameFeatures.Contains(gameFeatureTypeToUnlock)) manager.Profile.unlockedGameFeatures.Add(gameFeatureTypeToUnlock);
        manager.SaveProfile(true);
    }
}
#pragma warning restore CA1050
