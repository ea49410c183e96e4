using System;

namespace Playthings
{
    /// <summary>A named shake for <see cref="Shake.StartShake(string)"/>: how hard, how long, how fast.</summary>
    [Serializable]
    public sealed class ShakePreset
    {
        public string _presetName = "";
        public float _intensity = 0.1f;
        public float _duration = 1f;
        public float _shakeSpeedMultiplier = 1f;

        public string PresetName => _presetName;
        public float Intensity => _intensity;
        public float Duration => _duration;
        public float ShakeSpeedMultiplier => _shakeSpeedMultiplier;
    }
}
