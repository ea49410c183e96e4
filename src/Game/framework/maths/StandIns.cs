using Engine;

namespace Framework
{
    // Placeholders for types that live elsewhere and have not landed yet. Each holds only what the
    // maths code reads; the operations that take them stay internal until the real type replaces them.

    /// <summary>A UI control's per-state colours, laid out like the engine UI's colour block.</summary>
    internal struct ColourBlockStandIn
    {
        public Color normalColor, highlightedColor, pressedColor, selectedColor, disabledColor;
        public float colorMultiplier;
        public float fadeDuration;
    }
}
