/*
 * Runs interleaved stereo through a second-order filter whose kind is fixed at construction. Both
 * channels share one tuning but keep separate histories. The property setters only store a value
 * and raise dirty; the next block recomputes the coefficients once, however many changes came
 * before it, then filters in place.
 */
using System;

namespace Engine
{
    /// <summary>Stereo low-pass or high-pass: one biquad per channel.</summary>
    public sealed class BiquadFilterEffect : AudioEffect
    {
        Biquad left, right;
        float cutoff, q;
        bool dirty = true;

        public BiquadFilterEffect(BiquadKind kind, int sampleRate, float cutoffFrequency, float resonanceQ = 1f) : base(sampleRate)
        {
            Kind = kind;
            cutoff = cutoffFrequency;
            q = resonanceQ;
        }

        public BiquadKind Kind { get; }

        public float CutoffFrequency
        {
            get => cutoff;
            set { if (value != cutoff) { cutoff = value; dirty = true; } }
        }

        public float ResonanceQ
        {
            get => q;
            set { if (value != q) { q = value; dirty = true; } }
        }

        protected override void ProcessBlock(Span<float> stereo)
        {
            if (dirty)
            {
                if (Kind == BiquadKind.LowPass) { left.SetLowPass(SampleRate, cutoff, q); right.SetLowPass(SampleRate, cutoff, q); }
                else { left.SetHighPass(SampleRate, cutoff, q); right.SetHighPass(SampleRate, cutoff, q); }
                dirty = false;
            }
            Biquad.ProcessStereo(ref left, ref right, stereo);
        }

        /// <summary>
        /// Clears only the sample histories; the coefficients remain valid, so dirty is left as it
        /// is.
        /// </summary>
        public override void Reset() { left.Reset(); right.Reset(); }
    }
}
