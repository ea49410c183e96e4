using System;

namespace Engine.UI
{
    /// <summary>What a graphic needs while it draws itself: the list, the inherited alpha and the clip.</summary>
    public sealed class UiDrawContext
    {
        public UiDrawList list = null!;
        public Canvas canvas = null!;
        public float alpha = 1;
        internal Matrix4x4 matrix;
        internal int screenHeight;

        Vector2 ToScreen(float x, float y)
        {
            var w = matrix.MultiplyPoint3x4(new Vector3(x, y, 0));
            var s = canvas.WorldToScreen(w) ?? new Vector2(float.NaN, float.NaN);
            return new Vector2(s.x, screenHeight - s.y);
        }

        /// <summary>A local rect (in the graphic's rect space) as a quad.</summary>
        public void Quad(Rect r, Color color, object? texture, float u0, float v0, float u1, float v1, object? source)
        {
            color.a *= alpha;
            if (color.a <= 0 || r.width == 0 || r.height == 0) return;
            list.AddQuad(ToScreen(r.xMin, r.yMin), ToScreen(r.xMin, r.yMax), ToScreen(r.xMax, r.yMax), ToScreen(r.xMax, r.yMin),
                color, texture, u0, v0, u1, v1, source);
        }

        /// <summary>A triangle (as a quad with a doubled corner), for radial fills.</summary>
        public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color, object? source)
        {
            color.a *= alpha;
            if (color.a <= 0) return;
            var pa = ToScreen(a.x, a.y);
            list.AddQuad(pa, ToScreen(b.x, b.y), ToScreen(c.x, c.y), ToScreen(c.x, c.y), color, null, 0, 0, 1, 1, source);
        }

        /// <summary>A laid-out text block whose box has its lower-left corner at <paramref name="origin"/> (local).</summary>
        public void Text(GlyphLayout layout, Vector2 origin, object? source)
        {
            var glyphs = layout.Glyphs;
            if (glyphs.Length == 0) return;
            // Pixel size of one local unit along x, from the matrix (canvas scale and the object's own scale).
            var ex = matrix.MultiplyVector(new Vector3(1, 0, 0));
            var p0 = ToScreen(origin.x, origin.y);
            var p1 = ToScreen(origin.x + 1, origin.y);
            float scale = MathF.Sqrt((p1.x - p0.x) * (p1.x - p0.x) + (p1.y - p0.y) * (p1.y - p0.y));
            if (!(scale > 0)) scale = ex.magnitude;
            list.BeginGlyphs(source);
            for (int i = 0; i < glyphs.Length; i++)
            {
                ref readonly var g = ref glyphs[i];
                if (g.codepoint == ' ' || g.codepoint == '\t') continue;
                var col = g.color;
                col.a *= alpha;
                if (col.a <= 0) continue;
                var at = ToScreen(origin.x + g.x, origin.y + g.y);
                list.AddGlyph(new UiGlyph
                {
                    codepoint = g.codepoint, face = g.face, x = at.x, y = at.y, size = g.size * scale, advance = g.advance * scale,
                    color = col, italic = g.italic, fakeBold = g.bold && g.face != null && !g.face.isBold,
                });
            }
            list.EndGlyphs();
        }

        /// <summary>The screen rect (top-left pixels) of a local rect, for clipping.</summary>
        public Rect ScreenRect(Rect r)
        {
            var a = ToScreen(r.xMin, r.yMin);
            var b = ToScreen(r.xMax, r.yMax);
            return new Rect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Abs(b.x - a.x), MathF.Abs(b.y - a.y));
        }
    }
}
