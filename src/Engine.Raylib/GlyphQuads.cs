using System;
using Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.RaylibBackend
{
    /// <summary>
    /// Draws one glyph from its face's atlas at a baseline point in window pixels (y down), as the managed
    /// layout placed it; UI text and world text both draw through here.
    /// </summary>
    public static unsafe class GlyphQuads
    {
        public static void Draw(in Raylib_cs.Font font, FontFace face, int codepoint, float x, float baseline, float size,
            RColor col, bool italic, bool fakeBold)
        {
            int index = Raylib.GetGlyphIndex(font, codepoint);
            var info = font.Glyphs[index];
            if (info.Value != codepoint) return;
            var rec = font.Recs[index];
            float scale = size / font.BaseSize;
            float top = baseline - face.Ascent(size);
            float x0 = x + (info.OffsetX - font.GlyphPadding) * scale;
            float y = top + (info.OffsetY - font.GlyphPadding) * scale;
            float w = (rec.Width + 2 * font.GlyphPadding) * scale;
            float h = (rec.Height + 2 * font.GlyphPadding) * scale;
            float tw = font.Texture.Width, th = font.Texture.Height;
            float u0 = (rec.X - font.GlyphPadding) / tw, v0 = (rec.Y - font.GlyphPadding) / th;
            float u1 = (rec.X + rec.Width + font.GlyphPadding) / tw, v1 = (rec.Y + rec.Height + font.GlyphPadding) / th;
            // Italic leans the top of the glyph right by a fifth of its height above the baseline.
            float shearTop = italic ? (baseline - y) * 0.2f : 0, shearBottom = italic ? (baseline - (y + h)) * 0.2f : 0;
            int passes = fakeBold ? 2 : 1;
            for (int p = 0; p < passes; p++)
            {
                float dx = p * MathF.Max(1, size / 24f);
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(font.Texture.Id);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(col.R, col.G, col.B, col.A);
                Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0 + dx + shearTop, y);
                Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0 + dx + shearBottom, y + h);
                Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x0 + dx + w + shearBottom, y + h);
                Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x0 + dx + w + shearTop, y);
                Rlgl.End();
            }
            Rlgl.SetTexture(0);
        }

        /// <summary>A code point no face has: an empty box the size of a glyph.</summary>
        public static void Missing(float x, float baseline, float size, float advance, RColor col)
        {
            float h = size * 0.7f;
            Raylib.DrawRectangleLinesEx(new Rectangle(x + advance * 0.1f, baseline - h, advance * 0.8f, h), 1, col);
        }
    }
}
