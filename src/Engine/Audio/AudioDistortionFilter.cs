/*
 * Carries one distortion setting from the component to its DistortionEffect: creation passes only
 * the sample rate, so the level arrives with Apply, and copied components take it through
 * CopySettingsFrom.
 */
namespace Engine
{
    public class AudioDistortionFilter : AudioFilterBehaviour
    {
        /// <summary>0 (clean) to 1.</summary>
        public float distortionLevel { get; set; } = 0.5f;

        internal override AudioEffect CreateEffect(int sampleRate) => new DistortionEffect(sampleRate);

        internal override void Apply(AudioEffect effect) => ((DistortionEffect)effect).DistortionLevel = distortionLevel;

        internal override void CopySettingsFrom(AudioFilterBehaviour source) => distortionLevel = ((AudioDistortionFilter)source).distortionLevel;
    }
}
