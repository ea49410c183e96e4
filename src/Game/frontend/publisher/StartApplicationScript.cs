using Engine;

#pragma warning disable CA1050
/// <summary>Every launch starts clean: normal time, the default step, a fresh match state, and the menu on the history mode's page.</summary>
public class StartApplicationScript : Behaviour
{
    protected override void OnCreate()
    {
        Time.timeScale = 1f;
        Time.fixedDeltaTime = Globals.defaultFixedDeltaTime;
        Globals.Instance.ResetGameStats();
    }

    protected override void OnStart()
    {
        PlayerProfileManager manager = PlayerProfileManager.Instance;
        manager.Profile.selectedGameType = GameType.Bramblewick;
        manager.SaveProfile();
    }
}
#pragma warning restore CA1050
