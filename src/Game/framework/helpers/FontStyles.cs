using Engine;
using Engine.UI;

namespace Framework
{
    /// <summary>
    /// Four developer-GUI text styles made once from the current skin's "Label" style: as it is (left
    /// aligned), centred, bold, and bold centred. They are copies, so adjusting one leaves the skin alone.
    /// </summary>
    public static class FontStyles
    {
        static GuiStyle? _boldCentered, _centered, _bold, _leftAligned;
        static bool _initialized;

        // A new host brings a new skin; its styles are made again from that one.
        static FontStyles() => StaticResets.Register(static () =>
        {
            _initialized = false;
            _boldCentered = _centered = _bold = _leftAligned = null;
        });

        public static GuiStyle BoldCentered { get { Init(); return _boldCentered!; } }
        public static GuiStyle Centered { get { Init(); return _centered!; } }
        public static GuiStyle Bold { get { Init(); return _bold!; } }
        public static GuiStyle LeftAligned { get { Init(); return _leftAligned!; } }

        public static void Init()
        {
            if (_initialized) return;
            // set first: a skin that fails to copy is not retried every frame
            _initialized = true;
            var label = Gui.skin.GetStyle("Label");
            _leftAligned = new GuiStyle(label);
            _boldCentered = new GuiStyle(label) { alignment = TextAnchor.MiddleCenter, fontStyle = FontStyle.Bold };
            _centered = new GuiStyle(label) { alignment = TextAnchor.MiddleCenter };
            _bold = new GuiStyle(label) { fontStyle = FontStyle.Bold };
        }

        /// <summary>A copy of the style at another font size; the style given is unchanged.</summary>
        public static GuiStyle WithFontSize(GuiStyle style, float fontSize)
        {
            System.ArgumentNullException.ThrowIfNull(style);
            return new GuiStyle(style) { fontSize = fontSize };
        }
    }
}
