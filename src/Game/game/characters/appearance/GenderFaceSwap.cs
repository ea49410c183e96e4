/*
 * Fits a face to its character at start, once GenderDiversifier has settled the gender and
 * CharacterColorizer the skin colour in their OnCreate. Either one may be missing, and its step is
 * then skipped.
 */
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>On a face sprite: the female face and the secondaries of the character's gender, in its skin colour.</summary>
public class GenderFaceSwap : Behaviour
{
    public Sprite? femaleFaceSprite;
    public List<SceneObject> femaleSecondaries = new();
    public List<SceneObject> maleSecondaries = new();

    protected override void OnStart()
    {
        GenderDiversifier? gender = sceneObject.GetComponentInParent<GenderDiversifier>(true);
        if (gender)
        {
            bool female = gender!.isFemale;
            // Only the female case swaps sprites; a male keeps the authored face. The mask gets
            // the same sprite as the renderer, or it would go on masking with the former outline.
            if (female)
            {
                SpriteRenderer? face = GetComponent<SpriteRenderer>();
                if (face) face!.sprite = femaleFaceSprite;
                SpriteMask? mask = GetComponent<SpriteMask>();
                if (mask) mask!.sprite = femaleFaceSprite;
            }
            foreach (SceneObject o in maleSecondaries)
                if (o) o.SetActive(!female);
            foreach (SceneObject o in femaleSecondaries)
                if (o) o.SetActive(female);
        }
        CharacterColorizer? colorizer = sceneObject.GetComponentInParent<CharacterColorizer>(true);
        SpriteRenderer? sprite = GetComponent<SpriteRenderer>();
        if (colorizer && sprite) sprite!.color = colorizer!.GetSkinColor();
    }
}
#pragma warning restore CA1050
