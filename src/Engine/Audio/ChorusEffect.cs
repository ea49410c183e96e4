using System;

namespace Engine
{
    /// <summary>
    /// Three modulated delay taps, a third of an LFO cycle apart; the right channel's LFO runs a
    /// quarter cycle ahead so the taps spread across the stereo field.
    /// </summary>
    public sealed class ChorusEffect : AudioEffect
    {
        float[] line = new float[2];
        int capacityFrames = 1;
        int write;
        double phase;

        public ChorusEffect(int sampleRate) : base(sampleRate) { }

        public float DryMix { get; set; } = 0.5f;
        public float WetMix1 { get; set; } = 0.5f;
        public float WetMix2 { get; set; } = 0.5f;
        public float WetMix3 { get; set; } = 0.5f;
        /// <summary>Centre delay of the taps in milliseconds.</summary>
        public float DelayMs { get; set; } = 40f;
        /// <summary>LFO rate in Hz.</summary>
        public float Rate { get; set; } = 0.8f;
        /// <summary>Modulation depth as a fraction of the delay (0..1).</summary>
        public float Depth { get; set; } = 0.03f;

        public override int TailFrames => (int)(Math.Clamp(DelayMs, 0.1f, 100f) * 0.002f * SampleRate);

        protected override void ProcessBlock(Span<float> stereo)
        {
            float delay = Math.Clamp(DelayMs, 0.1f, 100f) * 0.001f * SampleRate;
            float depth = Math.Clamp(Depth, 0f, 1f);
            int needed = (int)(delay * (1f + depth)) + 3;
            if (needed > capacityFrames) Grow(needed);
            int cap = capacityFrames, w = write;
            float[] buf = line;
            float dry = DryMix, w1 = WetMix1, w2 = WetMix2, w3 = WetMix3;
            double step = 2 * Math.PI * Math.Clamp(Rate, 0f, 20f) / SampleRate;
            // The LFO runs as a rotating phasor, re-seeded from the exact phase every block;
            // each tap's sine comes from the angle-sum rule instead of a call per tap per sample.
            float sn = (float)Math.Sin(phase), cs = (float)Math.Cos(phase);
            float rs = (float)Math.Sin(step), rc = (float)Math.Cos(step);
            float dd = delay * depth;
            for (int i = 0; i < stereo.Length; i += 2)
            {
                buf[2 * w] = stereo[i];
                buf[2 * w + 1] = stereo[i + 1];
                float l = w1 * Tap(buf, cap, w, delay + dd * sn, 0)
                        + w2 * Tap(buf, cap, w, delay + dd * (sn * Cos120 + cs * Sin120), 0)
                        + w3 * Tap(buf, cap, w, delay + dd * (sn * Cos240 + cs * Sin240), 0);
                // Right channel: a quarter cycle ahead (sin(x + 90°) = cos x).
                float r = w1 * Tap(buf, cap, w, delay + dd * cs, 1)
                        + w2 * Tap(buf, cap, w, delay + dd * (cs * Cos120 - sn * Sin120), 1)
                        + w3 * Tap(buf, cap, w, delay + dd * (cs * Cos240 - sn * Sin240), 1);
                stereo[i] = dry * stereo[i] + l;
                stereo[i + 1] = dry * stereo[i + 1] + r;
                if (++w == cap) w = 0;
                float ns = sn * rc + cs * rs;
                cs = cs * rc - sn * rs;
                sn = ns;
            }
            write = w;
            phase = (phase + step * (stereo.Length / 2)) % (2 * Math.PI);
        }

        const float Sin120 = 0.8660254f, Cos120 = -0.5f, Sin240 = -0.8660254f, Cos240 = -0.5f;

        static float Tap(float[] buf, int cap, int w, float delayFrames, int channel)
        {
            float pos = w - delayFrames;
            if (pos < 0) pos += cap;
            int i0 = (int)pos;
            float frac = pos - i0;
            int i1 = i0 + 1 == cap ? 0 : i0 + 1;
            return buf[2 * i0 + channel] * (1f - frac) + buf[2 * i1 + channel] * frac;
        }

        void Grow(int frames)
        {
            line = new float[frames * 2];
            capacityFrames = frames;
            write = 0;
        }

        public override void Reset()
        {
            Array.Clear(line);
            write = 0;
            phase = 0;
        }
    }
}
