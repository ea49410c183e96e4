using Engine;

#pragma warning disable CA1050
/// <summary>Shows an object the first time this spot comes into the camera's view, then stops watching.</summary>
public class EnableWhenVisible : Behaviour
{
    public bool disableOnStart;
    public SceneObject? enableObject;

    protected override void OnStart()
    {
        if (disableOnStart && enableObject) enableObject!.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!InView(transform.position)) return;
        if (enableObject) enableObject!.SetActive(true);
        enabled = false;
    }

    /// <summary>Whether a point lies strictly inside the main camera's fitted view.</summary>
    public static bool InView(Vector3 point)
    {
        Camera? cam = Camera.main;
        if (!cam) return false;
        ViewportFitter? fitter = cam!.GetComponent<ViewportFitter>();
        if (!fitter) return false;
        Vector3 min = fitter!.BottomLeft, max = fitter.TopRight;
        return point.x > min.x && point.x < max.x && point.y > min.y && point.y < max.y;
    }
}
#pragma warning restore CA1050
