/*
 * Holds the background, title and banner references for a scene and lets other code reach the
 * latest copy through a static instance. StartScrolling must be called before anything is shown or
 * counted; from then on OnUpdate adds a step to scrollIndex per elapsed interval. Nothing here
 * turns a step into a colour.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The title and banner background of the join and knighting scenes. Starting it switches the backgrounds
/// on and counts steps; the colours themselves stay as authored.
/// </summary>
public class ScrollBackgroundColors : Behaviour
{
    public float scrollInterval;
    public SpriteRenderer?[] backgroundRenderers = Array.Empty<SpriteRenderer?>();
    public Renderer?[] titleTexts = Array.Empty<Renderer?>();
    public WorldText? bannerText;
    public Color[] titleColors = Array.Empty<Color>();
    public Color[] backgroundColors = Array.Empty<Color>();
    public bool scrollBannerText = true;
    public float muteAmount = 0.5f;
    [NonSerialized] public Color originalColor;
    [NonSerialized] public Color originalBackgroundColor;
    public bool scrollBackground = true;
    [NonSerialized] public bool isScrolling;
    [NonSerialized] public float scrollTimer;
    [NonSerialized] public int scrollIndex;

    static ScrollBackgroundColors? s_instance;

    /// <summary>
    /// The reference is static and so outlives a scene; the registered reset clears it.
    /// </summary>
    static ScrollBackgroundColors() => StaticResets.Register(static () => s_instance = null);

    /// <summary>The last one created, or null.</summary>
    public static ScrollBackgroundColors? instance => s_instance ? s_instance : null;

    public static bool HasInstance => s_instance;

    /// <summary>
    /// Without a live instance the label is dropped, so the background has to be created first.
    /// </summary>
    public static void SetBannerText(WorldText? label)
    {
        ScrollBackgroundColors? current = instance;
        if (current) current!.bannerText = label;
    }

    protected override void OnCreate() => s_instance = this;

    protected override void OnDestroy()
    {
        // A newer copy may already have taken the slot, and destroying the older one must not
        // clear it.
        if (s_instance == this) s_instance = null;
    }

    public void StartScrolling()
    {
        isScrolling = true;
        foreach (SpriteRenderer? background in backgroundRenderers)
            if (background) background!.sceneObject.SetActive(true);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "the join screens call it on the instance; it colours nothing in this edition")]
    public void SetColors() { }

    protected override void OnUpdate()
    {
        if (!isScrolling) return;
        scrollTimer += Time.deltaTime;
        if (scrollTimer < scrollInterval) return;
        // Subtracting keeps the overshoot: with an interval of 0.5, a timer at 0.6 steps and
        // carries 0.1 on. One step per frame is the limit.
        scrollTimer -= scrollInterval;
        scrollIndex++;
    }
}
#pragma warning restore CA1050
