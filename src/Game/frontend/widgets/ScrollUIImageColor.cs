/*
 * Applies each colour step from ScrollColor to an image, skipping any that tests false.
 */
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Colour scroller over UI images.</summary>
public class ScrollUIImageColor : ScrollColor<Image>
{
    protected override void SetColor(Image renderer, Color color)
    {
        if (renderer) renderer.color = color;
    }
}
#pragma warning restore CA1050
