/*
 * Extends string with searching, trimming and counting, and StringBuilder with appends that take
 * several objects. The text methods never change their input: they return a number, a new string
 * or the same text when there is nothing to remove. Apart from IsNullOrEmpty, they throw
 * ArgumentNullException for null text or a null substring. The overloads without a comparison pass
 * on the current culture, so their results can differ between devices. The builder methods send
 * each object through AppendObject, which decides how null and culture-dependent values are
 * written.
 */
using System;
using System.Globalization;
using System.Text;

namespace Framework
{
    /// <summary>
    /// Searches, trims and counts on text, and a few builder shortcuts. Substring searches compare with the
    /// current culture unless a caller asks for another comparison; single characters compare exactly.
    /// </summary>
    public static class StringExtensions
    {
        public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

        public static bool Contains(this string text, char character)
        {
            ArgumentNullException.ThrowIfNull(text);
            return text.Contains(character, StringComparison.Ordinal);
        }

        /// <summary>Removes every leading and trailing occurrence of the character; the same text when there is none.</summary>
        public static string Trim(this string text, char trimCharacter)
        {
            ArgumentNullException.ThrowIfNull(text);
            // Trimming 'x' from "xxaxbx" moves start to 2 and end to 5, which leaves "axb"; the
            // inner 'x' stays. If the text holds nothing but the character, start meets end and
            // the result is empty.
            int start = 0, end = text.Length;
            while (start < end && text[start] == trimCharacter) start++;
            while (end > start && text[end - 1] == trimCharacter) end--;
            if (start == 0 && end == text.Length) return text;
            return text.Substring(start, end - start);
        }

        public static string RemoveFromStart(this string text, string substring)
            => RemoveFromStart(text, substring, StringComparison.CurrentCulture);

        public static string RemoveFromStart(this string text, string substring, StringComparison comparison)
        {
            ArgumentNullException.ThrowIfNull(text);
            ArgumentNullException.ThrowIfNull(substring);
            // A culture comparison can match a substring longer than the text, because some
            // characters carry no weight in it. The length test then returns the text unchanged,
            // where Substring would throw. One occurrence is removed at most: taking "a" from
            // "aab" gives "ab".
            return text.StartsWith(substring, comparison) && text.Length >= substring.Length ? text.Substring(substring.Length) : text;
        }

        public static string RemoveFromEnd(this string text, string substring)
            => RemoveFromEnd(text, substring, StringComparison.CurrentCulture);

        /// <summary>Resource names use the ordinal form, so the device's culture never changes a path.</summary>
        public static string RemoveFromEnd(this string text, string substring, StringComparison comparison)
        {
            ArgumentNullException.ThrowIfNull(text);
            ArgumentNullException.ThrowIfNull(substring);
            // The length test guards against the same culture effect as in RemoveFromStart.
            // Removing ".txt" from "level.txt" keeps 9 - 4 = 5 characters, "level".
            return text.EndsWith(substring, comparison) && text.Length >= substring.Length ? text.Substring(0, text.Length - substring.Length) : text;
        }

        /// <summary>The part before the last occurrence of the character; unchanged when it does not occur.</summary>
        public static string TrimFromLastIndexOF(this string text, char character)
        {
            ArgumentNullException.ThrowIfNull(text);
            int index = text.LastIndexOf(character);
            // "a/b/c" cut at '/' has its last hit at index 3 and gives "a/b". A hit at index 0
            // gives an empty string, not the original text.
            return index < 0 ? text : text.Substring(0, index);
        }

        public static string TrimFromLastIndexOF(this string text, string substring)
        {
            ArgumentNullException.ThrowIfNull(text);
            ArgumentNullException.ThrowIfNull(substring);
            int index = text.LastIndexOf(substring, StringComparison.CurrentCulture);
            // An empty substring can be found at the very end of the text; the second test treats
            // that as nothing to cut.
            return index < 0 || index >= text.Length ? text : text.Substring(0, index);
        }

