/*
 * Carries the look of one widget as plain public fields, whose initial values serve as the
 * defaults that GuiSkin's initialisers override. Nothing is checked or signalled when a field
 * changes.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>How a developer-GUI widget looks: font size and style, text colour, alignment, padding, background.</summary>
    public sealed class GuiStyle
    {
        /// <summary>
        /// GuiSkin looks styles up by this name, ignoring case.
        /// </summary>
        public string name = "";
        public float fontSize = 14;
        public FontStyle fontStyle;
        public Color textColor = Color.white;
        public Color hoverTextColor = Color.white;
        public TextAnchor alignment = TextAnchor.UpperLeft;
        public bool wordWrap;
        public bool richText = true;
        public Padding padding = new(4, 4, 2, 2);
        /// <summary>Fill behind the content; alpha 0 draws none.</summary>
        public Color background = Color.clear;
        public Color hoverBackground = Color.clear;
        public Color activeBackground = Color.clear;
        public Color onBackground = Color.clear;
        /// <summary>
        /// Zero unless set. GuiLayout reads the vertical scrollbar's width from here.
        /// </summary>
        public float fixedWidth, fixedHeight;
        public FontAsset? font;

        public GuiStyle() { }

        public GuiStyle(string name) => this.name = name;

        /// <summary>A copy to adjust without touching the skin's style.</summary>
        public GuiStyle(GuiStyle other)
        {
            // Copies field by field, so a field added to the class must be added here too, or
            // copies will quietly get its default.
            name = other.name; fontSize = other.fontSize; fontStyle = other.fontStyle; textColor = other.textColor;
            hoverTextColor = other.hoverTextColor; alignment = other.alignment; wordWrap = other.wordWrap; richText = other.richText;
            padding = other.padding; background = other.background; hoverBackground = other.hoverBackground;
            activeBackground = other.activeBackground; onBackground = other.onBackground;
            fixedWidth = other.fixedWidth; fixedHeight = other.fixedHeight; font = other.font;
        }

        /// <summary>
        /// Builds a new style on each read, so changing one result does not affect the next. Only
        /// the padding differs from the defaults.
        /// </summary>
        public static GuiStyle none => new("none") { padding = default };
    }
}
