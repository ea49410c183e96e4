using Engine;

#pragma warning disable CA1050
/// <summary>
/// The medal an athlete wears in the round after its side scored: gold as authored, silver or bronze by
/// recolouring its sprites and ribbons for the side's running score.
/// </summary>
public class OlympicCharacterMedal : Behaviour
{
    public SpriteRenderer? medalOuterSprite, medalInnerSprite;
    public LineRenderer? ribbon1, ribbon2;

    /// <summary>Switches the medal on (the challenger's).</summary>
    public void Activate() => sceneObject.SetActive(true);

    protected override void OnStart()
    {
        Character? character = sceneObject.GetComponentInParent<Character>();
        if (!character) return;
        if (OlympicGlobals.HasInstance && OlympicGlobals.Instance!.playerSideFacingChallenger == character!.playerSide) return;
        Globals globals = Globals.Instance;
        bool awarded = character!.playerSide < 0 ? globals.lastMedalAwardedLeft : globals.lastMedalAwardedRight;
        if (!awarded)
        {
            sceneObject.SetActive(false);
            return;
        }
        int level = globals.lastMedalAwardedLeft ? globals.leftPlayerScore : globals.rightPlayerScore;
        ApplyLevel(level);
    }

    /// <summary>Recolours for a level: 2 silver, 1 bronze; gold (3 and up) and anything else stay as authored.</summary>
    public void ApplyLevel(int level)
    {
        if (level == 2)
        {
            Tint(medalOuterSprite, 0.75f, 0.2f, 0f);
            Tint(medalInnerSprite, 0.75f, 0.2f, 0f);
            Recolour(ribbon1, 0f, 0.7f, 0.13f, 0.13f, 0f);
            Recolour(ribbon2, 0.5f, 0.7f, 0.13f, 0.16f, 0f);
        }
        else if (level == 1)
        {
            Tint(medalOuterSprite, 0.08f, -1f, 0.08f);
            Tint(medalInnerSprite, 0.08f, -1f, 0.13f);
            Recolour(ribbon1, 0f, 0.944f, 0.1f, 0.1f, -0.1f);
            Recolour(ribbon2, 0.5f, 0.944f, 0.1f, 0.13f, -0.1f);
        }
    }

    // a saturation below 0 keeps the sprite's own
    static void Tint(SpriteRenderer? sprite, float hue, float saturation, float valueShift)
    {
        if (!sprite) return;
        Color c = sprite!.color;
        Color.RGBToHSV(c, out _, out float s, out float v);
        Color tinted = Color.HSVToRGB(hue, saturation < 0f ? s : saturation, Maths.Clamp01(v + valueShift));
        sprite.color = new Color(tinted.r, tinted.g, tinted.b, c.a);
    }

    /// <summary>A ribbon's two colour keys at (first, 1) take the hue with their value and saturation shifts; alpha stays.</summary>
    static void Recolour(LineRenderer? ribbon, float firstTime, float hue, float firstValueShift, float secondValueShift, float saturationShift)
    {
        if (!ribbon) return;
        Gradient gradient = ribbon!.colorGradient;
        GradientColorKey[] keys = gradient.colorKeys;
        if (keys.Length < 2) return;
        var recoloured = new[]
        {
            new GradientColorKey(Shift(keys[0].color, hue, firstValueShift, saturationShift), firstTime),
            new GradientColorKey(Shift(keys[1].color, hue, secondValueShift, saturationShift), 1f),
        };
        var next = new Gradient();
        next.SetKeys(recoloured, gradient.alphaKeys);
        ribbon.colorGradient = next;
        Log.Info("Olympic medal ribbon colours: " + recoloured[0].color + ", " + recoloured[1].color);
    }

    static Color Shift(Color c, float hue, float valueShift, float saturationShift)
    {
        Color.RGBToHSV(c, out _, out float s, out float v);
        return Color.HSVToRGB(hue, Maths.Clamp01(s + saturationShift), Maths.Clamp01(v + valueShift));
    }
}
#pragma warning restore CA1050
