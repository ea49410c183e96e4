using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Cycles the colour of a set of renderers through a list, one step per interval and never more than one
/// per frame. Switched off at creation when asked to respect the player's "no flashing lights" option.
/// </summary>
public class ScrollColor<T> : Behaviour where T : class
{
    public T[] renderers = Array.Empty<T>();
    public bool isScrolling = true;
    public bool disableIfFlashingDisabled;
    public float scrollInterval = 0.1f;
    public Color[] colors = Array.Empty<Color>();
    [NonSerialized] public float scrollTimer;
    /// <summary>Steps taken; the colour shown is colors[colorIndex mod count].</summary>
    [NonSerialized] public int colorIndex;

    protected override void OnCreate()
    {
        if (disableIfFlashingDisabled && FlashingLightsDisabled) isScrolling = false;
    }

    internal static bool FlashingLightsDisabled => PlayerProfileManager.Instance.Profile.gameOptions.disableFlasingLights;

    public void StartScrolling() => isScrolling = true;

    protected override void OnUpdate()
    {
        if (!isScrolling) return;
        scrollTimer += Time.deltaTime;
        if (scrollTimer < scrollInterval) return;
        scrollTimer -= scrollInterval;
        colorIndex++;
        if (colors.Length == 0) return;
        Color colour = colors[colorIndex % colors.Length];
        foreach (T renderer in renderers)
            if (renderer != null) SetColor(renderer, colour);
    }

    protected virtual void SetColor(T renderer, Color color) { }
}
#pragma warning restore CA1050
