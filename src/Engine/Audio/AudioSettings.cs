namespace Engine
{
    /// <summary>Facts about the audio output.</summary>
    public static class AudioSettings
    {
        public static int outputSampleRate => AudioSystem.OutputRate;

        /// <summary>
        /// Seconds of audio mixed so far: the clock music is scheduled against. It runs in real
        /// time, untouched by the time scale, and runs ahead of what is heard by the output latency.
        /// </summary>
        public static double dspTime
        {
            get
            {
                var audio = AudioSystem.Current;
                return audio == null ? 0.0 : audio.FramesMixed / (double)AudioSystem.OutputRate;
            }
        }
    }
}
