using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Places a target between two local positions by a progress in [0, 1], then tells every listener on
/// this object and its active descendants, so each re-pins after the move.
/// </summary>
public class TransformAdjustment : Behaviour
{
    public float progress;
    public Transform? targetTransform;
    public Vector3 minLocalPosition;
    public Vector3 maxLocalPosition;

    private readonly List<ITransformAdjustmentListener> _listeners = new();
    private bool _warned;

    protected override void OnCreate() => ApplyProgress();

    /// <summary>A new progress from the global generator, applied at once.</summary>
    public void Randomize()
    {
        progress = Random.value;
        ApplyProgress();
    }

    public void ApplyProgress()
    {
        if (!sceneObject) return;
        if (!targetTransform)
        {
            MissingTargetWarning.Once(ref _warned, this, "target transform");
            return;
        }
        targetTransform!.localPosition = Vector3.Lerp(minLocalPosition, maxLocalPosition, Maths.Clamp01(progress));
        GetComponentsInChildren(_listeners);
        foreach (ITransformAdjustmentListener listener in _listeners) listener.ApplyTransformAdjustment();
        _listeners.Clear();
    }
}
#pragma warning restore CA1050
