using System;

namespace Engine.UI
{
    /// <summary>A glyph to draw: its baseline origin in window pixels (top-left origin) and its face and size.</summary>
    public struct UiGlyph
    {
        public int codepoint;
        public FontFace? face;
        public float x, y;
        public float size;
        /// <summary>Box width for a glyph no face has (drawn as an outline).</summary>
        public float advance;
        public Color color;
        public bool italic;
        /// <summary>Bold asked for but the face has no bold: the backend thickens it.</summary>
        public bool fakeBold;
    }
}
