namespace Engine
{
    /// <summary>A font family as text components name it: a regular face and, where one exists, a bold face.</summary>
    public sealed class Font
    {
        public string name { get; }
        public FontFace regular { get; }
        public FontFace? bold { get; }

        public Font(string name, FontFace regular, FontFace? bold = null)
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

        public override string ToString() => name;
    }
}
