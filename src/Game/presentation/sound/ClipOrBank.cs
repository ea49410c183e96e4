using System;
using Engine;

namespace SoundManager
{
    /// <summary>One sound inside a multi-voice bank: a plain clip (a bare voice) or a nested bank.</summary>
    [Serializable]
    public class ClipOrBank
    {
        public bool _isBank;
        public AudioClip? _audioClip;
        public SoundBank? _soundBank;

        public ClipOrBank(bool isBank) => _isBank = isBank;

        public bool IsBank => _isBank;
        public bool IsClip => !_isBank;
        public AudioClip? Clip => _audioClip;
        public SoundBank? Bank => _soundBank;

        public bool HasValue => _isBank ? (bool)_soundBank : (bool)_audioClip;
        public bool IsEmpty => !HasValue;

        public string GetName()
        {
            if (!HasValue) return "Empty";
            return _isBank ? _soundBank!.name : _audioClip!.name;
        }

        /// <summary>An instance ready to play, or none (empty, nothing playable, or the pool gave nothing).</summary>
        public SoundInstance? Fetch(ISoundPool pool)
        {
            if (!HasValue) return null;
            if (_isBank) return FetchBank(_soundBank!, pool);
            EffectSoundInstance? voice = pool.FetchFromPool<EffectSoundInstance>();
            if (!voice) return null;
            voice!.sceneObject.name = _audioClip!.name;
            voice.SetClip(_audioClip);
            return voice;
        }

        // The exact kind only: a game's own kind derived from one of these is not known here.
        static SoundInstance? FetchBank(SoundBank bank, ISoundPool pool)
        {
            Type type = bank.GetType();
            if (type == typeof(AmbienceSoundBank)) return ((AmbienceSoundBank)bank).Fetch(pool);
            if (type == typeof(BlendSoundBank)) return ((BlendSoundBank)bank).Fetch(pool);
            if (type == typeof(EffectSoundBank)) return ((EffectSoundBank)bank).Fetch(pool);
            if (type == typeof(ImpactSoundBank)) return ((ImpactSoundBank)bank).Fetch(pool, 0f);
            if (type == typeof(SequenceSoundBank)) return ((SequenceSoundBank)bank).Fetch(pool);
            throw new NotImplementedException("SoundBank type not implemented: " + type.Name);
        }
    }
}
