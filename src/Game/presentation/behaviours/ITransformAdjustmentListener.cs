// Line constraints in the framework implement this, so it is named without a namespace.
#pragma warning disable CA1050
/// <summary>Told after a <see cref="TransformAdjustment"/> above it has moved its target.</summary>
public interface ITransformAdjustmentListener
{
    void ApplyTransformAdjustment();
}
#pragma warning restore CA1050
