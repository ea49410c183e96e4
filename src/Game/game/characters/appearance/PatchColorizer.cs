/*
 * Gives the patch on the same object one of three clothing colours, chosen by a 1-based index;
 * assigning it marks the patch's mesh as needing a rebuild.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Dresses a clothing patch in one of the three team colours.</summary>
public class PatchColorizer : Behaviour, ICharacterColorizer
{
    public PatchBuilder? _patchBuilder;
    public int _colorIndex = 1;

    public void SetClothingColors(Color color1, Color color2, Color color3, bool multiplyByExistingGrayscale)
    {
        if (!_patchBuilder) _patchBuilder = GetComponent<PatchBuilder>();
        if (!_patchBuilder) return;
        // An index outside 1 to 3 leaves the patch's colour as it was.
        switch (_colorIndex)
        {
            case 1: _patchBuilder!.Color = color1; break;
            case 2: _patchBuilder!.Color = color2; break;
            case 3: _patchBuilder!.Color = color3; break;
        }
    }
}
#pragma warning restore CA1050
