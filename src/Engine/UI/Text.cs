/*
 * Adapts older property names and types to the base label, which does the parsing, layout and
 * drawing. Most members convert and forward; line spacing has its own field and reaches layout
 * through the LineSpacingFor override. The members marked new hide the base ones, so code holding
 * a TextLabel reference gets the base versions instead.
 */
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
            // Written to the field directly; the label starts dirty, so no notification is needed.
            _fontSize = 14;
        }

        public HorizontalWrapMode horizontalOverflow
        {
            get => enableWordWrapping ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
            set => enableWordWrapping = value == HorizontalWrapMode.Wrap;
        }

        public VerticalWrapMode verticalOverflow
        {
            // Modes other than Truncate read back as Overflow.
            get => overflowMode == TextOverflow.Truncate ? VerticalWrapMode.Truncate : VerticalWrapMode.Overflow;
            set => overflowMode = value == VerticalWrapMode.Truncate ? TextOverflow.Truncate : TextOverflow.Overflow;
        }

        /// <summary>A multiple of the line height (1 = normal).</summary>
        public new float lineSpacing
        {
            get => _legacyLineSpacing;
            set { _legacyLineSpacing = value; MarkTextDirty(); }
        }

        // A multiple of the face's own line height (its line gap included), measured at layout so a font change follows.
        internal override float LineSpacingFor(float size)
        {
            if (_legacyLineSpacing == 1 || size <= 0) return 0;
            var face = FontRegistry.PrimaryFace(font);
            float lineHeight = face != null ? face.LineHeight(size) : size * 1.2f;
            // Converts the multiple into extra spacing in hundredths of the font size. At 1.5,
            // size 20 and line height 24, this is 0.5 * 100 * 24 / 20 = 60, or 12 units: half a
            // line.
            return (_legacyLineSpacing - 1) * 100 * lineHeight / size;
        }

        public bool supportRichText { get => richText; set => richText = value; }
        public bool resizeTextForBestFit { get => enableAutoSizing; set => enableAutoSizing = value; }
        /// <summary>
        /// The cast drops the fraction, so 14.7 reads as 14.
        /// </summary>
        public int resizeTextMinSize { get => (int)fontSizeMin; set => fontSizeMin = value; }
        public int resizeTextMaxSize { get => (int)fontSizeMax; set => fontSizeMax = value; }
        public new int fontSize { get => (int)base.fontSize; set => base.fontSize = value; }
    }
}
