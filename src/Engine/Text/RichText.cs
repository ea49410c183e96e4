using System;
using System.Globalization;

namespace Engine
{
    /// <summary>
    /// Parses rich-text tags into plain text and style runs. An instance keeps its buffers and the
    /// last input, so asking again for unchanged text costs nothing and allocates nothing.
    /// Tags: &lt;color=name|#RRGGBB|#RRGGBBAA&gt; &lt;/color&gt; &lt;size=N&gt; &lt;/size&gt; &lt;b&gt; &lt;/b&gt; &lt;i&gt; &lt;/i&gt;.
    /// A tag that is unknown, malformed or closes nothing stays in the text as written.
    /// </summary>
    public sealed class RichText
    {
        // buffers grow on first use: most texts are short and untagged
        char[] _chars = Array.Empty<char>();
        TextStyleRun[] _runs = Array.Empty<TextStyleRun>();
        int _charCount, _runCount;
        string? _lastText;
        bool _lastRich, _parsed;

        // Small fixed stacks: deeper nesting than this is not authored anywhere.
        const int StackDepth = 16;
        Color[]? _colorStack;
        float[]? _sizeStack;
        int _colorDepth, _sizeDepth, _boldDepth, _italicDepth;

        public int Length => _charCount;
        public ReadOnlySpan<char> Plain => new(_chars, 0, _charCount);
        public ReadOnlySpan<TextStyleRun> Runs => new(_runs, 0, _runCount);
        public int version { get; private set; }

        /// <summary>Runs that a caller may restyle as a whole (a GUI style's bold or italic).</summary>
        internal Span<TextStyleRun> RunsMutable => new(_runs, 0, _runCount);

        /// <summary>Forgets the last input so the next <see cref="Set"/> parses again.</summary>
        public void Invalidate() => _parsed = false;

        /// <summary>The plain text as a new string (for tests and tools, not per frame).</summary>
        public string PlainString => new(_chars, 0, _charCount);

        /// <summary>Parses unless the text (by reference) and the flag are the same as last time. Returns true when it parsed.</summary>
        public bool Set(string? text, bool richText)
        {
            if (_parsed && ReferenceEquals(text, _lastText) && richText == _lastRich) return false;
            _parsed = true;
            _lastText = text;
            _lastRich = richText;
            Parse(text ?? "", richText);
            version++;
            return true;
        }

        void Parse(string text, bool rich)
        {
            _charCount = 0;
            _runCount = 0;
            _colorDepth = _sizeDepth = _boldDepth = _italicDepth = 0;
            if (_chars.Length < text.Length) _chars = new char[Math.Max(text.Length, Math.Max(16, _chars.Length * 2))];
            int i = 0;
            while (i < text.Length)
            {
                char c = text[i];
                if (rich && c == '<')
                {
                    int close = text.IndexOf('>', i + 1);
                    if (close > i && TryApplyTag(text.AsSpan(i + 1, close - i - 1)))
                    {
                        i = close + 1;
                        continue;
                    }
                }
                Append(c);
                i++;
            }
        }

        void Append(char c)
        {
            bool hasColor = _colorDepth > 0;
            var color = hasColor ? _colorStack![_colorDepth - 1] : default;
            float size = _sizeDepth > 0 ? _sizeStack![_sizeDepth - 1] : 0;
            bool bold = _boldDepth > 0, italic = _italicDepth > 0;
            if (_runCount > 0)
            {
                ref var last = ref _runs[_runCount - 1];
                if (last.start + last.length == _charCount && last.hasColor == hasColor && last.color == color
                    && last.size == size && last.bold == bold && last.italic == italic)
                {
                    last.length++;
                    _chars[_charCount++] = c;
                    return;
                }
            }
            if (_runCount == _runs.Length) Array.Resize(ref _runs, Math.Max(4, _runs.Length * 2));
            _runs[_runCount++] = new TextStyleRun
            {
                start = _charCount, length = 1, color = color, hasColor = hasColor, size = size, bold = bold, italic = italic,
            };
            _chars[_charCount++] = c;
        }

        bool TryApplyTag(ReadOnlySpan<char> tag)
        {
            if (tag.SequenceEqual("b")) { _boldDepth++; return true; }
            if (tag.SequenceEqual("i")) { _italicDepth++; return true; }
            if (tag.SequenceEqual("/b")) return Pop(ref _boldDepth);
            if (tag.SequenceEqual("/i")) return Pop(ref _italicDepth);
            if (tag.SequenceEqual("/color")) return Pop(ref _colorDepth);
            if (tag.SequenceEqual("/size")) return Pop(ref _sizeDepth);
            if (tag.StartsWith("color="))
            {
                if (_colorDepth == StackDepth || !TryParseColor(Unquote(tag[6..]), out var col)) return false;
                _colorStack ??= new Color[StackDepth];
                _colorStack[_colorDepth++] = col;
                return true;
            }
            if (tag.StartsWith("size="))
            {
                var v = Unquote(tag[5..]);
                if (_sizeDepth == StackDepth
                    || !float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float size)
                    || !(size > 0) || float.IsInfinity(size)) return false;
                _sizeStack ??= new float[StackDepth];
                _sizeStack[_sizeDepth++] = size;
                return true;
            }
            return false;
        }

        static bool Pop(ref int depth)
        {
            if (depth == 0) return false;
            depth--;
            return true;
        }

        static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
            v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

        /// <summary>Colour names and #RRGGBB / #RRGGBBAA, as the tags accept them.</summary>
        public static bool TryParseColor(ReadOnlySpan<char> v, out Color color)
        {
            color = default;
            if (v.Length > 0 && v[0] == '#')
            {
                var hex = v[1..];
                if (hex.Length != 6 && hex.Length != 8) return false;
                if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint n)) return false;
                if (hex.Length == 6) n = (n << 8) | 0xFF;
                color = FromRgba(n);
                return true;
            }
            uint rgb = NamedColor(v);
            if (rgb == uint.MaxValue) return false;
            color = FromRgba((rgb << 8) | 0xFF);
            return true;
        }

        static Color FromRgba(uint n) => new(
            ((n >> 24) & 0xFF) / 255f, ((n >> 16) & 0xFF) / 255f, ((n >> 8) & 0xFF) / 255f, (n & 0xFF) / 255f);

        static uint NamedColor(ReadOnlySpan<char> name) => name switch
        {
            "aqua" or "cyan" => 0x00FFFF,
            "black" => 0x000000,
            "blue" => 0x0000FF,
            "brown" => 0xA52A2A,
            "darkblue" => 0x0000A0,
            "fuchsia" or "magenta" => 0xFF00FF,
            "green" => 0x008000,
            "grey" or "gray" => 0x808080,
            "lightblue" => 0xADD8E6,
            "lime" => 0x00FF00,
            "maroon" => 0x800000,
            "navy" => 0x000080,
            "olive" => 0x808000,
            "orange" => 0xFFA500,
            "purple" => 0x800080,
            "red" => 0xFF0000,
            "silver" => 0xC0C0C0,
            "teal" => 0x008080,
            "white" => 0xFFFFFF,
            "yellow" => 0xFFFF00,
            _ => uint.MaxValue,
        };
    }
}
