using Engine;
using Engine.UI;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>
/// One tuning-board row: a title that marks a changed value with "*", a description, and controls that
/// write the variable and follow it when anything else changes it.
/// </summary>
public abstract class ValueStoreWidget : Behaviour
{
    public const float DefaultTitleAlpha = 0.75f;

    [Authored] protected TextLabel? _valueTitle;
    [Authored] protected TextLabel? _valueDescription;
    [Authored] protected UIRichTextVariable? _variableText;
    [Authored] protected Variable? _variable;

    public Variable? Variable => _variable;

    /// <summary>The variable while it exists; a destroyed asset reads as none.</summary>
    protected Variable? Live => _variable != null ? _variable : null;

    public TextLabel? ValueTitle { get => _valueTitle; set => _valueTitle = value; }

    public TextLabel? ValueDescription { get => _valueDescription; set => _valueDescription = value; }

    public UIRichTextVariable? VariableText { get => _variableText; set => _variableText = value; }

    protected override void OnEnable()
    {
        Populate(_variable);
        Bind();
    }

    protected override void OnDisable() => Unbind();

    protected abstract void Bind();

    protected abstract void Unbind();

    public virtual void Populate(Variable? variable)
    {
        Unbind();
        _variable = variable;
        Bind();
        BindText();
    }

    public abstract void UpdateValueUI();

    protected void BindText()
    {
        if (_variableText != null) _variableText.Variable = _variable;
    }

    public void ResetVariable()
    {
        if (_variable == null) return;
        _variable.ResetValue();
        UpdateValueUI();
        UpdateTitle();
    }

    protected void UpdateTitle()
    {
        if (_valueTitle == null || _variable == null) return;
        bool atDefault = _variable.IsDefaultValue;
        _valueTitle.text = atDefault ? _variable.name : _variable.name + "*";
        var color = _valueTitle.color;
        color.a = atDefault ? DefaultTitleAlpha : 1f;
        _valueTitle.color = color;
    }

    protected void UpdateDescription()
    {
        if (_valueDescription == null || _variable == null) return;
        _valueDescription.text = _variable.Comment;
    }

    protected bool IsAtDefault => _variable != null && _variable.IsDefaultValue;

    /// <summary>After a control wrote the variable: the title follows when the at-default state flipped.</summary>
    protected void TitleAfterWrite(bool wasAtDefault)
    {
        if (_variable != null && wasAtDefault != _variable.IsDefaultValue) UpdateTitle();
    }
}
#pragma warning restore CA1050
