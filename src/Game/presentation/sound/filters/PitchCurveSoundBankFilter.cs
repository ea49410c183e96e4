/*
 * Turns the playback position into a pitch factor by reading a curve, with no state kept per
 * voice.
 */
using System;
using Engine;

namespace SoundManager
{
    /// <summary>The pitch along the clip: x is the normalised position, y the factor.</summary>
    [Serializable]
    public class PitchCurveSoundBankFilter : SoundBankFilter
    {
        public AnimationCurve pitchCurve = AnimationCurve.Constant(0f, 1f, 1f);

        public PitchCurveSoundBankFilter() => Reset();

        public PitchCurveSoundBankFilter(AnimationCurve pitchCurve)
        {
            this.pitchCurve = pitchCurve;
            _isEnabled = true;
        }

        /// <summary>
        /// A constant 1 leaves the pitch unchanged until another curve is set.
        /// </summary>
        public override void Reset() => pitchCurve = AnimationCurve.Constant(0f, 1f, 1f);

        /// <summary>
        /// 3 s into a 12 s clip reads the curve at 0.25; a length of zero or less reads it at 0
        /// instead of dividing.
        /// </summary>
        public override float GetPitchMultiplier(float time, float clipLength) =>
            pitchCurve.Evaluate(clipLength > 0f ? time / clipLength : 0f);
    }
}
