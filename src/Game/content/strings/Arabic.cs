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
        };
    }
}
