/*
 * Holds the starting values for an effect bank. A range with equal ends, such as the default
 * volume and pitch, leaves no room for variation.
 */
using System;
using Engine;

namespace SoundManager
{
    [Serializable]
    public class EffectSoundBankData
    {
        public Framework.FloatRange VolumeRange = new(0.5f, 0.5f);
        public Framework.FloatRange PitchRange = new(1f, 1f);
        public Framework.FloatRange RolloffDistance = new(1f, 10f);
        public float Cooldown;
        public AudioMixerGroup? OutputMixer;
        public SingleSoundBank.ClipSelectionMode ClipSelection = SingleSoundBank.ClipSelectionMode.Random;
    }
}
