using Engine;

#pragma warning disable CA1050
/// <summary>
/// Holds an object a fixed distance from the bottom edge of the view, and follows the edge when the window
/// changes shape. Its own y is left alone until the edge moves.
/// </summary>
public class StickToScreenBottom : Behaviour
{
    public float bottomOffset = -0.5f;
    public Vector3 bottomRight;

    protected override void OnStart()
    {
        if (!TryCorner(out bottomRight)) return;
        Stick();
    }

    protected override void OnLateUpdate()
    {
        if (!TryCorner(out Vector3 corner) || corner.y == bottomRight.y) return;
        bottomRight = corner;
        Stick();
    }

    void Stick()
    {
        Vector3 p = transform.position;
        transform.position = new Vector3(p.x, bottomRight.y + bottomOffset, p.z);
    }

    // the main camera's fitter publishes the view's corners in world units
    static bool TryCorner(out Vector3 corner)
    {
        corner = default;
        Camera? cam = Camera.main;
        ViewportFitter? fitter = cam ? cam!.GetComponent<ViewportFitter>() : null;
        if (!fitter) return false;
        corner = fitter!.BottomRight;
        return true;
    }
}
#pragma warning restore CA1050
