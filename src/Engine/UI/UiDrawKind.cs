using System;

namespace Engine.UI
{
    public enum UiDrawKind : byte
    {
        /// <summary>A textured or flat quad, corners given in screen pixels.</summary>
        Quad,
        /// <summary>A span of glyphs from the list's glyph buffer.</summary>
        Glyphs,
        /// <summary>From here on draw only inside <see cref="UiDrawCommand.clip"/>.</summary>
        Clip,
        /// <summary>From here on draw unclipped.</summary>
        NoClip,
        /// <summary>An outlined rectangle (a glyph no face has; developer boxes).</summary>
        Outline,
    }
}
