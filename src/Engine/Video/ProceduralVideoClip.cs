using System;

namespace Engine
{
    /// <summary>A title card: a line of text on a flat background that fades in, holds, zooms gently and fades out.</summary>
    public sealed class ProceduralVideoClip : VideoClip
    {
        public ProceduralVideoClip(string name, string title, double seconds)
        {
            this.name = name;
            this.title = title;
            duration = Math.Max(0.0, seconds);
        }

        public string title { get; set; }
        public double duration { get; set; }
        public double fadeSeconds { get; set; } = 0.5;
        public Color background { get; set; } = Color.black;
        public Color foreground { get; set; } = Color.white;
        /// <summary>How much larger the title is at the end than at the start.</summary>
        public float zoom { get; set; } = 0.1f;

        public override double length => duration;

        public override void Evaluate(double time, ref VideoFrame frame)
        {
            double t = Math.Clamp(time, 0.0, duration);
            double fade = Math.Min(fadeSeconds, duration / 2);
            float alpha = 1f;
            if (fade > 0)
            {
                if (t < fade) alpha = (float)(t / fade);
                else if (t > duration - fade) alpha = (float)((duration - t) / fade);
            }
            frame.time = t;
            frame.progress = duration > 0 ? (float)(t / duration) : 1f;
            frame.frameIndex = (long)Math.Floor(t * frameRate);
            frame.alpha = Maths.Clamp01(alpha);
            frame.title = title;
            frame.image = null;
            frame.background = background;
            frame.foreground = foreground;
            frame.scale = 1f + zoom * frame.progress;
        }
    }
}
