using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Sizes a panel's selection marker to the selected element plus its glow, so a panel whose buttons differ in
/// size leaves no oversized block behind a small one (the marker's own selector only moves it).
/// </summary>
public class SelectionMarkerFit : Behaviour
{
    public Transform? panel;
    public Vector2 glow = new(12f, 12f);

    protected override void OnLateUpdate()
    {
        EventSystem? events = EventSystem.current;
        SceneObject? selected = events ? events!.currentSelectedGameObject : null;
        if (!selected || !panel || !selected!.transform.IsChildOf(panel!)) return;
        RectTransform? target = selected.GetComponent<RectTransform>();
        RectTransform? marker = GetComponent<RectTransform>();
        if (!target || !marker) return;
        Rect r = target!.rect;
        marker!.sizeDelta = new Vector2(r.width + glow.x, r.height + glow.y);
    }
}
#pragma warning restore CA1050
