/*
 * Looks up the font row for a language and keeps the result in CurrentFallbackFont, which
 * LocalisedLabels.FontFor reads. A null there makes the label use its own font. The lookup runs at
 * creation, at start and on each language change.
 */
using System;
using Collections;
using Engine;
using Platform.Localisation;

namespace Game.Frontend
{
    /// <summary>Holds the current language's font (Chinese to the CJK face); labels take it on every language change.</summary>
    public class LocalisationFontManager : SingletonBehaviour<LocalisationFontManager>
    {
        public FallbackFontInfo?[] fallbackFonts = Array.Empty<FallbackFontInfo?>();

        public FontAsset? CurrentFallbackFont { get; set; }

        bool _subscribed;

        protected override void OnCreate()
        {
            base.OnCreate();
            // A duplicate instance stops here without subscribing, which is why OnDestroy tests
            // _subscribed.
            if (Instance != this) return;
            if (transform.parent == null) Scenes.MarkPersistent(sceneObject);
            // Removing first keeps the handler attached once at most; removing one that is not
            // attached does nothing.
            Localization.LanguageChanged -= SetFallbackFont;
            Localization.LanguageChanged += SetFallbackFont;
            _subscribed = true;
            // labels created before the first frame already ask for the font
            SetFallbackFont(Localization.CurrentLanguage);
        }

        protected override void OnStart() => SetFallbackFont(Localization.CurrentLanguage);

        public void SetFallbackFont(string language)
        {
            // Cleared first, so a language without a row does not keep the previous language's
            // font.
            CurrentFallbackFont = null;
            if (string.IsNullOrEmpty(language) || fallbackFonts == null) return;
            foreach (FallbackFontInfo? row in fallbackFonts)
            {
                if (row == null || string.IsNullOrEmpty(row.Language)) continue;
                if (!string.Equals(row.Language, language, StringComparison.OrdinalIgnoreCase)) continue;
                // The first row that matches, ignoring case, ends the search, even if its Font is
                // null.
                CurrentFallbackFont = row.Font;
                return;
            }
        }

        protected override void OnDestroy()
        {
            if (_subscribed) Localization.LanguageChanged -= SetFallbackFont;
            _subscribed = false;
            base.OnDestroy();
        }
    }
}
