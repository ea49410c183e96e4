/*
 * Adds reflections and a decaying tail to interleaved stereo, in place. Parameter setters and Load
 * store values and raise dirty; ProcessBlock then has Recompute turn decay and density into comb
 * lengths, feedback and damping before ProcessChunk takes up to 512 frames at a time. A chunk
 * passes through the send filters into the pre-delay ring, from there through RunCombs and
 * RunAllpass, and last into the mix with the dry signal. Ring positions and filter states carry
 * over between chunks, so blocks must arrive in stream order; Reset silences them without touching
 * the parameters.
 */
using System;
using System.Runtime.CompilerServices;

namespace Engine
{
    /// <summary>
    /// A comb-and-allpass reverb in the Freeverb layout (eight damped combs in parallel, four
    /// allpasses in series, per channel, the right channel's delays slightly longer), driven by
    /// room-acoustics parameters: levels in millibels, times in seconds. Comb feedback comes from
    /// the decay time (RT60) and the in-loop damping from the high-frequency decay ratio, so the
    /// tail length follows <see cref="DecayTime"/> rather than an abstract room size.
    /// </summary>
    public sealed class ReverbEffect : AudioEffect
    {
        /// <summary>
        /// Delays in frames at 44.1 kHz, scaled by the constructor to the actual rate: at 48 kHz
        /// the first comb gets (int)(1116 · 1.0884) = 1214 frames, plus one slot.
        /// </summary>
        static readonly int[] CombTuning = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
        static readonly int[] AllpassTuning = { 556, 441, 341, 225 };
        const int StereoSpread = 23;
        const float InputGain = 0.015f;
        const float WetScale = 3f;
        const float MaxPreDelay = 0.4f;

        /// <summary>
        /// Slots 0 to 7 belong to the left channel and 8 to 15 to the right, so comb c pairs with c
        /// + 8; allpass a pairs with a + 4.
        /// </summary>
        readonly float[][] combs = new float[16][];
        readonly int[] combIndex = new int[16];
        /// <summary>
        /// Active loop length, which may be shorter than the buffer. It is zero until Recompute
        /// runs, which the initial dirty flag forces before the first chunk.
        /// </summary>
        readonly int[] combLength = new int[16];
        readonly float[] combStore = new float[16];
        readonly float[] combFeedback = new float[16];
        readonly float[] combDamp = new float[16];
        readonly float[][] allpasses = new float[8][];
        readonly int[] allpassIndex = new int[8];
        readonly float[] preDelay;
        const int Chunk = 512;
        /// <summary>
        /// The four scratch buffers are refilled or cleared in each chunk before being read, so
        /// Reset can leave them alone.
        /// </summary>
        readonly float[] send = new float[Chunk];
        readonly float[] wetL = new float[Chunk];
        readonly float[] wetR = new float[Chunk];
        readonly float[] early = new float[Chunk * 2];
        int preWrite;
        float lfLowL, lfLowR, hfLowL, hfLowR;
        bool dirty = true;

        float dryLevel, room, roomHF, roomLF, decayTime, decayHFRatio, reflectionsLevel, reflectionsDelay,
              reverbLevel, reverbDelay, hfReference, lfReference, diffusion, density;
        AudioReverbPreset preset;

        public ReverbEffect(int sampleRate) : base(sampleRate)
        {
            float scale = sampleRate / 44100f;
            for (int c = 0; c < 8; c++)
            {
                combs[c] = new float[(int)(CombTuning[c] * scale) + 1];
                combs[c + 8] = new float[(int)((CombTuning[c] + StereoSpread) * scale) + 1];
            }
            for (int a = 0; a < 4; a++)
            {
                allpasses[a] = new float[(int)(AllpassTuning[a] * scale) + 1];
                allpasses[a + 4] = new float[(int)((AllpassTuning[a] + StereoSpread) * scale) + 1];
            }
            // Stereo ring of about 0.8 s, twice the 0.3 + 0.1 s that the two delay setters allow
            // together.
            preDelay = new float[2 * ((int)(MaxPreDelay * 2 * sampleRate) + 2)];
            Preset = AudioReverbPreset.Generic;
        }

