/*
 * Turns values into text and cleans text up: identifiers into titles, numbers into words, seconds
 * into clock time, typographic or accented characters into plain ones. The methods here take their
 * input as arguments and return a new string, and the only state they share is three caches filled
 * on first use. Number names come from two mutually recursive methods that append to one builder.
 * Variableize runs on Santise, which can call ReplaceDiacritics, while both list builders hand
 * values to StringExtensions.AppendObject. Names for code and resources use ASCII tests or
 * invariant casing, while words meant for display follow the current culture.
 */
using System;
using System.Globalization;
using System.Text;

namespace Framework
{
    /// <summary>Text transformations: title forms of type names, identifiers, number names, clock times, punctuation.</summary>
    public static partial class StringUtils
    {
        /// <summary>
        /// The index is the number itself, 0 to 19. The array stays null until AppendName first has
        /// a part below one hundred to write.
        /// </summary>
        private static string[]? _namesOfUnits;
        /// <summary>
        /// Indexed by the tens digit. Entries 0 and 1 only keep the positions aligned, since
        /// numbers below twenty are taken from _namesOfUnits.
        /// </summary>
        private static string[]? _namesOfTens;
        /// <summary>
        /// Slot n holds the text of n for 0 to 255, and null means that text has not been asked for
        /// yet.
        /// </summary>
        private static readonly string?[] _smallInts = new string?[256];

