/*
 * Loads one regular or bold font at a fixed atlas size and measures its characters at any
 * requested size. Load tries the content folder, then the system path, and falls back to raylib's
 * built-in font. Loading creates a texture, so the window must be open first.
 */
using System;
using System.IO;
using Raylib_cs;

namespace Engine.RaylibBackend
{
    /// <summary>One text face for the window (DejaVu Sans when installed, raylib's own otherwise).</summary>
    public sealed unsafe class RaylibFont : IDisposable
    {
        public const int BaseSize = 64;
        static readonly string[] s_regular = { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf" };
        static readonly string[] s_bold = { "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf" };

        /// <summary>
        /// False for raylib's default font, which raylib itself releases; Dispose must leave that
        /// one alone.
        /// </summary>
        readonly bool _owned;

        RaylibFont(Font font, bool owned)
        {
            this.font = font;
            _owned = owned;
        }

        public Font font { get; }

        public static RaylibFont Load(bool bold, string? contentFolder = null)
        {
            string file = bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf";
            string? path = null;
            if (contentFolder != null && File.Exists(Path.Combine(contentFolder, file))) path = Path.Combine(contentFolder, file);
            foreach (var p in bold ? s_bold : s_regular)
                if (path == null && File.Exists(p)) path = p;
            if (path == null) return new RaylibFont(Raylib.GetFontDefault(), false);
            // ASCII must be in the list; add Latin-1 and the punctuation the strings use
            var codepoints = new int[224 + 8];
            // Fills 32 to 255; the eight extra code points then take slots 224 to 231.
            for (int i = 0; i < 224; i++) codepoints[i] = 32 + i;
            int[] extra = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC };
            Array.Copy(extra, 0, codepoints, 224, extra.Length);
            var f = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (f.Texture.Id == 0) return new RaylibFont(Raylib.GetFontDefault(), false);
            // Mipmaps must exist before the trilinear filter is set, since it blends between them;
            // passing by ref stores the new mipmap count in f.
            Raylib.GenTextureMipmaps(ref f.Texture);
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
            return new RaylibFont(f, true);
        }

        public float GetAdvance(char c, float size)
        {
            int index = Raylib.GetGlyphIndex(font, c);
            var g = font.Glyphs[index];
            // A glyph with no advance of its own falls back to its atlas rectangle's width.
            float adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width;
            // Divides by the loaded font's own base size, because the default font's differs from
            // 64. With base 64, an advance of 32 at size 16 gives 8.
            return adv * size / font.BaseSize;
        }

        public float GetHeight(char c, float size)
        {
            int index = Raylib.GetGlyphIndex(font, c);
            // This is the height of the glyph's own atlas rectangle, scaled, not the line height.
            return font.Recs[index].Height * size / font.BaseSize;
        }

        public void Dispose()
        {
            if (_owned) Raylib.UnloadFont(font);
        }
    }
}
