/*
 * Turns a local position on a transform into world space and keeps the result for the rest of the
 * rendered frame. A transform moved after the first read shows its new place only in the next
 * frame.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A point fixed to a body part, read in world space at most once a rendered frame.</summary>
[Serializable]
public class JointPoint
{
    public Transform? transform;
    public Vector3 localPosition;
    [NonSerialized] int _refFrame = -1;
    [NonSerialized] Vector3 _worldPosition;

    public JointPoint()
    {
    }

    public JointPoint(Transform? transform, Vector3 localPosition)
    {
        this.transform = transform;
        this.localPosition = localPosition;
    }

    public bool IsValid() => transform;

    public Vector3 WorldPosition
    {
        get
        {
            // With no transform, the local position is itself taken as the world point.
            if (!transform) return localPosition;
            if (_refFrame != Time.frameCount)
            {
                _refFrame = Time.frameCount;
                _worldPosition = transform!.TransformPoint(localPosition);
            }
            return _worldPosition;
        }
    }
}
#pragma warning restore CA1050
