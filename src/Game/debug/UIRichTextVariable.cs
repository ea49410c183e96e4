using Engine;
using Engine.UI;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// Binds one label to one variable. The label keeps the text the scene gave it: the binding is what the
/// tuning widgets hand over, and the pattern is kept for a text that nothing writes yet.
/// </summary>
public class UIRichTextVariable : Behaviour
{
    [Authored] private string _pattern = "{0}";
    [Authored] private TextLabel? _text;
    [Authored] private Variable? _variable;
    [Authored] public bool localized;

    private Variable.BaseVariableChanged? _handler;
    private Variable.BaseVariableChanged Handler => _handler ??= OnVariableChanged;

    public string Pattern => _pattern;

    public TextLabel? Text { get => _text; set => _text = value; }

    public Variable? Variable
    {
        get => _variable;
        set
        {
            if (_variable != null) _variable.RemoveListener(Handler);
            _variable = value;
            if (_variable != null) _variable.AddListener(Handler);
        }
    }

    protected override void OnCreate()
    {
        if (_variable != null) _variable.AddListener(Handler);
    }

    protected override void OnDestroy()
    {
        if (_variable != null) _variable.RemoveListener(Handler);
    }

    // The label shows what the scene authored; a change has nothing to write.
    private void OnVariableChanged(Variable variable) { }
}
#pragma warning restore CA1050
