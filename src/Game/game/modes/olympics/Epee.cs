/*
 * Redraws the blade after each frame's movement as a cubic curve sampled evenly into the line
 * renderer.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>The blade drawn as a curve through its points, in world space.</summary>
public class Epee : Behaviour
{
    public LineRenderer? bladeLineRenderer;
    public Rigidbody? epeeRigidbody;
    /// <summary>Points along the blade from the guard, and the button at its end.</summary>
    public Transform?[] bladePoints = new Transform?[3];
    public Transform? buttonPoint;
    public int bladeSegments = 3;

    readonly Framework.BezierCurve _curve = new(Vector3.zero, Vector3.zero, Vector3.zero, Vector3.zero);

    protected override void OnStart()
    {
        if (!bladeLineRenderer) return;
        // Segments need one more point than their count: 3 segments give 4 points, at t = 0, 1/3,
        // 2/3 and 1.
        bladeLineRenderer!.positionCount = bladeSegments + 1;
        Draw();
    }

    protected override void OnLateUpdate() => Draw();

    public void Draw()
    {
        // If any point is missing, the line keeps its last shape.
        if (!bladeLineRenderer || bladePoints.Length < 3 || !buttonPoint) return;
        for (int i = 0; i < 3; i++)
            if (!bladePoints[i]) return;
        // The curve starts at the first blade point and ends at the button; the two between only
        // bend it.
        _curve.StartPoint = bladePoints[0]!.position;
        _curve.StartControlPoint = bladePoints[1]!.position;
        _curve.EndControlPoint = bladePoints[2]!.position;
        _curve.EndPoint = buttonPoint!.position;
        int n = bladeLineRenderer!.positionCount;
        for (int i = 0; i < n; i++)
        {
            // A single point would divide by zero, so it sits at the start.
            float t = n > 1 ? (float)i / (n - 1) : 0f;
            Vector3 b = _curve.GetPosition(t);
            bladeLineRenderer.SetPosition(i, b);
        }
    }
}
#pragma warning restore CA1050
