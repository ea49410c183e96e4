namespace Platform.Services
{
    /// <summary>Facts about the services framework in this edition.</summary>
    public static class ServicesFramework
    {
        /// <summary>The framework is always present here: the game takes its services paths (a fresh profile starts in "chinese" when that bank exists, and so on).</summary>
        public static bool IsPresent => true;
    }
}
