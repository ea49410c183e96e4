/*
 * Runs an ambience as a parent of child sounds: loops that last and effects that come and go. The
 * bank's Fetch fills it with AddLoop and AddEffect, and from then on UpdateSound does the work,
 * moving each loop's volume along its noise and counting down each effect's cooldown until
 * SpawnEffect fetches and starts a new child. OnChildLost takes lost children out of the lists.
 * Random draws are bracketed by BeginOwnRandom and EndOwnRandom, with the state from the first
 * handed to the second.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine;
using Framework;

namespace SoundManager
{
    /// <summary>
    /// Keeps its loops running, each drifting in level on slow noise, and drops each effect somewhere around
    /// itself whenever that effect's cooldown runs out. It never ends by itself.
    /// </summary>
    public class AmbienceSoundInstance : MultiSoundInstance
    {
        /// <summary>
        /// Effects spawned and not yet lost; one entry can have several here at once, so an index
        /// here does not match _effectData.
        /// </summary>
        protected readonly List<SoundInstance> _effectSounds = new();
        /// <summary>
        /// _loopSounds, _loopData and _loopSeeds share one index and must be added to and removed
        /// from together.
        /// </summary>
        protected readonly List<SoundInstance> _loopSounds = new();
        protected readonly List<AmbienceSoundBank.EffectData> _effectData = new();
        protected readonly List<AmbienceSoundBank.LoopData> _loopData = new();
        protected readonly List<float> _loopSeeds = new();
        /// <summary>
        /// Runs parallel to _effectData, whose entries stay until Reset even when their sounds are
        /// lost.
        /// </summary>
        protected readonly List<float> _effectCooldowns = new();

        public IReadOnlyList<SoundInstance> EffectSounds => _effectSounds;
        public IReadOnlyList<SoundInstance> LoopSounds => _loopSounds;

        /// <summary>Seconds until each effect entry plays next, in entry order.</summary>
        public IReadOnlyList<float> EffectCooldowns => _effectCooldowns;

        public override void Reset()
        {
            base.Reset();
            _effectSounds.Clear();
            _loopSounds.Clear();
            _effectData.Clear();
            _loopData.Clear();
            _loopSeeds.Clear();
            _effectCooldowns.Clear();
        }

        /// <summary>A loop that could not be fetched is left out.</summary>
        public AmbienceSoundInstance AddLoop(AmbienceSoundBank.LoopData loopData)
        {
            SoundInstance? child = FetchChild(loopData?.Sound);
            if (!child) return this;
            var voice = child as EffectSoundInstance;
            if (voice) voice!.SetLooping(true);
            child!.SetDelay(_delayDuration);
            // Without this a single voice that finished would hand itself back in its own update
            // and drop out of the ambience.
            child.SetAutoDestroy(false);
            // A nested bank keeps the rolloff from its own Fetch; only a plain clip takes the
            // entry's range.
            if (loopData!.Sound.IsClip && voice) voice!.SetRolloffDistance(loopData.RolloffDistance.Min, loopData.RolloffDistance.Max);
            _loopSounds.Add(child);
            _loopData.Add(loopData);
            Random.State game = BeginOwnRandom();
            // A random starting point on the noise, so that loops added together do not drift in
            // step.
            _loopSeeds.Add(Random.value);
            EndOwnRandom(game);
            RegisterChildSound(child);
            return this;
        }

        public AmbienceSoundInstance AddEffect(AmbienceSoundBank.EffectData effectData)
        {
            if (effectData == null) return this;
            _effectData.Add(effectData);
            Random.State game = BeginOwnRandom();
            // The first play waits for a drawn cooldown too, instead of coming with the start.
            _effectCooldowns.Add(effectData.Cooldown.ChooseRandom());
            EndOwnRandom(game);
            return this;
        }

        protected override void OnChildLost(SoundInstance sound)
        {
            for (int i = _effectSounds.Count - 1; i >= 0; i--)
                if (ReferenceEquals(_effectSounds[i], sound)) _effectSounds.RemoveAt(i);
            for (int i = _loopSounds.Count - 1; i >= 0; i--)
            {
                if (!ReferenceEquals(_loopSounds[i], sound)) continue;
                _loopSounds.RemoveAt(i);
                _loopData.RemoveAt(i);
                _loopSeeds.RemoveAt(i);
            }
        }

        public override void UpdateSound(float deltaTime)
        {
            base.UpdateSound(deltaTime);
            // The base update can hand this instance back to the pool, after which it must not
            // play its children.
            if (IsPooled) return;
            if (_state == State.Playing)
            {
                for (int i = 0; i < _loopSounds.Count; i++)
                {
                    SoundInstance child = _loopSounds[i];
                    if (!child.IsPlaying) PlayChild(child);
                    AmbienceSoundBank.LoopData data = _loopData[i];
                    // The seed is the loop's place on the noise: at frequency 0.1 it moves 0.1 per
                    // second, so a higher frequency drifts faster.
                    _loopSeeds[i] += data.VaritaionFrequency * deltaTime;
                    float drift = Maths.Lerp(data.VolumeVariationRange.Min, data.VolumeVariationRange.Max, LoopNoise(i));
                    // Example: a range of 0.2 to 0.8 with noise at 0.5 gives a drift of 0.5, and
                    // with a parent multiplier of 1 and an own one of 0.5 the child gets 0.25.
                    child.SetParentMultipliers(_parentVolumeMultiplier * drift * _volumeMultiplier, _parentPitchMultiplier * _pitchMultiplier);
                }
                for (int i = 0; i < _effectCooldowns.Count; i++)
                {
                    _effectCooldowns[i] -= deltaTime;
                    // At most one play per entry and update: the overshoot is dropped, since
                    // SpawnEffect draws a fresh cooldown rather than adding to the old one.
                    if (_effectCooldowns[i] <= 0f) SpawnEffect(i);
                }
            }
            if (_hasFinished && _autoDestroy) StopAndDestroy();
        }

        float LoopNoise(int i) => Maths.Clamp01(Noise.GetNormalizedPerlin(_loopSeeds[i]));

        // The next cooldown is drawn whether or not a sound came: an effect that cannot play tries again later.
        void SpawnEffect(int i)
        {
            AmbienceSoundBank.EffectData data = _effectData[i];
            Random.State game = BeginOwnRandom();
            _effectCooldowns[i] = data.Cooldown.ChooseRandom();
            EndOwnRandom(game);
            SoundInstance? effect = FetchChild(data.Sound);
            if (!effect) return;
            effect!.SetDelay(_delayDuration);
            effect.SetParentMultipliers(_parentVolumeMultiplier * _volumeMultiplier, _parentPitchMultiplier * _pitchMultiplier);
            // This child arrives after the bank has set up filters and mixer, so it is given them
            // here.
            for (int f = 0; f < _filters.Count; f++) effect.AddFilter(_filters[f]);
            if (_mixerGroup) effect.SetMixerGroup(_mixerGroup);
            var voice = effect as EffectSoundInstance;
            if (data.Sound.IsClip && voice) voice!.SetRolloffDistance(data.SpawnDistance.Min, data.SpawnDistance.Max);
            if (_positionMode == PositionMode.TwoDimensional) effect.Play2D();
            else
            {
                // The centre is read at the moment of spawning: an ambience that follows a
                // transform starts its effects at a point, not attached to that transform.
                Vector3 center = _positionMode == PositionMode.FollowingTransform ? _followTransform!.position : transform.position;
                game = BeginOwnRandom();
                Vector3 at = GetEffectPosition(data, center);
                EndOwnRandom(game);
                effect.Play3D(at);
            }
            _effectSounds.Add(effect);
            RegisterChildSound(effect);
        }

        /// <summary>A point around the centre, at most a drawn spawn distance away, by the entry's mode.</summary>
        public static Vector3 GetEffectPosition(AmbienceSoundBank.EffectData effectData, Vector3 center)
        {
            // Drawn once per spawn as the radius, which the random unit point below then scales,
            // so the result lies anywhere from the centre out to it.
            float r = effectData.SpawnDistance.ChooseRandom();
            switch (effectData.SpawnMode)
            {
                case AmbienceSoundBank.EffectData.SpatialMode.XZHemisphere:
                {
                    Vector3 p = Random.insideUnitSphere;
                    // The height is made positive: with r = 10 the point (0.3, -0.5, 0.1) becomes
                    // the offset (3, 5, 1).
                    return center + new Vector3(p.x * r, System.MathF.Abs(p.y * r), p.z * r);
                }
                case AmbienceSoundBank.EffectData.SpatialMode.XZCircle:
                    return center + RandomUtils.InsideUnitCircleOnPlane(Vector3.up) * r;
                case AmbienceSoundBank.EffectData.SpatialMode.XYCircle:
                    return center + RandomUtils.InsideUnitCircleOnPlane(Vector3.forward) * r;
                case AmbienceSoundBank.EffectData.SpatialMode.Sphere:
                    return center + Random.insideUnitSphere * r;
                default:
                    return center;
            }
        }

        public override string GetStatusString()
        {
            if (_loopSounds.Count == 0 && _effectSounds.Count == 0) return "No effects or loops";
            var text = new StringBuilder();
            for (int i = 0; i < _loopSounds.Count; i++)
            {
                if (text.Length > 0) text.Append('\n');
                text.Append("Loop: ").Append(_loopData[i].Sound.GetName()).Append(" (")
                    .Append(LoopNoise(i).ToString("F2", CultureInfo.InvariantCulture)).Append("%)");
            }
            for (int i = 0; i < _effectSounds.Count; i++)
            {
                if (text.Length > 0) text.Append('\n');
                float distance = Vector3.Distance(_effectSounds[i].transform.position, transform.position);
                text.Append("Effect: ").Append(_effectSounds[i].name).Append(" (Distance: ")
                    .Append(distance.ToString("F2", CultureInfo.InvariantCulture)).Append(')');
            }
            return text.ToString();
        }
    }
}
