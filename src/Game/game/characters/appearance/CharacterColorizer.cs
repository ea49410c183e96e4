/*
 * Picks skin and hair colours in OnCreate, from a palette if there is one and otherwise from
 * materials, and paints them on the listed renderers. The picked colours are stored so that
 * components such as GenderFaceSwap and GenderHairSwap can read them in their own OnStart. Clothes
 * get a material's colour first, and SetClothingColors later replaces it, stores the new colours
 * and passes them to the patches. With pseudoRandom on, PickIndex takes turns through a static
 * counter shared by all colorizers instead of drawing at random.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Gives a character its own skin, hair and stubble from a palette when it is created, and its clothes
/// a default colour; the rules dress it in team colours later through <see cref="SetClothingColors(Color, Color, Color, bool)"/>.
/// </summary>
public class CharacterColorizer : Behaviour, ICharacterColorizer
{
    const float ColorTolerance = 0.004f;

    public SpriteRenderer[] skinRenderers = System.Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] hairRenderers = System.Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] hairBackgroundRenderers = System.Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] beardStubbleRenderers = System.Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] clothesRenderers = System.Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] clothesAltColorRenderers = System.Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] clothesAltColor2Renderers = System.Array.Empty<SpriteRenderer>();
    /// <summary>Clothing patches worn over the sprites (a sash); they take the team colours with the rest of the clothes.</summary>
    public PatchColorizer[] clothesPatches = System.Array.Empty<PatchColorizer>();
    public SkinColor[] skinColors = System.Array.Empty<SkinColor>();
    public Material[] skinMaterials = System.Array.Empty<Material>();
    public Material[] hairMaterials = System.Array.Empty<Material>();
    public Material[] clothesMaterials = System.Array.Empty<Material>();
    public bool pseudoRandom;
    /// <summary>Authoring aid: the colour the find operations look for.</summary>
    public Color _findColor;

    [System.NonSerialized] public Color skinColor, hairColorForeground, hairColorBackground;
    [System.NonSerialized] public Color clothesColor1, clothesColor2, clothesColor3;
    /// <summary>
    /// Set only by the two SetClothingColors overloads. The default clothes colour painted in
    /// OnCreate leaves it false, so HasSetClothingColors tells whether the character has been
    /// dressed since.
    /// </summary>
    [System.NonSerialized] public bool clothingColorsBeenSet;

    /// <summary>The turn counter of every pseudo-random colorizer, kept for the life of the program.</summary>
    public static int pseudoRandomI { get; set; } = 12;

    /// <summary>
    /// Registers a reset that puts the counter back to 12, so that the turns can start over from
    /// the same place.
    /// </summary>
    static CharacterColorizer() => StaticResets.Register(static () => pseudoRandomI = 12);

    protected override void OnCreate()
    {
        // Clothes are drawn with Random.Range even when pseudoRandom is on; only the skin pick
        // follows the shared counter.
        int clothesIndex = clothesMaterials.Length > 0 ? Random.Range(0, clothesMaterials.Length) : 0;
        if (skinColors.Length > 0)
        {
            SkinColor palette = skinColors[PickIndex(skinColors.Length, null)];
            skinColor = palette.skinColor;
            hairColorForeground = palette.hairColorForeground;
            hairColorBackground = palette.hairColorBackground;
            Paint(skinRenderers, skinColor);
            Paint(hairRenderers, hairColorForeground);
            Paint(hairBackgroundRenderers, hairColorBackground);
            Paint(beardStubbleRenderers, palette.beardStuble);
        }
        else if (skinMaterials.Length > 0)
        {
            int i = PickIndex(skinMaterials.Length, sceneObject.name);
            // An empty material slot gives white skin instead of failing.
            skinColor = skinMaterials[i] ? skinMaterials[i].color : Color.white;
            Paint(skinRenderers, skinColor);
            // Hair follows the skin's index, wrapped to the number of hair materials: skin 5 with
            // 3 hair materials takes hair 2. The same skin therefore comes with the same hair.
            // Without a usable material the hair keeps its authored colour.
            if (hairMaterials.Length > 0 && hairMaterials[i % hairMaterials.Length])
            {
                Color hair = hairMaterials[i % hairMaterials.Length].color;
                Paint(hairRenderers, hair);
                hairColorForeground = hairColorBackground = hair;
            }
        }
        if (clothesMaterials.Length > 0 && clothesMaterials[clothesIndex])
            Paint(clothesRenderers, clothesMaterials[clothesIndex].color);
    }

    /// <summary>
    /// The count must be above zero, which both callers check. With the counter at 12 and 5
    /// choices, 12 % 5 gives index 2 and the next character gets 3. The log shows the counter after
    /// it has moved on, not the index chosen.
    /// </summary>
    int PickIndex(int count, string? logName)
    {
        if (!pseudoRandom) return Random.Range(0, count);
        int i = pseudoRandomI % count;
        pseudoRandomI++;
        Log.Info(logName == null ? "PSuedo " + pseudoRandomI : "PSuedo " + logName + " " + pseudoRandomI);
        return i;
    }

    static void Paint(SpriteRenderer[] renderers, Color color)
    {
        // Empty slots and disabled renderers are passed over, so a renderer enabled later still
        // has its former colour.
        foreach (SpriteRenderer r in renderers)
            if (r && r.enabled) r.color = color;
    }

    /// <summary>
    /// A renderer listed in more than one group ends with the colour of the last group painted,
    /// since the groups are painted in order.
    /// </summary>
    public void SetClothingColors(Color color1, Color color2, Color color3, bool multiplyByExistingGrayscale)
    {
        clothesColor1 = color1;
        clothesColor2 = color2;
        clothesColor3 = color3;
        clothingColorsBeenSet = true;
        foreach (SpriteRenderer r in clothesRenderers) SetClothingColor(r, color1, multiplyByExistingGrayscale);
        foreach (SpriteRenderer r in clothesAltColorRenderers) SetClothingColor(r, color2, multiplyByExistingGrayscale);
        foreach (SpriteRenderer r in clothesAltColor2Renderers) SetClothingColor(r, color3, multiplyByExistingGrayscale);
        foreach (PatchColorizer p in clothesPatches)
            if (p) p.SetClothingColors(color1, color2, color3, multiplyByExistingGrayscale);
    }

    /// <summary>One colour for all three groups; only the first stored colour changes.</summary>
    public void SetClothingColors(Color color, bool multiplyByExistingGrayscale)
    {
        clothingColorsBeenSet = true;
        clothesColor1 = color;
        foreach (SpriteRenderer r in clothesRenderers) SetClothingColor(r, color, multiplyByExistingGrayscale);
        foreach (SpriteRenderer r in clothesAltColorRenderers) SetClothingColor(r, color, multiplyByExistingGrayscale);
        foreach (SpriteRenderer r in clothesAltColor2Renderers) SetClothingColor(r, color, multiplyByExistingGrayscale);
        foreach (PatchColorizer p in clothesPatches)
            if (p) p.SetClothingColors(color, color, color, multiplyByExistingGrayscale);
    }

    /// <summary>With multiplying, a renderer authored darker stays relatively darker.</summary>
    public static void SetClothingColor(SpriteRenderer? clothesRenderer, Color color, bool multiplyByExistingGrayscale)
    {
        if (!clothesRenderer || !clothesRenderer!.enabled) return;
        if (multiplyByExistingGrayscale)
        {
            // A grey of 0.5 turns (0.8, 0.4, 0.2) into (0.4, 0.2, 0.1) with alpha forced to 1. The
            // grey is read from the renderer's present colour, so a second multiplied call builds
            // on the result of the first. Without multiplying, the given alpha is kept.
            float grey = clothesRenderer.color.grayscale;
            color = new Color(color.r * grey, color.g * grey, color.b * grey, 1f);
        }
        clothesRenderer.color = color;
    }

    /// <summary>
    /// Repaints only; the stored skinColor, which GetSkinColor returns, stays the one picked at
    /// creation.
    /// </summary>
    public void SetSkinColors(Color color) => Paint(skinRenderers, color);

    public Color GetSkinColor() => skinColor;
    public Color GetHairForegroundColor() => hairColorForeground;
    public Color GetHairBackgroundColor() => hairColorBackground;
    public Color GetClothesColor1() => clothesColor1;
    public Color GetClothesColor2() => clothesColor2;
    public Color GetClothesColor3() => clothesColor3;
    public bool HasSetClothingColors() => clothingColorsBeenSet;

    /// <summary>
    /// Each channel, alpha included, must differ by less than 0.004. One step of an 8-bit channel
    /// is about 0.0039 and still matches; two steps, about 0.0078, do not.
    /// </summary>
    public static bool ColorEquals(Color color1, Color color2) =>
        Maths.Abs(color1.r - color2.r) < ColorTolerance && Maths.Abs(color1.g - color2.g) < ColorTolerance
        && Maths.Abs(color1.b - color2.b) < ColorTolerance && Maths.Abs(color1.a - color2.a) < ColorTolerance;

    /// <summary>Every sprite under the object, inactive ones included, painted in that colour.</summary>
    public static SpriteRenderer[] FindSpritesByColor(SceneObject gameObject, Color color)
    {
        var found = new List<SpriteRenderer>();
        foreach (SpriteRenderer r in gameObject.GetComponentsInChildren<SpriteRenderer>(true))
            if (ColorEquals(r.color, color)) found.Add(r);
        return found.ToArray();
    }

    // Authoring: fill the clothing groups from the sprites painted in _findColor.
    public void FindClothesByColor() => clothesRenderers = FindSpritesByColor(sceneObject, _findColor);
    public void FindAltClothesByColor() => clothesAltColorRenderers = FindSpritesByColor(sceneObject, _findColor);
    public void FindAlt2ClothesByColor() => clothesAltColor2Renderers = FindSpritesByColor(sceneObject, _findColor);

    /// <summary>Authoring: drops repeated skin renderers and sorts the rest by identity.</summary>
    public void CleanRenderers()
    {
        var unique = new List<SpriteRenderer>();
        // Empty slots are dropped along with repeats. Sorting by instance ID makes the order
        // independent of how the list was filled.
        foreach (SpriteRenderer r in skinRenderers)
            if (r && !unique.Contains(r)) unique.Add(r);
        unique.Sort((a, b) => a.GetInstanceID().CompareTo(b.GetInstanceID()));
        skinRenderers = unique.ToArray();
    }
}
#pragma warning restore CA1050
