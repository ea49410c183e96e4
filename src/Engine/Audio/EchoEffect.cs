using System;

namespace Engine
{
    /// <summary>
    /// Feedback echo: each repeat is the previous one scaled by <see cref="DecayRatio"/>, the first
    /// arriving <see cref="DelayMs"/> after the input, already scaled once.
    /// out = dry·x + wet·e, e[n] = decay·(x[n-D] + e[n-D]).
    /// </summary>
    public sealed class EchoEffect : AudioEffect
    {
        float[] line = new float[2];
        int capacityFrames = 1;
        int write;

        public EchoEffect(int sampleRate) : base(sampleRate) { }

        public float DelayMs { get; set; } = 500f;
        public float DecayRatio { get; set; } = 0.5f;
        public float WetMix { get; set; } = 1f;
        public float DryMix { get; set; } = 1f;

        int DelayFrames => Math.Max(1, (int)MathF.Round(Math.Clamp(DelayMs, 1f, 5000f) * 0.001f * SampleRate));

        public override int TailFrames
        {
            get
            {
                float decay = Math.Clamp(DecayRatio, 0f, 1f);
                // Repeats until they fall 60 dB below the first one (capped for a ratio near 1).
                int repeats = decay <= 0f ? 1 : decay >= 0.999f ? 200 : 1 + (int)MathF.Ceiling(-3f / MathF.Log10(decay));
                return DelayFrames * Math.Min(repeats, 200);
            }
        }

        protected override void ProcessBlock(Span<float> stereo)
        {
            int delay = DelayFrames;
            if (delay >= capacityFrames) Grow(delay + 1);
            float decay = Math.Clamp(DecayRatio, 0f, 1f), wet = WetMix, dry = DryMix;
            int cap = capacityFrames, w = write;
            float[] buf = line;
            for (int i = 0; i < stereo.Length; i += 2)
            {
                int r = w - delay;
                if (r < 0) r += cap;
                float eL = decay * buf[2 * r], eR = decay * buf[2 * r + 1];
                float xL = stereo[i], xR = stereo[i + 1];
                buf[2 * w] = xL + eL;
                buf[2 * w + 1] = xR + eR;
                stereo[i] = dry * xL + wet * eL;
                stereo[i + 1] = dry * xR + wet * eR;
                if (++w == cap) w = 0;
            }
            write = w;
        }

        void Grow(int frames)
        {
            // Only when the delay first exceeds anything seen: never in steady play.
            int cap = Math.Max(frames, capacityFrames * 2);
            var next = new float[cap * 2];
            // Keep the history in order, oldest first, ending just before the write position.
            for (int k = 0; k < capacityFrames; k++)
            {
                int src = (write + k) % capacityFrames;
                int dst = cap - capacityFrames + k;
                next[2 * dst] = line[2 * src];
                next[2 * dst + 1] = line[2 * src + 1];
            }
            line = next;
            capacityFrames = cap;
            write = 0;
        }

        public override void Reset()
        {
            Array.Clear(line);
            write = 0;
        }
    }
}
