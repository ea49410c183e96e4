/*
 * Listens to a float variable and turns its value into label text. The subscription lasts from
 * creation to destruction, while enabling only redraws. Changes, enabling and a newly set variable
 * all end in Refresh, which parses the pattern when needed, formats the value and writes the
 * label.
 */
using System;
using System.Globalization;
using System.Text;
using Engine;
using ScriptableData.Variables;

#pragma warning disable CA1050
/// <summary>Shows a seconds variable as minutes:seconds:milliseconds, rewritten only when the text changes.</summary>
public class TimerRichText : Behaviour
{
    public string _pattern = "{0:00}:{1:00}:{2:000}";
    public WorldText? _text;
    public FloatVariable? _variable;

    FloatVariable.VariableValueChanged? _changed;
    CompositeFormat? _format;
    string? _formatPattern;

    public FloatVariable? Variable
    {
        get => _variable;
        set
        {
            // Must come before the assignment, because Unsubscribe removes the listener from
            // whatever variable the field holds at that moment.
            Unsubscribe();
            _variable = value;
            Subscribe();
            Refresh();
        }
    }

    protected override void OnCreate() => Subscribe();

    /// <summary>
    /// Subscribing writes no text, so this puts up the value the variable already has.
    /// </summary>
    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => Unsubscribe();

    void Subscribe()
    {
        if (!_variable) return;
        _changed ??= OnChanged;
        _variable!.AddListener(_changed);
    }

    void Unsubscribe()
    {
        if (_variable && _changed != null) _variable!.RemoveListener(_changed);
    }

    void OnChanged(FloatVariable variable) => Refresh();

    public void Refresh()
    {
        if (!_text || !_variable) return;
        // Parsing is repeated only when the pattern field holds another string instance. A
        // malformed pattern throws here, and one that asks for more than three arguments throws
        // when formatted.
        if (_format == null || !ReferenceEquals(_formatPattern, _pattern))
        {
            _format = CompositeFormat.Parse(_pattern);
            _formatPattern = _pattern;
        }
        string text = Format(_format, _variable!.Value);
        if (_text!.text != text) _text.text = text;
    }

    /// <summary>The value's whole minutes, seconds and milliseconds through the pattern; a negative time keeps its sign in each part.</summary>
    public static string Format(CompositeFormat pattern, float seconds)
    {
        // 75.5 seconds gives 1 minute, 15 seconds and 500 milliseconds, shown by the default
        // pattern as 01:15:500.
        int minutes = (int)MathF.Floor(seconds / 60f);
        int wholeSeconds = (int)MathF.Floor(seconds % 60f);
        int milliseconds = (int)MathF.Floor(seconds % 1f * 1000f);
        // the generic overload formats without boxing the three parts
        return string.Format(CultureInfo.InvariantCulture, pattern, minutes, wholeSeconds, milliseconds);
    }
}
#pragma warning restore CA1050
