/*
 * Checks world text from markup to drawn glyphs: bounds and alignment, wrapping and auto sizing,
 * the face chosen for each character, and text rewritten from a buffer. Layout results are read
 * straight from the label, while glyphs are read from the draw list after a frame. The font tests
 * first install the shipped fonts, and those that switch the static FontRegistry.language put it
 * back to "en" in a finally block, because later tests depend on the order of faces it selects.
 */
using System;
using System.Linq;
using Engine.Tests.Text;
using Xunit;

namespace Engine.Tests.Rendering
{
    public class WorldTextTests
    {
        [Fact]
        public void BoundsAreValidRightAfterSettingTheTextAndFollowAlignment()
        {
            using var f = new RenderFixture();
            var t = new SceneObject("score").AddComponent<WorldText>();
            t.fontSize = 1f;
            t.text = "<b>SIX</b> runs";
            Assert.Equal("SIX runs", t.parsedText);
            var centred = t.textBounds;
            Assert.True(centred.size.x > 3f && centred.size.x < 6f, $"width {centred.size.x}");
            // The text is centred on the object's origin until an alignment is set. Left then puts
            // the left edge at 0 and Right puts the right edge there.
            Assert.Equal(0f, centred.center.x, 3);
            t.horizontalAlignment = HorizontalTextAlignment.Left;
            Assert.Equal(0f, t.textBounds.min.x, 3);
            t.horizontalAlignment = HorizontalTextAlignment.Right;
            Assert.Equal(0f, t.textBounds.max.x, 3);
        }

        [Fact]
        public void WrappingAndAutoSizeKeepTextInsideItsBox()
        {
            using var f = new RenderFixture();
            var t = new SceneObject("banner").AddComponent<WorldText>();
            t.rectSize = new Vector2(4, 10);
            t.enableWordWrapping = true;
            t.text = "a delivery should be hittable and a ragdoll should stand";
            Assert.True(t.lineCount > 1);
            Assert.True(t.textBounds.size.x <= 4f + 1e-3f);

            t.rectSize = new Vector2(4, 1.2f);
            t.enableWordWrapping = false;
            t.enableAutoSizing = true;
            t.fontSizeMax = 2;
            t.fontSizeMin = 0.05f;
            Assert.True(t.fontSizeUsed < 1f);
            Assert.True(t.textBounds.size.x <= 4f + 1e-3f);

            var run = f.Frame();
            Assert.Equal(DrawKind.Text, run[0].kind);
        }
    
        // What the window draws for a label: its glyphs left to right (hex past ASCII) and the faces that draw them.
        [Theory]
        [InlineData("chinese", "\u677F\u7403\u5386\u53F2", "677F 7403 5386 53F2", "Droid Sans Fallback")]
        [InlineData("en", "\u677F\u7403 Go", "677F 7403 G o", "Droid Sans Fallback,DejaVu Sans")]
        // Arabic as written: joined forms, drawn right to left
        [InlineData("arabic", "\u0645\u0631\u062D\u0628\u0627", "FE8E FE92 FEA3 FEAE FEE3", "DejaVu Sans")]
        public void TheDrawListCarriesEachGlyphWithTheFaceThatDrawsIt(string language, string text, string drawn, string faces)
        {
            FontTests.InstallShippedFonts();
            // The language decides which face is asked first for a character that several have, so
            // it is set before the label is laid out.
            FontRegistry.language = language;
            try
            {
                using var f = new RenderFixture();
                var t = new SceneObject("title").AddComponent<WorldText>();
                t.text = text;
                var item = f.Frame()[0];
                Assert.Equal(DrawKind.Text, item.kind);
                // The glyph list is in drawing order, not reading order: the Arabic word's last
                // letter, FE8E, comes first. Spaces are dropped as they have nothing to compare.
                var glyphs = item.text!.glyphs.ToArray().Where(g => g.codepoint != ' ').ToArray();
                // ASCII glyphs are written as themselves and the rest as four hex digits, which
                // gives "677F 7403 G o" for the mixed row.
                Assert.Equal(drawn, string.Join(" ", glyphs.Select(g => g.codepoint < 128 ? ((char)g.codepoint).ToString() : g.codepoint.ToString("X4"))));
                // Distinct keeps the order of first appearance, so the expected names also tell
                // which face draws the leftmost glyph.
                Assert.Equal(faces, string.Join(",", glyphs.Select(g => g.face?.name).Distinct()));
                // placed left to right inside the bounds the renderer culls with
                var b = t.textBounds;
                for (int i = 0; i < glyphs.Length; i++)
                {
                    // The small tolerance allows for float rounding at the two ends of the line.
                    Assert.True(glyphs[i].x >= b.min.x - 1e-3f && glyphs[i].x + glyphs[i].advance <= b.max.x + 1e-3f, $"glyph {i} at {glyphs[i].x}");
                    if (i > 0) Assert.True(glyphs[i].x > glyphs[i - 1].x);
                }
            }
            finally
            {
                FontRegistry.language = "en";
            }
        }

