/*
 * Converts between colours and HTML-style text. Parsing sends a leading '#' to the hex digit
 * readers and anything else to a case-insensitive name table; both routes build a Color32 that
 * converts implicitly to Color. Formatting goes the other way, first reducing the Color to bytes
 * and then writing two hex digits per channel.
 */
using System;

namespace Engine
{
    /// <summary>HTML-style colour strings.</summary>
    public static class ColorUtility
    {
        /// <summary>
        /// Parses "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (hex, any case) or a colour name. Leaves black
        /// in color and returns false on anything else.
        /// </summary>
        public static bool TryParseHtmlString(string? htmlString, out Color color)
        {
            // Set first so that each early false return leaves opaque black behind.
            color = new Color(0f, 0f, 0f, 1f);
            if (string.IsNullOrEmpty(htmlString)) return false;
            ReadOnlySpan<char> s = htmlString.AsSpan();
            if (s[0] != '#') return TryNamed(s, out color);
            s = s[1..];
            // Alpha starts opaque for the six-digit form, which has no alpha digits.
            byte r, g, b, a = 255;
            switch (s.Length)
            {
                case 3:
                case 4:
                    if (!Nibble(s[0], out r) || !Nibble(s[1], out g) || !Nibble(s[2], out b)) return false;
                    if (s.Length == 4 && !Nibble(s[3], out a)) return false;
                    // Alpha must be a single digit here, since it is multiplied by 17 below: 15
                    // becomes 255, whereas the initial 255 would wrap to 239 in the byte cast.
                    if (s.Length == 3) a = 15;
                    // #RGB doubles each digit: #F80 is #FF8800.
                    r = (byte)(r * 17); g = (byte)(g * 17); b = (byte)(b * 17); a = (byte)(a * 17);
                    break;
                case 6:
                case 8:
                    // Each channel takes two characters, so the offsets go up in twos; the length
                    // cases guarantee they are in range.
                    if (!Byte(s, 0, out r) || !Byte(s, 2, out g) || !Byte(s, 4, out b)) return false;
                    if (s.Length == 8 && !Byte(s, 6, out a)) return false;
                    break;
                default:
                    return false;
            }
            color = new Color32(r, g, b, a);
            return true;
        }

        /// <summary>
        /// Returns six upper-case digits without '#', so add one before passing the text to
        /// TryParseHtmlString. Alpha is dropped, and channels outside [0, 1] are clamped by the
        /// Color32 conversion.
        /// </summary>
        public static string ToHtmlStringRGB(Color color)
        {
            Color32 c = color;
            return string.Create(6, c, static (span, c) =>
            {
                Hex(span, 0, c.r); Hex(span, 2, c.g); Hex(span, 4, c.b);
            });
        }

        public static string ToHtmlStringRGBA(Color color)
        {
            Color32 c = color;
            // The colour is passed as state so that the static lambda captures nothing.
            return string.Create(8, c, static (span, c) =>
            {
                Hex(span, 0, c.r); Hex(span, 2, c.g); Hex(span, 4, c.b); Hex(span, 6, c.a);
            });
        }

        /// <summary>
        /// Writes the high four bits, then the low four: 180 becomes "B4".
        /// </summary>
        private static void Hex(Span<char> span, int at, byte value)
        {
            const string digits = "0123456789ABCDEF";
            span[at] = digits[value >> 4];
            span[at + 1] = digits[value & 15];
        }

        /// <summary>
        /// Reads one hex digit as 0 to 15; any other character gives 0 and false.
        /// </summary>
        private static bool Nibble(char c, out byte value)
        {
            if (c >= '0' && c <= '9') { value = (byte)(c - '0'); return true; }
            if (c >= 'a' && c <= 'f') { value = (byte)(c - 'a' + 10); return true; }
            if (c >= 'A' && c <= 'F') { value = (byte)(c - 'A' + 10); return true; }
            value = 0;
            return false;
        }

        /// <summary>
        /// The caller must make sure that at + 1 is inside the span. "B4" gives 11 * 16 + 4 = 180.
        /// </summary>
        private static bool Byte(ReadOnlySpan<char> s, int at, out byte value)
        {
            value = 0;
            if (!Nibble(s[at], out byte hi) || !Nibble(s[at + 1], out byte lo)) return false;
            value = (byte)(hi * 16 + lo);
            return true;
        }

        /// <summary>
        /// The whole text must match a name, so surrounding spaces make it fail. Some values differ
        /// from the Color properties: "lime", not "green", equals Color.green.
        /// </summary>
        private static bool TryNamed(ReadOnlySpan<char> name, out Color color)
        {
            uint rgb;
            // Standard web colour values.
            if (Is(name, "red")) rgb = 0xFF0000;
            else if (Is(name, "green")) rgb = 0x008000;
            else if (Is(name, "blue")) rgb = 0x0000FF;
            else if (Is(name, "yellow")) rgb = 0xFFFF00;
            else if (Is(name, "cyan") || Is(name, "aqua")) rgb = 0x00FFFF;
            else if (Is(name, "magenta") || Is(name, "fuchsia")) rgb = 0xFF00FF;
            else if (Is(name, "white")) rgb = 0xFFFFFF;
            else if (Is(name, "black")) rgb = 0x000000;
            else if (Is(name, "grey") || Is(name, "gray")) rgb = 0x808080;
            else if (Is(name, "orange")) rgb = 0xFFA500;
            else if (Is(name, "purple")) rgb = 0x800080;
            else if (Is(name, "brown")) rgb = 0xA52A2A;
            else if (Is(name, "lime")) rgb = 0x00FF00;
            else if (Is(name, "navy")) rgb = 0x000080;
            else if (Is(name, "teal")) rgb = 0x008080;
            else if (Is(name, "olive")) rgb = 0x808000;
            else if (Is(name, "maroon")) rgb = 0x800000;
            else if (Is(name, "silver")) rgb = 0xC0C0C0;
            else
            {
                color = new Color(0f, 0f, 0f, 1f);
                return false;
            }
            // Unpacks red from the top byte down: orange, 0xFFA500, gives 255, 165, 0. Named
            // colours are always opaque.
            color = new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);
            return true;
        }

        /// <summary>
        /// Ordinal comparison keeps matching independent of the user's culture.
        /// </summary>
        private static bool Is(ReadOnlySpan<char> s, string name) => s.Equals(name, StringComparison.OrdinalIgnoreCase);
    }
}
