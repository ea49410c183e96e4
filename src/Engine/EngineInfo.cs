namespace Engine
{
    /// <summary>Product facts shared by the hosts.</summary>
    public static class EngineInfo
    {
        public const string ProductName = "Floppy Wicket Brawl";
        public const string CompanyName = "Wicketworks";
    }
}
