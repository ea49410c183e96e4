namespace Engine
{
    /// <summary>What the renderer draws for a video this frame: the picture's state, not its pixels.</summary>
    public struct VideoFrame
    {
        public long frameIndex;
        public double time;
        /// <summary>0..1 through the clip.</summary>
        public float progress;
        /// <summary>The picture's own fade (title fade in and out); the player's camera alpha multiplies it.</summary>
        public float alpha;
        /// <summary>The image of an image-sequence clip (a sprite), or null.</summary>
        public object? image;
        /// <summary>The title of a procedural clip, or null.</summary>
        public string? title;
        public Color background;
        public Color foreground;
        /// <summary>The title's scale for a gentle zoom (1 = authored size).</summary>
        public float scale;
    }
}
