/*
 * Extends Color with HSV edits, channel edits, conversions and compact encodings, and applies some
 * of the same edits to the ColorBlock of a UI control. HSV edits share one path: build an
 * HSVColour from the colour, change its components, convert back with ToRGB. Colour methods return
 * a new value and leave the argument alone. The block methods build a fresh ColorBlock and fill it
 * member by member, and WithDefaultValues ignores the block it is called on.
 */
using System;
using System.Globalization;
using Engine;
using ColorBlock = Engine.UI.ColorBlock;

namespace Framework
{
    /// <summary>
    /// Reading and replacing a colour's HSV components, channels, conversions to the colour models, and
    /// hex and packed forms. HSV-based results have red, green and blue in [0, 1]; alpha passes through.
    /// </summary>
    public static class ColourExtensions
    {
        /// <summary>Perceived brightness in [0, 1] for channels in [0, 1].</summary>
        public static float GetLuminance(this Color c) => MathF.Sqrt(0.241f * c.r * c.r + 0.691f * c.g * c.g + 0.068f * c.b * c.b);

        /// <summary>
        /// Does a full HSV conversion to read one component. Code that needs two or more should
        /// call ToHSV once.
        /// </summary>
        public static float GetHue(this Color c) => new HSVColour(c).H;
        public static float GetSaturation(this Color c) => new HSVColour(c).S;
        public static float GetValue(this Color c) => new HSVColour(c).V;

        public static HSVColour ToHSV(this Color c) => new(c);
        public static HCLColour ToHCL(this Color c) => new(c);
        public static XYZColour ToXYZ(this Color c) => new(c);
        public static LABColour ToLAB(this Color c) => new(c);

        /// <summary>RRGGBBAA in uppercase, without "#".</summary>
        public static string ToHex(this Color c)
        {
            // The conversion to Color32 brings each channel to 8 bits, so the text cannot restore
            // the exact float values. Two digits per channel keep the length at eight: opaque red
            // gives "FF0000FF".
            Color32 b = c;
            return b.r.ToString("X2", CultureInfo.InvariantCulture) + b.g.ToString("X2", CultureInfo.InvariantCulture)
                + b.b.ToString("X2", CultureInfo.InvariantCulture) + b.a.ToString("X2", CultureInfo.InvariantCulture);
        }

        /// <summary>8-bit channels packed red lowest, alpha highest.</summary>
        public static int ToInt(this Color c)
        {
            Color32 b = c;
            // Shifts bind tighter than the or operator, so no brackets are needed. Alpha fills the
            // top byte and with it the sign bit: from 128 up the result is negative, and opaque
            // red gives -16776961.
            return b.r | b.g << 8 | b.b << 16 | b.a << 24;
        }

        /// <summary>
        /// Adds the amounts to the colour's present components. The sums are neither wrapped nor
        /// limited here; that is left to HSVColour.
        /// </summary>
        public static Color WithHSVShift(this Color c, float hue, float saturation, float value)
        {
            HSVColour hsv = new(c);
            hsv.H = hsv.H + hue;
            hsv.S = hsv.S + saturation;
            hsv.V = hsv.V + value;
            return hsv.ToRGB();
        }

        /// <summary>
        /// The zero amounts leave the other two components as they are, though the colour still
        /// goes through HSV and back, so the limits of that conversion apply even to a shift of
        /// zero.
        /// </summary>
        public static Color WithHueShift(this Color c, float amount) => c.WithHSVShift(amount, 0f, 0f);
        public static Color WithSaturationShift(this Color c, float amount) => c.WithHSVShift(0f, amount, 0f);
        public static Color WithValueShift(this Color c, float amount) => c.WithHSVShift(0f, 0f, amount);

        /// <summary>
        /// Sets the component outright, where WithHueShift adds to it. The other components and
        /// alpha come from the conversion of c.
        /// </summary>
        public static Color WithHue(this Color c, float hue)
        {
            HSVColour hsv = new(c) { H = hue };
            return hsv.ToRGB();
        }

