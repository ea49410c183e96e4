/*
 * Checks how GlyphLayout breaks text into lines, aligns them in a box, picks a face for each code
 * point and treats text that does not fit. Lay parses the text, fills the settings at size 20 and
 * runs a new layout; the tests then read Lines and Glyphs, where a line is a range of the glyph
 * array. The last test instead keeps one RichText and one GlyphLayout over several texts and
 * compares them with Lay's results. The constructor refills the shared font registry first, since
 * the layouts draw their faces from it.
 */
using System.Linq;
using Xunit;

namespace Engine.Tests.Text
{
    public class GlyphLayoutTests
    {
        public GlyphLayoutTests() => FontTests.InstallShippedFonts();

        static GlyphLayout Lay(string text, float width, float height, TextAnchor align = TextAnchor.UpperLeft, bool wrap = true,
            TextOverflow overflow = TextOverflow.Overflow)
        {
            var rt = new RichText();
            rt.Set(text, true);
            var s = TextSettings.Default(20);
            s.alignment = align;
            s.wordWrap = wrap;
            s.overflow = overflow;
            var layout = new GlyphLayout();
            layout.Layout(rt, s, width, height);
            return layout;
        }

        /// <summary>
        /// Measures text unwrapped with the same settings as the tests, which add 1 to the result
        /// so that rounding cannot push the measured word out of its box.
        /// </summary>
        static float Width(string text) => Lay(text, 0, 0, wrap: false).contentWidth;

        [Fact]
        public void WrapBreaksAtSpacesAndNewlines()
        {
            float one = Width("one");
            // "one two" is wider than this box, so it breaks at the space, and the newline starts
            // the third line.
            var l = Lay("one two\nthree", Width("three") + 1, 0);
            Assert.Equal(3, l.Lines.Length);
            Assert.Equal(one, l.Lines[0].width, 3);                 // trailing space not counted
            Assert.Equal('t', l.Glyphs[l.Lines[1].firstGlyph].codepoint);
            Assert.Equal(0, l.Glyphs[l.Lines[1].firstGlyph].x);
            // The y axis points up, so a lower line has a smaller baseline.
            Assert.True(l.Lines[1].baseline < l.Lines[0].baseline);
            // A word longer than the box breaks inside itself rather than overflowing.
            Assert.True(Lay("abcdefghij", Width("abc") + 1, 0).Lines.Length >= 3);
        }

        /// <summary>
        /// Three texts, three alignments and two widths give 18 cases: Latin, Arabic and Cyrillic,
        /// each with a long word followed by a short one.
        /// </summary>
        public static TheoryData<string, TextAnchor, float> OverlongWords()
        {
            var cases = new TheoryData<string, TextAnchor, float>();
            foreach (string text in new[]
            {
                "Supercalifragilistic word",
                "\u0627\u0644\u0627\u0633\u062A\u0631\u0627\u062A\u064A\u062C\u064A\u0627\u062A \u0643\u0628\u064A\u0631\u0629",
                "\u0414\u043E\u0441\u0442\u043E\u043F\u0440\u0438\u043C\u0435\u0447\u0430\u0442\u0435\u043B\u044C\u043D\u043E\u0441\u0442\u0438 \u0434\u0430",
            })
                foreach (TextAnchor align in new[] { TextAnchor.UpperLeft, TextAnchor.UpperCenter, TextAnchor.UpperRight })
                    foreach (float width in new[] { 100f, 61f })
                        cases.Add(text, align, width);
            return cases;
        }

        // A word longer than its box breaks inside itself; each piece keeps its real width, so it stays in the box.
        [Theory]
        [MemberData(nameof(OverlongWords))]
        public void AnOverlongWordsLinesKeepTheirWidthInsideTheBox(string text, TextAnchor align, float width)
        {
            var l = Lay(text, width, 0, align);
            Assert.True(l.Lines.Length >= 2);
            foreach (var line in l.Lines.ToArray())
            {
                var glyphs = l.Glyphs.Slice(line.firstGlyph, line.glyphCount).ToArray();
                // Spaces are dropped because a line's width leaves out the trailing one; taking
                // the minimum and maximum then works whatever order the glyphs are stored in.
                var ink = glyphs.Where(g => g.codepoint != ' ').ToArray();
                float left = ink.Min(g => g.x), right = ink.Max(g => g.x + g.advance);
                Assert.Equal(right - left, line.width, 2);
                Assert.InRange(line.width, 0.01f, width + 0.01f);
                Assert.InRange(left, -0.01f, width);
                Assert.InRange(right, 0f, width + 0.01f);
            }
        }

