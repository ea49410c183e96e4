/*
 * Counts frames over a short interval and shows the average rate as a ready-made string from
 * fpsStrings. OnCreate asks for the whole object to be destroyed, so the counting in OnUpdate has
 * no lasting effect while that call stands.
 */
using Collections;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// A frame-rate counter. This edition keeps it out of play: it removes its own object once registered,
/// and the settings panel's switch for it cannot be pressed.
/// </summary>
public class DebugFps : SingletonBehaviour<DebugFps>
{
    public const int k_MaxFps = 999;

    public float updateInterval = 0.5f;
    public TextLabel? text;
    public bool toggleCanvasWithComponent = true;
    public bool dontDestroyOnLoad = true;
    public string preFix = "Fps: ";
    public Canvas? canvas;
    public string[]? fpsStrings;

    private double lastInterval;
    private int frames;
    private float fps;
    private bool updateText;

    public float Fps => fps;

    protected override void OnCreate()
    {
        base.OnCreate();
        Destroy(sceneObject);
    }

    protected override void OnEnable()
    {
        // The canvas follows the component's enabled flag, so switching the counter off hides its
        // display too.
        if (toggleCanvasWithComponent && canvas != null) canvas.enabled = true;
    }

    protected override void OnDisable()
    {
        if (toggleCanvasWithComponent && canvas != null) canvas.enabled = false;
    }

    protected override void OnUpdate()
    {
        frames++;
        double now = Time.realtimeSinceStartupAsDouble;
        if (lastInterval + updateInterval < now)
        {
            // Divides by the time that really passed, not by updateInterval: 30 frames in 0.5
            // seconds give 60.
            fps = (float)(frames / (now - lastInterval));
            frames = 0;
            lastInterval = now;
            updateText = true;
        }
        // updateText stays set while there is no label, so the latest rate is written once one is
        // assigned.
        if (!updateText || text == null) return;
        updateText = false;
        // The whole part of the rate is the index into fpsStrings: 59.9 reads entry 59, and 1500
        // is held to 999. An index beyond the array leaves the label empty.
        int index = System.Math.Min((int)fps, k_MaxFps);
        text.text = fpsStrings != null && index >= 0 && index < fpsStrings.Length ? fpsStrings[index] : "";
    }
}
#pragma warning restore CA1050
