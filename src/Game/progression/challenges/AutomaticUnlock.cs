using Engine;

#pragma warning disable CA1050
/// <summary>Grants its unlock when the scene starts; a mode unlock also becomes the selected mode.</summary>
public class AutomaticUnlock : Behaviour
{
    public Unlock? unlock;

    protected override void OnStart()
    {
        PlayerProfileManager manager = PlayerProfileManager.Instance;
        GameTypeUnlock? typeUnlock = unlock as GameTypeUnlock;
        if (typeUnlock) manager.Profile.selectedGameType = typeUnlock!.gameTypeToUnlock;
        if (!unlock) Log.Warning("AutomaticUnlock: no unlock to grant in " + sceneObject.name);
        PlayerProfileManager.Unlock(unlock);
        manager.SaveProfile();
    }
}
#pragma warning restore CA1050
