using Engine;

namespace Game.Frontend
{
    /// <summary>What every localised label kind shares: the font it draws with in the current language.</summary>
    public static class LocalisedLabels
    {
        /// <summary>The font manager's font for the language, else the label's own.</summary>
        public static FontAsset? FontFor(FontAsset? defaultFont)
        {
            LocalisationFontManager? manager = LocalisationFontManager.Instance;
            FontAsset? fallback = manager ? manager!.CurrentFallbackFont : null;
            return fallback ?? defaultFont;
        }
    }
}
