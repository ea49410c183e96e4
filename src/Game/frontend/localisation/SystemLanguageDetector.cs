/*
 * Resolves the language to start in by trying candidates in order and returning the first that
 * Localization lists as supported. GetSystemLanguage drives the chain: saved choice, raw device
 * culture, that culture mapped through the link rows, then the engine's language mapped through
 * the same rows. Each mapping step gives "" when it finds nothing, which the support check
 * rejects, so control falls to the next candidate. The rows are read in array order and the first
 * match wins.
 */
using System;
using Engine;
using Platform.Localisation;

namespace Game.Frontend
{
    /// <summary>
    /// Picks the start language: the player's saved choice, then the device culture (whole or through the
    /// rows), then the engine's system language, then the default. Only languages with a bank count.
    /// </summary>
    public class SystemLanguageDetector : Behaviour
    {
        public LinkSystemLanguages?[] linkSystemLanguages = Array.Empty<LinkSystemLanguages?>();

        // test seams: the machine's culture and language as the engine reports them
        internal Func<string> deviceCulture = static () => Application.deviceCultureName;
        internal Func<SystemLanguage> engineLanguage = static () => Application.systemLanguage;

        public string GetSystemLanguage(string? userSelectedLanguage, string defaultLanguage)
        {
            // The check ignores the argument's case but the value is returned as it came, so "EN"
            // can pass and still be returned as "EN".
            if (IsLanguageSupported(userSelectedLanguage)) return userSelectedLanguage!;
            string device = GetDeviceSystemLanguage();
            if (IsLanguageSupported(device)) return device;
            // A device culture such as "pt-BR" may have no bank of its own; a row with the prefix
            // "pt" can still lead to a language that has one.
            string linked = GetLinkedSystemLanguage(device);
            if (IsLanguageSupported(linked)) return linked;
            string engine = GetEngineSystemLanguage();
            if (IsLanguageSupported(engine)) return engine;
            // Returned without a support check, so the caller must pass a language it can use.
            return defaultLanguage;
        }

        public static bool IsLanguageSupported(string? language)
        {
            if (string.IsNullOrEmpty(language)) return false;
            var supported = Localization.SupportedLanguages;
            if (supported == null) return false;
            // Only the argument is lower-cased. Entries in SupportedLanguages are compared as they
            // stand and must be lower case to match.
            string lower = language.ToLowerInvariant();
            for (int i = 0; i < supported.Count; i++)
                if (string.Equals(supported[i], lower, StringComparison.Ordinal)) return true;
            return false;
        }

        public string GetDeviceSystemLanguage() => deviceCulture() ?? "";

        public string GetLinkedSystemLanguage(string? cultureName)
        {
            // An empty result means no link. The language in a matched row is not checked here;
            // the caller does that.
            if (string.IsNullOrEmpty(cultureName) || linkSystemLanguages == null || linkSystemLanguages.Length == 0) return "";
            string name = cultureName.ToLowerInvariant();
            foreach (LinkSystemLanguages? row in linkSystemLanguages)
            {
                if (row == null || string.IsNullOrEmpty(row.Language)) continue;
                // The prefix is tested before the row's whole names, and a row is finished before
                // the next is looked at. A prefix "zh" placed early therefore takes "zh-TW" even
                // if a later row lists that name in full, so specific rows must come first.
                if (!string.IsNullOrEmpty(row.PreFix) && name.Length >= row.PreFix.Length
                    && name.StartsWith(row.PreFix.ToLowerInvariant(), StringComparison.Ordinal))
                    return row.Language;
                if (row.SystemLanguages == null) continue;
                foreach (string whole in row.SystemLanguages)
                    if (!string.IsNullOrEmpty(whole) && string.Equals(whole.ToLowerInvariant(), name, StringComparison.Ordinal))
                        return row.Language;
            }
            return "";
        }

        public string GetEngineSystemLanguage()
        {
            SystemLanguage language = engineLanguage();
            // Unknown is rejected before the search, so a row that happens to list it cannot
            // match.
            if (language == SystemLanguage.Unknown || linkSystemLanguages == null) return "";
            foreach (LinkSystemLanguages? row in linkSystemLanguages)
            {
                if (row == null || string.IsNullOrEmpty(row.Language) || row.EngineSystemLanguages == null) continue;
                // Matches the enum value exactly; prefixes and culture names play no part here.
                if (Array.IndexOf(row.EngineSystemLanguages, language) >= 0) return row.Language;
            }
            return "";
        }
    }
}
