using System;

namespace Engine
{
    /// <summary>A bus in the mixer tree; a voice routed here passes this group and every ancestor.</summary>
    public sealed class AudioMixerGroup : EngineObject
    {
        float volumeDb;

        internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, int index)
        {
            audioMixer = mixer;
            this.name = name;
            this.parent = parent;
            Index = index;
        }

        public AudioMixer audioMixer { get; }

        public AudioMixerGroup? parent { get; }

        internal int Index { get; }

        /// <summary>The group's own volume in dB, clamped to [-80, 20]; -80 is silence.</summary>
        public float volume
        {
            get => volumeDb;
            set => volumeDb = Math.Clamp(value, AudioMixer.MinDb, AudioMixer.MaxDb);
        }

        /// <summary>
        /// Silences the group and everything under it whatever its volume, so a tool can solo one group
        /// while the game goes on writing the exposed volumes.
        /// </summary>
        public bool mute { get; set; }

        /// <summary>This group's gain times every ancestor's.</summary>
        public float EffectiveGain
        {
            get
            {
                float gain = 1f;
                for (var g = this; !ReferenceEquals(g, null); g = g.parent) gain *= g.mute ? 0f : AudioMixer.DbToGain(g.volumeDb);
                return gain;
            }
        }
    }
}
