using System.Collections.Generic;
using Engine;
using ScriptableData.Events;
using ScriptableData.Variables;

// Scene components that designers place by name; they live outside the data namespaces.
#pragma warning disable CA1050
/// <summary>
/// Puts the listed variables back to their defaults when it is created and, while enabled, whenever its
/// trigger channel is posted.
/// </summary>
public class ResetVariables : Behaviour
{
    [Authored] private bool _resetOnAwake = true;
    [Authored] private List<Variable?> _variables = new();
    [Authored] private EventData? _triggerEvent;

    private EventData.EventCallback? _onReset;

    public bool ResetOnAwake
    {
        get => _resetOnAwake;
        set => _resetOnAwake = value;
    }

    public List<Variable?> Variables
    {
        get => _variables;
        set => _variables = value ?? new List<Variable?>();
    }

    public EventData? TriggerEvent
    {
        get => _triggerEvent;
        set => _triggerEvent = value;
    }

    protected override void OnCreate()
    {
        _onReset = OnResetVariables;
        if (_resetOnAwake) DoReset();
    }

    protected override void OnEnable()
    {
        if (_triggerEvent != null) _triggerEvent.AddListener(_onReset!);
    }

    protected override void OnDisable()
    {
        if (_triggerEvent != null) _triggerEvent.RemoveListener(_onReset!);
    }

    /// <summary>Resets whichever channel posted.</summary>
    public void OnResetVariables(EventData eventData) => DoReset();

    private void DoReset()
    {
        Log.Info("Resetting Values", this);
        foreach (Variable? variable in _variables)
            if (variable != null) variable.ResetValue();
    }
}
#pragma warning restore CA1050
