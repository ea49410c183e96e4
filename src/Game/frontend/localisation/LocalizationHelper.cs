/*
 * Applies the current language to arrays of world texts or UI labels that are handed in.
 * TryFixText runs the Arabic pass and then the font pass, and the routines do the same once
 * Localization reports it is initialised. The Arabic pass does nothing in other languages; the
 * font pass runs in any language for which the font manager supplies a fallback font. A null array
 * is ignored by both passes.
 */
using System.Collections;
using Engine;
using Engine.UI;
using Platform.Localisation;

namespace Game.Frontend
{
    /// <summary>Fixes groups of texts for the current language: Arabic first, then the language's font.</summary>
    public static class LocalizationHelper
    {
        static bool ArabicIsCurrent => Localization.CurrentLanguage == LocaliseArabicHelper.ArabicLanguage;

        /// <summary>
        /// Keeps no record of texts already processed, so calling it again runs the Arabic step
        /// again on the same objects.
        /// </summary>
        public static void TryFixArabic(WorldText?[] texts)
        {
            if (!ArabicIsCurrent || texts == null) return;
            foreach (WorldText? text in texts) LocaliseArabicHelper.LocaliseArabic(text);
        }

        public static void TryFixArabic(TextLabel?[] labels)
        {
            if (!ArabicIsCurrent || labels == null) return;
            foreach (TextLabel? label in labels)
            {
                // Skips empty slots before the label's name is read for the log.
                if (!label) continue;
                Log.Info("= Processed Arabic : " + label!.sceneObject.name);
                LocaliseArabicHelper.LocaliseArabic(label);
            }
        }

        public static void TryFixFonts(WorldText?[] texts)
        {
            FontAsset? font = CurrentFont();
            // With no font to apply, the texts keep the one they have.
            if (font == null || texts == null) return;
            foreach (WorldText? text in texts) if (text) text!.font = font;
        }

        public static void TryFixFonts(TextLabel?[] labels)
        {
            FontAsset? font = CurrentFont();
            if (font == null || labels == null) return;
            foreach (TextLabel? label in labels)
            {
                if (!label) continue;
                Log.Info("= Processed Font : " + label!.sceneObject.name);
                label.font = font;
            }
        }

        public static void TryFixText(WorldText?[] texts)
        {
            TryFixArabic(texts);
            TryFixFonts(texts);
        }

        public static void TryFixText(TextLabel?[] labels)
        {
            TryFixArabic(labels);
            TryFixFonts(labels);
        }

        /// <summary>Waits for the text service, then fixes the texts.</summary>
        public static IEnumerator TryFixTextRoutine(WorldText?[] texts)
        {
            while (!Localization.IsInitialised) yield return null;
            // Language and font are read here, after the wait, so a change made while waiting is
            // respected. The array is also read now, so slots filled in the meantime are included.
            TryFixText(texts);
        }

        public static IEnumerator TryFixTextRoutine(TextLabel?[] labels)
        {
            while (!Localization.IsInitialised) yield return null;
            TryFixText(labels);
        }

        static FontAsset? CurrentFont()
        {
            // Looked up on each call, so a manager that appears later is picked up. Without one
            // the result is null and the font pass is skipped.
            LocalisationFontManager? manager = LocalisationFontManager.Instance;
            return manager ? manager!.CurrentFallbackFont : null;
        }
    }
}
