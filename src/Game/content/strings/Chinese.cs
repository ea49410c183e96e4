/*
 * Supplies the simplified Chinese texts as a StringBank, through a factory that StringBanks
 * registers under "Strings/chinese".
 */
using Platform.Localisation;

namespace Game.Content.Strings
{
    /// <summary>The simplified Chinese bank; it grows key by key behind the English one.</summary>
    public static class Chinese
    {
        /// <summary>
        /// Each call makes a new bank. Keep the {0} in VICTORY_WINS when rewording, since it marks
        /// where the argument goes.
        /// </summary>
        public static StringBank Build() => new("chinese")
        {
            { "LANGUAGE_NAME", "简体中文" },
            { "BANNER_SIX", "六分！" },
            { "BANNER_FOUR", "四分！" },
            { "BANNER_DOUBLE", "两分！" },
            { "BANNER_SINGLE", "一分！" },
            { "BANNER_OUT", "出局！" },
            { "BANNER_CAUGHT", "接杀！" },
            { "BANNER_WIDE", "偏球！" },
            { "BANNER_NO_BALL", "坏球！" },
            { "BANNER_HEADSHOT", "爆头！" },
            { "BANNER_GOAL", "进球！" },
            { "VICTORY_WINS", "{0}获胜！" },
            { "PROFILE_UNREADABLE", "部分存档进度无法读取。无法读取的存档已另行保留，游戏将从可读取的进度继续。" },
        };
    }
}
