/*
 * Copies four echo settings onto the echo component of each attached voice. The base class finds
 * or adds the component and calls Apply both on attachment and at each update, so a field changed
 * while a sound plays is heard without attaching the filter again.
 */
using System;
using Engine;

namespace SoundManager
{
    [Serializable]
    public class EchoSoundBankFilter : ComponentSoundBankFilter<AudioEchoFilter>
    {
        /// <summary>ms.</summary>
        public int delay;
        public float decayRatio;
        public float wetMix;
        public float dryMix;

        public EchoSoundBankFilter() => Reset();

        /// <summary>
        /// Sets all four parameters itself, so it has no need of Reset, and switches the filter on.
        /// </summary>
        public EchoSoundBankFilter(int delay, float decayRatio, float wetMix, float dryMix)
        {
            this.delay = delay;
            this.decayRatio = decayRatio;
            this.wetMix = wetMix;
            this.dryMix = dryMix;
            _isEnabled = true;
        }

        /// <summary>
        /// Restores the parameters only; _isEnabled keeps its value, so an enabled filter stays
        /// enabled.
        /// </summary>
        public override void Reset()
        {
            delay = 500;
            decayRatio = 0.5f;
            wetMix = 1f;
            dryMix = 1f;
        }

        protected override void Apply(AudioEchoFilter component)
        {
            component.delay = delay;
            component.decayRatio = decayRatio;
            component.wetMix = wetMix;
            component.dryMix = dryMix;
        }
    }
}
