/*
 * Copies two tunable drag values onto the buoyancy component, at start, on enabling and whenever
 * either value changes, so tuning takes effect during play.
 */
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>The paddle's feel in the water: how hard the blade resists turning and sweeping once it is under.</summary>
public class Oar : Behaviour
{
    public FloatReference oarSubmergedAngularDrag = new(16f);
    public FloatReference oarSubmergedHorizontalDrag = new(0.47f);
    public BuoyancySpheres? buoyancySpheres;

    FloatReference.VariableChanged? _onChanged;

    protected override void OnStart() => Apply();

    protected override void OnEnable()
    {
        _onChanged ??= _ => Apply();
        oarSubmergedAngularDrag.AddListener(_onChanged);
        oarSubmergedHorizontalDrag.AddListener(_onChanged);
        // Changes made while this was disabled were not heard, so the current values are copied
        // again.
        Apply();
    }

    protected override void OnDisable()
    {
        // The delegate is created on first enabling; without it nothing was added and there is
        // nothing to remove.
        if (_onChanged == null) return;
        oarSubmergedAngularDrag.RemoveListener(_onChanged);
        oarSubmergedHorizontalDrag.RemoveListener(_onChanged);
    }

    public void Apply()
    {
        if (!buoyancySpheres) return;
        buoyancySpheres!.submergedAngularDamping = oarSubmergedAngularDrag.Value;
        buoyancySpheres.horizontalDragCoefficient = oarSubmergedHorizontalDrag.Value;
    }
}
#pragma warning restore CA1050
