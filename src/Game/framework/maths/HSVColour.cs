using System;
using System.Globalization;
using Engine;

namespace Framework
{
    /// <summary>
    /// Hue (a fraction of a turn: 0 red, 1/3 green, 2/3 blue, always wrapped into [0, 1)), saturation and
    /// value (clamped to [0, 1]) and alpha. Alpha taken over from a colour is kept as it is.
    /// </summary>
    [Serializable]
    public struct HSVColour
    {
        private const float ONE_OVER_360 = 0.0027777778f;

        private float _h;
        private float _s;
        private float _v;
        private float _a;

        public HSVColour(float h, float s, float v, float a)
        {
            _h = MathUtils.Wrap01(h);
            _s = Maths.Clamp01(s);
            _v = Maths.Clamp01(v);
            _a = Maths.Clamp01(a);
        }

        public HSVColour(float h, float s, float v) : this(h, s, v, 1f) { }

        public HSVColour(HSVColour other) : this(other._h, other._s, other._v, other._a) { }

        public HSVColour(Color colour)
        {
            float r = colour.r, g = colour.g, b = colour.b;
            float max = MathF.Max(r, MathF.Max(g, b));
            float hue = 0f, saturation = 0f;
            if (max > 0f)
            {
                float min = MathF.Min(r, MathF.Min(g, b));
                float delta = max - min;
                if (max > min)
                {
                    // Ties go to green, then blue: yellow reads 60 degrees, magenta 300.
                    if (g == max) hue = (b - r) / delta * 60f + 120f;
                    else if (b == max) hue = (r - g) / delta * 60f + 240f;
                    else
                    {
                        hue = (g - b) / delta * 60f;
                        if (g < b) hue += 360f;
                    }
                    if (hue < 0f) hue += 360f;
                }
                hue *= ONE_OVER_360;
                saturation = delta / max;
            }
            _h = MathUtils.Wrap01(hue);
            _s = Maths.Clamp01(saturation);
            _v = Maths.Clamp01(max);
            _a = colour.a;
        }

        /// <summary>
        /// From "RRGGBB" or "RRGGBBAA" text, with or without "#" (alpha 1 when the text has no alpha pair).
        /// Fewer than six digits fail with an out-of-range error, a pair that is not hexadecimal with a format error.
        /// </summary>
        public HSVColour(string hex) : this(ParseHex(hex)) { }

        private static Color ParseHex(string hex)
        {
            string digits = hex.Replace("#", "", StringComparison.Ordinal);
            byte r = ParseByte(digits.Substring(0, 2));
            byte g = ParseByte(digits.Substring(2, 2));
            byte b = ParseByte(digits.Substring(4, 2));
            // Eight digits carry alpha, so the text of GetHex reads back as the same colour.
            byte a = digits.Length >= 8 ? ParseByte(digits.Substring(6, 2)) : (byte)255;
            return new Color32(r, g, b, a);
        }

        private static byte ParseByte(string pair) => byte.Parse(pair, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

        public float H { readonly get => _h; set => _h = MathUtils.Wrap01(value); }
        public float S { readonly get => _s; set => _s = Maths.Clamp01(value); }
        public float V { readonly get => _v; set => _v = Maths.Clamp01(value); }
        public float A { readonly get => _a; set => _a = Maths.Clamp01(value); }

        /// <summary>Red, green and blue come back in [0, 1]; alpha as stored.</summary>
        public readonly Color ToRGB()
        {
            if (_s == 0f) return new Color(_v, _v, _v, _a);

            float e = _h * 360f;
            float c = _v * _s;
            float m = _v - c;
            float r, g, b;
            if (e < 60f) { r = _v; g = m + c * e / 60f; b = m; }
            else if (e < 120f) { r = m + c * (120f - e) / 60f; g = _v; b = m; }
            else if (e < 180f) { r = m; g = _v; b = m + c * (e - 120f) / 60f; }
            else if (e < 240f) { r = m; g = m + c * (240f - e) / 60f; b = _v; }
            else if (e < 300f) { r = m + c * (e - 240f) / 60f; g = m; b = _v; }
            else if (e <= 360f) { r = _v; g = m; b = m + c * (360f - e) / 60f; }
            else { r = 0f; g = 0f; b = 0f; }
            return new Color(Maths.Clamp01(r), Maths.Clamp01(g), Maths.Clamp01(b), _a);
        }

        public void HueShift(float amount) => _h = MathUtils.Wrap01(_h + amount);

        /// <summary>
        /// Blends along the shorter way round the hue circle. Black takes the other colour's hue and
        /// saturation and a grey its hue, so a fade out of black or grey never passes through other hues.
        /// </summary>
        public static HSVColour Lerp(HSVColour a, HSVColour b, float t)
        {
            float h, s;
            if (a._v == 0f)
            {
                h = b._h;
                s = b._s;
            }
            else if (b._v == 0f)
            {
                h = a._h;
                s = a._s;
            }
            else
            {
                s = Maths.Lerp(a._s, b._s, t);
                if (a._s == 0f) h = b._h;
                else if (b._s == 0f) h = a._h;
                else h = MathUtils.Wrap(ShortestArcLerp(a._h * 360f, b._h * 360f, t), 0f, 360f) / 360f;
            }
            return new HSVColour(h, s, Maths.Lerp(a._v, b._v, t), Maths.Lerp(a._a, b._a, t));
        }

        public static HSVColour Lerp(Color a, Color b, float t) => Lerp(new HSVColour(a), new HSVColour(b), t);

        private static float ShortestArcLerp(float a, float b, float t)
        {
            float d = b - a;
            d -= MathF.Floor(d / 360f) * 360f;
            d = Maths.Clamp(d, 0f, 360f);
            if (d > 180f) d -= 360f;
            return a + d * Maths.Clamp01(t);
        }

        public readonly string GetHex() => ToRGB().ToHex();

        public override readonly string ToString() => "H:" + _h + " S:" + _s + " V:" + _v;
    }
}
