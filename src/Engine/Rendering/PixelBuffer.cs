/*
 * Holds an image as a flat byte array, four bytes per pixel, that callers can fill, read,
 * overwrite or composite onto. Colours go in as floats from 0 to 1 and pass through ToByte, which
 * clamps and rounds them. BlendPixel clips coordinates itself, while GetPixel and SetPixel rely on
 * the caller to stay in range.
 */
using System;

namespace Engine
{
    /// <summary>Straight-alpha RGBA pixels, row 0 at the bottom (world up is texture up).</summary>
    public sealed class PixelBuffer
    {
        public PixelBuffer(int width, int height)
        {
            if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a pixel buffer needs a positive size");
            Width = width;
            Height = height;
            Pixels = new byte[width * height * 4];
        }

        public int Width { get; }
        public int Height { get; }

        /// <summary>r, g, b, a bytes per pixel, rows bottom to top.</summary>
        public byte[] Pixels { get; }

        public void Clear(byte r = 0, byte g = 0, byte b = 0, byte a = 0)
        {
            for (int i = 0; i < Pixels.Length; i += 4)
            {
                Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
            }
        }

        public uint GetPixel(int x, int y)
        {
            // Rows are stored one after another, so x must be below Width; there is no clipping
            // here.
            int i = (y * Width + x) * 4;
            // Packs red into the highest byte and alpha into the lowest.
            return (uint)(Pixels[i] << 24 | Pixels[i + 1] << 16 | Pixels[i + 2] << 8 | Pixels[i + 3]);
        }

        public void SetPixel(int x, int y, float r, float g, float b, float a)
        {
            int i = (y * Width + x) * 4;
            Pixels[i] = ToByte(r); Pixels[i + 1] = ToByte(g); Pixels[i + 2] = ToByte(b); Pixels[i + 3] = ToByte(a);
        }

        /// <summary>Composites a straight-alpha colour over the pixel with coverage <paramref name="a"/>.</summary>
        public void BlendPixel(int x, int y, float r, float g, float b, float a)
        {
            // The unsigned casts turn negative coordinates into huge values, so one comparison per
            // axis covers both edges.
            if (a <= 0f || (uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
            if (a > 1f) a = 1f;
            int i = (y * Width + x) * 4;
            float da = Pixels[i + 3] / 255f;
            float oa = a + da * (1f - a);
            if (oa <= 0f) return;
            float k = da * (1f - a);
            // Colours are weighted by alpha and then divided by the resulting alpha to stay
            // straight: white at 0.5 over opaque black gives 0.5 / 1, stored as 128.
            Pixels[i] = ToByte((r * a + Pixels[i] / 255f * k) / oa);
            Pixels[i + 1] = ToByte((g * a + Pixels[i + 1] / 255f * k) / oa);
            Pixels[i + 2] = ToByte((b * a + Pixels[i + 2] / 255f * k) / oa);
            Pixels[i + 3] = ToByte(oa);
        }

        static byte ToByte(float v) => (byte)(v <= 0f ? 0 : v >= 1f ? 255 : (int)(v * 255f + 0.5f));
    }
}
