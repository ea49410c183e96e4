using Engine;

#pragma warning disable CA1050
/// <summary>
/// Keeps a world caption at least a share of the view's height below its top edge, so a short, wide window
/// (whose view loses height, not width) does not slide it under the HUD along the top. Never lifts it above
/// where it was placed.
/// </summary>
public class KeepUnderTopOfView : Behaviour
{
    public float minBelowTop = 0.2f;
    float _placedY;

    protected override void OnCreate() => _placedY = transform.position.y;

    protected override void OnLateUpdate()
    {
        Camera? cam = Camera.main;
        if (!cam || !cam!.orthographic) return;
        float size = cam.orthographicSize;
        float lowest = cam.transform.position.y + size - 2f * size * minBelowTop;
        Vector3 p = transform.position;
        float y = Maths.Min(_placedY, lowest);
        if (p.y != y) transform.position = new Vector3(p.x, y, p.z);
    }
}
#pragma warning restore CA1050
