using Engine;

#pragma warning disable CA1050
/// <summary>The game's cursor image: placed on the mouse after every frame's updates.</summary>
public class CustomCursor : Behaviour
{
    public RectTransform? rectLayout;
    public RectTransform? parentRectLayout;

    protected override void OnCreate()
    {
        rectLayout = GetComponent<RectTransform>();
        Transform? parent = transform.parent;
        parentRectLayout = parent ? parent!.GetComponent<RectTransform>() : null;
    }

    protected override void OnStart() => UpdatePosition();

    protected override void OnLateUpdate() => UpdatePosition();

    public void UpdatePosition()
    {
        if (!rectLayout || !parentRectLayout) return;
        // an overlay canvas's world space is window pixels from the lower left, as the mouse is
        Vector3 local = parentRectLayout!.InverseTransformPoint(Input.mousePosition);
        rectLayout!.anchoredPosition = new Vector2(local.x, local.y);
    }
}
#pragma warning restore CA1050
