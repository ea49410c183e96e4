namespace Engine
{
    /// <summary>Map categories of the action tables. Players start with only <see cref="Default"/> enabled.</summary>
    public static class MapCategories
    {
        public const int Default = 0;
        public const int Gameplay = 1;
        public const int JoinScreen = 2;
        /// <summary>Category ids run 0 … Count-1.</summary>
        public const int Count = 8;
    }
}
