using System;

namespace Engine
{
    /// <summary>
    /// A voice: plays a clip (and one-shots) through the filters on its object, placed in the
    /// stereo field by its pan and, blended in by <see cref="spatialBlend"/>, by where it stands
    /// relative to the listener in the X/Y plane.
    /// </summary>
    public class AudioSource : Behaviour, IEngineCopyHook
    {
        internal readonly AudioEmitter Emitter = new();
        internal AudioSystem? audioSystem;
        AudioClip? clipField;
        // Set on enable; the system plays on awake at the frame's end, so a clip assigned just
        // after AddComponent (which enables at once) still plays.
        internal bool AwakePending;
        // A voice made by PlayClipAtPoint: its object goes when the sound (and its tail) is over.
        internal bool DestroyWhenDone;

        // Filters found on the object, and this voice's own effect instance for each.
        internal AudioFilterBehaviour[] ChainOwners = new AudioFilterBehaviour[4];
        internal AudioEffect[] ChainEffects = new AudioEffect[4];
        internal int ChainCount;

        /// <summary>The voice's clip; assigning a different one stops the clip playing (one-shots go on).</summary>
        public AudioClip? clip
        {
            get => clipField;
            set
            {
                if (ReferenceEquals(value, clipField)) return;
                clipField = value;
                var main = Emitter.Main;
                main.State = PlayheadState.Stopped;
                main.Paused = false;
                main.Position = 0;
                main.Clip = null;
            }
        }

        public bool playOnAwake { get; set; } = true;

        public bool loop
        {
            get => Emitter.Main.Loop;
            set => Emitter.Main.Loop = value;
        }

        public bool mute
        {
            get => Emitter.Mute;
            set => Emitter.Mute = value;
        }

        /// <summary>Linear gain in [0, 1], applied as given.</summary>
        public float volume
        {
            get => Emitter.Volume;
            set => Emitter.Volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        }

        /// <summary>Playback rate; 0 holds the voice silent, negative values are stored as 0.</summary>
        public float pitch
        {
            get => Emitter.Pitch;
            set => Emitter.Pitch = float.IsNaN(value) || value < 0f ? 0f : value;
        }

        public float spatialBlend
        {
            get => Emitter.SpatialBlend;
            set => Emitter.SpatialBlend = Math.Clamp(value, 0f, 1f);
        }

        public float panStereo
        {
            get => Emitter.PanStereo;
            set => Emitter.PanStereo = Math.Clamp(value, -1f, 1f);
        }

        public float minDistance
        {
            get => Emitter.MinDistance;
            set => Emitter.MinDistance = Math.Max(0f, value);
        }

        public float maxDistance
        {
            get => Emitter.MaxDistance;
            set => Emitter.MaxDistance = Math.Max(0f, value);
        }

        public AudioRolloffMode rolloffMode
        {
            get => Emitter.Rolloff;
            set => Emitter.Rolloff = value;
        }

        /// <summary>The group this voice feeds; none means the Sound group.</summary>
        public AudioMixerGroup? outputAudioMixerGroup
        {
            get => Emitter.Group;
            set => Emitter.Group = value;
        }

        /// <summary>0 (most important) to 256; beyond 64 voices the largest numbers fall silent.</summary>
        public int priority
        {
            get => Emitter.Priority;
            set => Emitter.Priority = Math.Clamp(value, 0, 256);
        }

        public bool ignoreListenerPause
        {
            get => Emitter.IgnoreListenerPause;
            set => Emitter.IgnoreListenerPause = value;
        }

        /// <summary>Skips every filter on the object.</summary>
        public bool bypassEffects
        {
            get => Emitter.BypassEffects;
            set => Emitter.BypassEffects = value;
        }

        // Kept for the game's settings; they change nothing audible.
        public float dopplerLevel { get; set; } = 1f;
        public float spread { get; set; }
        public float reverbZoneMix { get; set; } = 1f;
        public bool bypassListenerEffects { get; set; }
        public bool bypassReverbZones { get; set; }

        /// <summary>True while the clip plays or waits out a delay; false when ended, stopped or paused.</summary>
        public bool isPlaying => Emitter.Main.IsPlaying && !Emitter.Suspended;

        /// <summary>Playback position in seconds of the clip.</summary>
        public float time
        {
            get
            {
                var c = Emitter.Main.Clip;
                return c == null ? 0f : (float)(Emitter.Main.Position / c.frequency);
            }
            set
            {
                var c = PositionClip;
                if (c == null) return;
                Emitter.Main.Position = Math.Clamp(value * (double)c.frequency, 0, c.samples - 1);
            }
        }

