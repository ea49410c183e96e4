/*
 * Turns a POSIX locale string into a SystemLanguage in two steps. CultureName cuts off the
 * encoding and modifier and puts hyphens for underscores, then Language splits that name at its
 * first hyphen and looks up the language part. The output of the first step is the input the
 * second expects, and an empty string stands for "no language" between them, which ends as
 * Unknown. Neither step keeps state or reads the environment, so the caller supplies the locale.
 */
using System;

namespace Engine
{
    /// <summary>
    /// The device's language from the POSIX locale variables (LC_ALL, then LC_MESSAGES, then LANG):
    /// "fr_CA.UTF-8" is culture "fr-CA", language French; "C", "POSIX" or nothing is unknown.
    /// </summary>
    internal static class DeviceLocale
    {
        /// <summary>"fr-CA" from "fr_CA.UTF-8@euro"; "" when the locale names no language.</summary>
        internal static string CultureName(string? locale)
        {
            if (string.IsNullOrEmpty(locale)) return "";
            // Cuts at whichever of the two marks comes first, so "sr_RS@latin" and
            // "sr_RS.UTF-8@latin" both leave "sr_RS".
            int cut = locale.AsSpan().IndexOfAny('.', '@');
            string s = cut >= 0 ? locale[..cut] : locale;
            // Tested after the cut, so "C.UTF-8" is recognised as "C" and a locale that is only a
            // suffix becomes empty.
            if (s.Length == 0 || s == "C" || s == "POSIX") return "";
            return s.Replace('_', '-');
        }

        /// <summary>
        /// Needs the hyphenated form: a raw "fr_CA" has no hyphen, would be looked up whole as
        /// "fr_ca" and come out Unknown. Null is not accepted.
        /// </summary>
        internal static SystemLanguage Language(string cultureName)
        {
            if (cultureName.Length == 0) return SystemLanguage.Unknown;
            int dash = cultureName.IndexOf('-', StringComparison.Ordinal);
            // Invariant casing keeps the lookup independent of the current culture; Turkish rules
            // would lower "ID" to a dotless i and miss the "id" case.
            string lang = (dash < 0 ? cultureName : cultureName[..dash]).ToLowerInvariant();
            string region = dash < 0 ? "" : cultureName[(dash + 1)..].ToUpperInvariant();
            switch (lang)
            {
                case "zh":
                    // Chinese is the one language where the region decides: "zh-TW" and "zh-Hant"
                    // are Traditional, while "zh-CN" and plain "zh" fall through to Simplified.
                    if (region is "TW" or "HK" or "MO" or "HANT") return SystemLanguage.ChineseTraditional;
                    return SystemLanguage.ChineseSimplified;
                case "af": return SystemLanguage.Afrikaans;
                case "ar": return SystemLanguage.Arabic;
                case "eu": return SystemLanguage.Basque;
                case "be": return SystemLanguage.Belarusian;
                case "bg": return SystemLanguage.Bulgarian;
                case "ca": return SystemLanguage.Catalan;
                case "cs": return SystemLanguage.Czech;
                case "da": return SystemLanguage.Danish;
                case "nl": return SystemLanguage.Dutch;
                case "en": return SystemLanguage.English;
                case "et": return SystemLanguage.Estonian;
                case "fo": return SystemLanguage.Faroese;
                case "fi": return SystemLanguage.Finnish;
                case "fr": return SystemLanguage.French;
                case "de": return SystemLanguage.German;
                case "el": return SystemLanguage.Greek;
                case "he": case "iw": return SystemLanguage.Hebrew;
                case "hu": return SystemLanguage.Hungarian;
                case "is": return SystemLanguage.Icelandic;
                case "id": case "in": return SystemLanguage.Indonesian;
                case "it": return SystemLanguage.Italian;
                case "ja": return SystemLanguage.Japanese;
                case "ko": return SystemLanguage.Korean;
                case "lv": return SystemLanguage.Latvian;
                case "lt": return SystemLanguage.Lithuanian;
                // The two written forms, nb and nn, share one value with the general code, so the
                // distinction is lost here.
                case "no": case "nb": case "nn": return SystemLanguage.Norwegian;
                case "pl": return SystemLanguage.Polish;
                case "pt": return SystemLanguage.Portuguese;
                case "ro": return SystemLanguage.Romanian;
                case "ru": return SystemLanguage.Russian;
                case "sh": case "sr": case "hr": case "bs": return SystemLanguage.SerboCroatian;
                case "sk": return SystemLanguage.Slovak;
                case "sl": return SystemLanguage.Slovenian;
                case "es": return SystemLanguage.Spanish;
                case "sv": return SystemLanguage.Swedish;
                case "th": return SystemLanguage.Thai;
                case "tr": return SystemLanguage.Turkish;
                case "uk": return SystemLanguage.Ukrainian;
                case "vi": return SystemLanguage.Vietnamese;
                default: return SystemLanguage.Unknown;
            }
        }
    }
}
