using System;

namespace Engine
{
    /// <summary>
    /// The output without a device (headless, tests, no sound card): it consumes as much audio as
    /// real time passed, and can keep the last few seconds for tests to inspect.
    /// </summary>
    public sealed class NullAudioOutput : AudioOutput
    {
        readonly int sampleRate;
        float[] capture = Array.Empty<float>();
        int captureCount;
        double pendingFrames;

        public NullAudioOutput(int sampleRate = 48000) { this.sampleRate = sampleRate; }

        public override int SampleRate => sampleRate;

        public override bool IsDevice => false;

        /// <summary>
        /// Headless runs that only need voices to keep time (is playing, time, one-shots ending)
        /// set this to skip mixing; capturing always mixes.
        /// </summary>
        public bool SkipMixing { get; set; }

        public override bool WantsSamples => !SkipMixing || captureCount < capture.Length;

        /// <summary>Total frames submitted since creation.</summary>
        public long FramesRendered { get; private set; }

        /// <summary>Starts keeping submitted audio, up to <paramref name="seconds"/> from now.</summary>
        public void StartCapture(float seconds)
        {
            capture = new float[(int)(seconds * sampleRate) * 2];
            captureCount = 0;
        }

        /// <summary>The interleaved frames kept since <see cref="StartCapture"/>.</summary>
        public ReadOnlySpan<float> Captured => capture.AsSpan(0, captureCount);

        public override int FramesWanted(float unscaledDeltaTime)
        {
            pendingFrames += Math.Max(0f, unscaledDeltaTime) * (double)sampleRate;
            int n = (int)pendingFrames;
            pendingFrames -= n;
            return n;
        }

        /// <summary>Counts frames that were advanced without mixing.</summary>
        internal void Skipped(int frames) => FramesRendered += frames;

        public override void Submit(ReadOnlySpan<float> stereo)
        {
            FramesRendered += stereo.Length / 2;
            int n = Math.Min(stereo.Length, capture.Length - captureCount);
            if (n <= 0) return;
            stereo[..n].CopyTo(capture.AsSpan(captureCount));
            captureCount += n;
        }
    }
}
