using System;
using System.Collections.Generic;
using System.Globalization;

namespace Engine
{
    /// <summary>
    /// Lays out text with simple rich-text tags (&lt;color&gt;, &lt;size&gt;, &lt;b&gt;) into placed glyphs in local units.
    /// The glyphs come from the UI's <see cref="GlyphLayout"/>, so world text resolves faces through the same
    /// chain (the text's font asset, then the language's fallbacks) and shapes Arabic the same way.
    /// Built when the text or a setting changes, never per frame; the glyphs are what the backend draws.
    /// </summary>
    public sealed class TextLayout
    {
        // the text with tags removed; its string is made only when asked for
        char[] _plain = Array.Empty<char>();
        int _plainCount;
        string? _plainText;
        readonly List<Style> _styles = new();
        readonly List<Style> _stack = new();
        readonly GlyphLayout _layout = new();
        // grown on first build: many world texts are spawned mid-play
        TextStyleRun[] _runs = Array.Empty<TextStyleRun>();
        int _runCount;
        TextGlyph[] _glyphs = Array.Empty<TextGlyph>();
        int _glyphCount;

        struct Style
        {
            public Color color;
            public float size;
            public bool bold;
        }

        /// <summary>The text with tags removed.</summary>
        public string plainText => _plainText ??= new string(_plain, 0, _plainCount);
        /// <summary>Placed glyphs: baseline origin in local units (y up), each with the face that draws it (null: no face has it).</summary>
        public ReadOnlySpan<TextGlyph> glyphs => new(_glyphs, 0, _glyphCount);
        public int glyphCount => _glyphCount;
        /// <summary>Extents of the laid-out text in local units.</summary>
        public float minX { get; private set; }
        public float minY { get; private set; }
        public float maxX { get; private set; }
        public float maxY { get; private set; }
        /// <summary>The font size chosen (differs from the requested one under auto-size).</summary>
        public float fontSize { get; private set; }
        /// <summary>Width and height the text would take without wrapping or shrinking.</summary>
        public float preferredWidth { get; private set; }
        public float preferredHeight { get; private set; }
        public int lineCount { get; private set; }

        public void Build(string? text, in TextLayoutSettings s) => Build(text.AsSpan(), s);

        public void Build(ReadOnlySpan<char> text, in TextLayoutSettings s)
        {
            // A font asset is the text's own font; other metrics (the window's default) leave it to the chain.
            var font = (s.metrics ?? FontMetrics.defaultMetrics) as FontAsset;
            float boxW = s.boxWidth - s.marginLeft - s.marginRight;
            float boxH = s.boxHeight - s.marginTop - s.marginBottom;

            Parse(text, s, s.fontSize);
            Run(s, font, s.fontSize, 0, 0, false);
            preferredWidth = _layout.contentWidth;
            preferredHeight = _layout.contentHeight;
            float size = s.fontSize;
            if (s.autoSize && boxW > 0 && boxH > 0)
            {
                size = s.fontSizeMax > 0 ? s.fontSizeMax : s.fontSize;
                float min = Math.Max(0.01f, s.fontSizeMin);
                while (true)
                {
                    Parse(text, s, size);
                    Run(s, font, size, s.wordWrap ? boxW : 0, 0, s.wordWrap);
                    if ((_layout.contentWidth <= boxW && _layout.contentHeight <= boxH) || size <= min) break;
                    size = Math.Max(min, size * 0.94f);
                }
            }
            else if (Math.Abs(size - s.fontSize) > 0f) Parse(text, s, size);
            fontSize = size;
            bool boxed = boxW > 0, vBoxed = boxH > 0;
            Run(s, font, size, boxed ? boxW : 0, vBoxed ? boxH : 0, s.wordWrap);
            Place(s, boxed, vBoxed);
        }

        void Run(in TextLayoutSettings s, FontAsset? font, float baseSize, float boxW, float boxH, bool wrap)
        {
            float scale = s.characterSize;
            _runCount = 0;
            for (int i = 0; i < _styles.Count; i++)
            {
                var st = _styles[i];
                float runSize = st.size * scale;
                if (_runCount > 0)
                {
                    ref var last = ref _runs[_runCount - 1];
                    if (last.size == runSize && last.bold == st.bold && last.color == st.color) { last.length++; continue; }
                }
                if (_runCount == _runs.Length) Array.Resize(ref _runs, Math.Max(4, _runs.Length * 2));
                _runs[_runCount++] = new TextStyleRun { start = i, length = 1, size = runSize, bold = st.bold, color = st.color, hasColor = true };
            }
            float size = baseSize * scale;
            // Line spacing here is in hundredths of a line; the glyph layout takes hundredths of the size.
            var primary = FontRegistry.PrimaryFace(font);
            float lineRatio = primary != null && size > 0 ? primary.LineHeight(size) / size : 1.2f;
            var settings = new TextSettings
            {
                font = font,
                fontSize = size,
                color = s.color,
                characterSpacing = s.characterSpacing,
                lineSpacing = s.lineSpacing * lineRatio,
                alignment = (TextAnchor)((int)s.verticalAlignment * 3 + (int)s.horizontalAlignment),
                wordWrap = wrap,
                overflow = TextOverflow.Overflow,
            };
            _layout.Layout(new ReadOnlySpan<char>(_plain, 0, _plainCount), new ReadOnlySpan<TextStyleRun>(_runs, 0, _runCount), settings, boxW, boxH);
        }

