using System;

namespace Engine.Tests.Audio
{
    /// <summary>Small signal helpers for offline audio tests.</summary>
    internal static class AudioTestSignals
    {
        public const int Rate = 48000;

        /// <summary>Interleaved stereo sine, both channels equal.</summary>
        public static float[] StereoSine(float hz, float seconds, float amplitude = 0.5f)
        {
            int frames = (int)(seconds * Rate);
            var buf = new float[frames * 2];
            for (int i = 0; i < frames; i++)
                buf[2 * i] = buf[2 * i + 1] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / Rate);
            return buf;
        }

        /// <summary>RMS of one channel over the second half (past any transient).</summary>
        public static float SteadyRms(ReadOnlySpan<float> stereo, int channel = 0)
        {
            int frames = stereo.Length / 2;
            double sum = 0;
            int n = 0;
            for (int i = frames / 2; i < frames; i++) { sum += stereo[2 * i + channel] * (double)stereo[2 * i + channel]; n++; }
            return (float)Math.Sqrt(sum / Math.Max(1, n));
        }

        public static float Db(float ratio) => 20f * MathF.Log10(ratio);

        /// <summary>Processes a signal in blocks of 256 frames, like the mixer does.</summary>
        public static void ProcessInBlocks(AudioEffect effect, float[] stereo)
        {
            for (int at = 0; at < stereo.Length; at += 512)
                effect.Process(stereo.AsSpan(at, Math.Min(512, stereo.Length - at)));
        }

        /// <summary>A mono clip of constant value: its mixed level reads gains directly.</summary>
        public static AudioClip Dc(float value, float seconds, int rate = Rate)
        {
            var data = new float[(int)(seconds * rate)];
            Array.Fill(data, value);
            return AudioClip.Create("dc", data, 1, rate);
        }
    }
}
