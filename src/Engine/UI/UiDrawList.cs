using System;

namespace Engine.UI
{
    /// <summary>
    /// Everything the UI draws in one frame, in order: overlay canvases by sorting order, then the
    /// developer GUI. Reused frame after frame; nothing allocates once the buffers have grown.
    /// </summary>
    public sealed class UiDrawList
    {
        UiDrawCommand[] _commands = new UiDrawCommand[256];
        UiGlyph[] _glyphs = new UiGlyph[1024];
        int _commandCount, _glyphCount;

        public int screenWidth { get; set; } = 1280;
        public int screenHeight { get; set; } = 720;

        public ReadOnlySpan<UiDrawCommand> Commands => new(_commands, 0, _commandCount);
        public ReadOnlySpan<UiGlyph> Glyphs => new(_glyphs, 0, _glyphCount);
        public int count => _commandCount;

        public void Clear()
        {
            // Drop references so destroyed textures and components are not kept alive.
            Array.Clear(_commands, 0, _commandCount);
            _commandCount = 0;
            _glyphCount = 0;
        }

        ref UiDrawCommand Next()
        {
            if (_commandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
            ref var c = ref _commands[_commandCount++];
            c = default;
            return ref c;
        }

        /// <summary>An axis-aligned quad from its top-left corner in window pixels.</summary>
        public void AddRect(float x, float y, float width, float height, Color color, object? texture = null,
            float u0 = 0, float v0 = 0, float u1 = 1, float v1 = 1, object? source = null)
        {
            AddQuad(new Vector2(x, y + height), new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height),
                color, texture, u0, v0, u1, v1, source);
        }

        public void AddQuad(Vector2 lowerLeft, Vector2 upperLeft, Vector2 upperRight, Vector2 lowerRight, Color color, object? texture = null,
            float u0 = 0, float v0 = 0, float u1 = 1, float v1 = 1, object? source = null)
        {
            if (color.a <= 0) return;
            ref var c = ref Next();
            c.kind = UiDrawKind.Quad;
            c.p0 = lowerLeft; c.p1 = upperLeft; c.p2 = upperRight; c.p3 = lowerRight;
            c.u0 = u0; c.v0 = v0; c.u1 = u1; c.v1 = v1;
            c.color = color;
            c.texture = texture;
            c.source = source;
        }

        public void AddOutline(float x, float y, float width, float height, Color color, object? source = null)
        {
            ref var c = ref Next();
            c.kind = UiDrawKind.Outline;
            c.clip = new Rect(x, y, width, height);
            c.color = color;
            c.source = source;
        }

        public void SetClip(Rect clip)
        {
            ref var c = ref Next();
            c.kind = UiDrawKind.Clip;
            c.clip = clip;
        }

        public void ClearClip()
        {
            ref var c = ref Next();
            c.kind = UiDrawKind.NoClip;
        }

        /// <summary>Starts a glyph command; add glyphs with <see cref="AddGlyph"/> then close it with <see cref="EndGlyphs"/>.</summary>
        public void BeginGlyphs(object? source)
        {
            ref var c = ref Next();
            c.kind = UiDrawKind.Glyphs;
            c.glyphStart = _glyphCount;
            c.source = source;
        }

        public void AddGlyph(in UiGlyph g)
        {
            if (_glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
            _glyphs[_glyphCount++] = g;
        }

        /// <summary>Multiplies the colour of the glyphs added since <paramref name="start"/>.</summary>
        public void TintGlyphs(int start, Color tint)
        {
            for (int i = start; i < _glyphCount; i++) _glyphs[i].color *= tint;
        }

        public void EndGlyphs()
        {
            ref var c = ref _commands[_commandCount - 1];
            c.glyphCount = _glyphCount - c.glyphStart;
            if (c.glyphCount == 0) _commandCount--;
        }

        /// <summary>
        /// Emits a laid-out text block whose box has its lower-left corner at (left, bottom) in lower-left
        /// screen pixels, scaled by <paramref name="scale"/> (layout units to pixels).
        /// </summary>
        public void AddText(GlyphLayout layout, float left, float bottom, float scale, float alpha, object? source)
        {
            var glyphs = layout.Glyphs;
            if (glyphs.Length == 0) return;
            BeginGlyphs(source);
            for (int i = 0; i < glyphs.Length; i++)
            {
                ref readonly var g = ref glyphs[i];
                if (g.codepoint == ' ' || g.codepoint == '\t') continue;
                var color = g.color;
                color.a *= alpha;
                if (color.a <= 0) continue;
                AddGlyph(new UiGlyph
                {
                    codepoint = g.codepoint, face = g.face,
                    x = left + g.x * scale, y = screenHeight - (bottom + g.y * scale),
                    size = g.size * scale, advance = g.advance * scale, color = color, italic = g.italic,
                    fakeBold = g.bold && g.face != null && !g.face.isBold,
                });
            }
            EndGlyphs();
        }
    }
}
