/*
 * Connects a swipe detector on the same object to the inherited scroll steps. Creation subscribes
 * only for the axes the scroll view allows at that moment, and destruction unsubscribes.
 */
#pragma warning disable CA1050
/// <summary>Pages its scroll view on stick flicks, along the axes the view scrolls in.</summary>
public class UIScrollRectAxes : UIScrollRectNavigation
{
    public SwipeAxesDetector? swipeAxesDetector;

    protected override void OnCreate()
    {
        // Must run first: the base method finds the scroll view tested below.
        base.OnCreate();
        swipeAxesDetector = GetComponent<SwipeAxesDetector>();
        if (!swipeAxesDetector || !scrollRect) return;
        if (scrollRect!.horizontal)
        {
            swipeAxesDetector!.SwipedRight += ScrollRight;
            swipeAxesDetector.SwipedLeft += ScrollLeft;
        }
        if (scrollRect.vertical)
        {
            swipeAxesDetector!.SwipedDown += ScrollDown;
            swipeAxesDetector.SwipedUp += ScrollUp;
        }
    }

    protected override void OnDestroy()
    {
        if (swipeAxesDetector == null) return;
        // Removing a handler that was not added does nothing, so the axes need no check.
        swipeAxesDetector.SwipedRight -= ScrollRight;
        swipeAxesDetector.SwipedLeft -= ScrollLeft;
        swipeAxesDetector.SwipedDown -= ScrollDown;
        swipeAxesDetector.SwipedUp -= ScrollUp;
    }
}
#pragma warning restore CA1050
