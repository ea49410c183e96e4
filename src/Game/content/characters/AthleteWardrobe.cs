using System.Collections.Generic;
using Engine;

namespace Game.Content.Characters
{
    /// <summary>The athlete's sprites sorted by what colours them, gathered while its looks are built.</summary>
    public sealed class AthleteWardrobe
    {
        public readonly List<SpriteRenderer> skin = new(), shirt = new(), shorts = new(), socks = new(),
            hair = new(), hairBack = new(), stubble = new();
        public readonly List<SceneObject> hairHolders = new(), scalps = new();
        public readonly List<GenderHairSwap> hairSwaps = new();

        /// <summary>Fills the colorizer's lists: shirt, shorts and socks are clothing colours 1, 2 and 3.</summary>
        public void Fill(CharacterColorizer colorizer)
        {
            colorizer.skinRenderers = skin.ToArray();
            colorizer.hairRenderers = hair.ToArray();
            colorizer.hairBackgroundRenderers = hairBack.ToArray();
            colorizer.beardStubbleRenderers = stubble.ToArray();
            colorizer.clothesRenderers = shirt.ToArray();
            colorizer.clothesAltColorRenderers = shorts.ToArray();
            colorizer.clothesAltColor2Renderers = socks.ToArray();
        }
    }
}
