using Platform.Localisation;

namespace Game.Content.Strings
{
    /// <summary>The Arabic bank; it grows key by key behind the English one.</summary>
    public static class Arabic
    {
        public static StringBank Build() => new("arabic")
        {
            { "LANGUAGE_NAME", "العربية" },
            { "PROFILE_UNREADABLE", "تعذّرت قراءة جزء من تقدّمك المحفوظ. احتُفظ بالحفظ غير المقروء جانبًا، وتستمر اللعبة ممّا أمكنت قراءته." },
            { "MODIFIER_NORMAL", "عادي" },
            { "MODIFIER_SLOW", "حركة بطيئة" },
            { "MODIFIER_SLOW_BANNER", "حركة بطيئة!" },
            { "MODIFIER_TEA_TIME", "وقت الشاي" },
            { "MODIFIER_TEA_TIME_BANNER", "وقت الشاي!" },
            { "MODIFIER_RAIN", "مطر" },
            { "MODIFIER_RAIN_BANNER", "المطر لن يوقف اللعب!" },
            { "MODIFIER_BOWLERS", "رماة" },
            { "MODIFIER_BOWLERS_BANNER", "رماة في الطرفين!" },
            { "MODIFIER_BOXING", "ملاكمة" },
            { "MODIFIER_BOXING_BANNER", "ملاكمة! من يسقط أولاً يخسر!" },
            { "MODIFIER_FOOTBOWLERS", "رماة كرة القدم" },
            { "MODIFIER_FOOTBOWLERS_BANNER", "رماة كرة القدم!" },
            { "MODIFIER_AMERICAN_FOOTBOWLERS", "رماة الكرة الأمريكية" },
            { "MODIFIER_AMERICAN_FOOTBOWLERS_BANNER", "رماة الكرة الأمريكية! تمسك جيداً!" },
            { "MODIFIER_AMERICAN_HANDBALL", "كرة اليد الأمريكية" },
            { "MODIFIER_AMERICAN_HANDBALL_BANNER", "كرة اليد الأمريكية! بالأيدي فقط!" },
            { "MODIFIER_GIANTS", "عمالقة" },
            { "MODIFIER_GIANTS_BANNER", "عمالقة!" },
            { "MODIFIER_CROWD", "حشد" },
            { "MODIFIER_CROWD_BANNER", "أحضر أصدقاءك!" },
            { "MODIFIER_MOON_GRAVITY", "جاذبية القمر" },
            { "MODIFIER_MOON_GRAVITY_BANNER", "جاذبية القمر!" },
            { "MODIFIER_GRAVITY_CLAMP", "جاذبية خفيفة" },
            { "MODIFIER_GRAVITY_CLAMP_BANNER", "جاذبية خفيفة!" },
            { "MODIFIER_STIFF", "متصلب" },
            { "MODIFIER_STIFF_BANNER", "متصلب كاللوح!" },
            { "MODIFIER_FLOPPY", "مترهل" },
            { "MODIFIER_FLOPPY_BANNER", "مترهل جداً!" },
            { "MODIFIER_TEAM_COLOURS", "ألوان الفرق" },
            { "MODIFIER_TEAM_COLOURS_BANNER", "ألوان الفرق!" },
            { "MODIFIER_BALL_STORM", "عاصفة الكرات" },
            { "MODIFIER_BALL_STORM_BANNER", "إنها تمطر كرات!" },
            { "MODIFIER_BAT_SWAP", "تبديل المضرب" },
            { "MODIFIER_BAT_SWAP_BANNER", "مضارب جديدة!" },
            { "MODIFIER_KNOCKOUT", "الضربة القاضية" },
            { "MODIFIER_KNOCKOUT_BANNER", "جولة الضربة القاضية!" },
            { "MODIFIER_KNOCKOUT_INSTRUCTION", "اطرح خصمك أرضاً!" },
        };
    }
}