        /// <summary>Playback position in clip frames.</summary>
        public int timeSamples
        {
            get => (int)Emitter.Main.Position;
            set
            {
                var c = PositionClip;
                if (c == null) return;
                Emitter.Main.Position = Math.Clamp(value, 0, c.samples - 1);
            }
        }

        AudioClip? PositionClip
        {
            get
            {
                var playing = Emitter.Main.Clip;
                if (playing != null) return playing;
                // Seeking before Play: the position applies to the assigned clip.
                if (clipField != null) Emitter.Main.Clip = clipField;
                return clipField;
            }
        }

        /// <summary>Takes every setting of <paramref name="source"/> (not its playback): what a copy of a template voice needs.</summary>
        internal void CopySettingsFrom(AudioSource source)
        {
            clipField = source.clipField;
            playOnAwake = source.playOnAwake;
            loop = source.loop;
            mute = source.mute;
            volume = source.volume;
            pitch = source.pitch;
            spatialBlend = source.spatialBlend;
            panStereo = source.panStereo;
            minDistance = source.minDistance;
            maxDistance = source.maxDistance;
            rolloffMode = source.rolloffMode;
            outputAudioMixerGroup = source.outputAudioMixerGroup;
            priority = source.priority;
            ignoreListenerPause = source.ignoreListenerPause;
            bypassEffects = source.bypassEffects;
            dopplerLevel = source.dopplerLevel;
            spread = source.spread;
            reverbZoneMix = source.reverbZoneMix;
            bypassListenerEffects = source.bypassListenerEffects;
            bypassReverbZones = source.bypassReverbZones;
        }

        void IEngineCopyHook.EngineCopied(Component source) => CopySettingsFrom((AudioSource)source);

        public void Play() => Start(0);

        /// <summary>Plays after <paramref name="delay"/> seconds of real time (negative is 0).</summary>
        public void PlayDelayed(float delay) => Start(Math.Max(0f, delay));

        void Start(float delay)
        {
            var c = clipField;
            if (c == null) return;
            if (!CanPlay("Play")) return;
            var mixer = audioSystem!.Voices;
            bool keepPosition = Emitter.Main.Clip == c && Emitter.Main.State == PlayheadState.Stopped && Emitter.Main.Position > 0;
            double seek = keepPosition ? Emitter.Main.Position : 0;
            mixer.Play(Emitter, c, Emitter.Main.Loop, delay);
            Emitter.Main.Position = seek;
        }

        /// <summary>Fires <paramref name="clip"/> once on this voice at volume × <paramref name="volumeScale"/>; it does not stop the main clip.</summary>
        public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
        {
            if (clip == null) return;
            if (!CanPlay("PlayOneShot")) return;
            audioSystem!.Voices.PlayOneShot(Emitter, clip, volumeScale);
        }

        /// <summary>
        /// Plays <paramref name="clip"/> fully positioned at <paramref name="position"/> on a
        /// temporary object that is destroyed when the sound ends (in real time, whatever the time scale).
        /// </summary>
        public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
        {
            if (clip == null) return;
            var obj = new SceneObject("One shot audio");
            obj.transform.position = position;
            var source = obj.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = clip;
            source.spatialBlend = 1f;
            source.volume = volume;
            source.DestroyWhenDone = true;
            source.Play();
        }

        public void Stop()
        {
            if (audioSystem != null) audioSystem.Voices.StopAll(Emitter);
            else { Emitter.Main.State = PlayheadState.Stopped; Emitter.Main.Position = 0; }
        }

        /// <summary>Holds the clip and any one-shots where they are.</summary>
        public void Pause()
        {
            for (int i = 0; i < Emitter.HeadCount; i++)
            {
                var h = Emitter.Heads[i];
                h.Paused = h.State != PlayheadState.Stopped;
            }
        }

        public void UnPause()
        {
            for (int i = 0; i < Emitter.HeadCount; i++) Emitter.Heads[i].Paused = false;
        }

        bool CanPlay(string what)
        {
            if (!isActiveAndEnabled || audioSystem == null)
            {
                Log.Warning($"{what} on a disabled or inactive audio source ({sceneObject.name}) does nothing");
                return false;
            }
            return true;
        }

        internal override void EngineEnable()
        {
            base.EngineEnable();
            if (audioSystem == null)
            {
                audioSystem = AudioSystem.Current;
                if (audioSystem != null) audioSystem.Add(this);
            }
            Emitter.Suspended = false;
            AwakePending = playOnAwake;
        }

        internal override void EngineDisable()
        {
            Emitter.Suspended = true;
            AwakePending = false;
            base.EngineDisable();
        }

        internal override void EngineDestroy()
        {
            if (audioSystem != null) audioSystem.Remove(this);
            audioSystem = null;
            base.EngineDestroy();
        }
    }
}
