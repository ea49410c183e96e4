using System.Linq;
using Xunit;

namespace Engine.Tests.Text
{
    public class ArabicTests
    {
        static string Cps(string? s) => s == null ? "null" : string.Join(" ", s.Select(c => c < 128 ? c.ToString() : ((int)c).ToString("X4")));

        [Theory]
        [InlineData("\u0628", "FE8F")]                                   // isolated
        [InlineData("\u0628\u0628\u0628", "FE90 FE92 FE91")]               // final, medial, initial (visual order)
        [InlineData("\u0628\u064A\u062A", "FE96 FEF4 FE91")]               // beh yeh teh
        [InlineData("\u062F\u0627\u0631", "FEAD FE8D FEA9")]               // right-joining letters never join forward
        [InlineData("\u0628\u0627\u0628", "FE8F FE8E FE91")]               // after alef the next letter starts afresh
        [InlineData("\u0628\u062F", "FEAA FE91")]                         // a right-joining letter takes its final form
        [InlineData("\u0628\u0640\u0628", "FE90 0640 FE91")]             // tatweel joins both ways
        [InlineData("\u0644\u0627", "FEFB")]                               // lam-alef, isolated
        [InlineData("\u0644\u0623", "FEF7")]
        [InlineData("\u0644\u0625", "FEF9")]
        [InlineData("\u0644\u0622", "FEF5")]
        [InlineData("\u0633\u0644\u0627\u0645", "FEE1 FEFC FEB3")]         // seen + final lam-alef + meem isolated
        [InlineData("\u0628\u064E\u062A", "FE96 064E FE91")]               // a diacritic is transparent and drawn from its letter's left edge
        public void WordsToPresentationForms(string word, string expected) => Assert.Equal(expected, Cps(Arabic.Shape(word)));

        [Theory]
        [InlineData("\u0639\u0627\u0645 2024", "2 0 2 4   FEE1 FE8E FECB")]
        [InlineData("\u0645\u0631\u062D\u0628\u0627 Bob", "B o b   FE8E FE92 FEA3 FEAE FEE3")]
        [InlineData("\u0628 Hello World", "H e l l o   W o r l d   FE8F")]
        [InlineData("\u0628 1,250.5", "1 , 2 5 0 . 5   FE8F")]
        [InlineData("(\u0628)", "( FE8F )")]                              // brackets mirror in a right-to-left run
        [InlineData("\u0628\n\u0628\u0628", "FE8F \n FE90 FE91")]         // lines shaped one by one, in their order
        [InlineData("plain Latin 42", "p l a i n   L a t i n   4 2")]    // no Arabic: untouched
        public void MixedDirectionLines(string line, string expected) => Assert.Equal(expected, Cps(Arabic.Shape(line)));

        [Fact]
        public void OptionsAndEmptyInput()
        {
            Assert.Null(Arabic.Shape(null));
            Assert.Equal("", Arabic.Shape(""));
            Assert.Equal("FE96 FE91", Cps(Arabic.Shape("\u0628\u064E\u062A", keepDiacritics: false)));
            Assert.Equal("0661 0662   FE8F", Cps(Arabic.Shape("\u0628 12", westernDigits: false)));
        }
    }
}
