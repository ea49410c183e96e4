using Engine;

#pragma warning disable CA1050
/// <summary>Places itself on an edge of the main camera's fitted view before its first frame, so UI-like props sit at the screen's border on any window shape.</summary>
public class MoveToViewportEdge : Behaviour
{
    public enum Edge { Bottom = 0, Left = 1, Right = 2, Top = 3 }

    public Edge _edge = Edge.Bottom;
    /// <summary>0 is the edge's first corner (left, or top for the sides), 1 the other.</summary>
    public float _alignment = 0.5f;
    public Vector3 _offset;

    bool _warned;

    protected override void OnStart()
    {
        if (!Fitter())
        {
            MissingTargetWarning.Once(ref _warned, this, "fitted main camera to align to");
            return;
        }
        transform.position = GetAlignmentPoint() + _offset;
    }

    public Vector3 GetAlignmentPoint()
    {
        ViewportFitter? fitter = Fitter();
        float a = Maths.Clamp01(_alignment);
        if (!fitter) return Vector3.Lerp(Vector3.zero, Vector3.one, a);
        return _edge switch
        {
            Edge.Bottom => Vector3.Lerp(fitter!.BottomLeft, fitter.BottomRight, a),
            Edge.Left => Vector3.Lerp(fitter!.TopLeft, fitter.BottomLeft, a),
            Edge.Right => Vector3.Lerp(fitter!.TopRight, fitter.BottomRight, a),
            Edge.Top => Vector3.Lerp(fitter!.TopLeft, fitter.TopRight, a),
            _ => Vector3.Lerp(Vector3.zero, Vector3.one, a),
        };
    }

    static ViewportFitter? Fitter()
    {
        Camera? cam = Camera.main;
        return cam ? cam!.GetComponent<ViewportFitter>() : null;
    }
}
#pragma warning restore CA1050
