namespace Engine
{
    /// <summary>
    /// A video the game ships without a decoder: a procedural title or an image sequence of known length.
    /// It describes each frame's state; the renderer draws it.
    /// </summary>
    public abstract class VideoClip : EngineObject
    {
        public abstract double length { get; }
        public virtual double frameRate => 30.0;
        public ulong frameCount => (ulong)System.Math.Max(0, System.Math.Round(length * frameRate));
        /// <summary>Our clips are silent unless content says otherwise.</summary>
        public ushort audioTrackCount { get; set; }

        /// <summary>Fills the frame state at a time in [0, length].</summary>
        public abstract void Evaluate(double time, ref VideoFrame frame);
    }
}
