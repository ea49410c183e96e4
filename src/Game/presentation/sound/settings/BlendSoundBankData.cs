using System;
using Engine;

namespace SoundManager
{
    /// <summary>Only the output mixer is read; the rest is kept for the authoring tool.</summary>
    [Serializable]
    public class BlendSoundBankData
    {
        public AudioMixerGroup? OutputMixer;
        public Framework.FloatRange LayerRolloffDistance = new(1f, 10f);
        public AnimationCurve LayerBlendCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        public bool LayerLooping;
    }
}
