/*
 * Ties a slider to a float or int variable in both directions. Populate copies the variable's
 * range and value to the slider and then attaches SliderListener, which writes slider moves to the
 * variable. Bind attaches the listener matching the variable's type, and that one moves the slider
 * without notifying, so a change does not circle back.
 */
using Engine;
using Engine.UI;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>A slider row for a ranged float or int variable.</summary>
public class ValueStoreSlider : ValueStoreWidget
{
    [Authored] private Slider? _slider;

    private System.Action<float>? _onSlider;
    private FloatVariable.VariableValueChanged? _onFloat;
    private IntVariable.VariableValueChanged? _onInt;

    public Slider? Slider { get => _slider; set => _slider = value; }

    private System.Action<float> SliderListener => _onSlider ??= OnSliderChanged;
    /// <summary>
    /// The lambda is kept in a field so that Unbind removes the very delegate that Bind added.
    /// </summary>
    private FloatVariable.VariableValueChanged FloatListener => _onFloat ??= v => OnVariableChanged(v.Value);
    private IntVariable.VariableValueChanged IntListener => _onInt ??= v => OnVariableChanged(v.Value);

    protected override void OnDisable()
    {
        Unbind();
        if (_slider != null) _slider.onValueChanged.RemoveListener(SliderListener);
    }

    protected override void Bind()
    {
        if (Live is FloatVariable f) f.AddListener(FloatListener);
        else if (Live is IntVariable i) i.AddListener(IntListener);
    }

    protected override void Unbind()
    {
        if (Live is FloatVariable f) f.RemoveListener(FloatListener);
        else if (Live is IntVariable i) i.RemoveListener(IntListener);
    }

    public override void Populate(Variable? variable)
    {
        base.Populate(variable);
        if (_slider == null) return;
        // Detached during setup, so that fitting the slider to a new range is not written to the
        // variable as an edit.
        _slider.onValueChanged.RemoveListener(SliderListener);
        if (Live is IRangableVariable ranged)
        {
            _slider.wholeNumbers = ranged.WholeNumbers;
            _slider.minValue = ranged.MinValue;
            _slider.maxValue = ranged.MaxValue;
            _slider.value = ranged.Value;
            UpdateTitle();
            UpdateDescription();
        }
        _slider.onValueChanged.AddListener(SliderListener);
    }

    public override void UpdateValueUI()
    {
        // Notifies, unlike OnVariableChanged, so a slider that moves here also passes through
        // OnSliderChanged while that is attached.
        if (_slider != null && Live is IRangableVariable ranged) _slider.value = ranged.Value;
    }

    private void OnSliderChanged(float value)
    {
        bool wasAtDefault = IsAtDefault;
        if (Live is FloatVariable f) f.Value = value;
        else if (Live is IntVariable i) i.Value = (int)System.MathF.Round(value);
        else return;
        TitleAfterWrite(wasAtDefault);
    }

    private void OnVariableChanged(float value)
    {
        if (_slider != null) _slider.SetValueWithoutNotify(value);
        // Refreshes the title for changes that did not start at this slider too.
        UpdateTitle();
    }
}
#pragma warning restore CA1050
