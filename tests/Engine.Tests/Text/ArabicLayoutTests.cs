using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace Engine.Tests.Text
{
    /// <summary>Arabic given to the layout as written (logical order), read back as drawn, line by line.</summary>
    public class ArabicLayoutTests
    {
        public ArabicLayoutTests() => FontTests.InstallShippedFonts();

        static GlyphLayout Lay(string text, float width)
        {
            var rt = new RichText();
            rt.Set(text, true);
            var s = TextSettings.Default(20);
            s.alignment = TextAnchor.UpperRight;
            var layout = new GlyphLayout();
            layout.Layout(rt, s, width, 0);
            return layout;
        }

        static float Width(string text) => Lay(text, 0).contentWidth;

        // Code points left to right, lines joined by " / ", trailing spaces left out (they are not drawn).
        static string Drawn(GlyphLayout l)
        {
            var lines = new List<string>();
            foreach (var line in l.Lines.ToArray())
            {
                var cps = l.Glyphs.Slice(line.firstGlyph, line.glyphCount).ToArray().Select(g => g.codepoint).ToList();
                while (cps.Count > 0 && cps[^1] == ' ') cps.RemoveAt(cps.Count - 1);
                lines.Add(string.Join(" ", cps.Select(c => c < 128 ? ((char)c).ToString() : c.ToString("X4"))));
            }
            return string.Join(" / ", lines);
        }

        [Theory]
        // A sentence wrapped after its second word (the box as wide as the last two): the first words stay on the top line.
        [InlineData("\u0645\u0631\u062D\u0628\u0627 \u0628\u0643\u0645 \u0641\u064A \u0627\u0644\u0646\u0647\u0627\u0626\u064A", "\u0641\u064A \u0627\u0644\u0646\u0647\u0627\u0626\u064A",
            "FEE2 FEDC FE91   FE8E FE92 FEA3 FEAE FEE3 / FEF2 FE8B FE8E FEEC FEE8 FEDF FE8D   FEF2 FED3")]
        // Numbers keep their value: Arabic decimal and thousands separators, and Western ones, inside Arabic.
        [InlineData("\u0663\u066B\u0661\u0664", "", "0663 066B 0661 0664")]
        [InlineData("\u0627\u0644\u0633\u0639\u0631 \u0661\u066C\u0660\u0660\u0660 \u0631\u064A\u0627\u0644", "",
            "FEDD FE8E FEF3 FEAD   0661 066C 0660 0660 0660   FEAE FECC FEB4 FEDF FE8D")]
        [InlineData("\u0627\u0644\u0639\u062F\u062F 1,250.5 \u0646\u0642\u0637\u0629", "", "FE94 FEC4 FED8 FEE7   1 , 2 5 0 . 5   FEA9 FEAA FECC FEDF FE8D")]
        // Alef maksura joins on both sides.
        [InlineData("\u0645\u0649\u0645", "", "FEE2 FBE9 FEE3")]
        // Letters past U+064A join by their own forms, from the Arabic fallback face where the main one lacks them.
        [InlineData("\u0628\u0679\u0628", "", "FE90 FB69 FE91")]
        [InlineData("\u0628\u0688", "", "FB89 FE91")]
        [InlineData("\u0628\u06C1\u0628", "", "FE90 FBA9 FE91")]
        [InlineData("\u0671\u0644\u0628 \u0628\u0671", "", "FB51 FE91   FE90 FEDF FB50")]
        // A Latin word inside an Arabic sentence keeps its order.
        [InlineData("\u0645\u0631\u062D\u0628\u0627 Bob \u0643\u064A\u0641", "", "FED2 FEF4 FEDB   B o b   FE8E FE92 FEA3 FEAE FEE3")]
        // Marks on a shadda stay before their letter, in the order written.
        [InlineData("\u0628\u0651\u064E", "", "064E 0651 FE8F")]
        [InlineData("\u0628\u0650\u0651", "", "0651 0650 FE8F")]
        [InlineData("\u0628\u0651\u064F", "", "064F 0651 FE8F")]
        [InlineData("\u0628\u0651\u064B", "", "064B 0651 FE8F")]
        // Latin alone is left as it is.
        [InlineData("Hello (world)", "", "H e l l o   ( w o r l d )")]
        public void LinesAreDrawnAsAReaderReadsThem(string text, string widthOf, string expected)
        {
            float width = widthOf.Length > 0 ? Width(widthOf) + 1 : 0;
            Assert.Equal(expected, Drawn(Lay(text, width)));
            // Text shaped beforehand (one line) goes through unchanged.
            if (widthOf.Length == 0) Assert.Equal(expected, Drawn(Lay(Arabic.Shape(text)!, 0)));
        }

        [Fact]
        public void WrappedLinesAlignRightAndKeepTheirRuns()
        {
            var l = Lay("<color=#FF0000>\u0645\u0631\u062D\u0628\u0627</color> \u0628\u0643\u0645 \u0641\u064A", Width("\u0645\u0631\u062D\u0628\u0627 \u0628\u0643\u0645") + 1);
            Assert.Equal(2, l.Lines.Length);
            var top = l.Lines[0];
            var glyphs = l.Glyphs;
            // Right-aligned: the first word of the sentence ends the top line at the box's right edge, in its colour.
            var rightmost = glyphs[top.firstGlyph + top.glyphCount - 2]; // the trailing space is last
            Assert.Equal(0xFEE3, rightmost.codepoint);
            Assert.Equal((1f, 0f), (rightmost.color.r, rightmost.color.g));
            Assert.Equal(Width("\u0645\u0631\u062D\u0628\u0627 \u0628\u0643\u0645") + 1, rightmost.x + rightmost.advance, 2);
        }

        static (float bottom, float top) Ink(in TextGlyph g)
        {
            var box = g.face!.GetGlyphBox(g.face.GetGlyphIndex(g.codepoint));
            float s = g.face.Scale(g.size);
            return (box.yMin * s + g.y, box.yMax * s + g.y);
        }

        [Theory]
        [InlineData('\u064E')] // fatha
        [InlineData('\u064F')] // damma
        [InlineData('\u064B')] // fathatan
        [InlineData('\u064C')] // dammatan
        [InlineData('\u0650')] // kasra: under the shadda
        [InlineData('\u064D')] // kasratan
        public void AVowelOnAShaddaStacksAboveTheLetter(char vowel)
        {
            foreach (var letter in new[] { '\u0628', '\u0644' }) // a short letter and a tall one
            {
                var l = Lay(new string(new[] { letter, '\u0651', vowel }), 0);
                var g = l.Glyphs.ToArray();
                var v = Ink(g.First(x => x.codepoint == vowel));
                var shadda = Ink(g.First(x => x.codepoint == 0x0651));
                var baseline = g[^1].y;
                bool below = vowel == '\u0650' || vowel == '\u064D';
                if (below) Assert.True(v.top <= shadda.bottom && v.bottom > baseline, $"{vowel} under the shadda on {letter}");
                else Assert.True(v.bottom >= shadda.top, $"{vowel} on top of the shadda on {letter}");
            }
        }

        [Fact]
        public void MarksComeDownToShortLetters()
        {
            // Drawn: the fatha, then its letter. Over a short beh it comes down to a small gap above it.
            var beh = Lay("\u0628\u064E", 0).Glyphs.ToArray();
            Assert.InRange(Ink(beh[0]).bottom - Ink(beh[1]).top, 1f, 4f);
            Assert.True(beh[0].y < beh[1].y);
        }

        static bool IsMark(int cp) => cp <= 0xFFFF && Arabic.IsDiacritic((char)cp);

        // Tall letters alone, joined, as lam-alef, with marks above and below, single and on a shadda.
        [Theory]
        [InlineData("\u0644\u064E")]                         // lam, fatha
        [InlineData("\u0644\u0627\u064F")]                   // lam-alef, damma
        [InlineData("\u0643\u064E\u062A\u064E\u0628\u064E")]   // kaf among others
        [InlineData("\u0637\u064F\u0644\u0651\u064E\u0627\u0628")] // tah, lam with shadda and fatha
        [InlineData("\u0641\u0652\u0644\u0650")]             // feh with sukun, lam with kasra
        [InlineData("\u0628\u0650\u0633\u0652\u0645\u0650 \u0671\u0644\u0644\u0651\u064E\u0647\u0650")]
        public void MarksClearTheInkOfTheirLetter(string text)
        {
            var glyphs = Lay(text, 0).Glyphs.ToArray();
            int marks = 0;
            for (int g = 0; g < glyphs.Length; g++)
            {
                if (!IsMark(glyphs[g].codepoint)) continue;
                int letter = g;
                while (letter < glyphs.Length && IsMark(glyphs[letter].codepoint)) letter++;
                var (baseBottom, baseTop) = Ink(glyphs[letter]);
                var (bottom, top) = Ink(glyphs[g]);
                bool above = bottom > glyphs[letter].y;
                string what = ((int)glyphs[g].codepoint).ToString("X4") + " on " + ((int)glyphs[letter].codepoint).ToString("X4");
                if (above) Assert.True(bottom >= baseTop, what + " sits in its letter's ink");
                else Assert.True(top <= baseBottom + 0.01f, what + " sits in its letter's ink");
                marks++;
            }
            Assert.True(marks > 0);
        }

        [Fact]
        public void AMarkGoesWhereTheFacesAnchorsPutIt()
        {
            var glyphs = Lay("\u0643\u064E", 0).Glyphs.ToArray(); // kaf, fatha: drawn fatha, then kaf
            FontFace face = glyphs[1].face!;
            Assert.Same(face, glyphs[0].face);
            Assert.True(face.TryGetMarkOffset(face.GetGlyphIndex(glyphs[1].codepoint), face.GetGlyphIndex(0x064E), out int dx, out _));
            Assert.Equal(glyphs[1].x + dx * face.Scale(glyphs[0].size), glyphs[0].x, 3);
            // a ligature has no base anchor: the mark keeps the layout's own placing
            Assert.False(face.TryGetMarkOffset(face.GetGlyphIndex(0xFEFB), face.GetGlyphIndex(0x064E), out _, out _));
        }

        [Fact]
        public void AlefWaslaIsDrawnAtTheSizeOfTheOtherLetters()
        {
            var glyphs = Lay("\u0671\u0644\u0628 \u0627\u0644\u0628", 0).Glyphs.ToArray();
            var wasla = glyphs.Single(g => g.codepoint == 0xFB50);
            var alef = glyphs.Single(g => g.codepoint == 0xFE8D);
            Assert.NotNull(wasla.face);
            Assert.True(wasla.face!.HasGlyph(0xFB50));
            // the alef's stem: the same height give or take the wasla on top
            float Height(TextGlyph g) => Ink(g).top - Ink(g).bottom;
            Assert.InRange(Height(wasla) / Height(alef), 0.9f, 1.5f);
            var line = Lay("\u0671\u0644\u0628", 0).Lines[0];
            Assert.Equal(Lay("\u0627\u0644\u0628", 0).Lines[0].height, line.height, 3);
        }

        // Two and three lines, with numbers and a Latin word: shaped first or not, the lines come out the same.
        [Theory]
        [InlineData("\u0645\u0631\u062D\u0628\u0627 \u0628\u0643\u0645 \u0641\u064A \u0627\u0644\u0646\u0647\u0627\u0626\u064A", 2)]
        [InlineData("\u0627\u0644\u0639\u062F\u062F 1,250.5 \u0646\u0642\u0637\u0629 \u0641\u064A \u0627\u0644\u0633\u0627\u0639\u0629 10:30 \u0645\u0639 Bob \u0627\u0644\u064A\u0648\u0645", 3)]
        public void TextShapedBeforeItIsLaidOutWrapsInTheSameOrder(string text, int lines)
        {
            float width = Width(text) / lines + 12;
            var plain = Lay(text, width);
            var shaped = Lay(Arabic.Shape(text)!, width);
            Assert.InRange(plain.Lines.Length, lines, lines + 1);
            Assert.Equal(Drawn(plain), Drawn(shaped));
            // and a shaped name in a colour keeps its colour on every line
            var coloured = Lay("<color=#FF0000>" + Arabic.Shape(text) + "</color>", width);
            Assert.Equal(Drawn(plain), Drawn(coloured));
            Assert.All(coloured.Glyphs.ToArray(), g => Assert.Equal((1f, 0f), (g.color.r, g.color.g)));
        }

        [Fact]
        public void StackedShaddaFormsAreUsedWhereAFaceHasThem()
        {
            var text = "\u0628\u064E\u0651";
            var shaped = new char[3];
            var source = new int[3];
            int n = Arabic.ShapeLogical(text, shaped, source, true, true, _ => true);
            Assert.Equal("FE8F FC60", string.Join(" ", shaped.Take(n).Select(c => ((int)c).ToString("X4"))));
            Assert.Equal("0 1", string.Join(" ", source.Take(n)));
            n = Arabic.ShapeLogical(text, shaped, source, true, true, cp => cp < 0xFC00 || cp >= 0xFE00);
            Assert.Equal(3, n);
            // a letter whose forms no face draws stands alone, and its neighbours do not join it
            var alone = new char[3];
            n = Arabic.ShapeLogical("\u0628\u06C1\u0628", alone, source, true, true, cp => cp < 0xFBA6 || cp > 0xFBA9);
            Assert.Equal("FE8F 06C1 FE8F", string.Join(" ", alone.Take(n).Select(c => ((int)c).ToString("X4"))));
        }
    }
}
