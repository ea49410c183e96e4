using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;

// Scene components that designers place by name; they live outside the data namespaces.
#pragma warning disable CA1050
/// <summary>What <see cref="StoreScriptableVariablesInPlayerPreferences.AddVariable"/> does with the entry at once.</summary>
public enum StoreVariableMethod
{
    /// <summary>Write the variable's current value to its entry.</summary>
    Push = 0,
    /// <summary>Read the entry into the variable.</summary>
    Pull = 1,
    None = 2,
}

/// <summary>
/// Keeps each listed variable in the stored preferences, one text entry named after the variable asset.
/// The entry exists only while the variable differs from its default: every notifying change writes it
/// or, back at the default, deletes it. Entries are read back when the component is enabled. Variables
/// without a stored text (bools) never get an entry. When the store reaches the disk is the store's
/// business: nothing here asks it to save.
/// </summary>
public class StoreScriptableVariablesInPlayerPreferences : Behaviour
{
    [Authored] private List<Variable?> _variables = new();

    private Variable.BaseVariableChanged? _write;

    public IReadOnlyList<Variable?> Variables => _variables;

    // One delegate for the component's life, so adding it again finds it in the listener list. It is bound
    // to this component, so two storage components never share (and remove) each other's listener.
    private Variable.BaseVariableChanged WriteListener => _write ??= Write;

    /// <summary>
    /// Lists the variable (once), reads or writes its entry as asked, then listens to it, enabled or not.
    /// </summary>
    public void AddVariable(Variable variable, StoreVariableMethod method)
    {
        if (variable == null)
        {
            Log.Warning("Cannot store a missing variable.", this);
            return;
        }
        if (!_variables.Contains(variable)) _variables.Add(variable);
        switch (method)
        {
            case StoreVariableMethod.Pull: Pull(variable); break;
            case StoreVariableMethod.Push: Push(variable); break;
        }
        // After the read, so a value read here is not written straight back.
        variable.AddListener(WriteListener);
    }

    /// <summary>Every listed variable back to its default (notifying), and its entry gone.</summary>
    public void ResetVariables()
    {
        foreach (Variable? variable in _variables)
        {
            if (variable == null) continue;
            variable.ResetValue();
            Prefs.DeleteKey(variable.name);
        }
    }

    /// <summary>Sets the authored list (content and tests); call before the component is enabled.</summary>
    public void SetVariables(IEnumerable<Variable?> variables)
    {
        _variables.Clear();
        if (variables != null) _variables.AddRange(variables);
    }

    protected override void OnEnable()
    {
        foreach (Variable? variable in _variables)
        {
            if (variable == null) continue;
            // Listening first: a read that changes the value writes it back in normalised form, or
            // deletes an entry that holds the default.
            variable.AddListener(WriteListener);
            Pull(variable);
        }
    }

    protected override void OnDisable()
    {
        foreach (Variable? variable in _variables)
        {
            if (variable == null) continue;
            variable.RemoveListener(WriteListener);
            Push(variable);
        }
    }

    private void Write(Variable variable) => Push(variable);

    private static void Push(Variable variable)
    {
        if (variable.IsDefaultValue)
        {
            Prefs.DeleteKey(variable.name);
            return;
        }
        if (variable is ISerializableVariable stored) Prefs.SetString(variable.name, stored.SerializeVariable());
    }

    private static bool Pull(Variable variable)
    {
        if (!Prefs.HasKey(variable.name)) return false;
        if (variable is ISerializableVariable stored) stored.DeserializeVariable(Prefs.GetString(variable.name));
        return true;
    }
}
#pragma warning restore CA1050