        public AudioReverbPreset Preset
        {
            get => preset;
            set
            {
                ApplyPreset(value);
                // Must follow ApplyPreset, because Load marks the preset as User.
                preset = value;
            }
        }

        public float DryLevel { get => dryLevel; set => Set(ref dryLevel, Math.Clamp(value, -10000f, 0f)); }
        public float Room { get => room; set => Set(ref room, Math.Clamp(value, -10000f, 0f)); }
        public float RoomHF { get => roomHF; set => Set(ref roomHF, Math.Clamp(value, -10000f, 0f)); }
        public float RoomLF { get => roomLF; set => Set(ref roomLF, Math.Clamp(value, -10000f, 0f)); }
        public float DecayTime { get => decayTime; set => Set(ref decayTime, Math.Clamp(value, 0.1f, 20f)); }
        public float DecayHFRatio { get => decayHFRatio; set => Set(ref decayHFRatio, Math.Clamp(value, 0.1f, 2f)); }
        public float ReflectionsLevel { get => reflectionsLevel; set => Set(ref reflectionsLevel, Math.Clamp(value, -10000f, 1000f)); }
        public float ReflectionsDelay { get => reflectionsDelay; set => Set(ref reflectionsDelay, Math.Clamp(value, 0f, 0.3f)); }
        public float ReverbLevel { get => reverbLevel; set => Set(ref reverbLevel, Math.Clamp(value, -10000f, 2000f)); }
        public float ReverbDelay { get => reverbDelay; set => Set(ref reverbDelay, Math.Clamp(value, 0f, 0.1f)); }
        public float HFReference { get => hfReference; set => Set(ref hfReference, Math.Clamp(value, 1000f, 20000f)); }
        public float LFReference { get => lfReference; set => Set(ref lfReference, Math.Clamp(value, 20f, 1000f)); }
        /// <summary>Echo density of the tail in percent (0..100): the allpasses' feedback.</summary>
        public float Diffusion { get => diffusion; set => Set(ref diffusion, Math.Clamp(value, 0f, 100f)); }
        /// <summary>Modal density in percent (0..100): shortens the combs when low.</summary>
        public float Density { get => density; set => Set(ref density, Math.Clamp(value, 0f, 100f)); }

        /// <summary>
        /// Both delays plus a fifth more than the decay time: 0.02 + 0.03 + 1.2 · 2 s gives 2.45 s,
        /// or 117600 frames at 48 kHz.
        /// </summary>
        public override int TailFrames => (int)((reflectionsDelay + reverbDelay + decayTime * 1.2f) * SampleRate);

        void Set(ref float field, float value)
        {
            // Even an unchanged value turns the preset into User; only a real change costs a
            // recompute.
            preset = AudioReverbPreset.User;
            if (field != value) { field = value; dirty = true; }
        }

        void ApplyPreset(AudioReverbPreset p)
        {
            // Choosing User loads nothing: the current values stay and only the reported preset
            // changes.
            if (p != AudioReverbPreset.User) Load(ReverbSettings.For(p));
        }

        /// <summary>Takes a whole parameter set at once (it counts as User).</summary>
        public void Load(in ReverbSettings r)
        {
            // Writes the fields directly, without the clamps of the property setters, so the
            // ranges are up to the supplied settings.
            dryLevel = r.DryLevel; room = r.Room; roomHF = r.RoomHF; roomLF = r.RoomLF; decayTime = r.DecayTime;
            decayHFRatio = r.DecayHFRatio; reflectionsLevel = r.ReflectionsLevel; reflectionsDelay = r.ReflectionsDelay;
            reverbLevel = r.ReverbLevel; reverbDelay = r.ReverbDelay; hfReference = r.HFReference; lfReference = r.LFReference;
            diffusion = r.Diffusion; density = r.Density;
            preset = AudioReverbPreset.User;
            dirty = true;
        }

