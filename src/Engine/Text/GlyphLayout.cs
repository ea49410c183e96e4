using System;

namespace Engine
{
    /// <summary>
    /// Lays out parsed rich text in a box: line breaks, word wrap, alignment, per-glyph font fallback,
    /// overflow. Arabic written in logical order is shaped here: lines are broken in logical order, then
    /// each is put in visual order on its own. Reuses its buffers; lay out again only when the text or
    /// settings change.
    /// </summary>
    public sealed class GlyphLayout
    {
        // Buffers start empty and grow to the longest text laid out: most labels hold a few characters, and
        // a scene spawns many of them mid-play.
        TextGlyph[] _glyphs = Array.Empty<TextGlyph>();
        TextLine[] _lines = Array.Empty<TextLine>();
        int _glyphCount, _lineCount;
        // Arabic: the shaped text in logical order with the plain index of each char, and per-line scratch.
        char[] _shaped = Array.Empty<char>(), _lineChars = Array.Empty<char>();
        int[] _source = Array.Empty<int>(), _order = Array.Empty<int>();
        TextGlyph[] _scratch = Array.Empty<TextGlyph>();
        const int MinCapacity = 16;
        FontAsset? _font;
        readonly Func<int, bool> _drawable, _stackable;

        public GlyphLayout()
        {
            _drawable = cp => FontRegistry.Resolve(_font, cp, false) != null;
            _stackable = cp => FontRegistry.PrimaryFace(_font)?.HasGlyph(cp) == true;
        }

        public ReadOnlySpan<TextGlyph> Glyphs => new(_glyphs, 0, _glyphCount);
        public ReadOnlySpan<TextLine> Lines => new(_lines, 0, _lineCount);
        /// <summary>Width of the longest line and height of all lines, in the text's units.</summary>
        public float contentWidth { get; private set; }
        public float contentHeight { get; private set; }
        /// <summary>The area the lines take inside the box (local, y up, box origin at its lower left).</summary>
        public Rect bounds { get; private set; }
        /// <summary>True when every line fit the box's height (and, without wrapping, its width).</summary>
        public bool fits { get; private set; }

        const float FallbackAdvance = 0.5f;     // of the size, when no face is registered at all
        const float MissingBoxAdvance = 0.6f;   // of the size, for a code point no face has
        const char Ellipsis = '\u2026';

        /// <summary>Lays out in a box of the given size (lower-left origin). Width &lt;= 0 means unbounded.</summary>
        public void Layout(RichText text, in TextSettings s, float boxWidth, float boxHeight) =>
            Layout(text.Plain, text.Runs, s, boxWidth, boxHeight);

