/*
 * Pins the current fixedDeltaTime whenever LogFixedDeltaTime is called, with the frame prefix
 * switched off for that one line and then restored.
 */
using System.Diagnostics;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>Pins the fixed step's length in the debug log; the call compiles only with the debug-log switch.</summary>
public class DebugLogFixedDeltaTime : SingletonBehaviour<DebugLogFixedDeltaTime>
{
    public bool dontDestroyOnLoad = true;
    public float updateTime;

    public float PauseUpdates { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == this && dontDestroyOnLoad && transform.parent == null) Scenes.MarkPersistent(sceneObject);
    }

    [Conditional("DEBUG_LOG")]
    public void LogFixedDeltaTime(bool ignorePause)
    {
        // The pause runs down only through these calls, by unscaled frame time: at 0.5 with 0.1 s
        // frames and one call a frame, about five calls are swallowed. With ignorePause it still
        // counts down but logs anyway.
        if (PauseUpdates > 0f)
        {
            PauseUpdates -= Time.unscaledDeltaTime;
            if (!ignorePause) return;
        }
        bool prefix = DebugLog.PrefixFrameCount;
        DebugLog.PrefixFrameCount = false;
        DebugLog.LogPinnedInfo("FixedDeltaTime", "fixedDeltaTime: {0}", Time.fixedDeltaTime);
        DebugLog.PrefixFrameCount = prefix;
    }
}
#pragma warning restore CA1050
