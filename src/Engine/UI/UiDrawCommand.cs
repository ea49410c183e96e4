using System;

namespace Engine.UI
{
    /// <summary>
    /// One command of the UI draw list. Coordinates are window pixels with the origin at the top left
    /// (the window's own convention): canvases convert from their lower-left space when they emit.
    /// </summary>
    public struct UiDrawCommand
    {
        public UiDrawKind kind;
        /// <summary>Quad corners: lower-left, upper-left, upper-right, lower-right of the element.</summary>
        public Vector2 p0, p1, p2, p3;
        /// <summary>Texture coordinates of p0 (u0, v0) and p2 (u1, v1); v grows upward in the texture.</summary>
        public float u0, v0, u1, v1;
        public Color color;
        /// <summary>The texture (a sprite's or a raw image's); null draws flat colour.</summary>
        public object? texture;
        public int glyphStart, glyphCount;
        public Rect clip;
        /// <summary>The component that emitted it, for tests and debugging.</summary>
        public object? source;
    }
}