        /// <summary>Lays out plain text with its style runs (a parser other than <see cref="RichText"/>, such as world text's).</summary>
        public void Layout(ReadOnlySpan<char> plain, ReadOnlySpan<TextStyleRun> runs, in TextSettings s, float boxWidth, float boxHeight)
        {
            _glyphCount = 0;
            _lineCount = 0;
            bool wrap = s.wordWrap && boxWidth > 0;
            var primary = FontRegistry.PrimaryFace(s.font);
            _font = s.font;

            ReadOnlySpan<char> chars = plain;
            bool shaped = Arabic.NeedsShaping(plain);
            // Shaped beforehand (Arabic.Shape): each line is in visual order, so it is put back in reading
            // order to be broken, then each broken line is drawn in visual order like any other.
            bool preShaped = !shaped && Arabic.IsShaped(plain);
            if (shaped || preShaped)
            {
                if (_shaped.Length < plain.Length)
                {
                    _shaped = new char[Capacity(plain.Length, _shaped.Length)];
                    _source = new int[_shaped.Length];
                }
                int n;
                if (preShaped)
                {
                    if (_order.Length < plain.Length) GrowLineBuffers(plain.Length);
                    n = Arabic.LogicalFromVisual(plain, _shaped, _source, _order);
                }
                // With no face at all nothing can be asked; the forms are then taken as drawable.
                else n = Arabic.ShapeLogical(plain, _shaped, _source, true, true, primary != null ? _drawable : null, primary != null ? _stackable : null);
                chars = new ReadOnlySpan<char>(_shaped, 0, n);
                shaped = true;
            }
            bool anyMark = false;
            // one glyph a char at most, and room for an ellipsis
            if (chars.Length > 0 && _glyphs.Length < chars.Length + 1) _glyphs = new TextGlyph[Capacity(chars.Length + 1, _glyphs.Length)];

            // 1) glyphs with advances, lines broken, x along each line
            float penX = 0;
            int lineStart = 0, breakGlyph = -1;
            StartLine(0);
            int r = 0;
            for (int j = 0; j < chars.Length; j++)
            {
                int charIndex = shaped ? _source[j] : j;
                // the run holding the char: the first that ends after it (text put back in reading order
                // from a shaped line visits the runs out of order)
                if (r >= runs.Length || charIndex >= runs[r].start + runs[r].length || (r > 0 && charIndex < runs[r - 1].start + runs[r - 1].length))
                    r = RunOf(runs, charIndex);
                if (r >= runs.Length) { if (preShaped) continue; break; }
                {
                    var run = runs[r];
                    float size = run.size > 0 ? run.size : s.fontSize;
                    var color = run.hasColor ? new Color(run.color.r, run.color.g, run.color.b, run.color.a * s.color.a) : s.color;
                    char c = chars[j];
                    int cp = c;
                    if (char.IsHighSurrogate(c) && j + 1 < chars.Length && char.IsLowSurrogate(chars[j + 1]))
                        cp = char.ConvertToUtf32(c, chars[++j]);
                    if (c == '\n')
                    {
                        EndLine(lineStart, penX);
                        lineStart = _glyphCount;
                        StartLine(lineStart);
                        penX = 0;
                        breakGlyph = -1;
                        continue;
                    }
                    if (c == '\r') continue;
                    anyMark |= Arabic.IsDiacritic(c);
                    var face = FontRegistry.Resolve(s.font, cp, run.bold);
                    float glyphSize = face != null ? size * face.sizeScale : size;
                    float adv = face != null ? face.GetAdvance(cp, glyphSize)
                        : primary != null ? size * MissingBoxAdvance : size * FallbackAdvance;
                    if (c == '\t') adv = (face ?? primary)?.GetAdvance(' ', glyphSize) * 4 ?? size * 2;
                    adv += s.characterSpacing * size / 100f;

                    bool space = c == ' ' || c == '\t';
                    if (wrap && !space && penX + adv > boxWidth && _glyphCount > lineStart)
                    {
                        // Break at the last opportunity on this line, else before this glyph.
                        int cut = breakGlyph > lineStart ? breakGlyph : _glyphCount;
                        penX = BreakAt(lineStart, cut);
                        lineStart = cut;
                        breakGlyph = -1;
                    }
                    _glyphs[_glyphCount++] = new TextGlyph
                    {
                        codepoint = cp, face = face, x = penX, advance = adv, size = glyphSize, color = color,
                        bold = run.bold, italic = run.italic, charIndex = charIndex,
                    };
                    penX += adv;
                    if (space) breakGlyph = _glyphCount;          // break after a space
                    else if (IsIdeograph(cp)) breakGlyph = _glyphCount; // CJK breaks between any two
                }
            }
            EndLine(lineStart, penX);

            // 2) vertical metrics per line
            float lineGapFactor = s.lineSpacing / 100f;
            float y = 0;
            float maxWidth = 0;
            for (int l = 0; l < _lineCount; l++)
            {
                ref var line = ref _lines[l];
                float asc = 0, desc = 0, h = 0;
                for (int g = line.firstGlyph; g < line.firstGlyph + line.glyphCount; g++)
                {
                    ref var gl = ref _glyphs[g];
                    var f = gl.face ?? primary;
                    // a face drawn larger to match the main one does not make its line taller
                    if (f != null && f.sizeScale != 1f && primary != null) MeasureLine(primary, gl.size / f.sizeScale, ref asc, ref desc, ref h);
                    else MeasureLine(f, gl.size, ref asc, ref desc, ref h);
                }
                if (line.glyphCount == 0) MeasureLine(primary, s.fontSize, ref asc, ref desc, ref h);
                line.ascent = asc;
                line.descent = desc;
                line.height = h + lineGapFactor * s.fontSize;
                line.baseline = y - asc;
                y -= line.height;
                maxWidth = MathF.Max(maxWidth, line.width);
            }
            float totalHeight = -y;
            if (_lineCount > 0) totalHeight -= _lines[_lineCount - 1].height - (_lines[_lineCount - 1].ascent + _lines[_lineCount - 1].descent);
            contentWidth = maxWidth;
            contentHeight = totalHeight;

            // 3) overflow: drop or shorten lines that fall below the box
            fits = (boxHeight <= 0 || totalHeight <= boxHeight + 0.001f) && (wrap || boxWidth <= 0 || maxWidth <= boxWidth + 0.001f);
            if (boxHeight > 0 && s.overflow != TextOverflow.Overflow && totalHeight > boxHeight + 0.001f)
            {
                int keep = 0;
                for (int l = 0; l < _lineCount; l++)
                    if (-(_lines[l].baseline - _lines[l].descent) <= boxHeight + 0.001f) keep = l + 1;
                if (s.overflow == TextOverflow.Ellipsis && keep > 0) AddEllipsis(ref _lines[keep - 1], s, primary, boxWidth);
                _lineCount = keep;
                if (keep > 0) _glyphCount = _lines[keep - 1].firstGlyph + _lines[keep - 1].glyphCount;
                else _glyphCount = 0;
                totalHeight = keep > 0 ? -(_lines[keep - 1].baseline - _lines[keep - 1].descent) : 0;
                maxWidth = 0;
                for (int l = 0; l < _lineCount; l++) maxWidth = MathF.Max(maxWidth, _lines[l].width);
            }

            // 4) right-to-left lines in visual order, Arabic marks placed on their letters
            for (int l = 0; l < _lineCount; l++)
            {
                ref var line = ref _lines[l];
                if (shaped) ToVisualOrder(line);
                if (anyMark) PlaceMarks(line.firstGlyph, line.firstGlyph + line.glyphCount);
            }

            // 5) alignment in the box
            int col = (int)s.alignment % 3, row = (int)s.alignment / 3;
            float areaWidth = boxWidth > 0 ? boxWidth : maxWidth;
            float areaHeight = boxHeight > 0 ? boxHeight : totalHeight;
            float top = row == 0 ? areaHeight : row == 1 ? (areaHeight + totalHeight) / 2 : totalHeight;
            float left = float.MaxValue;
            for (int l = 0; l < _lineCount; l++)
            {
                ref var line = ref _lines[l];
                float dx = col == 0 ? 0 : col == 1 ? (areaWidth - line.width) / 2 : areaWidth - line.width;
                left = MathF.Min(left, dx);
                line.baseline += top;
                for (int g = line.firstGlyph; g < line.firstGlyph + line.glyphCount; g++)
                {
                    _glyphs[g].x += dx;
                    _glyphs[g].y += line.baseline; // marks keep their rise off the baseline
                }
            }
            if (_lineCount == 0) left = 0;
            bounds = new Rect(left, top - totalHeight, maxWidth, totalHeight);
        }

