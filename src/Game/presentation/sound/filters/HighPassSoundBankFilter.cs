/*
 * Drives the high-pass component of each attached voice from one shared cutoff and resonance.
 * Which components receive the values is tracked by the base class, which calls Apply on
 * attachment and at each update.
 */
using System;
using Engine;

namespace SoundManager
{
    [Serializable]
    public class HighPassSoundBankFilter : ComponentSoundBankFilter<AudioHighPassFilter>
    {
        /// <summary>Hz.</summary>
        public int cutoffFrequency;
        public float highpassResonanceQ;

        /// <summary>
        /// The filter starts with usable values but switched off, since Reset does not touch
        /// _isEnabled.
        /// </summary>
        public HighPassSoundBankFilter() => Reset();

        public HighPassSoundBankFilter(int cutoffFrequency, float highpassResonanceQ)
        {
            this.cutoffFrequency = cutoffFrequency;
            this.highpassResonanceQ = highpassResonanceQ;
            _isEnabled = true;
        }

        public override void Reset()
        {
            cutoffFrequency = 5000;
            highpassResonanceQ = 1f;
        }

        protected override void Apply(AudioHighPassFilter component)
        {
            // Rewritten at each update even when unchanged, so edits to the fields need no
            // notification.
            component.cutoffFrequency = cutoffFrequency;
            component.highpassResonanceQ = highpassResonanceQ;
        }
    }
}
