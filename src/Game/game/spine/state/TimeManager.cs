using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Developer slow motion: F1 toggles a deep slow motion, F2 a mild one, each back to normal speed when
/// already slow. Only with the developer tools on (<see cref="GameConfig.debugMode"/>) or in the editor.
/// </summary>
public class TimeManager : SingletonBehaviour<TimeManager>
{
    protected override void OnUpdate()
    {
        // keys first: the configuration is only consulted when a key was pressed
        bool deep = Input.GetKeyDown(KeyCode.F1);
        bool mild = !deep && Input.GetKeyDown(KeyCode.F2);
        if (!deep && !mild) return;
        if (!Application.isEditor)
        {
            GameConfig? config = Globals.Instance.GameConfig;
            if (!config || !config!.debugMode) return;
        }
        Log.Info(" Time " + Time.timeScale);
        if (Time.timeScale > 0.5f)
        {
            Time.timeScale = deep ? 0.15f : 0.4f;
            Time.fixedDeltaTime = deep ? 0.0015f : 0.004f;
        }
        else
        {
            Time.timeScale = 1f;
            Time.fixedDeltaTime = Globals.defaultFixedDeltaTime;
        }
    }
}
#pragma warning restore CA1050
