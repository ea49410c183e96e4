/*
 * Checks the shared text styles that FontStyles derives from the skin's label. Each is a separate
 * object that takes over the label's size and colour and sets its own alignment and weight. They
 * are cached once made, so the order in which a test changes the label and reads the styles
 * matters.
 */
using Engine;
using Engine.UI;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class FontStylesTests : GameFixture
    {
        [Fact]
        public void The_four_styles_are_made_once_from_the_skins_label()
        {
            var label = Gui.skin.label;
            // Set before any style is read, because the styles take the label's values at the
            // moment they are made.
            label.fontSize = 19;
            label.textColor = Color.yellow;

            Assert.Equal((TextAnchor.UpperLeft, FontStyle.Normal), (FontStyles.LeftAligned.alignment, FontStyles.LeftAligned.fontStyle));
            Assert.Equal((TextAnchor.MiddleCenter, FontStyle.Normal), (FontStyles.Centered.alignment, FontStyles.Centered.fontStyle));
            Assert.Equal((TextAnchor.UpperLeft, FontStyle.Bold), (FontStyles.Bold.alignment, FontStyles.Bold.fontStyle));
            Assert.Equal((TextAnchor.MiddleCenter, FontStyle.Bold), (FontStyles.BoldCentered.alignment, FontStyles.BoldCentered.fontStyle));
            foreach (var style in new[] { FontStyles.LeftAligned, FontStyles.Centered, FontStyles.Bold, FontStyles.BoldCentered })
            {
                Assert.NotSame(label, style);
                Assert.Equal(19f, style.fontSize);
                Assert.Equal(Color.yellow, style.textColor);
            }

            // cached: later skin changes do not reach them, and changing one leaves the skin alone
            label.fontSize = 30;
            Assert.Same(FontStyles.Bold, FontStyles.Bold);
            Assert.Equal(19f, FontStyles.Bold.fontSize);
            FontStyles.Centered.fontSize = 8;
            Assert.Equal(30f, label.fontSize);
        }

        [Fact]
        public void A_size_variant_is_a_new_copy()
        {
            var bold = FontStyles.Bold;
            var big = FontStyles.WithFontSize(bold, 40);
            Assert.NotSame(bold, big);
            Assert.Equal(40f, big.fontSize);
            Assert.Equal(FontStyle.Bold, big.fontStyle);
            // Setting 40 on the copy must leave the source style at the label's size, since the
            // source is shared by its users.
            Assert.Equal(Gui.skin.label.fontSize, bold.fontSize);
        }
    }
}
