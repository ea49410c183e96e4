/*
 * Edits a vector variable through three spinners that share one listener. Populate binds the
 * variable through the base class, then loads the spinners while they are detached and attaches
 * them again. An edit in any spinner rewrites the whole vector, and a change made elsewhere comes
 * back through OnVariableChanged to all three.
 */
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>Three number fields for a vector variable; a component the variable hides cannot be edited.</summary>
public class ValueStoreVector3 : ValueStoreWidget
{
    [Authored] private UISpinner? _spinnerX;
    [Authored] private UISpinner? _spinnerY;
    [Authored] private UISpinner? _spinnerZ;

    private System.Action<float>? _onSpinner;
    private Vector3Variable.VariableValueChanged? _onVector;

    public UISpinner? SpinnerX { get => _spinnerX; set => _spinnerX = value; }
    public UISpinner? SpinnerY { get => _spinnerY; set => _spinnerY = value; }
    public UISpinner? SpinnerZ { get => _spinnerZ; set => _spinnerZ = value; }

    private System.Action<float> SpinnerListener => _onSpinner ??= OnSpinnerChanged;
    private Vector3Variable.VariableValueChanged VectorListener => _onVector ??= v => OnVariableChanged(v.Value);

    /// <summary>
    /// All or nothing: the "!" uses below rely on this check, and with one spinner missing no
    /// values are loaded or written.
    /// </summary>
    private bool HasSpinners => _spinnerX != null && _spinnerY != null && _spinnerZ != null;

    protected override void OnDisable()
    {
        Unbind();
        DetachSpinners();
    }

    protected override void Bind()
    {
        if (Live is not Vector3Variable v) return;
        v.AddListener(VectorListener);
        // The show flags are read only here, so changing one later has no effect on the row until
        // the next Bind.
        if (_spinnerX != null) _spinnerX.interactable = v.uiShowX;
        if (_spinnerY != null) _spinnerY.interactable = v.uiShowY;
        if (_spinnerZ != null) _spinnerZ.interactable = v.uiShowZ;
    }

    protected override void Unbind()
    {
        // The base's Populate calls this before it replaces the variable, so Live is still the old
        // one.
        if (Live is Vector3Variable v) v.RemoveListener(VectorListener);
    }

    public override void Populate(Variable? variable)
    {
        base.Populate(variable);
        if (!HasSpinners) return;
        // The new variable is already live here, so an attached listener could write half-loaded
        // fields into it: going from (0, 0, 0) to (1, 2, 3), a notification from X would store (1,
        // 0, 0).
        DetachSpinners();
        if (Live is Vector3Variable v)
        {
            var value = v.Value;
            _spinnerX!.Value = value.x;
            _spinnerY!.Value = value.y;
            _spinnerZ!.Value = value.z;
            UpdateTitle();
            UpdateDescription();
        }
        _spinnerX!.onValueChanged.AddListener(SpinnerListener);
        _spinnerY!.onValueChanged.AddListener(SpinnerListener);
        _spinnerZ!.onValueChanged.AddListener(SpinnerListener);
    }

    public override void UpdateValueUI()
    {
        if (!HasSpinners || Live is not Vector3Variable v) return;
        var value = v.Value;
        _spinnerX!.Value = value.x;
        _spinnerY!.Value = value.y;
        _spinnerZ!.Value = value.z;
    }

    private void DetachSpinners()
    {
        // Checked one by one rather than through HasSpinners, so a partly wired row still detaches
        // what it has.
        if (_spinnerX != null) _spinnerX.onValueChanged.RemoveListener(SpinnerListener);
        if (_spinnerY != null) _spinnerY.onValueChanged.RemoveListener(SpinnerListener);
        if (_spinnerZ != null) _spinnerZ.onValueChanged.RemoveListener(SpinnerListener);
    }

    private void OnSpinnerChanged(float _)
    {
        if (!HasSpinners || Live is not Vector3Variable v) return;
        bool wasAtDefault = IsAtDefault;
        // The listener's argument doesn't tell which spinner moved, so all three are read: fields
        // 1, 2, 3 with Y edited to 5 give (1, 5, 3).
        v.Value = new Vector3(_spinnerX!.Value, _spinnerY!.Value, _spinnerZ!.Value);
        TitleAfterWrite(wasAtDefault);
    }

    private void OnVariableChanged(Vector3 value)
    {
        if (HasSpinners)
        {
            _spinnerX!.Set(value.x, false);
            _spinnerY!.Set(value.y, false);
            _spinnerZ!.Set(value.z, false);
        }
        // Runs even without spinners, so the title still follows the variable.
        UpdateTitle();
    }
}
#pragma warning restore CA1050
