using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Mixes every voice on the main thread once per frame, at the frame's end, in real (unscaled)
    /// time: as many frames as the output wants, so a device stays a little ahead and the null
    /// output advances exactly with the clock. Parameters written during the frame reach the mix
    /// at its next block.
    /// </summary>
    [EngineSystem(50)]
    public sealed class AudioSystem : IEngineSystem
    {
        public const int OutputRate = 48000;
        const int ChunkFrames = 1024;

        readonly List<AudioSource> sources = new();
        readonly List<AudioListener> listeners = new();
        readonly List<AudioFilterBehaviour> filterScratch = new();
        readonly float[] chunk = new float[ChunkFrames * 2];
        AudioOutput output = new NullAudioOutput(OutputRate);

        public AudioSystem()
        {
            Mixer = new AudioMixer("Main");
            Voices = new VoiceMixer(Mixer, OutputRate);
        }

        /// <summary>The game's mixer: groups and exposed volumes.</summary>
        public AudioMixer Mixer { get; }

        internal VoiceMixer Voices { get; }

        /// <summary>Where the mix goes; the desktop program sets the device output, everything else keeps the null output.</summary>
        public AudioOutput Output
        {
            get => output;
            set
            {
                ArgumentNullException.ThrowIfNull(value);
                if (value.SampleRate != OutputRate) throw new ArgumentException($"the mixer runs at {OutputRate} Hz", nameof(value));
                if (!ReferenceEquals(value, output)) output.Dispose();
                output = value;
            }
        }

        public int SourceCount => sources.Count;

        /// <summary>Frames mixed since the host started: the audio clock.</summary>
        public long FramesMixed { get; private set; }

        /// <summary>The current host's audio system, if there is a host.</summary>
        public static AudioSystem? Current
        {
            get
            {
                var host = EngineHost.Current;
                return host == null ? null : host.GetSystem<AudioSystem>();
            }
        }

        public void Install(EngineHost host)
        {
            // A new host is a new run of the game: the listener's global state starts afresh.
            AudioListener.ResetStatics();
        }

        internal void Add(AudioSource source)
        {
            sources.Add(source);
            Voices.Register(source.Emitter);
        }

        internal void Remove(AudioSource source)
        {
            sources.Remove(source);
            Voices.Remove(source.Emitter);
        }

        internal void AddListener(AudioListener listener)
        {
            if (!listeners.Contains(listener)) listeners.Add(listener);
        }

        internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

        public void EndOfFrame() => Mix(Time.unscaledDeltaTime);

        /// <summary>Mixes the audio for <paramref name="unscaledDelta"/> seconds of real time into the output.</summary>
        internal void Mix(float unscaledDelta)
        {
            int frames = output.FramesWanted(unscaledDelta);
            if (frames <= 0) return;
            FramesMixed += frames;
            for (int i = 0; i < sources.Count; i++) Sync(sources[i]);
            var listener = ListenerNow();
            if (!output.WantsSamples)
            {
                Voices.Advance(frames, listener);
                if (output is NullAudioOutput skipped) skipped.Skipped(frames);
                return;
            }
            while (frames > 0)
            {
                int n = Math.Min(frames, ChunkFrames);
                var span = chunk.AsSpan(0, n * 2);
                Voices.Render(span, listener);
                SoftLimit(span);
                output.Submit(span);
                frames -= n;
            }
        }

        /// <summary>
        /// Leaves everything under the knee untouched and bends peaks above it smoothly toward
        /// full scale, so a pile-up of voices does not hard-clip at the device.
        /// </summary>
        internal static void SoftLimit(Span<float> samples)
        {
            const float knee = 0.9f, room = 1f - knee;
            for (int i = 0; i < samples.Length; i++)
            {
                float x = samples[i];
                float a = MathF.Abs(x);
                if (a <= knee) continue;
                float y = knee + room * MathF.Tanh((a - knee) / room);
                samples[i] = x < 0f ? -y : y;
            }
        }

        ListenerState ListenerNow()
        {
            var state = new ListenerState { Paused = AudioListener.pause, Volume = AudioListener.volume };
            for (int i = 0; i < listeners.Count; i++)
            {
                var l = listeners[i];
                if (!l.isActiveAndEnabled) continue;
                var p = l.transform.position;
                state.X = p.x;
                state.Y = p.y;
                return state;
            }
            // The listener lives on the main camera by default, so a scene whose camera carries none
            // still hears from where it looks rather than from the origin.
            var main = Camera.main;
            if (main != null)
            {
                var c = main.transform.position;
                state.X = c.x;
                state.Y = c.y;
            }
            return state;
        }

        /// <summary>Copies a voice's position and its filters' parameters to the mixer side.</summary>
        void Sync(AudioSource source)
        {
            var e = source.Emitter;
            if (source.AwakePending)
            {
                source.AwakePending = false;
                if (source.playOnAwake && source.clip != null && source.isActiveAndEnabled) source.Play();
            }
            var p = source.transform.position;
            e.X = p.x;
            e.Y = p.y;
            if (!e.AnyPlaying && e.TailRemaining <= 0)
            {
                if (source.DestroyWhenDone && !e.Suspended)
                {
                    source.DestroyWhenDone = false;
                    EngineObject.Destroy(source.sceneObject);
                }
                return;
            }

            filterScratch.Clear();
            source.GetComponents(filterScratch);
            bool changed = filterScratch.Count != source.ChainCount;
            for (int i = 0; i < filterScratch.Count && !changed; i++)
                changed = !ReferenceEquals(filterScratch[i], source.ChainOwners[i]);
            if (changed) RebuildChain(source);
            for (int i = 0; i < source.ChainCount; i++)
            {
                var owner = source.ChainOwners[i];
                var effect = source.ChainEffects[i];
                effect.Enabled = owner.enabled;
                owner.Apply(effect);
            }
        }

        void RebuildChain(AudioSource source)
        {
            // Only when filters are added or removed; effects of filters that stay keep their state.
            int n = filterScratch.Count;
            var owners = new AudioFilterBehaviour[Math.Max(4, n)];
            var effects = new AudioEffect[owners.Length];
            for (int i = 0; i < n; i++)
            {
                owners[i] = filterScratch[i];
                AudioEffect? kept = null;
                for (int j = 0; j < source.ChainCount; j++)
                    if (ReferenceEquals(source.ChainOwners[j], owners[i])) { kept = source.ChainEffects[j]; break; }
                effects[i] = kept != null ? kept : owners[i].CreateEffect(OutputRate);
            }
            source.ChainOwners = owners;
            source.ChainEffects = effects;
            source.ChainCount = n;
            source.Emitter.SetEffects(effects.AsSpan(0, n));
        }

        public void Dispose()
        {
            foreach (var s in sources) Voices.Remove(s.Emitter);
            sources.Clear();
            listeners.Clear();
            output.Dispose();
        }
    }
}
