using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A named list of colours, read by index as colours or as (r, g, b) or (h, s, v) triples.</summary>
public class GamePalette : DataAsset
{
    public List<Color> _colors = new();
    public float _showCube;
    public bool _showHsv;

    public int Count => _colors.Count;
    public float ShowCube => _showCube;
    public bool ShowHsv => _showHsv;

    /// <summary>The colour at the index; an index outside the list throws.</summary>
    public Color GetColor(int index) => _colors[index];

    public Vector3 GetColorVector(int index, bool asHsv)
    {
        Color c = _colors[index];
        if (!asHsv) return new Vector3(c.r, c.g, c.b);
        Color.RGBToHSV(c, out float h, out float s, out float v);
        return new Vector3(h, s, v);
    }
}
#pragma warning restore CA1050
