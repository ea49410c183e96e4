using Engine;

namespace Framework
{
    /// <summary>
    /// One-dimensional noise that drifts with scaled game time. Each instance draws its own seed offsets,
    /// so two instances wander independently while one instance and seed index is repeatable.
    /// </summary>
    public class ScrollingNoise
    {
        private readonly SeedList _seedList = new(1000f);
        private readonly bool _normalize;

        public ScrollingNoise(bool normalized)
        {
            _normalize = normalized;
        }

        public float GetValue(float scrollSpeed, float multiplier) => GetValue(scrollSpeed, multiplier, 0);

        public float GetValue(float scrollSpeed, float multiplier, int seedIndex)
        {
            float t = _seedList[seedIndex] + Time.time * scrollSpeed;
            return (_normalize ? Noise.GetNormalizedPerlin(t) : Noise.GetPerlin(t)) * multiplier;
        }
    }
}
