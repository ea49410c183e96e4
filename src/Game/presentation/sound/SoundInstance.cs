/*
 * Base of the pooled sounds: it keeps the life cycle, the volume and pitch multipliers, fades,
 * delay, filters and placement that subclasses turn into audible output. OnFetchedFromPool resets
 * the object, the chainable setters configure it, and a Play method marks it as playing.
 * OnLateUpdate then drives UpdateSound with real frame time, until StopAndDestroy asks the pool to
 * take it back and OnReturnedToPool wipes it again. Subclasses that override Reset or UpdateSound
 * have to call the base version to keep this working, and must check IsPooled after the base
 * update.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace SoundManager
{
    /// <summary>
    /// A sound taken from the pool, configured by its bank and run once a frame in real time, so pauses and
    /// slow motion never hold back its fades and delays. It goes back to the pool when it has finished.
    /// Every fetch gives it a new <see cref="UseNumber"/>, so a holder can tell its own sound from a later one
    /// on the same pooled object.
    /// </summary>
    public abstract class SoundInstance : Behaviour
    {
        /// <summary>
        /// Changed by the pool callbacks and the Play methods here; Reset leaves it alone, so a
        /// reset by itself does not make a sound pooled.
        /// </summary>
        public enum State
        {
            Pooled = 0,
            Fetched = 1,
            Playing = 2,
            Paused = 3,
        }

        public enum PositionMode
        {
            TwoDimensional = 0,
            FixedPosition = 1,
            FollowingTransform = 2,
        }

        /// <summary>
        /// The sound's own multipliers are kept apart from those its parent sends, so a parent can
        /// rewrite its share without disturbing a fade running here.
        /// </summary>
        protected float _pitchMultiplier = 1f;
        protected float _volumeMultiplier = 1f;
        protected float _parentPitchMultiplier = 1f;
        protected float _parentVolumeMultiplier = 1f;
        /// <summary>
        /// Volume change per second, with the sign giving the direction and 0 meaning no fade. A
        /// fade out over 2 s gives -0.5.
        /// </summary>
        protected float _fadeSpeed;
        protected Transform? _followTransform;
        protected PositionMode _positionMode = PositionMode.TwoDimensional;
        protected bool _isPersistant;
        protected AudioMixerGroup? _mixerGroup;
        protected ISoundPool? _soundPool;
        protected Action? _onFinish;
        protected State _state = State.Pooled;
        protected bool _autoDestroy = true;
        protected bool _destroyAtEndOfFade;
        protected readonly List<SoundBankFilter> _filters = new();
        protected float _delayTimer;
        protected float _delayDuration;
        protected bool _hasFinished;
        /// <summary>
        /// Left out of Reset on purpose of the handles: SoundUse compares it with the number it
        /// stored, and a restart at 0 would let an old handle match a later use.
        /// </summary>
        int _useNumber;

        public bool HasFinished => _hasFinished;
        /// <summary>
        /// Read from the sign of the fade speed, not from the level.
        /// </summary>
        public bool IsFadingIn => _fadeSpeed > 0f;
        public bool IsFadingOut => _fadeSpeed < 0f;
        public bool IsPooled => _state == State.Pooled;
        public bool IsPlaying => _state == State.Playing;
        public bool IsPaused => _state == State.Paused;
        public bool IsDelayed => _delayTimer > 0f;
        public State CurrentState => _state;

        /// <summary>Rises by one on every fetch from the pool.</summary>
        public int UseNumber => _useNumber;

        public IReadOnlyList<SoundBankFilter> Filters => _filters;

        public float VolumeMultiplier
        {
            get => _volumeMultiplier;
            set => SetVolumeMultiplier(value);
        }

        public float PitchMultiplier
        {
            get => _pitchMultiplier;
            set => SetPitchMultiplier(value);
        }

        public float ParentVolumeMultiplier => _parentVolumeMultiplier;
        public float ParentPitchMultiplier => _parentPitchMultiplier;

        public bool IsPersistant
        {
            get => _isPersistant;
            set => SetPersistant(value);
        }

        public AudioMixerGroup? MixerGroup
        {
            get => _mixerGroup;
            set => SetMixerGroup(value);
        }

        public bool AutoDestroy
        {
            get => _autoDestroy;
            set => SetAutoDestroy(value);
        }

        public float CurrentDelay
        {
            get => _delayTimer;
            set => SetDelay(value);
        }

        /// <summary>
        /// Runs on both fetch and return, so settings and callbacks of one user do not reach the
        /// next. The state, the pool reference and the use number are left to the two callers.
        /// </summary>
        public virtual void Reset()
        {
            _delayTimer = 0f;
            _delayDuration = 0f;
            _fadeSpeed = 0f;
            _onFinish = null;
            _isPersistant = false;
            _hasFinished = false;
            _followTransform = null;
            _mixerGroup = null;
            _pitchMultiplier = 1f;
            _volumeMultiplier = 1f;
            _parentPitchMultiplier = 1f;
            _parentVolumeMultiplier = 1f;
            _autoDestroy = true;
            _destroyAtEndOfFade = false;
            _positionMode = PositionMode.TwoDimensional;
            transform.position = Vector3.zero;
            RemoveFilters();
        }

        public virtual void AddFilter(SoundBankFilter filter)
        {
            // Enabled is tested only at this moment, so a filter switched on later does not join a
            // sound already configured. The list holds the bank's own filter object, not a copy.
            if (filter != null && filter.IsEnabled) _filters.Add(filter);
        }

        public virtual void RemoveFilters() => _filters.Clear();

        /// <summary>
        /// The finish callbacks stay registered, so a rewound sound calls them again at its next
        /// end.
        /// </summary>
        public virtual void Rewind() => _hasFinished = false;

        /// <summary>
        /// The capped delta keeps a stall from skipping a fade: with a cap of 0.1 s, a 2 s hitch
        /// advances it by 0.1 s.
        /// </summary>
        protected override void OnLateUpdate() => UpdateSound(FrameDelta);

        /// <summary>The real frame time, capped like the game's own.</summary>
        protected static float FrameDelta => MathF.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime);

        public virtual void UpdateSound(float deltaTime)
        {
            if (_fadeSpeed != 0f && _destroyAtEndOfFade)
            {
                // Looks ahead without clamping, as the clamped level could never leave the range.
                // Level 0.01 at speed -0.5 over 0.1 s gives -0.04, so the sound leaves now;
                // landing exactly on 0 or 1 waits for one more update.
                float next = _volumeMultiplier + FadeStep(deltaTime);
                if (next > 1f || next < 0f)
                {
                    StopAndDestroy();
                    // Stops here so that neither filters nor level are touched after the sound is
                    // handed back.
                    return;
                }
            }
            for (int i = 0; i < _filters.Count; i++) _filters[i].Update(deltaTime);
            // An ordinary fade is held at 0 or 1 and the sound lives on.
            _volumeMultiplier = Maths.Clamp01(_volumeMultiplier + FadeStep(deltaTime));
        }

        // A fade of no length has an infinite speed: it must end at the next update, never give 0 × ∞.
        float FadeStep(float deltaTime) => float.IsInfinity(_fadeSpeed) ? _fadeSpeed : _fadeSpeed * deltaTime;

        public virtual SoundInstance SetPersistant(bool persistant)
        {
            _isPersistant = persistant;
            return this;
        }

        public virtual SoundInstance SetMixerGroup(AudioMixerGroup? mixerGroup)
        {
            _mixerGroup = mixerGroup;
            return this;
        }

        public virtual SoundInstance SetAutoDestroy(bool autoDestroy)
        {
            _autoDestroy = autoDestroy;
            return this;
        }

        /// <summary>Moves the level toward the target by a share of the frame; call it once a frame.</summary>
        public virtual SoundInstance LerpVolumeMultiplier(float target, float speed)
        {
            // Speed 5 and a 0.02 s frame give a share of 0.1, so a level of 1 heading for 0
            // becomes 0.9. The clamp keeps a long frame from overshooting the target.
            float t = Maths.Clamp01(FrameDelta * speed);
            return SetVolumeMultiplier(Maths.Lerp(_volumeMultiplier, Maths.Clamp01(target), t));
        }

        public virtual SoundInstance FadeOut(float fadeDuration, bool startFromOne)
        {
            // Zero length sets the level at once. A negative length is raised to 0 below, giving
            // an infinite speed that takes the level to 0 at the next update.
            if (fadeDuration == 0f) return SetVolumeMultiplier(0f);
            if (startFromOne) SetVolumeMultiplier(1f);
            // The length is for the full range: a 2 s fade starting at 0.5 reaches silence after 1
            // s.
            _fadeSpeed = -1f / MathF.Max(0f, fadeDuration);
            return this;
        }

        public virtual SoundInstance FadeIn(float fadeDuration, bool startFromZero)
        {
            if (fadeDuration == 0f) return SetVolumeMultiplier(1f);
            if (startFromZero) SetVolumeMultiplier(0f);
            // Same scale as the fade out: over 2 s, a level starting at 0.4 needs 1.2 s to reach
            // 1.
            _fadeSpeed = 1f / MathF.Max(0f, fadeDuration);
            return this;
        }

        public virtual SoundInstance FadeOutAndDestroy(float fadeDuration, bool startFromOne)
        {
            _destroyAtEndOfFade = true;
            FadeOut(fadeDuration, startFromOne);
            // With no length the level is set at once and the sound leaves at its next update.
            if (fadeDuration == 0f) _fadeSpeed = float.NegativeInfinity;
            return this;
        }

        public virtual SoundInstance FadeInAndDestroy(float fadeDuration, bool startFromZero)
        {
            _destroyAtEndOfFade = true;
            FadeIn(fadeDuration, startFromZero);
            // Set after FadeIn, which leaves the speed untouched for a zero length. The infinite
            // step puts the next level above 1, and UpdateSound then hands the sound back.
            if (fadeDuration == 0f) _fadeSpeed = float.PositiveInfinity;
            return this;
        }

        public virtual SoundInstance StopFading()
        {
            // The level stays where the fade left it. Clearing the flag as well keeps a later
            // ordinary fade from ending in the pool.
            _fadeSpeed = 0f;
            _destroyAtEndOfFade = false;
            return this;
        }

        public virtual SoundInstance SetVolumeMultiplier(float multiplier)
        {
            // NaN becomes silence. A running fade is not stopped; it goes on from the new level.
            _volumeMultiplier = float.IsNaN(multiplier) ? 0f : Maths.Clamp01(multiplier);
            return this;
        }

        public virtual SoundInstance SetPitchMultiplier(float multiplier)
        {
            // Stored as given; the range of 0 to 1 applies to volume only.
            _pitchMultiplier = multiplier;
            return this;
        }

        public virtual SoundInstance SetDelay(float delayDuration)
        {
            // Negative and NaN delays count as none. Timer and full length are set together, so a
            // new delay replaces whatever remained of the old one.
            float d = float.IsNaN(delayDuration) ? 0f : MathF.Max(0f, delayDuration);
            _delayTimer = d;
            _delayDuration = d;
            return this;
        }

        public virtual void OnFetchedFromPool(ISoundPool soundPool)
        {
            // Reset comes first, so the pool and state set below describe the new use.
            Reset();
            _soundPool = soundPool;
            _state = State.Fetched;
            _useNumber++;
        }

        public virtual void OnReturnedToPool()
        {
            Reset();
            // Without a pool reference a second StopAndDestroy finds nothing to do.
            _soundPool = null;
            _state = State.Pooled;
        }

        /// <summary>Back to the pool; returns none so a holder can clear its reference with the result.</summary>
        public virtual SoundInstance? StopAndDestroy()
        {
            // Already pooled: nothing to hand back, and nobody else's sound is touched.
            if (_state == State.Pooled || _soundPool == null) return null;
            // The state is not changed here; that happens when OnReturnedToPool is called.
            _soundPool.ReturnToPool(this);
            return null;
        }

        public abstract SoundInstance Resume();

        public abstract SoundInstance Pause();

        /// <summary>What the sound is doing, for inspection.</summary>
        public abstract string GetStatusString();

        public void Play2D()
        {
            _positionMode = PositionMode.TwoDimensional;
            _state = State.Playing;
        }

        public void Play3D(Vector3 position)
        {
            transform.position = position;
            _positionMode = PositionMode.FixedPosition;
            _state = State.Playing;
        }

        public void Play3D(Transform followTransform)
        {
            // Only remembers the object; the position is taken over when FollowTransform runs.
            _followTransform = followTransform;
            _positionMode = PositionMode.FollowingTransform;
            _state = State.Playing;
        }

        public void Play(PositionMode mode, Transform? followTransform, Vector3 position)
        {
            // Lets a caller pass on a placement it holds as data. The argument that does not
            // belong to the mode is ignored, and an undefined mode leaves the sound as it was.
            switch (mode)
            {
                case PositionMode.FollowingTransform:
                    _followTransform = followTransform;
                    _positionMode = mode;
                    _state = State.Playing;
                    break;
                case PositionMode.FixedPosition:
                    Play3D(position);
                    break;
                case PositionMode.TwoDimensional:
                    _positionMode = mode;
                    _state = State.Playing;
                    break;
            }
        }

        /// <summary>Moves onto the followed object; a sound whose object has gone stops and returns false.</summary>
        protected bool FollowTransform()
        {
            // Sounds that follow nothing pass with true. On false the sound has already been
            // stopped, so the caller must leave its update.
            if (_positionMode != PositionMode.FollowingTransform) return true;
            if (!_followTransform)
            {
                StopAndDestroy();
                return false;
            }
            transform.position = _followTransform!.position;
            return true;
        }

        public void SetParentMultipliers(float volumeMultiplier, float pitchMultiplier)
        {
            // Replaces the previous values instead of multiplying into them, so the parent sends
            // the full product: its own 0.5 under a grandparent's 0.8 arrives as 0.4.
            _parentVolumeMultiplier = volumeMultiplier;
            _parentPitchMultiplier = pitchMultiplier;
        }

        /// <summary>
        /// Callbacks add up and stay until Reset, so register them after the fetch.
        /// </summary>
        public void OnFinish(Action callback) => _onFinish += callback;

        protected void Finish()
        {
            if (_hasFinished) return;
            // Set before the callbacks run, so a callback sees the sound as finished and a nested
            // Finish returns at once.
            _hasFinished = true;
            _onFinish?.Invoke();
        }
    }
}
