/*
 * Holds the layers of a blended sound and builds a playable instance from them. Fetch first asks
 * IsPlayable, then takes a BlendSoundInstance from the pool, adds each layer that has a sound, and
 * passes on the mixer group and filters. The caller must start the instance.
 */
using System;
using Engine;

namespace SoundManager
{
    /// <summary>Looping layers mixed by one parameter, each through its own curve: a crowd from calm to roaring.</summary>
    public class BlendSoundBank : SoundBank
    {
        [Serializable]
        public class LayerData
        {
            public ClipOrBank Sound = new(true);
            /// <summary>x the blend parameter 0..1, y the layer's volume factor.</summary>
            public AnimationCurve BlendCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
            /// <summary>
            /// Used for a plain clip only; a nested bank brings its own rolloff.
            /// </summary>
            public Framework.FloatRange RolloffDistance = new(1f, 10f);
            /// <summary>Starts again when it has finished.</summary>
            public bool Loop;
            public bool _initialized;
        }

        public AudioMixerGroup? _outputMixer;
        public LayerData[] _layers = Array.Empty<LayerData>();

        public override void ApplyDefaultValues()
        {
            SoundManagerSettings? settings = SoundManagerSettings.Instance;
            if (settings) _outputMixer = settings!.BlendBank.OutputMixer;
        }

        public bool IsPlayable
        {
            get
            {
                for (int i = 0; i < _layers.Length; i++) if (_layers[i] != null && _layers[i].Sound.HasValue) return true;
                return false;
            }
        }

        public BlendSoundInstance? Fetch(ISoundPool soundPool)
        {
            // Checked before the pool is asked, so an empty bank takes no instance out of it.
            if (!IsPlayable) return null;
            BlendSoundInstance? sound = soundPool.FetchFromPool<BlendSoundInstance>();
            if (!sound) return null;
            sound!.sceneObject.name = name;
            // Skipped entries close up: if only _layers[1] is empty, _layers[2] becomes layer 1 of
            // the instance.
            for (int i = 0; i < _layers.Length; i++)
                if (_layers[i] != null && _layers[i].Sound.HasValue) sound.AddLayer(_layers[i]);
            if (_outputMixer) sound.SetMixerGroup(_outputMixer);
            AddFilters(sound);
            return sound;
        }
    }
}
