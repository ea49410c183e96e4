/*
 * Supplies the Arabic texts as a StringBank, through a factory that StringBanks registers under
 * "Strings/arabic".
 */
using Platform.Localisation;

namespace Game.Content.Strings
{
    /// <summary>The Arabic bank; it grows key by key behind the English one.</summary>
    public static class Arabic
    {
        /// <summary>
        /// Each call makes a new bank. VICTORY_WINS has no space after {0}, so any gap before the
        /// word has to come with the argument.
        /// </summary>
        public static StringBank Build() => new("arabic")
        {
            { "LANGUAGE_NAME", "العربية" },
            { "BANNER_SIX", "ستة!" },
            { "BANNER_FOUR", "أربعة!" },
            { "BANNER_DOUBLE", "اثنان!" },
            { "BANNER_SINGLE", "واحد!" },
            { "BANNER_OUT", "خارج!" },
            { "BANNER_CAUGHT", "مُلتقَطة!" },
            { "BANNER_WIDE", "كرة واسعة!" },
            { "BANNER_NO_BALL", "كرة باطلة!" },
            { "BANNER_HEADSHOT", "ضربة رأس!" },
            { "BANNER_GOAL", "هدف!" },
            { "VICTORY_WINS", "{0}يفوز!" },
            { "PROFILE_UNREADABLE", "تعذّرت قراءة جزء من تقدّمك المحفوظ. احتُفظ بالحفظ غير المقروء جانبًا، وتستمر اللعبة ممّا أمكنت قراءته." },
        };
    }
}
