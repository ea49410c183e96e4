using System;

namespace Engine.UI
{
    /// <summary>The older text component's names mapped onto <see cref="TextLabel"/>.</summary>
    public class Text : TextLabel
    {
        public enum HorizontalWrapMode { Wrap, Overflow }
        public enum VerticalWrapMode { Truncate, Overflow }

        [Authored] float _legacyLineSpacing = 1;

        public Text()
        {
            _fontSize = 14;
        }

        public HorizontalWrapMode horizontalOverflow
        {
            get => enableWordWrapping ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
            set => enableWordWrapping = value == HorizontalWrapMode.Wrap;
        }

        public VerticalWrapMode verticalOverflow
        {
            get => overflowMode == TextOverflow.Truncate ? VerticalWrapMode.Truncate : VerticalWrapMode.Overflow;
            set => overflowMode = value == VerticalWrapMode.Truncate ? TextOverflow.Truncate : TextOverflow.Overflow;
        }

        /// <summary>A multiple of the line height (1 = normal).</summary>
        public new float lineSpacing
        {
            get => _legacyLineSpacing;
            set { _legacyLineSpacing = value; base.lineSpacing = (value - 1) * 117; }
        }

        public bool supportRichText { get => richText; set => richText = value; }
        public bool resizeTextForBestFit { get => enableAutoSizing; set => enableAutoSizing = value; }
        public int resizeTextMinSize { get => (int)fontSizeMin; set => fontSizeMin = value; }
        public int resizeTextMaxSize { get => (int)fontSizeMax; set => fontSizeMax = value; }
        public new int fontSize { get => (int)base.fontSize; set => base.fontSize = value; }
    }
}
