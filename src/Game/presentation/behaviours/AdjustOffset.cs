/*
 * Computes a position from shared references and recomputes it whenever one of them reports a
 * change. ApplyOffset does the work, called on creation, on enable and by the listeners. Listening
 * lasts from enable to disable and needs all five references; if one is missing, the object stays
 * put and a single warning is logged.
 */
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// Sits at a shared world position shifted by two scaled offsets, and follows whenever any of those tuning
/// values changes while it is enabled.
/// </summary>
public class AdjustOffset : Behaviour
{
    public Vector3Reference? worldPosition;
    public FloatReference? xOffset;
    public FloatReference? xOffsetMultiplier;
    public FloatReference? yOffset;
    public FloatReference? yOffsetMultiplier;

    Vector3Reference.VariableChanged? _onPositionChanged;
    FloatReference.VariableChanged? _onOffsetChanged;
    bool _listening;
    bool _warned;

    protected override void OnCreate() => ApplyOffset();

    protected override void OnEnable()
    {
        // Changes made while disabled went unheard, so the position is brought up to date before
        // listening begins.
        ApplyOffset();
        if (!Complete()) return;
        // The delegates are kept in fields because removal must pass the same ones that were
        // added; a fresh lambda would not match.
        _onPositionChanged ??= _ => ApplyOffset();
        _onOffsetChanged ??= _ => ApplyOffset();
        worldPosition!.AddListener(_onPositionChanged);
        xOffset!.AddListener(_onOffsetChanged);
        xOffsetMultiplier!.AddListener(_onOffsetChanged);
        yOffset!.AddListener(_onOffsetChanged);
        yOffsetMultiplier!.AddListener(_onOffsetChanged);
        _listening = true;
    }

    protected override void OnDisable()
    {
        // Enabling with a reference missing adds no listeners, and this flag then keeps the null
        // references below from being used.
        if (!_listening) return;
        _listening = false;
        worldPosition!.RemoveListener(_onPositionChanged!);
        xOffset!.RemoveListener(_onOffsetChanged!);
        xOffsetMultiplier!.RemoveListener(_onOffsetChanged!);
        yOffset!.RemoveListener(_onOffsetChanged!);
        yOffsetMultiplier!.RemoveListener(_onOffsetChanged!);
    }

    public void ApplyOffset()
    {
        if (!Complete())
        {
            MissingTargetWarning.Once(ref _warned, this, "world position or offset reference");
            return;
        }
        Vector3 at = worldPosition!.Value;
        // With a base x of 2, an offset of 3 and a multiplier of 0.5, x becomes 3.5.
        transform.position = new Vector3(
            at.x + xOffset!.Value * xOffsetMultiplier!.Value,
            at.y + yOffset!.Value * yOffsetMultiplier!.Value,
            at.z + transform.position.z);
    }

    bool Complete() => worldPosition != null && xOffset != null && xOffsetMultiplier != null && yOffset != null && yOffsetMultiplier != null;
}
#pragma warning restore CA1050
