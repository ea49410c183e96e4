using System;

namespace Engine
{
    /// <summary>One placed glyph. Positions are local, y up, at the baseline; a null face draws an empty box.</summary>
    public struct TextGlyph
    {
        public int codepoint;
        public FontFace? face;
        public float x, y;
        public float advance;
        public float size;
        public Color color;
        public bool bold, italic;
        /// <summary>Index of the first char of this glyph in the plain text.</summary>
        public int charIndex;
    }
}
