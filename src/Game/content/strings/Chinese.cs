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
        };
    }
}
