/*
 * Holds an RGBA colour as floats, with arithmetic, blending, HSV conversion and text output.
 * Channels are not limited to [0, 1]: only Lerp clamps its factor, and only HSVToRGB with hdr
 * false clamps its result. Implicit conversions to and from Vector4 let the two types mix, and ==
 * is built on them. Equals and GetHashCode instead use the four floats directly.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>Four floats, stored as given: no colour-space conversion happens behind your back.</summary>
    [Serializable]
    public struct Color : IEquatable<Color>, IFormattable
    {
        public float r;
        public float g;
        public float b;
        public float a;

        public Color(float r, float g, float b, float a) { this.r = r; this.g = g; this.b = b; this.a = a; }
        /// <summary>
        /// Alpha defaults to 1, fully opaque.
        /// </summary>
        public Color(float r, float g, float b) { this.r = r; this.g = g; this.b = b; a = 1f; }

        /// <summary>
        /// Index order is r, g, b, a, the same as x, y, z, w in the Vector4 conversions.
        /// </summary>
        public float this[int index]
        {
            readonly get => index switch
            {
                0 => r,
                1 => g,
                2 => b,
                3 => a,
                _ => throw new IndexOutOfRangeException("Color index must be 0 to 3."),
            };
            set
            {
                switch (index)
                {
                    case 0: r = value; break;
                    case 1: g = value; break;
                    case 2: b = value; break;
                    case 3: a = value; break;
                    default: throw new IndexOutOfRangeException("Color index must be 0 to 3.");
                }
            }
        }

        public static Color red => new(1f, 0f, 0f, 1f);
        /// <summary>
        /// Full-intensity green, unlike the name "green" in ColorUtility, which parses to the
        /// darker 0x008000.
        /// </summary>
        public static Color green => new(0f, 1f, 0f, 1f);
        public static Color blue => new(0f, 0f, 1f, 1f);
        public static Color white => new(1f, 1f, 1f, 1f);
        public static Color black => new(0f, 0f, 0f, 1f);
        public static Color yellow => new(1f, 1f, 0f, 1f);
        public static Color cyan => new(0f, 1f, 1f, 1f);
        public static Color magenta => new(1f, 0f, 1f, 1f);
        public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
        public static Color grey => new(0.5f, 0.5f, 0.5f, 1f);
        /// <summary>
        /// Transparent black, so blending halfway to white gives 0.5 in all four channels, not
        /// white at half alpha.
        /// </summary>
        public static Color clear => new(0f, 0f, 0f, 0f);

        /// <summary>Luma with the usual broadcast weights.</summary>
        public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;
        /// <summary>
        /// Ignores alpha, and can exceed 1 for bright colours.
        /// </summary>
        public readonly float maxColorComponent => MathF.Max(MathF.Max(r, g), b);

        /// <summary>This colour read as sRGB-encoded, converted to linear (alpha unchanged).</summary>
        public readonly Color linear => new(Maths.GammaToLinearSpace(r), Maths.GammaToLinearSpace(g), Maths.GammaToLinearSpace(b), a);

        /// <summary>This colour read as linear, converted to sRGB-encoded (alpha unchanged).</summary>
        public readonly Color gamma => new(Maths.LinearToGammaSpace(r), Maths.LinearToGammaSpace(g), Maths.LinearToGammaSpace(b), a);

        public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

        /// <summary>
        /// A t outside [0, 1] extrapolates: from 0 to 1 at t = 1.5 gives 1.5. Alpha is blended like
        /// the other channels.
        /// </summary>
        public static Color LerpUnclamped(Color a, Color b, float t)
            => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

        /// <summary>Hue, saturation and value, all in [0, 1].</summary>
        public static void RGBToHSV(Color rgb, out float H, out float S, out float V)
        {
            float max = MathF.Max(rgb.r, MathF.Max(rgb.g, rgb.b));
            float min = MathF.Min(rgb.r, MathF.Min(rgb.g, rgb.b));
            float delta = max - min;
            V = max;
            // Black has no saturation; the test also avoids dividing by zero.
            S = max > 0f ? delta / max : 0f;
            // Equal channels have no hue, so 0 is reported and the divisions by delta below are
            // not reached.
            if (delta <= 0f) { H = 0f; return; }
            float h;
            // The largest channel picks the third of the colour wheel, centred on 0, 2 or 4
            // sixths, and the other two give the offset within it. For (1, 0.5, 0) that is 0.5, so
            // the hue is 0.5 / 6, about 0.083.
            if (max == rgb.r) h = (rgb.g - rgb.b) / delta;
            else if (max == rgb.g) h = 2f + (rgb.b - rgb.r) / delta;
            else h = 4f + (rgb.r - rgb.g) / delta;
            h /= 6f;
            // Reds leaning to blue come out negative: (1, 0, 0.5) gives about -0.083, which wraps
            // to 0.917.
            if (h < 0f) h += 1f;
            // Adding 1 to a tiny negative hue can round to exactly 1, which is the same red as 0.
            H = h >= 1f ? 0f : h;
        }

        /// <summary>
        /// Uses hdr true, so a V above 1 yields channels above 1.
        /// </summary>
        public static Color HSVToRGB(float H, float S, float V) => HSVToRGB(H, S, V, true);

        /// <summary>From hue, saturation and value in [0, 1]; hdr false clamps the result to [0, 1].</summary>
        public static Color HSVToRGB(float H, float S, float V, bool hdr)
        {
            // Starts as the grey of brightness V, which is the answer when S is 0 or less. Alpha
            // is always 1.
            Color c = new(V, V, V, 1f);
            if (S > 0f)
            {
                // The hue wraps round, then splits into a sector and the fraction f within it. H =
                // 0.25 with S and V at 1 gives h = 1.5, sector 1 and f = 0.5, so the result is
                // (0.5, 1, 0).
                float h = Maths.Repeat(H, 1f) * 6f;
                int sector = (int)MathF.Floor(h);
                float f = h - sector;
                // In each sector one channel stays at V and one at the low value p, while the
                // third either falls through q or rises through t as f grows.
                float p = V * (1f - S);
                float q = V * (1f - S * f);
                float t = V * (1f - S * (1f - f));
                switch (sector)
                {
                    case 0: c.r = V; c.g = t; c.b = p; break;
                    case 1: c.r = q; c.g = V; c.b = p; break;
                    case 2: c.r = p; c.g = V; c.b = t; break;
                    case 3: c.r = p; c.g = q; c.b = V; break;
                    case 4: c.r = t; c.g = p; c.b = V; break;
                    // Sector 5, from magenta back to red.
                    default: c.r = V; c.g = p; c.b = q; break;
                }
            }
            if (!hdr)
            {
                c.r = Maths.Clamp01(c.r);
                c.g = Maths.Clamp01(c.g);
                c.b = Maths.Clamp01(c.b);
            }
            return c;
        }

        /// <summary>
        /// The operators work on all four channels, alpha included, and do not clamp, so adding two
        /// opaque colours gives alpha 2.
        /// </summary>
        public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
        public static Color operator -(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
        public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
        /// <summary>
        /// Scaling dims alpha too; restore it afterwards if only brightness should change.
        /// </summary>
        public static Color operator *(Color a, float f) => new(a.r * f, a.g * f, a.b * f, a.a * f);
        public static Color operator *(float f, Color a) => new(a.r * f, a.g * f, a.b * f, a.a * f);
        /// <summary>
        /// Dividing by 0 gives infinities or NaN rather than an exception.
        /// </summary>
        public static Color operator /(Color a, float f) => new(a.r / f, a.g / f, a.b / f, a.a / f);

        /// <summary>Approximate, like Vector4's ==. Equals is exact.</summary>
        public static bool operator ==(Color a, Color b) => (Vector4)a == (Vector4)b;
        public static bool operator !=(Color a, Color b) => !(a == b);

        public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
        public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

        /// <summary>
        /// Exact per channel, and float.Equals treats NaN as equal to NaN. GetHashCode uses the
        /// same four floats, so hashed collections agree with this and not with ==.
        /// </summary>
        public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
        public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

        /// <summary>
        /// Three decimals whatever the user's culture, as in "RGBA(1.000, 0.500, 0.000, 1.000)".
        /// </summary>
        public override readonly string ToString() => ToString("F3", CultureInfo.InvariantCulture);
        public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

        public readonly string ToString(string? format, IFormatProvider? formatProvider)
        {
            // A null provider means the invariant culture here, not the current one as is usual in
            // .NET.
            formatProvider ??= CultureInfo.InvariantCulture;
            format ??= "F3";
            return "RGBA(" + r.ToString(format, formatProvider) + ", " + g.ToString(format, formatProvider) + ", "
                + b.ToString(format, formatProvider) + ", " + a.ToString(format, formatProvider) + ")";
        }
    }
}
