/*
 * Folds a running playback time into the clip's own range according to the wrap mode.
 */
using System;

namespace Engine
{
    internal static class ClipTime
    {
        /// <summary>Unwrapped seconds to the clip time to sample under a wrap mode.</summary>
        internal static float Wrap(AnimationClip clip, WrapMode mode, double time)
        {
            float len = clip.length;
            if (len <= 0f) return 0f;
            switch (mode)
            {
                case WrapMode.Loop:
                    {
                        double t = time % len;
                        // The remainder keeps the sign of time: with length 2, -0.5 becomes 1.5.
                        if (t < 0) t += len;
                        return (float)t;
                    }
                case WrapMode.PingPong:
                    {
                        double period = 2.0 * len;
                        double t = time % period;
                        if (t < 0) t += period;
                        // The second half runs backwards: length 2 and time 3 give 4 - 3 = 1.
                        return (float)(t <= len ? t : period - t);
                    }
                default:
                    return (float)Math.Clamp(time, 0.0, len);
            }
        }
    }
}
