/*
 * Works out a volume factor from the playback position alone, keeping no state per voice, so
 * sounds sharing one instance can be at different points of their fades. GetVolumeMultiplier
 * places the window against the clip's end and leaves the shape to FadeWindow.
 */
using System;
using Engine;

namespace SoundManager
{
    /// <summary>Fades the level so that it reaches the end volume `endDelay` seconds before the clip ends.</summary>
    [Serializable]
    public class EndFadeSoundBankFilter : SoundBankFilter
    {
        public float duration;
        public float endDelay;
        public float startVolume;
        public float endVolume;
        public AnimationCurve fadeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        public EndFadeSoundBankFilter() => Reset();

        public EndFadeSoundBankFilter(float duration, float endDelay, float startVolume, float endVolume)
            : this(AnimationCurve.Linear(0f, 0f, 1f, 1f), duration, endDelay, startVolume, endVolume) { }

        public EndFadeSoundBankFilter(AnimationCurve fadeCurve, float duration, float endDelay, float startVolume, float endVolume)
        {
            this.fadeCurve = fadeCurve;
            this.duration = duration;
            this.endDelay = endDelay;
            this.startVolume = startVolume;
            this.endVolume = endVolume;
            _isEnabled = true;
        }

        public override void Reset()
        {
            duration = 1f;
            endDelay = 0f;
            startVolume = 1f;
            endVolume = 0f;
            fadeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        }

        /// <summary>
        /// A 10 s clip with duration 2 and endDelay 1 fades from 7 s to 9 s; at 8 s a linear curve
        /// from 1 to 0 gives 0.5. When the clip is shorter than duration plus endDelay the window
        /// starts below zero, so the sound begins part-way through its fade: 1 s long with duration
        /// 2 and no delay, it opens at 0.5.
        /// </summary>
        public override float GetVolumeMultiplier(float time, float clipLength) =>
            FadeWindow.Evaluate(time, clipLength - duration - endDelay, duration, startVolume, endVolume, fadeCurve);
    }
}
