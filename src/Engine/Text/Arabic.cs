using System;
using System.Text;

namespace Engine
{
    /// <summary>
    /// Arabic shaping for a renderer that only draws left to right: letters become their contextual
    /// presentation forms, lam-alef pairs become ligatures, and each line comes back in visual order
    /// (right to left, with Latin and number runs kept left to right inside it).
    /// </summary>
    public static class Arabic
    {
        // Joining: which neighbours a letter connects to.
        enum Join : byte { None, Right, Dual, Causing, Transparent }

        // Presentation forms per letter: isolated, final, initial, medial (0 where the letter has none).
        readonly struct Forms
        {
            public readonly char iso, fin, ini, med;
            public Forms(int iso, int fin, int ini = 0, int med = 0) { this.iso = (char)iso; this.fin = (char)fin; this.ini = (char)ini; this.med = (char)med; }
        }

        const char Lam = '\u0644';

        static Forms? FormsOf(char c)
        {
            if (c >= '\u0621' && c <= '\u064A')
            {
                int i = c - '\u0621';
                int start = BasicStart[i];
                if (start == 0) return null;
                return BasicCount[i] == 4 ? new Forms(start, start + 1, start + 2, start + 3)
                    : BasicCount[i] == 2 ? new Forms(start, start + 1) : new Forms(start, 0);
            }
            return c switch
            {
                '\u0671' => new Forms(0xFB50, 0xFB51),
                '\u067E' => new Forms(0xFB56, 0xFB57, 0xFB58, 0xFB59),
                '\u0686' => new Forms(0xFB7A, 0xFB7B, 0xFB7C, 0xFB7D),
                '\u0698' => new Forms(0xFB8A, 0xFB8B),
                '\u06A9' => new Forms(0xFB8E, 0xFB8F, 0xFB90, 0xFB91),
                '\u06AF' => new Forms(0xFB92, 0xFB93, 0xFB94, 0xFB95),
                '\u06CC' => new Forms(0xFBFC, 0xFBFD, 0xFBFE, 0xFBFF),
                _ => null,
            };
        }

        // U+0621..U+064A: first presentation form in the FE70 block and how many forms follow.
        static readonly ushort[] BasicStart =
        {
            0xFE80, 0xFE81, 0xFE83, 0xFE85, 0xFE87, 0xFE89, 0xFE8D, 0xFE8F, 0xFE93, 0xFE95, // 0621-062A
            0xFE99, 0xFE9D, 0xFEA1, 0xFEA5, 0xFEA9, 0xFEAB, 0xFEAD, 0xFEAF, 0xFEB1, 0xFEB5, // 062B-0634
            0xFEB9, 0xFEBD, 0xFEC1, 0xFEC5, 0xFEC9, 0xFECD, 0, 0, 0, 0,                       // 0635-063E
            0, 0, 0xFED1, 0xFED5, 0xFED9, 0xFEDD, 0xFEE1, 0xFEE5, 0xFEE9, 0xFEED,             // 063F-0648
            0xFEEF, 0xFEF1,                                                                   // 0649-064A
        };

        static readonly byte[] BasicCount =
        {
            1, 2, 2, 2, 2, 4, 2, 4, 2, 4,
            4, 4, 4, 4, 2, 2, 2, 2, 4, 4,
            4, 4, 4, 4, 4, 4, 0, 0, 0, 0,
            0, 0, 4, 4, 4, 4, 4, 4, 4, 2,
            2, 4,
        };

        static Join JoinOf(char c)
        {
            if (IsDiacritic(c)) return Join.Transparent;
            if (c == '\u0640') return Join.Causing; // tatweel
            var f = FormsOf(c);
            if (f == null) return Join.None;
            var v = f.Value;
            if (v.ini != 0) return Join.Dual;
            return v.fin != 0 ? Join.Right : Join.None;
        }

        public static bool IsDiacritic(char c) =>
            (c >= '\u064B' && c <= '\u065F') || c == '\u0670'
            || (c >= '\u06D6' && c <= '\u06DC') || (c >= '\u06DF' && c <= '\u06E4')
            || c == '\u06E7' || c == '\u06E8' || (c >= '\u06EA' && c <= '\u06ED');

        static bool IsRtl(char c) =>
            (c >= '\u0590' && c <= '\u08FF' && !(c >= '\u0660' && c <= '\u0669') && !(c >= '\u06F0' && c <= '\u06F9'))
            || (c >= '\uFB1D' && c <= '\uFDFF') || (c >= '\uFE70' && c <= '\uFEFF');

        static bool IsDigit(char c) => (c >= '0' && c <= '9') || (c >= '\u0660' && c <= '\u0669') || (c >= '\u06F0' && c <= '\u06F9');

        static bool IsLtr(char c) => !IsRtl(c) && (IsDigit(c) || char.IsLetter(c) || char.IsSurrogate(c));

        // Separators a number keeps inside itself ("1,250.5", "10:30", "3/4").
        static bool IsNumberSeparator(char c) => c == '.' || c == ',' || c == ':' || c == '/' || c == '\u066B' || c == '\u066C';

        static bool JoinsForward(Join j) => j == Join.Dual || j == Join.Causing;
        static bool JoinsBackward(Join j) => j == Join.Right || j == Join.Dual || j == Join.Causing;