        [Theory]
        [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
        [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
        [InlineData(TextAnchor.LowerRight, 1f, 0f)]
        public void AlignmentPlacesTheBlockInTheBox(TextAnchor align, float fx, float fy)
        {
            // fx and fy are the shares of free space to the left of the block and below it.
            // UpperLeft has 0 and 1, since y grows upwards; a block 20 wide, centred, would start
            // at (200 - 20) * 0.5 = 90.
            var l = Lay("hi", 200, 100, align);
            var b = l.bounds;
            Assert.Equal((200 - b.width) * fx, b.x, 2);
            Assert.Equal((100 - b.height) * fy, b.y, 2);
        }

        [Fact]
        public void GlyphsFallBackPerCodePointAndUnknownOnesDrawAsBoxes()
        {
            var l = Lay("A\u4E2D\U00013000", 0, 0, wrap: false);
            Assert.Equal("DejaVu Sans", l.Glyphs[0].face!.name);
            Assert.Equal("Droid Sans Fallback", l.Glyphs[1].face!.name);
            // A code point that no face has still yields a glyph with its code point and a
            // positive advance, so whoever reads face must expect null.
            Assert.Null(l.Glyphs[2].face);
            Assert.Equal(0x13000, l.Glyphs[2].codepoint);
            Assert.True(l.Glyphs[2].advance > 0);
        }

        [Fact]
        public void OverflowModesCutLinesBelowTheBox()
        {
            var full = Lay("a\nb\nc", 100, 0);
            // the box's top is the content's top: two lines end this far below it
            float twoLines = full.contentHeight - (full.Lines[1].baseline - full.Lines[1].descent) + 1;
            Assert.Equal(3, Lay("a\nb\nc", 100, twoLines).Lines.Length);
            // Overflow mode keeps the third line and reports the excess only through fits.
            Assert.False(Lay("a\nb\nc", 100, twoLines).fits);
            Assert.Equal(2, Lay("a\nb\nc", 100, twoLines, overflow: TextOverflow.Truncate).Lines.Length);
            var ell = Lay("a\nb\nc", 100, twoLines, overflow: TextOverflow.Ellipsis);
            Assert.Equal('\u2026', ell.Glyphs[^1].codepoint);
        }

        [Fact]
        public void SizeTagsSetTheLineHeight()
        {
            var small = Lay("x", 0, 0).contentHeight;
            var big = Lay("x<size=40>X</size>", 0, 0).contentHeight;
            Assert.Equal(2 * small, big, 2);
        }

        // a layout and its parse are reused for every text a label shows: a long text, then a short one, then an
        // Arabic one, each laid out as a fresh layout would (buffers grow, nothing is left from the text before)
        [Theory]
        [InlineData("a long line of words that wraps twice over", "ok")]
        [InlineData("", "grows from nothing to a line with an ellipsis at its end")]
        [InlineData("x", "\u0645\u0631\u062d\u0628\u0627 \u0628\u0643")]
        public void AReusedLayoutLaysOutEachTextAsAFreshOneDoes(string first, string second)
        {
            // These settings must match those Lay makes for the fresh layout, or the comparison
            // would fail for reasons unrelated to reuse.
            var s = TextSettings.Default(20);
            s.alignment = TextAnchor.UpperLeft;
            s.wordWrap = true;
            s.overflow = TextOverflow.Ellipsis;
            var rt = new RichText();
            var reused = new GlyphLayout();
            // Returning to the first text makes the reused buffers go through both a longer and a
            // shorter text, whichever of the two comes first.
            foreach (string text in new[] { first, second, first })
            {
                rt.Set(text, true);
                reused.Layout(rt, s, 120, 24);
                GlyphLayout fresh = Lay(text, 120, 24, overflow: TextOverflow.Ellipsis);
                Assert.Equal(fresh.Lines.ToArray(), reused.Lines.ToArray());
                Assert.Equal(fresh.Glyphs.ToArray(), reused.Glyphs.ToArray());
                Assert.Equal(fresh.bounds, reused.bounds);
            }
        }
    }
}
