namespace Engine
{
    /// <summary>The metrics text uses when no font is given: the built-in estimate headless, the window's font on the desktop.</summary>
    public static class FontMetrics
    {
        static IFontMetrics? s_default;

        public static IFontMetrics defaultMetrics
        {
            get => s_default ?? BuiltInFontMetrics.Instance;
            set => s_default = value;
        }
    }
}