        /// <summary>
        /// Shapes text line by line and returns it in visual order. Null or empty text comes back as it is.
        /// </summary>
        public static string? Shape(string? text, bool keepDiacritics = true, bool westernDigits = true)
        {
            if (string.IsNullOrEmpty(text)) return text;
            var sb = new StringBuilder(text.Length);
            int lineStart = 0;
            while (true)
            {
                int nl = text.IndexOf('\n', lineStart);
                int end = nl < 0 ? text.Length : nl;
                ShapeLine(text.AsSpan(lineStart, end - lineStart), keepDiacritics, westernDigits, sb);
                if (nl < 0) break;
                sb.Append('\n');
                lineStart = nl + 1;
            }
            return sb.ToString();
        }

        static void ShapeLine(ReadOnlySpan<char> line, bool keepDiacritics, bool westernDigits, StringBuilder output)
        {
            // 1) contextual forms and ligatures, in logical order
            Span<char> buffer = line.Length <= 512 ? stackalloc char[line.Length] : new char[line.Length];
            int n = 0;
            for (int i = 0; i < line.Length; i++)
            {
                char c = line[i];
                var join = JoinOf(c);
                if (join == Join.Transparent)
                {
                    if (keepDiacritics) buffer[n++] = c;
                    continue;
                }
                if (!westernDigits && c >= '0' && c <= '9') c = (char)('\u0660' + (c - '0'));
                if (join == Join.None || join == Join.Causing)
                {
                    buffer[n++] = c;
                    continue;
                }
                bool prev = JoinsForward(NeighbourJoin(line, i, -1));
                int nextIndex = NeighbourIndex(line, i, +1);
                if (c == Lam && nextIndex >= 0 && LamAlef(line[nextIndex], prev) is char lig)
                {
                    buffer[n++] = lig;
                    // Marks sitting between lam and alef stay with the ligature.
                    for (int k = i + 1; k < nextIndex; k++) if (keepDiacritics) buffer[n++] = line[k];
                    i = nextIndex;
                    continue;
                }
                bool next = join == Join.Dual && nextIndex >= 0 && JoinsBackward(JoinOf(line[nextIndex]));
                var f = FormsOf(c)!.Value;
                buffer[n++] = prev && next ? f.med : prev ? (f.fin != 0 ? f.fin : f.iso) : next ? f.ini : f.iso;
            }
            // 2) visual order
            Reorder(buffer[..n], output);
        }

        static char? LamAlef(char alef, bool joinedBefore) => alef switch
        {
            '\u0622' => joinedBefore ? '\uFEF6' : '\uFEF5',
            '\u0623' => joinedBefore ? '\uFEF8' : '\uFEF7',
            '\u0625' => joinedBefore ? '\uFEFA' : '\uFEF9',
            '\u0627' => joinedBefore ? '\uFEFC' : '\uFEFB',
            _ => null,
        };

        static int NeighbourIndex(ReadOnlySpan<char> line, int i, int step)
        {
            for (int k = i + step; k >= 0 && k < line.Length; k += step)
                if (JoinOf(line[k]) != Join.Transparent) return k;
            return -1;
        }

        static Join NeighbourJoin(ReadOnlySpan<char> line, int i, int step)
        {
            int k = NeighbourIndex(line, i, step);
            return k < 0 ? Join.None : JoinOf(line[k]);
        }

        // The line's base direction is right to left: runs that start with a left-to-right character
        // (Latin, digits) keep their order, with the spaces and punctuation between their characters;
        // everything else is reversed character by character.
        static void Reorder(ReadOnlySpan<char> s, StringBuilder output)
        {
            bool anyRtl = false;
            foreach (char c in s) if (IsRtl(c)) { anyRtl = true; break; }
            if (!anyRtl)
            {
                output.Append(s);
                return;
            }
            int i = s.Length;
            while (i > 0)
            {
                // Walk back from the end: an LTR run ends at i.
                int end = i;
                if (IsLtr(s[end - 1]))
                {
                    int start = end - 1;
                    while (start > 0)
                    {
                        char p = s[start - 1];
                        if (IsLtr(p)) { start--; continue; }
                        // Neutrals join the run only when an LTR character lies right before them.
                        int k = start - 1;
                        while (k >= 0 && !IsLtr(s[k]) && !IsRtl(s[k]) && !IsDiacritic(s[k])) k--;
                        if (k >= 0 && IsLtr(s[k]) && (IsLetterRun(s[k]) || IsNumberGap(s, k + 1, start))) { start = k; continue; }
                        break;
                    }
                    output.Append(s[start..end]);
                    i = start;
                    continue;
                }
                // One right-to-left or neutral character. A mark comes out before its letter: the faces
                // draw Arabic marks from the letter's left edge, where the pen stands just before the letter.
                output.Append(Mirror(s[end - 1]));
                i = end - 1;
            }
        }

        static bool IsLetterRun(char c) => !IsDigit(c);

        // Between two digits only number separators keep the number whole; a space splits it.
        static bool IsNumberGap(ReadOnlySpan<char> s, int from, int to)
        {
            for (int k = from; k < to; k++) if (!IsNumberSeparator(s[k])) return false;
            return true;
        }

        static char Mirror(char c) => c switch
        {
            '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<',
            '\u00AB' => '\u00BB', '\u00BB' => '\u00AB',
            _ => c,
        };
    }
}