        public ReverbSettings Settings => new(dryLevel, room, roomHF, roomLF, decayTime, decayHFRatio, reflectionsLevel,
            reflectionsDelay, reverbLevel, reverbDelay, hfReference, lfReference, diffusion, density);

        void Recompute()
        {
            // Density 0 halves the loops and 100 uses their full length: 607 or 1214 frames for
            // the first comb at 48 kHz.
            float lengthScale = 0.5f + 0.5f * density / 100f;
            double wHF = 2 * Math.PI * hfReference / SampleRate;
            for (int c = 0; c < 16; c++)
            {
                int len = Math.Max(1, (int)((combs[c].Length - 1) * lengthScale));
                combLength[c] = len;
                // A shortened loop may leave the index past its new end. The stored audio is kept,
                // so a sounding tail carries on through a parameter change.
                if (combIndex[c] >= len) combIndex[c] = 0;
                // RT60: the loop must lose 60 dB in decayTime seconds.
                double g = Math.Pow(10, -3.0 * len / (SampleRate * decayTime));
                // Same rule with the decay time scaled for high frequencies. For 1214 frames at 48
                // kHz, 1 s and a ratio of 0.5, g is about 0.84 and gHF about 0.705, so the damping
                // filter must supply the remaining factor of 0.84 at hfReference.
                double gHF = Math.Pow(10, -3.0 * len / (SampleRate * decayTime * decayHFRatio));
                combFeedback[c] = (float)g;
                combDamp[c] = (float)OnePoleForGain(gHF / g, wHF);
            }
            dirty = false;
        }

        /// <summary>Coefficient d of y = (1-d)x + d·y[n-1] whose gain at w is m (d = 0 when m ≥ 1).</summary>
        static double OnePoleForGain(double m, double w)
        {
            // A ratio of 1 or more asks highs to last as long as lows or longer; the loop then
            // runs undamped. Returning here also keeps a below from being zero.
            if (m >= 1) return 0;
            double m2 = m * m, cos = Math.Cos(w);
            // Squaring the gain, (1-d)² / (1 - 2d·cos w + d²) = m², and collecting powers of d
            // gives this quadratic.
            double a = m2 - 1, b = 2 - 2 * m2 * cos, c = m2 - 1;
            double disc = Math.Max(0, b * b - 4 * a * c);
            double r1 = (-b + Math.Sqrt(disc)) / (2 * a), r2 = (-b - Math.Sqrt(disc)) / (2 * a);
            // Since a equals c, the roots are reciprocals and the stable one lies below 1. For m =
            // 0.5 and cos w = 0 they are about 0.45 and 2.22, and 0.45 is taken.
            double d = r1 >= 0 && r1 < 1 ? r1 : r2;
            // The cap keeps d away from 1, where the filter would hold its old value and ignore
            // its input.
            return Math.Clamp(d, 0, 0.98);
        }

        protected override void ProcessBlock(Span<float> stereo)
        {
            if (dirty) Recompute();
            // Slices count floats, two per frame: a block of 1200 frames runs as 512, 512 and 176.
            for (int at = 0; at < stereo.Length; at += Chunk * 2)
                ProcessChunk(stereo.Slice(at, Math.Min(Chunk * 2, stereo.Length - at)));
        }

