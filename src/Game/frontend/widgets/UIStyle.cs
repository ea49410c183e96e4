using Engine;

#pragma warning disable CA1050
/// <summary>A look for a panel: its own colour and its buttons' colour. Sizes and sprites grow with the styling work.</summary>
public class UIStyle : DataAsset
{
    public Color backgroundColor = Color.white;
    public Color buttonBackgroundColor = Color.white;
}
#pragma warning restore CA1050
