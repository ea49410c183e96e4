/*
 * Drives one AudioSource for one clip. Reset must run first, since it finds or adds the voice that
 * the other members use. The sound is then set up, and UpdateSound does the rest while the state
 * is Playing: it waits out the delay, starts or continues the voice, pushes pitch and volume, and
 * finishes when the clip ends. Base values, own and parent multipliers and filters are kept apart
 * and multiplied anew by GetCurrentPitch and GetCurrentVolume, so a level written straight to the
 * voice is soon overwritten.
 */
using System;
using Engine;
using Framework;

namespace SoundManager
{
    /// <summary>The single voice: the one instance kind that drives an engine audio voice.</summary>
    public class EffectSoundInstance : SoundInstance
    {
        protected AudioSource _voice = null!;
        protected float _baseVolume = 0.5f;
        protected float _basePitch = 1f;
        /// <summary>
        /// True from the moment the voice is started until Pause, Rewind or Reset; it lets
        /// UpdateSound tell a voice not yet started from one that has ended.
        /// </summary>
        protected bool _hasStartedPlaying;
        // The voice holds a paused clip: starting it again must continue, not restart.
        bool _voicePaused;

        public AudioSource Voice => _voice;

        public AudioClip? Clip
        {
            get => _voice ? _voice.clip : null;
            set => SetClip(value);
        }

        public float BaseVolume
        {
            get => _baseVolume;
            set => SetBaseVolume(value);
        }

        public float BasePitch
        {
            get => _basePitch;
            set => SetBasePitch(value);
        }

        public bool IsLooping
        {
            get => _voice.loop;
            set => SetLooping(value);
        }

        public Framework.FloatRange RolloffDistance
        {
            get => new(_voice.minDistance, _voice.maxDistance);
            set => SetRolloffDistance(value.Min, value.Max);
        }

        public float Time
        {
            // Playback seconds, not clip position: 3 seconds into the clip at pitch 1.5 is 2
            // seconds heard.
            get => _voice.pitch != 0f ? _voice.time / _voice.pitch : 0f;
            set => SetTime(value, true);
        }

        public float NormalizedTime
        {
            get
            {
                float length = Length;
                // A negative pitch makes Length negative, which also reads as 0 here.
                return length > 0f ? Time / length : 0f;
            }
            set => SetNormalizedTime(value, true);
        }

        public float Length
        {
            get
            {
                AudioClip? clip = Clip;
                return clip && _voice.pitch != 0f ? clip!.length / _voice.pitch : 0f;
            }
            set => SetLength(value);
        }

        public float TimeRemaining
        {
            get => Length - Time;
            set => SetTimeRemaining(value, true);
        }

        public override void Reset()
        {
            base.Reset();
            // The voice is kept between uses, so it is only looked up when missing, and its
            // settings are put back below so that they do not carry over from the last use.
            if (!_voice)
            {
                _voice = sceneObject.GetComponent<AudioSource>()!;
                if (!_voice) _voice = sceneObject.AddComponent<AudioSource>();
            }
            _hasStartedPlaying = false;
            _voicePaused = false;
            _pitchMultiplier = 1f;
            _baseVolume = 0.5f;
            _basePitch = 1f;
            _voice.Stop();
            _voice.clip = null;
            _voice.time = 0f;
            _voice.playOnAwake = false;
            _voice.volume = 0.5f;
            _voice.pitch = 1f;
            _voice.loop = false;
            _voice.spatialBlend = 1f;
            _voice.priority = 128;
            _voice.panStereo = 0f;
            _voice.reverbZoneMix = 1f;
            _voice.dopplerLevel = 1f;
            _voice.spread = 0f;
            _voice.outputAudioMixerGroup = null;
            _voice.rolloffMode = AudioRolloffMode.Linear;
            _voice.minDistance = 1f;
            _voice.maxDistance = 500f;
            _voice.mute = false;
            _voice.bypassEffects = false;
            _voice.bypassListenerEffects = false;
            _voice.bypassReverbZones = false;
        }

