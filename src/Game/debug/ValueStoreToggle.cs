/*
 * Keeps a switch and a bool variable in step in both directions. The base's Populate swaps the
 * variable between Unbind and Bind; the override then loads the switch and attaches its listener.
 * A user's flip reaches the variable through OnToggleChanged, while a change made elsewhere
 * returns through OnVariableChanged, which sets the switch without notifying, so it isn't written
 * back.
 */
using Engine;
using Engine.UI;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>A switch row for a bool variable.</summary>
public class ValueStoreToggle : ValueStoreWidget
{
    [Authored] private Toggle? _toggle;

    private System.Action<bool>? _onToggle;
    private BoolVariable.VariableValueChanged? _onBool;

    public Toggle? Toggle { get => _toggle; set => _toggle = value; }

    public BoolVariable? BoolVariable => Live is BoolVariable b ? b : null;

    /// <summary>
    /// Created on first use and then kept, so RemoveListener is given the same delegate that
    /// AddListener got.
    /// </summary>
    private System.Action<bool> ToggleListener => _onToggle ??= OnToggleChanged;
    private BoolVariable.VariableValueChanged BoolListener => _onBool ??= v => OnVariableChanged(v.Value);

    protected override void OnDisable()
    {
        Unbind();
        if (_toggle != null) _toggle.onValueChanged.RemoveListener(ToggleListener);
    }

    protected override void Bind()
    {
        var b = BoolVariable;
        if (b != null) b.AddListener(BoolListener);
    }

    protected override void Unbind()
    {
        var b = BoolVariable;
        if (b != null) b.RemoveListener(BoolListener);
    }

    public override void Populate(Variable? variable)
    {
        base.Populate(variable);
        if (_toggle == null) return;
        _toggle.onValueChanged.RemoveListener(ToggleListener);
        var b = BoolVariable;
        if (b != null)
        {
            _toggle.SetIsOnWithoutNotify(b.Value);
            UpdateTitle();
            UpdateDescription();
        }
        _toggle.onValueChanged.AddListener(ToggleListener);
    }

    public override void UpdateValueUI()
    {
        var b = BoolVariable;
        if (_toggle != null && b != null) _toggle.isOn = b.Value;
    }

    private void OnToggleChanged(bool on)
    {
        var b = BoolVariable;
        if (b == null) return;
        // Must be read before the write: with a default of false, switching on gives true here and
        // a non-default value afterwards, so TitleAfterWrite adds the "*".
        bool wasAtDefault = IsAtDefault;
        b.Value = on;
        TitleAfterWrite(wasAtDefault);
    }

    private void OnVariableChanged(bool on)
    {
        if (_toggle != null) _toggle.SetIsOnWithoutNotify(on);
        UpdateTitle();
    }
}
#pragma warning restore CA1050