        [Fact]
        public void ALanguageChangeResolvesTheGlyphsAgainAndTheLabelsOwnFontComesFirst()
        {
            FontTests.InstallShippedFonts();
            try
            {
                using var f = new RenderFixture();
                var t = new SceneObject("title").AddComponent<WorldText>();
                t.text = "\u0E3F"; // a sign both shipped faces have, so the chain's order decides
                Assert.Equal("DejaVu Sans", f.Frame()[0].text!.glyphs[0].face!.name);
                // The label itself is not touched here; the language change alone must make the
                // next frame pick its glyph's face again.
                FontRegistry.language = "chinese";
                Assert.Equal("Droid Sans Fallback", f.Frame()[0].text!.glyphs[0].face!.name);

                t.font = FontRegistry.Get("DejaVu Sans");
                // The language is still "chinese", so getting DejaVu Sans back shows that the
                // label's own font is asked before the language's chain.
                Assert.Equal("DejaVu Sans", f.Frame()[0].text!.glyphs[0].face!.name);
                t.text = "A";
                t.bold = true;
                Assert.True(f.Frame()[0].text!.glyphs[0].face!.isBold);
            }
            finally
            {
                FontRegistry.language = "en";
            }
        }

        // Texts that change several times a second are written into a kept buffer: the same layout as the
        // string, and nothing made once the buffers have grown.
        [Theory]
        [InlineData("Blue  3.4 m/s  Sprint  falls 0", false)]
        [InlineData("<b>SIX</b> <color=#ff0000>runs</color> <size=50%>off the bat</size>", false)]
        [InlineData("a delivery should be hittable and a ragdoll should stand", true)]
        [InlineData("\u0645\u0631\u062D\u0628\u0627 42", false)]
        public void TextSetFromABufferLaysOutAsTheStringDoes_AndChangesWithoutAllocating(string text, bool boxed)
        {
            FontTests.InstallShippedFonts();
            using var f = new RenderFixture();
            // Both labels get identical settings, so a difference between them can come only from
            // how the text was handed over.
            WorldText Label()
            {
                var t = new SceneObject("caption").AddComponent<WorldText>();
                if (boxed) { t.rectSize = new Vector2(4, 10); t.enableWordWrapping = true; }
                return t;
            }
            var fromString = Label();
            var fromBuffer = Label();
            fromString.text = text;
            // 128 characters hold the longest row and every speed caption written later.
            char[] buffer = new char[128];
            text.AsSpan().CopyTo(buffer);
            fromBuffer.SetText(buffer.AsSpan(0, text.Length));
            // the caller's buffer is its own to reuse
            Array.Fill(buffer, 'x');

            // text returns the words with their tags and parsedText without them. Both must
            // survive the caller overwriting its buffer.
            Assert.Equal(text, fromBuffer.text);
            Assert.Equal(fromString.parsedText, fromBuffer.parsedText);
            Assert.Equal(fromString.textBounds, fromBuffer.textBounds);
            Assert.Equal(fromString.lineCount, fromBuffer.lineCount);
            var list = f.Frame();
            Assert.Equal(2, list.count);
            var drawn = Enumerable.Range(0, 2).Select(i => list[i].text!.glyphs.ToArray()).ToArray();
            Assert.Equal(drawn[0].Length, drawn[1].Length);
            for (int i = 0; i < drawn[0].Length; i++)
            {
                var (a, b) = (drawn[0][i], drawn[1][i]);
                // Floats are compared exactly, since the same characters laid out by the same
                // steps should give identical values.
                Assert.True(a.codepoint == b.codepoint && a.x == b.x && a.y == b.y && a.size == b.size && a.color == b.color && a.face == b.face,
                    $"glyph {i}: {a.codepoint:X4} at {a.x},{a.y} against {b.codepoint:X4} at {b.x},{b.y}");
            }

            // speeds rewritten in place, laid out and drawn, as a caption does every few frames
            void Speeds(int from)
            {
                // Forty captions per call: starting at 0 they run from 0.0 to 14.4, starting at 40
                // from 14.8 to 29.2.
                for (int k = from; k < from + 40; k++)
                {
                    float speed = k * 0.37f;
                    speed.TryFormat(buffer, out int n, "0.0", System.Globalization.CultureInfo.InvariantCulture);
                    " m/s".AsSpan().CopyTo(buffer.AsSpan(n));
                    // TryFormat reports the digits written in n, and " m/s" adds four more. Older
                    // characters beyond that length stay in the buffer but outside the span.
                    fromBuffer.SetText(buffer.AsSpan(0, n + 4));
                    f.Frame();
                }
            }
            // This first run grows the buffers outside the measured window. It already reaches two
            // digits before the point, so the measured captions are no longer than these.
            Speeds(0);
            // a window may catch the runtime's own one-off work on this thread; a text that allocates shows in every one
            long least = long.MaxValue;
            // Stops as soon as one window allocates nothing, and otherwise keeps the smallest
            // amount seen.
            for (int window = 0; window < 3 && least > 0; window++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Speeds(40);
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            Assert.Equal(0, least);
            // The last caption comes from k = 79: 79 x 0.37 is 29.23, written with one decimal.
            Assert.Equal("29.2 m/s", fromBuffer.parsedText);

            // a copy keeps the words as its own string
            var copy = EngineObject.Instantiate(fromBuffer.sceneObject).GetComponent<WorldText>()!;
            // Rewriting the source after the copy was made shows that the two share no text
            // storage.
            fromBuffer.SetText("gone");
            Assert.Equal("29.2 m/s", copy.text);
            Assert.Equal("29.2 m/s", copy.parsedText);
        }
    }
}
