using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Steps a scroll view by three quarters of its viewport; the subclasses say which inputs step it.</summary>
public abstract class UIScrollRectNavigation : Behaviour
{
    public const float k_DefaultScrollSpeed = 0.1f;

    public float scrollPercent = 0.75f;
    public ScrollRect? scrollRect;
    public HorizontalLayoutGroup? horizontalLayoutGroup;
    public VerticalLayoutGroup? verticalLayoutGroup;
    public int enabledFrameCount;

    protected override void OnCreate()
    {
        scrollRect = GetComponent<ScrollRect>();
        RectTransform? content = scrollRect ? scrollRect!.content : null;
        if (!content) return;
        horizontalLayoutGroup = content!.GetComponent<HorizontalLayoutGroup>();
        verticalLayoutGroup = content.GetComponent<VerticalLayoutGroup>();
    }

    protected override void OnEnable() => enabledFrameCount = Time.frameCount;

    /// <summary>
    /// The normalised step along an axis (0 x, 1 y): one step moves the view by <see cref="scrollPercent"/>
    /// of the viewport; without content, children or viewport it falls back to a fixed step.
    /// </summary>
    public static float StepSize(RectTransform? content, RectTransform? viewport, int axis, float scrollPercent)
    {
        float contentSize = content ? (axis == 0 ? content!.rect.width : content!.rect.height) : 0f;
        float viewSize = viewport ? (axis == 0 ? viewport!.rect.width : viewport!.rect.height) : 0f;
        return StepSize(content, content ? content!.childCount : 0, viewport, contentSize, viewSize, scrollPercent);
    }

    /// <summary>The same step from plain sizes.</summary>
    public static float StepSize(bool hasContent, int children, bool hasViewport, float contentSize, float viewSize, float scrollPercent)
    {
        if (!hasContent) return k_DefaultScrollSpeed;
        if (children == 0) return 1f;
        if (!hasViewport) return children > 1 ? 1f / (children - 1) : 1f;
        float overflow = contentSize - viewSize;
        if (overflow <= 0f) return 1f;
        float r = overflow / (viewSize * scrollPercent);
        return r > 1f ? 1f / r : 1f;
    }

    float Step(int axis) => scrollRect ? StepSize(scrollRect!.content, scrollRect.viewport, axis, scrollPercent) : k_DefaultScrollSpeed;

    public void ScrollLeft() => ScrollHorizontal(-1f);
    public void ScrollRight() => ScrollHorizontal(1f);
    public void ScrollDown() => ScrollVertical(-1f);
    public void ScrollUp() => ScrollVertical(1f);

    void ScrollHorizontal(float sign)
    {
        if (!scrollRect || Time.frameCount == enabledFrameCount) return;
        scrollRect!.horizontalNormalizedPosition = Maths.Clamp01(scrollRect.horizontalNormalizedPosition + sign * Step(0));
    }

    void ScrollVertical(float sign)
    {
        if (!scrollRect || Time.frameCount == enabledFrameCount) return;
        scrollRect!.verticalNormalizedPosition = Maths.Clamp01(scrollRect.verticalNormalizedPosition + sign * Step(1));
    }
}
#pragma warning restore CA1050
