using Engine;

namespace Game.Content.Frontend
{
    /// <summary>
    /// Builds the style assets of the menu pages and the HUD: colours only. Sizes and sprites stay switched
    /// off, so each panel keeps its authored layout and the flat look.
    /// </summary>
    public static class UIStyles
    {
        /// <summary>A colour left out keeps the parts' own (captions drawn with a shadow keep both).</summary>
        public static UIStyle Colours(string name, Color panel, Color? buttons, Color? text = null, Color? buttonText = null)
        {
            var style = DataAsset.CreateInstance<UIStyle>();
            style.name = name;
            Set(style.backgroundColor, panel);
            Set(style.buttonBackgroundColor, buttons);
            Set(style.textColor, text);
            Set(style.buttonTextColor, buttonText);
            foreach (UIStyleSize size in new[] { style.buttonWidth, style.buttonHeight, style.textSize, style.textKerning, style.buttonTextSize, style.buttonTextKerning })
                size.apply = false;
            style.buttonBackgroundImage.apply = false;
            return style;
        }

        // the alternative is the same colour a shade darker, for panels drawn over the main one
        static void Set(UIStyleColor entry, Color? wanted)
        {
            if (wanted == null)
            {
                entry.apply = false;
                return;
            }
            Color colour = wanted.Value;
            entry.color = colour;
            entry.altColor = new Color(colour.r * 0.7f, colour.g * 0.7f, colour.b * 0.7f, colour.a);
        }
    }
}
