using System;

namespace Engine
{
    /// <summary>What a layout needs besides the parsed text. Spacings are in hundredths of the font size.</summary>
    public struct TextSettings
    {
        public FontAsset? font;
        public float fontSize;
        public Color color;
        public float characterSpacing;
        public float lineSpacing;
        public TextAnchor alignment;
        public bool wordWrap;
        public TextOverflow overflow;

        public static TextSettings Default(float size) => new() { fontSize = size, color = Color.white, wordWrap = true };
    }
}
