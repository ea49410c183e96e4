/*
 * Drives a BiquadFilterEffect as a low-pass filter, seeding it with the current cutoff and Q and
 * refreshing both through Apply.
 */
namespace Engine
{
    public class AudioLowPassFilter : AudioFilterBehaviour
    {
        /// <summary>Hz, 10 to 22000.</summary>
        public float cutoffFrequency { get; set; } = 5000f;

        /// <summary>Q of the resonance at the cutoff (1 is flat-ish; higher rings).</summary>
        public float lowpassResonanceQ { get; set; } = 1f;

        internal override AudioEffect CreateEffect(int sampleRate) => new BiquadFilterEffect(BiquadKind.LowPass, sampleRate, cutoffFrequency, lowpassResonanceQ);

        internal override void Apply(AudioEffect effect)
        {
            // The kind is set only in CreateEffect, and this cast would also accept a high-pass
            // instance, so the effect must come from this class.
            var f = (BiquadFilterEffect)effect;
            f.CutoffFrequency = cutoffFrequency;
            f.ResonanceQ = lowpassResonanceQ;
        }

        internal override void CopySettingsFrom(AudioFilterBehaviour source)
        {
            var f = (AudioLowPassFilter)source;
            cutoffFrequency = f.cutoffFrequency;
            lowpassResonanceQ = f.lowpassResonanceQ;
        }
    }
}
