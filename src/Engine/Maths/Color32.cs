/*
 * Stores a colour in four bytes and converts implicitly to and from the float Color. Conversion
 * from Color goes through ToByte, which rounds, while blending goes through Channel, which
 * truncates. Comparison and hashing are exact on the bytes.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>8-bit colour. From Color: clamp to [0, 1], times 255, halves round to even.</summary>
    [Serializable]
    public struct Color32 : IEquatable<Color32>
    {
        public byte r;
        public byte g;
        public byte b;
        public byte a;

        public Color32(byte r, byte g, byte b, byte a) { this.r = r; this.g = g; this.b = b; this.a = a; }

        public byte this[int index]
        {
            readonly get => index switch
            {
                0 => r,
                1 => g,
                2 => b,
                3 => a,
                _ => throw new IndexOutOfRangeException("Color32 index must be 0 to 3."),
            };
            set
            {
                switch (index)
                {
                    case 0: r = value; break;
                    case 1: g = value; break;
                    case 2: b = value; break;
                    case 3: a = value; break;
                    default: throw new IndexOutOfRangeException("Color32 index must be 0 to 3.");
                }
            }
        }

        internal static byte ToByte(float f)
        {
            // NaN falls through both clamps; treat it as 0 rather than let the cast decide.
            if (!(f > 0f)) return 0;
            // Values of 1 and above saturate, which keeps the product below within a byte.
            if (f >= 1f) return 255;
            // 0.5 gives 127.5, which rounds to the even 128.
            return (byte)MathF.Round(f * 255f, MidpointRounding.ToEven);
        }

        /// <summary>
        /// Loses precision and clips anything outside [0, 1], yet needs no cast, so it can happen
        /// unnoticed in an assignment.
        /// </summary>
        public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
        /// <summary>
        /// Dividing by 255 maps 0 and 255 exactly to 0 and 1, and a byte taken to Color and back
        /// returns unchanged.
        /// </summary>
        public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

        public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

        /// <summary>t is not clamped, but each channel saturates at 0 and 255 (truncating towards zero).</summary>
        public static Color32 LerpUnclamped(Color32 a, Color32 b, float t) => new(
            Channel(a.r + (b.r - a.r) * t), Channel(a.g + (b.g - a.g) * t),
            Channel(a.b + (b.b - a.b) * t), Channel(a.a + (b.a - a.a) * t));

        /// <summary>
        /// Saturates before the cast, so an overshooting blend cannot wrap round. Halfway from 0 to
        /// 255 is 127.5, which becomes 127 here but 128 through ToByte.
        /// </summary>
        private static byte Channel(float v) => v <= 0f ? (byte)0 : v >= 255f ? (byte)255 : (byte)v;

        /// <summary>
        /// Exact, whereas == on Color is approximate.
        /// </summary>
        public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
        public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);

        public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
        public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

        public override readonly string ToString()
            => "RGBA(" + r.ToString(CultureInfo.InvariantCulture) + ", " + g.ToString(CultureInfo.InvariantCulture) + ", "
                + b.ToString(CultureInfo.InvariantCulture) + ", " + a.ToString(CultureInfo.InvariantCulture) + ")";
    }
}
