using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// How far a limb is bent: the signed angle in the play plane from the base-to-joint segment to the
/// joint-to-end segment, measured once a rendered frame so every physics step in it sees the same bend.
/// </summary>
[Serializable]
public class JointAngle
{
    public JointPoint _basePoint = new();
    public JointPoint _anglePoint = new();
    public JointPoint _endPoint = new();
    public bool _debug;
    [NonSerialized] int _refFrame = -1;
    [NonSerialized] float _angle;

    public JointAngle()
    {
    }

    public JointAngle(JointPoint basePoint, JointPoint anglePoint, JointPoint endPoint)
    {
        _basePoint = basePoint;
        _anglePoint = anglePoint;
        _endPoint = endPoint;
    }

    /// <summary>The last bend measured, for inspection.</summary>
    public float LastAngle => _angle;

    public bool IsValid() => _basePoint.IsValid() && _anglePoint.IsValid() && _endPoint.IsValid();

    /// <summary>The bend in degrees, positive counter-clockwise, times the running direction.</summary>
    public float Angle(float direction)
    {
        if (_refFrame == Time.frameCount) return _angle;
        _refFrame = Time.frameCount;
        Vector3 b = _basePoint.WorldPosition, a = _anglePoint.WorldPosition, e = _endPoint.WorldPosition;
        _angle = Vector3.SignedAngle(a - b, e - a, Vector3.forward) * direction;
        return _angle;
    }
}
#pragma warning restore CA1050
