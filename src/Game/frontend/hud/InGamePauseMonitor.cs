using Engine;

#pragma warning disable CA1050
/// <summary>Pauses the match when the window loses focus or the application is paused, so nobody loses a round to an alt-tab.</summary>
public class InGamePauseMonitor : Behaviour
{
    public const string ObjectName = "InGamePauseMonitor";

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Pause();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Pause();
    }

    static void Pause()
    {
        Globals globals = Globals.Instance;
        if (globals.CanPauseGame) globals.PauseGame();
    }
}
#pragma warning restore CA1050
