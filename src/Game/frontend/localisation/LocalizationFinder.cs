/*
 * Answers look-ups against one locale's string bank, an asset loaded by the bank folder plus the
 * locale name, and measures how far apart two texts are. FindText goes from key to text through
 * the bank's own TryGet, while FindKey walks the same kind of asset as a sequence of pairs. Both
 * give "" on a miss, so a caller cannot tell an absent bank from an absent entry. The clip and
 * bank lists are shared static state, created on first read and dropped by the registered reset.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Content.Strings;
using Platform.Localisation;
using SoundManager;

namespace Game.Frontend
{
    /// <summary>Direct look-ups in one language's bank, by key or by text, and the edit distance between two texts.</summary>
    public static class LocalizationFinder
    {
        static List<AudioClip>? s_clips;
        static List<SoundBank>? s_banks;

        /// <summary>
        /// Registered once, when the class is first used. After a reset the next read builds a new
        /// empty list, so a reference kept from before no longer points at the shared one.
        /// </summary>
        static LocalizationFinder() => StaticResets.Register(static () =>
        {
            s_clips = null;
            s_banks = null;
        });

        public static List<AudioClip> clips => s_clips ??= new List<AudioClip>();
        public static List<SoundBank> banks => s_banks ??= new List<SoundBank>();

        public static string FindText(string key, string locale)
        {
            // The type pattern also fails on null, so an absent asset and one of another type both
            // end here.
            if (Resources.Load<object>(StringBanks.Folder + locale) is not IStringBank bank || key == null) return "";
            return bank.TryGet(key, out string text) ? text : "";
        }

        /// <summary>The first key, in bank order, whose text matches ignoring case and surrounding blanks.</summary>
        public static string FindKey(string localizedText, string locale)
        {
            if (Resources.Load<object>(StringBanks.Folder + locale) is not IEnumerable<KeyValuePair<string, string>> entries) return "";
            string wanted = (localizedText ?? "").Trim().ToLowerInvariant();
            // A linear scan that normalises each text it passes. A null or blank request becomes
            // "" and matches the first entry whose text is blank.
            foreach (KeyValuePair<string, string> entry in entries)
                if (string.Equals((entry.Value ?? "").Trim().ToLowerInvariant(), wanted, StringComparison.Ordinal)) return entry.Key;
            return "";
        }

        /// <summary>Levenshtein distance: insertions, deletions and substitutions cost one each.</summary>
        public static int FuzzyText(string source1, string source2)
        {
            source1 ??= "";
            source2 ??= "";
            if (source1.Length == 0) return source2.Length;
            if (source2.Length == 0) return source1.Length;
            // Two rows stand in for the full table: previous[j] is the distance from the first i-1
            // characters of source1 to the first j of source2.
            var previous = new int[source2.Length + 1];
            var current = new int[source2.Length + 1];
            for (int j = 0; j <= source2.Length; j++) previous[j] = j;
            for (int i = 1; i <= source1.Length; i++)
            {
                current[0] = i;
                for (int j = 1; j <= source2.Length; j++)
                {
                    int cost = source1[i - 1] == source2[j - 1] ? 0 : 1;
                    // Takes the cheapest of an insertion, a deletion and a match or substitution.
                    // For "ab" and "b" the rows go [0,1], [1,1], [2,1], giving 1.
                    current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + cost);
                }
                (previous, current) = (current, previous);
            }
            // The swap after each row leaves the last completed one in previous.
            return previous[source2.Length];
        }

        // narration audio is not looked up by text in this edition
        public static AudioClip? FindAudio(string text) => null;
        public static EffectSoundBank? FindEffectBank(AudioClip clip) => null;
        public static EffectSoundBank? FindEffectBank(string englishText) => null;
    }
}
