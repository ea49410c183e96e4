namespace Engine
{
    /// <summary>A font family as text components name it: a regular face and, where one exists, a bold face.</summary>
    public sealed partial class FontAsset
    {
        public string name { get; }
        public FontFace regular { get; }
        public FontFace? bold { get; }

        public FontAsset(string name, FontFace regular, FontFace? bold = null)
        {
            this.name = name;
            this.regular = regular;
            this.bold = bold;
        }

        /// <summary>The face to draw a code point with in a style, or null when this family lacks it.</summary>
        public FontFace? FaceFor(int codepoint, bool wantBold)
        {
            if (wantBold && bold != null && bold.HasGlyph(codepoint)) return bold;
            return regular.HasGlyph(codepoint) ? regular : null;
        }

        // Measuring for callers outside the UI (text in the world): a glyph this family lacks is measured
        // with the face the fallback chain would draw it with.
        FontFace FaceOrFallback(int codepoint, bool wantBold) =>
            FaceFor(codepoint, wantBold) ?? FontRegistry.Resolve(this, codepoint, wantBold) ?? regular;

        /// <summary>Horizontal advance of a character at a size (the caller's units).</summary>
        public float GetAdvance(char c, float size, bool bold) => FaceOrFallback(c, bold).GetAdvance(c, size);

        /// <summary>Ink height of a character at a size.</summary>
        public float GetHeight(char c, float size, bool bold) => FaceOrFallback(c, bold).GetGlyphHeight(c, size);

        /// <summary>Distance between baselines at a size.</summary>
        public float GetLineHeight(float size) => regular.LineHeight(size);

        /// <summary>Baseline distance below the top of a line at a size.</summary>
        public float GetAscent(float size) => regular.Ascent(size);

        public override string ToString() => name;
    }
}
