/*
 * Sets up the start-up scene's language objects (detection, saving, fonts) and holds the tables
 * that two of them read. The codes "en", "chinese" and "arabic" are plain strings shared with the
 * rows of the language dialog, so a renamed code has to change there too.
 */
using Engine;
using Game.Frontend;

namespace Game.Content.Frontend
{
    /// <summary>
    /// The language layer of the start-up scene: the initialiser with its mark filter and detector rows, the
    /// watcher that stores the language, and the font manager (Chinese to the CJK face).
    /// </summary>
    public static class LocalisationContent
    {
        public const string CjkFontName = "Droid Sans Fallback";
        public const string LatinArabicFontName = "DejaVu Sans";

        public static void AddToStartup()
        {
            var initialiser = new SceneObject("Localisation");
            initialiser.AddComponent<LocalisationMutator>();
            // The rows are in place before GameLocalisationInitialiser joins the same object.
            initialiser.AddComponent<SystemLanguageDetector>().linkSystemLanguages = DetectorRows();
            initialiser.AddComponent<GameLocalisationInitialiser>();

            new SceneObject("Save Language").AddComponent<DebugSaveLanguage>();
            new SceneObject("Localisation Fonts").AddComponent<LocalisationFontManager>().fallbackFonts = FallbackFonts();
        }

        /// <summary>
        /// Simplified and traditional Chinese, by tag or by engine value, lead to the one code
        /// "chinese"; only that row lists tags besides its prefix.
        /// </summary>
        public static LinkSystemLanguages?[] DetectorRows() => new LinkSystemLanguages?[]
        {
            new() { Language = "en", PreFix = "en", EngineSystemLanguages = new[] { SystemLanguage.English } },
            new()
            {
                Language = "chinese", PreFix = "zh",
                SystemLanguages = new[] { "zh-CN", "zh-SG", "zh-Hans", "zh-TW", "zh-HK", "zh-Hant" },
                EngineSystemLanguages = new[] { SystemLanguage.Chinese, SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional },
            },
            new() { Language = "arabic", PreFix = "ar", EngineSystemLanguages = new[] { SystemLanguage.Arabic } },
        };

        /// <summary>
        /// English has no row here. Each call builds a new array and asks FontRegistry again.
        /// </summary>
        public static FallbackFontInfo?[] FallbackFonts() => new FallbackFontInfo?[]
        {
            new() { Language = "chinese", Font = FontRegistry.Get(CjkFontName) },
            new() { Language = "arabic", Font = FontRegistry.Get(LatinArabicFontName) },
        };
    }
}
