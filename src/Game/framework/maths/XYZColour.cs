using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// CIE XYZ of the channel values as they are (no gamma step). The component constructor and setters
    /// clamp to the D65 white's extent; a colour's conversion is kept unclamped.
    /// </summary>
    [Serializable]
    public struct XYZColour
    {
        private float _x;
        private float _y;
        private float _z;
        private float _a;

        public XYZColour(float x, float y, float z, float a)
        {
            _x = Maths.Clamp(x, 0f, 0.9505f);
            _y = Maths.Clamp(y, 0f, 1f);
            _z = Maths.Clamp(z, 0f, 1.089f);
            _a = Maths.Clamp01(a);
        }

        public XYZColour(Color colour)
        {
            _x = Round(0.4124f * colour.r + 0.3576f * colour.g + 0.1805f * colour.b);
            _y = Round(0.2126f * colour.r + 0.7152f * colour.g + 0.0722f * colour.b);
            _z = Round(0.0193f * colour.r + 0.1192f * colour.g + 0.95f * colour.b);
            _a = colour.a;
        }

        public float X { readonly get => _x; set => _x = Maths.Clamp(value, 0f, 0.9505f); }
        public float Y { readonly get => _y; set => _y = Maths.Clamp(value, 0f, 1f); }
        public float Z { readonly get => _z; set => _z = Maths.Clamp(value, 0f, 1.089f); }
        public float A { readonly get => _a; set => _a = Maths.Clamp01(value); }

        public readonly Color ToRGB() => new(
            Maths.Clamp01(Round(3.2406f * _x - 1.5372f * _y - 0.4986f * _z)),
            Maths.Clamp01(Round(-0.9689f * _x + 1.8758f * _y + 0.0415f * _z)),
            Maths.Clamp01(Round(0.0557f * _x - 0.2040f * _y + 1.0570f * _z)),
            _a);

        /// <summary>To three decimals, halves to even.</summary>
        public static float Round(float value) => MathF.Round(value * 1000f, MidpointRounding.ToEven) / 1000f;
    }
}