        // Each stage runs over a whole chunk with its state in locals: one comb at a time is far
        // cheaper than all sixteen per sample.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void ProcessChunk(Span<float> stereo)
        {
            int frames = stereo.Length / 2;
            float dry = MilliBelsToGain(dryLevel);
            // Room is added to both the tail and the reflection level, so it moves them together
            // and leaves the dry signal alone.
            float wet = MilliBelsToGain(room + reverbLevel) * WetScale;
            float refl = MilliBelsToGain(room + reflectionsLevel);
            float hfShelf = MilliBelsToGain(roomHF), lfShelf = MilliBelsToGain(roomLF);
            float hfA = OnePoleCoefficient(hfReference), lfA = OnePoleCoefficient(lfReference);
            int preLen = preDelay.Length / 2;
            // At preLen frames back the read would wrap onto the frame just written, so preLen - 1
            // is the longest usable delay.
            int reflFrames = Math.Min(preLen - 1, (int)(reflectionsDelay * SampleRate));
            int revFrames = Math.Min(preLen - 1, (int)((reflectionsDelay + reverbDelay) * SampleRate));

            for (int n = 0; n < frames; n++)
            {
                float xL = stereo[2 * n], xR = stereo[2 * n + 1];
                // Shelves on the send: roomLF cuts below lfReference, roomHF above hfReference.
                lfLowL += lfA * (xL - lfLowL); lfLowR += lfA * (xR - lfLowR);
                // Splits the signal into a low-passed part and the rest, and scales only the lows;
                // a shelf gain of 1 returns the input unchanged. The next pair does the same for
                // the highs.
                float sL = xL - lfLowL + lfShelf * lfLowL, sR = xR - lfLowR + lfShelf * lfLowR;
                hfLowL += hfA * (sL - hfLowL); hfLowR += hfA * (sR - hfLowR);
                sL = hfLowL + hfShelf * (sL - hfLowL); sR = hfLowR + hfShelf * (sR - hfLowR);

                preDelay[2 * preWrite] = sL;
                preDelay[2 * preWrite + 1] = sR;
                // The current frame is already in the ring, so a delay of 0 reads it back.
                // Negative positions wrap: write 100, delay 960 and length 38402 give 37542.
                int er = preWrite - reflFrames; if (er < 0) er += preLen;
                int rr = preWrite - revFrames; if (rr < 0) rr += preLen;
                if (++preWrite == preLen) preWrite = 0;
                // The tail is fed with a mono sum; its stereo width comes from the differing left
                // and right loop lengths. The early taps keep their channels.
                send[n] = (preDelay[2 * rr] + preDelay[2 * rr + 1]) * InputGain;
                early[2 * n] = preDelay[2 * er];
                early[2 * n + 1] = preDelay[2 * er + 1];
            }

            var input = send.AsSpan(0, frames);
            var outL = wetL.AsSpan(0, frames);
            var outR = wetR.AsSpan(0, frames);
            // RunCombs adds to these buffers, so the previous chunk has to be cleared first.
            outL.Clear();
            outR.Clear();
            for (int c = 0; c < 8; c += 2) RunCombs(c, input, outL, outR);
            float allpassFeedback = 0.5f * diffusion / 100f;
            for (int a = 0; a < 4; a++)
            {
                RunAllpass(a, outL, allpassFeedback);
                RunAllpass(a + 4, outR, allpassFeedback);
            }
            for (int n = 0; n < frames; n++)
            {
                // The stereo span still holds the unprocessed input here, since the earlier stages
                // only read it.
                stereo[2 * n] = dry * stereo[2 * n] + wet * outL[n] + refl * early[2 * n];
                stereo[2 * n + 1] = dry * stereo[2 * n + 1] + wet * outR[n] + refl * early[2 * n + 1];
            }
        }

        /// <summary>
        /// Step of a one-pole low-pass that moves its state this fraction of the way to the input
        /// per frame: 5 kHz at 48 kHz gives about 0.48.
        /// </summary>
        float OnePoleCoefficient(float hz) => 1f - MathF.Exp(-2f * MathF.PI * hz / SampleRate);

