using System;

namespace SoundManager
{
    /// <summary>
    /// One of a bank's ten filters. The bank owns it and every instance the bank started shares it, so a
    /// change here reaches sounds already playing at their next update.
    /// </summary>
    [Serializable]
    public abstract class SoundBankFilter
    {
        public bool _isEnabled;

        public bool IsEnabled
        {
            get => _isEnabled;
            set => _isEnabled = value;
        }

        /// <summary>Attached to a single voice.</summary>
        public virtual void OnAdded(EffectSoundInstance sound) { }

        /// <summary>Detached from a single voice.</summary>
        public virtual void OnRemoved(EffectSoundInstance sound) { }

        /// <summary>Once per update of every instance that carries the filter.</summary>
        public virtual void Update(float deltaTime) { }

        public virtual void Reset() { }

        /// <summary>Time and length are in seconds of real playback (already divided by the voice's pitch).</summary>
        public virtual float GetVolumeMultiplier(float time, float clipLength) => 1f;

        public virtual float GetPitchMultiplier(float time, float clipLength) => 1f;
    }
}
