/*
 * Applies each colour step from ScrollColor to a world label, skipping any that tests false.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Colour scroller over world-space labels.</summary>
public class ScrollTextRendererColor : ScrollColor<WorldText>
{
    protected override void SetColor(WorldText renderer, Color color)
    {
        if (renderer) renderer.color = color;
    }
}
#pragma warning restore CA1050
