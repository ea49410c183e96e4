using System;
using Engine;

namespace SoundManager
{
    /// <summary>Only the output mixer is read; the rest is kept for the authoring tool.</summary>
    [Serializable]
    public class AmbienceSoundBankData
    {
        public AudioMixerGroup? OutputMixer;
        /// <summary>0: inside the upper hemisphere over the XZ plane.</summary>
        public int EffectSpawnMode;
        public Framework.FloatRange EffectSpawnDistance = new(5f, 10f);
        public Framework.FloatRange EffectCooldown = new(1f, 5f);
        public Framework.FloatRange LoopRolloffDistance = new(1f, 10f);
        public Framework.FloatRange LoopVariationVolumeRange = new(0.5f, 0.5f);
        public float LoopVaritaionFrequency = 0.1f;
    }
}
