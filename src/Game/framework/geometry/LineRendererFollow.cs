/*
 * Each late update carries the followed point from its transform's space through world space into
 * this object's space, then writes it to the line.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Moves the line's last point, in this object's local space, to a point on another transform.</summary>
public class LineRendererFollow : Behaviour
{
    public Transform? followTransform;
    public Vector3 followTransformOffset;

    private LineRenderer? lineRenderer;

    protected override void OnCreate() => lineRenderer = GetComponent<LineRenderer>();

    protected override void OnLateUpdate() => UpdatePosition();

    public void UpdatePosition()
    {
        if (!followTransform) return;
        // Retried here so that a line added after creation is still found.
        if (!lineRenderer) lineRenderer = GetComponent<LineRenderer>();
        // With no points, the last index would be -1.
        if (!lineRenderer || lineRenderer!.positionCount == 0) return;
        Vector3 w = followTransform!.TransformPoint(followTransformOffset);
        lineRenderer.SetPosition(lineRenderer.positionCount - 1, transform.InverseTransformPoint(w));
    }
}
#pragma warning restore CA1050