        // A shaped line is broken in logical order; here it is drawn right to left, Latin and number runs
        // kept left to right. Trailing spaces stay at the end, where they do not count toward the width.
        void ToVisualOrder(in TextLine line)
        {
            int first = line.firstGlyph, end = first + line.glyphCount;
            int last = end;
            while (last > first && IsSpace(_glyphs[last - 1].codepoint)) last--;
            int n = last - first;
            if (n == 0) return;
            if (_lineChars.Length < n || _scratch.Length < n) GrowLineBuffers(n);
            for (int k = 0; k < n; k++)
            {
                int cp = _glyphs[first + k].codepoint;
                _lineChars[k] = cp > 0xFFFF ? '\uD800' : (char)cp; // outside the BMP: a left-to-right letter
            }
            if (!Arabic.VisualOrder(new ReadOnlySpan<char>(_lineChars, 0, n), new Span<int>(_order, 0, n))) return;
            Array.Copy(_glyphs, first, _scratch, 0, n);
            float x = 0;
            for (int k = 0; k < n; k++)
            {
                int o = _order[k];
                var g = _scratch[o < 0 ? ~o : o];
                if (o < 0 && g.codepoint <= 0xFFFF) g.codepoint = Arabic.Mirror((char)g.codepoint);
                g.x = x;
                x += g.advance;
                _glyphs[first + k] = g;
            }
            for (int k = last; k < end; k++)
            {
                _glyphs[k].x = x;
                x += _glyphs[k].advance;
            }
        }

        static bool IsSpace(int cp) => cp == ' ' || cp == '\t';

