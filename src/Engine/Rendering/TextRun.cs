namespace Engine
{
    /// <summary>A stretch of laid-out text in one style on one line. x/y: left end of the baseline in local units.</summary>
    public struct TextRun
    {
        public int start;
        public int length;
        public float x, y;
        public float size;
        public float width;
        public Color color;
        public bool bold;
    }
}
