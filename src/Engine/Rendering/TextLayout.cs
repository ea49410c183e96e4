using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Engine
{
    /// <summary>
    /// Lays out text with simple rich-text tags (&lt;color&gt;, &lt;size&gt;, &lt;b&gt;) into styled runs in local units.
    /// Built when the text or a setting changes, never per frame; the runs are what the backend draws.
    /// </summary>
    public sealed class TextLayout
    {
        readonly StringBuilder _plain = new();
        readonly List<Style> _styles = new();
        readonly List<Style> _stack = new();
        TextRun[] _runs = new TextRun[8];
        float[] _glyphX = new float[32];
        int _runCount;
        readonly List<(int start, int end, float width, float height, float ascent)> _lines = new();

        struct Style
        {
            public Color color;
            public float size;
            public bool bold;
        }

        /// <summary>The text with tags removed.</summary>
        public string plainText { get; private set; } = "";
        public int runCount => _runCount;
        public ref readonly TextRun GetRun(int i) => ref _runs[i];
        /// <summary>Left edge of a character of <see cref="plainText"/> in local units.</summary>
        public float GetGlyphX(int index) => _glyphX[index];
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
        public int lineCount => _lines.Count;

        public void Build(string? text, in TextLayoutSettings s)
        {
            var metrics = s.metrics ?? FontMetrics.defaultMetrics;
            Parse(text ?? "", s, s.fontSize);
            Measure(metrics, s, s.fontSize, 0, out float prefW, out float prefH);
            preferredWidth = prefW;
            preferredHeight = prefH;
            float size = s.fontSize;
            float boxW = s.boxWidth - s.marginLeft - s.marginRight;
            float boxH = s.boxHeight - s.marginTop - s.marginBottom;
            if (s.autoSize && boxW > 0 && boxH > 0)
            {
                size = s.fontSizeMax > 0 ? s.fontSizeMax : s.fontSize;
                float min = Math.Max(0.01f, s.fontSizeMin);
                while (true)
                {
                    Parse(text ?? "", s, size);
                    Measure(metrics, s, size, s.wordWrap ? boxW : 0, out float w, out float h);
                    if ((w <= boxW && h <= boxH) || size <= min) break;
                    size = Math.Max(min, size * 0.94f);
                }
            }
            else if (Math.Abs(size - s.fontSize) > 0f) Parse(text ?? "", s, size);
            fontSize = size;
            Measure(metrics, s, size, s.wordWrap && boxW > 0 ? boxW : 0, out _, out _);
            Place(metrics, s, size, boxW, boxH);
        }

        void Parse(string text, in TextLayoutSettings s, float baseSize)
        {
            _plain.Clear();
            _styles.Clear();
            _stack.Clear();
            var style = new Style { color = s.color, size = baseSize, bold = s.bold };
            for (int i = 0; i < text.Length; i++)
            {
                char c = text[i];
                if (s.richText && c == '<')
                {
                    int close = text.IndexOf('>', i + 1);
                    if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), ref style, baseSize))
                    {
                        i = close;
                        continue;
                    }
                }
                _plain.Append(c);
                _styles.Add(style);
            }
            plainText = _plain.ToString();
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

        float Advance(IFontMetrics m, in TextLayoutSettings s, int i, float baseSize)
        {
            var st = _styles[i];
            return m.GetAdvance(_plain[i], st.size * s.characterSize, st.bold) + s.characterSpacing * 0.01f * baseSize * s.characterSize;
        }

        void Measure(IFontMetrics m, in TextLayoutSettings s, float baseSize, float wrapWidth, out float maxW, out float totalH)
        {
            _lines.Clear();
            int n = _plain.Length;
            int lineStart = 0;
            float width = 0;
            int lastSpace = -1;
            float widthAtSpace = 0;
            for (int i = 0; i < n; i++)
            {
                char c = _plain[i];
                if (c == '\n')
                {
                    AddLine(m, s, lineStart, i, width);
                    lineStart = i + 1; width = 0; lastSpace = -1;
                    continue;
                }
                float adv = Advance(m, s, i, baseSize);
                if (wrapWidth > 0 && width + adv > wrapWidth && i > lineStart && c != ' ')
                {
                    if (lastSpace >= lineStart)
                    {
                        AddLine(m, s, lineStart, lastSpace, widthAtSpace);
                        lineStart = lastSpace + 1;
                        width = 0;
                        for (int k = lineStart; k < i; k++) width += Advance(m, s, k, baseSize);
                    }
                    else
                    {
                        AddLine(m, s, lineStart, i, width);
                        lineStart = i; width = 0;
                    }
                    lastSpace = -1;
                }
                if (c == ' ') { lastSpace = i; widthAtSpace = width; }
                width += adv;
            }
            AddLine(m, s, lineStart, n, width);
            maxW = 0; totalH = 0;
            for (int i = 0; i < _lines.Count; i++)
            {
                maxW = Math.Max(maxW, _lines[i].width);
                totalH += _lines[i].height;
            }
        }

        void AddLine(IFontMetrics m, in TextLayoutSettings s, int start, int end, float width)
        {
            // trailing spaces do not count towards alignment
            int e = end;
            while (e > start && _plain[e - 1] == ' ')
            {
                width -= m.GetAdvance(' ', _styles[e - 1].size * s.characterSize, _styles[e - 1].bold);
                e--;
            }
            float biggest = 0;
            for (int i = start; i < end; i++) biggest = Math.Max(biggest, _styles[i].size);
            if (biggest == 0) biggest = start < _styles.Count ? _styles[start].size : s.fontSize;
            float size = biggest * s.characterSize;
            float h = m.GetLineHeight(size) * (1f + s.lineSpacing * 0.01f);
            _lines.Add((start, e, Math.Max(0, width), h, m.GetAscent(size)));
        }

        void Place(IFontMetrics m, in TextLayoutSettings s, float baseSize, float boxW, float boxH)
        {
            _runCount = 0;
            if (_glyphX.Length < _plain.Length) _glyphX = new float[Math.Max(_plain.Length, _glyphX.Length * 2)];
            float totalH = 0;
            foreach (var l in _lines) totalH += l.height;
            bool boxed = boxW > 0;
            float left = boxed ? -s.boxWidth * 0.5f + s.marginLeft : 0;
            float right = boxed ? s.boxWidth * 0.5f - s.marginRight : 0;
            bool vBoxed = boxH > 0;
            float top = vBoxed ? s.boxHeight * 0.5f - s.marginTop : 0;
            float bottom = vBoxed ? -s.boxHeight * 0.5f + s.marginBottom : 0;
            float y = s.verticalAlignment switch
            {
                VerticalTextAlignment.Top => top,
                VerticalTextAlignment.Middle => (top + bottom) * 0.5f + totalH * 0.5f,
                _ => bottom + totalH,
            };
            float x0 = float.MaxValue, x1 = float.MinValue;
            foreach (var line in _lines)
            {
                float x = s.horizontalAlignment switch
                {
                    HorizontalTextAlignment.Left => left,
                    HorizontalTextAlignment.Center => (left + right) * 0.5f - line.width * 0.5f,
                    _ => right - line.width,
                };
                x0 = Math.Min(x0, x);
                x1 = Math.Max(x1, x + line.width);
                float baseline = y - line.ascent;
                int runStart = line.start;
                float runX = x;
                float runW = 0;
                for (int i = line.start; i <= line.end; i++)
                {
                    bool split = i == line.end || !SameStyle(_styles[i], _styles[runStart]);
                    if (split && i > runStart)
                    {
                        AddRun(runStart, i - runStart, runX, baseline, runW, _styles[runStart], s.characterSize);
                        runX += runW;
                        runW = 0;
                        runStart = i;
                    }
                    if (i < line.end)
                    {
                        _glyphX[i] = runX + runW;
                        runW += Advance(m, s, i, baseSize);
                    }
                }
                y -= line.height;
            }
            if (_lines.Count == 0 || x0 > x1) { x0 = x1 = 0; }
            minX = x0; maxX = x1;
            float startY = s.verticalAlignment switch
            {
                VerticalTextAlignment.Top => top,
                VerticalTextAlignment.Middle => (top + bottom) * 0.5f + totalH * 0.5f,
                _ => bottom + totalH,
            };
            maxY = startY;
            minY = startY - totalH;
        }

        static bool SameStyle(Style a, Style b) => a.bold == b.bold && a.size == b.size && a.color == b.color;

        void AddRun(int start, int length, float x, float y, float width, Style st, float characterSize)
        {
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
            _runs[_runCount++] = new TextRun { start = start, length = length, x = x, y = y, width = width, size = st.size * characterSize, color = st.color, bold = st.bold };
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
