/*
 * Applies each colour step from ScrollColor to a label, skipping any that tests false.
 */
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Colour scroller over UI labels.</summary>
public class ScrollTextColor : ScrollColor<TextLabel>
{
    protected override void SetColor(TextLabel renderer, Color color)
    {
        if (renderer) renderer.color = color;
    }
}
#pragma warning restore CA1050
