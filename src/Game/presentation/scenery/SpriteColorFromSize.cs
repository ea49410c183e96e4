using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Tints sprites by how big they are drawn: the colour list splits the size range into equal bands, smallest first.</summary>
public class SpriteColorFromSize : Behaviour
{
    public FloatRange _sizeLimits = new(0f, 1f);
    public Color[] _colors = Array.Empty<Color>();
    public SpriteRenderer?[] _spriteRenderers = Array.Empty<SpriteRenderer?>();

    protected override void OnStart() => ApplyColors();

    public void ApplyColors()
    {
        if (_colors == null || _colors.Length == 0)
        {
            Log.Error("SpriteColorFromSize on \"" + name + "\" has no colours: its sprites keep their own.", this);
            return;
        }
        foreach (SpriteRenderer? r in _spriteRenderers)
        {
            if (!r) continue;
            Vector3 size = r!.bounds.size;
            r.color = _colors[ColorIndex(Maths.Max(size.x, size.y))];
        }
    }

    /// <summary>The band a drawn size falls in; a size at or below the minimum takes the first colour.</summary>
    public int ColorIndex(float size)
    {
        float t = Maths.Clamp01(_sizeLimits.InverseLerp(size));
        return Maths.Clamp(Maths.CeilToInt(t * _colors.Length) - 1, 0, _colors.Length - 1);
    }
}
#pragma warning restore CA1050
