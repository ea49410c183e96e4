namespace Engine
{
    /// <summary>
    /// A stretch of plain text (tags removed) sharing one style. <see cref="size"/> is 0 where no
    /// size tag applies (the text's own size is used) and <see cref="hasColor"/> is false where no
    /// colour tag applies (the text's own colour is used).
    /// </summary>
    public struct TextStyleRun
    {
        public int start;
        public int length;
        public Color color;
        public bool hasColor;
        public float size;
        public bool bold;
        public bool italic;
    }
}
