using Engine;

#pragma warning disable CA1050
/// <summary>
/// Pins its object to one target after the frame's motion: the target's position plus a world offset on the
/// chosen axes, and its rotation when asked.
/// </summary>
public class ConstrainTo : Behaviour
{
    public Transform? _targetTransform;
    public Vector3 _worldOffset;
    public bool _constrainX = true;
    public bool _constrainY = true;
    public bool _constrainZ = true;
    public bool _constrainAngle = true;
    [System.NonSerialized] Transform? _transform;

    protected override void OnLateUpdate() => ApplyConstraint();

    /// <summary>Copies the target now; the frame's late step calls it after all motion.</summary>
    public void ApplyConstraint()
    {
        // a target destroyed under us leaves the follower where it was
        if (!_targetTransform) return;
        _transform ??= transform;
        Vector3 own = _transform.position, target = _targetTransform!.position + _worldOffset;
        _transform.position = new Vector3(
            _constrainX ? target.x : own.x,
            _constrainY ? target.y : own.y,
            _constrainZ ? target.z : own.z);
        if (_constrainAngle) _transform.rotation = _targetTransform.rotation;
    }
}
#pragma warning restore CA1050
