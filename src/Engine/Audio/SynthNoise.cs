namespace Engine
{
    /// <summary>The synthesiser's own noise (xorshift32): the same seed gives the same sound, whatever the game's random state.</summary>
    public struct SynthNoise
    {
        uint state;

        public SynthNoise(int seed)
        {
            state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
            if (state == 0) state = 1;
        }

        public uint NextUInt()
        {
            uint x = state;
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            state = x;
            return x;
        }

        /// <summary>Uniform in [0, 1).</summary>
        public float NextUnit() => (NextUInt() >> 8) * (1f / 16777216f);

        /// <summary>Uniform in [-1, 1).</summary>
        public float NextSigned() => NextUnit() * 2f - 1f;
    }
}
