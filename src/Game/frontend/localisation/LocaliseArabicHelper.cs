using Engine;
using Engine.UI;
using Platform.Localisation;

namespace Game.Frontend
{
    /// <summary>
    /// Arabic for the right-to-left script. Labels are handed their text as written: their layout joins the
    /// letters and lays each line right to left, so the component forms only set what that layout needs
    /// (no letter spacing, a fresh layout). The string form returns presentation forms in visual order, for
    /// text drawn without a label's layout.
    /// </summary>
    public static class LocaliseArabicHelper
    {
        public const string ArabicLanguage = "arabic";

        public static bool IsArabic => Localization.IsInitialised && Localization.CurrentLanguage == ArabicLanguage;

        public static bool IsDebug => false;

        public static string? LocaliseArabicInternal(string? text) =>
            string.IsNullOrEmpty(text) ? text : Arabic.Shape(text, keepDiacritics: true, westernDigits: true);

        /// <summary>Legacy UI text.</summary>
        public static void LocaliseArabic(Text? text, bool skipLanguageTest = false)
        {
            if (!text || !(skipLanguageTest || IsArabic)) return;
            // writing the spacing lays the label out again with its current text
            text!.characterSpacing = text.characterSpacing;
        }

        /// <summary>3D rich text.</summary>
        public static void LocaliseArabic(WorldText? text, bool skipLanguageTest = false)
        {
            if (!text || !(skipLanguageTest || IsArabic)) return;
            text!.characterSpacing = 0f;
            text.ForceMeshUpdate();
        }

        /// <summary>Rich-text UI label (also the form for any rich text on a canvas).</summary>
        public static void LocaliseArabic(TextLabel? text, bool skipLanguageTest = false)
        {
            if (!text || !(skipLanguageTest || IsArabic)) return;
            text!.characterSpacing = 0f;
        }

        public static string? LocaliseArabic(string? text, bool skipLanguageTest = false) =>
            skipLanguageTest || IsArabic ? LocaliseArabicInternal(text) : text;
    }
}
