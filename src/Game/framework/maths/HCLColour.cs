/*
 * Converts colours to polar L*a*b* and back so that they can be blended by hue. A Color goes
 * through LABColour, whose A and B become an angle and a radius; Lerp blends the four components,
 * and ToRGB turns the angle and radius back into A and B.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// Hue (degrees), chroma and lightness: L*a*b* in polar form, so blends keep a steadier brightness
    /// than HSV ones. Only alpha is checked on the way in.
    /// </summary>
    [Serializable]
    public struct HCLColour
    {
        private const float PI = 3.1415927f;
        private const float DEG_TO_RAD = 0.017453292f;

        private float _h;
        private float _c;
        private float _l;
        private float _a;

        public HCLColour(float h, float c, float l, float a)
        {
            _h = h;
            _c = c;
            _l = l;
            _a = Maths.Clamp01(a);
        }

        public HCLColour(Color colour)
        {
            LABColour lab = new(colour);
            float theta = MathF.Atan2(lab.B, lab.A);
            // Atan2 gives -pi to pi, and negative angles map to the upper half: -pi/2 becomes 360
            // - 90 = 270. An angle of 0 comes out as 360, which the next step wraps to 0.
            float hue = theta > 0f ? theta / PI * 180f : 360f - MathF.Abs(theta) / PI * 180f;
            if (hue < 0f) hue += 360f;
            else if (hue >= 360f) hue -= 360f;
            _h = hue;
            _c = MathF.Sqrt(lab.A * lab.A + lab.B * lab.B);
            _l = lab.L;
            _a = colour.a;
        }

        public float H { readonly get => _h; set => _h = value; }
        public float C { readonly get => _c; set => _c = value; }
        public float L { readonly get => _l; set => _l = value; }
        public float A { readonly get => _a; set => _a = Maths.Clamp01(value); }

        /// <summary>
        /// Cosine and sine repeat every 360 degrees, so an unwrapped hue from Lerp needs no
        /// wrapping here.
        /// </summary>
        public readonly Color ToRGB()
            => new LABColour(_l, _c * MathF.Cos(_h * DEG_TO_RAD), _c * MathF.Sin(_h * DEG_TO_RAD), Maths.Clamp01(_a)).ToRGB();

        /// <summary>The shorter way round the hue circle; the hue is left unwrapped (up to 720).</summary>
        public static HCLColour Lerp(HCLColour fromColour, HCLColour toColour, float t)
        {
            t = Maths.Clamp01(t);
            float ha = fromColour._h, hb = toColour._h;
            // Raising the smaller hue by a full turn makes the blend cross 0: from 350 to 20
            // becomes 350 to 380, with 365 halfway.
            if (MathF.Abs(hb - ha) > 180f)
            {
                if (hb - ha > 0f) ha += 360f;
                else hb += 360f;
            }
            return new HCLColour(
                ha + t * (hb - ha),
                fromColour._c + t * (toColour._c - fromColour._c),
                fromColour._l + t * (toColour._l - fromColour._l),
                Maths.Clamp01(fromColour._a + t * (toColour._a - fromColour._a)));
        }

        public static HCLColour Lerp(Color fromColour, Color toColour, float t) => Lerp(new HCLColour(fromColour), new HCLColour(toColour), t);
    }
}
