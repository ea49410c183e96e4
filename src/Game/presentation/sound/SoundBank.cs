using Engine;

namespace SoundManager
{
    /// <summary>
    /// The one way the game names a sound: a data asset that knows what to play, how loud, where it is mixed
    /// and which of its ten filters colour it. Its run-time record (last play) is shared by all its users.
    /// </summary>
    public abstract class SoundBank : DataAsset
    {
        public DistortionSoundBankFilter _distortionFilter = new();
        public LowPassSoundBankFilter _lowPassFilter = new();
        public HighPassSoundBankFilter _highPassFilter = new();
        public ChorusSoundBankFilter _chorusFilter = new();
        public EchoSoundBankFilter _echoFilter = new();
        public ReverbSoundBankFilter _reverbFilter = new();
        public StartFadeSoundBankFilter _startFadeFilter = new();
        public EndFadeSoundBankFilter _endFadeFilter = new();
        public VolumeCurveSoundBankFilter _volumeCurveFilter = new();
        public PitchCurveSoundBankFilter _pitchCurveFilter = new();

        protected SoundInstance? _lastPlayedSound;
        protected float _lastPlayedTime = float.NegativeInfinity;

        public float LastPlayedTime => _lastPlayedTime;

        /// <summary>Unscaled seconds since the last play; infinite before the first.</summary>
        public float TimeSinceLastPlayed => GetCurrentTime() - _lastPlayedTime;

        /// <summary>May name an instance that has since gone back to the pool.</summary>
        public SoundInstance? LastPlayedSound => _lastPlayedSound;

        protected override void OnActivate()
        {
            _lastPlayedSound = null;
            _lastPlayedTime = float.NegativeInfinity;
        }

        /// <summary>Copies this kind's defaults from the sound manager settings (authoring only).</summary>
        public abstract void ApplyDefaultValues();

        public void OnPlayed(SoundInstance sound)
        {
            _lastPlayedTime = GetCurrentTime();
            _lastPlayedSound = sound;
        }

        /// <summary>The ten filters in their fixed order; the instance keeps the enabled ones.</summary>
        public void AddFilters(SoundInstance sound)
        {
            sound.AddFilter(_distortionFilter);
            sound.AddFilter(_lowPassFilter);
            sound.AddFilter(_highPassFilter);
            sound.AddFilter(_chorusFilter);
            sound.AddFilter(_echoFilter);
            sound.AddFilter(_reverbFilter);
            sound.AddFilter(_startFadeFilter);
            sound.AddFilter(_endFadeFilter);
            sound.AddFilter(_volumeCurveFilter);
            sound.AddFilter(_pitchCurveFilter);
        }

        protected static float GetCurrentTime() => Time.unscaledTime;
    }
}
