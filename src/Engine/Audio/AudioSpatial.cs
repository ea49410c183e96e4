using System;

namespace Engine
{
    /// <summary>The distance and pan laws, as plain functions.</summary>
    public static class AudioSpatial
    {
        /// <summary>Distance gain for a positioned voice.</summary>
        public static float Rolloff(AudioRolloffMode mode, float distance, float minDistance, float maxDistance)
        {
            float min = MathF.Max(minDistance, 0f);
            float max = MathF.Max(maxDistance, min);
            if (distance <= min) return 1f;
            if (mode == AudioRolloffMode.Linear)
            {
                if (distance >= max || max <= min) return 0f;
                return (max - distance) / (max - min);
            }
            // Inverse distance; beyond max the voice keeps the level it had at max.
            if (min <= 0f) return 0f;
            return min / MathF.Min(distance, max);
        }

        /// <summary>
        /// Gain and pan of a voice offset (dx, dy) from the listener in the X/Y plane:
        /// gain = lerp(1, rolloff, blend), pan = lerp(panStereo, clamp(dx/d, -1, 1), blend).
        /// </summary>
        public static void Evaluate(float spatialBlend, float panStereo, float dx, float dy,
            AudioRolloffMode mode, float minDistance, float maxDistance, out float gain, out float pan)
        {
            float blend = Math.Clamp(spatialBlend, 0f, 1f);
            float stereo = Math.Clamp(panStereo, -1f, 1f);
            if (blend <= 0f) { gain = 1f; pan = stereo; return; }
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float pan3D = d > 0f ? Math.Clamp(dx / d, -1f, 1f) : 0f;
            float rolloff = Rolloff(mode, d, minDistance, maxDistance);
            gain = 1f + (rolloff - 1f) * blend;
            pan = stereo + (pan3D - stereo) * blend;
        }

        /// <summary>Balance law: p &gt; 0 scales the left channel by 1 - p, p &lt; 0 the right by 1 + p.</summary>
        public static void PanGains(float pan, out float left, out float right)
        {
            float p = Math.Clamp(pan, -1f, 1f);
            left = p > 0f ? 1f - p : 1f;
            right = p < 0f ? 1f + p : 1f;
        }
    }
}
