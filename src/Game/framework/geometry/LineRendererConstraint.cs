using Engine;

#pragma warning disable CA1050
/// <summary>
/// Pins one point of the line to a point on another transform (or a world point), plus a world offset.
/// It moves only at start and when a transform adjustment above it reports a move.
/// </summary>
public class LineRendererConstraint : Behaviour, ITransformAdjustmentListener
{
    [Authored] private int _positionIndex;
    [Authored] private Transform? _attachToTransform;
    [Authored] private Vector3 _attachmentPoint;
    [Authored] private Vector3 _worldOffset;

    private LineRenderer? _lineRenderer;

    public int PositionIndex { get => _positionIndex; set => _positionIndex = value; }
    public Transform? AttachToTransform { get => _attachToTransform; set => _attachToTransform = value; }
    public Vector3 AttachmentPoint { get => _attachmentPoint; set => _attachmentPoint = value; }
    public Vector3 WorldOffset { get => _worldOffset; set => _worldOffset = value; }

    protected override void OnCreate() => _lineRenderer = GetComponent<LineRenderer>();

    protected override void OnStart() => Apply();

    public virtual void ApplyTransformAdjustment() => Apply();

    public void Apply()
    {
        if (!_lineRenderer) _lineRenderer = GetComponent<LineRenderer>();
        if (!_lineRenderer) return;
        LineRenderer line = _lineRenderer!;
        Vector3 p = _attachToTransform ? _attachToTransform!.TransformPoint(_attachmentPoint) : _attachmentPoint;
        p += _worldOffset;
        if (!line.useWorldSpace) p = line.transform.InverseTransformPoint(p);
        // a point past the end of the line has nothing to pin
        if ((uint)_positionIndex >= (uint)line.positionCount) return;
        line.SetPosition(_positionIndex, p);
    }
}
#pragma warning restore CA1050
