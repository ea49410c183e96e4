using System;
using Engine;
using Engine.UI;
using Platform.Localisation;

namespace Game.Frontend
{
    /// <summary>
    /// A UI label that follows the language like the world label: its key's text (upper-cased on request),
    /// the language's font, Arabic prepared once or always. A component that writes the label itself sets
    /// <see cref="dontLocaliseText"/> and lets this keep only the font.
    /// </summary>
    public class LocalisedRichTextUi : LocalisedString
    {
        public bool forceUpperCase;
        public bool dontLocaliseFont;
        public bool dontLocaliseText;
        public bool dontFixArabic;
        public bool alwaysFixArabic;

        public event Action<string>? languageChanged;

        [NonSerialized] public TextLabel? textObject;
        [NonSerialized] public FontAsset? defaultFont;
        [NonSerialized] public bool hasFixedArabic;
        bool _fetched;

        public bool FixArabic => !dontFixArabic;

        // the key is often set just after the component is added, once enabling has already refreshed
        protected override void OnStart() => LanguageChanged(Localization.CurrentLanguage);

        protected override void LanguageChanged(string newLanguage)
        {
            if (!string.IsNullOrEmpty(key)) base.LanguageChanged(newLanguage);
            LazyLoad();
            if (!textObject) return;
            if (!dontLocaliseFont) textObject!.font = LocalisedLabels.FontFor(defaultFont);
            if (!dontLocaliseText) textObject!.text = forceUpperCase ? StringValue.ToUpperInvariant() : StringValue;
            // counted only when it ran: a label first shown in another language still shapes on its first Arabic
            if (FixArabic && LocaliseArabicHelper.IsArabic && (!hasFixedArabic || alwaysFixArabic))
            {
                LocaliseArabicHelper.LocaliseArabic(textObject);
                hasFixedArabic = true;
            }
            languageChanged?.Invoke(newLanguage);
        }

        /// <summary>Draws the label in this font now; as the default it is also what the label returns to.</summary>
        public void SetFont(FontAsset? font, bool setDefault)
        {
            LazyLoad();
            if (setDefault) defaultFont = font;
            if (textObject) textObject!.font = font;
        }

        public void LazyLoad()
        {
            if (_fetched) return;
            _fetched = true;
            textObject = GetComponent<TextLabel>();
            if (textObject) defaultFont = textObject!.font;
        }
    }
}
