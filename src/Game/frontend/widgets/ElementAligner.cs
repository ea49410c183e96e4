using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// Shifts an element sideways by half of how much wider it is than a reference width, so it stays aligned
/// left (+1), centred (0) or right (-1) as its text and width change.
/// </summary>
public class ElementAligner : Behaviour
{
    public float referenceWidth;
    public float alignment = 1f;
    /// <summary>The width used when the element has no UI rect.</summary>
    public float transformWidth;
    public bool hasSetup;
    public float defaultLocalX;
    public RectTransform? rectLayout;

    public void Setup()
    {
        if (!rectLayout) rectLayout = GetComponent<RectTransform>();
        defaultLocalX = rectLayout ? rectLayout!.localPosition.x : transform.localPosition.x;
        hasSetup = true;
    }

    protected override void OnStart() => Align();

    protected override void OnLateUpdate() => Align();

    public void Align()
    {
        if (!hasSetup) Setup();
        float width = rectLayout ? rectLayout!.GetLocalWidth() : transformWidth;
        Vector3 p = transform.localPosition;
        float x = (width - referenceWidth) * 0.5f * -alignment;
        if (p.x != x) transform.localPosition = new Vector3(x, p.y, p.z);
    }
}
#pragma warning restore CA1050
