/*
 * Ties a UISpinner to a float or int variable in both directions. Populate loads bounds, value and
 * text pattern into the spinner and attaches SpinnerListener; edits then reach the variable
 * through OnSpinnerChanged. Variable changes return through OnVariableChanged, which sets the
 * spinner with notification, and the equality test in OnSpinnerChanged ends that round trip.
 */
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>A number-field row for a float or int variable without a slider range.</summary>
public class ValueStoreSpinner : ValueStoreWidget
{
    [Authored] private UISpinner? _spinner;

    private System.Action<float>? _onSpinner;
    private FloatVariable.VariableValueChanged? _onFloat;
    private IntVariable.VariableValueChanged? _onInt;

    public UISpinner? Spinner { get => _spinner; set => _spinner = value; }

    private System.Action<float> SpinnerListener => _onSpinner ??= OnSpinnerChanged;
    private FloatVariable.VariableValueChanged FloatListener => _onFloat ??= v => OnVariableChanged(v.Value);
    private IntVariable.VariableValueChanged IntListener => _onInt ??= v => OnVariableChanged(v.Value);

    protected override void OnDisable()
    {
        Unbind();
        if (_spinner != null) _spinner.onValueChanged.RemoveListener(SpinnerListener);
    }

    protected override void Bind()
    {
        if (Live is FloatVariable f) f.AddListener(FloatListener);
        else if (Live is IntVariable i) i.AddListener(IntListener);
    }

    protected override void Unbind()
    {
        // Picks the listener by the type of Live, so call it before Live moves on to another
        // variable.
        if (Live is FloatVariable f) f.RemoveListener(FloatListener);
        else if (Live is IntVariable i) i.RemoveListener(IntListener);
    }

    public override void Populate(Variable? variable)
    {
        base.Populate(variable);
        if (_spinner == null) return;
        // Each spinner setter below notifies, and the bounds are applied to the previous value
        // first, so an attached listener could write that old value to the new variable.
        _spinner.onValueChanged.RemoveListener(SpinnerListener);
        if (Live is IRangableVariable ranged)
        {
            // Equal bounds make the spinner unbounded, so a variable whose minimum and maximum
            // match can take any number here.
            _spinner.MinValue = ranged.MinValue;
            _spinner.MaxValue = ranged.MaxValue;
            _spinner.Value = ranged.Value;
            // An int variable has no pattern applied, so the spinner keeps the one it had.
            if (Live is FloatVariable f) _spinner.TextPattern = f.Pattern;
            UpdateTitle();
            UpdateDescription();
        }
        _spinner.onValueChanged.AddListener(SpinnerListener);
    }

    public override void UpdateValueUI()
    {
        if (_spinner != null && Live is IRangableVariable ranged) _spinner.Value = ranged.Value;
    }

    private void OnSpinnerChanged(float value)
    {
        // The spinner notifies even when its value is unchanged; stopping on an equal value
        // prevents a needless write and ends the echo from OnVariableChanged.
        if (Live is not IRangableVariable ranged || ranged.Value == value) return;
        bool wasAtDefault = IsAtDefault;
        // A typed 2.4 is stored as 2, and an exact half goes to the even number, so 2.5 is also
        // stored as 2.
        if (Live is IntVariable i) i.Value = (int)System.MathF.Round(value);
        else ranged.Value = value;
        TitleAfterWrite(wasAtDefault);
    }

    private void OnVariableChanged(float value)
    {
        // While typed into, the field keeps what is being typed.
        if (_spinner != null && !_spinner.IsEditing) _spinner.Set(value, true);
        UpdateTitle();
    }
}
#pragma warning restore CA1050