        void GrowLineBuffers(int n)
        {
            int capacity = Capacity(n, Math.Max(_lineChars.Length, _order.Length));
            _lineChars = new char[capacity];
            _order = new int[capacity];
            _scratch = new TextGlyph[capacity];
        }

        // The first run that ends after the char, or the run count when none does.
        static int RunOf(ReadOnlySpan<TextStyleRun> runs, int charIndex)
        {
            int lo = 0, hi = runs.Length;
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                if (runs[mid].start + runs[mid].length > charIndex) hi = mid;
                else lo = mid + 1;
            }
            return lo;
        }

        // Arabic marks come just before their letter (in visual order) and have no advance. Where the face has
        // anchors for the pair, the mark goes where they put it. A pair on a shadda is stacked: a vowel above
        // goes on top of the shadda, a kasra tucks under it. Then the marks above clear their letter's ink,
        // coming down to a short letter and going up over a tall one (the faces place unanchored marks for a
        // middling letter), and those below a letter's tail go below it. The rise is kept in y until the
        // line's baseline is added.
        void PlaceMarks(int first, int end)
        {
            for (int g = first; g < end; g++)
            {
                if (!IsMark(g)) continue;
                int start = g;
                while (g < end && IsMark(g)) g++;
                if (g < end) PlaceCluster(start, g, g);
            }
        }

        bool IsMark(int g) => _glyphs[g].face != null && _glyphs[g].codepoint <= 0xFFFF && Arabic.IsDiacritic((char)_glyphs[g].codepoint);

        void PlaceCluster(int start, int end, int letter)
        {
            var (baseBottom, baseTop) = InkRange(letter);
            if (baseTop <= baseBottom) return; // a mark on a space or a missing glyph stays where the face puts it
            int shadda = -1;
            for (int k = start; k < end; k++) if (_glyphs[k].codepoint == Shadda) shadda = k;
            float em = _glyphs[start].face!.unitsPerEm * _glyphs[start].face!.Scale(_glyphs[start].size);
            var letterFace = _glyphs[letter].face!;
            int letterGlyph = letterFace.GetGlyphIndex(_glyphs[letter].codepoint);
            for (int k = start; k < end; k++)
            {
                // anchors join glyphs of one face only
                if (_glyphs[k].face != letterFace) continue;
                if (!letterFace.TryGetMarkOffset(letterGlyph, letterFace.GetGlyphIndex(_glyphs[k].codepoint), out int dx, out int dy)) continue;
                float scale = letterFace.Scale(_glyphs[k].size);
                _glyphs[k].x = _glyphs[letter].x + dx * scale;
                _glyphs[k].y = dy * scale;
            }
            if (shadda >= 0)
            {
                var (shaddaBottom, shaddaTop) = InkRange(shadda);
                shaddaBottom += _glyphs[shadda].y;
                shaddaTop += _glyphs[shadda].y;
                for (int k = start; k < end; k++)
                {
                    if (k == shadda) continue;
                    var (bottom, top) = InkRange(k);
                    if (top <= bottom) continue;
                    _glyphs[k].x = _glyphs[shadda].x;
                    _glyphs[k].y = bottom >= 0 ? shaddaTop + em / 40 - bottom : shaddaBottom - em / 40 - top;
                }
            }
            float lowestAbove = float.MaxValue, highestBelow = float.MinValue;
            for (int k = start; k < end; k++)
            {
                var (bottom, top) = InkRange(k);
                if (top <= bottom) continue;
                if (bottom + _glyphs[k].y >= 0) lowestAbove = MathF.Min(lowestAbove, bottom + _glyphs[k].y);
                else highestBelow = MathF.Max(highestBelow, top + _glyphs[k].y);
            }
            float down = 0;
            if (lowestAbove < float.MaxValue)
            {
                if (lowestAbove < baseTop + em / MarkGapEms) down = baseTop + em / MarkGapEms - lowestAbove;
                else if (lowestAbove > baseTop + em / 6) down = baseTop + em / 6 - lowestAbove;
            }
            float under = highestBelow > float.MinValue ? MathF.Min(0, baseBottom - em / 20 - highestBelow) : 0;
            for (int k = start; k < end; k++)
            {
                var (bottom, top) = InkRange(k);
                if (top <= bottom) continue;
                _glyphs[k].y += bottom + _glyphs[k].y >= 0 ? down : under;
            }
        }

