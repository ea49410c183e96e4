using System;
using Engine;
using Engine.UI;
using Raylib_cs;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace Engine.RaylibBackend
{
    /// <summary>
    /// Draws the UI draw list in the window after the world cameras: quads, glyph runs with their
    /// per-glyph faces, clip rectangles and outlines. Coordinates arrive as top-left window pixels.
    /// </summary>
    /// <summary>Draws some quads of the UI list itself (the renderer's textures); false leaves the quad to the UI renderer.</summary>
    public interface IUiQuadSink
    {
        bool TryDraw(in UiDrawCommand quad, int screenHeight);
    }

    public sealed class UiRenderer : IDisposable
    {
        readonly FontsAtlasCache _atlases = new();
        readonly Func<object, Raylib_cs.Texture2D?>? _textures;

        /// <param name="textures">Finds the window texture for a UI texture object (a sprite's texture); null draws flat colour.</param>
        public UiRenderer(Func<object, Raylib_cs.Texture2D?>? textures = null) => _textures = textures;

        public void Draw(UiDrawList list) => Draw(list, null);

        /// <summary>Draws the list; quads the sink takes (textured ones, drawn by the renderer that owns the textures) are left to it.</summary>
        public void Draw(UiDrawList list, IUiQuadSink? sink)
        {
            var commands = list.Commands;
            var glyphs = list.Glyphs;
            // Atlases first: every code point of this frame must be in its atlas before drawing.
            for (int i = 0; i < glyphs.Length; i++)
                if (glyphs[i].face is FontFace f) _atlases.Require(f, glyphs[i].size, glyphs[i].codepoint);
            _atlases.Flush();

            bool clipped = false;
            for (int i = 0; i < commands.Length; i++)
            {
                ref readonly var c = ref commands[i];
                switch (c.kind)
                {
                    case UiDrawKind.Quad:
                        if (sink == null || !sink.TryDraw(c, list.screenHeight)) DrawQuad(c);
                        break;
                    case UiDrawKind.Glyphs: DrawGlyphs(glyphs.Slice(c.glyphStart, c.glyphCount)); break;
                    case UiDrawKind.Outline:
                        Raylib.DrawRectangleLinesEx(new Rectangle(c.clip.x, c.clip.y, c.clip.width, c.clip.height), 1, ToRay(c.color));
                        break;
                    case UiDrawKind.Clip:
                        if (clipped) Raylib.EndScissorMode();
                        Raylib.BeginScissorMode((int)MathF.Floor(c.clip.x), (int)MathF.Floor(c.clip.y),
                            (int)MathF.Ceiling(c.clip.width), (int)MathF.Ceiling(c.clip.height));
                        clipped = true;
                        break;
                    case UiDrawKind.NoClip:
                        if (clipped) Raylib.EndScissorMode();
                        clipped = false;
                        break;
                }
            }
            if (clipped) Raylib.EndScissorMode();
        }

        static RColor ToRay(Engine.Color c) => new(
            (byte)Math.Clamp((int)(c.r * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255 + 0.5f), 0, 255),
            (byte)Math.Clamp((int)(c.b * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255 + 0.5f), 0, 255));

        void DrawQuad(in UiDrawCommand c)
        {
            Raylib_cs.Texture2D? tex = c.texture != null && _textures != null ? _textures(c.texture) : null;
            uint id = tex?.Id ?? Rlgl.GetTextureIdDefault();
            var col = ToRay(c.color);
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            // raylib's quads go counter-clockwise from the top-left on screen; v is flipped for the texture.
            Rlgl.TexCoord2f(c.u0, 1 - c.v1); Rlgl.Vertex2f(c.p1.x, c.p1.y);
            Rlgl.TexCoord2f(c.u0, 1 - c.v0); Rlgl.Vertex2f(c.p0.x, c.p0.y);
            Rlgl.TexCoord2f(c.u1, 1 - c.v0); Rlgl.Vertex2f(c.p3.x, c.p3.y);
            Rlgl.TexCoord2f(c.u1, 1 - c.v1); Rlgl.Vertex2f(c.p2.x, c.p2.y);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        void DrawGlyphs(ReadOnlySpan<UiGlyph> glyphs)
        {
            for (int i = 0; i < glyphs.Length; i++)
            {
                ref readonly var g = ref glyphs[i];
                if (g.face == null || !_atlases.TryGet(g.face, g.size, out var font)) GlyphQuads.Missing(g.x, g.y, g.size, g.advance, ToRay(g.color));
                else GlyphQuads.Draw(font, g.face, g.codepoint, g.x, g.y, g.size, ToRay(g.color), g.italic, g.fakeBold);
            }
        }

        public void Dispose() => _atlases.Dispose();
    }
}