        public override void AddFilter(SoundBankFilter filter)
        {
            // An ignored filter gets no OnAdded and is not stored, so it gets no OnRemoved either.
            if (filter == null || !filter.IsEnabled) return;
            base.AddFilter(filter);
            filter.OnAdded(this);
        }

        public override void RemoveFilters()
        {
            // Comes before the base call, while the list still names the filters to tell.
            for (int i = 0; i < _filters.Count; i++) _filters[i].OnRemoved(this);
            base.RemoveFilters();
        }

        public override void Rewind()
        {
            base.Rewind();
            _voice.Stop();
            _voice.time = 0f;
            _hasStartedPlaying = false;
            _voicePaused = false;
            // The delay runs again in full, and with both flags cleared the next start is a Play
            // from the top.
            _delayTimer = _delayDuration;
        }

        public override void UpdateSound(float deltaTime)
        {
            base.UpdateSound(deltaTime);
            if (IsPooled) return;   // a fade just handed it back

            if (!FollowTransform()) return;

            if (_state == State.Playing)
            {
                // Tested before the countdown below, so with the timer at 0.5 and updates of 0.25
                // the voice starts on the third update. Without a clip nothing starts.
                if (_delayTimer <= 0f && !_hasStartedPlaying && _voice.clip)
                {
                    _delayTimer = 0f;
                    _voice.spatialBlend = _positionMode == PositionMode.TwoDimensional ? 0f : 1f;
                    if (_voicePaused) _voice.UnPause();
                    else _voice.Play();
                    _voicePaused = false;
                    _hasStartedPlaying = true;
                }
                if (_delayTimer > 0f) _delayTimer -= deltaTime;
                PushLevels();
                // A missing clip finishes at once, even during a delay. A silent voice counts as
                // ended only if it had been started, and a looping one does not end here.
                if (!_voice.clip || (_hasStartedPlaying && !_voice.isPlaying && !_voice.loop)) Finish();
            }

            if (_hasFinished && _autoDestroy) StopAndDestroy();
        }

        public override SoundInstance SetMixerGroup(AudioMixerGroup? mixerGroup)
        {
            base.SetMixerGroup(mixerGroup);
            _voice.outputAudioMixerGroup = mixerGroup;
            return this;
        }

        public override SoundInstance SetVolumeMultiplier(float multiplier)
        {
            base.SetVolumeMultiplier(multiplier);
            // The multipliers stay linear; only the value written to the voice goes through the
            // logarithmic conversion.
            if (_voice) _voice.volume = MathUtils.GetLogarithmicVolume(GetCurrentVolume());
            return this;
        }

        public override SoundInstance SetPitchMultiplier(float multiplier)
        {
            base.SetPitchMultiplier(multiplier);
            if (_voice) _voice.pitch = GetCurrentPitch();
            return this;
        }

        public override SoundInstance? StopAndDestroy()
        {
            if (_voice) _voice.Stop();
            _voicePaused = false;
            return base.StopAndDestroy();
        }

        public override SoundInstance Resume()
        {
            // Only the state changes here. The next UpdateSound sees _voicePaused and continues
            // the voice, or goes on with what was left of the delay.
            if (_state == State.Paused) _state = State.Playing;
            return this;
        }

        public override SoundInstance Pause()
        {
            if (_state != State.Playing) return this;
            // Only a voice that really sounds is held; one still waiting out its delay simply starts later.
            if (_hasStartedPlaying)
            {
                _voice.Pause();
                _voicePaused = true;
            }
            // Cleared so that UpdateSound enters its start branch again after Resume.
            _hasStartedPlaying = false;
            _state = State.Paused;
            return this;
        }

        /// <summary>
        /// Reports the base values, before multipliers and filters.
        /// </summary>
        public override string GetStatusString()
        {
            AudioClip? clip = Clip;
            if (!clip) return "No clip";
            return clip!.name + " (Volume: " + _baseVolume.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)
                + ", Pitch: " + _basePitch.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + ")";
        }

