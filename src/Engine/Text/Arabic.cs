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

        const char Lam = '\u0644', AlefMaksura = '\u0649', Shadda = '\u0651';

        static Forms? FormsOf(char c)
        {
            if (c == AlefMaksura) return new Forms(0xFEEF, 0xFEF0, 0xFBE8, 0xFBE9); // joins both ways, like yeh (its other forms are in U+FBE8)
            if (c >= '\u0621' && c <= '\u064A')
            {
                int i = c - '\u0621';
                int start = BasicStart[i];
                if (start == 0) return null;
                return BasicCount[i] == 4 ? new Forms(start, start + 1, start + 2, start + 3)
                    : BasicCount[i] == 2 ? new Forms(start, start + 1) : new Forms(start, 0);
            }
            if (c >= '\u0671' && c <= '\u06D3')
            {
                int at = Array.BinarySearch(ExtendedLetters, c);
                if (at >= 0) return new Forms(ExtendedForms[at * 4], ExtendedForms[at * 4 + 1], ExtendedForms[at * 4 + 2], ExtendedForms[at * 4 + 3]);
            }
            return null;
        }

        // Letters past U+064A with presentation forms in U+FB50-FBFF: isolated, final, initial, medial (0 = none).
        static readonly char[] ExtendedLetters =
        {
            '\u0671', '\u0677', '\u0679', '\u067A', '\u067B', '\u067E', '\u067F', '\u0680', '\u0683', '\u0684',
            '\u0686', '\u0687', '\u0688', '\u068C', '\u068D', '\u068E', '\u0691', '\u0698', '\u06A4', '\u06A6',
            '\u06A9', '\u06AD', '\u06AF', '\u06B1', '\u06B3', '\u06BA', '\u06BB', '\u06BE', '\u06C0', '\u06C1',
            '\u06C5', '\u06C6', '\u06C7', '\u06C8', '\u06C9', '\u06CB', '\u06CC', '\u06D0', '\u06D2', '\u06D3',
        };

        static readonly ushort[] ExtendedForms =
        {
            0xFB50, 0xFB51, 0, 0,             0xFBDD, 0, 0, 0,                  0xFB66, 0xFB67, 0xFB68, 0xFB69,   // 0671 0677 0679
            0xFB5E, 0xFB5F, 0xFB60, 0xFB61,   0xFB52, 0xFB53, 0xFB54, 0xFB55,   0xFB56, 0xFB57, 0xFB58, 0xFB59,   // 067A 067B 067E
            0xFB62, 0xFB63, 0xFB64, 0xFB65,   0xFB5A, 0xFB5B, 0xFB5C, 0xFB5D,   0xFB76, 0xFB77, 0xFB78, 0xFB79,   // 067F 0680 0683
            0xFB72, 0xFB73, 0xFB74, 0xFB75,   0xFB7A, 0xFB7B, 0xFB7C, 0xFB7D,   0xFB7E, 0xFB7F, 0xFB80, 0xFB81,   // 0684 0686 0687
            0xFB88, 0xFB89, 0, 0,             0xFB84, 0xFB85, 0, 0,             0xFB82, 0xFB83, 0, 0,             // 0688 068C 068D
            0xFB86, 0xFB87, 0, 0,             0xFB8C, 0xFB8D, 0, 0,             0xFB8A, 0xFB8B, 0, 0,             // 068E 0691 0698
            0xFB6A, 0xFB6B, 0xFB6C, 0xFB6D,   0xFB6E, 0xFB6F, 0xFB70, 0xFB71,   0xFB8E, 0xFB8F, 0xFB90, 0xFB91,   // 06A4 06A6 06A9
            0xFBD3, 0xFBD4, 0xFBD5, 0xFBD6,   0xFB92, 0xFB93, 0xFB94, 0xFB95,   0xFB9A, 0xFB9B, 0xFB9C, 0xFB9D,   // 06AD 06AF 06B1
            0xFB96, 0xFB97, 0xFB98, 0xFB99,   0xFB9E, 0xFB9F, 0, 0,             0xFBA0, 0xFBA1, 0xFBA2, 0xFBA3,   // 06B3 06BA 06BB
            0xFBAA, 0xFBAB, 0xFBAC, 0xFBAD,   0xFBA4, 0xFBA5, 0, 0,             0xFBA6, 0xFBA7, 0xFBA8, 0xFBA9,   // 06BE 06C0 06C1
            0xFBE0, 0xFBE1, 0, 0,             0xFBD9, 0xFBDA, 0, 0,             0xFBD7, 0xFBD8, 0, 0,             // 06C5 06C6 06C7
            0xFBDB, 0xFBDC, 0, 0,             0xFBE2, 0xFBE3, 0, 0,             0xFBDE, 0xFBDF, 0, 0,             // 06C8 06C9 06CB
            0xFBFC, 0xFBFD, 0xFBFE, 0xFBFF,   0xFBE4, 0xFBE5, 0xFBE6, 0xFBE7,   0xFBAE, 0xFBAF, 0, 0,             // 06CC 06D0 06D2
            0xFBB0, 0xFBB1, 0, 0,                                                                                 // 06D3
        };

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

        // A letter whose forms the faces cannot draw is drawn as itself, which is its isolated form, and
        // its neighbours do not join it, so the word never shows half-joined letters.
        static Join JoinOf(char c, Func<int, bool>? drawable)
        {
            if (IsDiacritic(c)) return Join.Transparent;
            if (c == '\u0640') return Join.Causing; // tatweel
            var f = FormsOf(c);
            if (f == null) return Join.None;
            var v = f.Value;
            if (drawable != null && !(Drawable(v.iso, drawable) && Drawable(v.fin, drawable) && Drawable(v.ini, drawable) && Drawable(v.med, drawable)))
                return Join.None;
            if (v.ini != 0) return Join.Dual;
            return v.fin != 0 ? Join.Right : Join.None;
        }

        static bool Drawable(char form, Func<int, bool> drawable) => form == 0 || drawable(form);

        public static bool IsDiacritic(char c) =>
            (c >= '\u064B' && c <= '\u065F') || c == '\u0670'
            || (c >= '\u06D6' && c <= '\u06DC') || (c >= '\u06DF' && c <= '\u06E4')
            || c == '\u06E7' || c == '\u06E8' || (c >= '\u06EA' && c <= '\u06ED');

        // Arabic-Indic digits and the Arabic decimal and thousands separators are part of numbers, not
        // right-to-left letters.
        static bool IsRtl(char c) =>
            (c >= '\u0590' && c <= '\u08FF' && !(c >= '\u0660' && c <= '\u0669') && c != '\u066B' && c != '\u066C' && !(c >= '\u06F0' && c <= '\u06F9'))
            || (c >= '\uFB1D' && c <= '\uFDFF') || (c >= '\uFE70' && c <= '\uFEFF');

        static bool IsDigit(char c) => (c >= '0' && c <= '9') || (c >= '\u0660' && c <= '\u0669') || (c >= '\u06F0' && c <= '\u06F9');

        static bool IsLtr(char c) => !IsRtl(c) && (IsDigit(c) || char.IsLetter(c) || char.IsSurrogate(c));

        // Separators a number keeps inside itself ("1,250.5", "10:30", "3/4", "٣٫١٤", "١٬٠٠٠").
        static bool IsNumberSeparator(char c) => c == '.' || c == ',' || c == ':' || c == '/' || c == '\u066B' || c == '\u066C';

        static bool JoinsForward(Join j) => j == Join.Dual || j == Join.Causing;
        static bool JoinsBackward(Join j) => j == Join.Right || j == Join.Dual || j == Join.Causing;

        /// <summary>True for text written in logical order with Arabic letters not yet shaped (no presentation forms).</summary>
        public static bool NeedsShaping(ReadOnlySpan<char> text)
        {
            bool arabic = false;
            foreach (char c in text)
            {
                if ((c >= '\uFB50' && c <= '\uFDFF') || (c >= '\uFE70' && c <= '\uFEFF')) return false;
                if (c >= '\u0600' && c <= '\u06FF' && IsRtl(c)) arabic = true;
            }
            return arabic;
        }

        /// <summary>True for text that holds Arabic presentation forms: shaped already, each line in visual order.</summary>
        public static bool IsShaped(ReadOnlySpan<char> text)
        {
            foreach (char c in text)
                if ((c >= '\uFB50' && c <= '\uFDFF') || (c >= '\uFE70' && c <= '\uFEFF')) return true;
            return false;
        }

        /// <summary>
        /// Text that <see cref="Shape"/> returned (each line in visual order) put back in logical order, line by
        /// line, so it can be broken into lines as it is read: the visual order of a line is its own inverse.
        /// Writes the characters (brackets mirrored back) and, for each, its index in the text; returns how many.
        /// </summary>
        internal static int LogicalFromVisual(ReadOnlySpan<char> text, Span<char> output, Span<int> source, Span<int> order)
        {
            int n = 0, start = 0;
            while (true)
            {
                int nl = text[start..].IndexOf('\n');
                int end = nl < 0 ? text.Length : start + nl;
                ReadOnlySpan<char> line = text[start..end];
                if (VisualOrder(line, order[..line.Length]))
                {
                    for (int k = 0; k < line.Length; k++)
                    {
                        int o = order[k];
                        output[n] = o < 0 ? Mirror(line[~o]) : line[o];
                        source[n++] = start + (o < 0 ? ~o : o);
                    }
                }
                else
                {
                    for (int k = 0; k < line.Length; k++)
                    {
                        output[n] = line[k];
                        source[n++] = start + k;
                    }
                }
                if (nl < 0) return n;
                output[n] = '\n';
                source[n++] = end;
                start = end + 1;
            }
        }

        /// <summary>
        /// Shapes text line by line and returns it in visual order. Null or empty text comes back as it is.
        /// A letter whose forms the current language's faces lack is left as it is (drawn isolated).
        /// </summary>
        public static string? Shape(string? text, bool keepDiacritics = true, bool westernDigits = true)
        {
            if (string.IsNullOrEmpty(text)) return text;
            var drawable = FontRegistry.PrimaryFace(null) != null ? InCurrentFaces : null;
            var sb = new StringBuilder(text.Length);
            int lineStart = 0;
            while (true)
            {
                int nl = text.IndexOf('\n', lineStart);
                int end = nl < 0 ? text.Length : nl;
                ShapeLine(text.AsSpan(lineStart, end - lineStart), keepDiacritics, westernDigits, drawable, sb);
                if (nl < 0) break;
                sb.Append('\n');
                lineStart = nl + 1;
            }
            return sb.ToString();
        }

        static readonly Func<int, bool> InCurrentFaces = cp => FontRegistry.Resolve(null, cp, false) != null;
        static readonly Func<int, bool> InPrimaryFace = cp => FontRegistry.PrimaryFace(null)?.HasGlyph(cp) == true;

        static void ShapeLine(ReadOnlySpan<char> line, bool keepDiacritics, bool westernDigits, Func<int, bool>? drawable, StringBuilder output)
        {
            Span<char> shaped = line.Length <= 512 ? stackalloc char[line.Length] : new char[line.Length];
            Span<int> source = line.Length <= 512 ? stackalloc int[line.Length] : new int[line.Length];
            int n = ShapeLogical(line, shaped, source, keepDiacritics, westernDigits, drawable, drawable != null ? InPrimaryFace : null);
            shaped = shaped[..n];
            Span<int> order = n <= 512 ? stackalloc int[n] : new int[n];
            if (!VisualOrder(shaped, order))
            {
                output.Append(shaped);
                return;
            }
            foreach (int o in order) output.Append(o < 0 ? Mirror(shaped[~o]) : shaped[o]);
        }

        /// <summary>
        /// Contextual forms and ligatures, still in logical order: writes the shaped characters and, for each,
        /// the index of the character it came from; returns how many were written (at most the input's length).
        /// With <paramref name="drawable"/>, letters whose forms it rejects stay as they are and shadda pairs
        /// become the stacked forms it accepts; without it every form is taken as drawable and no pair is stacked.
        /// </summary>
        internal static int ShapeLogical(ReadOnlySpan<char> line, Span<char> output, Span<int> source, bool keepDiacritics, bool westernDigits,
            Func<int, bool>? drawable, Func<int, bool>? stackable = null)
        {
            // a stacked pair is drawn by one face over its letter: only the main face's own, not a fallback's
            stackable ??= drawable;
            int n = 0;
            for (int i = 0; i < line.Length; i++)
            {
                char c = line[i];
                var join = JoinOf(c, drawable);
                if (join == Join.Transparent)
                {
                    if (!keepDiacritics) continue;
                    if (stackable != null && i + 1 < line.Length && StackedWithShadda(c, line[i + 1]) is char stacked && stackable(stacked))
                    {
                        source[n] = i;
                        output[n++] = stacked;
                        i++;
                        continue;
                    }
                    source[n] = i;
                    output[n++] = c;
                    continue;
                }
                if (!westernDigits && c >= '0' && c <= '9') c = (char)('\u0660' + (c - '0'));
                if (join == Join.None || join == Join.Causing)
                {
                    source[n] = i;
                    output[n++] = c;
                    continue;
                }
                bool prev = JoinsForward(NeighbourJoin(line, i, -1, drawable));
                int nextIndex = NeighbourIndex(line, i, +1);
                if (c == Lam && nextIndex >= 0 && LamAlef(line[nextIndex], prev) is char lig)
                {
                    source[n] = i;
                    output[n++] = lig;
                    // Marks sitting between lam and alef stay with the ligature.
                    for (int k = i + 1; k < nextIndex; k++)
                        if (keepDiacritics) { source[n] = k; output[n++] = line[k]; }
                    i = nextIndex;
                    continue;
                }
                bool next = join == Join.Dual && nextIndex >= 0 && JoinsBackward(JoinOf(line[nextIndex], drawable));
                var f = FormsOf(c)!.Value;
                source[n] = i;
                output[n++] = prev && next ? f.med : prev ? (f.fin != 0 ? f.fin : f.iso) : next ? f.ini : f.iso;
            }
            return n;
        }

        // Shadda with a vowel, either way round: the isolated stacked forms (U+FC5E-FC62).
        static char? StackedWithShadda(char a, char b)
        {
            char vowel = a == Shadda ? b : b == Shadda ? a : '\0';
            return vowel switch
            {
                '\u064C' => '\uFC5E', '\u064D' => '\uFC5F', '\u064E' => '\uFC60', '\u064F' => '\uFC61', '\u0650' => '\uFC62',
                _ => null,
            };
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
                if (!IsDiacritic(line[k])) return k;
            return -1;
        }

        static Join NeighbourJoin(ReadOnlySpan<char> line, int i, int step, Func<int, bool>? drawable)
        {
            int k = NeighbourIndex(line, i, step);
            return k < 0 ? Join.None : JoinOf(line[k], drawable);
        }

        /// <summary>
        /// The visual order of one shaped line whose base direction is right to left: fills
        /// <paramref name="order"/> with indices into <paramref name="s"/>, left to right, as ~index where the
        /// character sits in the right-to-left part (draw it mirrored, see <see cref="Mirror"/>). Returns false,
        /// leaving the order unset, when the line has no right-to-left character: it stays as it is.
        /// </summary>
        internal static bool VisualOrder(ReadOnlySpan<char> s, Span<int> order)
        {
            bool anyRtl = false;
            foreach (char c in s) if (IsRtl(c)) { anyRtl = true; break; }
            if (!anyRtl) return false;
            // Runs that start with a left-to-right character (Latin, digits) keep their order, with the spaces
            // and punctuation between their characters; everything else is reversed character by character.
            int n = 0;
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
                    for (int k = start; k < end; k++) order[n++] = k;
                    i = start;
                    continue;
                }
                // One right-to-left or neutral character. A mark comes out before its letter: the faces
                // draw Arabic marks from the letter's left edge, where the pen stands just before the letter.
                order[n++] = ~(end - 1);
                i = end - 1;
            }
            return true;
        }

        static bool IsLetterRun(char c) => !IsDigit(c);

        // Between two digits only number separators keep the number whole; a space splits it.
        static bool IsNumberGap(ReadOnlySpan<char> s, int from, int to)
        {
            for (int k = from; k < to; k++) if (!IsNumberSeparator(s[k])) return false;
            return true;
        }

        /// <summary>A bracket as drawn in a right-to-left part of a line.</summary>
        internal static char Mirror(char c) => c switch
        {
            '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<',
            '\u00AB' => '\u00BB', '\u00BB' => '\u00AB',
            _ => c,
        };
    }
}
