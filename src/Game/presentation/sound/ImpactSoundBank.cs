
namespace SoundManager
{
    /// <summary>A contact sound whose level follows the speed of the impact.</summary>
    public class ImpactSoundBank : SingleSoundBank
    {
        /// <summary>The impact speeds matched to the two ends of the volume factor range.</summary>
        public Framework.FloatRange _velocityRange = new(2f, 5f);
        /// <summary>The volume factor at and below the slow end, and at and above the fast end.</summary>
        public Framework.FloatRange _velocityVolumeRange = new(0f, 1f);

        public Framework.FloatRange VelocityRange => _velocityRange;
        public Framework.FloatRange VelocityVolumeRange => _velocityVolumeRange;

        public override void ApplyDefaultValues()
        {
            SoundManagerSettings? settings = SoundManagerSettings.Instance;
            if (!settings) return;
            ImpactSoundBankData d = settings!.ImpactBank;
            _volumeRange = d.VolumeRange;
            _pitchRange = d.PitchRange;
            _rolloffDistance = d.RolloffDistance;
            _velocityRange = d.VelocityRange;
            _cooldown = d.Cooldown;
            _outputMixer = d.OutputMixer;
            _clipSelection = d.ClipSelection;
        }

        public virtual ImpactSoundInstance? Fetch(ISoundPool soundPool, float impactVelocity)
        {
            ImpactSoundInstance? sound = soundPool.FetchFromPool<ImpactSoundInstance>();
            if (!sound) return null;
            sound!.sceneObject.name = name;
            sound.SetClip(GetNextClip());
            sound.SetImpactVelocity(impactVelocity);
            sound.SetVelocityRange(_velocityRange.Min, _velocityRange.Max);
            sound.SetVelocityVolumeRange(_velocityVolumeRange.Min, _velocityVolumeRange.Max);
            ConfigureVoice(sound);
            return sound;
        }
    }
}