        public virtual float GetCurrentPitch()
        {
            // Not clamped, unlike volume: filters giving 0.5, a base of 1.2, an own multiplier of
            // 1 and a parent one of 2 make 1.2.
            GetFilterTime(out float t, out float length, out bool shaped);
            float factor = 1f;
            if (shaped) for (int i = 0; i < _filters.Count; i++) factor *= _filters[i].GetPitchMultiplier(t, length);
            return factor * _basePitch * _pitchMultiplier * _parentPitchMultiplier;
        }

        public virtual float GetCurrentVolume()
        {
            GetFilterTime(out float t, out float length, out bool shaped);
            float factor = 1f;
            if (shaped) for (int i = 0; i < _filters.Count; i++) factor *= _filters[i].GetVolumeMultiplier(t, length);
            // Clamped after the product, so a base of 0.5 with a multiplier of 4 gives 1, and a
            // boost can make up for a cut elsewhere.
            return Maths.Clamp01(factor * _baseVolume * _volumeMultiplier * _parentVolumeMultiplier);
        }

        // The filters see real playback seconds. A voice at pitch 0 has no such time: its filters then leave it alone.
        void GetFilterTime(out float time, out float length, out bool shaped)
        {
            AudioClip? clip = _voice ? _voice.clip : null;
            // This is the pitch last written to the voice, not the one being worked out, which
            // breaks the circle between pitch and filter time.
            float pitch = _voice ? _voice.pitch : 0f;
            shaped = clip && pitch != 0f && !float.IsNaN(pitch);
            time = shaped ? _voice.time / pitch : 0f;
            length = shaped ? clip!.length / pitch : 0f;
        }

        void PushLevels()
        {
            // Pitch goes first because the filter time used for the volume divides by the voice's
            // pitch; the other way round the volume would use the old one.
            _voice.pitch = GetCurrentPitch();
            _voice.volume = MathUtils.GetLogarithmicVolume(GetCurrentVolume());
        }

        public EffectSoundInstance SetClip(AudioClip? clip)
        {
            _voice.clip = clip;
            return this;
        }

        public EffectSoundInstance SetBaseVolume(float volume)
        {
            // NaN becomes silence instead of reaching the voice.
            _baseVolume = float.IsNaN(volume) ? 0f : Maths.Clamp01(volume);
            _voice.volume = MathUtils.GetLogarithmicVolume(GetCurrentVolume());
            return this;
        }

        public EffectSoundInstance SetBasePitch(float pitch)
        {
            _basePitch = pitch;
            _voice.pitch = GetCurrentPitch();
            return this;
        }

        public EffectSoundInstance SetLooping(bool looping)
        {
            _voice.loop = looping;
            return this;
        }

        public EffectSoundInstance SetRolloffDistance(float minDistance, float maxDistance)
        {
            _voice.minDistance = MathF.Max(0f, minDistance);
            _voice.maxDistance = MathF.Max(0f, maxDistance);
            return this;
        }

        public EffectSoundInstance SetTime(float time, bool adjustByPitch)
        {
            float t = MathF.Max(0f, time);
            // The reverse of the Time getter: 2 seconds at pitch 1.5 set the clip position to 3.
            _voice.time = adjustByPitch ? t * _voice.pitch : t;
            return this;
        }

        public EffectSoundInstance SetNormalizedTime(float time, bool adjustByPitch)
        {
            AudioClip? clip = Clip;
            if (!clip) return this;
            float t = clip!.length * Maths.Clamp01(time);
            _voice.time = adjustByPitch ? t * _voice.pitch : t;
            return this;
        }

        /// <summary>Sets the base pitch so the clip plays in that many seconds.</summary>
        public EffectSoundInstance SetLength(float length)
        {
            AudioClip? clip = Clip;
            if (!clip || length <= 0f) return this;
            // A 6 second clip asked to last 4 gets a base pitch of 1.5; Length then reads 4 only
            // while multipliers and filters leave the pitch alone.
            return SetBasePitch(clip!.length / length);
        }

        /// <summary>
        /// Asking for more than Length gives a negative time, which SetTime turns into 0, the
        /// start.
        /// </summary>
        public EffectSoundInstance SetTimeRemaining(float time, bool adjustByPitch) => SetTime(Length - time, adjustByPitch);
    }
}
