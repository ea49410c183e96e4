/*
 * Drives a BiquadFilterEffect in its high-pass form. The cutoff and Q are given at creation and
 * written again by each Apply, so later property changes reach a running effect.
 */
namespace Engine
{
    public class AudioHighPassFilter : AudioFilterBehaviour
    {
        /// <summary>Hz, 10 to 22000.</summary>
        public float cutoffFrequency { get; set; } = 5000f;

        public float highpassResonanceQ { get; set; } = 1f;

        internal override AudioEffect CreateEffect(int sampleRate) => new BiquadFilterEffect(BiquadKind.HighPass, sampleRate, cutoffFrequency, highpassResonanceQ);

        internal override void Apply(AudioEffect effect)
        {
            var f = (BiquadFilterEffect)effect;
            f.CutoffFrequency = cutoffFrequency;
            f.ResonanceQ = highpassResonanceQ;
        }

        /// <summary>
        /// Copies only the component's settings; an effect already created keeps its old values
        /// until Apply runs.
        /// </summary>
        internal override void CopySettingsFrom(AudioFilterBehaviour source)
        {
            var f = (AudioHighPassFilter)source;
            cutoffFrequency = f.cutoffFrequency;
            highpassResonanceQ = f.highpassResonanceQ;
        }
    }
}
