using System.Globalization;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>A target for UI events that writes a string or a number into the label on its object.</summary>
public class SetText : Behaviour
{
    TextLabel? _text;

    protected override void OnCreate() => _text = GetComponent<TextLabel>();

    public void ChangeText(string text)
    {
        if (_text && _text!.text != text) _text.text = text;
    }

    public void ChangeText(float value) => ChangeText(value.ToString(CultureInfo.CurrentCulture));
}
#pragma warning restore CA1050
