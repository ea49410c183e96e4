using System;

namespace Engine
{
    /// <summary>
    /// Plays a <see cref="VideoClip"/> on a camera's object. Preparing always completes in a later frame
    /// (never inside <see cref="Prepare"/>), a missing clip reports <see cref="errorReceived"/> at the next
    /// update and ends there, and a one-shot clip raises <see cref="loopPointReached"/> once at its end.
    /// Video runs on real time, like audio.
    /// </summary>
    public sealed class VideoPlayer : Behaviour, IAnimated, IEngineCopyHook
    {
        const int MaxAudioTracks = 64;
        static readonly System.Collections.Generic.List<VideoPlayer> s_enabled = new();

        static VideoPlayer() => StaticResets.Register(static () => s_enabled.Clear());

        /// <summary>The enabled players whose picture is visible this frame, in enable order: what the renderer draws.</summary>
        public static void GetVisible(System.Collections.Generic.List<VideoPlayer> results)
        {
            ArgumentNullException.ThrowIfNull(results);
            results.Clear();
            for (int i = 0; i < s_enabled.Count; i++)
                if (s_enabled[i].isVisible) results.Add(s_enabled[i]);
        }

        VideoPlayerState _state;
        VideoClip? _clip;
        VideoClip? _active;
        string _resourcePath = "";
        double _time;
        int _prepareFrame;
        bool _playWhenPrepared;
        string? _pendingError;
        float[] _volumes = Array.Empty<float>();
        VideoFrame _frame;
        AnimationSystem? _system;

        public event Action<VideoPlayer>? prepareCompleted;
        public event Action<VideoPlayer>? started;
        public event Action<VideoPlayer>? loopPointReached;
        public event Action<VideoPlayer, string>? errorReceived;

        public VideoClip? clip
        {
            get => _clip;
            set
            {
                if (ReferenceEquals(_clip, value)) return;
                _clip = value;
                Stop();
            }
        }

        /// <summary>A resource path used when no clip is set.</summary>
        public string resourcePath
        {
            get => _resourcePath;
            set
            {
                _resourcePath = value ?? "";
                if (_clip == null) Stop();
            }
        }

        public bool playOnAwake { get; set; } = true;
        public bool isLooping { get; set; }
        public VideoRenderMode renderMode { get; set; } = VideoRenderMode.CameraFarPlane;
        /// <summary>The camera drawn over; typed loosely until the camera type is shared.</summary>
        public Component? targetCamera { get; set; }

        /// <summary>The picture's opacity over the camera, 0..1.</summary>
        public float targetCameraAlpha
        {
            get => _alpha;
            set => _alpha = Maths.Clamp01(value);
        }

        float _alpha = 1f;

        public float playbackSpeed { get; set; } = 1f;
        public VideoPlayerState state => _state;
        public bool isPrepared => _state is VideoPlayerState.Prepared or VideoPlayerState.Playing or VideoPlayerState.Paused or VideoPlayerState.Ended;
        public bool isPlaying => _state == VideoPlayerState.Playing;
        public bool isPaused => _state == VideoPlayerState.Paused;

        public double time
        {
            get => _time;
            set
            {
                double len = length;
                _time = Math.Clamp(value, 0.0, len > 0 ? len : 0.0);
                RefreshFrame();
            }
        }

        /// <summary>Seconds; 0 until a clip is known.</summary>
        public double length => Source == null ? 0.0 : Source.length;
        public long frame => _frame.frameIndex;
        public ulong frameCount => Source == null ? 0UL : Source.frameCount;
        public double frameRate => Source == null ? 0.0 : Source.frameRate;

        public ushort audioTrackCount => Source == null ? (ushort)0 : Source.audioTrackCount;
        public bool canSetDirectAudioVolume => !_destroyed;

        /// <summary>The frame the renderer draws (valid while prepared).</summary>
        public VideoFrame currentFrame => _frame;

        /// <summary>
        /// True when the picture should be drawn this frame: playing or paused. An ended one-shot clip keeps
        /// its last frame in <see cref="currentFrame"/> but no longer covers the camera.
        /// </summary>
        public bool isVisible => (_state is VideoPlayerState.Playing or VideoPlayerState.Paused) && _alpha > 0f && Source != null;

        VideoClip? Source => _active ?? _clip;

        public void SetDirectAudioVolume(ushort trackIndex, float volume)
        {
            if (trackIndex >= MaxAudioTracks) return;
            if (trackIndex >= _volumes.Length)
            {
                int old = _volumes.Length;
                Array.Resize(ref _volumes, trackIndex + 1);
                for (int i = old; i < _volumes.Length; i++) _volumes[i] = 1f;
            }
            _volumes[trackIndex] = Maths.Clamp01(volume);
        }

        public float GetDirectAudioVolume(ushort trackIndex) => trackIndex < _volumes.Length ? _volumes[trackIndex] : 1f;

