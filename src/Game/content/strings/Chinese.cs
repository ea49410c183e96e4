using Platform.Localisation;

namespace Game.Content.Strings
{
    /// <summary>The simplified Chinese bank; it grows key by key behind the English one.</summary>
    public static class Chinese
    {
        public static StringBank Build() => new("chinese")
        {
            { "LANGUAGE_NAME", "简体中文" },
            { "PROFILE_UNREADABLE", "无法读取你的存档进度，已开始新的存档。旧存档已另行保留。" },
        };
    }
}
