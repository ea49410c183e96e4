using System;
using System.Buffers.Binary;
using System.IO;

namespace Engine
{
    /// <summary>
    /// One TrueType face read in managed code: the character map, advances, vertical metrics and
    /// glyph boxes, so text can be measured without a window. A font size is the pixel distance from
    /// the ascender line to the descender line, which is how the window backend rasterises faces, so
    /// what is measured here is what gets drawn.
    /// </summary>
    public sealed class FontFace
    {
        readonly byte[] _data;
        readonly int _hmtx, _numHMetrics, _loca, _glyf, _numGlyphs;
        readonly bool _longLoca;
        // cmap format 4 segments, or format 12 groups
        readonly ushort[] _segEnd = Array.Empty<ushort>(), _segStart = Array.Empty<ushort>(), _segRangeOffset = Array.Empty<ushort>();
        readonly short[] _segDelta = Array.Empty<short>();
        readonly int _segRangeBase;
        readonly uint[] _groupStart = Array.Empty<uint>(), _groupEnd = Array.Empty<uint>(), _groupGlyph = Array.Empty<uint>();

        public string name { get; }

        /// <summary>Code points known ahead to be drawn with this face (a language's strings); atlases start with them.</summary>
        public System.Collections.Generic.HashSet<int> requiredCodepoints { get; } = new();
        /// <summary>Where the face was loaded from (a .ttf, or the collection it came out of).</summary>
        public string? path { get; }
        /// <summary>The face's bytes as a standalone .ttf (a collection face comes out extracted).</summary>
        public ReadOnlyMemory<byte> fileData => _data;
        public bool isBold { get; }
        public int unitsPerEm { get; }
        public int ascender { get; }
        public int descender { get; }
        public int lineGap { get; }

        /// <summary>
        /// How much larger than its own metrics give the face is drawn: a fallback face with tall line metrics
        /// (most Arabic faces) would otherwise draw its letters smaller than the main face's. A line's
        /// height keeps to the main face when such a face fills in a glyph.
        /// </summary>
        public float sizeScale { get; set; } = 1f;

        /// <summary>The distance from the ascender line to the descender line, in ems.</summary>
        public float LineEms => unitsPerEm > 0 ? (ascender - descender) / (float)unitsPerEm : 1f;

        public FontFace(byte[] ttf, string? path = null)
        {
            if (FontCollection.IsCollection(ttf)) ttf = FontCollection.ExtractFace(ttf, 0);
            _data = ttf;
            this.path = path;
            int numTables = U16(4);
            int head = 0, hhea = 0, maxp = 0, cmap = 0, nameTable = 0, gpos = 0;
            for (int t = 0; t < numTables; t++)
            {
                int rec = 12 + t * 16;
                uint tag = U32(rec);
                int off = (int)U32(rec + 8);
                switch (tag)
                {
                    case 0x68656164: head = off; break; // head
                    case 0x68686561: hhea = off; break; // hhea
                    case 0x6D617870: maxp = off; break; // maxp
                    case 0x636D6170: cmap = off; break; // cmap
                    case 0x686D7478: _hmtx = off; break; // hmtx
                    case 0x6C6F6361: _loca = off; break; // loca
                    case 0x676C7966: _glyf = off; break; // glyf
                    case 0x6E616D65: nameTable = off; break; // name
                    case 0x47504F53: gpos = off; break; // GPOS
                }
            }
            if (head == 0 || hhea == 0 || cmap == 0 || _hmtx == 0) throw new InvalidDataException("not a TrueType face");
            unitsPerEm = U16(head + 18);
            isBold = (U16(head + 44) & 1) != 0;
            _longLoca = S16(head + 50) != 0;
            ascender = S16(hhea + 4);
            descender = S16(hhea + 6);
            lineGap = S16(hhea + 8);
            _numHMetrics = U16(hhea + 34);
            _numGlyphs = maxp != 0 ? U16(maxp + 4) : _numHMetrics;
            name = (nameTable != 0 ? ReadName(nameTable) : null) ?? System.IO.Path.GetFileNameWithoutExtension(path ?? "font");
            if (gpos != 0) _markToBase = ReadMarkToBase(gpos);

            // Prefer a full-repertoire (format 12) map, else the BMP (format 4) map.
            int numSub = U16(cmap + 2);
            int best4 = 0, best12 = 0;
            for (int s = 0; s < numSub; s++)
            {
                int rec = cmap + 4 + s * 8;
                int platform = U16(rec), encoding = U16(rec + 2);
                int sub = cmap + (int)U32(rec + 4);
                int format = U16(sub);
                bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
                if (!unicode) continue;
                if (format == 12) best12 = sub;
                else if (format == 4 && best4 == 0) best4 = sub;
            }
            if (best12 != 0)
            {
                int groups = (int)U32(best12 + 12);
                _groupStart = new uint[groups]; _groupEnd = new uint[groups]; _groupGlyph = new uint[groups];
                for (int g = 0; g < groups; g++)
                {
                    int rec = best12 + 16 + g * 12;
                    _groupStart[g] = U32(rec); _groupEnd[g] = U32(rec + 4); _groupGlyph[g] = U32(rec + 8);
                }
            }
            else if (best4 != 0)
            {
                int segX2 = U16(best4 + 6), segs = segX2 / 2;
                _segEnd = new ushort[segs]; _segStart = new ushort[segs]; _segDelta = new short[segs]; _segRangeOffset = new ushort[segs];
                int endAt = best4 + 14, startAt = endAt + segX2 + 2, deltaAt = startAt + segX2;
                _segRangeBase = deltaAt + segX2;
                for (int s = 0; s < segs; s++)
                {
                    _segEnd[s] = (ushort)U16(endAt + s * 2);
                    _segStart[s] = (ushort)U16(startAt + s * 2);
                    _segDelta[s] = S16(deltaAt + s * 2);
                    _segRangeOffset[s] = (ushort)U16(_segRangeBase + s * 2);
                }
            }
        }

