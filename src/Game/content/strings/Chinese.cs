using Platform.Localisation;

namespace Game.Content.Strings
{
    /// <summary>The simplified Chinese bank; it grows key by key behind the English one.</summary>
    public static class Chinese
    {
        public static StringBank Build() => new("chinese")
        {
            { "LANGUAGE_NAME", "简体中文" },
            { "PROFILE_UNREADABLE", "部分存档进度无法读取。无法读取的存档已另行保留，游戏将从可读取的进度继续。" },
            { "MODIFIER_NORMAL", "普通" },
            { "MODIFIER_SLOW", "慢动作" },
            { "MODIFIER_SLOW_BANNER", "慢动作！" },
            { "MODIFIER_TEA_TIME", "下午茶" },
            { "MODIFIER_TEA_TIME_BANNER", "下午茶时间！" },
            { "MODIFIER_RAIN", "下雨" },
            { "MODIFIER_RAIN_BANNER", "下雨也照打！" },
            { "MODIFIER_BOWLERS", "投手对决" },
            { "MODIFIER_BOWLERS_BANNER", "两边都是投手！" },
            { "MODIFIER_BOXING", "拳击" },
            { "MODIFIER_BOXING_BANNER", "拳击！先倒下的输！" },
            { "MODIFIER_FOOTBOWLERS", "足球投手" },
            { "MODIFIER_FOOTBOWLERS_BANNER", "足球投手！" },
            { "MODIFIER_AMERICAN_FOOTBOWLERS", "美式足球投手" },
            { "MODIFIER_AMERICAN_FOOTBOWLERS_BANNER", "美式足球投手！抓紧了！" },
            { "MODIFIER_AMERICAN_HANDBALL", "美式手球" },
            { "MODIFIER_AMERICAN_HANDBALL_BANNER", "美式手球！只用手！" },
            { "MODIFIER_GIANTS", "巨人" },
            { "MODIFIER_GIANTS_BANNER", "巨人来了！" },
            { "MODIFIER_CROWD", "人群" },
            { "MODIFIER_CROWD_BANNER", "带上朋友！" },
            { "MODIFIER_MOON_GRAVITY", "月球重力" },
            { "MODIFIER_MOON_GRAVITY_BANNER", "月球重力！" },
            { "MODIFIER_GRAVITY_CLAMP", "轻重力" },
            { "MODIFIER_GRAVITY_CLAMP_BANNER", "轻重力！" },
            { "MODIFIER_STIFF", "僵硬" },
            { "MODIFIER_STIFF_BANNER", "硬邦邦！" },
            { "MODIFIER_FLOPPY", "软绵绵" },
            { "MODIFIER_FLOPPY_BANNER", "超级软！" },
            { "MODIFIER_TEAM_COLOURS", "球队配色" },
            { "MODIFIER_TEAM_COLOURS_BANNER", "球队配色！" },
            { "MODIFIER_BALL_STORM", "球雨" },
            { "MODIFIER_BALL_STORM_BANNER", "下球雨了！" },
            { "MODIFIER_BAT_SWAP", "换球拍" },
            { "MODIFIER_BAT_SWAP_BANNER", "新球拍！" },
            { "MODIFIER_KNOCKOUT", "击倒" },
            { "MODIFIER_KNOCKOUT_BANNER", "击倒回合！" },
            { "MODIFIER_KNOCKOUT_INSTRUCTION", "击倒你的对手！" },
        };
    }
}
