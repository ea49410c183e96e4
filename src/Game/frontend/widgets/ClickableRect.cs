using Engine.UI;

#pragma warning disable CA1050
/// <summary>An invisible graphic that only catches clicks and touches over its rect.</summary>
public class ClickableRect : Graphic
{
    protected override void Draw(UiDrawContext ctx) { }
}
#pragma warning restore CA1050
