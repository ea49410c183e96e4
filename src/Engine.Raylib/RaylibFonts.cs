using System;

namespace Engine.RaylibBackend
{
    /// <summary>The regular and bold faces, measured the way they are drawn so layout matches the window.</summary>
    public sealed class RaylibFonts : IFontMetrics, IDisposable
    {
        public RaylibFonts(string? contentFolder = null)
        {
            regular = RaylibFont.Load(false, contentFolder);
            bold = RaylibFont.Load(true, contentFolder);
        }

        public RaylibFont regular { get; }
        public RaylibFont bold { get; }

        public RaylibFont Face(bool isBold) => isBold ? bold : regular;

        public float GetAdvance(char c, float size, bool isBold) => Face(isBold).GetAdvance(c, size);
        public float GetHeight(char c, float size, bool isBold) => Face(isBold).GetHeight(c, size);
        public float GetLineHeight(float size) => 1.17f * size;
        // raylib places a glyph from the top of its line box; the baseline sits this far below it
        public float GetAscent(float size) => 0.93f * size;

        public void Dispose()
        {
            regular.Dispose();
            bold.Dispose();
        }
    }
}
