/*
 * Scales an effect voice's volume by how hard the contact was. The bank passes in the speed, the
 * speed range and the volume range through the chainable setters; the property setters call the
 * same methods, so the clamping applies either way. GetCurrentVolume works out the factor from the
 * stored fields at each call, so a changed speed shows in the next volume read.
 */
using System;
using System.Globalization;
using Engine;

namespace SoundManager
{
    /// <summary>A single voice whose level follows the speed of the contact that played it.</summary>
    public class ImpactSoundInstance : EffectSoundInstance
    {
        protected float _impactVelocity;
        protected Framework.FloatRange _velocityRange;
        protected Framework.FloatRange _velocityVolumeRange;

        public float ImpactVelocity
        {
            get => _impactVelocity;
            set => SetImpactVelocity(value);
        }

        public Framework.FloatRange VelocityRange
        {
            get => _velocityRange;
            set => SetVelocityRange(value.Min, value.Max);
        }

        public Framework.FloatRange VelocityVolumeRange
        {
            get => _velocityVolumeRange;
            set => SetVelocityVolumeRange(value.Min, value.Max);
        }

        public ImpactSoundInstance SetImpactVelocity(float impactVelocity)
        {
            // NaN is replaced first because MathF.Max would hand it on and it would reach the
            // volume; negative speeds become 0.
            _impactVelocity = float.IsNaN(impactVelocity) ? 0f : MathF.Max(0f, impactVelocity);
            return this;
        }

        public ImpactSoundInstance SetVelocityRange(float minMagnitude, float maxMagnitude)
        {
            // The ends are clamped separately: -1 to 4 is passed on as 0 to 4.
            _velocityRange = new Framework.FloatRange(MathF.Max(0f, minMagnitude), MathF.Max(0f, maxMagnitude));
            return this;
        }

        public ImpactSoundInstance SetVelocityVolumeRange(float minMagnitude, float maxMagnitude)
        {
            _velocityVolumeRange = new Framework.FloatRange(MathF.Max(0f, minMagnitude), MathF.Max(0f, maxMagnitude));
            return this;
        }

        /// <summary>0 at the slow end of the speed range, 1 at the fast end; 0 for a range of equal ends.</summary>
        public float VelocityProportion => _velocityRange.GetProportion(_impactVelocity);

        /// <summary>
        /// With a volume range of 0.2 to 1 and a proportion of 0.5 the factor is 0.6, multiplied
        /// onto the base class's volume.
        /// </summary>
        public override float GetCurrentVolume() =>
            base.GetCurrentVolume() * Maths.Lerp(_velocityVolumeRange.Min, _velocityVolumeRange.Max, VelocityProportion);

        public override string GetStatusString()
        {
            AudioClip? clip = Clip;
            if (!clip) return "No clip";
            CultureInfo c = CultureInfo.InvariantCulture;
            // Volume here is _baseVolume, without the velocity factor; a proportion of 0.456
            // prints as 46%.
            return clip!.name + " (Velocity: " + MathF.Round(VelocityProportion * 100f).ToString("F0", c) + "%, Volume: "
                + _baseVolume.ToString("F2", c) + ", Pitch: " + _basePitch.ToString("F2", c) + ")";
        }
    }
}