        public static FontFace Load(string path) => new(File.ReadAllBytes(path), path);

        /// <summary>Pixels per font unit at a font size.</summary>
        public float Scale(float size) => ascender - descender > 0 ? size / (ascender - descender) : size / unitsPerEm;

        /// <summary>Ascender to descender plus the line gap, in pixels, for a font size.</summary>
        public float LineHeight(float size) => (ascender - descender + lineGap) * Scale(size);
        public float Ascent(float size) => ascender * Scale(size);
        public float Descent(float size) => -descender * Scale(size);

        public bool HasGlyph(int codepoint) => GetGlyphIndex(codepoint) != 0;

        public int GetGlyphIndex(int codepoint)
        {
            if (_groupStart.Length > 0)
            {
                int lo = 0, hi = _groupStart.Length - 1;
                uint cp = (uint)codepoint;
                while (lo <= hi)
                {
                    int mid = (lo + hi) >> 1;
                    if (cp < _groupStart[mid]) hi = mid - 1;
                    else if (cp > _groupEnd[mid]) lo = mid + 1;
                    else return (int)(_groupGlyph[mid] + (cp - _groupStart[mid]));
                }
                return 0;
            }
            if (codepoint > 0xFFFF || _segEnd.Length == 0) return 0;
            {
                int lo = 0, hi = _segEnd.Length - 1;
                while (lo < hi)
                {
                    int mid = (lo + hi) >> 1;
                    if (_segEnd[mid] < codepoint) lo = mid + 1; else hi = mid;
                }
                int s = lo;
                if (codepoint < _segStart[s] || codepoint > _segEnd[s]) return 0;
                if (_segRangeOffset[s] == 0) return (ushort)(codepoint + _segDelta[s]);
                int at = _segRangeBase + s * 2 + _segRangeOffset[s] + (codepoint - _segStart[s]) * 2;
                int glyph = U16(at);
                return glyph == 0 ? 0 : (ushort)(glyph + _segDelta[s]);
            }
        }

        // ---- mark anchors (GPOS mark-to-base): where the face itself puts a mark on a letter ----

        // Each mark-to-base subtable as absolute offsets: mark coverage, base coverage, class count, mark array, base array.
        readonly (int markCoverage, int baseCoverage, int classes, int markArray, int baseArray)[] _markToBase = Array.Empty<(int, int, int, int, int)>();

        (int, int, int, int, int)[] ReadMarkToBase(int gpos)
        {
            var found = new System.Collections.Generic.List<(int, int, int, int, int)>();
            try
            {
                int lookupList = gpos + U16(gpos + 8);
                int lookups = U16(lookupList);
                for (int l = 0; l < lookups; l++)
                {
                    int lookup = lookupList + U16(lookupList + 2 + l * 2);
                    int type = U16(lookup), subtables = U16(lookup + 4);
                    for (int t = 0; t < subtables; t++)
                    {
                        int sub = lookup + U16(lookup + 6 + t * 2);
                        int subType = type;
                        // an extension lookup wraps the real subtable behind a 32-bit offset
                        if (type == 9) { subType = U16(sub + 2); sub += (int)U32(sub + 4); }
                        if (subType != 4 || U16(sub) != 1) continue;
                        found.Add((sub + U16(sub + 2), sub + U16(sub + 4), U16(sub + 6), sub + U16(sub + 8), sub + U16(sub + 10)));
                    }
                }
            }
            catch (ArgumentOutOfRangeException)
            {
                // a damaged table: marks keep the layout's own placing
                found.Clear();
            }
            return found.ToArray();
        }

