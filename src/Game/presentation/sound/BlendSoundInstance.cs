/*
 * Plays a set of layers as one sound and mixes them by a single parameter. Layers are added before
 * play; after that each UpdateSound starts those that are not playing, sets each one's volume from
 * its curve, and finishes the whole once all layers have finished. _layerSounds and _layerData
 * share one index, so adding and removing must touch both.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine;

namespace SoundManager
{
    /// <summary>Layers played together, each as loud as its curve says at the blend parameter.</summary>
    public class BlendSoundInstance : MultiSoundInstance
    {
        protected readonly List<SoundInstance> _layerSounds = new();
        protected readonly List<BlendSoundBank.LayerData> _layerData = new();
        protected float _blendParameter;

        public float BlendParameter
        {
            get => _blendParameter;
            // Kept within 0 to 1, the curves' x range: setting 1.4 stores 1.
            set => _blendParameter = Maths.Clamp01(value);
        }

        public IReadOnlyList<SoundInstance> Layers => _layerSounds;
        public IReadOnlyList<BlendSoundBank.LayerData> LayerData => _layerData;
        public int NumLayers => _layerSounds.Count;

        public BlendSoundInstance SetBlendParameter(float value)
        {
            BlendParameter = value;
            return this;
        }

        /// <summary>The layer's volume factor at the current parameter.</summary>
        public float GetLayerFactor(int layer) => _layerData[layer].BlendCurve.Evaluate(_blendParameter);

        public override void Reset()
        {
            base.Reset();
            _blendParameter = 0f;
            _layerSounds.Clear();
            _layerData.Clear();
        }

        /// <summary>A layer that could not be fetched is left out.</summary>
        public BlendSoundInstance AddLayer(BlendSoundBank.LayerData layerData)
        {
            SoundInstance? child = FetchChild(layerData?.Sound);
            if (!child) return this;
            var voice = child as EffectSoundInstance;
            // A looping voice does not finish by itself, so one such layer keeps the blend alive.
            if (voice && layerData!.Loop) voice!.SetLooping(true);
            child!.SetDelay(_delayDuration);
            // A finished layer must stay in the list until the others are done, so it may not hand
            // itself back.
            child.SetAutoDestroy(false);
            if (layerData!.Sound.IsClip && voice) voice!.SetRolloffDistance(layerData.RolloffDistance.Min, layerData.RolloffDistance.Max);
            _layerSounds.Add(child);
            _layerData.Add(layerData);
            RegisterChildSound(child);
            return this;
        }

        // A layer lost to something else counts as finished.
        protected override void OnChildLost(SoundInstance sound)
        {
            // Backwards, so a removal does not shift entries still to be checked.
            for (int i = _layerSounds.Count - 1; i >= 0; i--)
            {
                if (!ReferenceEquals(_layerSounds[i], sound)) continue;
                _layerSounds.RemoveAt(i);
                _layerData.RemoveAt(i);
            }
        }

        public override void UpdateSound(float deltaTime)
        {
            base.UpdateSound(deltaTime);
            if (IsPooled) return;
            if (_state == State.Playing)
            {
                // Starts true, so a blend with no layers left finishes on its next playing update.
                bool allFinished = true;
                for (int i = 0; i < _layerSounds.Count; i++)
                {
                    SoundInstance child = _layerSounds[i];
                    if (!child.IsPlaying) PlayChild(child);
                    // With a curve value of 0.5, a parent multiplier of 0.8 and an own one of 0.5
                    // the layer gets 0.2; pitch takes no part in the blend.
                    child.SetParentMultipliers(_parentVolumeMultiplier * GetLayerFactor(i) * _volumeMultiplier, _parentPitchMultiplier * _pitchMultiplier);
                    if (!child.HasFinished) allFinished = false;
                }
                if (allFinished) Finish();
            }
            // Comes last because Finish above may have just ended it; without auto-destroy the
            // finished instance stays with its owner.
            if (_hasFinished && _autoDestroy) StopAndDestroy();
        }

        public override string GetStatusString()
        {
            if (_layerSounds.Count == 0) return "No layers";
            var text = new StringBuilder();
            for (int i = 0; i < _layerSounds.Count; i++)
            {
                if (i > 0) text.Append('\n');
                // A factor of 0.25 shows as 25%.
                text.Append(_layerData[i].Sound.GetName()).Append(" (")
                    .Append((GetLayerFactor(i) * 100f).ToString("F0", CultureInfo.InvariantCulture)).Append("%)");
            }
            return text.ToString();
        }
    }
}
