namespace Game.Frontend
{
    /// <summary>Kept for old callers; the language comes from the localisation service.</summary>
    public static class LanguageLoader
    {
        public static string GetLanguage() => "";
    }
}
