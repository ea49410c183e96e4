/*
 * Applies either a named reverb preset or a full set of individual reverb values to the reverb
 * component of each attached voice. The reverbPreset field decides which: under a named preset the
 * other fields are kept but not written. The base class tracks the components and calls Apply on
 * attachment and at each update, so switching the preset or editing a value reaches voices already
 * playing.
 */
using System;
using Engine;

namespace SoundManager
{
    /// <summary>Levels in millibels, times in seconds; the values apply under the user preset only.</summary>
    [Serializable]
    public class ReverbSoundBankFilter : ComponentSoundBankFilter<AudioReverbFilter>
    {
        public AudioReverbPreset reverbPreset;
        public int dryLevel;
        public int room;
        public int roomHF;
        public int roomLF;
        public float decayTime;
        public float decayHFRatio;
        public int reflectionsLevel;
        public float reflectionsDelay;
        public int reverbLevel;
        public float reverbDelay;
        public int HFReference;
        public int LFReference;
        public float diffusion;
        public float density;

        public ReverbSoundBankFilter() => Reset();

        /// <summary>
        /// Reset has to come first, because it sets the preset back to User and would overwrite the
        /// one given here. It also fills the individual values, so a later switch to User starts
        /// from the defaults.
        /// </summary>
        public ReverbSoundBankFilter(AudioReverbPreset preset)
        {
            Reset();
            reverbPreset = preset;
            _isEnabled = true;
        }

        public ReverbSoundBankFilter(int dryLevel, int room, int roomHF, int roomLF, float decayTime, float decayHFRatio,
            int reflectionsLevel, float reflectionsDelay, int reverbLevel, float reverbDelay, int HFReference, int LFReference,
            float diffusion, float density)
        {
            // Apply writes the fourteen values below only under User, so this constructor must
            // choose it. It assigns each of them, which makes Reset unnecessary.
            reverbPreset = AudioReverbPreset.User;
            this.dryLevel = dryLevel;
            this.room = room;
            this.roomHF = roomHF;
            this.roomLF = roomLF;
            this.decayTime = decayTime;
            this.decayHFRatio = decayHFRatio;
            this.reflectionsLevel = reflectionsLevel;
            this.reflectionsDelay = reflectionsDelay;
            this.reverbLevel = reverbLevel;
            this.reverbDelay = reverbDelay;
            this.HFReference = HFReference;
            this.LFReference = LFReference;
            this.diffusion = diffusion;
            this.density = density;
            _isEnabled = true;
        }

        public override void Reset()
        {
            reverbPreset = AudioReverbPreset.User;
            dryLevel = 0;
            room = 0;
            roomHF = 0;
            roomLF = 0;
            decayTime = 1f;
            decayHFRatio = 0.5f;
            // -10000 millibels is -100 dB, which makes the early reflections practically silent by
            // default, while the levels at 0 are not attenuated.
            reflectionsLevel = -10000;
            reflectionsDelay = 0f;
            reverbLevel = 0;
            reverbDelay = 0.04f;
            HFReference = 5000;
            LFReference = 250;
            diffusion = 100f;
            density = 100f;
        }

        protected override void Apply(AudioReverbFilter component)
        {
            // Writing any value switches the component to the user preset, so a named preset is written alone.
            if (reverbPreset != AudioReverbPreset.User)
            {
                // Apply runs at each update, so the preset is written only when the component does
                // not hold it yet.
                if (component.reverbPreset != reverbPreset) component.reverbPreset = reverbPreset;
                return;
            }
            // The component stays on its pooled voice, so it may still hold a named preset from
            // earlier use.
            component.reverbPreset = AudioReverbPreset.User;
            component.dryLevel = dryLevel;
            component.room = room;
            component.roomHF = roomHF;
            component.roomLF = roomLF;
            component.decayTime = decayTime;
            component.decayHFRatio = decayHFRatio;
            component.reflectionsLevel = reflectionsLevel;
            component.reflectionsDelay = reflectionsDelay;
            component.reverbLevel = reverbLevel;
            component.reverbDelay = reverbDelay;
            // The component spells this and the next property in lower case, unlike the fields
            // here.
            component.hfReference = HFReference;
            component.lfReference = LFReference;
            component.diffusion = diffusion;
            component.density = density;
        }
    }
}
