/*
 * Maps a playback time to one image of a fixed array. The constructor validates and stores the
 * images and rate, length follows from both, and Evaluate overwrites every field of the frame, so
 * nothing stays from an earlier use.
 */
using System;

namespace Engine
{
    /// <summary>Frames shown one after another at a fixed rate; the images are sprites built by content.</summary>
    public sealed class ImageSequenceVideoClip : VideoClip
    {
        readonly object[] _frames;
        readonly double _rate;

        public ImageSequenceVideoClip(string name, double framesPerSecond, params object[] frames)
        {
            this.name = name;
            ArgumentNullException.ThrowIfNull(frames);
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
            // Copied so that later changes to the caller's array do not reach the clip.
            _frames = (object[])frames.Clone();
            _rate = framesPerSecond;
        }

        public override double frameRate => _rate;
        public override double length => _frames.Length / _rate;
        public int imageCount => _frames.Length;
        public Color background { get; set; } = Color.black;

        public override void Evaluate(double time, ref VideoFrame frame)
        {
            double t = Math.Clamp(time, 0.0, length);
            // With 10 images at 5 per second, time 1.3 gives floor(6.5) = 6; the end, time 2,
            // gives 10, which Min holds at 9.
            long index = _frames.Length == 0 ? 0 : Math.Min(_frames.Length - 1, (long)Math.Floor(t * _rate));
            frame.time = t;
            frame.progress = length > 0 ? (float)(t / length) : 1f;
            frame.frameIndex = index;
            frame.alpha = 1f;
            frame.image = _frames.Length == 0 ? null : _frames[index];
            frame.title = null;
            frame.background = background;
            frame.foreground = Color.white;
            frame.scale = 1f;
        }
    }
}