        /// <summary>Non-overlapping count. An empty substring counts 0: it would match everywhere without advancing.</summary>
        public static int CountOccurencesOf(this string text, string substring)
        {
            ArgumentNullException.ThrowIfNull(text);
            ArgumentNullException.ThrowIfNull(substring);
            if (substring.Length == 0) return 0;
            int count = 0, start = 0;
            while (start < text.Length)
            {
                int hit = text.IndexOf(substring, start, StringComparison.CurrentCulture);
                if (hit < 0) break;
                count++;
                // Jumping over the whole hit is what prevents overlaps: "aa" in "aaaa" is found at
                // 0 and 2, so the count is 2. The loop condition also ends the search when start
                // lands on or past the end.
                start = hit + substring.Length;
            }
            return count;
        }

        public static int CountOccurencesOf(this string text, char character)
        {
            ArgumentNullException.ThrowIfNull(text);
            int count = 0;
            for (int i = 0; i < text.Length; i++)
                if (text[i] == character) count++;
            return count;
        }

        /// <summary>Index of the n-th occurrence (overlaps count); -1 when there are fewer or n is below 1.</summary>
        public static int NthIndexOf(this string text, int n, string match)
        {
            ArgumentNullException.ThrowIfNull(text);
            ArgumentNullException.ThrowIfNull(match);
            if (n < 1) return -1;
            int hit = -1;
            for (int k = 0; k < n; k++)
            {
                // Moves on by one character only, so overlapping hits count: "aa" in "aaaa" is
                // found at 0, 1 and 2. As hit begins at -1, the first search starts at 0.
                int start = hit + 1;
                // A start equal to the length is still valid for IndexOf, but one beyond it would
                // throw. An empty match gets this far: in "ab" it is found at 0, 1 and 2, and a
                // fourth request gives -1.
                if (start > text.Length) return -1;
                hit = text.IndexOf(match, start, StringComparison.CurrentCulture);
                if (hit < 0) return -1;
            }
            return hit;
        }

        public static int NthIndexOf(this string text, int n, char character)
        {
            ArgumentNullException.ThrowIfNull(text);
            if (n < 1) return -1;
            for (int i = 0; i < text.Length; i++)
                if (text[i] == character && --n == 0) return i;
            return -1;
        }

        public static void Clear(this StringBuilder builder) => builder.Length = 0;

        /// <summary>
        /// Each object is converted separately and nothing is put between them, so the caller
        /// supplies any separators.
        /// </summary>
        public static void Append(this StringBuilder builder, object? obj1, object? obj2)
        {
            AppendObject(builder, obj1);
            AppendObject(builder, obj2);
        }

        public static void Append(this StringBuilder builder, object? obj1, object? obj2, object? obj3)
        {
            AppendObject(builder, obj1);
            AppendObject(builder, obj2);
            AppendObject(builder, obj3);
        }

        /// <summary>
        /// Ends with Environment.NewLine, so the line break depends on the platform.
        /// </summary>
        public static void AppendLine(this StringBuilder builder, object? obj1, object? obj2)
        {
            Append(builder, obj1, obj2);
            builder.Append(Environment.NewLine);
        }

        public static void AppenLine(this StringBuilder builder, object? obj1, object? obj2, object? obj3)
        {
            Append(builder, obj1, obj2, obj3);
            builder.Append(Environment.NewLine);
        }

        /// <summary>
        /// Writes the word "null" for a null object, where the builder's own Append would add
        /// nothing. Other values follow the current culture, so 1.5 can appear as "1,5". The
        /// builder is checked here, before anything is written, on behalf of the Append and
        /// AppendLine helpers.
        /// </summary>
        internal static void AppendObject(StringBuilder builder, object? obj)
        {
            ArgumentNullException.ThrowIfNull(builder);
            builder.Append(obj == null ? "null" : Convert.ToString(obj, CultureInfo.CurrentCulture));
        }
    }
}
