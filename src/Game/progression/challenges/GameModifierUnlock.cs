#pragma warning disable CA1050
/// <summary>An unlock that adds one round modifier, stored by its asset name.</summary>
public class GameModifierUnlock : Unlock
{
    public GameModifier? gameModifierToUnlock;

    public override bool IsAlreadyUnlocked() =>
        gameModifierToUnlock && PlayerProfileManager.Instance.Profile.unlockedGameModifiers.Contains(gameModifierToUnlock!.name);

    public override void ActivateUnlock()
    {
        PlayerProfileManager manager = PlayerProfileManager.Instance;
        // an unlock without its modifier grants nothing but still saves
        if (gameModifierToUnlock && !manager.Profile.unlockedGameModifiers.Contains(gameModifierToUnlock!.name))
            manager.Profile.unlockedGameModifiers.Add(gameModifierToUnlock.name);
        manager.SaveProfile(true);
    }
}
#pragma warning restore CA1050
