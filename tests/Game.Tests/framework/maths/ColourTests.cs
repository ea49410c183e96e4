/*
 * Checks colour conversions between RGB and the HSV, XYZ, LAB and HCL forms, along with hex text,
 * packed integers, blending, channel edits and UI colour blocks. These are plain value
 * computations, so the class needs no game fixture or scene. AssertColour compares all four
 * channels within a tolerance, and the tables feed the same colours through a conversion and back.
 * Hue is a fraction of a turn in HSV but is in degrees in HCL, so figures cannot be carried from
 * one set of tests to the other.
 */
using System;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.FrameworkMaths
{
    public class ColourTests
    {
        /// <summary>
        /// Absolute slack per component, for values on a scale of about 0 to 1.
        /// </summary>
        private const float Tol = 1e-4f;

        /// <summary>
        /// The limit applies to each channel separately, alpha included, so an error in one cannot
        /// be hidden by the others. The message prints four decimals, matching the default
        /// tolerance.
        /// </summary>
        private static void AssertColour(Color expected, Color actual, float tolerance = Tol)
        {
            Assert.True(MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance
                && MathF.Abs(expected.b - actual.b) <= tolerance && MathF.Abs(expected.a - actual.a) <= tolerance,
                $"expected {expected:F4}, got {actual:F4}");
        }

        // r, g, b, then hue (a fraction of a turn), saturation, value.
        public static TheoryData<float, float, float, float, float, float> HsvTable => new()
        {
            { 1f, 0f, 0f, 0f, 1f, 1f },
            { 1f, 1f, 0f, 1f / 6f, 1f, 1f },   // the green test wins the tie: 60 degrees
            { 0f, 1f, 0f, 1f / 3f, 1f, 1f },
            { 0f, 1f, 1f, 0.5f, 1f, 1f },
            { 0f, 0f, 1f, 2f / 3f, 1f, 1f },
            { 1f, 0f, 1f, 5f / 6f, 1f, 1f },
            { 1f, 0.5f, 0f, 30f / 360f, 1f, 1f },
            { 0.5f, 0.25f, 0.375f, 330f / 360f, 0.5f, 0.5f },
            { 0f, 0f, 0f, 0f, 0f, 0f },
            { 0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f },
        };

        /// <summary>
        /// Greys and black have no hue of their own and read as hue 0 with saturation 0. The row
        /// with hue 330 starts from a negative angle: (0.25 - 0.375) / 0.25 = -0.5 of a 60 degree
        /// sector, or -30 degrees, which wraps to 330.
        /// </summary>
        [Theory]
        [MemberData(nameof(HsvTable))]
        public void RgbToHsvAndBack(float r, float g, float b, float h, float s, float v)
        {
            Color c = new(r, g, b, 0.7f);
            HSVColour hsv = new(c);
            Assert.Equal(h, hsv.H, Tol);
            Assert.Equal(s, hsv.S, Tol);
            Assert.Equal(v, hsv.V, Tol);
            Assert.Equal(0.7f, hsv.A);
            // Goes back once from the computed components and once from the table's, so an error
            // in one direction cannot cancel an error in the other.
            AssertColour(c, hsv.ToRGB());
            AssertColour(c, new HSVColour(h, s, v, 0.7f).ToRGB());
        }

        [Fact]
        public void HsvComponentsWrapAndClamp()
        {
            // Hue wraps because it is cyclic, so 1.25 becomes 0.25. The other components, alpha
            // included, are clamped to the range from 0 to 1.
            HSVColour hsv = new(1.25f, 2f, -1f, 3f);
            Assert.Equal(0.25f, hsv.H, Tol);
            Assert.Equal(1f, hsv.S);
            Assert.Equal(0f, hsv.V);
            Assert.Equal(1f, hsv.A);
            // The setter wraps negative values upward, so -0.25 becomes 0.75. The shift by 0.5
            // then reaches 1.25 and wraps again to 0.25.
            hsv.H = -0.25f;
            Assert.Equal(0.75f, hsv.H, Tol);
            hsv.HueShift(0.5f);
            Assert.Equal(0.25f, hsv.H, Tol);
            Assert.Equal(hsv.H, new HSVColour(hsv).H);
        }

        /// <summary>
        /// Even a shift of zero passes through HSV, so a red of 2 comes back as 1. Alpha goes round
        /// the conversion and keeps its 3, although the HSV constructor would clamp it.
        /// </summary>
        [Fact]
        public void HsvOperationsClampChannelsButKeepAlpha()
        {
            Color bright = new(2f, 0.5f, 0f, 3f);
            Color shifted = bright.WithHueShift(0f);
            Assert.Equal(1f, shifted.r);
            Assert.Equal(3f, shifted.a);
            Assert.Equal(1f, bright.WithSaturation(1f).r);
        }

        [Fact]
        public void ValueShiftsAndSetters()
        {
            // The value 0.9 - 1 is clamped to 0, which gives black, and the alpha of 0.4 survives.
            AssertColour(new Color(0f, 0f, 0f, 0.4f), new Color(0.3f, 0.6f, 0.9f, 0.4f).WithValueShift(-1f));
            AssertColour(new Color(1f, 0f, 0f, 1f), new Color(0.5f, 0f, 0f, 1f).WithValueShift(1f));
            // Saturation falls from 1 to 0.5 at full value, which lifts the two empty channels to
            // 0.5.
            AssertColour(new Color(0.5f, 0.5f, 1f, 1f), Color.blue.WithSaturationShift(-0.5f));
            AssertColour(Color.green, Color.red.WithHueShift(1f / 3f));
            // A hue of 1 is a full turn and must mean the same as 0.
            AssertColour(Color.red.WithHue(0f), Color.red.WithHue(1f));
            AssertColour(Color.cyan, Color.red.WithHue(0.5f));
            AssertColour(new Color(0.5f, 0f, 0f, 1f), Color.red.WithValue(0.5f));
            AssertColour(new Color(1f, 0.5f, 0.5f, 1f), Color.red.WithSaturation(0.5f));
            // Half a turn takes red to cyan, and the value drops from 1 to 0.5, which halves the
            // two channels that are lit.
            AssertColour(new Color(0f, 0.5f, 0.5f, 1f), Color.red.WithHSVShift(0.5f, 0f, -0.5f));
            Assert.Equal(0.5f, new Color(0.5f, 0.2f, 0.1f).GetValue(), Tol);
            // Saturation is the channel spread over the largest channel: (0.5 - 0.1) / 0.5 = 0.8.
            Assert.Equal(0.8f, new Color(0.5f, 0.2f, 0.1f).GetSaturation(), Tol);
            Assert.Equal(1f / 3f, Color.green.GetHue(), Tol);
        }

        [Fact]
        public void HsvLerpTakesTheShortWayAndBorrowsHueFromTheColouredEnd()
        {
            // Black has neither hue nor saturation to offer, so both are taken from blue and only
            // the value is blended. Without this the midpoint would be a washed-out colour of an
            // unrelated hue.
            HSVColour fromBlack = HSVColour.Lerp(Color.black, Color.blue, 0.5f);
            Assert.Equal(2f / 3f, fromBlack.H, Tol);
            Assert.Equal(1f, fromBlack.S, Tol);
            Assert.Equal(0.5f, fromBlack.V, Tol);

            // Red is at 0 and magenta at 5/6, so the short way is backwards by 1/6. Half of that
            // is -1/12, which wraps to 11/12.
            HSVColour redToMagenta = HSVColour.Lerp(Color.red, Color.magenta, 0.5f);
            Assert.Equal(11f / 12f, redToMagenta.H, Tol);

            // Grey borrows the hue only. Its saturation of 0 is a real value and is blended,
            // giving 0.25 a quarter of the way along.
            HSVColour fromGrey = HSVColour.Lerp(Color.grey, Color.green, 0.25f);
            Assert.Equal(1f / 3f, fromGrey.H, Tol);
            Assert.Equal(0.25f, fromGrey.S, Tol);

            // Blue at 2/3 is nearer to red going backwards, by 1/3. Half of that ends at 5/6,
            // magenta, where the long way round would pass through green.
            AssertColour(Color.magenta, new ColourPair(Color.red, Color.blue).LerpHSV(0.5f));
        }

        /// <summary>
        /// Hash signs are dropped wherever they stand, as the third row shows, and six digits
        /// without alpha give an opaque colour.
        /// </summary>
        [Theory]
        [InlineData("FF8000")]
        [InlineData("#FF8000")]
        [InlineData("#FF80#00")]
        public void HexTextReadsAsOpaqueHsv(string text)
        {
            HSVColour hsv = new(text);
            // The green byte 0x80 is 128 of 255, a little over half, so the hue is 60 * 128 / 255
            // = 30.1176 degrees and not an even 30.
            Assert.Equal(30.117647f / 360f, hsv.H, 1e-5f);
            Assert.Equal(1f, hsv.A);
            Assert.Equal("FF8000FF", hsv.GetHex());
        }

        [Fact]
        public void EightDigitHexKeepsItsAlpha()
        {
            HSVColour hsv = new("FF800080");
            // The last two digits are the alpha, 0x80 = 128, and they return unchanged in the
            // output text.
            Assert.Equal(128f / 255f, hsv.A, 1e-6f);
            Assert.Equal("FF800080", hsv.GetHex());
        }

        [Fact]
        public void MalformedHexFails()
        {
            // Too few digits and wrong digits fail differently: four digits run out before the
            // blue pair can be read, while "GG" has the right length but is not a hex number.
            Assert.Throws<ArgumentOutOfRangeException>(() => new HSVColour("#FF80"));
            Assert.Throws<FormatException>(() => new HSVColour("GG8000"));
        }

        [Fact]
        public void HexAndPackedForms()
        {
            Assert.Equal("FF0000FF", Color.red.ToHex());
            Assert.Equal("00000000", Color.clear.ToHex());
            // Channels are clamped before they are scaled, so 2 gives FF and -1 gives 00. The rest
            // are rounded: 0.5 * 255 = 127.5 becomes 128, or 80, and 0.25 * 255 = 63.75 becomes
            // 64, or 40.
            Assert.Equal("80FF0040", new Color(0.5f, 2f, -1f, 0.25f).ToHex());
            Assert.Equal(-1, Color.white.ToInt());
            // Opaque black has only its top byte set, so alpha is the highest byte and the packed
            // value is negative. The next two checks place red in the lowest byte and blue in the
            // third.
            Assert.Equal(-16777216, Color.black.ToInt());
            Assert.Equal(255, new Color(1f, 0f, 0f, 0f).ToInt());
            // Alpha is 0 here, so the number is positive and the right shift brings in no sign
            // bits.
            Assert.Equal(0x00FF00, new Color(0f, 0f, 1f, 0f).ToInt() >> 8);
        }

        [Fact]
        public void XyzOfPrimaries()
        {
            // Results are rounded to three decimals, so the expected figures are exact to that
            // precision and the tolerance covers only float error.
            XYZColour red = Color.red.ToXYZ();
            Assert.Equal(0.412f, red.X, 1e-6f);
            Assert.Equal(0.213f, red.Y, 1e-6f);
            Assert.Equal(0.019f, red.Z, 1e-6f);
            Assert.Equal(1f, Color.white.ToXYZ().Y, 1e-6f);
            Assert.Equal(0.123f, XYZColour.Round(0.1234f), 1e-6f);
            Assert.Equal(0.002f, XYZColour.Round(0.0025f), 1e-6f);   // half to even
            // The component constructor clamps to the white point's extent; a colour's conversion does not.
            XYZColour clamped = new(2f, -1f, 2f, 2f);
            Assert.Equal(0.9505f, clamped.X);
            Assert.Equal(0f, clamped.Y);
            Assert.Equal(1.089f, clamped.Z);
            Assert.Equal(1f, clamped.A);
            // Doubling green doubles the result, beyond what the constructor would allow, which
            // shows that the conversion does not clamp its input.
            Assert.Equal(2f * 0.7152f, new Color(0f, 2f, 0f).ToXYZ().Y, 1e-3f);
        }

        /// <summary>
        /// The colour axes of white come out close to 0 but not exactly, because the XYZ step
        /// rounds to three decimals, hence the wider range.
        /// </summary>
        [Fact]
        public void LabOfWhiteIsFullLightnessAndNeutral()
        {
            LABColour white = Color.white.ToLAB();
            Assert.Equal(100f, white.L, 0.01f);
            Assert.InRange(white.A, -0.1f, 0.1f);
            Assert.InRange(white.B, -0.1f, 0.1f);
            Assert.Equal(0f, Color.black.ToLAB().L, 0.01f);
            // The initializer runs after the constructor, so this covers both paths: the lightness
            // setter brings 150 down to 100, and the constructor brings an alpha of 2 down to 1.
            LABColour lab = new(50f, 10f, -10f, 2f) { L = 150f };
            Assert.Equal(100f, lab.L);
            Assert.Equal(1f, lab.Alpha);
        }

        /// <summary>
        /// Mixes mid tones, a very dark colour, the extremes and saturated primaries. One entry is
        /// half transparent, so a conversion that loses alpha fails too.
        /// </summary>
        public static TheoryData<Color> RoundTripColours => new()
        {
            new Color(0.2f, 0.4f, 0.6f, 1f), new Color(1f, 0.5f, 0f, 0.5f), new Color(0.9f, 0.9f, 0.1f, 1f),
            new Color(0.05f, 0.02f, 0.01f, 1f), Color.white, Color.black, Color.red, Color.blue,
        };

        [Theory]
        [MemberData(nameof(RoundTripColours))]
        public void LabXyzAndHclRoundTrip(Color c)
        {
            // Three-decimal rounding in the XYZ steps costs a few thousandths.
            AssertColour(c, c.ToXYZ().ToRGB(), 0.006f);
            // LAB is reached by way of XYZ, and HCL is built on LAB, so a fault in an early step
            // shows up in the later lines as well.
            AssertColour(c, c.ToLAB().ToRGB(), 0.006f);
            AssertColour(c, c.ToHCL().ToRGB(), 0.006f);
            // At 0 the blend must return the first colour, but it still goes through HCL and back,
            // so it needs the same tolerance.
            AssertColour(c, new ColourPair(c, Color.grey).LerpHCL(0f), 0.006f);
        }

        [Fact]
        public void HclHuesAndBlends()
        {
            HCLColour h = Color.red.ToHCL();
            Assert.InRange(h.H, 0f, 360f);
            // Chroma is the distance from the neutral axis in LAB, the root of the sum of the two
            // squared colour components.
            Assert.Equal(MathF.Sqrt(Color.red.ToLAB().A * Color.red.ToLAB().A + Color.red.ToLAB().B * Color.red.ToLAB().B), h.C, 1e-3f);

            // From 350 to 10 degrees the short way crosses 360, so the midpoint is 360 and not
            // 180. It is left at 360 instead of being wrapped to 0, and swapping the ends gives
            // the same figure.
            HCLColour across = HCLColour.Lerp(new HCLColour(350f, 40f, 50f, 1f), new HCLColour(10f, 40f, 50f, 1f), 0.5f);
            Assert.Equal(360f, across.H, Tol);
            HCLColour back = HCLColour.Lerp(new HCLColour(10f, 40f, 50f, 1f), new HCLColour(350f, 40f, 50f, 1f), 0.5f);
            Assert.Equal(360f, back.H, Tol);
            // The blend factor is clamped, so 2 acts as 1 and the result is the second colour.
            HCLColour plain = HCLColour.Lerp(new HCLColour(20f, 0f, 0f, 0f), new HCLColour(60f, 40f, 80f, 1f), 2f);
            Assert.Equal(60f, plain.H, Tol);
            Assert.Equal(40f, plain.C, Tol);
            Assert.Equal(80f, plain.L, Tol);
        }

        /// <summary>
        /// Each colour channel becomes one minus itself. Alpha stays at 0.8 unless the flag asks
        /// for it to be inverted to 0.2 as well.
        /// </summary>
        [Theory]
        [InlineData(false, 0.8f)]
        [InlineData(true, 0.2f)]
        public void Inverted(bool invertAlpha, float alpha)
            => AssertColour(new Color(0.8f, 0.6f, 0.4f, alpha), new Color(0.2f, 0.4f, 0.6f, 0.8f).Inverted(invertAlpha), 1e-6f);

        /// <summary>
        /// The compared colours are exact: the named channel takes the given value even outside 0
        /// to 1, and the other three stay as they were.
        /// </summary>
        [Fact]
        public void ChannelReplacementDoesNotClamp()
        {
            Color c = new(0.1f, 0.2f, 0.3f, 0.4f);
            Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 2f), c.WithAlpha(2f));
            Assert.Equal(new Color(-1f, 0.2f, 0.3f, 0.4f), c.WithRed(-1f));
            Assert.Equal(new Color(0.1f, 5f, 0.3f, 0.4f), c.WithGreen(5f));
            Assert.Equal(new Color(0.1f, 0.2f, 0.9f, 0.4f), c.WithBlue(0.9f));
        }

        /// <summary>
        /// White gives 1 and black 0, while green alone gives about 0.83, far more than an equal
        /// third, so the channels are weighted unequally.
        /// </summary>
        [Theory]
        [InlineData(1f, 1f, 1f, 1f)]
        [InlineData(0f, 0f, 0f, 0f)]
        [InlineData(0f, 1f, 0f, 0.8312641f)]
        public void LuminanceIsOnTheChannelScale(float r, float g, float b, float expected)
            => Assert.Equal(expected, new Color(r, g, b).GetLuminance(), 1e-5f);

        /// <summary>
        /// The selected colour starts as blue so that a reset can be told from a copy. All four
        /// operations must return it as transparent black.
        /// </summary>
        [Fact]
        public void ColourBlocksResetTheSelectedColour()
        {
            Engine.UI.ColorBlock block = new()
            {
                normalColor = new Color(0.5f, 0.5f, 0.5f, 1f),
                highlightedColor = Color.red,
                pressedColor = Color.green,
                selectedColor = Color.blue,
                disabledColor = new Color(1f, 1f, 1f, 0.5f),
                colorMultiplier = 2f,
                fadeDuration = 0.3f,
            };
            Color clear = new(0f, 0f, 0f, 0f);

            // Apart from the selected colour, a duplicate carries over the values checked here,
            // including the multiplier and the fade time.
            Engine.UI.ColorBlock copy = block.Duplicated();
            Assert.Equal(clear, copy.selectedColor);
            Assert.Equal(block.highlightedColor, copy.highlightedColor);
            Assert.Equal(2f, copy.colorMultiplier);
            Assert.Equal(0.3f, copy.fadeDuration);

            // The source's values must not leak through: the half-transparent disabled colour, the
            // multiplier of 2 and the fade of 0.3 are all replaced.
            Engine.UI.ColorBlock defaults = block.WithDefaultValues();
            Assert.Equal(Color.white, defaults.normalColor);
            Assert.Equal(Color.white, defaults.disabledColor);
            Assert.Equal(clear, defaults.selectedColor);
            Assert.Equal(1f, defaults.colorMultiplier);
            Assert.Equal(0.1f, defaults.fadeDuration);

            // Each channel is multiplied by its counterpart, alpha included. The normal colour's
            // red is 0.5 * 0.5 = 0.25, and the disabled colour's alpha is 0.5 * 0.5 = 0.25.
            Engine.UI.ColorBlock tinted = block.Mulitplied(new Color(0.5f, 1f, 1f, 0.5f));
            Assert.Equal(new Color(0.25f, 0.5f, 0.5f, 0.5f), tinted.normalColor);
            Assert.Equal(new Color(0.5f, 1f, 1f, 0.25f), tinted.disabledColor);
            Assert.Equal(clear, tinted.selectedColor);

            // A third of a turn takes red to green and green to blue, and the settings that are
            // not colours, such as the multiplier, are left alone.
            Engine.UI.ColorBlock shifted = block.Shifted(1f / 3f, 0f, 0f);
            AssertColour(Color.green, shifted.highlightedColor);
            AssertColour(Color.blue, shifted.pressedColor);
            Assert.Equal(clear, shifted.selectedColor);
            Assert.Equal(2f, shifted.colorMultiplier);
        }

        [Fact]
        public void ColourPairBlendsInRgb()
        {
            // The initializer replaces the blue given to the constructor, so the blends below run
            // from red to white.
            ColourPair pair = new(Color.red, Color.blue) { Second = Color.white };
            Assert.Equal(Color.white, pair.Second);
            AssertColour(new Color(1f, 0.5f, 0.5f, 1f), pair.Lerp(0.5f));
            // A factor above 1 is clamped, so the blend stops at the second colour.
            AssertColour(Color.white, pair.Lerp(3f));
        }

        /// <summary>
        /// The text lists hue, saturation and value but leaves alpha out, so colours that differ
        /// only in alpha print alike.
        /// </summary>
        [Fact]
        public void HsvTextShowsComponents()
            => Assert.Equal("H:0.5 S:1 V:0.25", new HSVColour(0.5f, 1f, 0.25f).ToString());
    }
}
