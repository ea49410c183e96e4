using Engine;

#pragma warning disable CA1050
/// <summary>
/// Fits a rect's anchors into the screen's safe area. The desktop's safe area is the whole window, so
/// there the anchors keep their authored values; other set-ups (and tests) set <see cref="ScreenSafeArea"/>.
/// </summary>
public class SafeAreaFitter : Behaviour
{
    static readonly Rect WholeScreen = new(0f, 0f, 1f, 1f);

    static SafeAreaFitter() => StaticResets.Register(static () => ScreenSafeArea = WholeScreen);

    /// <summary>The safe area in normalised screen units.</summary>
    public static Rect ScreenSafeArea { get; set; } = WholeScreen;

    public Vector2 defaultAnchorMin, defaultAnchorMax;
    RectTransform? _rect;

    protected override void OnCreate()
    {
        _rect = GetComponent<RectTransform>();
        if (!_rect) return;
        defaultAnchorMin = _rect!.anchorMin;
        defaultAnchorMax = _rect.anchorMax;
    }

    protected override void OnUpdate() => Fit();

    public void Fit()
    {
        if (!_rect) return;
        Rect safe = ScreenSafeArea;
        _rect!.anchorMin = new Vector2(safe.x + defaultAnchorMin.x * safe.width, safe.y + defaultAnchorMin.y * safe.height);
        _rect.anchorMax = new Vector2(safe.x + defaultAnchorMax.x * safe.width, safe.y + defaultAnchorMax.y * safe.height);
    }
}
#pragma warning restore CA1050
