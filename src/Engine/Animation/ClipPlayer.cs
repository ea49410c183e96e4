using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Plays clips by name without a state machine. <see cref="Play(string)"/> stops every other clip. A clip
    /// that does not loop or clamp forever stops at its end, holding its last pose. Speeds near zero freeze the
    /// clip (its pose holds, its events stay unfired) until a real speed resumes it.
    /// </summary>
    public sealed class ClipPlayer : Behaviour, IAnimated, IEngineCopyHook, IEnumerable<ClipState>
    {
        /// <summary>Speeds smaller than this in size freeze a clip: 1e-7 is the game's "paused" value.</summary>
        public const float FreezeSpeed = 1e-5f;

        readonly List<ClipState> _states = new();
        AnimationSystem? _system;

        /// <summary>The default clip, played by <see cref="Play()"/> and on enable with <see cref="playAutomatically"/>.</summary>
        public AnimationClip? clip
        {
            get => _clip;
            set
            {
                _clip = value;
                EnsureDefault();
            }
        }

        AnimationClip? _clip;

        public bool playAutomatically { get; set; } = true;

        /// <summary>Applied to every state whose own wrap mode is Default.</summary>
        public WrapMode wrapMode { get; set; } = WrapMode.Default;

        /// <summary>Real time instead of scaled time (menus that move while the game is paused).</summary>
        public bool useUnscaledTime { get; set; }

        public bool isPlaying
        {
            get
            {
                for (int i = 0; i < _states.Count; i++) if (_states[i].enabled) return true;
                return false;
            }
        }

        public ClipState? this[string name] => Find(name);

        public int GetClipCount() => _states.Count;

        /// <summary>The clip state at that index (0 to GetClipCount() - 1), read without an enumerator.</summary>
        public ClipState GetState(int index) => _states[index];

        public void AddClip(AnimationClip newClip, string newName)
        {
            ArgumentNullException.ThrowIfNull(newClip);
            ArgumentException.ThrowIfNullOrEmpty(newName);
            int i = IndexOf(newName);
            var state = new ClipState(newName, newClip);
            if (i >= 0) _states[i] = state;
            else _states.Add(state);
        }

        public void AddClip(AnimationClip newClip) => AddClip(newClip, newClip.name);

        public void RemoveClip(string clipName)
        {
            int i = IndexOf(clipName);
            if (i >= 0) _states.RemoveAt(i);
        }

        public bool Play()
        {
            if (clip == null) return false;
            EnsureDefault();
            return Play(clip.name);
        }

        /// <summary>Plays that clip from its start and stops the others. False when there is no such clip.</summary>
        public bool Play(string name)
        {
            var state = Find(name);
            if (state == null)
            {
                Log.Warning("ClipPlayer on '" + this.name + "': no clip '" + name + "'.", this);
                return false;
            }
            for (int i = 0; i < _states.Count; i++)
                if (!ReferenceEquals(_states[i], state)) _states[i].enabled = false;
            state.time = 0f;
            state.enabled = true;
            return true;
        }

        public void Stop()
        {
            for (int i = 0; i < _states.Count; i++) StopState(_states[i]);
        }

        public void Stop(string name)
        {
            var state = Find(name);
            if (state != null) StopState(state);
        }

        public bool IsPlaying(string name)
        {
            var state = Find(name);
            return state != null && state.enabled;
        }

        public void Rewind()
        {
            for (int i = 0; i < _states.Count; i++) _states[i].time = 0f;
        }

        /// <summary>
        /// Resolves every clip's targets now, while the object may still be inactive, so that its first frame of play
        /// (a crowd of hands enabled at once) makes nothing new.
        /// </summary>
        public void PrepareBindings()
        {
            for (int i = 0; i < _states.Count; i++)
            {
                var s = _states[i];
                s._binding = ClipBinding.Bind(s.clip, _owner, s._binding);
                s._bindingStale = false;
            }
        }

        /// <summary>Writes the playing clips' poses now, without advancing.</summary>
        public void Sample()
        {
            for (int i = 0; i < _states.Count; i++)
                if (_states[i].enabled) SampleState(_states[i]);
        }

        public IEnumerator<ClipState> GetEnumerator() => _states.GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        // --- engine hooks ---

        internal override void EngineCreate() => EnsureDefault();

        internal override void EngineEnable()
        {
            // targets may have changed while disabled: found again at the next sample
            for (int i = 0; i < _states.Count; i++) _states[i]._bindingStale = true;
            _system = AnimationSystem.Of(EngineHost.s_current);
            if (_system != null) _system.Add(this);
            if (playAutomatically && clip != null) Play();
        }

        internal override void EngineDisable()
        {
            if (_system != null) _system.Remove(this);
            _system = null;
            for (int i = 0; i < _states.Count; i++) StopState(_states[i]);
        }

        internal override void EngineDestroy()
        {
            if (_system != null) _system.Remove(this);
            _system = null;
        }

        /// <summary>A copy has the same clips and settings; nothing is playing until it is enabled.</summary>
        void IEngineCopyHook.EngineCopied(Component source)
        {
            var from = (ClipPlayer)source;
            _clip = from._clip;
            playAutomatically = from.playAutomatically;
            wrapMode = from.wrapMode;
            useUnscaledTime = from.useUnscaledTime;
            _states.Clear();
            foreach (var s in from._states)
                _states.Add(new ClipState(s.name, s.clip) { speed = s.speed, weight = s.weight, wrapMode = s.wrapMode });
        }

        void IAnimated.Animate(float scaledDelta, float unscaledDelta)
        {
            float delta = useUnscaledTime ? unscaledDelta : scaledDelta;
            for (int i = 0; i < _states.Count && !_destroyed; i++)
            {
                var s = _states[i];
                if (!s.enabled) continue;
                if (MathF.Abs(s.speed) < FreezeSpeed)
                {
                    SampleState(s);
                    continue;
                }
                double prev = s._time;
                s._time += (double)delta * s.speed;
                var wrap = Wrap(s);
                bool looping = wrap == WrapMode.Loop || wrap == WrapMode.PingPong;
                if (delta != 0f) s.clip.FireEvents(_owner, prev, s._time, s._includeStart, wrap);
                if (delta != 0f) s._includeStart = false;
                if (_destroyed || !s.enabled) continue;
                SampleState(s);
                float len = s.clip.length;
                bool ended = !looping && wrap != WrapMode.ClampForever && (s.speed > 0f ? s._time >= len : s._time <= 0);
                if (ended) s.enabled = false;
            }
        }

        WrapMode Wrap(ClipState s)
        {
            var w = s.wrapMode != WrapMode.Default ? s.wrapMode : wrapMode;
            return w != WrapMode.Default ? w : s.clip.wrapMode;
        }

        void SampleState(ClipState s)
        {
            if (s._binding == null || s._binding.Version != s.clip.Version || s._bindingStale)
                s._binding = ClipBinding.Bind(s.clip, _owner, s._binding);
            s._bindingStale = false;
            s._binding.Sample(ClipTime.Wrap(s.clip, Wrap(s), s._time));
        }

        static void StopState(ClipState s)
        {
            s.enabled = false;
            s._time = 0;
            s._includeStart = true;
        }

        void EnsureDefault()
        {
            if (clip != null && Find(clip.name) == null) AddClip(clip, clip.name);
        }

        ClipState? Find(string name)
        {
            int i = IndexOf(name);
            return i < 0 ? null : _states[i];
        }

        int IndexOf(string name)
        {
            for (int i = 0; i < _states.Count; i++)
                if (string.Equals(_states[i].name, name, StringComparison.Ordinal)) return i;
            return -1;
        }
    }
}