        /// <summary>
        /// Combs c and c+1 of both channels in one pass: four independent feedback chains, so the
        /// processor overlaps them instead of waiting on one damping filter at a time.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void RunCombs(int c, ReadOnlySpan<float> input, Span<float> left, Span<float> right)
        {
            float[] b0 = combs[c], b1 = combs[c + 1], b2 = combs[c + 8], b3 = combs[c + 9];
            int i0 = combIndex[c], i1 = combIndex[c + 1], i2 = combIndex[c + 8], i3 = combIndex[c + 9];
            int n0 = combLength[c], n1 = combLength[c + 1], n2 = combLength[c + 8], n3 = combLength[c + 9];
            float s0 = combStore[c], s1 = combStore[c + 1], s2 = combStore[c + 8], s3 = combStore[c + 9];
            float f0 = combFeedback[c], f1 = combFeedback[c + 1], f2 = combFeedback[c + 8], f3 = combFeedback[c + 9];
            float d0 = combDamp[c], d1 = combDamp[c + 1], d2 = combDamp[c + 8], d3 = combDamp[c + 9];
            float k0 = 1f - d0, k1 = 1f - d1, k2 = 1f - d2, k3 = 1f - d3;
            for (int n = 0; n < input.Length; n++)
            {
                float x = input[n];
                float y0 = b0[i0], y1 = b1[i1], y2 = b2[i2], y3 = b3[i3];
                // Each loop low-passes the sample leaving the buffer, then feeds it back scaled by
                // the feedback. The damping thus acts once per lap and highs fade faster, while
                // the output takes the undamped sample.
                s0 = y0 * k0 + s0 * d0;
                s1 = y1 * k1 + s1 * d1;
                s2 = y2 * k2 + s2 * d2;
                s3 = y3 * k3 + s3 * d3;
                b0[i0] = x + s0 * f0;
                b1[i1] = x + s1 * f1;
                b2[i2] = x + s2 * f2;
                b3[i3] = x + s3 * f3;
                // Wraps at the active length rather than the buffer's end, which is how density
                // shortens the delay.
                if (++i0 >= n0) i0 = 0;
                if (++i1 >= n1) i1 = 0;
                if (++i2 >= n2) i2 = 0;
                if (++i3 >= n3) i3 = 0;
                left[n] += y0 + y1;
                right[n] += y2 + y3;
            }
            combIndex[c] = i0; combIndex[c + 1] = i1; combIndex[c + 8] = i2; combIndex[c + 9] = i3;
            combStore[c] = Flush(s0); combStore[c + 1] = Flush(s1); combStore[c + 8] = Flush(s2); combStore[c + 9] = Flush(s3);
        }

        /// <summary>
        /// Zeroes a nearly silent damping state so that a fading tail does not linger in slow
        /// denormal arithmetic.
        /// </summary>
        static float Flush(float v) => MathF.Abs(v) < 1e-20f ? 0f : v;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void RunAllpass(int a, Span<float> signal, float feedback)
        {
            // Allpasses use their whole buffer, so density does not affect them.
            float[] buf = allpasses[a];
            int idx = allpassIndex[a], len = buf.Length;
            for (int n = 0; n < signal.Length; n++)
            {
                // Reads the oldest sample before overwriting its slot, making the delay exactly
                // len frames. The signal is replaced in place, which chains the four stages; with
                // feedback 0 a single delayed copy still remains.
                float delayed = buf[idx];
                float x = signal[n];
                buf[idx] = x + delayed * feedback;
                signal[n] = delayed - x;
                if (++idx >= len) idx = 0;
            }
            allpassIndex[a] = idx;
        }

        /// <summary>
        /// Clears delay lines, filter states and positions together so no old sound leaks into the
        /// next playback. Comb lengths and coefficients stay valid, so dirty is not raised.
        /// </summary>
        public override void Reset()
        {
            foreach (var b in combs) Array.Clear(b);
            foreach (var b in allpasses) Array.Clear(b);
            Array.Clear(preDelay);
            Array.Clear(combStore);
            Array.Clear(combIndex);
            Array.Clear(allpassIndex);
            preWrite = 0;
            lfLowL = lfLowR = hfLowL = hfLowR = 0;
        }
    }
}
