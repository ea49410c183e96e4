using Engine;

#pragma warning disable CA1050
/// <summary>
/// A look for a panel: colours, sizes, character spacing and the button sprite, each with its own apply
/// switch. <see cref="StylableUI"/> puts it on the panel's image, texts, buttons and toggles.
/// </summary>
public class UIStyle : DataAsset
{
    public UIStyleColor backgroundColor = new();
    public UIStyleColor buttonBackgroundColor = new();
    public UIStyleColor textColor = new();
    public UIStyleColor buttonTextColor = new();
    public UIStyleSize buttonWidth = new();
    public UIStyleSize buttonHeight = new();
    public UIStyleSize textSize = new();
    public UIStyleSize textKerning = new();
    public UIStyleSize buttonTextSize = new();
    public UIStyleSize buttonTextKerning = new();
    public UIStyleImage buttonBackgroundImage = new();
}
#pragma warning restore CA1050
