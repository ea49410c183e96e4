/*
 * Holds the tint settings as a plain value, so a copy can be changed without touching the one it
 * came from.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>The five state colours of a colour-tint transition, a multiplier and the fade time.</summary>
    public struct ColorBlock
    {
        public Color normalColor, highlightedColor, pressedColor, selectedColor, disabledColor;
        public float colorMultiplier;
        public float fadeDuration;

        /// <summary>
        /// Built anew on each read. Start from this, not from default(ColorBlock), whose multiplier
        /// and fade time are both zero.
        /// </summary>
        public static ColorBlock defaultColorBlock => new()
        {
            normalColor = Color.white,
            highlightedColor = new Color(0.96f, 0.96f, 0.96f, 1),
            pressedColor = new Color(0.78f, 0.78f, 0.78f, 1),
            selectedColor = new Color(0.96f, 0.96f, 0.96f, 1),
            disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
            colorMultiplier = 1,
            fadeDuration = 0.1f,
        };
    }
}
