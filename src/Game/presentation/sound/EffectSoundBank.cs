namespace SoundManager
{
    /// <summary>A single voice from a list of clips: menu clicks, throws, hits, crowd reactions, lines.</summary>
    public class EffectSoundBank : SingleSoundBank
    {
        public override void ApplyDefaultValues()
        {
            SoundManagerSettings? settings = SoundManagerSettings.Instance;
            if (!settings) return;
            EffectSoundBankData d = settings!.EffectBank;
            _volumeRange = d.VolumeRange;
            _pitchRange = d.PitchRange;
            _rolloffDistance = d.RolloffDistance;
            _cooldown = d.Cooldown;
            _outputMixer = d.OutputMixer;
            _clipSelection = d.ClipSelection;
        }

        /// <summary>A configured voice, not started; none when the pool has none to give.</summary>
        public EffectSoundInstance? Fetch(ISoundPool soundPool)
        {
            EffectSoundInstance? sound = soundPool.FetchFromPool<EffectSoundInstance>();
            if (!sound) return null;
            sound!.sceneObject.name = name;
            sound.SetClip(GetNextClip());
            ConfigureVoice(sound);
            return sound;
        }
    }
}
