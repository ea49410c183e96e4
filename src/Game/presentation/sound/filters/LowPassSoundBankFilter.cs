/*
 * Drives the low-pass component of each attached voice from one shared cutoff and resonance,
 * written through Apply whenever the base class attaches a voice or updates.
 */
using System;
using Engine;

namespace SoundManager
{
    [Serializable]
    public class LowPassSoundBankFilter : ComponentSoundBankFilter<AudioLowPassFilter>
    {
        /// <summary>Hz.</summary>
        public int cutoffFrequency;
        public float lowpassResonanceQ;

        public LowPassSoundBankFilter() => Reset();

        /// <summary>
        /// Both parameters come from the caller, so Reset is not called; unlike the parameterless
        /// constructor, this one enables the filter.
        /// </summary>
        public LowPassSoundBankFilter(int cutoffFrequency, float lowpassResonanceQ)
        {
            this.cutoffFrequency = cutoffFrequency;
            this.lowpassResonanceQ = lowpassResonanceQ;
            _isEnabled = true;
        }

        /// <summary>
        /// Puts back the cutoff and resonance for all voices sharing the filter; they take them at
        /// the next Apply.
        /// </summary>
        public override void Reset()
        {
            cutoffFrequency = 5000;
            lowpassResonanceQ = 1f;
        }

        protected override void Apply(AudioLowPassFilter component)
        {
            component.cutoffFrequency = cutoffFrequency;
            component.lowpassResonanceQ = lowpassResonanceQ;
        }
    }
}
