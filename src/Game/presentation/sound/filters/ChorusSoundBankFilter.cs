/*
 * Holds one bank's chorus settings and copies them onto an AudioChorusFilter when Apply is called
 * with that component.
 */
using System;
using Engine;

namespace SoundManager
{
    [Serializable]
    public class ChorusSoundBankFilter : ComponentSoundBankFilter<AudioChorusFilter>
    {
        public float dryMix;
        public float wetMix1;
        public float wetMix2;
        public float wetMix3;
        /// <summary>ms.</summary>
        public float delay;
        /// <summary>Hz.</summary>
        public float rate;
        public float depth;

        /// <summary>
        /// Fills in the default values and, unlike the constructor with arguments, does not enable
        /// the filter.
        /// </summary>
        public ChorusSoundBankFilter() => Reset();

        public ChorusSoundBankFilter(float dryMix, float wetMix1, float wetMix2, float wetMix3, float delay, float rate, float depth)
        {
            this.dryMix = dryMix;
            this.wetMix1 = wetMix1;
            this.wetMix2 = wetMix2;
            this.wetMix3 = wetMix3;
            this.delay = delay;
            this.rate = rate;
            this.depth = depth;
            // Passing explicit values counts as wanting the effect, so SoundInstance.AddFilter
            // will accept this filter without a further switch.
            _isEnabled = true;
        }

        /// <summary>
        /// Restores the seven settings only; whether the filter is enabled is left as it was.
        /// </summary>
        public override void Reset()
        {
            dryMix = 0.5f;
            wetMix1 = 0.5f;
            wetMix2 = 0.5f;
            wetMix3 = 0.5f;
            delay = 40f;
            rate = 0.8f;
            depth = 0.03f;
        }

        protected override void Apply(AudioChorusFilter component)
        {
            // Values go over without conversion or clamping, so the fields must already be in the
            // component's units.
            component.dryMix = dryMix;
            component.wetMix1 = wetMix1;
            component.wetMix2 = wetMix2;
            component.wetMix3 = wetMix3;
            component.delay = delay;
            component.rate = rate;
            component.depth = depth;
        }
    }
}
