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

        static float Width(string text) => Lay(text, 0, 0, wrap: false).contentWidth;

        [Fact]
        public void WrapBreaksAtSpacesAndNewlines()
        {
            float one = Width("one");
            var l = Lay("one two\nthree", Width("three") + 1, 0);
            Assert.Equal(3, l.Lines.Length);
            Assert.Equal(one, l.Lines[0].width, 3);                 // trailing space not counted
            Assert.Equal('t', l.Glyphs[l.Lines[1].firstGlyph].codepoint);
            Assert.Equal(0, l.Glyphs[l.Lines[1].firstGlyph].x);
            Assert.True(l.Lines[1].baseline < l.Lines[0].baseline);
            // A word longer than the box breaks inside itself rather than overflowing.
            Assert.True(Lay("abcdefghij", Width("abc") + 1, 0).Lines.Length >= 3);
        }

        [Theory]
        [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
        [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
        [InlineData(TextAnchor.LowerRight, 1f, 0f)]
        public void AlignmentPlacesTheBlockInTheBox(TextAnchor align, float fx, float fy)
        {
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
            var s = TextSettings.Default(20);
            s.alignment = TextAnchor.UpperLeft;
            s.wordWrap = true;
            s.overflow = TextOverflow.Ellipsis;
            var rt = new RichText();
            var reused = new GlyphLayout();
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
