/*
 * Checks how RichText.Set turns a marked-up string into plain text and styled runs. Describe
 * flattens the parsed result into one readable string, so a row of the theory can state input and
 * outcome side by side. The second test drives Set directly and watches its return value and the
 * version counter.
 */
using System.Text;
using Xunit;

namespace Engine.Tests.Text
{
    public class RichTextTests
    {
        // Runs written as text{style}, joined by '|'; style lists b, i, a colour as #RRGGBBAA and a size.
        static string Describe(RichText t)
        {
            var sb = new StringBuilder();
            foreach (var r in t.Runs)
            {
                // A non-empty builder means an earlier run has been written, so the separator
                // lands between runs and not in front of the first.
                if (sb.Length > 0) sb.Append('|');
                sb.Append(t.Plain.Slice(r.start, r.length));
                var style = new StringBuilder();
                if (r.bold) style.Append('b');
                if (r.italic) style.Append('i');
                // Adding 0.5 before the cast rounds to the nearest byte; a plain cast truncates,
                // so 80 hex stored as 128/255 could come back as 7F after float error.
                if (r.hasColor)
                    style.Append('#').Append(((int)(r.color.r * 255 + 0.5f)).ToString("X2")).Append(((int)(r.color.g * 255 + 0.5f)).ToString("X2"))
                        .Append(((int)(r.color.b * 255 + 0.5f)).ToString("X2")).Append(((int)(r.color.a * 255 + 0.5f)).ToString("X2"));
                // A size of 0 means the run sets none. The invariant culture keeps the point in
                // "s0.12" on machines that write a decimal comma.
                if (r.size > 0) style.Append('s').Append(r.size.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (style.Length > 0) sb.Append('{').Append(style).Append('}');
            }
            return sb.ToString();
        }

        /// <summary>
        /// Closing a nested tag brings back the outer value, as in red, blue, red. A tag that can't
        /// be parsed stays in the text as typed, and text after it keeps whatever style was open.
        /// </summary>
        [Theory]
        [InlineData("plain", true, "plain")]
        [InlineData("a<b>b</b>c", true, "a|b{b}|c")]
        [InlineData("<i>x</i>", true, "x{i}")]
        [InlineData("<color=red>R</color>", true, "R{#FF0000FF}")]
        [InlineData("<color=#00FF00>G</color>", true, "G{#00FF00FF}")]
        [InlineData("<color=#0000FF80>B</color>", true, "B{#0000FF80}")]
        [InlineData("<size=50>big</size>", true, "big{s50}")]
        [InlineData("<size=0.12>tiny</size>", true, "tiny{s0.12}")]
        [InlineData("<b><color=yellow>x<i>y</i></color>z</b>", true, "x{b#FFFF00FF}|y{bi#FFFF00FF}|z{b}")]
        [InlineData("<color=red>a<color=blue>b</color>c</color>", true, "a{#FF0000FF}|b{#0000FFFF}|c{#FF0000FF}")]
        [InlineData("<size=10>a<size=20>b</size>c</size>", true, "a{s10}|b{s20}|c{s10}")]
        [InlineData("<u>x</u>", true, "<u>x</u>")]                       // unknown tag
        [InlineData("<color=nope>x", true, "<color=nope>x")]             // unknown colour name
        [InlineData("<color=#12345>x", true, "<color=#12345>x")]         // wrong hex length
        [InlineData("<size=abc>x", true, "<size=abc>x")]                 // not a number
        [InlineData("</b>x", true, "</b>x")]                             // closes nothing
        [InlineData("a < b", true, "a < b")]                             // no closing bracket
        [InlineData("<size=>x", true, "<size=>x")]                       // empty value
        [InlineData("<color=#GG0000>x", true, "<color=#GG0000>x")]       // not hex
        [InlineData("<color=red>x</b>y", true, "x</b>y{#FF0000FF}")]     // closes a kind that is not open
        [InlineData("<b>x", true, "x{b}")]                               // left open to the end
        [InlineData("<b>x</b>", false, "<b>x</b>")]                      // rich text off
        [InlineData("one\n<b>two</b>", true, "one\n|two{b}")]
        public void StringsToRuns(string input, bool rich, string expected)
        {
            var t = new RichText();
            t.Set(input, rich);
            Assert.Equal(expected, Describe(t));
        }

        [Fact]
        public void UnchangedTextIsNotParsedAgain()
        {
            var t = new RichText();
            var s = "<b>score</b> 12";
            Assert.True(t.Set(s, true));
            int v = t.version;
            // The same string with the same flag returns false and leaves version alone; changing
            // just the flag counts as a change, and the tags then become plain text.
            Assert.False(t.Set(s, true));
            Assert.Equal(v, t.version);
            Assert.True(t.Set(s, false));
            Assert.Equal("<b>score</b> 12", t.PlainString);
        }
    }
}