        // The glyph layout puts its box's lower-left corner at 0; a box here is centred on the origin, and
        // without one the text is aligned about the origin itself.
        void Place(in TextLayoutSettings s, bool boxed, bool vBoxed)
        {
            float w = _layout.contentWidth, h = _layout.contentHeight;
            float ox = boxed ? -s.boxWidth * 0.5f + s.marginLeft
                : s.horizontalAlignment switch { HorizontalTextAlignment.Left => 0, HorizontalTextAlignment.Center => -w * 0.5f, _ => -w };
            float oy = vBoxed ? -s.boxHeight * 0.5f + s.marginBottom
                : s.verticalAlignment switch { VerticalTextAlignment.Top => -h, VerticalTextAlignment.Middle => -h * 0.5f, _ => 0 };
            var src = _layout.Glyphs;
            if (_glyphs.Length < src.Length) _glyphs = new TextGlyph[Math.Max(src.Length, Math.Max(16, _glyphs.Length * 2))];
            for (int i = 0; i < src.Length; i++)
            {
                var g = src[i];
                g.x += ox;
                g.y += oy;
                _glyphs[i] = g;
            }
            _glyphCount = src.Length;
            lineCount = _layout.Lines.Length;
            var b = _layout.bounds;
            if (_glyphCount == 0) b = new Rect(b.x, b.y, 0, b.height);
            minX = ox + b.x;
            maxX = ox + b.x + b.width;
            minY = oy + b.y;
            maxY = oy + b.y + b.height;
        }

        void Parse(ReadOnlySpan<char> text, in TextLayoutSettings s, float baseSize)
        {
            _plainCount = 0;
            _plainText = null;
            if (_plain.Length < text.Length) _plain = new char[Math.Max(text.Length, Math.Max(16, _plain.Length * 2))];
            _styles.Clear();
            _stack.Clear();
            var style = new Style { color = s.color, size = baseSize, bold = s.bold };
            for (int i = 0; i < text.Length; i++)
            {
                char c = text[i];
                if (s.richText && c == '<')
                {
                    int close = text[(i + 1)..].IndexOf('>');
                    if (close >= 0) close += i + 1;
                    if (close > i && TryTag(text.Slice(i + 1, close - i - 1), ref style, baseSize))
                    {
                        i = close;
                        continue;
                    }
                }
                _plain[_plainCount++] = c;
                _styles.Add(style);
            }
        }

        bool TryTag(ReadOnlySpan<char> tag, ref Style style, float baseSize)
        {
            if (tag.Length == 0) return false;
            if (tag[0] == '/')
            {
                var name = tag[1..];
                if (!(name.SequenceEqual("b") || name.SequenceEqual("color") || name.SequenceEqual("size") || name.SequenceEqual("i"))) return false;
                if (_stack.Count > 0)
                {
                    style = _stack[^1];
                    _stack.RemoveAt(_stack.Count - 1);
                }
                return true;
            }
            if (tag.SequenceEqual("b")) { _stack.Add(style); style.bold = true; return true; }
            if (tag.SequenceEqual("i")) { _stack.Add(style); return true; }
            int eq = tag.IndexOf('=');
            if (eq < 0) return false;
            var key = tag[..eq];
            var value = tag[(eq + 1)..].Trim('"');
            if (key.SequenceEqual("color"))
            {
                if (!TryParseColor(value, out var c)) return false;
                _stack.Add(style);
                style.color = new Color(c.r, c.g, c.b, c.a * style.color.a);
                return true;
            }
            if (key.SequenceEqual("size"))
            {
                float size;
                if (value.EndsWith("%") && float.TryParse(value[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out float pct)) size = baseSize * pct / 100f;
                else if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size)) return false;
                _stack.Add(style);
                style.size = size;
                return true;
            }
            return false;
        }

        public static bool TryParseColor(ReadOnlySpan<char> v, out Color c)
        {
            c = Color.white;
            if (v.Length > 0 && v[0] == '#')
            {
                var hex = v[1..];
                if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint x)) return false;
                if (hex.Length == 6) x = x << 8 | 0xFF;
                c = new Color((x >> 24 & 0xFF) / 255f, (x >> 16 & 0xFF) / 255f, (x >> 8 & 0xFF) / 255f, (x & 0xFF) / 255f);
                return true;
            }
            switch (v)
            {
                case "white": c = Color.white; return true;
                case "black": c = Color.black; return true;
                case "red": c = new Color(1, 0, 0); return true;
                case "green": c = new Color(0, 0.5f, 0); return true;
                case "blue": c = new Color(0, 0, 1); return true;
                case "yellow": c = new Color(1, 0.92f, 0.016f); return true;
                case "orange": c = new Color(1, 0.65f, 0); return true;
                case "purple": c = new Color(0.5f, 0, 0.5f); return true;
                case "grey" or "gray": c = new Color(0.5f, 0.5f, 0.5f); return true;
                default: return false;
            }
        }

    }

    /// <summary>What a <see cref="TextLayout"/> is built from.</summary>
    public struct TextLayoutSettings
    {
        public IFontMetrics? metrics;
        public float fontSize;
        public float characterSize;
        public Color color;
        public bool bold;
        public bool richText;
        /// <summary>Extra advance per character in hundredths of an em.</summary>
        public float characterSpacing;
        /// <summary>Extra line height in hundredths of the line.</summary>
        public float lineSpacing;
        /// <summary>Container size in local units; 0 aligns around the origin instead.</summary>
        public float boxWidth, boxHeight;
        public float marginLeft, marginTop, marginRight, marginBottom;
        public HorizontalTextAlignment horizontalAlignment;
        public VerticalTextAlignment verticalAlignment;
        public bool wordWrap;
        public bool autoSize;
        public float fontSizeMin, fontSizeMax;

        public static TextLayoutSettings Default => new() { fontSize = 1f, characterSize = 1f, color = Color.white, richText = true };
    }
}
