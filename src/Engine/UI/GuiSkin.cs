/*
 * Holds the built-in styles as public fields, which can be changed or replaced, beside a
 * dictionary of added ones. GetStyle searches the built-in styles, then the added ones, and falls
 * back to the label style. Names are compared without regard to case.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>The styles the developer GUI draws with.</summary>
    public sealed class GuiSkin
    {
        static Color Grey(float v, float a = 1) => new(v, v, v, a);

        public GuiStyle box = new("Box") { background = Grey(0.1f, 0.8f), alignment = TextAnchor.UpperCenter };
        public GuiStyle label = new("Label") { background = Color.clear, wordWrap = true };
        public GuiStyle button = new("Button")
        {
            background = Grey(0.25f, 0.9f), hoverBackground = Grey(0.35f, 0.95f), activeBackground = Grey(0.15f, 1),
            alignment = TextAnchor.MiddleCenter, padding = new(6, 6, 3, 3),
        };
        public GuiStyle toggle = new("Toggle")
        {
            background = Grey(0.25f, 0.9f), hoverBackground = Grey(0.35f, 0.95f), onBackground = new Color(0.3f, 0.6f, 0.3f, 1),
            alignment = TextAnchor.MiddleLeft, padding = new(20, 4, 2, 2),
        };
        public GuiStyle textField = new("TextField") { background = Grey(0.05f, 0.95f), hoverBackground = Grey(0.1f, 0.95f), alignment = TextAnchor.MiddleLeft };
        public GuiStyle horizontalSlider = new("HorizontalSlider") { background = Grey(0.2f, 0.9f), fixedHeight = 12 };
        public GuiStyle horizontalSliderThumb = new("HorizontalSliderThumb") { background = Grey(0.7f, 1), hoverBackground = Grey(0.85f, 1), fixedWidth = 12 };
        public GuiStyle scrollView = new("ScrollView") { background = Grey(0.08f, 0.6f), padding = default };
        /// <summary>
        /// GuiLayout also reads this fixed width, to keep scroll content clear of the bar.
        /// </summary>
        public GuiStyle verticalScrollbar = new("VerticalScrollbar") { background = Grey(0.15f, 0.9f), fixedWidth = 10 };

        /// <summary>A style by name ("Label", "Button", ...); custom styles can be added.</summary>
        public GuiStyle GetStyle(string name)
        {
            // Matches the style's own name, not the field's. Built-in styles come first, so an
            // added style called "button" does not replace the built-in one in this lookup.
            foreach (var s in All()) if (string.Equals(s.name, name, StringComparison.OrdinalIgnoreCase)) return s;
            return _custom.TryGetValue(name, out var c) ? c : label;
        }

        readonly Dictionary<string, GuiStyle> _custom = new(StringComparer.OrdinalIgnoreCase);
        /// <summary>
        /// Adding a second style of the same name replaces the first. The key is taken now, so
        /// renaming the style later does not move it.
        /// </summary>
        public void AddStyle(GuiStyle s) => _custom[s.name] = s;

        /// <summary>
        /// Reads the fields on each search, so a replaced style is found at once. A new built-in
        /// style must be listed here for GetStyle to find it.
        /// </summary>
        IEnumerable<GuiStyle> All()
        {
            yield return box; yield return label; yield return button; yield return toggle; yield return textField;
            yield return horizontalSlider; yield return horizontalSliderThumb; yield return scrollView; yield return verticalScrollbar;
        }
    }
}