        const int Shadda = 0x0651;
        // the least gap between a mark above and its letter's ink: a sixteenth of an em
        const float MarkGapEms = 16f;

        // The glyph's ink from bottom to top, in the text's units above the baseline.
        (float bottom, float top) InkRange(int g)
        {
            var face = _glyphs[g].face;
            if (face == null) return (0, 0);
            var box = face.GetGlyphBox(face.GetGlyphIndex(_glyphs[g].codepoint));
            float scale = face.Scale(_glyphs[g].size);
            return (box.yMin * scale, box.yMax * scale);
        }

        static void MeasureLine(FontFace? f, float size, ref float asc, ref float desc, ref float h)
        {
            float a = f != null ? f.Ascent(size) : size * 0.8f;
            float d = f != null ? f.Descent(size) : size * 0.2f;
            float lh = f != null ? f.LineHeight(size) : size * 1.2f;
            asc = MathF.Max(asc, a);
            desc = MathF.Max(desc, d);
            h = MathF.Max(h, lh);
        }

        void StartLine(int first)
        {
            if (_lineCount == _lines.Length) Array.Resize(ref _lines, Math.Max(4, _lines.Length * 2));
            _lines[_lineCount++] = new TextLine { firstGlyph = first };
        }

        void EndLine(int first, float penX)
        {
            ref var line = ref _lines[_lineCount - 1];
            line.firstGlyph = first;
            line.glyphCount = _glyphCount - first;
            line.width = TrimmedWidth(first, _glyphCount, penX);
        }

        // Ends the current line before glyph `cut` and starts the next there; returns the pen x on the new line.
        // A cut after the last glyph (a word longer than the box) ends the line where that glyph ends.
        float BreakAt(int lineStart, int cut)
        {
            float cutX = cut < _glyphCount ? _glyphs[cut].x
                : cut > lineStart ? _glyphs[cut - 1].x + _glyphs[cut - 1].advance : 0;
            ref var line = ref _lines[_lineCount - 1];
            line.firstGlyph = lineStart;
            line.glyphCount = cut - lineStart;
            line.width = TrimmedWidth(lineStart, cut, cutX);
            StartLine(cut);
            float pen = 0;
            for (int g = cut; g < _glyphCount; g++)
            {
                _glyphs[g].x = pen;
                pen += _glyphs[g].advance;
            }
            return pen;
        }

        // Trailing spaces do not count toward a line's width (so they do not push it off-centre).
        float TrimmedWidth(int first, int end, float penX)
        {
            int g = end;
            while (g > first && (_glyphs[g - 1].codepoint == ' ' || _glyphs[g - 1].codepoint == '\t')) g--;
            return g == end ? penX : g > first ? _glyphs[g - 1].x + _glyphs[g - 1].advance : 0;
        }

        void AddEllipsis(ref TextLine line, in TextSettings s, FontFace? primary, float boxWidth)
        {
            var face = FontRegistry.Resolve(s.font, Ellipsis, false) ?? primary;
            float adv = face != null ? face.GetAdvance(Ellipsis, s.fontSize) : s.fontSize * FallbackAdvance;
            int end = line.firstGlyph + line.glyphCount;
            while (end > line.firstGlyph && boxWidth > 0 && _glyphs[end - 1].x + _glyphs[end - 1].advance + adv > boxWidth) end--;
            float x = end > line.firstGlyph ? _glyphs[end - 1].x + _glyphs[end - 1].advance : 0;
            var baseColor = end > line.firstGlyph ? _glyphs[end - 1].color : s.color;
            if (end == _glyphs.Length) Array.Resize(ref _glyphs, Capacity(end + 1, _glyphs.Length));
            _glyphs[end] = new TextGlyph { codepoint = Ellipsis, face = face, x = x, advance = adv, size = s.fontSize, color = baseColor, charIndex = -1 };
            line.glyphCount = end + 1 - line.firstGlyph;
            line.width = x + adv;
        }

        // Doubling keeps text that grows a character at a time (a typed-out banner) from growing every call.
        static int Capacity(int needed, int current) => Math.Max(needed, Math.Max(MinCapacity, current * 2));

        static bool IsIdeograph(int cp) =>
            (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFFEF) || (cp >= 0x20000 && cp <= 0x2FFFF);
    }
}
