/*
 * Pushes one distortion level onto the engine's distortion component of each voice it is attached
 * to; the base class keeps the component list and calls Apply when a voice is added and on each
 * update.
 */
using System;
using Engine;

namespace SoundManager
{
    [Serializable]
    public class DistortionSoundBankFilter : ComponentSoundBankFilter<AudioDistortionFilter>
    {
        /// <summary>0 to 1.</summary>
        public float distortionLevel;

        /// <summary>
        /// Sets the level to 0.5 but leaves _isEnabled false; the constructor that takes a level
        /// switches the filter on.
        /// </summary>
        public DistortionSoundBankFilter() => Reset();

        public DistortionSoundBankFilter(float distortionLevel)
        {
            this.distortionLevel = distortionLevel;
            _isEnabled = true;
        }

        public override void Reset() => distortionLevel = 0.5f;

        protected override void Apply(AudioDistortionFilter component) => component.distortionLevel = distortionLevel;
    }
}
