using System;
using Engine;

namespace SoundManager
{
    /// <summary>Sections played in turn, each repeated, delayed, or started a little before the last one ends.</summary>
    public class SequenceSoundBank : SoundBank
    {
        [Serializable]
        public class SectionData
        {
            public ClipOrBank Sound = new(true);
            public Framework.FloatRange RolloffDistance = new(1f, 10f);
            /// <summary>Plays until it is skipped by hand.</summary>
            public bool Loop;
            public int Repititions = 1;
            /// <summary>Seconds before the section starts; negative starts it that long before the previous one ends.</summary>
            public float Delay;
            public bool _initialized;

            public int EffectiveRepititions => Loop ? 1 : Repititions;
        }

        public AudioMixerGroup? _outputMixer;
        public SectionData[] _sections = Array.Empty<SectionData>();

        public override void ApplyDefaultValues()
        {
            SoundManagerSettings? settings = SoundManagerSettings.Instance;
            if (settings) _outputMixer = settings!.SequenceBank.OutputMixer;
        }

        public bool IsPlayable
        {
            get
            {
                for (int i = 0; i < _sections.Length; i++) if (_sections[i] != null && _sections[i].Sound.HasValue) return true;
                return false;
            }
        }

        public SequenceSoundInstance? Fetch(ISoundPool soundPool)
        {
            if (!IsPlayable) return null;
            SequenceSoundInstance? sound = soundPool.FetchFromPool<SequenceSoundInstance>();
            if (!sound) return null;
            sound!.sceneObject.name = name;
            for (int i = 0; i < _sections.Length; i++)
                if (_sections[i] != null && _sections[i].Sound.HasValue) sound.AddSection(_sections[i]);
            if (_outputMixer) sound.SetMixerGroup(_outputMixer);
            AddFilters(sound);
            return sound;
        }
    }
}
