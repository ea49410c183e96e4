/*
 * Keeps the settings of a chorus as plain properties and carries them to the effect that does the
 * sound work. CreateEffect passes on only the sample rate, so a new ChorusEffect gets these values
 * when Apply runs. Changing a property therefore alters nothing audible until the next Apply.
 */
namespace Engine
{
    public class AudioChorusFilter : AudioFilterBehaviour
    {
        public float dryMix { get; set; } = 0.5f;
        public float wetMix1 { get; set; } = 0.5f;
        public float wetMix2 { get; set; } = 0.5f;
        public float wetMix3 { get; set; } = 0.5f;
        /// <summary>Milliseconds, 0.1 to 100.</summary>
        public float delay { get; set; } = 40f;
        /// <summary>LFO rate in Hz, 0 to 20.</summary>
        public float rate { get; set; } = 0.8f;
        /// <summary>Modulation depth, 0 to 1.</summary>
        public float depth { get; set; } = 0.03f;

        internal override AudioEffect CreateEffect(int sampleRate) => new ChorusEffect(sampleRate);

        internal override void Apply(AudioEffect effect)
        {
            var c = (ChorusEffect)effect;
            c.DryMix = dryMix;
            c.WetMix1 = wetMix1;
            c.WetMix2 = wetMix2;
            c.WetMix3 = wetMix3;
            c.DelayMs = delay;
            c.Rate = rate;
            c.Depth = depth;
        }

        /// <summary>
        /// A setting missing here would keep its default on the copy: a source delay of 25 would
        /// come out as 40.
        /// </summary>
        internal override void CopySettingsFrom(AudioFilterBehaviour source)
        {
            var f = (AudioChorusFilter)source;
            dryMix = f.dryMix;
            wetMix1 = f.wetMix1;
            wetMix2 = f.wetMix2;
            wetMix3 = f.wetMix3;
            delay = f.delay;
            rate = f.rate;
            depth = f.depth;
        }
    }
}
