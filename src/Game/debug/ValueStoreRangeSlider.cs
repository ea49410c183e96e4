/*
 * Edits a FloatRangeVariable with one slider for each end. Populate fits both sliders to the
 * variable and attaches their listeners; a moved slider then writes a whole new range through
 * OnMinChanged or OnMaxChanged. Changes to the variable come back through RangeListener, which is
 * attached by Bind and moves the sliders silently, so the two directions do not feed each other.
 */
using Engine;
using Engine.UI;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>Two sliders for a float range: pushing one past the other carries the other along.</summary>
public class ValueStoreRangeSlider : ValueStoreWidget
{
    [Authored] private Slider? _maxSlider;
    [Authored] private Slider? _minSlider;

    private System.Action<float>? _onMin;
    private System.Action<float>? _onMax;
    private FloatRangeVariable.VariableValueChanged? _onRange;

    public Slider? MaxSlider { get => _maxSlider; set => _maxSlider = value; }
    public Slider? MinSlider { get => _minSlider; set => _minSlider = value; }

    public FloatRangeVariable? FloatRangeVariable => Live is FloatRangeVariable r ? r : null;

    private System.Action<float> MinListener => _onMin ??= OnMinChanged;
    private System.Action<float> MaxListener => _onMax ??= OnMaxChanged;
    /// <summary>
    /// Built once and kept, so that RemoveListener is given the same delegate that AddListener was.
    /// </summary>
    private FloatRangeVariable.VariableValueChanged RangeListener => _onRange ??= v => OnVariableChanged(v.Value);

    private bool HasSliders => _minSlider != null && _maxSlider != null;

    // Only unbinds: the sliders' listeners stay attached while the row is hidden.
    protected override void OnDisable() => Unbind();

    protected override void Bind()
    {
        var r = FloatRangeVariable;
        if (r != null) r.AddListener(RangeListener);
    }

    protected override void Unbind()
    {
        // Looks the variable up through Live, so it must run while Live is still the variable that
        // was bound; otherwise the listener would stay on the old one.
        var r = FloatRangeVariable;
        if (r != null) r.RemoveListener(RangeListener);
    }

    public override void Populate(Variable? variable)
    {
        base.Populate(variable);
        if (!HasSliders) return;
        // Off while the sliders are set up, because PrepareSlider pushes each one to the top and
        // that would be written to the variable as an edit.
        _minSlider!.onValueChanged.RemoveListener(MinListener);
        _maxSlider!.onValueChanged.RemoveListener(MaxListener);
        var r = FloatRangeVariable;
        if (r != null)
        {
            PrepareSlider(_minSlider, r);
            PrepareSlider(_maxSlider, r);
            var range = r.Value;
            _minSlider.SetValueWithoutNotify(range.min);
            _maxSlider.SetValueWithoutNotify(range.max);
            UpdateTitle();
            UpdateDescription();
        }
        // Attached again even when the variable is not a range; the handlers return early then.
        // Removing first keeps repeated calls from stacking listeners.
        _minSlider.onValueChanged.AddListener(MinListener);
        _maxSlider.onValueChanged.AddListener(MaxListener);
    }

    private static void PrepareSlider(Slider slider, FloatRangeVariable r)
    {
        slider.minValue = r.MinValue;
        slider.maxValue = r.MaxValue;
        // Through the top first, so the slider's other listeners hear it move.
        slider.value = float.PositiveInfinity;
    }

    public override void UpdateValueUI()
    {
        var r = FloatRangeVariable;
        if (!HasSliders || r == null) return;
        // Both ends are read before either slider moves: these assignments notify, and the first
        // may write a changed range to the variable.
        var range = r.Value;
        _minSlider!.value = range.min;
        _maxSlider!.value = range.max;
    }

    private void OnMinChanged(float value)
    {
        var r = FloatRangeVariable;
        if (r == null) return;
        // Read before the write, which may change the answer; TitleAfterWrite needs the state from
        // before.
        bool wasAtDefault = IsAtDefault;
        var range = r.Value;
        // From 2 to 5, moving the minimum to 3 gives 3 to 5, and moving it to 7 carries the
        // maximum along to 7 to 7.
        r.Value = new FloatRange(value, value > range.max ? value : range.max);
        TitleAfterWrite(wasAtDefault);
    }

    private void OnMaxChanged(float value)
    {
        var r = FloatRangeVariable;
        if (r == null) return;
        bool wasAtDefault = IsAtDefault;
        var range = r.Value;
        // The mirror case: from 2 to 5, moving the maximum to 1 gives 1 to 1.
        r.Value = new FloatRange(value < range.min ? value : range.min, value);
        TitleAfterWrite(wasAtDefault);
    }

    private void OnVariableChanged(FloatRange range)
    {
        if (!HasSliders) return;
        _minSlider!.SetValueWithoutNotify(range.min);
        _maxSlider!.SetValueWithoutNotify(range.max);
    }
}
#pragma warning restore CA1050
