/*
 * Polls a prepared array of key codes on each update and writes one line for each kind of key
 * activity, plus the axes through Watch. OnCreate builds the array only for the instance that
 * holds the singleton, so a duplicate has no keys to poll. The output goes to Log directly, not to
 * the on-screen DebugLog.
 */
using System;
using System.Text;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>Writes the keys that went down, up or are held each frame to the log, and the axes when they move.</summary>
public class DebugLogKeyCodes : SingletonBehaviour<DebugLogKeyCodes>
{
    public bool dontDestroyOnLoad = true;
    public bool logDown = true;
    public bool logUp = true;
    public bool logHeld;
    public bool logAxes;
    public bool logRawAxes;
    public int maxKeyCodes;

    private Vector2 axes;
    private Vector2 rawAxes;
    private KeyCode[] keys = Array.Empty<KeyCode>();
    private readonly StringBuilder down = new(), up = new(), held = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this) return;
        if (dontDestroyOnLoad && transform.parent == null) Scenes.MarkPersistent(sceneObject);
        var values = Enum.GetValues<KeyCode>();
        foreach (var value in values) maxKeyCodes = Math.Max(maxKeyCodes, (int)value);
        // Keeps codes from 1 up to but not including maxKeyCodes, so code 0 and, unless the field
        // was preset higher, the largest code are not polled.
        keys = Array.FindAll(values, k => (int)k >= 1 && (int)k < maxKeyCodes);
    }

    protected override void OnUpdate()
    {
        down.Clear();
        up.Clear();
        held.Clear();
        foreach (var key in keys)
        {
            if (logDown && Input.GetKeyDown(key)) Append(down, key);
            if (logUp && Input.GetKeyUp(key)) Append(up, key);
            if (logHeld && Input.GetKey(key)) Append(held, key);
        }
        if (down.Length > 0) Log.Info("Down: " + down);
        if (up.Length > 0) Log.Info("Up: " + up);
        if (held.Length > 0) Log.Info("Held: " + held);
        if (logAxes) Watch(ref axes, Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"), "Axes: {0}     {1}");
        if (logRawAxes) Watch(ref rawAxes, Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"), "RawAxes: {0}     {1}");
    }

    private static void Append(StringBuilder line, KeyCode key)
    {
        if (line.Length > 0) line.Append(", ");
        line.Append(key.ToString());
    }

    private static void Watch(ref Vector2 stored, float x, float y, string format)
    {
        // The comparison is with the last pair logged, not last frame's, so a slow drift is still
        // reported once it adds up. Both pairs start at zero, so a centred stick logs nothing at
        // first.
        if (Maths.Approximately(stored.x, x) && Maths.Approximately(stored.y, y)) return;
        stored = new Vector2(x, y);
        Log.InfoFormat(format, x, y);
    }
}
#pragma warning restore CA1050
