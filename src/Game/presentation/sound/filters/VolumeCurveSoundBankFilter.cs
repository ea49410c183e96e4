/*
 * Turns the playback position into a volume factor by reading a curve, with no state kept per
 * voice.
 */
using System;
using Engine;

namespace SoundManager
{
    /// <summary>The level along the clip: x is the normalised position, y the factor.</summary>
    [Serializable]
    public class VolumeCurveSoundBankFilter : SoundBankFilter
    {
        public AnimationCurve volumeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        public VolumeCurveSoundBankFilter() => Reset();

        public VolumeCurveSoundBankFilter(AnimationCurve volumeCurve)
        {
            this.volumeCurve = volumeCurve;
            _isEnabled = true;
        }

        /// <summary>
        /// This default is not neutral: it rises from silence at the start to full level at the
        /// end.
        /// </summary>
        public override void Reset() => volumeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

        /// <summary>
        /// A clip length of zero or less reads the curve at 0, which avoids the division.
        /// </summary>
        public override float GetVolumeMultiplier(float time, float clipLength) =>
            volumeCurve.Evaluate(clipLength > 0f ? time / clipLength : 0f);
    }
}