        /// <summary>The invariant text of a number; small ones are made once and kept, so scores shown in play allocate nothing.</summary>
        public static string IntText(int value)
        {
            // The unsigned cast lets one comparison reject negatives as well as large values: -1
            // becomes 4294967295, far past the last slot.
            if ((uint)value >= (uint)_smallInts.Length) return value.ToString(CultureInfo.InvariantCulture);
            return _smallInts[value] ??= value.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// Title form of an identifier or type name: "OlympicGlobals" gives "Olympic Globals". Only ASCII letters
        /// and digits are kept. The casing is invariant because the result names objects and resources.
        /// </summary>
        public static string Titelize(string? input)
        {
            if (string.IsNullOrEmpty(input)) return "";
            // Eight spare characters leave room for a few inserted spaces before the builder has
            // to grow.
            var sb = new StringBuilder(input.Length + 8);
            for (int i = 0; i < input.Length; i++)
            {
                char c = input[i];
                // A dropped character still counts as the neighbour of the next one, because the
                // previous character is read from the input and not from the result. In "my_Name"
                // the N follows a low line, not a lower-case letter, so the result is "MyName".
                if (!IsAsciiNumber(c) && !IsAsciiLetter(c)) continue;
                // The first kept character is handled apart so that leading white space or symbols
                // never put a space at the front.
                if (sb.Length == 0)
                {
                    sb.Append(char.ToUpperInvariant(c));
                    continue;
                }
                char previous = i > 0 ? input[i - 1] : '\0';
                // A word starts after white space, or where an upper-case letter follows a
                // lower-case one. A run of capitals therefore stays together, as in "HTTPServer",
                // and a capital after a digit gets no space: "level2Boss" gives "Level2Boss".
                if (i > 0 && (char.IsWhiteSpace(previous) || (char.IsUpper(c) && char.IsLower(previous))))
                    sb.Append(' ').Append(char.ToUpperInvariant(c));
                else
                    sb.Append(c);
            }
            return sb.ToString();
        }

        /// <summary>
        /// Raises only the first character and leaves the rest as it is. Casing follows the current
        /// culture, unlike Titelize, so a Turkish culture turns "i" into a dotted capital; do not
        /// use the result as a key.
        /// </summary>
        public static string Capitalise(string word)
        {
            ArgumentNullException.ThrowIfNull(word);
            if (word.Length == 0) throw new ArgumentOutOfRangeException(nameof(word), "The word is empty.");
            return char.ToUpper(word[0], CultureInfo.CurrentCulture) + word.Substring(1);
        }

        /// <summary>
        /// Uses the Unicode notion of white space, so tabs, line breaks and no-break spaces go as
        /// well as plain spaces.
        /// </summary>
        public static string RemoveWhiteSpace(string text)
        {
            ArgumentNullException.ThrowIfNull(text);
            var sb = new StringBuilder(text.Length);
            foreach (char c in text)
                if (!char.IsWhiteSpace(c)) sb.Append(c);
            return sb.ToString();
        }

        /// <summary>Typographic dashes, quotes, primes and the ellipsis as plain ASCII.</summary>
        public static string ReplaceSmartCharacters(string text)
        {
            ArgumentNullException.ThrowIfNull(text);
            var sb = new StringBuilder(text.Length);
            foreach (char c in text)
            {
                // Works on single UTF-16 units. The ellipsis is the one case that lengthens the
                // text, one character becoming three; the others replace one for one.
                switch (c)
                {
                    case '\u2013': case '\u2014': case '\u2015': sb.Append('-'); break;
                    case '\u2017': sb.Append('_'); break;
                    case '\u2018': case '\u2019': case '\u201B': case '\u2032': sb.Append('\''); break;
                    case '\u201A': sb.Append(','); break;
                    case '\u201C': case '\u201D': case '\u201E': case '\u2033': sb.Append('"'); break;
                    case '\u2026': sb.Append("..."); break;
                    default: sb.Append(c); break;
                }
            }
            return sb.ToString();
        }

        /// <summary>
        /// Joins the values in order with no separator at either end, and an empty list gives an
        /// empty string. A lone null literal passed for values arrives as a null array and throws;
        /// a null among several values goes to AppendObject.
        /// </summary>
        public static string GetParameterList(bool oneLine, params object?[] values)
        {
            ArgumentNullException.ThrowIfNull(values);
            var sb = new StringBuilder();
            for (int i = 0; i < values.Length; i++)
            {
                if (i > 0) AppendSeparator(sb, oneLine);
                StringExtensions.AppendObject(sb, values[i]);
            }
            return sb.ToString();
        }

        /// <summary>Alternating names and values as "name: value"; every name needs a value.</summary>
        public static string GetNamedParameterList(bool oneLine, params object?[] namesAndValues)
        {
            ArgumentNullException.ThrowIfNull(namesAndValues);
            var sb = new StringBuilder();
            for (int i = 0; i < namesAndValues.Length; i += 2)
            {
                // Tested inside the loop, so an odd count is noticed when the last name is
                // reached. With three entries the second round has i = 2, finds 3 >= 3 and throws,
                // and the text built so far is discarded.
                if (i + 1 >= namesAndValues.Length)
                    throw new ArgumentOutOfRangeException(nameof(namesAndValues), "The name '" + namesAndValues[i] + "' has no value.");
                if (i > 0) AppendSeparator(sb, oneLine);
                // A null name adds nothing, leaving ": value".
                if (namesAndValues[i] != null) sb.Append(Convert.ToString(namesAndValues[i], CultureInfo.CurrentCulture));
                sb.Append(": ");
                StringExtensions.AppendObject(sb, namesAndValues[i + 1]);
            }
            return sb.ToString();
        }

        /// <summary>
        /// Callers skip this before the first entry, which keeps the result free of a leading
        /// separator. The multi-line form uses the platform's own line ending, so its length
        /// differs between systems.
        /// </summary>
        private static void AppendSeparator(StringBuilder sb, bool oneLine)
        {
            if (oneLine) sb.Append(", ");
            else sb.Append(Environment.NewLine);
        }

        public static string SplitIntoLines(string text, int maxCharsInLine) => SplitIntoLines(text, maxCharsInLine, out _);

        /// <summary>Breaks at the first white space after the limit; words are never cut, so lines may run longer.</summary>
        public static string SplitIntoLines(string text, int maxCharsInLine, out int numLines)
        {
            ArgumentNullException.ThrowIfNull(text);
            var sb = new StringBuilder(text.Length + 8);
            int count = 0;
            // Starts at one, so empty text counts as one line. Only breaks inserted by the loop
            // raise the count.
            numLines = 1;
            foreach (char c in text)
            {
                // The white space that triggers a break is replaced by it, not kept. With a limit
                // of 5, "aaa bbb ccc" passes its first space at count 3, breaks at the second at
                // count 7 and gives two lines, "aaa bbb" and "ccc". A limit of zero or less breaks
                // at every white space.
                if (count >= maxCharsInLine && char.IsWhiteSpace(c))
                {
                    sb.Append(Environment.NewLine);
                    count = 0;
                    numLines++;
                }
                else
                {
                    sb.Append(c);
                    count++;
                }
            }
            return sb.ToString();
        }

        /// <summary>English words for a number: 1234 gives "one thousand two hundred and thirty-four".</summary>
        public static string GetNameOfInt(int value)
        {
            // Zero has to be answered here, since AppendName writes nothing for it.
            if (value == 0) return "zero";
            var sb = new StringBuilder();
            // widened so the smallest int has a magnitude too
            long magnitude = value;
            if (magnitude < 0)
            {
                // Written before AppendName notes its start position, so the word does not count
                // as an earlier group and -5 gives "negative five" without an "and".
                sb.Append("negative ");
                magnitude = -magnitude;
            }
            AppendName(sb, magnitude);
            return sb.ToString();
        }

        /// <summary>
        /// Writes the million, thousand and hundred groups through AppendGroup, then the part below
        /// one hundred. AppendGroup calls back here for the count in front of each group word.
        /// Expects a value that is not negative.
        /// </summary>
        private static void AppendName(StringBuilder sb, long value)
        {
            // Marks where this number begins in the shared builder. Separators depend on text
            // after this point, so a nested count such as the "two" in "two hundred" is not joined
            // to what stands before it.
            int start = sb.Length;
            long remainder = value;
            // Million is the largest unit, so its count may itself need thousands: 2147483647 has
            // 2147 millions, written "two thousand one hundred and forty-seven million". The units
            // must run from large to small, as each call works on the remainder of the one before.
            remainder = AppendGroup(sb, start, remainder, 1_000_000, " million");
            remainder = AppendGroup(sb, start, remainder, 1000, " thousand");
            remainder = AppendGroup(sb, start, remainder, 100, " hundred");
            if (remainder == 0) return;
            // Any earlier group brings in the "and", not just hundreds: 1005 gives "one thousand
            // and five".
            if (sb.Length > start) sb.Append(" and ");
            _namesOfUnits ??= new[]
            {
                "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten",
                "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
            };
            if (remainder < 20)
            {
                sb.Append(_namesOfUnits[remainder]);
                return;
            }
            _namesOfTens ??= new[] { "zero", "ten", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety" };
            sb.Append(_namesOfTens[remainder / 10]);
            // A round ten stops at its name, so 40 is "forty" and 42 is "forty-two".
            if (remainder % 10 != 0) sb.Append('-').Append(_namesOfUnits[remainder % 10]);
        }

        /// <summary>
        /// Writes one group if the number reaches the unit and returns what is left. For 1234 and
        /// 1000 it writes "one thousand" and returns 234; for 34 and 100 it writes nothing and
        /// returns 34. The recursion ends because the quotient passed on is always smaller than the
        /// number.
        /// </summary>
        private static long AppendGroup(StringBuilder sb, int start, long remainder, long unit, string word)
        {
            if (remainder < unit) return remainder;
            if (sb.Length > start) sb.Append(' ');
            AppendName(sb, remainder / unit);
            sb.Append(word);
            return remainder % unit;
        }

        /// <summary>Clock time: "00:05", "01:15", "01:00:00"; whole days are dropped.</summary>
        public static string GetTimeString(float time)
        {
            // Written as a negated test so that NaN, for which each comparison is false, lands
            // here together with zero and negative times.
            if (!(time > 0f)) return "00:00";
            // Rounding to whole milliseconds before taking whole seconds absorbs float error:
            // 2.9999998 becomes 3000 milliseconds and shows as 3 seconds, where plain truncation
            // would show 2.
            double milliseconds = Math.Round((double)time * 1000.0, MidpointRounding.AwayFromZero);
            long totalSeconds = (long)Math.Floor(milliseconds / 1000.0);
            // Hours wrap at 24, so 90000 seconds, which is 25 hours, gives "01:00:00".
            long h = totalSeconds / 3600 % 24, m = totalSeconds / 60 % 60, s = totalSeconds % 60;
            var inv = CultureInfo.InvariantCulture;
            if (time < 60f) return "00:" + s.ToString("00", inv);
            if (time < 3600f) return m.ToString("00", inv) + ":" + s.ToString("00", inv);
            return h.ToString("00", inv) + ":" + m.ToString("00", inv) + ":" + s.ToString("00", inv);
        }

        /// <summary>Keeps letters, digits and low lines, or (permissive) every printable ASCII unit.</summary>
        public static string Santise(string? input, bool allowPunctuationAndSpaces, bool replaceDiacritics)
        {
            if (string.IsNullOrEmpty(input)) return "";
            // Must come before the filter, which would otherwise drop accented letters entirely:
            // "Café" becomes "Cafe" with the replacement and "Caf" without it.
            if (replaceDiacritics) input = ReplaceDiacritics(input);
            var sb = new StringBuilder(input.Length);
            foreach (char c in input)
            {
                // The permissive range runs from space to tilde, so tabs and line breaks are
                // removed in both modes.
                bool keep = allowPunctuationAndSpaces
                    ? c >= '\u0020' && c <= '\u007E'
                    : IsAsciiLetter(c) || IsAsciiNumber(c) || c == '_';
                if (keep) sb.Append(c);
            }
            return sb.ToString();
        }

        /// <summary>
        /// Strips everything but ASCII letters, digits and low lines, then adjusts the front. "Max
        /// Speed" with both options gives "_maxSpeed". Accented letters are dropped here, not
        /// replaced.
        /// </summary>
        public static string Variableize(string? input, bool lowercaseFirstLetter, bool addUnderscorePrefix)
        {
            string s = Santise(input, false, false);
            if (lowercaseFirstLetter)
            {
                // Only lower-casing needs a first character. Without that option an empty result
                // is returned as it is, or as a single low line.
                if (s.Length == 0) throw new ArgumentOutOfRangeException(nameof(input), "Nothing is left to lower-case.");
                s = char.ToLower(s[0], CultureInfo.CurrentCulture) + s.Substring(1);
            }
            return addUnderscorePrefix ? "_" + s : s;
        }

        /// <summary>Accented letters become their base letters; other text is unchanged.</summary>
        public static string ReplaceDiacritics(string text)
        {
            ArgumentNullException.ThrowIfNull(text);
            // With invariant globalisation the platform's decomposition leaves accented units whole, so
            // the generated table maps each precomposed unit to its base as well.
            string decomposed = text.Normalize(NormalizationForm.FormD);
            var sb = new StringBuilder(decomposed.Length);
            foreach (char c in decomposed)
            {
                // Decomposition splits an accented letter into its base and one or more combining
                // marks; leaving out the marks is what removes the accent.
                if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark) continue;
                // ASCII skips the lookup, as it has no accents. The binary search requires
                // DiacriticKeys to be in ascending order, with the matching base at the same index
                // in DiacriticBases.
                int index = c < '\u0080' ? -1 : DiacriticKeys.AsSpan().BinarySearch(c);
                sb.Append(index >= 0 ? DiacriticBases[index] : c);
            }
            // Decomposition also takes apart text without accents, such as Korean syllables, and
            // composing again puts those back together.
            return sb.ToString().Normalize(NormalizationForm.FormC);
        }

        /// <summary>
        /// The first letter decides, by spelling and not by sound: "apple" gives "an apple" and
        /// "car" gives "a car".
        /// </summary>
        public static string AddArticle(string word)
        {
            ArgumentNullException.ThrowIfNull(word);
            if (word.Length == 0) throw new ArgumentOutOfRangeException(nameof(word), "The word is empty.");
            return (IsVowel(word[0]) ? "an " : "a ") + word;
        }

        private static bool IsVowel(char c) => "AEIOUaeiou".Contains(c, StringComparison.Ordinal);

        /// <summary>
        /// Narrower than char.IsDigit, which also accepts the digits of other scripts.
        /// </summary>
        private static bool IsAsciiNumber(char c) => c >= '0' && c <= '9';

        /// <summary>
        /// Two ranges are needed because six punctuation characters lie between "Z" and "a".
        /// </summary>
        private static bool IsAsciiLetter(char c) => (c >= 'A' && c <= 'Z') || (c >= 'a' && c <= 'z');

        /// <summary>
        /// The four ranges are the gaps that digits and the two letter cases leave in printable
        /// ASCII, with space left out: 15, 7, 6 and 4 characters, 32 in all.
        /// </summary>
        private static bool IsAsciiPunctuation(char c)
            => (c >= '\u0021' && c <= '\u002F') || (c >= '\u003A' && c <= '\u0040') || (c >= '\u005B' && c <= '\u0060') || (c >= '\u007B' && c <= '\u007E');
    }
}
