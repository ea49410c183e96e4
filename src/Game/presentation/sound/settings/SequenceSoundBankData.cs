using System;
using Engine;

namespace SoundManager
{
    /// <summary>Only the output mixer is read; the rest is kept for the authoring tool.</summary>
    [Serializable]
    public class SequenceSoundBankData
    {
        public AudioMixerGroup? OutputMixer;
        public Framework.FloatRange SectionRolloffDistance = new(1f, 10f);
        public bool SectionLooping;
        public int SectionRepititions = 1;
        public float SectionDelay;
    }
}
