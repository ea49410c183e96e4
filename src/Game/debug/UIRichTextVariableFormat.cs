/*
 * Keeps a label in step with a list of variables. OnCreate settles the label and pattern and
 * subscribes to each variable; from then on a change, or the component being enabled, leads to
 * UpdateText, which formats the whole text anew. The subscriptions last until OnDestroy, so
 * changes also arrive while the component is disabled and are dropped there.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>A label whose text is a format pattern filled with the display texts of several variables.</summary>
public class UIRichTextVariableFormat : Behaviour
{
    public const string InvalidResult = "INVALID FORMAT RESULT";

    [Authored] private string _formatPattern = "";
    [Authored] private TextLabel? _text;
    [Authored] private List<Variable?> _variables = new();

    private Variable.BaseVariableChanged? _handler;
    private object?[] _arguments = Array.Empty<object?>();

    private Variable.BaseVariableChanged Handler => _handler ??= OnVariableChanged;

    /// <summary>
    /// Stores the pattern without redrawing; the label follows at the next UpdateText. Null becomes
    /// empty, which OnCreate takes as unset.
    /// </summary>
    public string FormatPattern { get => _formatPattern; set => _formatPattern = value ?? ""; }

    public TextLabel? Text { get => _text; set => _text = value; }

    /// <summary>Sets the listed variables (content and tests); call before the component is created.</summary>
    public void SetVariables(IEnumerable<Variable?> variables)
    {
        // Moves no listeners: they are attached in OnCreate, from the list as it stands then.
        _variables.Clear();
        _variables.AddRange(variables);
    }

    protected override void OnCreate()
    {
        if (_text == null) _text = GetComponent<TextLabel>();
        // Added in place of authored text, the pattern starts as what the label says.
        if (_formatPattern.Length == 0 && _text != null) _formatPattern = _text.text;
        foreach (var variable in _variables)
            if (variable != null) variable.AddListener(Handler);
    }

    protected override void OnDestroy()
    {
        foreach (var variable in _variables)
            if (variable != null) variable.RemoveListener(Handler);
    }

    /// <summary>
    /// Catches up on changes that OnVariableChanged ignored while the component was inactive.
    /// </summary>
    protected override void OnEnable() => UpdateText();

    private void OnVariableChanged(Variable variable)
    {
        if (isActiveAndEnabled) UpdateText();
    }

    private void UpdateText()
    {
        if (_text == null) return;
        if (_arguments.Length != _variables.Count) _arguments = new object?[_variables.Count];
        for (int i = 0; i < _variables.Count; i++)
        {
            var variable = _variables[i];
            // A missing variable, or one without a display text, fills its slot with an empty
            // string so the later placeholders keep their numbers: "{0}/{1}" with null and "5"
            // gives "/5".
            _arguments[i] = variable != null && variable is IStringableVariable stringable ? stringable.AsString() : "";
        }
        string result;
        // Format throws on a malformed pattern or a placeholder past the list, such as "{2}" with
        // two variables. The label then shows InvalidResult.
        try
        {
            result = string.Format(CultureInfo.CurrentCulture, _formatPattern, _arguments);
        }
        catch (FormatException ex)
        {
            result = InvalidResult;
            Log.Error(ex.Message, this);
        }
        if (result != _text.text) _text.text = result;
    }
}
#pragma warning restore CA1050
