using System;
using Engine;

namespace SoundManager
{
    /// <summary>A place's sound: loops that never stop, drifting in level, and one-shots dotted around on their cooldowns.</summary>
    public class AmbienceSoundBank : SoundBank
    {
        [Serializable]
        public class LoopData
        {
            public ClipOrBank Sound = new(false);
            /// <summary>Full volume up to the minimum, silent from the maximum.</summary>
            public Framework.FloatRange RolloffDistance = new(1f, 10f);
            /// <summary>The volume factor the loop drifts between.</summary>
            public Framework.FloatRange VolumeVariationRange = new(0.5f, 0.5f);
            public float VaritaionFrequency = 0.1f;
            public bool _initialized;
        }

        [Serializable]
        public class EffectData
        {
            public enum SpatialMode
            {
                XZHemisphere = 0,
                XZCircle = 1,
                XYCircle = 2,
                Sphere = 3,
            }

            public ClipOrBank Sound = new(true);
            public SpatialMode SpawnMode = SpatialMode.XZHemisphere;
            public Framework.FloatRange SpawnDistance = new(5f, 10f);
            /// <summary>Seconds between two plays of this effect.</summary>
            public Framework.FloatRange Cooldown = new(1f, 5f);
            public bool _initialized;
        }

        public AudioMixerGroup? _outputMixer;
        public LoopData[] _loops = Array.Empty<LoopData>();
        public EffectData[] _effects = Array.Empty<EffectData>();

        public override void ApplyDefaultValues()
        {
            SoundManagerSettings? settings = SoundManagerSettings.Instance;
            if (settings) _outputMixer = settings!.AmbienceBank.OutputMixer;
        }

        public bool IsPlayable
        {
            get
            {
                for (int i = 0; i < _loops.Length; i++) if (_loops[i] != null && _loops[i].Sound.HasValue) return true;
                for (int i = 0; i < _effects.Length; i++) if (_effects[i] != null && _effects[i].Sound.HasValue) return true;
                return false;
            }
        }

        /// <summary>The ambience with its loops and effects, not started; none when nothing here can play.</summary>
        public AmbienceSoundInstance? Fetch(ISoundPool soundPool)
        {
            if (!IsPlayable) return null;
            AmbienceSoundInstance? sound = soundPool.FetchFromPool<AmbienceSoundInstance>();
            if (!sound) return null;
            sound!.sceneObject.name = name;
            for (int i = 0; i < _effects.Length; i++)
                if (_effects[i] != null && _effects[i].Sound.HasValue) sound.AddEffect(_effects[i]);
            for (int i = 0; i < _loops.Length; i++)
                if (_loops[i] != null && _loops[i].Sound.HasValue) sound.AddLoop(_loops[i]);
            if (_outputMixer) sound.SetMixerGroup(_outputMixer);
            AddFilters(sound);
            return sound;
        }
    }
}