        /// <summary>
        /// Where the face's own anchors put a mark on a letter: the mark's origin offset from the letter's, in
        /// font units. False when the face has no anchor for the pair (a ligature, a face without them).
        /// </summary>
        public bool TryGetMarkOffset(int baseGlyph, int markGlyph, out int dx, out int dy)
        {
            dx = dy = 0;
            if (baseGlyph == 0 || markGlyph == 0) return false;
            try
            {
                foreach (var (markCoverage, baseCoverage, classes, markArray, baseArray) in _markToBase)
                {
                    int markIndex = CoverageIndex(markCoverage, markGlyph);
                    if (markIndex < 0) continue;
                    int baseIndex = CoverageIndex(baseCoverage, baseGlyph);
                    if (baseIndex < 0) continue;
                    if (markIndex >= U16(markArray) || baseIndex >= U16(baseArray)) continue;
                    int markRecord = markArray + 2 + markIndex * 4;
                    int cls = U16(markRecord);
                    if (cls >= classes) continue;
                    int baseAnchorOffset = U16(baseArray + 2 + (baseIndex * classes + cls) * 2);
                    if (baseAnchorOffset == 0) continue;
                    int markAnchor = markArray + U16(markRecord + 2), baseAnchor = baseArray + baseAnchorOffset;
                    dx = S16(baseAnchor + 2) - S16(markAnchor + 2);
                    dy = S16(baseAnchor + 4) - S16(markAnchor + 4);
                    return true;
                }
            }
            catch (ArgumentOutOfRangeException)
            {
            }
            return false;
        }

        int CoverageIndex(int coverage, int glyph)
        {
            int format = U16(coverage), count = U16(coverage + 2);
            int lo = 0, hi = count - 1;
            while (lo <= hi)
            {
                int mid = (lo + hi) >> 1;
                if (format == 1)
                {
                    int g = U16(coverage + 4 + mid * 2);
                    if (g == glyph) return mid;
                    if (g < glyph) lo = mid + 1; else hi = mid - 1;
                }
                else if (format == 2)
                {
                    int rec = coverage + 4 + mid * 6;
                    int start = U16(rec), end = U16(rec + 2);
                    if (glyph < start) hi = mid - 1;
                    else if (glyph > end) lo = mid + 1;
                    else return U16(rec + 4) + glyph - start;
                }
                else return -1;
            }
            return -1;
        }

        /// <summary>Advance width in font units.</summary>
        public int GetAdvanceUnits(int glyph)
        {
            if (_numHMetrics == 0) return 0;
            int i = Math.Min(glyph, _numHMetrics - 1);
            return U16(_hmtx + i * 4);
        }

        public float GetAdvance(int codepoint, float size) => GetAdvanceUnits(GetGlyphIndex(codepoint)) * Scale(size);

        /// <summary>The glyph's box in font units (y up); empty for blank glyphs.</summary>
        public (int xMin, int yMin, int xMax, int yMax) GetGlyphBox(int glyph)
        {
            if (_loca == 0 || _glyf == 0 || glyph < 0 || glyph >= _numGlyphs) return default;
            int start, end;
            if (_longLoca) { start = (int)U32(_loca + glyph * 4); end = (int)U32(_loca + glyph * 4 + 4); }
            else { start = U16(_loca + glyph * 2) * 2; end = U16(_loca + glyph * 2 + 2) * 2; }
            if (end <= start) return default;
            int g = _glyf + start;
            return (S16(g + 2), S16(g + 4), S16(g + 6), S16(g + 8));
        }

        /// <summary>Ink height of a code point's glyph in pixels for a size.</summary>
        public float GetGlyphHeight(int codepoint, float size)
        {
            var b = GetGlyphBox(GetGlyphIndex(codepoint));
            return (b.yMax - b.yMin) * Scale(size);
        }

        string? ReadName(int table)
        {
            int count = U16(table + 2), strings = table + U16(table + 4);
            string? fallback = null;
            for (int i = 0; i < count; i++)
            {
                int rec = table + 6 + i * 12;
                int platform = U16(rec), nameId = U16(rec + 6), len = U16(rec + 8), off = U16(rec + 10);
                if (nameId != 4) continue; // full name
                if (platform == 3 || platform == 0)
                {
                    var chars = new char[len / 2];
                    for (int c = 0; c < chars.Length; c++) chars[c] = (char)U16(strings + off + c * 2);
                    return new string(chars);
                }
                if (platform == 1)
                {
                    var chars = new char[len];
                    for (int c = 0; c < len; c++) chars[c] = (char)_data[strings + off + c];
                    fallback = new string(chars);
                }
            }
            return fallback;
        }

        int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at));
        short S16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at));
        uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at));

        public override string ToString() => name;
    }
}
