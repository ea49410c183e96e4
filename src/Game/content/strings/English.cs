/*
 * Supplies the English texts as a StringBank, through a factory that StringBanks registers under
 * "Strings/en".
 */
using Platform.Localisation;

namespace Game.Content.Strings
{
    /// <summary>The English bank: the default language and the reference every other bank follows.</summary>
    public static class English
    {
        /// <summary>
        /// The bank is named "en", matching its resource path, not the whole word. VICTORY_WINS
        /// joins {0} straight to the word: "Blues" would give "BluesWINS!" unless the argument
        /// brings its own gap.
        /// </summary>
        public static StringBank Build() => new("en")
        {
            { "LANGUAGE_NAME", "English" },
            { "MENU_PLAY", "Play" },
            { "MENU_OPTIONS", "Options" },
            { "MENU_ACHIEVEMENTS", "Achievements" },
            { "MENU_PRIVACY", "Privacy" },
            { "MENU_MORE_GAMES", "More games" },
            { "MENU_CUSTOMER_SERVICE", "Help" },
            { "BUTTON_CLOSE", "Close" },
            { "TIP_TAP", "Tap!" },
            { "BANNER_SIX", "SIX!" },
            { "BANNER_FOUR", "FOUR!" },
            { "BANNER_OUT", "OUT!" },
            { "VERSUS", "VERSUS" },
            { "VICTORY_WINS", "{0}WINS!" },
            { "TEAM_WICKETSHIRE", "Wicketshire Blues" },
            { "TEAM_SUNHILL", "Sunhill Yellows" },
            { "MODIFIER_SLOW_MOTION", "Slow motion!" },
            { "ACHIEVEMENT_UNKNOWN", "Unknown Achievement" },
        };
    }
}
