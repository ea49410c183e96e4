using Engine;
using Framework;

namespace SoundManager
{
    /// <summary>A bank over a list of clips: ranges drawn on every play, a cooldown, a mixer group and a way to pick the clip.</summary>
    public abstract class SingleSoundBank : SoundBank
    {
        public enum ClipSelectionMode
        {
            Random = 0,
            Shuffle = 1,
            ClampedSequence = 2,
            LoopingSequence = 3,
        }

        public Framework.FloatRange _volumeRange = new(0.5f, 0.5f);
        public Framework.FloatRange _pitchRange = new(1f, 1f);
        public Framework.FloatRange _rolloffDistance = new(1f, 100f);
        public float _cooldown;
        public AudioMixerGroup? _outputMixer;
        public ClipSelectionMode _clipSelection = ClipSelectionMode.Random;
        /// <summary>Entries may be empty.</summary>
        public AudioClip?[] _audioClips = System.Array.Empty<AudioClip?>();
        protected ShuffleBag<AudioClip?>? _shuffleBag;
        protected int _clipIndex;

        // The bank's draws (clip, volume, pitch) come from a stream of its own, seeded from its name: which
        // sounds a match happens to play never shifts the game's random sequence, and so never the play.
        Random.State _random;
        bool _hasRandom;

        public float Cooldown => _cooldown;

        protected override void OnActivate()
        {
            base.OnActivate();
            _shuffleBag = null;
            _clipIndex = 0;
            _hasRandom = false;
        }

        /// <summary>The clip for the next play; none when the bank has no clip at all.</summary>
        public virtual AudioClip? GetNextClip()
        {
            AudioClip?[]? clips = _audioClips;
            if (clips == null || !HasAnyClip(clips)) return null;
            Random.State game = BeginOwnRandom();
            try
            {
                while (true)
                {
                    AudioClip? clip = ChooseClip(clips);
                    if (clip) return clip;
                    // A clamped sequence parked on an empty last entry, or a mode we do not know, never yields
                    // a clip: give none now rather than draw for ever.
                    if (_clipSelection == ClipSelectionMode.ClampedSequence && _clipIndex >= clips.Length) return null;
                    if (_clipSelection is < ClipSelectionMode.Random or > ClipSelectionMode.LoopingSequence) return null;
                }
            }
            finally
            {
                EndOwnRandom(game);
            }
        }

        /// <summary>Switches the global generator to the bank's stream; hand the result to <see cref="EndOwnRandom"/>.</summary>
        protected Random.State BeginOwnRandom()
        {
            Random.State game = Random.state;
            if (_hasRandom) Random.state = _random;
            else
            {
                Random.InitState(NameSeed(name));
                _hasRandom = true;
            }
            return game;
        }

        protected void EndOwnRandom(Random.State game)
        {
            _random = Random.state;
            Random.state = game;
        }

        // FNV-1a: the same name gives the same stream on every run
        static int NameSeed(string? text)
        {
            uint h = 2166136261u;
            if (text != null)
                foreach (char c in text) h = (h ^ c) * 16777619u;
            return (int)h;
        }

        /// <summary>One selection step of the bank's mode.</summary>
        public virtual AudioClip? ChooseClip(AudioClip?[] clips)
        {
            switch (_clipSelection)
            {
                case ClipSelectionMode.Random:
                    return RandomUtils.Choose(clips);
                case ClipSelectionMode.Shuffle:
                    _shuffleBag ??= new ShuffleBag<AudioClip?>(clips);
                    return _shuffleBag.GetNext();
                case ClipSelectionMode.ClampedSequence:
                    return clips[System.Math.Min(_clipIndex++, clips.Length - 1)];
                case ClipSelectionMode.LoopingSequence:
                    return clips[MathUtils.WrapIndex(_clipIndex++, clips.Length)];
                default:
                    return null;
            }
        }

        public bool ContainsClip(AudioClip clip) => System.Array.IndexOf(_audioClips, clip) >= 0;

        /// <summary>The shuffle bag and the sequence position are kept.</summary>
        public void SetClips(AudioClip?[] audioClips) => _audioClips = audioClips ?? System.Array.Empty<AudioClip?>();

        static bool HasAnyClip(AudioClip?[] clips)
        {
            for (int i = 0; i < clips.Length; i++) if (clips[i]) return true;
            return false;
        }

        /// <summary>Rolloff, mixer group, the drawn base volume and pitch, then the filters, onto a fetched voice.</summary>
        protected void ConfigureVoice(EffectSoundInstance sound)
        {
            sound.SetRolloffDistance(_rolloffDistance.Min, _rolloffDistance.Max);
            sound.SetMixerGroup(_outputMixer);
            Random.State game = BeginOwnRandom();
            float volume = _volumeRange.ChooseRandom(), pitch = _pitchRange.ChooseRandom();
            EndOwnRandom(game);
            sound.SetBaseVolume(volume);
            sound.SetBasePitch(pitch);
            AddFilters(sound);
        }
    }
}
