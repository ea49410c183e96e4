/*
 * Watches the event system's selection and moves the scroll view's content when the selected
 * element sticks out of the viewport. OnUpdate notes a new selection and raises a flag;
 * UpdateScrollRect clears the flag, compares world corners and repositions the content. Each
 * request is tried once, so the view can afterwards be scrolled away from the selection without
 * being pulled back.
 */
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Scrolls a scroll view so that a selection that moved out of its viewport comes back into view.</summary>
public class UIAutoScrollRect : PlatformSpecificBehaviour
{
    public ScrollRect? scrollRect;
    public Scrollbar? verticalScrollbar;
    public bool updateScrollRect;
    public SceneObject? currentSelection;
    // bottom-left, top-left, top-right, bottom-right
    public readonly Vector3[] currentWorld = new Vector3[4];
    public readonly Vector3[] viewportWorld = new Vector3[4];

    public override bool EnabledFromInputSettings => UIInputSwitches.On(static ui => ui.enableAutoScrollRect);

    protected override void OnStart()
    {
        if (!scrollRect) scrollRect = GetComponentInChildren<ScrollRect>(true);
        if (!verticalScrollbar) verticalScrollbar = GetComponentInChildren<Scrollbar>(true);
        // the bar is dragged, never navigated to
        if (verticalScrollbar) verticalScrollbar!.navigation = new Navigation { mode = Navigation.Mode.None };
        // Makes the first update check whatever is already selected.
        updateScrollRect = true;
        currentSelection = null;
    }

    protected override void OnUpdate()
    {
        EventSystem? events = EventSystem.current;
        SceneObject? selected = events ? events!.currentSelectedGameObject : null;
        if (selected && selected != currentSelection && verticalScrollbar && currentSelection != verticalScrollbar!.sceneObject)
        {
            currentSelection = selected;
            updateScrollRect = true;
        }
        if (updateScrollRect) UpdateScrollRect();
    }

    public void UpdateScrollRect()
    {
        // Cleared before the early returns, so a selection that is visible or has no rectangle is
        // not checked again every frame.
        updateScrollRect = false;
        EventSystem? events = EventSystem.current;
        SceneObject? selected = events ? events!.currentSelectedGameObject : null;
        RectTransform? rect = selected ? selected!.GetComponent<RectTransform>() : null;
        if (!rect || !scrollRect) return;
        RectTransform? viewport = scrollRect!.viewport ? scrollRect.viewport : scrollRect.GetComponent<RectTransform>();
        RectTransform? content = scrollRect.content;
        if (!viewport || !content) return;

        rect!.GetWorldCorners(currentWorld);
        viewport!.GetWorldCorners(viewportWorld);
        // Corner 0 gives the lower and left edges, 1 the top and 2 the right. With a viewport from
        // 0 to 100, an element from -20 to 30 is out at the bottom.
        bool outVertically = currentWorld[0].y < viewportWorld[0].y || currentWorld[1].y > viewportWorld[1].y;
        bool outHorizontally = currentWorld[0].x < viewportWorld[0].x || currentWorld[2].x > viewportWorld[2].x;
        // Being out counts only along an axis the view scrolls in.
        if (!(outVertically && scrollRect.vertical) && !(outHorizontally && scrollRect.horizontal)) return;

        Canvas.UpdateAllNow();
        Vector3 viewportLocal = viewport.localPosition, selectionLocal = rect.localPosition;
        // The content moves opposite to the element's offset: with the viewport at 0 and the
        // element at y -300, the content goes to y 300. This suits elements placed directly under
        // the content, since local positions are relative to the parent. An axis that does not
        // scroll is set to 0.
        float x = scrollRect.horizontal ? -(viewportLocal.x + selectionLocal.x) : 0f;
        float y = scrollRect.vertical ? -(viewportLocal.y + selectionLocal.y) : 0f;
        content!.localPosition = new Vector3(x, y, 0f);
    }
}
#pragma warning restore CA1050
