using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>Opens the pause dialog when the window loses focus or the application is sent away, so nobody loses a round to an alt-tab.</summary>
public class InGamePauseMonitor : SingletonBehaviour<InGamePauseMonitor>
{
    public const string ObjectName = "InGamePauseMonitor";

    [System.NonSerialized] public InGameUI? inGameUi;

    protected override void OnStart() => inGameUi = InGameUI.Instance;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Pause();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Pause();
    }

    // coming back does nothing: the player closes the dialog
    void Pause()
    {
        if (Globals.Instance.isPaused || !inGameUi) return;
        inGameUi!.TogglePauseDialog();
    }
}
#pragma warning restore CA1050
