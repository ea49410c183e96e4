using System;

namespace Engine
{
    /// <summary>
    /// Soft-clipping waveshaper y = (1+k)x / (1+k|x|), k = 2a/(1-a): level 0 is the identity, a
    /// full-scale peak stays at full scale, and the curve bends harder as the level rises.
    /// </summary>
    public sealed class DistortionEffect : AudioEffect
    {
        public DistortionEffect(int sampleRate) : base(sampleRate) { }

        public float DistortionLevel { get; set; } = 0.5f;

        protected override void ProcessBlock(Span<float> stereo)
        {
            float a = Math.Clamp(DistortionLevel, 0f, 0.99f);
            if (a <= 0f) return;
            float k = 2f * a / (1f - a);
            for (int i = 0; i < stereo.Length; i++)
            {
                float x = stereo[i];
                stereo[i] = (1f + k) * x / (1f + k * MathF.Abs(x));
            }
        }

        public override void Reset() { }
    }
}
