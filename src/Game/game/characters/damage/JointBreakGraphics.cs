/*
 * Prepares the stump's sprites once at start, taking colours from the colorizer above it and
 * hiding the end sprites, then checks each late update whether the joint still exists. When it has
 * gone, the healthy end is swapped for the cut or clothes sprite and the component disables
 * itself, so the swap happens once.
 */
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// The stump a broken joint leaves: coloured like the body when it starts, hidden until the watched
/// joint is gone, then a bloody cut or the clothes' end shows.
/// </summary>
public class JointBreakGraphics : Behaviour
{
    const float CutBrightening = 0.06f;

    public Joint? joint;
    public bool isBloodyCut = true;
    public SpriteRenderer? endSkinSprite;
    public SpriteRenderer? endClothesSprite;
    public SpriteRenderer? endBloodSprite;
    public SpriteRenderer? endSpriteHealthy;
    public SpriteRenderer? replaceHealthySprite;
    public bool clothesColor1 = true;
    public bool clothesColor2;
    public bool clothesColor3;
    public bool skinColored;

    [System.NonSerialized] public bool jointBroken;
    bool _watching;

    protected override void OnStart()
    {
        CharacterColorizer? colorizer = sceneObject.GetComponentInParent<CharacterColorizer>();
        if (colorizer)
        {
            Color skin = colorizer!.GetSkinColor();
            // A skin colour with alpha of 0.5 or less counts as unset and leaves the authored
            // sprite colours alone.
            if (skin.a > 0.5f)
            {
                if (endSkinSprite) endSkinSprite!.color = skin;
                if (skinColored && endSpriteHealthy) endSpriteHealthy!.color = skin;
            }
            if (endSpriteHealthy && endClothesSprite && colorizer.HasSetClothingColors())
            {
                // The first flag set wins, and clothesColor1 is on by default, so it must be
                // cleared for 2 or 3 to count. With no flag set the result is null and no clothing
                // colour is applied.
                Color? clothes = clothesColor1 ? colorizer.GetClothesColor1()
                    : clothesColor2 ? colorizer.GetClothesColor2()
                    : clothesColor3 ? colorizer.GetClothesColor3() : null;
                if (clothes.HasValue)
                {
                    endSpriteHealthy!.color = clothes.Value;
                    endClothesSprite!.color = clothes.Value;
                }
            }
        }
        // Runs after all the colouring above, so the clothes' end matches the healthy sprite even
        // when that kept its authored colour or took the skin's.
        if (endClothesSprite && endSpriteHealthy) endClothesSprite!.color = endSpriteHealthy!.color;
        Hide(endClothesSprite);
        Hide(endSkinSprite);
        Hide(endBloodSprite);
        // nothing to watch means nothing ever breaks here
        _watching = joint;
    }

    protected override void OnLateUpdate()
    {
        // A destroyed joint tests false just like one never assigned; _watching, recorded at
        // start, tells the two apart.
        if (!_watching || jointBroken || joint) return;
        jointBroken = true;
        enabled = false;
        Hide(endSpriteHealthy);
        if (isBloodyCut)
        {
            if (endSkinSprite)
            {
                // Shifted at the break rather than at start, so it builds on the skin colour
                // OnStart applied.
                endSkinSprite!.color = endSkinSprite.color.WithValueShift(CutBrightening);
                endSkinSprite.sceneObject.SetActive(true);
            }
        }
        else if (endClothesSprite) endClothesSprite!.sceneObject.SetActive(true);
        if (replaceHealthySprite) replaceHealthySprite!.sceneObject.SetActive(true);
    }

    static void Hide(SpriteRenderer? r)
    {
        if (r) r!.sceneObject.SetActive(false);
    }
}
#pragma warning restore CA1050
