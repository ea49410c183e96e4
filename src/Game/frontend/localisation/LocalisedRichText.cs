using System;
using Engine;
using Platform.Localisation;

namespace Game.Frontend
{
    /// <summary>
    /// A world text that follows the language: its key's text, the language's font, Arabic prepared for the
    /// right-to-left layout (once, or on every change with <see cref="alwaysFixArabic"/>).
    /// </summary>
    public class LocalisedRichText : LocalisedString
    {
        public bool dontLocaliseFont;
        public bool dontLocaliseText;
        public bool dontFixArabic;
        public bool alwaysFixArabic;

        public event Action<string>? languageChanged;

        [NonSerialized] public WorldText? textObject;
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
            if (!dontLocaliseText) textObject!.text = StringValue;
            // counted only when it ran: a label first shown in another language still shapes on its first Arabic
            if (FixArabic && LocaliseArabicHelper.IsArabic && (!hasFixedArabic || alwaysFixArabic))
            {
                LocaliseArabicHelper.LocaliseArabic(textObject);
                hasFixedArabic = true;
            }
            languageChanged?.Invoke(newLanguage);
            // the right-to-left layout of a default-layer text is built again now, at its own size
            if (newLanguage == LocaliseArabicHelper.ArabicLanguage && textObject!.sortingLayerID == 0) textObject.ForceMeshUpdate();
        }

        /// <summary>Shows another key's text at once.</summary>
        public void SetKey(string newKey)
        {
            key = newKey;
            LanguageChanged(Localization.CurrentLanguage);
        }

        public void LazyLoad()
        {
            if (_fetched) return;
            _fetched = true;
            textObject = GetComponent<WorldText>();
            if (textObject) defaultFont = textObject!.font as FontAsset;
        }
    }
}
