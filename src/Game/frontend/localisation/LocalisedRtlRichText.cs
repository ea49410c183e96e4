using System;
using Engine;
using Engine.UI;
using Platform.Localisation;

namespace Game.Frontend
{
    /// <summary>
    /// A right-to-left UI label: its key's text and the language's font. The layout joins and orders the
    /// Arabic itself, so there is no shaping step to repeat.
    /// </summary>
    public class LocalisedRtlRichText : LocalisedString
    {
        public bool forceUpperCase;
        public bool dontLocaliseFont;
        public bool dontLocaliseText;

        public event Action<string>? languageChanged;

        [NonSerialized] public FontAsset? defaultFont;
        TextLabel? _text;
        bool _fetched;

        // the key is often set just after the component is added, once enabling has already refreshed
        protected override void OnStart() => LanguageChanged(Localization.CurrentLanguage);

        protected override void LanguageChanged(string newLanguage)
        {
            if (!string.IsNullOrEmpty(key)) base.LanguageChanged(newLanguage);
            LazyLoad();
            if (!_text) return;
            if (!dontLocaliseFont) _text!.font = LocalisedLabels.FontFor(defaultFont);
            if (!dontLocaliseText) _text!.text = forceUpperCase ? StringValue.ToUpperInvariant() : StringValue;
            languageChanged?.Invoke(newLanguage);
        }

        public void SetFont(FontAsset? font, bool setDefault)
        {
            LazyLoad();
            if (setDefault) defaultFont = font;
            if (_text) _text!.font = font;
        }

        public void LazyLoad()
        {
            if (_fetched) return;
            _fetched = true;
            _text = GetComponent<TextLabel>();
            if (_text) defaultFont = _text!.font;
        }
    }
}
