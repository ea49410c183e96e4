/*
 * Covers colour conversion between floats and bytes, HTML text, HSV, blending and the named
 * colours. Byte results are compared exactly, while HSV values go through Approx because they come
 * from divisions. The HTML cases come from a theory table, and parsed colours are cast to Color32
 * so that they can be checked byte by byte.
 */
using Xunit;

namespace Engine.Tests.MathTypes
{
    public class ColorTests
    {
        [Theory]
        [InlineData(0)]     // 0.5 -> 0
        [InlineData(2)]     // 2.5 -> 2
        [InlineData(126)]   // 126.5 -> 126
        [InlineData(127)]   // 127.5 -> 128
        [InlineData(253)]   // 253.5 -> 254
        public void Color32TakesHalvesToEven(int below)
        {
            // Builds a channel that lands midway between two bytes: 126 gives 126.5 / 255, which
            // must round down to 126, while 127 gives 127.5 and must round up to 128.
            float c = (below + 0.5f) / 255f;
            // Only meaningful when the float product lands exactly on the half.
            Assert.Equal(below + 0.5f, c * 255f);
            int even = below % 2 == 0 ? below : below + 1;
            Color32 c32 = new Color(c, c, c, c);
            Assert.Equal(even, c32.r);
            Assert.Equal(even, c32.a);
        }

        [Fact]
        public void Color32ClampsOutOfRangeAndNaN()
        {
            // Negative input gives 0, input above 1 gives 255, and NaN gives 0 rather than an
            // arbitrary byte.
            Color32 c = new Color(-0.5f, 1.7f, float.NaN, 1f);
            Assert.Equal(new Color32(0, 255, 0, 255), c);
            Color back = new Color32(255, 0, 51, 255);
            // The way back divides by 255, so 51 becomes exactly the float 0.2.
            Assert.True(back.Equals(new Color(1f, 0f, 0.2f, 1f)));
        }

        /// <summary>
        /// Three and four digit forms double each digit, so 8 becomes 0x88 = 136. Without alpha
        /// digits the result is opaque, and names match in any case.
        /// </summary>
        public static TheoryData<string, Color32> Html => new()
        {
            { "#FF8000", new Color32(255, 128, 0, 255) },
            { "#ff800080", new Color32(255, 128, 0, 128) },
            { "#F80", new Color32(255, 136, 0, 255) },
            { "#F808", new Color32(255, 136, 0, 136) },
            { "red", new Color32(255, 0, 0, 255) },
            { "Orange", new Color32(255, 165, 0, 255) },
            { "grey", new Color32(128, 128, 128, 255) },
            { "navy", new Color32(0, 0, 128, 255) },
            { "fuchsia", new Color32(255, 0, 255, 255) },
        };

        [Theory]
        [MemberData(nameof(Html))]
        public void ParsesHtmlStrings(string text, Color32 expected)
        {
            Assert.True(ColorUtility.TryParseHtmlString(text, out Color c));
            Assert.Equal(expected, (Color32)c);
        }

        [Theory]
        [InlineData("")]
        [InlineData(null)]
        [InlineData("#")]
        [InlineData("#12345")]
        [InlineData("#GG0000")]
        [InlineData("FF0000")]       // hex needs the hash
        [InlineData("ultraviolet")]
        public void RejectsMalformedStrings(string? text)
            => Assert.False(ColorUtility.TryParseHtmlString(text, out _));

        [Fact]
        public void WritesHtmlStrings()
        {
            // Each byte must survive the trip through float: 64 / 255 scales back to 64 and prints
            // as 40.
            Color c = new Color32(255, 128, 0, 64);
            Assert.Equal("FF8000", ColorUtility.ToHtmlStringRGB(c));
            Assert.Equal("FF800040", ColorUtility.ToHtmlStringRGBA(c));
        }

        [Fact]
        public void LerpClampsT()
        {
            Assert.True(Color.Lerp(Color.black, Color.white, 2f).Equals(Color.white));
            Assert.True(Color.LerpUnclamped(Color.black, Color.white, 2f).Equals(new Color(2f, 2f, 2f, 1f)));
        }

        /// <summary>
        /// Hue is a fraction of a full turn. For (1, 0, 0.5) red is largest, so hue is (0 - 0.5) /
        /// 6 = -1/12, wrapped to 11/12. Grey has no hue and reads 0.
        /// </summary>
        [Theory]
        [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
        [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
        [InlineData(0f, 0f, 0.5f, 2f / 3f, 1f, 0.5f)]
        [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
        [InlineData(1f, 0f, 0.5f, 11f / 12f, 1f, 1f)]
        public void HsvRoundTrip(float r, float g, float b, float h, float s, float v)
        {
            Color.RGBToHSV(new Color(r, g, b), out float H, out float S, out float V);
            Approx.Equal(h, H, 1e-5f);
            Approx.Equal(s, S, 1e-5f);
            Approx.Equal(v, V, 1e-5f);
            Color back = Color.HSVToRGB(H, S, V);
            Approx.Equal(new Vector3(r, g, b), new Vector3(back.r, back.g, back.b), 1e-5f);
        }

        [Fact]
        public void GrayscaleAndStaticColours()
        {
            // Pure red leaves just the red weight of the grey formula.
            Approx.Equal(0.299f, Color.red.grayscale, 1e-6f);
            Assert.True(Color.clear.Equals(new Color(0f, 0f, 0f, 0f)));
            Assert.True(Color.grey.Equals(Color.gray));
        }
    }
}
