using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// A layout element whose preferred width and height are capped (-1: no cap). A cap once applied stays
/// until the element is enabled again or <see cref="RecalculateLayout"/> clears it, so a label that
/// shrinks back under the cap keeps its capped size rather than flickering between the two.
/// </summary>
public class LayoutElementWithMaxSize : UIBehaviour, ILayoutElement
{
    public float maxWidth = -1f;
    public float maxHeight = -1f;
    public RectTransform? rectLayout;

    float _preferredWidth = -1f, _preferredHeight = -1f;

    public float minWidth { get; set; } = -1f;
    public float minHeight { get; set; } = -1f;
    public float flexibleWidth { get; set; } = -1f;
    public float flexibleHeight { get; set; } = -1f;
    public int layoutPriority { get; set; } = 1;

    public float preferredWidth
    {
        get => _preferredWidth;
        set { if (_preferredWidth == value) return; _preferredWidth = value; SetDirty(); }
    }

    public float preferredHeight
    {
        get => _preferredHeight;
        set { if (_preferredHeight == value) return; _preferredHeight = value; SetDirty(); }
    }

    protected override void OnCreate() => rectLayout = GetComponent<RectTransform>();

    protected override void OnEnable()
    {
        preferredWidth = -1f;
        preferredHeight = -1f;
        CalculateMaxSizes();
    }

    public void RecalculateLayout()
    {
        preferredWidth = -1f;
        preferredHeight = -1f;
    }

    public void CalculateMaxSizes()
    {
        if (!rectLayout) rectLayout = GetComponent<RectTransform>();
        if (!rectLayout) return;
        Vector2 size = rectLayout!.sizeDelta;
        if (!Maths.Approximately(maxWidth, -1f) && size.x > maxWidth) preferredWidth = maxWidth;
        if (!Maths.Approximately(maxHeight, -1f) && size.y > maxHeight) preferredHeight = maxHeight;
    }

    public void CalculateLayoutInputHorizontal() => CalculateMaxSizes();

    public void CalculateLayoutInputVertical() => CalculateMaxSizes();

    protected override void OnRectDimensionsChanged()
    {
        base.OnRectDimensionsChanged();
        CalculateMaxSizes();
    }
}
#pragma warning restore CA1050