        public static Color WithSaturation(this Color c, float saturation)
        {
            HSVColour hsv = new(c) { S = saturation };
            return hsv.ToRGB();
        }

        public static Color WithValue(this Color c, float value)
        {
            HSVColour hsv = new(c) { V = value };
            return hsv.ToRGB();
        }

        // Channel replacement does not clamp: HDR colours go through untouched.
        public static Color WithAlpha(this Color c, float alpha) => new(c.r, c.g, c.b, alpha);
        public static Color WithRed(this Color c, float red) => new(red, c.g, c.b, c.a);
        public static Color WithGreen(this Color c, float green) => new(c.r, green, c.b, c.a);
        public static Color WithBlue(this Color c, float blue) => new(c.r, c.g, blue, c.a);

        /// <summary>
        /// Each channel x becomes 1 - x, so 0.2 gives 0.8 and a second call undoes the first. A
        /// channel above 1 turns negative, as 1.5 gives -0.5. Alpha is kept unless asked for, since
        /// inverting it would make an opaque colour invisible.
        /// </summary>
        public static Color Inverted(this Color c, bool invertAlpha = false) => new(1f - c.r, 1f - c.g, 1f - c.b, invertAlpha ? 1f - c.a : c.a);

        // ---- a UI control's colour block; the selected colour is always reset to transparent black ----

        public static ColorBlock WithDefaultValues(this ColorBlock block) => new()
        {
            normalColor = Color.white,
            highlightedColor = Color.white,
            pressedColor = Color.white,
            selectedColor = new Color(0f, 0f, 0f, 0f),
            disabledColor = Color.white,
            colorMultiplier = 1f,
            fadeDuration = 0.1f,
        };

        /// <summary>
        /// Copies by name, so a member added to ColorBlock keeps its default until it is listed
        /// here and in the other block methods. Because the selected colour is reset, the result
        /// can differ from its source.
        /// </summary>
        public static ColorBlock Duplicated(this ColorBlock block) => new()
        {
            normalColor = block.normalColor,
            highlightedColor = block.highlightedColor,
            pressedColor = block.pressedColor,
            selectedColor = new Color(0f, 0f, 0f, 0f),
            disabledColor = block.disabledColor,
            colorMultiplier = block.colorMultiplier,
            fadeDuration = block.fadeDuration,
        };

        /// <summary>
        /// Tints four states with the same colour; white leaves them unchanged. The block's own
        /// colorMultiplier is carried over and not combined with the tint.
        /// </summary>
        public static ColorBlock Mulitplied(this ColorBlock block, Color colour) => new()
        {
            normalColor = block.normalColor * colour,
            highlightedColor = block.highlightedColor * colour,
            pressedColor = block.pressedColor * colour,
            selectedColor = new Color(0f, 0f, 0f, 0f),
            disabledColor = block.disabledColor * colour,
            colorMultiplier = block.colorMultiplier,
            fadeDuration = block.fadeDuration,
        };

        /// <summary>
        /// Each state is shifted on its own by the same amounts, so the steps between normal,
        /// highlighted and pressed are kept unless a component reaches its limit.
        /// </summary>
        public static ColorBlock Shifted(this ColorBlock block, float hue, float saturation, float value) => new()
        {
            normalColor = block.normalColor.WithHSVShift(hue, saturation, value),
            highlightedColor = block.highlightedColor.WithHSVShift(hue, saturation, value),
            pressedColor = block.pressedColor.WithHSVShift(hue, saturation, value),
            selectedColor = new Color(0f, 0f, 0f, 0f),
            disabledColor = block.disabledColor.WithHSVShift(hue, saturation, value),
            colorMultiplier = block.colorMultiplier,
            fadeDuration = block.fadeDuration,
        };
    }
}