        /// <summary>Starts preparing; completion (or the error for a missing clip) comes at a later update.</summary>
        public void Prepare()
        {
            if (_state is VideoPlayerState.Preparing or VideoPlayerState.Prepared or VideoPlayerState.Playing or VideoPlayerState.Paused) return;
            _active = _clip;
            // a missing splash is an ordinary outcome here, reported through errorReceived, not an engine error
            if (_active == null && _resourcePath.Length > 0 && Resources.IsRegistered(_resourcePath)) _active = Resources.Load<VideoClip>(_resourcePath);
            _time = 0;
            if (_active == null)
            {
                _state = VideoPlayerState.Failed;
                _playWhenPrepared = false;
                _pendingError = _resourcePath.Length > 0 ? "Video clip not found: " + _resourcePath : "No video clip set.";
                return;
            }
            _state = VideoPlayerState.Preparing;
            _prepareFrame = Time.frameCount;
        }

        public void Play()
        {
            switch (_state)
            {
                case VideoPlayerState.Prepared:
                case VideoPlayerState.Paused:
                    StartPlaying();
                    break;
                case VideoPlayerState.Ended:
                    _time = 0;
                    StartPlaying();
                    break;
                case VideoPlayerState.Idle:
                    _playWhenPrepared = true;
                    Prepare();
                    break;
                case VideoPlayerState.Preparing:
                    _playWhenPrepared = true;
                    break;
            }
        }

        public void Pause()
        {
            if (_state == VideoPlayerState.Playing) _state = VideoPlayerState.Paused;
        }

        /// <summary>Stops and releases the clip: the next Play prepares again.</summary>
        public void Stop()
        {
            _state = VideoPlayerState.Idle;
            _active = null;
            _time = 0;
            _playWhenPrepared = false;
            _pendingError = null;
            _frame = default;
        }

        /// <summary>A copy has the same clip and settings (the target camera reference is kept as it is).</summary>
        void IEngineCopyHook.EngineCopied(Component source)
        {
            var from = (VideoPlayer)source;
            _clip = from._clip;
            _resourcePath = from._resourcePath;
            playOnAwake = from.playOnAwake;
            isLooping = from.isLooping;
            renderMode = from.renderMode;
            targetCamera = from.targetCamera;
            _alpha = from._alpha;
            playbackSpeed = from.playbackSpeed;
            _volumes = (float[])from._volumes.Clone();
        }

        internal override void EngineEnable()
        {
            _system = AnimationSystem.Of(EngineHost.s_current);
            if (_system != null) _system.Add(this);
            s_enabled.Add(this);
            VideoOverlay.EnsureAttached();
            if (playOnAwake && (_clip != null || _resourcePath.Length > 0)) Play();
        }

        internal override void EngineDisable()
        {
            if (_system != null) _system.Remove(this);
            _system = null;
            s_enabled.Remove(this);
            Stop();
        }

        internal override void EngineDestroy()
        {
            if (_system != null) _system.Remove(this);
            _system = null;
            s_enabled.Remove(this);
        }

        void IAnimated.Animate(float scaledDelta, float unscaledDelta)
        {
            if (_pendingError != null)
            {
                string message = _pendingError;
                _pendingError = null;
                Log.Warning("VideoPlayer on '" + name + "': " + message, this);
                Raise(errorReceived, message);
                return;
            }
            if (_state == VideoPlayerState.Preparing)
            {
                if (Time.frameCount <= _prepareFrame) return;
                _state = VideoPlayerState.Prepared;
                RefreshFrame();
                Raise(prepareCompleted);
                if (_state == VideoPlayerState.Prepared && _playWhenPrepared) StartPlaying();
                return;
            }
            if (_state != VideoPlayerState.Playing || _active == null) return;

            _time += (double)unscaledDelta * playbackSpeed;
            double len = _active.length;
            if (_time >= len)
            {
                if (isLooping && len > 0)
                {
                    _time %= len;
                    RefreshFrame();
                    Raise(loopPointReached);
                    return;
                }
                _time = len;
                _state = VideoPlayerState.Ended;
                RefreshFrame();
                Raise(loopPointReached);
                return;
            }
            RefreshFrame();
        }

        void StartPlaying()
        {
            _playWhenPrepared = false;
            _state = VideoPlayerState.Playing;
            RefreshFrame();
            Raise(started);
        }

        void RefreshFrame()
        {
            var source = Source;
            if (source == null) { _frame = default; return; }
            source.Evaluate(_time, ref _frame);
        }

        void Raise(Action<VideoPlayer>? handler)
        {
            if (handler == null) return;
            try { handler(this); }
            catch (Exception ex) { Log.Exception(ex, this); }
        }

        void Raise(Action<VideoPlayer, string>? handler, string message)
        {
            if (handler == null) return;
            try { handler(this, message); }
            catch (Exception ex) { Log.Exception(ex, this); }
        }
    }
}
