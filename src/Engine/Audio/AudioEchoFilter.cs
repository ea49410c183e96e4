/*
 * Holds echo settings and pushes them into an EchoEffect, which is created with the sample rate
 * alone and receives delay, decay and mix levels through Apply.
 */
namespace Engine
{
    public class AudioEchoFilter : AudioFilterBehaviour
    {
        /// <summary>Milliseconds between repeats, 10 to 5000.</summary>
        public float delay { get; set; } = 500f;
        /// <summary>Each repeat's level relative to the one before, 0 to 1.</summary>
        public float decayRatio { get; set; } = 0.5f;
        public float wetMix { get; set; } = 1f;
        public float dryMix { get; set; } = 1f;

        internal override AudioEffect CreateEffect(int sampleRate) => new EchoEffect(sampleRate);

        internal override void Apply(AudioEffect effect)
        {
            // The cast throws for an effect of another type, so pass only one made by this class's
            // CreateEffect.
            var e = (EchoEffect)effect;
            e.DelayMs = delay;
            e.DecayRatio = decayRatio;
            e.WetMix = wetMix;
            e.DryMix = dryMix;
        }

        /// <summary>
        /// Overwrites all four settings, so earlier values on the receiving component are lost.
        /// </summary>
        internal override void CopySettingsFrom(AudioFilterBehaviour source)
        {
            var f = (AudioEchoFilter)source;
            delay = f.delay;
            decayRatio = f.decayRatio;
            wetMix = f.wetMix;
            dryMix = f.dryMix;
        }
    }
}
