/*
 * Holds two colours as a serialisable value and blends them in a chosen colour model, converting
 * both ends, interpolating there and converting back to RGB.
 */
using System;
using Engine;

namespace Framework
{
    /// <summary>Two colours and the blends between them in RGB, HSV or HCL.</summary>
    [Serializable]
    public struct ColourPair
    {
        private Color _first;
        private Color _second;

        public ColourPair(Color firstColour, Color secondColour)
        {
            _first = firstColour;
            _second = secondColour;
        }

        public Color First { readonly get => _first; set => _first = value; }
        public Color Second { readonly get => _second; set => _second = value; }

        public readonly Color Lerp(float t) => Color.Lerp(_first, _second, t);

        /// <summary>
        /// Both ends are converted again on each call, so nothing has to be refreshed when First or
        /// Second changes.
        /// </summary>
        public readonly Color LerpHSV(float t) => HSVColour.Lerp(new HSVColour(_first), new HSVColour(_second), t).ToRGB();

        public readonly Color LerpHCL(float t) => HCLColour.Lerp(new HCLColour(_first), new HCLColour(_second), t).ToRGB();
    }
}
