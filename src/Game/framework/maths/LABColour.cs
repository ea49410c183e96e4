/*
 * Converts an engine Color to lightness, two colour axes and alpha, and back. The colour
 * constructor goes through XYZColour, divides by the white point and bends each ratio with Fxyz;
 * ToRGB undoes those steps in reverse order. Both directions must share the same constants and
 * thresholds, or a round trip drifts.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>CIE L*a*b* against the D65 white, from XYZ of the channel values as they are.</summary>
    [Serializable]
    public struct LABColour
    {
        public const float CIEXYZ_D65_X = 0.9505f;
        public const float CIEXYZ_D65_Y = 1.0f;
        public const float CIEXYZ_D65_Z = 1.089f;
        public const float EPSILON = 0.008856f;
        public const float KAPPA = 903.3f;

        private const float SIXTEEN_OVER_116 = 0.13793103f;

        private float _l;
        private float _a;
        private float _b;
        private float _alpha;

        public LABColour(float l, float a, float b, float alpha)
        {
            _l = l;
            _a = a;
            _b = b;
            _alpha = Maths.Clamp01(alpha);
        }

        public LABColour(Color colour)
        {
            XYZColour xyz = new(colour);
            // Y is not divided because the white's Y is 1. White gives fy = 1 and so L = 100;
            // black gives fy = 16/116 and so L = 0.
            float fy = Fxyz(xyz.Y);
            _l = 116f * fy - 16f;
            _a = 500f * (Fxyz(xyz.X / CIEXYZ_D65_X) - fy);
            _b = 200f * (fy - Fxyz(xyz.Z / CIEXYZ_D65_Z));
            _alpha = colour.a;
        }

        public float L { readonly get => _l; set => _l = Maths.Clamp(value, 0f, 100f); }
        public float A { readonly get => _a; set => _a = value; }
        public float B { readonly get => _b; set => _b = value; }
        public float Alpha { readonly get => _alpha; set => _alpha = Maths.Clamp01(value); }

        public readonly Color ToRGB()
        {
            // fy comes first because a and b hold scaled differences from it.
            float fy = (_l + 16f) / 116f;
            float fx = _a / 500f + fy;
            float fz = fy - _b / 200f;
            float fx3 = fx * fx * fx, fz3 = fz * fz * fz;
            float xr = fx3 > EPSILON ? fx3 : (fx - SIXTEEN_OVER_116) / 7.787f;
            float zr = fz3 > EPSILON ? fz3 : (fz - SIXTEEN_OVER_116) / 7.787f;
            // KAPPA * EPSILON is about 8, the L at which Fxyz changes branch; L = 4 takes the
            // linear side and gives about 0.0044.
            float yr = _l > KAPPA * EPSILON ? fy * fy * fy : _l / KAPPA;
            return new XYZColour(xr * CIEXYZ_D65_X, yr, zr * CIEXYZ_D65_Z, _alpha).ToRGB();
        }

        /// <summary>
        /// The branches meet at about 0.2069 when t = EPSILON, so the curve has no jump there.
        /// </summary>
        private static float Fxyz(float t) => t > EPSILON ? MathF.Pow(t, 1f / 3f) : 7.787f * t + SIXTEEN_OVER_116;
    }
}
