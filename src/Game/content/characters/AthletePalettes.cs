/*
 * Creates the six skin palettes the first time Skins is read and returns the same array from then
 * on, so athletes share these assets and a change to one shows on each wearer.
 */
using Engine;

namespace Game.Content.Characters
{
    /// <summary>The athletes' skin tones with hair and stubble to match, from pale and ginger to deep brown and black.</summary>
    public static class AthletePalettes
    {
        static SkinColor[]? s_skins;

        /// <summary>
        /// In each row the back hair is darker than the front, and the stubble is a darker shade of
        /// the skin rather than the hair colour.
        /// </summary>
        public static SkinColor[] Skins => s_skins ??= new[]
        {
            Make("Skin/Fair", new(0.99f, 0.84f, 0.72f, 1f), new(0.93f, 0.78f, 0.38f, 1f), new(0.8f, 0.62f, 0.28f, 1f), new(0.9f, 0.74f, 0.64f, 1f)),
            Make("Skin/Freckled", new(0.98f, 0.8f, 0.68f, 1f), new(0.85f, 0.4f, 0.16f, 1f), new(0.66f, 0.28f, 0.1f, 1f), new(0.88f, 0.64f, 0.52f, 1f)),
            Make("Skin/Olive", new(0.87f, 0.68f, 0.5f, 1f), new(0.2f, 0.14f, 0.1f, 1f), new(0.12f, 0.08f, 0.06f, 1f), new(0.72f, 0.54f, 0.4f, 1f)),
            Make("Skin/Tan", new(0.78f, 0.56f, 0.38f, 1f), new(0.3f, 0.18f, 0.1f, 1f), new(0.2f, 0.12f, 0.07f, 1f), new(0.64f, 0.45f, 0.3f, 1f)),
            Make("Skin/Brown", new(0.56f, 0.36f, 0.22f, 1f), new(0.1f, 0.07f, 0.06f, 1f), new(0.05f, 0.04f, 0.04f, 1f), new(0.44f, 0.28f, 0.17f, 1f)),
            Make("Skin/Deep", new(0.36f, 0.23f, 0.15f, 1f), new(0.08f, 0.06f, 0.06f, 1f), new(0.03f, 0.03f, 0.03f, 1f), new(0.27f, 0.17f, 0.11f, 1f)),
        };

        /// <summary>
        /// Four arguments of the same type: a swapped pair still compiles and only shows as wrong
        /// colours.
        /// </summary>
        static SkinColor Make(string name, Color skin, Color hair, Color hairBack, Color stubble)
        {
            var palette = DataAsset.CreateInstance<SkinColor>();
            palette.name = name;
            palette.skinColor = skin;
            palette.hairColorForeground = hair;
            palette.hairColorBackground = hairBack;
            palette.beardStuble = stubble;
            return palette;
        }
    }
}
