using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Lays a smooth line, in this object's local space, through a list of transforms: three samples per
/// segment. Missing or destroyed entries are skipped.
/// </summary>
public class LineRendererMultiConstraint : Behaviour
{
    [Authored] private List<Transform?> _targetTransforms = new();

    private LineRenderer? _lineRenderer;
    private bool _lookedUp;
    private readonly List<Vector3> knots = new();
    private readonly List<Vector3> positions = new();

    public List<Transform?> TargetTransforms => _targetTransforms;

    public LineRenderer? LineRenderer
    {
        get
        {
            if (!_lookedUp || !_lineRenderer)
            {
                _lineRenderer = GetComponent<LineRenderer>();
                _lookedUp = true;
            }
            return _lineRenderer;
        }
    }

    /// <summary>Back to no targets; warns when the object has no line to drive.</summary>
    public void Reset()
    {
        _targetTransforms = new List<Transform?>();
        if (!LineRenderer) Log.Warning("Missing Line Renderer Component", this);
    }

    protected override void OnLateUpdate()
    {
        LineRenderer? line = LineRenderer;
        if (!line) return;

        knots.Clear();
        positions.Clear();
        foreach (Transform? target in _targetTransforms)
            if (target) knots.Add(transform.InverseTransformPoint(target!.position));
        PolyLineUtility.CatmullRomSpline(knots, 3, false, positions);

        // point by point, so the steady frame allocates nothing
        line!.positionCount = positions.Count;
        for (int i = 0; i < positions.Count; i++) line.SetPosition(i, positions[i]);
    }
}
#pragma warning restore CA1050
