/*
 * Describes a line of text as a glyph range plus measurements.
 */
using System;

namespace Engine
{
    public struct TextLine
    {
        public int firstGlyph, glyphCount;
        public float width, baseline, ascent, descent, height;
    }
}
