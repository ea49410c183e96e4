/*
 * Gives a volume factor for a fade near the start of a clip, computed afresh from the playback
 * position and so independent of which voice asks. GetVolumeMultiplier only sets where the window
 * begins; FadeWindow does the rest.
 */
using System;
using Engine;

namespace SoundManager
{
    /// <summary>Fades the level from the start volume to the end volume, starting `delay` seconds into the clip.</summary>
    [Serializable]
    public class StartFadeSoundBankFilter : SoundBankFilter
    {
        public float duration;
        public float delay;
        public float startVolume;
        public float endVolume;
        /// <summary>
        /// The four-argument constructor neither takes a curve nor calls Reset, so it relies on
        /// this initialiser for a linear one.
        /// </summary>
        public AnimationCurve fadeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        public StartFadeSoundBankFilter() => Reset();

        public StartFadeSoundBankFilter(float duration, float delay, float startVolume, float endVolume)
        {
            this.duration = duration;
            this.delay = delay;
            this.startVolume = startVolume;
            this.endVolume = endVolume;
            _isEnabled = true;
        }

        public override void Reset()
        {
            duration = 1f;
            delay = 0f;
            startVolume = 0f;
            endVolume = 1f;
            fadeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        }

        /// <summary>
        /// With delay 1, duration 2 and a linear fade from 0 to 1, the factor is 0 up to 1 s, 0.5
        /// at 2 s and 1 from 3 s on. The clip length is not used, so a clip ending before 3 s never
        /// reaches full level.
        /// </summary>
        public override float GetVolumeMultiplier(float time, float clipLength) =>
            FadeWindow.Evaluate(time, delay, duration, startVolume, endVolume, fadeCurve);
    }
}
