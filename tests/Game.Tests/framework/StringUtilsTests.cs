/*
 * Pins down the exact output of the framework's string helpers, mostly through tables of input and
 * expected text. The first class covers StringUtils: titles, number names, times, line splitting,
 * sanitising and parameter lists. The second covers the extension methods for trimming, counting,
 * searching and StringBuilder. Helpers differ in how they treat null and empty input, some
 * returning an empty string and others throwing, so those cases are part of the contract.
 */
using System;
using System.Text;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class StringUtilsTests
    {
        /// <summary>
        /// Expected texts are built from the platform's own line break, so they hold on systems
        /// with either form.
        /// </summary>
        private static readonly string NL = Environment.NewLine;

        /// <summary>
        /// A space goes before a capital that directly follows a small letter, so XMLReader stays
        /// whole. Punctuation vanishes without leaving a gap, which is why "my value_2" becomes "My
        /// Value2", and null counts as empty.
        /// </summary>
        [Theory]
        [InlineData("OlympicGlobals", "Olympic Globals")]
        [InlineData("SoundManager+RuntimeSoundPool", "Sound ManagerRuntime Sound Pool")]
        [InlineData("my value_2", "My Value2")]
        [InlineData("XMLReader", "XMLReader")]
        [InlineData("level 2", "Level 2")]
        [InlineData("Framework.SoundManagerSettings", "FrameworkSound Manager Settings")]
        [InlineData("+-_ ", "")]
        [InlineData("", "")]
        [InlineData(null, "")]
        public void Titelize(string? input, string expected) => Assert.Equal(expected, StringUtils.Titelize(input));

        /// <summary>
        /// "And" precedes a remainder below one hundred when something stands before it: 1010 has
        /// one, 2,000,300 does not. There is no word for billions, so 2147 million is spelt out in
        /// thousands. int.MinValue matters because its positive counterpart does not fit in an int.
        /// </summary>
        [Theory]
        [InlineData(0, "zero")]
        [InlineData(19, "nineteen")]
        [InlineData(42, "forty-two")]
        [InlineData(90, "ninety")]
        [InlineData(100, "one hundred")]
        [InlineData(101, "one hundred and one")]
        [InlineData(1010, "one thousand and ten")]
        [InlineData(1234, "one thousand two hundred and thirty-four")]
        [InlineData(2_000_300, "two million three hundred")]
        [InlineData(-3, "negative three")]
        [InlineData(int.MinValue, "negative two thousand one hundred and forty-seven million four hundred and eighty-three thousand six hundred and forty-eight")]
        public void GetNameOfInt(int value, string expected) => Assert.Equal(expected, StringUtils.GetNameOfInt(value));

        /// <summary>
        /// Fractions are cut off, not rounded, and the hours part appears from 3600 s on. Whole
        /// days are dropped: 90061 is 86400 + 3661, which leaves 01:01:01. Negative and NaN times
        /// count as zero.
        /// </summary>
        [Theory]
        [InlineData(5.2f, "00:05")]
        [InlineData(75f, "01:15")]
        [InlineData(3600f, "01:00:00")]
        [InlineData(90061f, "01:01:01")]
        [InlineData(0f, "00:00")]
        [InlineData(-5f, "00:00")]
        [InlineData(59.9f, "00:59")]
        [InlineData(60f, "01:00")]
        [InlineData(float.NaN, "00:00")]
        public void GetTimeString(float time, string expected) => Assert.Equal(expected, StringUtils.GetTimeString(time));

        /// <summary>
        /// The limit is not a maximum: a line breaks at the first space found once it has reached
        /// that length. With limit 3, "ab" is still too short at its space, so the line runs on to
        /// "ab cdefgh" and words stay whole.
        /// </summary>
        [Theory]
        [InlineData("aaaa bbbb cccc", 4, "aaaa|bbbb|cccc", 3)]
        [InlineData("aaaa bbbb cccc", 100, "aaaa bbbb cccc", 1)]
        [InlineData("ab cdefgh i", 3, "ab cdefgh|i", 2)]
        [InlineData("a b", 0, "a|b", 2)]
        public void SplitIntoLines(string text, int limit, string expected, int lines)
        {
            // Attribute arguments must be constants, which Environment.NewLine is not, so the
            // table writes a bar for each line break.
            Assert.Equal(expected.Replace("|", NL, StringComparison.Ordinal), StringUtils.SplitIntoLines(text, limit, out int numLines));
            Assert.Equal(lines, numLines);
        }

        /// <summary>
        /// The underscore survives without punctuation, while tab and line feed go in both modes.
        /// An accented letter is folded only when diacritics is set; with both flags off it is
        /// dropped, turning "Crème" into "Crme".
        /// </summary>
        [Theory]
        [InlineData("a_b c-d!\te\n", false, false, "a_bcde")]
        [InlineData("a_b c-d!\te\n", true, false, "a_b c-d!e")]
        [InlineData("Crème Brûlée", true, true, "Creme Brulee")]
        [InlineData("Crème", false, false, "Crme")]
        [InlineData(null, true, true, "")]
        public void Santise(string? input, bool punctuation, bool diacritics, string expected)
            => Assert.Equal(expected, StringUtils.Santise(input, punctuation, diacritics));

        [Fact]
        public void SmallTransformations()
        {
            // With both flags set the name gains a leading underscore and a small first letter;
            // with both clear, only the characters unfit for a name are removed.
            Assert.Equal("_fancyName2", StringUtils.Variableize("Fancy Name-2", true, true));
            Assert.Equal("FancyName", StringUtils.Variableize("Fancy Name", false, false));
            // The choice goes by the first letter alone, in either case, and y counts as a
            // consonant.
            Assert.Equal("an Owl", StringUtils.AddArticle("Owl"));
            Assert.Equal("a yak", StringUtils.AddArticle("yak"));
            Assert.Equal("Ball", StringUtils.Capitalise("ball"));
            Assert.Equal("abc", StringUtils.RemoveWhiteSpace(" a\tb\nc\u00A0"));
            Assert.Equal("naive cafe", StringUtils.ReplaceDiacritics("naïve café"));
            // Folding is not limited to Latin: Cyrillic and Greek letters lose their marks too,
            // and the angstrom sign U+212B ends as a plain A.
            Assert.Equal("и α A", StringUtils.ReplaceDiacritics("й ά \u212B"));
            // The first argument picks the separator, a comma and blank when true or a line break
            // when false. A null value is written as the word null.
            Assert.Equal("1, null, x", StringUtils.GetParameterList(true, 1, null, "x"));
            Assert.Equal("1" + NL + "2", StringUtils.GetParameterList(false, 1, 2));
            Assert.Equal("", StringUtils.GetParameterList(true));
            // Arguments are read in pairs of name and value; a null name turns into empty text, a
            // null value into the word null.
            Assert.Equal("a: 1, : null", StringUtils.GetNamedParameterList(true, "a", 1, null, null));
        }

        [Fact]
        public void SmartCharactersBecomeAscii()
        {
            // One ellipsis character becomes three dots, so the result can be longer than its
            // input: 10 characters give 12 here.
            Assert.Equal("-_-'',\"\"...x", StringUtils.ReplaceSmartCharacters("\u2013\u2017\u2014\u2018\u2032\u201A\u201C\u2033\u2026x"));
            // Characters close to the replaced ones stay as they are; U+2016 sits right before
            // U+2017, which does change.
            Assert.Equal("\u2016\u2020", StringUtils.ReplaceSmartCharacters("\u2016\u2020"));
        }

        [Fact]
        public void EmptyOrUnpairedInputIsAProgrammingError()
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.Capitalise(""));
            Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.AddArticle(""));
            // Nothing is left of "!!" once its punctuation is removed, so this ends like the empty
            // inputs above.
            Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.Variableize("!!", true, false));
            // Three arguments leave the name "b" without a value.
            Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.GetNamedParameterList(true, "a", 1, "b"));
            // Null throws here, whereas Titelize and Santise take it as empty.
            Assert.Throws<ArgumentNullException>(() => StringUtils.RemoveWhiteSpace(null!));
        }
    }

    /// <summary>
    /// Trim, Contains and Clear are called through the class name because the built-in instance
    /// methods of string and StringBuilder would win over extension methods in a normal call.
    /// </summary>
    public class StringExtensionsTests
    {
        [Fact]
        public void TrimAndRemove()
        {
            const string text = "abc";
            // With nothing to trim the same string object comes back, not a copy.
            Assert.Same(text, StringExtensions.Trim(text, 'x'));
            Assert.Equal("a", StringExtensions.Trim("xxaxx", 'x'));
            Assert.Equal("", StringExtensions.Trim("xxxx", 'x'));
            // Only the given suffix goes, so the blank before it stays.
            Assert.Equal("Sound Manager ", "Sound Manager Settings".RemoveFromEnd("Settings"));
            Assert.Equal("Manager", "Sound Manager".RemoveFromStart("Sound "));
            Assert.Equal("abc", "abc".RemoveFromStart("b"));
            // Cuts at the last separator and drops it as well; a text without the separator is
            // returned whole.
            Assert.Equal("a.b", "a.b.c".TrimFromLastIndexOF('.'));
            Assert.Equal("a::b", "a::b::c".TrimFromLastIndexOF("::"));
            Assert.Equal("abc", "abc".TrimFromLastIndexOF("x"));
            Assert.True(StringExtensions.IsNullOrEmpty(null));
            Assert.True("".IsNullOrEmpty());
            Assert.False(" ".IsNullOrEmpty());
        }

        /// <summary>
        /// Matches do not overlap: "aaaa" holds "aa" at 0 and 2, hence 2. An empty substring counts
        /// as 0.
        /// </summary>
        [Theory]
        [InlineData("aaaa", "aa", 2)]
        [InlineData("abcabc", "bc", 2)]
        [InlineData("abc", "x", 0)]
        [InlineData("abc", "", 0)]
        [InlineData("", "", 0)]
        public void CountOccurencesOfSubstring(string text, string substring, int expected)
            => Assert.Equal(expected, text.CountOccurencesOf(substring));

        /// <summary>
        /// Here matches may overlap, unlike in CountOccurencesOf: "aa" starts at 0, 1 and 2 in
        /// "aaaa", so the third is at 2 and a fourth is missing. n counts from 1, and 0 or an empty
        /// match gives -1.
        /// </summary>
        [Theory]
        [InlineData("aaaa", 1, "aa", 0)]
        [InlineData("aaaa", 3, "aa", 2)]
        [InlineData("aaaa", 4, "aa", -1)]
        [InlineData("aaaa", 0, "aa", -1)]
        [InlineData("ab", 5, "", -1)]
        public void NthIndexOfCountsOverlaps(string text, int n, string match, int expected)
            => Assert.Equal(expected, text.NthIndexOf(n, match));

        [Fact]
        public void CharacterFormsAndBuilders()
        {
            Assert.Equal(3, "banana".CountOccurencesOf('a'));
            Assert.Equal(5, "banana".NthIndexOf(3, 'a'));
            Assert.Equal(-1, "banana".NthIndexOf(4, 'a'));
            Assert.True(StringExtensions.Contains("abc", 'c'));
            var sb = new StringBuilder("old");
            StringExtensions.Clear(sb);
            // Several arguments are written one after another with no separator, and null becomes
            // the word null.
            sb.Append(1, null);
            sb.AppendLine("a", 2);
            sb.AppenLine("x", "y", null);
            Assert.Equal("1nulla2" + Environment.NewLine + "xynull" + Environment.NewLine, sb.ToString());
        }
    }
}
