using Engine;

namespace SoundManager
{
    /// <summary>The shared shape of the start and end fades: flat before the window, curved through it, flat after.</summary>
    internal static class FadeWindow
    {
        internal static float Evaluate(float time, float start, float duration, float startVolume, float endVolume, AnimationCurve curve)
        {
            float end = start + duration;
            // A window of no length is a step at its start.
            float p = end > start ? Maths.Clamp01((time - start) / (end - start)) : time <= start ? 0f : 1f;
            if (p <= 0f) return startVolume;
            if (p >= 1f) return endVolume;
            return Maths.Lerp(startVolume, endVolume, curve.Evaluate(p));
        }
    }
}
