using System;

namespace Engine
{
    /// <summary>
    /// A stereo effect that processes interleaved blocks in place. Parameters may change between
    /// blocks; processing never allocates.
    /// </summary>
    public abstract class AudioEffect
    {
        protected AudioEffect(int sampleRate) { SampleRate = sampleRate; }

        public int SampleRate { get; }

        /// <summary>A disabled effect leaves the block untouched.</summary>
        public bool Enabled { get; set; } = true;

        /// <summary>How long the effect keeps ringing after its input falls silent, in frames.</summary>
        public virtual int TailFrames => 0;

        /// <summary>Processes <paramref name="stereo"/> (L, R, L, R, ...) in place when enabled.</summary>
        public void Process(Span<float> stereo)
        {
            if (Enabled) ProcessBlock(stereo);
        }

        protected abstract void ProcessBlock(Span<float> stereo);

        /// <summary>Clears the history (delay lines, filter state).</summary>
        public abstract void Reset();

        protected static float MilliBelsToGain(float mB) => mB <= -10000f ? 0f : MathF.Pow(10f, mB / 2000f);
    }
}
